/*
 * Solves ray hits on a box, a sphere and a capsule in closed form, each returning the entry
 * distance and the outward normal there. Callers must bring the ray into the shape's own frame
 * first. Capsule combines a cylinder solution with two calls to Sphere, narrowing the allowed
 * distance as it goes. Distance and normal mean something only when the result is true.
 */
using System.Numerics;

namespace Lacquer.Engine.Physics;

/// <summary>
/// Exact ray tests against primitives centred at the origin of their own frame. The direction is unit length; a ray
/// that starts inside reports no hit. Faster than the library's general support-map ray for these shapes.
/// </summary>
internal static class RayShapes
{
    /// <summary>
    /// Clips the ray against the three pairs of faces and keeps the overlap of the intervals. From
    /// (-5, 0, 0) along +X with half sizes of 1, X gives 4 to 6, so the hit is at 4 with normal
    /// (-1, 0, 0).
    /// </summary>
    public static bool Box(Vector3 origin, Vector3 direction, Vector3 half, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        if (MathF.Abs(origin.X) < half.X && MathF.Abs(origin.Y) < half.Y && MathF.Abs(origin.Z) < half.Z) return false;
        float enter = 0f, exit = maxDistance;
        int axis = -1;
        for (int a = 0; a < 3; a++)
        {
            float o = origin[a], d = direction[a], h = half[a];
            // A ray parallel to these faces would divide by almost zero; it either misses outright
            // or is not limited by this axis.
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < -h || o > h) return false;
                continue;
            }
            float inv = 1f / d;
            float t1 = (-h - o) * inv, t2 = (h - o) * inv;
            if (t1 > t2) (t1, t2) = (t2, t1);
            // The last axis to raise the entry distance is the face that is hit.
            if (t1 > enter) { enter = t1; axis = a; }
            if (t2 < exit) exit = t2;
            if (enter > exit) return false;
        }
        // An origin on the surface leaves no positive entry and counts as a miss.
        if (axis < 0 || !(enter > 0f)) return false;
        distance = enter;
        var n = Vector3.Zero;
        n[axis] = direction[axis] > 0f ? -1f : 1f;
        normal = n;
        return true;
    }

    public static bool Sphere(Vector3 origin, Vector3 direction, float radius, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        float c = origin.LengthSquared() - radius * radius;
        if (c <= 0f) return false;
        float b = Vector3.Dot(origin, direction);
        // Starting outside and heading away from the centre cannot hit.
        if (b > 0f) return false;
        float disc = b * b - c;
        if (disc < 0f) return false;
        // The nearer root of t² + 2bt + c = 0, which relies on a unit direction. From (0, 0, -5)
        // along +Z with radius 2, c is 21, b is -5 and disc is 4, so t is 3.
        float t = -b - MathF.Sqrt(disc);
        if (!(t > 0f) || t > maxDistance) return false;
        distance = t;
        normal = (origin + direction * t) / radius;
        return true;
    }

    /// <summary>A capsule along Y: a cylinder of <paramref name="halfLength"/> each way with hemispherical caps.</summary>
    public static bool Capsule(Vector3 origin, Vector3 direction, float radius, float halfLength, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        // The closest point on the core segment decides whether the origin is inside. Clamp throws
        // if halfLength is negative.
        float clampedY = Math.Clamp(origin.Y, -halfLength, halfLength);
        if ((origin - new Vector3(0f, clampedY, 0f)).LengthSquared() <= radius * radius) return false;
        float best = maxDistance;
        bool found = false;
        // The side: solve in the XZ plane and keep hits within the straight part.
        float a = direction.X * direction.X + direction.Z * direction.Z;
        // A ray along Y cannot enter through the side, so only the caps are tried.
        if (a > 1e-12f)
        {
            float b = origin.X * direction.X + origin.Z * direction.Z;
            float c = origin.X * origin.X + origin.Z * origin.Z - radius * radius;
            float disc = b * b - a * c;
            if (disc >= 0f)
            {
                float t = (-b - MathF.Sqrt(disc)) / a;
                float y = origin.Y + direction.Y * t;
                if (t > 0f && t <= best && y >= -halfLength && y <= halfLength)
                {
                    best = t;
                    normal = Vector3.Normalize(new Vector3(origin.X + direction.X * t, 0f, origin.Z + direction.Z * t));
                    found = true;
                }
            }
        }
        // Whole spheres are tested, limited by the best hit so far. From (0, 5, 0) straight down
        // with radius 1 and halfLength 2, the lower one gives 6 and the upper one then replaces it
        // with 2.
        for (int end = -1; end <= 1; end += 2)
        {
            var centre = new Vector3(0f, end * halfLength, 0f);
            if (!Sphere(origin - centre, direction, radius, best, out float t, out var n)) continue;
            best = t;
            normal = n;
            found = true;
        }
        distance = best;
        return found;
    }
}
