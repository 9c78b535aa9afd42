using Lacquer.Engine.Animation;
using Lacquer.Engine.Core;
using Lacquer.Engine.Input;
using Lacquer.Engine.Physics;
using Lacquer.Game.Core;
using Lacquer.Game.Interaction;
using Lacquer.Game.Interaction.Feedback;

namespace Lacquer.Game.Activities.Cuticles;

/// <summary>
/// What the tools worked in upward strokes share (the cuticle pusher and the hair trimmer): their parts found on
/// waking, the start of a stroke along the customer's hand, a drag kept usable and damped while they work, and
/// letting go of the drag when the finger lifts over what they work on.
/// </summary>
public static class StrokeTool
{
    public static void Wake(Component tool, ref InteractableEntity? entity, ref BoxCollider? workCollider, ref Transform? tip, ref Animator? animator)
    {
        entity ??= tool.GetComponent<InteractableEntity>();
        workCollider ??= tool.GetComponent<BoxCollider>();
        tip ??= tool.Transform.Find(Content.Models.ToolModels.TipName) ?? tool.Transform;
        animator ??= tool.GetComponentInChildren<Animator>();
    }

    /// <summary>The praise clock from zero, the stroke lined up with the hand, the activity's mood cleared and the work collider off.</summary>
    public static void Begin(Component tool, ref PraiseTimer praise, UpwardStroke stroke, ActivityIdentifier activity, BoxCollider? workCollider)
    {
        praise.Reset();
        stroke.AlignWith(GameManager.InstanceIfAny?.nailSetSpawned?.Transform);
        stroke.Reset(tool.Transform.Position);
        ToolFeedback.ResetMood(activity);
        if (workCollider != null) workCollider.Enabled = false;
    }

    /// <summary>Every frame of the activity the drag stays usable and damped.</summary>
    public static void Hold(InteractableEntity? entity)
    {
        if (entity == null) return;
        entity.isInteractable = true;
        entity.DampMovement = true;
    }

    /// <summary>A lift over the worked area lets go of the drag and a press takes it again: true for that press, false for that lift, null otherwise.</summary>
    public static bool? FollowPress(Pointer pointer, bool overWorkedArea, InteractableEntity? entity)
    {
        bool? pressed = pointer.WentUp && overWorkedArea ? false : pointer.WentDown ? true : null;
        if (pressed is { } on && entity != null) entity.isInteractable = on;
        return pressed;
    }
}
