using System.Numerics;
using Lacquer.Engine.Audio;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Particles;
using Lacquer.Game.Audio;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Core.Records;

namespace Lacquer.Game.Interaction.Feedback;

/// <summary>
/// The level's shared effects: file dust, polish drops, a drop of blood, and confetti when an activity is done.
/// Tools ask for a burst at a point; the confetti answers the level's events by itself.
/// </summary>
public sealed class SingleParticleSpawningSystem : SceneSingleton<SingleParticleSpawningSystem>
{
    public const float ConfettiDelay = 0.5f;
    public const int DustPerStep = 70;

    public ParticleEmitter? filerDustParticleSystem;
    public ParticleEmitter? NailPolishDrops { get; set; }
    public ParticleEmitter? confettiBlast;
    public ParticleEmitter? bigConfettiBlast;
    public ParticleEmitter? EdgeBleedingEffect { get; set; }
    public ParticleEmitter? heartsEffect;

    /// <summary>The pop of either confetti burst.</summary>
    public AudioClip? confettiSound;

    private UiManager? _hub;

    /// <summary>Moves <paramref name="emitter"/> to <paramref name="position"/>, faces it along <paramref name="direction"/> and emits <paramref name="count"/> at once.</summary>
    public void SpawnParticle(ParticleEmitter? emitter, Vector3 position, Vector3 direction, int count)
    {
        if (emitter == null || count <= 0) return;
        emitter.Transform.Position = position;
        emitter.Transform.Rotation = direction.LengthSquared() < 1e-12f
            ? Quaternion.Identity
            : MathUtil.LookRotation(Vector3.Normalize(direction), Vector3.UnitY);
        emitter.Emit(count);
    }

    public void PlayConfettiParticles() => Replay(confettiBlast, confettiSound);

    public void PlayBigConfettiParticles() => Replay(bigConfettiBlast, confettiSound);

    public void StopFilerDust() => filerDustParticleSystem?.Stop();

    protected override void OnEnable()
    {
        _hub = UiManager.Instance;
        _hub.OnActivityCompleted += ActivityCompleted;
        _hub.OnDecorationUIHide += OfferClosed;
        _hub.OnSprinklesUIHide += OfferClosed;
        _hub.OnHairTrimmingActivityPreFinished += PlayBigConfettiParticles;
    }

    protected override void OnDisable()
    {
        if (_hub == null) return;
        _hub.OnActivityCompleted -= ActivityCompleted;
        _hub.OnDecorationUIHide -= OfferClosed;
        _hub.OnSprinklesUIHide -= OfferClosed;
        _hub.OnHairTrimmingActivityPreFinished -= PlayBigConfettiParticles;
        _hub = null;
    }

    // Hair trimming had its big confetti already, just before it finished.
    private void ActivityCompleted(ToolData activity)
    {
        if (activity.currentActivityType != ActivityType.HairTrimming) Invoke(PlayConfettiParticles, ConfettiDelay);
        StopFilerDust();
    }

    private void OfferClosed()
    {
        Invoke(PlayConfettiParticles, ConfettiDelay);
        StopFilerDust();
    }

    private static void Replay(ParticleEmitter? emitter, AudioClip? sound)
    {
        if (emitter == null) return;
        SoundManager.Play(sound, oneShot: true);
        emitter.Stop(clear: true);
        emitter.Play();
    }
}
