using System.Numerics;
using Lacquer.Content.Materials;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Particles;

namespace Lacquer.Content.Effects;

// The moods' effects in front of the face close-up's head, in the face set's units (about a third of a unit tall on
// screen; the face looks toward −Z). One burst each, in mood order: angry, upset, neutral, happy, excited.
public static partial class ParticleLooks
{
    public static readonly string[] MoodEffectNames = ["AngryPuffs", "UpsetTears", "NeutralDots", "HappyHearts", "ExcitedConfetti"];

    /// <summary>Adds the five mood bursts under <paramref name="parent"/>, angry first (index = mood − 1).</summary>
    public static List<GameObject> MoodEffects(Transform parent) =>
    [
        MoodBurst(parent, 0, new Vector3(0f, 0.09f, -0.16f), Up, emitter =>
        {
            // Steam off the top of the head.
            emitter.Sprite = ParticleSprite.Dot;
            emitter.Bursts.Add(new ParticleBurst(0f, 16));
            emitter.StartLifetime = new MinMax(0.7f, 1.1f);
            emitter.StartSpeed = new MinMax(0.08f, 0.14f);
            emitter.StartSize = new MinMax(0.012f, 0.022f);
            emitter.StartColorMin = new Color(0.85f, 0.12f, 0.1f);
            emitter.StartColorMax = new Color(1f, 0.45f, 0.2f);
            emitter.ConeAngle = 40f;
            emitter.ShapeRadius = 0.05f;
        }),
        MoodBurst(parent, 1, new Vector3(0f, 0.025f, -0.2f), Up, emitter =>
        {
            // Tears running down from under the eyes.
            emitter.Sprite = ParticleSprite.Drop;
            emitter.Bursts.Add(new ParticleBurst(0f, 10));
            emitter.Shape = EmitterShape.Box;
            emitter.ShapeBoxSize = new Vector3(0.06f, 0.004f, 0.004f);
            emitter.StartLifetime = new MinMax(0.9f, 1.3f);
            emitter.StartSpeed = new MinMax(0.005f, 0.015f);
            emitter.StartSize = new MinMax(0.007f, 0.011f);
            emitter.StartColorMin = new Color(0.45f, 0.7f, 1f);
            emitter.StartColorMax = new Color(0.7f, 0.85f, 1f);
            emitter.GravityModifier = 0.015f * FaceSetGravity;
        }),
        MoodBurst(parent, 2, new Vector3(0.07f, 0.06f, -0.18f), Up, emitter =>
        {
            // A few pale dots drifting up beside the head, like a thought.
            emitter.Sprite = ParticleSprite.Dot;
            emitter.Bursts.Add(new ParticleBurst(0f, 5));
            emitter.StartLifetime = new MinMax(0.9f, 1.2f);
            emitter.StartSpeed = new MinMax(0.03f, 0.05f);
            emitter.StartSize = new MinMax(0.01f, 0.014f);
            emitter.StartColorMin = emitter.StartColorMax = Palette.Lilac;
            emitter.ConeAngle = 15f;
            emitter.ShapeRadius = 0.01f;
        }),
        MoodBurst(parent, 3, new Vector3(0f, 0.02f, -0.16f), Up, emitter =>
        {
            // Pink hearts floating up around the face.
            emitter.Sprite = ParticleSprite.Heart;
            emitter.Bursts.Add(new ParticleBurst(0f, 14));
            emitter.Shape = EmitterShape.Sphere;
            emitter.ShapeRadius = 0.08f;
            emitter.StartLifetime = new MinMax(0.9f, 1.4f);
            emitter.StartSpeed = new MinMax(0.01f, 0.03f);
            emitter.StartSize = new MinMax(0.016f, 0.024f);
            emitter.StartColorMin = new Color(1f, 0.35f, 0.55f);
            emitter.StartColorMax = new Color(1f, 0.55f, 0.7f);
            emitter.GravityModifier = -0.006f * FaceSetGravity;
        }),
        MoodBurst(parent, 4, new Vector3(0f, 0.02f, -0.18f), Up, emitter =>
        {
            // Confetti bursting out all round.
            emitter.Sprite = ParticleSprite.Confetti;
            emitter.Bursts.Add(new ParticleBurst(0f, 32));
            emitter.Shape = EmitterShape.Sphere;
            emitter.ShapeRadius = 0.05f;
            emitter.StartLifetime = new MinMax(0.8f, 1.3f);
            emitter.StartSpeed = new MinMax(0.12f, 0.25f);
            emitter.StartSize = new MinMax(0.008f, 0.014f);
            emitter.StartColorMin = Palette.Gold;
            emitter.StartColorMax = Palette.DeepBlush;
            emitter.GravityModifier = 0.02f * FaceSetGravity;
        }),
    ];

    // The world's gravity pulls in the salon's centimetres; the face set is built a hundred times smaller.
    private const float FaceSetGravity = 0.01f;

    // A cone's axis is the node's −Z; this turns it up.
    private static readonly Quaternion Up = MathUtil.Euler(90f, 0f, 0f);

    private static GameObject MoodBurst(Transform parent, int index, Vector3 at, Quaternion rotation, Action<ParticleEmitter> look)
    {
        var node = GameObject.CreateTemplate(MoodEffectNames[index]);
        node.Transform.SetParent(parent, false);
        node.Transform.LocalPosition = at;
        node.Transform.LocalRotation = rotation;
        Burst(node, emitter =>
        {
            emitter.MaxParticles = 48;
            // They stay with the face set, wherever it stands.
            emitter.SimulationSpace = SimulationSpace.Local;
            emitter.ColorOverLifetimeTo = new Color(1f, 1f, 1f, 0f);
            emitter.SizeOverLifetime = Fade();
            look(emitter);
        });
        return node;
    }
}
