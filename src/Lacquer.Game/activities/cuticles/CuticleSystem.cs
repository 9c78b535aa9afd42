using Lacquer.Engine.Core;
using Lacquer.Engine.Particles;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Core.Records;
using Lacquer.Game.Scenes;

namespace Lacquer.Game.Activities.Cuticles;

/// <summary>
/// Counts the cuticle flecks of a nail set, reports the share pushed away once a second and finishes the cuticle
/// activity when at most <see cref="ParticlesLeftToComplete"/> are left. It only counts while that activity runs:
/// flecks missing before or after it belong to no one.
/// </summary>
public sealed class CuticleSystem : Component
{
    public const int ParticlesLeftToComplete = 10;
    public const float CheckEverySeconds = 1f;

    public List<ParticleEmitter> CuticleParticleLayers { get; set; } = new();
    public int ParticleCount { get; set; }
    public int particlesAtStart;
    public bool shouldTrackProgress;
    public bool Completed { get; private set; }

    private readonly HubSubscription _hub;

    public CuticleSystem() => _hub = new(h => h.OnActivityStarted += ActivityStarted, h => h.OnActivityStarted -= ActivityStarted);

    public int LiveCount()
    {
        int total = 0;
        for (int i = 0; i < CuticleParticleLayers.Count; i++)
            if (CuticleParticleLayers[i] is { } layer) total += layer.ParticleCount;
        return total;
    }

    /// <summary>Share pushed away so far, 0..1; a set with no flecks at the start counts as done.</summary>
    public float Progress => RemovalProgress.Share(particlesAtStart, ParticleCount);

    // Each copy counts the flecks of its own nails.
    protected override void Awake()
    {
        CuticleParticleLayers.Clear();
        foreach (var manager in GameObject.GetComponentsInChildren<CuticleParticleManager>(includeInactive: true))
            if (manager.GetComponent<ParticleEmitter>() is { } emitter) CuticleParticleLayers.Add(emitter);
    }

    protected override void OnEnable() => _hub.Enable();

    protected override void OnDisable()
    {
        _hub.Disable();
        StopTracking();
    }

    private void ActivityStarted(ToolData activity, int level)
    {
        if (activity.currentActivityType != ActivityType.CuticleRemoving)
        {
            StopTracking();
            return;
        }
        shouldTrackProgress = true;
        Completed = false;
        particlesAtStart = ParticleCount = LiveCount();
        CancelInvoke(nameof(CheckProgress));
        InvokeRepeating(CheckProgress, CheckEverySeconds, CheckEverySeconds);
    }

    private void StopTracking()
    {
        shouldTrackProgress = false;
        if (GameObject.World != null) CancelInvoke(nameof(CheckProgress));
    }

    private void CheckProgress()
    {
        if (!shouldTrackProgress || Completed) return;
        ParticleCount = LiveCount();
        if (ParticleCount <= ParticlesLeftToComplete)
        {
            // The last few go with the rest, so the finished nail shows none and the bar reads full.
            foreach (var layer in CuticleParticleLayers) layer?.Clear();
            ParticleCount = 0;
        }
        RemovalProgress.Report(Progress);
        if (ParticleCount > 0) return;
        Completed = true;
        StopTracking();
        GameManager.InstanceIfAny?.RaiseOnActivityFinish();
    }
}
