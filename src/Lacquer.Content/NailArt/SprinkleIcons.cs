/*
 * Paints sprinkle thumbnails pixel by pixel and keeps them in a static cache. Thumbnail, under a
 * lock, returns the cached sprite or has Draw make it. Draw takes colour and form from LookOf,
 * then asks InPiece about each badge pixel unless the form is a slash. Callers asking for the same
 * name share one sprite, so a change to it shows everywhere.
 */
using System.Numerics;
using Lacquer.Content.Materials;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Rendering;
using Lacquer.Engine.Ui;

namespace Lacquer.Content.NailArt;

/// <summary>
/// Thumbnails of the sprinkle types for the sprinkle list: a cream badge scattered with small pieces in the type's
/// colour and form ("None" is an empty badge with a slash). Made once per name and shared.
/// </summary>
public static class SprinkleIcons
{
    public const int Size = 96;
    private static readonly Dictionary<string, Sprite> Made = new(StringComparer.Ordinal);

    private enum Piece { Dot, Star, Diamond, Wing, Cone, Slash }

    /// <summary>
    /// Piece centres in pixels of the 96-pixel square; like the badge radius of 44 in Draw, they do
    /// not scale with Size.
    /// </summary>
    private static readonly Vector2[] Spots = { new(30, 34), new(62, 28), new(48, 52), new(28, 66), new(66, 66) };

    public static Sprite Thumbnail(string sprinkle)
    {
        ArgumentNullException.ThrowIfNull(sprinkle);
        // Games in several worlds at once (the tests) share the thumbnails.
        lock (Made)
        {
            // Drawing inside the lock keeps two threads from making the same name twice or writing
            // the dictionary together.
            if (!Made.TryGetValue(sprinkle, out var sprite)) Made[sprinkle] = sprite = Draw(sprinkle);
            return sprite;
        }
    }

    private static Sprite Draw(string sprinkle)
    {
        var (tone, piece) = LookOf(sprinkle);
        var texture = new Texture2D(Size, Size, new Color32(255, 255, 255, 0)) { Name = "Sprinkle_" + sprinkle };
        var pixels = texture.GetWritablePixels();
        var cream = Palette.Cream.ToColor32();
        var ink = tone.ToColor32();
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float badge = Vector2.Distance(p, new Vector2(Size / 2f)) - 44f;
                // Skipped pixels keep the texture's transparent fill.
                if (badge > 1f) continue;
                bool inked = piece == Piece.Slash ? MathF.Abs(p.X - p.Y) < 5f && badge < -6f : InPiece(piece, p);
                var c = inked ? ink : cream;
                // Fades the rim over one pixel: a badge of 0 or less gives 255, 0.5 gives 127 and
                // 1 gives 0.
                byte alpha = (byte)(255 * MathUtil.Clamp01(1f - badge));
                pixels[y * Size + x] = new Color32(c.R, c.G, c.B, alpha);
            }
        return new Sprite("Sprinkle_" + sprinkle, new Vector2(Size)) { Texture = texture };
    }

    /// <summary>
    /// Matching is case-sensitive, and an unlisted name gets the charcoal slash instead of an
    /// error.
    /// </summary>
    private static (Color, Piece) LookOf(string sprinkle) => sprinkle switch
    {
        "Stars" => (Palette.Gold, Piece.Star),
        "Butterflies" => (Palette.DeepLilac, Piece.Wing),
        "Christmas" => (Palette.DeepMint, Piece.Cone),
        "Crystal" => (Palette.Lilac, Piece.Diamond),
        "GoldenBeads" => (Palette.Gold, Piece.Dot),
        "Mirror" => (Palette.Chrome, Piece.Diamond),
        "Pyramids" => (Palette.Butter, Piece.Cone),
        "Rhinestones" => (Palette.DeepBlush, Piece.Dot),
        _ => (Palette.Charcoal, Piece.Slash),
    };

    private static bool InPiece(Piece piece, Vector2 p)
    {
        foreach (var spot in Spots)
        {
            var q = p - spot;
            float r = q.Length(), angle = MathF.Atan2(q.Y, q.X);
            // The star's reach swings from 9 pixels at its five points to 0.9 between them; the
            // cone's half-width shrinks from 7.2 at q.Y = -8 to 0 at 8.
            bool inside = piece switch
            {
                Piece.Dot => r < 7f,
                Piece.Star => r < 9f * (0.55f + 0.45f * MathF.Cos(5f * angle)),
                Piece.Diamond => MathF.Abs(q.X) + MathF.Abs(q.Y) * 0.7f < 8f,
                Piece.Wing => Vector2.Distance(q, new Vector2(-4f, 0f)) < 5f || Vector2.Distance(q, new Vector2(4f, 0f)) < 5f,
                Piece.Cone => q.Y > -8f && q.Y < 8f && MathF.Abs(q.X) < (8f - q.Y) * 0.45f,
                _ => false,
            };
            if (inside) return true;
        }
        return false;
    }
}
