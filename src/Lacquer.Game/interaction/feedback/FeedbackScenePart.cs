/*
 * Builds the effect nodes once for a scene and stores each effect in a field of the one spawning
 * system, which it returns to the caller. Most effects sit directly under the system's holder; the
 * two confetti effects share a further node that sets their place and direction.
 */
using Lacquer.Content.Effects;
using Lacquer.Engine.Core;
using Lacquer.Game.Core;

namespace Lacquer.Game.Interaction.Feedback;

/// <summary>The shared effects of the gameplay scene, each on its own node under the spawning system.</summary>
public static class FeedbackScenePart
{
    public static SingleParticleSpawningSystem AddTo(Scene scene)
    {
        var holder = scene.Create(nameof(SingleParticleSpawningSystem));
        var system = holder.AddComponent<SingleParticleSpawningSystem>();
        system.filerDustParticleSystem = ParticleLooks.FilerDust(scene.Create("FilerDust", holder.Transform));
        system.NailPolishDrops = ParticleLooks.PolishDrops(scene.Create("NailPolishDrops", holder.Transform));
        system.EdgeBleedingEffect = ParticleLooks.Blood(scene.Create("EdgeBleeding", holder.Transform));
        system.heartsEffect = ParticleLooks.Hearts(scene.Create("Hearts", holder.Transform));
        // The confetti bursts over the hands, where the camera looks while working.
        var overHands = scene.Create("OverHands", holder.Transform);
        overHands.Transform.Position = GameManager.DefaultToolTargetInGamePosition;
        // Forward points straight up here, so the up hint has to be another axis: a hint parallel
        // to forward would leave the roll undefined.
        overHands.Transform.Rotation = Engine.Maths.MathUtil.LookRotation(System.Numerics.Vector3.UnitY, System.Numerics.Vector3.UnitZ);
        system.confettiBlast = ParticleLooks.Confetti(scene.Create("Confetti", overHands.Transform));
        // Built by the same method as the smaller blast and under the same parent, so moving or
        // turning overHands affects both.
        system.bigConfettiBlast = ParticleLooks.Confetti(scene.Create("BigConfetti", overHands.Transform), big: true);
        system.confettiSound = Content.Audio.SoundCatalogue.Shipped.Clip(Content.Audio.SoundNames.Confetti);
        return system;
    }
}
