/*
 * Checks that a blinking object moves the colour of its own copy of a material towards a highlight
 * and back, and leaves the shared material untouched. Make builds a two-material bottle,
 * instantiates it and returns the live blinker with the shared material. The tests set the
 * highlight before starting, let time pass, and compare both materials.
 */
using Lacquer.Engine.Core;
using Lacquer.Engine.Hosting;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Rendering;
using Lacquer.Game.Painting.Selfie;

namespace Lacquer.Game.Tests.Selfie;

public sealed class MaterialColorBlinkerTests
{
    private static readonly Color Own = new(0.2f, 0.4f, 0.6f);

    /// <summary>
    /// The matching material sits in the second slot, behind "Cap", so the search must go past the
    /// first. "Body" finds "Lacquer_Body", so the names need not be equal. The caller must dispose
    /// the host.
    /// </summary>
    private static (GameHost Host, MaterialColorBlinker Blinker, Material Shared) Make(string wanted, bool allow)
    {
        var host = new GameHost();
        host.World.Logger.EchoToStandardError = false;
        var shared = new Material("Lacquer_Body") { Color = Own };
        var go = GameObject.CreateTemplate("Bottle");
        go.AddComponent<MeshRenderer>().SharedMaterials = new[] { new Material("Cap"), shared };
        var blinker = go.AddComponent<MaterialColorBlinker>();
        blinker.material = new Material(wanted);
        blinker.allowBlinking = allow;
        // The blinker on the template is just the pattern; the tests need the one on the
        // instantiated copy.
        var live = host.World.Instantiate(go).GetComponent<MaterialColorBlinker>()!;
        host.Step();
        return (host, live, shared);
    }

    // One half-cycle lasts a second: (seconds, share of the way to the highlight).
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(1.5f, 0.5f)]
    [InlineData(2.25f, 0.25f)]
    public void Blinking_ping_pongs_the_copied_material_and_stopping_restores_it(float seconds, float share)
    {
        var (host, blinker, shared) = Make("Body", allow: true);
        using var _ = host;
        blinker.SetBlinkingColor(Color.White);
        blinker.StartBlinking();
        host.RunSeconds(seconds);
        // Own.R is 0.2 and white is 1, so a share of 0.5 gives 0.6. At 2.25 seconds one full
        // there-and-back has passed and the colour is a quarter of the way out again, giving 0.4.
        var expected = Color.Lerp(Own, Color.White, share);
        // One decimal place leaves room for the time that whole frames add or miss.
        Assert.Equal(expected.R, blinker.copiedMaterial!.Color.R, 1);
        Assert.Equal(Own, shared.Color);
        blinker.StopBlinking();
        Assert.Equal(Own, blinker.copiedMaterial.Color);
    }

    [Theory]
    [InlineData("Body", false)]
    [InlineData("Nothing", true)]
    public void Without_permission_or_a_matching_material_nothing_changes(string wanted, bool allow)
    {
        var (host, blinker, shared) = Make(wanted, allow);
        using var _ = host;
        blinker.SetBlinkingColor(Color.White);
        blinker.StartBlinking();
        host.RunSeconds(0.5f);
        blinker.StopBlinking();
        Assert.Equal(Own, shared.Color);
        // When no copy was made, copiedMaterial is null, which counts as unchanged.
        Assert.Equal(Own, blinker.copiedMaterial?.Color ?? Own);
    }
}
