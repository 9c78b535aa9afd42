using Lacquer.Engine.Audio;
using Lacquer.Game.Audio;
using Lacquer.Game.Core;
using Lacquer.Game.Customers;

namespace Lacquer.Game.Interaction.Feedback;

/// <summary>What every hand tool does to please or hurt the customer: face, voice line and its working loop.</summary>
public static class ToolFeedback
{
    /// <summary>Clears the customer's mood score for this tool's activity.</summary>
    public static void ResetMood(ActivityIdentifier tool) => FacialExpressionsHandler.Instance?.SetActivityIdentifier(tool);

    /// <summary>A happy face and a praise line.</summary>
    public static void Praise(ActivityIdentifier tool)
    {
        if (GameManager.InstanceIfAny is not { } manager) return;
        manager.RaisePlayFaceExpression(true, tool);
        manager.PlayPositiveReinforcementOnlySound();
    }

    /// <summary>A sad face and a scolding line.</summary>
    public static void Ouch(ActivityIdentifier tool)
    {
        if (GameManager.InstanceIfAny is not { } manager) return;
        manager.RaisePlayFaceExpression(false, tool);
        manager.PlayNegativeReinforcementOnlySound();
    }

    /// <summary>The red splash, and the activity counts as badly done.</summary>
    public static void Splash()
    {
        if (GameManager.InstanceIfAny is not { } manager) return;
        manager.failToPerformActivityCorrectly = true;
        manager.Sounds.Play(manager.hurtSound);
        manager.RaiseOnHitSplashShown();
    }

    public static void StartLoop(AudioClip? clip)
    {
        if (clip != null && SoundManager.GetCurrentLoopClipPlaying() != clip) SoundManager.PlayLoop(clip);
    }

    /// <summary>Stops the loop only when it is this tool's: another tool's sound is left alone.</summary>
    public static void StopLoop(AudioClip? clip)
    {
        if (clip != null && SoundManager.GetCurrentLoopClipPlaying() == clip) SoundManager.StopLoopAudio();
    }
}
