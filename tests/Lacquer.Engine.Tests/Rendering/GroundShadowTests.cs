using System.Numerics;
using Lacquer.Engine.Hosting;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Rendering;

namespace Lacquer.Engine.Tests.Rendering;

public class GroundShadowTests
{
    // Above a tilted, moved parent the shadow still lies flat on the ground straight below it, fading and
    // spreading as the parent rises; past the fade height it is gone.
    [Theory]
    [InlineData(0f, 0.5f, 1f)]
    [InlineData(5f, 0.125f, 1.5f)]
    [InlineData(10f, 0f, 2f)]
    [InlineData(30f, 0f, 2f)]
    public void TheShadowLiesFlatUnderItsParentAndFadesWithHeight(float height, float alpha, float spread)
    {
        using var host = new GameHost();
        var tool = host.World.Create("Tool");
        tool.Transform.Position = new Vector3(3f, 20f + height, -4f);
        tool.Transform.Rotation = MathUtil.Euler(30f, 45f, 10f);
        var node = host.World.Create("Shadow", tool.Transform);
        node.AddComponent<MeshRenderer>();
        var shadow = node.AddComponent<GroundShadow>();
        shadow.GroundHeight = 20f;
        shadow.FadeHeight = 10f;
        shadow.Size = 4f;
        shadow.Strength = 0.5f;
        host.Step();

        Assert.True(Vector3.Distance(new Vector3(3f, 20f, -4f), node.Transform.Position) < 0.05f);
        Assert.True(MathF.Abs(Quaternion.Dot(Quaternion.Identity, node.Transform.Rotation)) > 0.9999f);
        Assert.Equal(4f * spread, node.Transform.LossyScale.X, 3);
        Assert.Equal(alpha, node.GetComponent<MeshRenderer>()!.Material.Color.A, 3);
    }
}
