/*
 * Drives the gameplay camera through a level's events and checks where it ends up, which
 * projection it shows and how often it reports an arrival. Each test builds its own CameraRig,
 * raises events on the flow's hub or manager, lets simulated seconds pass and then compares state
 * name, position and matrix. Waits are the move's own length from CameraMoves plus a margin, so
 * the checks see the end of a move and not its middle. The first activity of the customer has to
 * be chosen before play is pressed, because the press decides which close-up opens.
 */
using Lacquer.Game.Cameras;
using Lacquer.Game.Core;

namespace Lacquer.Game.Tests.Cameras;

public class CameraMovementTests
{
    [Fact]
    public void PlayMovesToTheNailsAndReportsTheArrivalOnceAtTheEndOfTheMove()
    {
        using var rig = new CameraRig();
        rig.Flow.Hub.RaiseOnPlayLevelButtonPress();
        // Half of the move has run here, so an arrival reported at its start would already be
        // counted.
        rig.Seconds(CameraMoves.IntoHandsSeconds * 0.5f);
        Assert.Equal(0, rig.Arrivals);
        Assert.False(rig.Flow.Manager.IsCameraFocused);

        // Together with the half before, one and a half move lengths have passed, so the move is
        // over.
        rig.Seconds(CameraMoves.IntoHandsSeconds);
        Assert.Equal(1, rig.Arrivals);
        Assert.True(rig.Flow.Manager.IsCameraFocused);
        rig.AssertAt(CameraView.Hand);

        // Three idle seconds at the nails catch an arrival that is raised again on later frames.
        rig.Seconds(3f);
        Assert.Equal(1, rig.Arrivals);
        Assert.True(rig.Camera.Orthographic);
        CameraRig.AssertSame(rig.Switcher.orthoB, rig.Camera.ProjectionMatrix);
        // Picking goes through the close-up's projection: its rays are parallel.
        var corner = rig.Camera.ScreenPointToRay(new System.Numerics.Vector2(10f, 10f)).Direction;
        var centre = rig.Camera.ScreenPointToRay(new System.Numerics.Vector2(270f, 480f)).Direction;
        // A dot product of unit vectors above 0.99999 allows about a quarter of a degree between
        // the corner ray and the centre ray. In a perspective view the two would spread apart.
        Assert.True(System.Numerics.Vector3.Dot(System.Numerics.Vector3.Normalize(corner), System.Numerics.Vector3.Normalize(centre)) > 0.99999f);
    }

    [Fact]
    public void HairTrimmingFirstOpensOnThePalmAndItsEndMovesToTheNailsWithOneArrivalPerMove()
    {
        using var rig = new CameraRig();
        rig.Flow.Manager.customerData!.CustomerToolRequests[0].currentActivityType = ActivityType.HairTrimming;
        rig.Flow.Hub.RaiseOnPlayLevelButtonPress();
        rig.Seconds(CameraMoves.IntoHandsSeconds + 0.5f);
        rig.AssertAt(CameraView.Palm);
        Assert.Equal(1, rig.Arrivals);
        // The palm is checked against orthoA and the nails against orthoB, so a camera in the
        // right place with the other close-up's matrix still fails.
        CameraRig.AssertSame(rig.Switcher.orthoA, rig.Camera.ProjectionMatrix);

        rig.Flow.Hub.RaiseOnHairTrimmingActivityFinished();
        rig.Seconds(CameraMoves.BetweenHandViewsSeconds + 0.5f);
        rig.AssertAt(CameraView.Hand);
        Assert.Equal(2, rig.Arrivals);
        CameraRig.AssertSame(rig.Switcher.orthoB, rig.Camera.ProjectionMatrix);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LevelCompleteBringsTheCameraBackToTheSalonInPerspective(bool startOnPalm)
    {
        using var rig = new CameraRig();
        // The two cases leave from different close-ups, palm and nails, and must end in the same
        // salon view.
        if (startOnPalm) rig.Flow.Manager.customerData!.CustomerToolRequests[0].currentActivityType = ActivityType.HairTrimming;
        rig.Flow.Hub.RaiseOnPlayLevelButtonPress();
        rig.Seconds(CameraMoves.IntoHandsSeconds + 0.5f);
        rig.Flow.Hub.RaiseOnLevelComplete(1);
        rig.Seconds(CameraMoves.OutOfHandsSeconds + 0.5f);
        rig.AssertAt(CameraView.Customer);
        Assert.False(rig.Camera.Orthographic);
        CameraRig.AssertSame(rig.Switcher.perspective, rig.Camera.ProjectionMatrix);
    }

    [Fact]
    public void ALevelLoadedOverAnUnfinishedOneStartsFromTheSalonAndPlayArrivesAgain()
    {
        using var rig = new CameraRig();
        rig.Flow.Manager.customerData!.CustomerToolRequests[0].currentActivityType = ActivityType.HairTrimming;
        rig.Flow.Hub.RaiseOnPlayLevelButtonPress();
        rig.Seconds(CameraMoves.IntoHandsSeconds + 0.5f);
        Assert.Equal(1, rig.Arrivals);
        // No level complete: the next customer is loaded while the camera is still on the palm.
        rig.Flow.Hub.RaiseOnLevelStarted(2);
        rig.Seconds(CameraMoves.OutOfHandsSeconds + 0.5f);
        rig.AssertAt(CameraView.Customer);
        // The activity is set again through the manager after the new level has started, so the
        // second press leads to the nails and not to the palm.
        rig.Flow.Manager.customerData!.CustomerToolRequests[0].currentActivityType = ActivityType.NailPainting;
        rig.Flow.Hub.RaiseOnPlayLevelButtonPress();
        rig.Seconds(CameraMoves.IntoHandsSeconds + 0.5f);
        rig.AssertAt(CameraView.Hand);
        // One arrival came from the palm and one from the nails; the trip back to the salon in
        // between must add none.
        Assert.Equal(2, rig.Arrivals);
    }

    [Fact]
    public void RushHourKeepsTheManagerViewWhenPlayIsPressed()
    {
        using var rig = new CameraRig();
        // The level type is set before the rush hour start is raised, and play is pressed straight
        // after it, so the press falls into the move to the manager.
        rig.Flow.Manager.customerData!.levelType = GameEnums.LevelType.RushHour;
        rig.Flow.Manager.RaiseOnRushHourStarted();
        rig.Flow.Hub.RaiseOnPlayLevelButtonPress();
        rig.Seconds(CameraMoves.ManagerSeconds + 2f);
        rig.AssertAt(CameraView.Manager);
        // The animator flag must stay false as well: a set flag could still pull the camera to the
        // hand after the position check.
        Assert.False(rig.Animator.GetBool(CameraMoves.LookAtHand));
        Assert.Equal(0, rig.Arrivals);
    }

    [Fact]
    public void ACustomerWithoutActivitiesLeavesTheCameraOnTheSalon()
    {
        using var rig = new CameraRig();
        // With an empty request list there is no first activity to pick a close-up for, so the
        // press must neither move the camera nor throw.
        rig.Flow.Manager.customerData!.CustomerToolRequests.Clear();
        rig.Flow.Hub.RaiseOnPlayLevelButtonPress();
        rig.Seconds(CameraMoves.IntoHandsSeconds + 0.5f);
        rig.AssertAt(CameraView.Customer);
        Assert.Equal(0, rig.Arrivals);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1600)]
    public void AResizedWindowGetsProjectionsOfItsOwnShape(int width, int height)
    {
        using var rig = new CameraRig();
        rig.Flow.Hub.RaiseOnPlayLevelButtonPress();
        rig.Seconds(CameraMoves.IntoHandsSeconds + 0.5f);
        rig.Flow.World.Screen.Resize(width, height);
        rig.Flow.Host.Step();
        // The cast comes before the division. As integers 1280 / 720 would give 1 and 720 / 1600
        // would give 0, instead of about 1.78 and 0.45.
        float aspect = (float)width / height;
        Assert.Equal(aspect, rig.Switcher.aspect);
        // The expected matrix is built from the close-up's half height for the new window size, so
        // a matrix kept from the opening size fails even if the aspect field was updated.
        CameraRig.AssertSame(ProjectionMatrices.Orthographic(CameraViews.CloseUp(CameraView.Hand, width, height).HalfHeight, aspect, rig.Switcher.near, rig.Switcher.far), rig.Camera.ProjectionMatrix);
    }

    /// <summary>
    /// With setting 1 the expected roll falls in a straight line, 0.75 - 1.5 * position: 0.75 at 0,
    /// level at 0.5 and -0.75 at 1. Setting 0 keeps the view level even with the tilt enabled.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, 0.75f)]
    [InlineData(1, 0.5f, 0f)]
    [InlineData(1, 1f, -0.75f)]
    [InlineData(0, 0f, 0f)]
    public void TheRollFollowsTheToolOnlyWithTheTiltSettingOn(int setting, float toolPosition, float roll)
    {
        using var rig = new CameraRig();
        rig.Manager.CameraTiltSetting = () => setting;
        rig.Manager.EnableTiltWithTool();
        rig.Manager.TiltCamera(toolPosition);
        // DeltaAngle gives the signed turn from zero, so an Euler angle read back as 359.25 counts
        // as -0.75.
        Assert.Equal(roll, Engine.Maths.MathUtil.DeltaAngle(0f, rig.Manager.camParent!.LocalEulerAngles.Z), 3);
    }
}
