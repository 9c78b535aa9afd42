using Lacquer.Engine.Animation;
using Lacquer.Engine.Tweening;

namespace Lacquer.Game.Cameras;

/// <summary>
/// The camera's animator: a resting state per view and an eased move clip between them, chosen by the bool
/// parameters. Moves into the hands switch to the orthographic close-up just before they end and report the
/// arrival at their last frame (<see cref="CameraMovementManager.CameraFocusTowardsHands"/>); moves out of them
/// switch back to perspective as they start.
/// </summary>
public static class CameraMoves
{
    public const string LookAtHand = "look_at_hand";
    public const string LookAtHandPalm = "look_at_hand_palm";
    public const string ManagerView = "manager_view";
    public const string ToolMenu = "tool_menu";

    public const float IntoHandsSeconds = 1.4f;
    public const float BetweenHandViewsSeconds = 0.9f;
    public const float OutOfHandsSeconds = 1.2f;
    public const float ManagerSeconds = 1.5f;

    /// <summary>How long before the end of a move into the hands the projection starts turning orthographic.</summary>
    public const float OrthographicLead = 0.25f;

    public static AnimatorController Build()
    {
        var controller = new AnimatorController("CameraMoves")
            .With(new AnimatorParameter(LookAtHand, AnimatorParameterType.Bool))
            .With(new AnimatorParameter(LookAtHandPalm, AnimatorParameterType.Bool))
            .With(new AnimatorParameter(ManagerView, AnimatorParameterType.Bool))
            .With(new AnimatorParameter(ToolMenu, AnimatorParameterType.Bool));
        var layer = controller.AddLayer(new AnimatorLayer("Base") { DefaultState = nameof(CameraView.Customer) });

        foreach (var view in Enum.GetValues<CameraView>()) layer.Add(new AnimatorState(view.ToString(), Hold(view)));
        Move(layer, CameraView.Customer, CameraView.Hand, IntoHandsSeconds, If(LookAtHand), IfNot(LookAtHandPalm), IfNot(ManagerView));
        Move(layer, CameraView.Customer, CameraView.Palm, IntoHandsSeconds, If(LookAtHandPalm), IfNot(ManagerView));
        Move(layer, CameraView.Palm, CameraView.Hand, BetweenHandViewsSeconds, IfNot(LookAtHandPalm), If(LookAtHand));
        Move(layer, CameraView.Hand, CameraView.Customer, OutOfHandsSeconds, IfNot(LookAtHand));
        Move(layer, CameraView.Palm, CameraView.Customer, OutOfHandsSeconds, IfNot(LookAtHandPalm), IfNot(LookAtHand));
        Move(layer, CameraView.Customer, CameraView.Manager, ManagerSeconds, If(ManagerView));
        Move(layer, CameraView.Manager, CameraView.Customer, ManagerSeconds, IfNot(ManagerView));
        return controller;
    }

    public static string MoveName(CameraView from, CameraView to) => $"{from}To{to}";

    private static AnimatorCondition If(string parameter) => new(parameter, ConditionMode.If);

    private static AnimatorCondition IfNot(string parameter) => new(parameter, ConditionMode.IfNot);

    private static bool IsHandView(CameraView view) => view is CameraView.Hand or CameraView.Palm;

    private static AnimationClip Hold(CameraView view)
    {
        return new AnimationClip(view.ToString(), 0f) { Pose = (root, _, writer) => Write(root, writer, PoseOf(view, root)) };
    }

    // A move starts from the resting pose of its state, so it never jumps; it ends on the next resting pose.
    private static void Move(AnimatorLayer layer, CameraView from, CameraView to, float seconds, params AnimatorCondition[] when)
    {
        var clip = new AnimationClip(MoveName(from, to), seconds)
        {
            Pose = (root, t, writer) => Write(root, writer, PoseOf(from, root).Toward(PoseOf(to, root), Easing.Evaluate(Ease.InOutCubic, t / seconds))),
        };
        if (IsHandView(to))
        {
            int projection = to == CameraView.Palm ? PerspectiveSwitcher.PalmProjection : PerspectiveSwitcher.NailsProjection;
            clip.With(new AnimationEvent(seconds - OrthographicLead, nameof(PerspectiveSwitcher.SwitchToOrthographic), projection));
            clip.With(new AnimationEvent(seconds, nameof(CameraMovementManager.CameraFocusTowardsHands)));
        }
        else if (IsHandView(from))
        {
            clip.With(new AnimationEvent(0f, nameof(PerspectiveSwitcher.SwitchToPerspective)));
        }
        var move = layer.Add(new AnimatorState(clip.Name, clip));
        layer.Find(from.ToString())!.To(new AnimatorTransition(clip.Name, when));
        move.To(new AnimatorTransition(to.ToString()) { HasExitTime = true, ExitTime = 1f });
    }

    // The close-ups follow the window's size, so they are read as the clip plays.
    private static CameraPose PoseOf(CameraView view, Engine.Core.Transform root) =>
        root.GameObject.World is { } world ? CameraViews.Of(view, world.Screen) : CameraViews.Customer;

    private static void Write(Engine.Core.Transform root, PoseWriter writer, CameraPose pose)
    {
        writer.LocalPosition(root, pose.Position);
        writer.LocalRotation(root, pose.Rotation);
    }
}
