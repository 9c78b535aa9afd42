using System.Numerics;
using Lacquer.Engine.Meshes;

namespace Lacquer.Engine.Tests.Meshes;

/// <summary>
/// A closed, curved, nail-like shell: an arc of a cylinder (axis along z) with thickness, its top surface UV-mapped
/// over the whole texture and its underside and rims into thin strips. Cuts across it give crescent-shaped outlines.
/// </summary>
public static class NailShellFixture
{
    public const float Length = 1.2f;
    public const float Radius = 0.6f;
    public const float Thickness = 0.06f;
    public const float HalfAngle = 1.0f;

    /// <summary>About 2·across·along·2 + rims triangles; (20, 24) gives 2,096.</summary>
    public static Mesh Build(int across = 20, int along = 24)
    {
        var builder = new FixtureMeshBuilder();
        builder.Surface((s, t) => Point(s, t, Radius), across, along, new Vector2(0f, 0.1f), new Vector2(1f, 1f));
        builder.Surface((s, t) => Point(s, t, Radius - Thickness), across, along, new Vector2(0f, 0f), new Vector2(1f, 0.05f), flipped: true);
        builder.Surface((s, t) => Lerp(Point(0f, t, Radius - Thickness), Point(0f, t, Radius), s), 1, along, new Vector2(0f, 0.05f), new Vector2(0.5f, 0.1f));
        builder.Surface((s, t) => Lerp(Point(1f, t, Radius), Point(1f, t, Radius - Thickness), s), 1, along, new Vector2(0.5f, 0.05f), new Vector2(1f, 0.1f));
        builder.Surface((s, t) => Lerp(Point(s, 0f, Radius - Thickness), Point(s, 0f, Radius), t), across, 1, new Vector2(0f, 0.05f), new Vector2(1f, 0.1f));
        builder.Surface((s, t) => Lerp(Point(s, 1f, Radius), Point(s, 1f, Radius - Thickness), t), across, 1, new Vector2(0f, 0.05f), new Vector2(1f, 0.1f));
        return builder.Build("NailShell");
    }

    /// <summary>The same shell from the engine's shell primitive (rim walls share their rim's UVs, normals smoothed).</summary>
    public static Mesh BuildWithPrimitives(int across = 20, int along = 24) =>
        Primitives.Shell(across, along, (u, v) => Point(u, 1f - v, Radius), (u, v) => Point(u, 1f - v, Radius - Thickness));

    /// <summary>On the arc of radius r: s runs across the nail (−x to +x), t along it (z from 0 to −Length).</summary>
    internal static Vector3 Point(float s, float t, float r)
    {
        float angle = (s * 2f - 1f) * HalfAngle;
        return new Vector3(r * MathF.Sin(angle), r * MathF.Cos(angle) - Radius, -t * Length);
    }

    private static Vector3 Lerp(Vector3 a, Vector3 b, float k) => k <= 0f ? a : k >= 1f ? b : a + (b - a) * k;
}
