using Lacquer.Engine.Maths;
using Lacquer.Engine.Rendering;

namespace Lacquer.Content.Materials;

/// <summary>
/// Generated nail looks laid out for the nail surfaces' texture layout: u across the nail, v from the cuticle (0) to
/// the tip of the free edge (1). <c>freeEdgeStartV</c> is where the pale free edge begins. Each call makes a new
/// texture; the same arguments always give the same pixels.
/// </summary>
public static class NailTextures
{
    public const int Width = 64;
    public const int Height = 128;

    /// <summary>A healthy, clean nail: pink bed, pale half-moon at the base, white free edge.</summary>
    public static Texture2D Clean(float freeEdgeStartV) => Paint((u, v) => CleanAt(u, v, freeEdgeStartV));

    /// <summary>An unkempt nail: yellowed, ridged, with a greyish, uneven free edge.</summary>
    public static Texture2D Ugly(float freeEdgeStartV, int seed = 7)
    {
        var random = new Random(seed);
        var ridges = new float[Width];
        for (int x = 0; x < Width; x++) ridges[x] = (float)random.NextDouble();
        var yellow = new Color(0.93f, 0.84f, 0.62f);
        return Paint((u, v) =>
        {
            var clean = CleanAt(u, v, freeEdgeStartV);
            int column = Math.Min(Width - 1, (int)(u * Width));
            float ridge = 0.12f * ridges[column] + 0.06f * MathF.Sin(u * 40f);
            var stained = Color.Lerp(clean, yellow, 0.55f + 0.3f * v);
            return Color.Lerp(stained, Palette.Charcoal, ridge * 0.5f).WithAlpha(1f);
        });
    }

    /// <summary>Old polish of <paramref name="polish"/> colour, chipped near the edges and the tip.</summary>
    public static Texture2D WornOff(float freeEdgeStartV, Color polish, int seed)
    {
        var random = new Random(seed);
        var chips = new (float U, float V, float Radius)[9];
        for (int i = 0; i < chips.Length; i++)
        {
            // Chips gather along the sides and at the free edge, where polish wears first.
            float u = random.NextDouble() < 0.5 ? (float)random.NextDouble() * 0.25f : 0.75f + (float)random.NextDouble() * 0.25f;
            if (i % 3 == 0) u = (float)random.NextDouble();
            float v = i % 3 == 0 ? 0.8f + 0.2f * (float)random.NextDouble() : (float)random.NextDouble();
            chips[i] = (u, v, 0.08f + 0.12f * (float)random.NextDouble());
        }
        return Paint((u, v) =>
        {
            var clean = CleanAt(u, v, freeEdgeStartV);
            if (v < 0.06f) return clean;
            foreach (var chip in chips)
            {
                float du = (u - chip.U) * 1.6f, dv = v - chip.V;
                if (du * du + dv * dv < chip.Radius * chip.Radius) return clean;
            }
            return Color.Lerp(polish, Color.White, 0.08f * MathF.Sin(v * 30f + u * 7f)).WithAlpha(1f);
        });
    }

    /// <summary>
    /// A see-through guide for the marking band (its v runs across the band): a dashed line to cut along, or for
    /// filing a soft stripe with arrows pointing into the nail.
    /// </summary>
    public static Texture2D Marking(bool forCutting) => Paint((u, v) =>
    {
        var ink = forCutting ? Palette.DeepBlush : Palette.DeepLilac;
        float distance = MathF.Abs(v - 0.5f);
        if (forCutting)
        {
            bool dash = ((int)(u * 8f) & 1) == 0;
            return dash && distance < 0.08f ? ink : Color.Clear;
        }
        float chevron = MathF.Abs(u * 6f % 1f - 0.5f) * 0.5f;
        bool arrow = MathF.Abs(v - 0.35f - chevron) < 0.05f;
        float stripe = distance < 0.18f ? 0.45f : 0f;
        return ink.WithAlpha(arrow ? 0.95f : stripe);
    });

    /// <summary>Fine dark hairs on a clear ground, for the hair patches on the back of the hand.</summary>
    public static Texture2D HairStrands(Color hair, int seed = 3)
    {
        var texture = new Texture2D(128, 128, new Color32(0, 0, 0, 0));
        var random = new Random(seed);
        var ink = hair.ToColor32();
        for (int strand = 0; strand < 140; strand++)
        {
            float x = random.Next(128), y = random.Next(128);
            float angle = 1.2f + 0.6f * (float)random.NextDouble();
            int length = 5 + random.Next(6);
            for (int step = 0; step < length; step++)
                texture.SetPixel((int)(x + MathF.Cos(angle) * step), (int)(y + MathF.Sin(angle) * step), ink);
        }
        return texture;
    }

    private static Color CleanAt(float u, float v, float freeEdgeStartV)
    {
        float across = MathF.Abs(u - 0.5f) * 2f;
        var bed = Color.Lerp(Palette.NailBed, Palette.BlushPink, across * 0.4f);
        float moon = v < 0.2f && (u - 0.5f) * (u - 0.5f) * 4f + (v / 0.2f) * (v / 0.2f) < 1f ? 0.6f : 0f;
        var color = Color.Lerp(bed, Palette.NailFreeEdge, moon);
        float edge = MathUtil.Clamp01((v - freeEdgeStartV) / 0.04f + 0.5f);
        return Color.Lerp(color, Palette.NailFreeEdge, edge).WithAlpha(1f);
    }

    private static Texture2D Paint(Func<float, float, Color> colorAt)
    {
        var pixels = new Color32[Width * Height];
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                pixels[y * Width + x] = colorAt((x + 0.5f) / Width, (y + 0.5f) / Height).ToColor32();
        var texture = new Texture2D(Width, Height);
        texture.SetPixels(pixels);
        return texture;
    }
}
