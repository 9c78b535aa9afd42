/*
 * Drives a painter through a real host, frame by frame, and reads the result back from the texture
 * and a texel counter. The single test takes one nail and one brush through four states in order:
 * disabled, painting along a path, disabled while moved, and enabled against a disabled surface.
 * The last two must leave the alpha count where the second put it.
 */
using System.Numerics;
using Lacquer.Engine.Hosting;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Painting;
using Lacquer.Engine.Rendering;
using Lacquer.Engine.Tests.Meshes;

namespace Lacquer.Engine.Tests.Painting;

public class StrokePainterTests
{
    [Fact]
    public void An_enabled_painter_paints_along_its_tips_path_on_the_shown_texture_and_a_disabled_one_paints_nothing()
    {
        using var host = new GameHost();
        host.World.Logger.EchoToStandardError = false;
        var nail = host.World.Create("Nail");
        nail.Transform.Position = new Vector3(2f, 0f, 0f);
        nail.AddComponent<MeshRenderer>().Mesh = FixtureMeshes.UvQuad();
        var surface = nail.AddComponent<PaintableSurface>();
        surface.TextureSize = 32;
        var counter = nail.AddComponent<PaintCounter>();

        var tool = host.World.Create("Brush");
        tool.Transform.Position = new Vector3(2.1f, 0f, 0.5f);
        var painter = tool.AddComponent<StrokePainter>();
        painter.Brush = new SphereBrush { Radius = 0.05f, Color = new Color32(255, 0, 0, 255) };
        painter.Enabled = false;
        host.Step();

        var shown = nail.GetComponent<MeshRenderer>()!.Material.Texture;
        Assert.Same(surface.Paintable!.Texture, shown);
        Assert.Equal(32 * 32, counter.CoveredCount);

        painter.Enabled = true;
        // Nine steps of 0.1 carry the tip from x = 2.1 to 2.9, which is 0.1 to 0.9 in the nail's
        // space since the nail stands at 2.
        for (int frame = 0; frame <= 8; frame++)
        {
            tool.Transform.Position = new Vector3(2.1f + 0.1f * frame, 0f, 0.5f);
            host.Step();
        }
        int painted = counter.AlphaCount;
        // A line 0.8 long and 0.1 wide on a 32-texel quad: about 26 × 3 texels, with no gaps.
        Assert.InRange(painted, 70, 120);
        for (int x = 4; x < 28; x++) Assert.Equal(255, surface.Paintable.Texture.GetPixel(x, 15).A);

        painter.Enabled = false;
        // Off the painted line (z 0.2, not 0.5), so a stray stamp here would raise the count.
        tool.Transform.Position = new Vector3(2.5f, 0f, 0.2f);
        host.Step();
        surface.Enabled = false;
        painter.Enabled = true;
        host.Step();
        Assert.Equal(painted, counter.AlphaCount);
    }
}
