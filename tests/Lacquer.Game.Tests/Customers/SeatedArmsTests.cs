/*
 * Checks the customer's arms in two ways. The first test poses a bare two-part arm with
 * ArmReach.Reach in an empty world and measures where elbow and wrist end up. The second boots the
 * game at a chosen level, waits until the customer sits, then presses play and lets the camera
 * reach the hands. There it compares each forearm's end with the hand it leads to, and uses render
 * layers to tell what the close-up draws.
 */
using System.Numerics;
using Lacquer.Content.Customers;
using Lacquer.Content.Models;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Rendering;
using Lacquer.Game.Cameras;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Core.Save;
using Lacquer.Game.Customers;
using Lacquer.Game.Tests.Startup;

namespace Lacquer.Game.Tests.Customers;

/// <summary>
/// The seated customer's arms lead to the hands lying on the table, her left hand on her own left; the hand
/// close-ups show only the working hand.
/// </summary>
public class SeatedArmsTests
{
    /// <summary>
    /// The arm is 26 + 23 = 49 long. The offsets are about 43.9, 46.1 and 100.5 from the shoulder,
    /// so the first two rows must be met exactly and the third can only be pointed at.
    /// </summary>
    public static TheoryData<float, float, float> Reaches => new()
    {
        // Shoulder-to-target distances: bent, nearly straight, out of reach (the arm points at it, straight).
        { 30f, -20f, 25f },
        { 0f, -45f, 10f },
        { 10f, -80f, 60f },
    };

    [Theory]
    [MemberData(nameof(Reaches))]
    public void The_wrist_lands_on_a_target_in_reach_and_points_at_one_beyond(float x, float y, float z)
    {
        var world = new GameWorld();
        var upper = world.Scenes.Active.Create("UpperArm").Transform;
        upper.Position = new Vector3(20f, 90f, -60f);
        var lower = world.Scenes.Active.Create("LowerArm", upper).Transform;
        // This offset is the upper arm's length; the distance check after the reach expects it
        // still to be 26, so posing may turn the arm but not stretch it.
        lower.LocalPosition = new Vector3(0f, -26f, 0f);
        const float forearm = 23f;
        var target = upper.Position + new Vector3(x, y, z);

        ArmReach.Reach(upper, lower, forearm, target, Vector3.UnitX);

        // The wrist has no transform of its own: it is the point one forearm length down the lower
        // arm's local Y axis.
        var wrist = lower.TransformPoint(new Vector3(0f, -forearm, 0f));
        Assert.InRange(Vector3.Distance(upper.Position, lower.Position), 25.99f, 26.01f);
        if (Vector3.Distance(upper.Position, target) < 26f + forearm)
            Assert.True(Vector3.Distance(wrist, target) < 0.01f, $"wrist {wrist}, target {target}");
        else
            Assert.True(MathUtil.AngleBetween(wrist - upper.Position, target - upper.Position) < 1f, $"wrist {wrist} does not point at {target}");
        // The elbow bends out and down, never across the body or up.
        var along = Vector3.Normalize(target - upper.Position);
        // Taking away the part that runs along the shoulder-to-target line leaves the elbow's
        // sideways offset. For a straight arm that is nearly zero, which is why the check allows
        // -0.01.
        var fromLine = lower.Position - upper.Position - along * Vector3.Dot(lower.Position - upper.Position, along);
        Assert.True(Vector3.Dot(fromLine, Vector3.UnitX - Vector3.UnitY) >= -0.01f, $"elbow {lower.Position} bends the wrong way");
    }

    // Level 1 opens on the nails, level 8 (hair first) on the back of the hand.
    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    public void Seated_arms_lead_to_the_hands_and_only_the_working_hand_shows_in_the_close_up(int level)
    {
        // The level is stored before Boot so the game starts on it. The doubled braces print as
        // single ones, giving {"currentLevel":8} for level 8.
        using var run = new StartupRun(p => p.SetString(PreferenceKeys.Level, $"{{\"currentLevel\":{level}}}")).Boot();
        Assert.True(run.RunUntilGameplay());
        bool sat = false;
        UiManager.Instance.OnCustomerSatDown += () => sat = true;
        Assert.True(run.Host.RunUntil(() => sat, 60 * 15), "the customer sat down");
        var camera = run.Host.World.FindWithTag(GameConstants.GameTags.MainCamera)!.GetComponent<Camera>()!;
        // Establishes that the layer is drawn before the close-up, so its absence later is a
        // change made by the move to the hands.
        Assert.True(camera.SeesLayer(CloseUpCulling.Layer), "the salon view shows the whole customer");

        UiManager.Instance.RaiseOnPlayLevelButtonPress();
        // Waits out the camera move plus a second, because the layer and projection checks below
        // describe the finished close-up.
        run.Host.RunSeconds(CameraMoves.IntoHandsSeconds + 1f);
        var anchor = run.Host.World.Scenes.Active.FindObjectOfType<HandRestAnchor>()!;
        Assert.NotNull(anchor.workingHand);
        Assert.NotNull(anchor.otherHand);
        var root = anchor.Transform.Parent!;
        foreach (var (arm, hand) in new[] { (CustomerRig.LowerArmR, anchor.workingHand!), (CustomerRig.LowerArmL, anchor.otherHand!) })
        {
            // Both ends are taken to world space, so forearm and hand may hang from different
            // parents; a gap of up to 0.5 still counts as joined.
            var wrist = root.Find(arm)!.TransformPoint(new Vector3(0f, -CustomerRig.ForearmLength, 0f));
            var end = hand.TransformPoint(HandModel.ForearmEnd);
            Assert.True(Vector3.Distance(wrist, end) < 0.5f, $"{arm} ends at {wrist}, its hand's forearm at {end}");
        }
        // Her left hand lies to her left (the player's right, +X): the arms do not cross.
        Assert.True(anchor.otherHand!.Position.X > anchor.workingHand!.Position.X + HandLayout.PalmWidth);
        // A patch that is not found counts as hidden, so the check fails only for one that is
        // present and active.
        Assert.All(HandModel.HairPatchNames, n => Assert.False(anchor.otherHand.Find(n)?.GameObject.ActiveInHierarchy ?? false));

        Assert.True(camera.Orthographic, "the camera is in a close-up");
        Assert.False(camera.SeesLayer(CloseUpCulling.Layer));
        foreach (var renderer in root.GameObject.GetComponentsInChildren<MeshRenderer>())
        {
            bool working = renderer.Transform.IsChildOf(anchor.workingHand);
            // Both upper arms belong to this group, including the right one that leads to the
            // working hand. Renderers in neither group, such as those elsewhere on the body, are
            // not checked.
            bool beside = renderer.Transform.IsChildOf(anchor.otherHand) || renderer.Transform.IsChildOf(root.Find(CustomerRig.UpperArmL)!)
                || renderer.Transform.IsChildOf(root.Find(CustomerRig.UpperArmR)!);
            if (working) Assert.True(camera.SeesLayer(renderer.GameObject.Layer), $"{renderer.GameObject.Name} of the working hand is left out");
            // Asks for the exact layer the camera was just shown not to draw, which is what keeps
            // these pieces out of the picture.
            if (beside) Assert.Equal(CloseUpCulling.Layer, renderer.GameObject.Layer);
        }
    }
}
