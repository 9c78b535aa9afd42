using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Meshes;
using Lacquer.Engine.Rendering;

namespace Lacquer.Content.Models;

/// <summary>
/// Soft contact shadows: a see-through dark patch on the surface a model rests on, darkest where the model comes
/// closest to it and fading out round its edge, so the model sits on the table instead of hovering over it.
/// </summary>
public static class ContactShadows
{
    public const string NodeName = "ContactShadow";
    private const int Cells = 96;

    /// <summary>
    /// Adds a shadow under <paramref name="root"/> on the plane y = <paramref name="floor"/> (in the root's space):
    /// every vertex within <paramref name="reach"/> of that plane darkens the patch below it, blurred by
    /// <paramref name="softness"/>. The model's own renderers must already be in place.
    /// </summary>
    public static GameObject Add(GameObject root, float floor, float reach, float softness, float strength = 0.5f)
    {
        ArgumentNullException.ThrowIfNull(root);
        var points = new List<Vector3>();
        var fromRoot = Inverse(root.Transform.LocalToWorld);
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (renderer.Mesh == null) continue;
            var toRoot = renderer.Transform.LocalToWorld * fromRoot;
            foreach (var vertex in renderer.Mesh.Vertices) points.Add(Vector3.Transform(vertex, toRoot));
        }
        var near = new List<(Vector2 At, float Weight)>();
        foreach (var p in points)
        {
            float height = MathF.Max(0f, p.Y - floor);
            if (height < reach) near.Add((new Vector2(p.X, p.Z), Squared(1f - height / reach)));
        }
        if (near.Count == 0) return ModelNodes.Node(NodeName, root);
        var min = near[0].At;
        var max = near[0].At;
        foreach (var (at, _) in near)
        {
            min = Vector2.Min(min, at);
            max = Vector2.Max(max, at);
        }
        min -= new Vector2(softness * 2f);
        max += new Vector2(softness * 2f);
        var size = max - min;
        var texture = Patch(near, min, size, softness, strength);
        var material = new Material(NodeName) { Color = Color.Black, Texture = texture, Blend = BlendMode.Transparent, Specular = 0f };
        var centre = (min + max) / 2f;
        return ModelNodes.MeshNode(NodeName, root, Primitives.Plane(size.X, size.Y), material, new Vector3(centre.X, floor + 0.02f, centre.Y));
    }

    /// <summary>
    /// A round soft shadow (a unit square) that follows <paramref name="above"/> over the towel the hand lies on,
    /// fading as it rises: what a tool held over the hand casts.
    /// </summary>
    public static GameObject Follow(GameObject above, float size, float fadeHeight)
    {
        var material = new Material(NodeName) { Color = Color.Black, Texture = Round, Blend = BlendMode.Transparent, Specular = 0f };
        var node = ModelNodes.MeshNode(NodeName, above, Primitives.Plane(1f, 1f), material);
        var shadow = node.AddComponent<GroundShadow>();
        shadow.GroundHeight = SalonPoints.HandRest.Y;
        shadow.Size = size;
        shadow.FadeHeight = fadeHeight;
        return node;
    }

    // Made once and shared, never written again.
    private static readonly Texture2D Round = RoundPatch();

    private static Texture2D RoundPatch()
    {
        const int size = 64;
        var texture = new Texture2D(size, size, new Color32(0, 0, 0, 0)) { Name = NodeName };
        var pixels = texture.GetWritablePixels();
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float r = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(size / 2f)) / (size / 2f);
                float k = MathF.Max(0f, 1f - r);
                pixels[y * size + x] = new Color32(0, 0, 0, (byte)(255f * k * k * (3f - 2f * k)));
            }
        return texture;
    }

    private static Texture2D Patch(List<(Vector2 At, float Weight)> near, Vector2 min, Vector2 size, float softness, float strength)
    {
        var density = new float[Cells * Cells];
        foreach (var (at, weight) in near)
        {
            int x = Math.Clamp((int)((at.X - min.X) / size.X * Cells), 0, Cells - 1);
            // The plane's v runs toward -Z.
            int y = Math.Clamp((int)((min.Y + size.Y - at.Y) / size.Y * Cells), 0, Cells - 1);
            density[y * Cells + x] += weight;
        }
        int radius = Math.Max(1, (int)(softness / MathF.Max(size.X, size.Y) * Cells));
        // Three box blurs come close to a gaussian.
        for (int pass = 0; pass < 3; pass++) density = Blur(Blur(density, radius, 1, Cells), radius, Cells, 1);
        float peak = density.Max();
        var texture = new Texture2D(Cells, Cells, new Color32(0, 0, 0, 0)) { Name = NodeName };
        var pixels = texture.GetWritablePixels();
        for (int i = 0; i < density.Length; i++)
        {
            // Dense spots saturate instead of one dark blot under the palm; the last few texels fade to nothing.
            float k = 1f - MathF.Exp(-4f * density[i] / MathF.Max(peak, 1e-6f));
            int x = i % Cells, y = i / Cells;
            float border = Math.Clamp(Math.Min(Math.Min(x, y), Math.Min(Cells - 1 - x, Cells - 1 - y)) / 4f, 0f, 1f);
            pixels[i] = new Color32(0, 0, 0, (byte)(255f * strength * k * border));
        }
        return texture;
    }

    private static float[] Blur(float[] source, int radius, int step, int across)
    {
        var result = new float[source.Length];
        for (int line = 0; line < Cells; line++)
            for (int i = 0; i < Cells; i++)
            {
                float sum = 0f;
                for (int k = -radius; k <= radius; k++)
                {
                    int j = Math.Clamp(i + k, 0, Cells - 1);
                    sum += source[line * across + j * step];
                }
                result[line * across + i * step] = sum / (2 * radius + 1);
            }
        return result;
    }

    private static float Squared(float x) => x * x;

    private static Matrix4x4 Inverse(Matrix4x4 m) => Matrix4x4.Invert(m, out var inverse) ? inverse : Matrix4x4.Identity;
}
