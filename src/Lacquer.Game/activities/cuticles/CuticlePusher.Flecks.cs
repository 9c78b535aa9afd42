using System.Numerics;
using Lacquer.Engine.Particles;
using Lacquer.Game.Audio;
using Lacquer.Game.Interaction.Feedback;

namespace Lacquer.Game.Activities.Cuticles;

// Flecks under the pushing spoon come off.
public sealed partial class CuticlePusher
{
    /// <summary>How far above and below the nail surface the spoon takes flecks, world units.</summary>
    public const float PushDepth = 0.75f;

    // The spoon's footprint is placed on the nail below the tip, so a pusher hovering a little high still works.
    private void PushFlecksAway()
    {
        var system = TrackedSystem();
        if (system == null || pushingCollider == null) return;
        var half = pushingCollider.Size * 0.5f * Transform.LossyScale;
        half.Y = PushDepth;
        // Where the spoon's edge meets the nail, as the player sees it.
        var spoon = _nailPoint;
        var layers = system.CuticleParticleLayers;
        for (int i = 0; i < layers.Count; i++)
        {
            var emitter = layers[i];
            if (emitter == null || emitter.ParticleCount == 0) continue;
            if (emitter.RemoveInBox(spoon, half, Transform.Rotation) > 0) OnCuticlesTouched(emitter);
        }
    }

    private CuticleSystem? _system;

    // The cuticles of the customer's nail set; looked up again only when the set changes.
    private CuticleSystem? TrackedSystem()
    {
        if (_system == null || !_system.IsActiveAndEnabled)
        {
            var set = Core.GameManager.InstanceIfAny?.nailSetSpawned;
            _system = set != null ? set.GetComponentInChildren<CuticleSystem>() : World.FindObjectOfType<CuticleSystem>();
        }
        return _system != null && _system.shouldTrackProgress ? _system : null;
    }

    private void OnCuticlesTouched(ParticleEmitter cuticles)
    {
        particleCollisionThisFrame = true;
        GameHaptics.StartContinuous(Haptics);
        ToolFeedback.StartLoop(cuticlePusherRubSoundEffect);
        cuticleParticlesObject = cuticles.GameObject;
        if (peelParticles != null)
        {
            peelParticles.Transform.Position = _nailPoint;
            peelParticles.Stop(clear: false);
            peelParticles.Play();
        }
        if (interactableEntity != null) interactableEntity.MovementDamping = MovementDampingWhenOnTheNailAndMovingUp;
    }
}
