/*
 * Switches the bool parameter of an Animator: StartEffect also enables the animator, while
 * StopEffect only clears the bool and leaves it enabled.
 */
using Lacquer.Engine.Animation;
using Lacquer.Engine.Core;

namespace Lacquer.Game.Interaction;

/// <summary>Starts and stops a tool's looping animation (the rush-hour hand-over).</summary>
public sealed class ToolEffect : Component
{
    public const string PlayParameter = "play";

    public Animator? rotateAnimator;

    public void StartEffect()
    {
        if (rotateAnimator == null) return;
        rotateAnimator.Enabled = true;
        rotateAnimator.SetBool(PlayParameter, true);
    }

    public void StopEffect() => rotateAnimator?.SetBool(PlayParameter, false);
}
