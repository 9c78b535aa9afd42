/*
 * Raises the hub's play and level-complete events in turn and checks that the gameplay lights
 * switch together.
 */
using Lacquer.Game.Cameras;

namespace Lacquer.Game.Tests.Cameras;

public class LightManagerTests
{
    [Fact]
    public void GameplayLightsAreOnFromPlayUntilTheRewardScreen()
    {
        using var rig = new CameraRig();
        var lights = rig.Flow.World.FindObjectOfType<LightManager>()!.gamePlayLights;
        bool AllOn() => lights.All(l => l.ActiveSelf);
        bool AllOff() => lights.All(l => !l.ActiveSelf);
        // All is true for an empty collection, so without this check both helpers would pass with
        // no lights.
        Assert.NotEmpty(lights);
        Assert.True(AllOff());
        rig.Flow.Hub.RaiseOnPlayLevelButtonPress();
        Assert.True(AllOn());
        rig.Flow.Hub.RaiseOnLevelComplete(1);
        Assert.True(AllOff());
    }
}
