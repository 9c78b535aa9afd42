using Lacquer.Engine.Core;
using Lacquer.Engine.Particles;

namespace Lacquer.Game.Activities.Cuticles;

/// <summary>One nail's cuticle: its flecks are laid out afresh whenever the cuticle is shown.</summary>
public sealed class CuticleParticleManager : Component
{
    public ParticleEmitter? cuticleParticles;
    public int flecks = Content.Effects.ParticleLooks.CuticleFlecks;

    protected override void Awake() => cuticleParticles = GetComponent<ParticleEmitter>();

    protected override void OnEnable()
    {
        if (cuticleParticles == null) return;
        cuticleParticles.Clear();
        cuticleParticles.Emit(flecks);
    }
}
