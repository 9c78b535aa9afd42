using System.Numerics;
using Lacquer.Content.Materials;
using Lacquer.Engine.Animation;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Meshes;
using Lacquer.Engine.Particles;

namespace Lacquer.Content.Effects;

/// <summary>
/// The looks of the particle effects, in the salon's centimetres: each builder adds an emitter to a node and
/// sets how its particles appear, move and fade. Bursts are emitted on request, so none of them plays by itself.
/// </summary>
public static partial class ParticleLooks
{
    /// <summary>Most nail-file dust alive at once: 70 a physics step for a few steps, with room to spare.</summary>
    public const int DustCapacity = 1200;

    /// <summary>Cuticle flecks on one nail: a thousand over the hand.</summary>
    public const int CuticleFlecks = 200;

    /// <summary>Fine pale nail dust thrown off the file, drifting down.</summary>
    public static ParticleEmitter FilerDust(GameObject node) => Burst(node, emitter =>
    {
        emitter.Sprite = ParticleSprite.Dot;
        emitter.MaxParticles = DustCapacity;
        emitter.StartLifetime = new MinMax(0.3f, 0.7f);
        emitter.StartSpeed = new MinMax(4f, 12f);
        emitter.StartSize = new MinMax(0.04f, 0.1f);
        emitter.StartColorMin = Palette.NailFreeEdge;
        emitter.StartColorMax = Palette.Cream;
        emitter.GravityModifier = 0.04f;
        emitter.ConeAngle = 35f;
        emitter.ShapeRadius = 0.15f;
        emitter.ColorOverLifetimeTo = new Color(1f, 1f, 1f, 0f);
    });

    /// <summary>Glossy drops of polish falling from the brush.</summary>
    public static ParticleEmitter PolishDrops(GameObject node) => Burst(node, emitter =>
    {
        emitter.Sprite = ParticleSprite.Drop;
        emitter.MaxParticles = 60;
        emitter.StartLifetime = new MinMax(0.4f, 0.6f);
        emitter.StartSpeed = new MinMax(1f, 3f);
        emitter.StartSize = new MinMax(0.12f, 0.2f);
        emitter.StartColorMin = emitter.StartColorMax = Palette.DeepBlush;
        emitter.GravityModifier = 0.08f;
        emitter.ConeAngle = 10f;
        emitter.ShapeRadius = 0.05f;
    });

    /// <summary>Pastel paper bits bursting up and fluttering down after a finished activity.</summary>
    public static ParticleEmitter Confetti(GameObject node, bool big = false) => Burst(node, emitter =>
    {
        emitter.Sprite = ParticleSprite.Confetti;
        emitter.MaxParticles = big ? 400 : 160;
        emitter.Bursts.Add(new ParticleBurst(0f, big ? 320 : 120));
        emitter.StartLifetime = new MinMax(1.2f, 2.2f);
        emitter.StartSpeed = big ? new MinMax(40f, 90f) : new MinMax(25f, 55f);
        emitter.StartSize = big ? new MinMax(0.5f, 1.1f) : new MinMax(0.35f, 0.7f);
        emitter.StartColorMin = Palette.DeepBlush;
        emitter.StartColorMax = Palette.DeepMint;
        emitter.GravityModifier = 0.12f;
        emitter.ConeAngle = big ? 55f : 40f;
        emitter.ShapeRadius = big ? 4f : 2f;
        emitter.SizeOverLifetime = Fade();
    });

    /// <summary>A soft white puff that hides the swap of a salon item's look.</summary>
    public static ParticleEmitter UpgradeSmoke(GameObject node) => Burst(node, emitter =>
    {
        emitter.Sprite = ParticleSprite.Dot;
        emitter.MaxParticles = 40;
        emitter.Bursts.Add(new ParticleBurst(0f, 36));
        emitter.StartLifetime = new MinMax(0.6f, 1.1f);
        emitter.StartSpeed = new MinMax(20f, 45f);
        emitter.StartSize = new MinMax(14f, 26f);
        emitter.StartColorMin = Palette.Cream;
        emitter.StartColorMax = Color.White;
        emitter.Shape = EmitterShape.Sphere;
        emitter.ShapeRadius = 25f;
        emitter.ColorOverLifetimeTo = new Color(1f, 1f, 1f, 0f);
        emitter.SizeOverLifetime = Fade();
    });

    /// <summary>Golden glints around a salon item's new look.</summary>
    public static ParticleEmitter UpgradeSparkles(GameObject node) => Burst(node, emitter =>
    {
        emitter.Sprite = ParticleSprite.Star;
        emitter.MaxParticles = 60;
        emitter.Bursts.Add(new ParticleBurst(0f, 50));
        emitter.StartLifetime = new MinMax(0.8f, 1.4f);
        emitter.StartSpeed = new MinMax(10f, 35f);
        emitter.StartSize = new MinMax(2f, 4f);
        emitter.StartColorMin = Palette.Gold;
        emitter.StartColorMax = Palette.Butter;
        emitter.Shape = EmitterShape.Sphere;
        emitter.ShapeRadius = 40f;
        emitter.SizeOverLifetime = Fade();
    });

    /// <summary>A bright red drop where the pusher hurt the skin.</summary>
    public static ParticleEmitter Blood(GameObject node) => Burst(node, emitter =>
    {
        emitter.Sprite = ParticleSprite.Drop;
        emitter.MaxParticles = 40;
        emitter.StartLifetime = new MinMax(1.5f, 2f);
        emitter.StartSpeed = 0f;
        emitter.StartSize = new MinMax(0.25f, 0.4f);
        emitter.StartColorMin = new Color(0.75f, 0.05f, 0.1f);
        emitter.StartColorMax = new Color(0.9f, 0.12f, 0.15f);
        emitter.ShapeRadius = 0.1f;
        emitter.ColorOverLifetimeTo = new Color(1f, 1f, 1f, 0f);
    });

    /// <summary>Little pink hearts rising; kept for the scene though nothing plays them yet.</summary>
    public static ParticleEmitter Hearts(GameObject node) => Burst(node, emitter =>
    {
        emitter.Sprite = ParticleSprite.Heart;
        emitter.MaxParticles = 30;
        emitter.StartLifetime = 1.5f;
        emitter.StartSpeed = new MinMax(3f, 6f);
        emitter.StartSize = new MinMax(0.4f, 0.7f);
        emitter.StartColorMin = emitter.StartColorMax = Palette.DeepBlush;
        emitter.GravityModifier = -0.01f;
    });

    /// <summary>
    /// Cuticle flecks lying still on <paramref name="band"/> (the node's own mesh, in its space): they never age
    /// away and are taken off only by the pusher.
    /// </summary>
    public static ParticleEmitter CuticleFlecksOn(GameObject node, Mesh band) => Resting(node, band, emitter =>
    {
        emitter.Sprite = ParticleSprite.Dot;
        emitter.MaxParticles = CuticleFlecks;
        emitter.StartSize = new MinMax(0.08f, 0.16f);
        emitter.StartColorMin = Palette.Cuticle;
        emitter.StartColorMax = Palette.NailBed;
    });

    /// <summary>Hair strands standing on a patch mesh; the counts, sizes and colour come from the hand's hair pattern.</summary>
    public static ParticleEmitter HairStrandsOn(GameObject node, Mesh patch) => Resting(node, patch, emitter =>
    {
        emitter.MaxParticles = HairPatterns.MaxStrandsPerPatch;
        emitter.Looping = false;
        emitter.Duration = 0.01f;
        emitter.StartColorMin = emitter.StartColorMax = Palette.Hair;
    });

    /// <summary>Curls of cuticle peeling off ahead of the pusher.</summary>
    public static ParticleEmitter Peel(GameObject node) => Burst(node, emitter =>
    {
        emitter.Sprite = ParticleSprite.Dot;
        emitter.MaxParticles = 80;
        emitter.EmissionRate = 0f;
        emitter.Bursts.Add(new ParticleBurst(0f, 4));
        emitter.Duration = 0.2f;
        emitter.StartLifetime = new MinMax(0.3f, 0.5f);
        emitter.StartSpeed = new MinMax(2f, 5f);
        emitter.StartSize = new MinMax(0.08f, 0.14f);
        emitter.StartColorMin = emitter.StartColorMax = Palette.Cuticle;
        emitter.GravityModifier = 0.05f;
    });

    /// <summary>Clippings flying off the trimmer's comb.</summary>
    public static ParticleEmitter CutHair(GameObject node) => Burst(node, emitter =>
    {
        emitter.MaxParticles = 120;
        emitter.Bursts.Add(new ParticleBurst(0f, 6));
        emitter.Duration = 0.2f;
        emitter.StartLifetime = new MinMax(0.4f, 0.7f);
        emitter.StartSpeed = new MinMax(6f, 14f);
        emitter.StartSize = new MinMax(0.05f, 0.1f);
        emitter.StartColorMin = emitter.StartColorMax = Palette.Hair;
        emitter.GravityModifier = 0.1f;
        emitter.ConeAngle = 50f;
    });

    /// <summary>Nail scraps thrown from the spinning buffer head.</summary>
    public static ParticleEmitter Scraps(GameObject node) => Burst(node, emitter =>
    {
        emitter.Sprite = ParticleSprite.Dot;
        emitter.MaxParticles = 120;
        emitter.Bursts.Add(new ParticleBurst(0f, 12));
        emitter.Duration = 0.2f;
        emitter.StartLifetime = new MinMax(0.3f, 0.6f);
        emitter.StartSpeed = new MinMax(8f, 16f);
        emitter.StartSize = new MinMax(0.05f, 0.09f);
        emitter.StartColorMin = Palette.NailFreeEdge;
        emitter.StartColorMax = Palette.Chrome;
        emitter.GravityModifier = 0.06f;
        emitter.Shape = EmitterShape.Sphere;
        emitter.ShapeRadius = 0.6f;
    });

    // A one-cycle world-space effect that waits to be asked.
    private static ParticleEmitter Burst(GameObject node, Action<ParticleEmitter> look)
    {
        var emitter = node.AddComponent<ParticleEmitter>();
        emitter.PlayOnAwake = false;
        emitter.Looping = false;
        emitter.EmissionRate = 0f;
        emitter.Duration = 0.1f;
        emitter.SimulationSpace = SimulationSpace.World;
        look(emitter);
        return emitter;
    }

    // Still particles on a mesh surface that live until removed.
    private static ParticleEmitter Resting(GameObject node, Mesh surface, Action<ParticleEmitter> look)
    {
        var emitter = node.AddComponent<ParticleEmitter>();
        emitter.PlayOnAwake = false;
        emitter.Looping = false;
        emitter.EmissionRate = 0f;
        emitter.StartSpeed = 0f;
        emitter.StartLifetime = float.MaxValue;
        emitter.Shape = EmitterShape.MeshSurface;
        emitter.ShapeMesh = surface;
        // They ride along with the hand as the customer lays it down.
        emitter.SimulationSpace = SimulationSpace.Local;
        emitter.StartSize = new MinMax(0.06f, 0.12f);
        look(emitter);
        return emitter;
    }

    private static AnimationCurve Fade() => new(new Keyframe(0f, 1f), new Keyframe(0.7f, 1f), new Keyframe(1f, 0f));
}
