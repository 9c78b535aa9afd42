using System.Numerics;
using Lacquer.Engine.Maths;

namespace Lacquer.Engine.Meshes;

public static partial class Primitives
{
    private const float SameSpot = 1e-6f;

    /// <summary>
    /// Revolves a profile about the Y axis. Each profile point is (radius ≥ 0, height); list them from bottom to top
    /// so the surface faces outward (the outside lies to the right of the walking direction in the (radius, height)
    /// plane). Repeat a point to make a crease there; a profile whose first and last points meet is a closed loop
    /// (a ring). Points on the axis close the surface there. Texture layout: u runs once around (seam at +Z),
    /// v along the profile by arc length. Needs at least 2 points and 3 segments.
    /// </summary>
    public static Mesh Lathe(IReadOnlyList<Vector2> profile, int segments = 24, Color32? color = null)
    {
        ArgumentNullException.ThrowIfNull(profile);
        if (profile.Count < 2) throw new ArgumentException("A profile needs at least two points.", nameof(profile));
        RequireAtLeast(segments, 3, nameof(segments));
        foreach (var point in profile)
            if (point.X < 0f || !float.IsFinite(point.X) || !float.IsFinite(point.Y))
                throw new ArgumentException("Profile radii must be finite and not negative.", nameof(profile));

        var profileNormals = ProfileNormals(profile);
        var along = ArcFractions(profile);
        var buffer = new PrimitivesBuffer();
        for (int i = 0; i < profile.Count; i++)
        {
            for (int j = 0; j <= segments; j++)
            {
                float u = j / (float)segments;
                float angle = u * MathF.Tau;
                float sin = MathF.Sin(angle), cos = MathF.Cos(angle);
                var position = new Vector3(profile[i].X * sin, profile[i].Y, profile[i].X * cos);
                var normal = new Vector3(profileNormals[i].X * sin, profileNormals[i].Y, profileNormals[i].X * cos);
                buffer.AddVertex(position, normal, new Vector2(u, along[i]));
            }
        }
        int stride = segments + 1;
        for (int i = 0; i + 1 < profile.Count; i++)
        {
            bool lowerOnAxis = profile[i].X <= SameSpot, upperOnAxis = profile[i + 1].X <= SameSpot;
            if (lowerOnAxis && upperOnAxis) continue;
            if (Vector2.DistanceSquared(profile[i], profile[i + 1]) <= SameSpot * SameSpot) continue;
            for (int j = 0; j < segments; j++)
            {
                int a = i * stride + j, b = a + 1, c = b + stride, d = a + stride;
                // A ring on the axis collapses to a point: one triangle instead of a quad.
                if (lowerOnAxis) buffer.AddTriangle(a, c, d);
                else if (upperOnAxis) buffer.AddTriangle(a, b, c);
                else buffer.AddQuad(a, b, c, d);
            }
        }
        return buffer.ToMesh("Lathe", color);
    }

    /// <summary>A UV sphere; see <see cref="Lathe"/> for the texture layout (u = longitude, v = latitude).</summary>
    public static Mesh Sphere(float radius, int longitudeSegments = 24, int latitudeSegments = 16, Color32? color = null)
    {
        RequirePositive(radius, nameof(radius));
        RequireAtLeast(latitudeSegments, 2, nameof(latitudeSegments));
        var profile = new List<Vector2>();
        AddArc(profile, Vector2.Zero, radius, -MathF.PI / 2f, MathF.PI / 2f, latitudeSegments);
        return Named(Lathe(profile, longitudeSegments, color), "Sphere");
    }

    /// <summary>A capsule along Y of total <paramref name="height"/> (at least twice the radius is kept).</summary>
    public static Mesh Capsule(float radius, float height, int segments = 24, int capSegments = 6, Color32? color = null)
    {
        RequirePositive(radius, nameof(radius));
        RequirePositive(height, nameof(height));
        RequireAtLeast(capSegments, 1, nameof(capSegments));
        float straightHalf = MathF.Max(0f, height * 0.5f - radius);
        var profile = new List<Vector2>();
        AddArc(profile, new Vector2(0f, -straightHalf), radius, -MathF.PI / 2f, 0f, capSegments);
        AddArc(profile, new Vector2(0f, straightHalf), radius, 0f, MathF.PI / 2f, capSegments);
        return Named(Lathe(profile, segments, color), "Capsule");
    }

    /// <summary>
    /// A cylinder along Y with sharp rims; <paramref name="topRadius"/> (default: the same) makes a tapered one or,
    /// at 0, a cone. Without caps the ends stay open.
    /// </summary>
    public static Mesh Cylinder(float radius, float height, int segments = 24, bool capped = true, float? topRadius = null, Color32? color = null)
    {
        RequirePositive(radius, nameof(radius));
        RequirePositive(height, nameof(height));
        float top = topRadius ?? radius;
        if (top < 0f || !float.IsFinite(top)) throw new ArgumentOutOfRangeException(nameof(topRadius), top, "Must be finite and not negative.");
        float h = height * 0.5f;
        var profile = new List<Vector2>();
        if (capped) profile.Add(new Vector2(0f, -h));
        profile.Add(new Vector2(radius, -h));
        if (capped) profile.Add(new Vector2(radius, -h));
        profile.Add(new Vector2(top, h));
        if (capped && top > SameSpot)
        {
            profile.Add(new Vector2(top, h));
            profile.Add(new Vector2(0f, h));
        }
        return Named(Lathe(profile, segments, color), "Cylinder");
    }

    private static void AddArc(List<Vector2> profile, Vector2 centre, float radius, float from, float to, int steps)
    {
        for (int k = 0; k <= steps; k++)
        {
            float angle = from + (to - from) * k / steps;
            float x = MathF.Abs(MathF.Cos(angle)) < SameSpot ? 0f : radius * MathF.Cos(angle);
            profile.Add(centre + new Vector2(x, radius * MathF.Sin(angle)));
        }
    }

    // Each point averages the normals of its non-degenerate neighbouring segments, so a repeated point splits them.
    private static Vector2[] ProfileNormals(IReadOnlyList<Vector2> profile)
    {
        int count = profile.Count;
        bool loop = count > 2 && Vector2.DistanceSquared(profile[0], profile[count - 1]) <= SameSpot * SameSpot;
        var normals = new Vector2[count];
        for (int i = 0; i < count; i++)
        {
            var sum = Vector2.Zero;
            if (i > 0) sum += SegmentNormal(profile[i - 1], profile[i]);
            else if (loop) sum += SegmentNormal(profile[count - 2], profile[count - 1]);
            if (i + 1 < count) sum += SegmentNormal(profile[i], profile[i + 1]);
            else if (loop) sum += SegmentNormal(profile[0], profile[1]);
            normals[i] = MathUtil.SafeNormalize(sum);
        }
        return normals;
    }

    private static Vector2 SegmentNormal(Vector2 from, Vector2 to)
    {
        var direction = to - from;
        return MathUtil.SafeNormalize(new Vector2(direction.Y, -direction.X));
    }

    private static float[] ArcFractions(IReadOnlyList<Vector2> profile)
    {
        var fractions = new float[profile.Count];
        float total = 0f;
        for (int i = 1; i < profile.Count; i++)
        {
            total += Vector2.Distance(profile[i - 1], profile[i]);
            fractions[i] = total;
        }
        for (int i = 0; i < fractions.Length; i++) fractions[i] = total > 0f ? fractions[i] / total : 0f;
        return fractions;
    }

    private static Mesh Named(Mesh mesh, string name)
    {
        mesh.Name = name;
        return mesh;
    }
}
