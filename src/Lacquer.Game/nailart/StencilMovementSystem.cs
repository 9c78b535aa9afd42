using System.Numerics;
using Lacquer.Engine.Animation;
using Lacquer.Engine.Core;
using Lacquer.Engine.Painting;
using Lacquer.Engine.Tweening;
using Lacquer.Game.Core;
using Lacquer.Game.Painting;

namespace Lacquer.Game.NailArt;

/// <summary>
/// Moves one stencil: flies it onto the nails and lays it on, then peels its sheet off and flies it away,
/// leaving its painted openings (the negative part) on the nails.
/// </summary>
public sealed class StencilMovementSystem : Component
{
    public const float MoveSeconds = 1f;
    public const float ApplyHapticDelay = 1f;
    public const float PeelWait = 2f;
    public const float PeelSeconds = 1f;
    public const string PeelShape = "Peel";
    public const int PeeledLayer = 15;

    /// <summary>The sheet's peel weights; "apply" lays it flat, "remove" curls it up.</summary>
    public BlendShapeWeights? stencilAnimator;
    public GameObject? negativeStencil;
    public GameObject? sheet;

    /// <summary>Where a design's first stencil rests, in the nail anchor's space.</summary>
    public Vector3 firstStencilPosition;

    /// <summary>Set once the stencil lies on the nails.</summary>
    public bool IsApplied { get; private set; }

    public bool IsPeeling { get; private set; }

    /// <summary>Flies to <paramref name="target"/> (world) and settles there under <paramref name="anchor"/>, so it follows the hand.</summary>
    public void StartMovingTowardsNail(Vector3 target, Transform? anchor)
    {
        Transform.KillTweens();
        Transform.MoveTo(target, MoveSeconds).OnComplete(() =>
        {
            Transform.SetParent(anchor, worldPositionStays: true);
            negativeStencil?.Transform.SetParent(anchor, worldPositionStays: true);
            ApplyOnNail();
            Invoke(() => GameManager.InstanceIfAny?.PlayMenuClickHaptic(), ApplyHapticDelay, "ApplyHaptic");
        });
    }

    /// <summary>Peels the sheet off and, after a moment, flies it to <paramref name="destination"/> and away; the openings stay painted.</summary>
    public void PeelOffAndGoAway(Vector3 destination)
    {
        IsPeeling = true;
        if (sheet != null) sheet.Layer = PeeledLayer;
        RemoveFromNail();
        if (negativeStencil != null)
        {
            // The paint stays as it is; neither the brush nor the meter touch it again.
            if (negativeStencil.GetComponent<PaintableSurface>() is { } paintable) paintable.Enabled = false;
            if (negativeStencil.GetComponent<PaintCompletionCalculator>() is { } meter) meter.Enabled = false;
        }
        Invoke(() =>
        {
            Transform.SetParent(null, worldPositionStays: true);
            Transform.MoveTo(destination, PeelSeconds).SetEase(Ease.InCubic).OnComplete(() => World.Destroy(GameObject));
        }, PeelWait, "FlyAway");
    }

    public void ApplyOnNail()
    {
        IsApplied = true;
        stencilAnimator?.Set(PeelShape, 0f);
    }

    public void RemoveFromNail()
    {
        if (stencilAnimator is not { } weights) return;
        Tweens.To(() => weights.Get(PeelShape), w => weights.Set(PeelShape, w), 100f, PeelWait).SetEase(Ease.OutSine).SetTarget(weights);
    }
}
