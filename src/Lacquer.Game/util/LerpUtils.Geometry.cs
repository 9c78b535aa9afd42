using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Meshes;

namespace Lacquer.Game.Util;

// Picks and geometry.
public static partial class LerpUtils
{
    public const string EmptyListMessage = "Cannot select a random item from an empty list";

    /// <summary>A uniformly chosen element (shared random generator); for an empty list logs an error and returns the default.</summary>
    public static T? RandomItem<T>(IReadOnlyList<T> items)
    {
        if (items.Count == 0)
        {
            Log.Error(EmptyListMessage);
            return default;
        }
        var random = GameWorld.Current?.Random;
        return items[random?.Range(0, items.Count) ?? 0];
    }

    /// <summary>The element nearest to <paramref name="from"/> (squared distance; the first wins ties); null for an empty list.</summary>
    public static Transform? GetClosestTransform(IReadOnlyList<Transform> candidates, Transform from)
    {
        Transform? closest = null;
        float best = float.PositiveInfinity;
        var origin = from.Position;
        for (int i = 0; i < candidates.Count; i++)
        {
            float d = Vector3.DistanceSquared(candidates[i].Position, origin);
            if (d < best)
            {
                best = d;
                closest = candidates[i];
            }
        }
        return closest;
    }

    /// <summary>The projection of <paramref name="point"/> on the line through the origin along <paramref name="axis"/> (normalised first unless <paramref name="axisIsNormalized"/>).</summary>
    public static Vector3 NearestPointOnAxis(Vector3 axis, Vector3 point, bool axisIsNormalized = false)
    {
        if (!axisIsNormalized) axis = MathUtil.SafeNormalize(axis);
        return axis * Vector3.Dot(point, axis);
    }

    public static Vector3 ReplaceYOnly(Vector3 vector, float y) => vector with { Y = y };

    /// <summary>Sum of |(b − a) × (c − a)| over the triangles: twice the surface area, a relative measure.</summary>
    public static float AreaOfMeshViaTriangles(Mesh mesh)
    {
        var vertices = mesh.Vertices;
        var triangles = mesh.GetAllTriangles();
        float sum = 0f;
        for (int i = 0; i + 2 < triangles.Length; i += 3)
        {
            var a = vertices[triangles[i]];
            sum += Vector3.Cross(vertices[triangles[i + 1]] - a, vertices[triangles[i + 2]] - a).Length();
        }
        return sum;
    }

    /// <summary>
    /// <paramref name="centre"/> plus uniform offsets in [−width, width], [−height, height] and [−length, length],
    /// drawn in the order x, y, z. With <paramref name="debug"/> the guide ray from <paramref name="debugOrigin"/> is logged.
    /// </summary>
    public static Vector3 ReturnVectorToThrowRandomlyInACone(Vector3 centre, float width, float height, float length, bool debug = false, Vector3 debugOrigin = default)
    {
        var random = GameWorld.Current?.Random;
        float x = random?.Range(-width, width) ?? 0f;
        float y = random?.Range(-height, height) ?? 0f;
        float z = random?.Range(-length, length) ?? 0f;
        var result = centre + new Vector3(x, y, z);
        if (debug) Log.Debug($"throw guide from {debugOrigin} towards {result} (centre {centre})");
        return result;
    }
}
