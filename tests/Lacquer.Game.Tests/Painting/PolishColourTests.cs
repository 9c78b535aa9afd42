/*
 * Paints a nail in each catalogue colour and checks that it looks like its bottle. A square nail
 * set is built in a headless host, its polish coat is activated and stepped, and a brush carrying
 * the colour's texture is stamped across the whole surface. The mean of the nail's own texels
 * times the material tint is then compared with the mean of the untouched texture.
 */
using System.Numerics;
using Lacquer.Content.Materials;
using Lacquer.Content.Models;
using Lacquer.Engine.Core;
using Lacquer.Engine.Hosting;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Painting;
using Lacquer.Engine.Rendering;
using Lacquer.Game.Painting;
using Lacquer.Game.Scenes;

namespace Lacquer.Game.Tests.Painting;

/// <summary>What is on the nail reads as its bottle: the painted coat, tinted by its material, averages to the swatch.</summary>
public sealed class PolishColourTests
{
    /// <summary>Per channel, out of 255.</summary>
    private const float Tolerance = 6f;

    public static TheoryData<string> Colours()
    {
        var data = new TheoryData<string>();
        foreach (var colour in ColorCatalogueTable.Load().Store.nailColorOptions) data.Add(colour.colorId.ToString());
        return data;
    }

    [Theory]
    [MemberData(nameof(Colours))]
    public void A_fully_painted_nail_averages_to_the_colour_of_its_bottle(string colourName)
    {
        var (store, references) = ColorCatalogueTable.Load();
        // The theory row carries the colour as a string, the enum's name or number, and both the
        // store and the paint lookup are then keyed by the parsed id.
        var id = Enum.Parse<ColorID>(colourName);
        var tone = store.GetSpecificColor(id)!.nailPolishColor;
        var paint = references.GetNailPaintFromId((int)id)!;

        using var host = new GameHost();
        host.World.Logger.EchoToStandardError = false;
        var set = host.World.Instantiate(NailSetModel.Build(NailShape.Square, GameContentLabels.Labels).Root);
        var coat = set.Transform.Find(NailSetModel.PaintableBase)!.GameObject;
        coat.SetActive(true);
        host.Step();
        var nail = coat.GetComponentsInChildren<PaintableSurface>()[0];
        nail.FollowTransform();
        var paintable = nail.Paintable!;
        // As the polish brush paints: the colour's texture, untinted.
        var brush = new SphereBrush { Radius = 0.3f, Hardness = 1f, BlendSpeed = 1f, Texture = paint, Color = new Color32(255, 255, 255, 255) };
        var points = paintable.SurfaceMap.Points;
        // Every 97th surface point is enough because the stamps overlap through the brush radius.
        // The points are in the nail's local space and the brush works in world space, hence the
        // transform.
        for (int i = 0; i < points.Length; i += 97) paintable.Paint(brush, Vector3.Transform(points[i], nail.Transform.LocalToWorld));

        var tint = nail.GameObject.GetComponent<MeshRenderer>()!.Materials[0].Color;
        // The tint is the same for all texels, so multiplying the mean by it equals averaging the
        // tinted texels.
        var onNail = Mean(paintable.Texture, paintable.SurfaceMap.Texels) * new Vector3(tint.R, tint.G, tint.B);
        var swatch = Mean(paint, null);
        // 1.74 is just above the square root of 3, turning the per-channel tolerance into a
        // distance: 6 off in all three channels is about 10.39, under the limit of 10.44.
        Assert.True(Vector3.Distance(onNail, swatch) * 255f < Tolerance * 1.74f, $"{colourName}: the nail shows {Hex(onNail)}, its bottle {Hex(swatch)} (tone {Hex(new Vector3(tone.R, tone.G, tone.B))})");
    }

    /// <summary>
    /// Averages the listed texels to channels of 0 to 1. A null or empty list means the whole
    /// texture, and a texture without pixels gives black instead of a division by zero.
    /// </summary>
    private static Vector3 Mean(Texture2D texture, ReadOnlySpan<int> texels)
    {
        var pixels = texture.Pixels;
        var sum = Vector3.Zero;
        int n = 0;
        if (texels.IsEmpty)
            foreach (var p in pixels) { sum += new Vector3(p.R, p.G, p.B); n++; }
        else
            foreach (int t in texels) { sum += new Vector3(pixels[t].R, pixels[t].G, pixels[t].B); n++; }
        return sum / (255f * Math.Max(1, n));
    }

    private static string Hex(Vector3 c) => $"#{(int)MathF.Round(c.X * 255):X2}{(int)MathF.Round(c.Y * 255):X2}{(int)MathF.Round(c.Z * 255):X2}";
}
