/*
 * Checks the salon lights in the fully booted game instead of a camera rig. The run is first
 * brought to gameplay; then button events are raised on the UI manager to switch the gameplay
 * lights, and simulated taps to switch the table lamp.
 */
using Lacquer.Content.Models;
using Lacquer.Engine.Input;
using Lacquer.Engine.Rendering;
using Lacquer.Game.Cameras;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Tests.Startup;

namespace Lacquer.Game.Tests.Cameras;

public sealed class LightToggleTests
{
    [Fact]
    public void In_the_booted_salon_collecting_turns_the_gameplay_lights_off_and_a_tap_on_the_table_lamp_switches_it()
    {
        using var run = new StartupRun().Boot();
        Assert.True(run.RunUntilGameplay());
        run.Host.RunSeconds(1f);
        var world = run.Host.World;
        var lights = world.FindObjectOfType<LightManager>()!;
        // Asks that all lights share the given state, so AllOn(false) means each one is off, not
        // merely that one of them is.
        bool AllOn(bool on) => lights.gamePlayLights.All(l => l.ActiveSelf == on);
        UiManager.Instance.RaiseOnPlayLevelButtonPress();
        Assert.True(AllOn(true), "off while playing");
        UiManager.Instance.RaiseOnCollectRewardButtonPress();
        Assert.True(AllOn(false), "on after collecting");

        // Inactive lights are included because the lamp may be off, and Single fails unless
        // exactly one light has the name.
        var lamp = world.FindObjectsOfType<Light>(includeInactive: true).Single(l => l.GameObject.Name == SalonModel.LampLightName).GameObject;
        var area = world.FindObjectOfType<LightToggle>()!;
        var at = Engine.Rendering.Camera.Main!.WorldToScreenPoint(area.Transform.Position + new System.Numerics.Vector3(6f, 24f, 3f));
        var pointer = (SimulatedPointer)run.Host.Options.Pointer;
        bool before = lamp.ActiveSelf;
        // The first tap must flip the state found and the second restore it, so the test does not
        // depend on how the lamp starts.
        foreach (var expected in new[] { !before, before })
        {
            // Press and release each get a step of their own, so the game sees the pointer down
            // and then up.
            pointer.Press(new System.Numerics.Vector2(at.X, at.Y));
            run.Host.Step();
            pointer.Release();
            run.Host.Step();
            run.Host.Step();
            Assert.Equal(expected, lamp.ActiveSelf);
        }
    }
}
