using System.Numerics;
using Lacquer.Engine.Meshes;

namespace Lacquer.Content.Customers;

/// <summary>
/// The hair styles: each a thick shell that hugs the skull at its hairline and swells away from it, with the
/// pieces a style adds (a bun, a tail, a long fall down the back). Built once and shared by every head.
/// </summary>
public static class HairStyles
{
    public static readonly IReadOnlyDictionary<string, Mesh> Meshes = new Dictionary<string, Mesh>(StringComparer.Ordinal)
    {
        ["Hair.Bob"] = Bob(),
        ["Hair.Bun"] = Bun(),
        ["Hair.Long"] = Long(),
        ["Hair.Pony"] = Pony(),
        ["Hair.Pixie"] = Pixie(),
    };

    // θ runs round the head from the back (0) through the sides to the face (±π); φ down from the crown.
    private delegate float Edge(float theta);

    private delegate float Volume(float theta, float phi);

    private static Mesh Bob()
    {
        Edge edge = t => Blend(Fringe(t), 2.02f + 0.06f * MathF.Cos(t), Face(t));
        Volume volume = (t, p) => 0.05f + 0.05f * Smooth(0.9f, 1.9f, p) - 0.03f * Smooth(1.9f, 2.1f, p);
        return Cap("Hair.Bob", edge, volume);
    }

    private static Mesh Pixie()
    {
        // Swept to one side: the fringe comes lower on the left.
        Edge edge = t => Blend(0.98f + 0.12f * MathF.Sin(t) + 0.05f * MathF.Abs(MathF.Sin(7f * t)), 1.55f + 0.25f * MathF.Cos(t), Face(t));
        Volume volume = (t, p) => 0.035f + 0.05f * (1f - Smooth(0.2f, 1.4f, p));
        return Cap("Hair.Pixie", edge, volume);
    }

    private static Mesh Bun()
    {
        var combiner = new MeshCombiner().Add(Swept("Hair.Bun"), Vector3.Zero);
        combiner.Add(Primitives.Sphere(0.068f, 24, 16), new Vector3(0f, 0.305f, 0.05f), Quaternion.Identity, new Vector3(1f, 0.9f, 1f));
        return combiner.Build("Hair.Bun");
    }

    private static Mesh Pony()
    {
        var tail = new List<Vector2>();
        for (int k = 0; k <= 12; k++)
        {
            float a = k / 12f;
            tail.Add(new Vector2(0.045f * MathF.Pow(MathF.Max(0f, MathF.Sin(MathF.PI * a)), 0.8f) * (1f - 0.45f * a), -0.3f * a));
        }
        tail.Reverse();
        var combiner = new MeshCombiner().Add(Swept("Hair.Pony"), Vector3.Zero);
        combiner.Add(Primitives.Lathe(tail, 20), new Vector3(0f, 0.2f, 0.16f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.35f), Vector3.One);
        return combiner.Build("Hair.Pony");
    }

    private static Mesh Long()
    {
        Edge edge = t => Blend(Fringe(t), 2.35f, Face(t));
        Volume volume = (t, p) => 0.05f + 0.06f * Smooth(0.9f, 2f, p);
        var combiner = new MeshCombiner().Add(Cap("Hair.Long", edge, volume), Vector3.Zero);
        // The length falls down the back to below the shoulders.
        combiner.Add(Primitives.Capsule(0.1f, 0.46f, 32, 10), new Vector3(0f, -0.06f, 0.075f), Quaternion.Identity, new Vector3(1.3f, 1f, 0.5f));
        return combiner.Build("Hair.Long");
    }

    // Pulled back from the face into a tie: a close cap with a low, clean hairline.
    private static Mesh Swept(string name)
    {
        Edge edge = t => Blend(0.92f, 1.75f + 0.25f * MathF.Cos(t), Face(t));
        Volume volume = (t, p) => 0.025f + 0.02f * (1f - Smooth(0.3f, 1.6f, p));
        return Cap(name, edge, volume);
    }

    private static float Fringe(float t) => 1.02f + 0.05f * MathF.Abs(MathF.Sin(6f * t));

    // 1 over the face, 0 from the temples back.
    private static float Face(float t) => Smooth(2.25f, 2.75f, MathF.Abs(t));

    private static float Blend(float face, float back, float k) => back + (face - back) * k;

    private static float Smooth(float from, float to, float x)
    {
        float k = Math.Clamp((x - from) / (to - from), 0f, 1f);
        return k * k * (3f - 2f * k);
    }

    private static Mesh Cap(string name, Edge edge, Volume volume)
    {
        Vector3 At(float u, float v, float swell)
        {
            // The seam runs down the back; θ stays in (−π, π], meeting itself over the face.
            float theta = MathF.Tau * u;
            if (theta > MathF.PI) theta -= MathF.Tau;
            float phi = edge(theta) * v;
            var unit = new Vector3(MathF.Sin(phi) * MathF.Sin(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Cos(theta));
            var skin = HeadShape.Point(unit);
            // The hair thins to nothing at its edge, so the hairline lies on the skin.
            float edgeFade = MathF.Min(1f, (1f - v) * 6f + 0.15f);
            return HeadShape.Centre + (skin - HeadShape.Centre) * (1f + swell * volume(theta, phi) * edgeFade);
        }
        var mesh = Primitives.Shell(64, 24, (u, v) => At(u, v, 1f), (u, v) => At(u, v, -0.05f));
        mesh.Name = name;
        return mesh;
    }
}
