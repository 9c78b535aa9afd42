using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;
using Lacquer.Engine.Painting;
using Lacquer.Engine.Particles;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Level;
using Lacquer.Game.Scenes;

namespace Lacquer.Game.Painting;

/// <summary>
/// Turns the painted texels of a nail layer into coverage, feeds the activity's progress bar and, once coverage
/// passes <see cref="AutoCompletePercentage"/>, completes the activity: at once through the done button, or after
/// <see cref="activityFinishWait"/> seconds by itself. A finished meter reports its last value once and then stays
/// quiet, so meters of earlier activities never fight over the bar.
/// </summary>
public sealed class PaintCompletionCalculator : Component
{
    /// <summary>What 100 % means when the counter cannot tell (no paintable texels).</summary>
    public const float FallbackMeshLimit = 90000f;

    /// <summary>Coverage in percent, raised by every reporting meter of the current world each frame.</summary>
    public static event Action<float>? OnPercentageUpdate
    {
        add
        {
            if (_listeners.Current is { } listeners) listeners.Handlers += value;
        }
        remove
        {
            if (_listeners.Current is { } listeners) listeners.Handlers -= value;
        }
    }

    private static readonly PerWorld<Listeners> _listeners = new();

    private sealed class Listeners
    {
        public Action<float>? Handlers;
    }

    public float totalMeshLimit = FallbackMeshLimit;
    public float AutoCompletePercentage { get; set; } = 99.2f;
    public PaintCounter? paintCounter;
    public float paintedPercentage;
    public bool shouldRemoveLayers;
    public bool shouldStart;
    public ParticleEmitter? ShineParticlesSystem { get; set; }
    public bool dontInvokeFinishActivity;
    public bool shouldIgnoreProgressTracker;
    public float activityFinishWait = 2f;

    /// <summary>Take <see cref="totalMeshLimit"/> from the counter: the texels of the fully painted layer.</summary>
    public bool measureTotalFromCounter = true;

    private bool _reportedFinal;
    private bool _warnedLimits;

    protected override void Awake() => paintCounter ??= GetComponent<PaintCounter>();

    protected override void OnEnable() => shouldStart = true;

    protected override void OnDisable() => shouldStart = false;

    protected override void Start()
    {
        if (!measureTotalFromCounter || paintCounter == null) return;
        int covered = paintCounter.CoveredCount;
        if (covered > 0) totalMeshLimit = covered;
        else Log.Warning($"{GameObject.Name}: no paintable texels to count; 100 % stays at {totalMeshLimit}");
    }

    protected override void Update()
    {
        if (paintCounter == null || _reportedFinal) return;
        if (!(totalMeshLimit > 0f) || !(AutoCompletePercentage > 0f))
        {
            if (!_warnedLimits) Log.Error($"{GameObject.Name}: totalMeshLimit {totalMeshLimit} and AutoCompletePercentage {AutoCompletePercentage} must be above 0; coverage is not reported");
            _warnedLimits = true;
            return;
        }
        paintedPercentage = paintCounter.AlphaCount / totalMeshLimit * 100f;
        SafeEvents.Raise(nameof(OnPercentageUpdate), _listeners[World].Handlers, paintedPercentage);
        if (shouldIgnoreProgressTracker || ProgressTracker.isTrackingProgress)
            GameManager.InstanceIfAny?.SetCurrentActivityProgress(paintedPercentage / AutoCompletePercentage);
        if (shouldRemoveLayers || !(paintedPercentage > AutoCompletePercentage)) return;
        shouldRemoveLayers = true;
        // The frame the latch fires is the last one reported.
        _reportedFinal = true;
        if (ShineParticlesSystem != null) ShineParticlesSystem.Play();
        if (dontInvokeFinishActivity) GameManager.InstanceIfAny?.RaiseOnActivityFinishButWait();
        else Invoke(ActivityFinished, activityFinishWait, nameof(ActivityFinished));
    }

    private void ActivityFinished() => GameManager.InstanceIfAny?.RaiseOnActivityFinish();
}
