using Lacquer.Content.Models;
using Lacquer.Engine.Core;
using Lacquer.Engine.Meshes;
using Lacquer.Engine.Painting;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Core.Records;
using Lacquer.Game.Scenes;

namespace Lacquer.Game.Activities.Buffing;

/// <summary>
/// Measures how much of a nail layer a rubbing tool has worked (texels whose alpha reaches the threshold over all
/// texels of the visible plates of the layer's nails), reports it every frame while its own activity runs as a
/// share of <see cref="CompletionPercent"/>, and once the coverage is strictly above that finishes the activity
/// <see cref="ActivityFinishWait"/> seconds later, as the polish does.
/// </summary>
public sealed class NailCoverageMeter : Component
{
    public const float CompletionPercent = 99.2f;

    /// <summary>Seconds from reaching the coverage to the end of the activity.</summary>
    public const float ActivityFinishWait = 2f;

    public ActivityType activity = ActivityType.NailBuffer;

    /// <summary>The coverage in percent, each frame while tracking; only this meter's listeners hear it.</summary>
    public event Action<float>? OnPercentageUpdate;

    public float Percentage { get; private set; }
    public bool Completed { get; private set; }
    public bool IsTracking { get; private set; }

    private TexelCounter _counter = new();
    private readonly HubSubscription _hub;

    public NailCoverageMeter() => _hub = new(h => { h.OnActivityStarted += ActivityStarted; h.OnActivityCompleted += ActivityCompleted; }, h => { h.OnActivityStarted -= ActivityStarted; h.OnActivityCompleted -= ActivityCompleted; });

    /// <summary>Counts the alpha of <paramref name="texture"/>'s counted plate (that of <paramref name="nail"/>) toward this meter.</summary>
    public void Watch(PaintableTexture texture, Transform? nail)
    {
        _counter.Unwatch(texture);
        _counter.Watch(texture, TexelMask.Shared(Painting.CountedPlates.For(nail), texture.Width, texture.Height));
    }

    // A spawned copy counts its own nails, not the template's.
    protected override void Awake() => _counter = new TexelCounter();

    /// <summary>Share of the layer worked, 0..1; a layer with nothing to work counts as done.</summary>
    public float Fraction => _counter.CoveredCount == 0 ? 1f : _counter.CountOf(TexelChannel.Alpha) / (float)_counter.CoveredCount;

    protected override void OnEnable() => _hub.Enable();

    protected override void OnDisable()
    {
        _hub.Disable();
        IsTracking = false;
    }

    private void ActivityStarted(ToolData started, int level)
    {
        // A finish still pending belongs to the activity that was; it must not end the new one.
        CancelInvoke(nameof(ActivityFinished));
        IsTracking = started.currentActivityType == activity;
        if (IsTracking) Completed = false;
    }

    private void ActivityCompleted(ToolData finished)
    {
        CancelInvoke(nameof(ActivityFinished));
        IsTracking = false;
    }

    protected override void LateUpdate()
    {
        if (!IsTracking || Completed) return;
        Percentage = Fraction * 100f;
        Core.Level.SafeEvents.Raise(nameof(OnPercentageUpdate), OnPercentageUpdate, Percentage);
        if (ProgressTracker.isTrackingProgress) GameManager.InstanceIfAny?.SetCurrentActivityProgress(Percentage / CompletionPercent);
        if (Percentage <= CompletionPercent) return;
        Completed = true;
        IsTracking = false;
        Invoke(ActivityFinished, ActivityFinishWait, nameof(ActivityFinished));
    }

    private void ActivityFinished() => GameManager.InstanceIfAny?.RaiseOnActivityFinish();
}
