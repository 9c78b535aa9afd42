using System.Collections;
using System.Numerics;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Timing;
using Lacquer.Engine.Tweening;
using Lacquer.Game.Audio;
using Lacquer.Game.Core;

namespace Lacquer.Game.Activities.Cutting;

// One bite: the jaws close, the blades' plane slices the nails, the clipper steps back and moves on.
public sealed partial class NailCutter
{
    public const string BiteTrigger = "Bite";
    public const int ParticlesPerBite = 8;

    /// <summary>How far the lever closes in a bite (degrees) and how long the closing takes (seconds).</summary>
    public const float LeverBiteDegrees = 7f, LeverBiteSeconds = 0.08f;

    private void TakeBite(AccuracyResult result)
    {
        // A press that arrives while travelling or mid-bite would cut a second time at the same place.
        if (!readyToTakeBite || !IsInteractable) return;
        readyToTakeBite = false;
        GameManager.InstanceIfAny?.PlayPositiveReinforcementOnlySound();
        StartRoutine(Bite());
    }

    private IEnumerator Bite()
    {
        shouldSlice = false;
        NailCutterAnimator?.SetTrigger(BiteTrigger);
        CloseLever();
        SoundManager.InstanceIfAny?.RandomSoundEffect(cutSoundEffect);
        if (meshSlicer != null && pointA != null && pointB != null)
            meshSlicer.SliceMesh(pointA.Position, pointB.Position, pointA.Forward);
        GameHaptics.PlayPattern(HapticTypeToUse);
        CuttingParticleEffect?.Emit(ParticlesPerBite);
        yield return Wait.NextFrame;
        Transform.Position -= Transform.Forward * PushBackAfterEachBite;
        shouldSlice = true;
        currentIndex++;
    }

    private void CloseLever()
    {
        if (lever == null) return;
        var open = lever.LocalRotation;
        lever.KillTweens(complete: true);
        var closed = open * Quaternion.CreateFromAxisAngle(Vector3.UnitX, LeverBiteDegrees * MathUtil.Deg2Rad);
        lever.RotateLocalTo(closed, LeverBiteSeconds).SetLoops(2, LoopType.Yoyo);
    }
}
