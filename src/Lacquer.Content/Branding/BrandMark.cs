using Lacquer.Content.Materials;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Rendering;

namespace Lacquer.Content.Branding;

/// <summary>
/// The game's mark: a rose nail-polish bottle with a dark cap and a gloss stripe on a transparent ground, drawn
/// with soft (antialiased) edges. The same size always gives the same pixels.
/// </summary>
public static class BrandMark
{
    public static Texture2D Draw(int size)
    {
        size = Math.Clamp(size, 16, 1024);
        var texture = new Texture2D(size, size, new Color32(0, 0, 0, 0));
        var pixels = texture.GetWritablePixels();
        float pixel = 1f / size;
        var glass = Palette.DeepBlush;
        var cap = Palette.Charcoal;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                // Row 0 is the bottom row; u across, v up; shapes are signed distances in those units.
                float u = (x + 0.5f) * pixel, v = (y + 0.5f) * pixel;
                float body = RoundedBox(u - 0.5f, v - 0.33f, 0.3f, 0.28f, 0.12f);
                float neck = RoundedBox(u - 0.5f, v - 0.65f, 0.1f, 0.06f, 0.02f);
                float top = RoundedBox(u - 0.5f, v - 0.82f, 0.13f, 0.14f, 0.05f);
                float gloss = RoundedBox(u - 0.36f, v - 0.36f, 0.04f, 0.15f, 0.04f);
                var colour = new Color(0f, 0f, 0f, 0f);
                colour = Over(colour, glass, Coverage(Math.Min(body, neck), pixel));
                colour = Over(colour, Color.Lerp(glass, Color.White, 0.75f), Coverage(gloss, pixel) * 0.85f);
                colour = Over(colour, cap, Coverage(top, pixel));
                pixels[y * size + x] = colour.ToColor32();
            }
        }
        return texture;
    }

    private static float RoundedBox(float dx, float dy, float halfWidth, float halfHeight, float radius)
    {
        float qx = MathF.Abs(dx) - halfWidth + radius, qy = MathF.Abs(dy) - halfHeight + radius;
        float outside = MathF.Sqrt(MathF.Max(qx, 0f) * MathF.Max(qx, 0f) + MathF.Max(qy, 0f) * MathF.Max(qy, 0f));
        return outside + MathF.Min(MathF.Max(qx, qy), 0f) - radius;
    }

    private static float Coverage(float distance, float pixel) => Math.Clamp(0.5f - distance / pixel, 0f, 1f);

    private static Color Over(Color under, Color over, float alpha)
    {
        if (alpha <= 0f) return under;
        float a = alpha + under.A * (1f - alpha);
        if (a <= 0f) return under;
        Color mixed = Color.Lerp(under.WithAlpha(1f), over.WithAlpha(1f), alpha / a);
        return mixed.WithAlpha(a);
    }
}
