/*
 * Builds polish textures in memory, pixel by pixel, from a name and a tone. Both public methods
 * take the finish from the name through FinishOf and then ask Shade for each pixel's colour, so a
 * nail and a bottle given the same name and tone share one pattern. Each call allocates a new
 * texture, and nothing is random.
 */
using System.Numerics;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Rendering;
using Lacquer.Engine.Ui;

namespace Lacquer.Game.Painting;

/// <summary>
/// Generated polish pictures: the texture painted on a nail and the bottle shown on a palette button. The finish
/// is read from the colour's name ("Glitter_…", "Gradient_…", "Pattern_…"; anything else is gloss).
/// </summary>
public static class PolishSwatches
{
    private const int PaintSize = 64;
    private const int BottleWidth = 64, BottleHeight = 96;

    public static Texture2D Paint(string name, Color tone)
    {
        // The checker repeats every 16 pixels, so it tiles without a seam at 64; the gradient
        // jumps back to the plain tone there.
        var texture = new Texture2D(PaintSize, PaintSize) { Name = name, Repeat = true };
        var pixels = texture.GetWritablePixels();
        var finish = FinishOf(name);
        for (int y = 0; y < PaintSize; y++)
            for (int x = 0; x < PaintSize; x++)
                pixels[y * PaintSize + x] = Shade(finish, tone, x, y).ToColor32();
        return texture;
    }

    /// <summary>A rounded bottle with a cap and a highlight, the body in the tone and the rest transparent.</summary>
    public static Sprite Bottle(string name, Color tone)
    {
        var texture = new Texture2D(BottleWidth, BottleHeight, new Color32(0, 0, 0, 0)) { Name = name };
        var pixels = texture.GetWritablePixels();
        var cap = new Color(0.36f, 0.2f, 0.32f);
        var finish = FinishOf(name);
        for (int y = 0; y < BottleHeight; y++)
            for (int x = 0; x < BottleWidth; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                Color? c = null;
                if (InRoundedBox(p, new Vector2(6, 4), new Vector2(58, 62), 16f)) c = Shade(finish, tone, x, y);
                else if (InRoundedBox(p, new Vector2(22, 62), new Vector2(42, 92), 5f)) c = cap;
                // Pixels outside both boxes keep the transparent fill given to the constructor.
                if (c is not { } colour) continue;
                // A soft highlight strip on the glass.
                if (x is >= 14 and <= 19 && y is >= 14 and <= 52) colour = Color.Lerp(colour, Color.White, 0.45f);
                pixels[y * BottleWidth + x] = colour.ToColor32();
            }
        return new Sprite(name, new Vector2(BottleWidth, BottleHeight)) { Texture = texture };
    }

    private enum Finish { Gloss, Glitter, Gradient, Pattern }

    private static Finish FinishOf(string name)
    {
        // Without a slash LastIndexOf gives -1, so the slice starts at 0 and keeps the whole name.
        var leaf = name[(name.LastIndexOf('/') + 1)..];
        if (leaf.StartsWith("Glitter", StringComparison.Ordinal)) return Finish.Glitter;
        if (leaf.StartsWith("Gradient", StringComparison.Ordinal)) return Finish.Gradient;
        if (leaf.StartsWith("Pattern", StringComparison.Ordinal)) return Finish.Pattern;
        return Finish.Gloss;
    }

    private static Color Shade(Finish finish, Color tone, int x, int y)
    {
        switch (finish)
        {
            case Finish.Glitter:
                // A fixed hash sprinkles bright flecks.
                uint h = (uint)(x * 73856093) ^ (uint)(y * 19349663);
                // About one pixel in eleven is a fleck, at the same places on every call. From x =
                // 30 the first product exceeds int, so the hash relies on unchecked wrapping.
                return (h % 11) == 0 ? Color.Lerp(tone, Color.White, 0.7f) : tone;
            case Finish.Gradient:
                // Row 0 is the plain tone, row 32 is 30% towards white and row 63 about 59%.
                return Color.Lerp(tone, Color.White, y / (float)PaintSize * 0.6f);
            case Finish.Pattern:
                return ((x / 8 + y / 8) & 1) == 0 ? tone : Color.Lerp(tone, Color.White, 0.5f);
            default:
                return tone;
        }
    }

    private static bool InRoundedBox(Vector2 p, Vector2 min, Vector2 max, float radius)
    {
        if (p.X < min.X || p.Y < min.Y || p.X > max.X || p.Y > max.Y) return false;
        // Clamping to the box shrunk by the radius finds the nearest corner-circle centre. For the
        // bottle body, (6.5, 4.5) clamps to (22, 20); the squared distance 480.5 exceeds 256, so
        // the corner is cut. Both sides must measure at least twice the radius.
        var inner = Vector2.Clamp(p, min + new Vector2(radius), max - new Vector2(radius));
        return Vector2.DistanceSquared(p, inner) <= radius * radius;
    }
}
