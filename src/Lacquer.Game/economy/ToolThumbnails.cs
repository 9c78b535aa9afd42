using System.Numerics;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Ui;

namespace Lacquer.Game.Economy;

/// <summary>
/// Drawn tool thumbnails: a pastel disc with a white silhouette of the tool made of a few rounded strokes. Made once
/// per identifier and shared.
/// </summary>
public static class ToolThumbnails
{
    public const int Size = 128;

    private readonly record struct Stroke(Vector2 A, Vector2 B, float Radius);

    private static readonly Dictionary<string, Sprite> _made = new(StringComparer.Ordinal);

    /// <summary>A thumbnail database holding every listed tool's picture.</summary>
    public static ToolImageDatabase DatabaseFor(IEnumerable<UnlockItemData> items)
    {
        var database = new ToolImageDatabase();
        foreach (var item in items)
            database.toolReferencesData.Add(new ToolReferenceData { identifier = item.identifier, toolThumbnail = For(item.identifier) });
        return database;
    }

    // Games run side by side in tests share the pictures.
    public static Sprite For(string identifier)
    {
        lock (_made)
        {
            if (_made.TryGetValue(identifier, out var sprite)) return sprite;
            var (tone, strokes) = Design(identifier);
            sprite = SoftShapes.Draw("Icon_" + identifier, Size, (p, px) => Shade(p, px, tone, strokes));
            _made[identifier] = sprite;
            return sprite;
        }
    }

    // Strokes in units of the icon (0..1, y up).
    private static (Color Tone, Stroke[] Strokes) Design(string identifier) => identifier switch
    {
        "NailPolish" => (new Color(0.95f, 0.55f, 0.68f), new[] { S(0.5f, 0.28f, 0.5f, 0.5f, 0.17f), S(0.5f, 0.6f, 0.5f, 0.76f, 0.06f) }),
        "NailPolishRemover" => (new Color(0.6f, 0.8f, 0.95f), new[] { S(0.5f, 0.26f, 0.5f, 0.56f, 0.14f), S(0.44f, 0.68f, 0.6f, 0.76f, 0.05f) }),
        "NailCutter" => (new Color(0.72f, 0.66f, 0.92f), new[] { S(0.3f, 0.32f, 0.72f, 0.62f, 0.06f), S(0.3f, 0.62f, 0.72f, 0.32f, 0.06f) }),
        "NailFiler" => (new Color(0.98f, 0.75f, 0.5f), new[] { S(0.3f, 0.3f, 0.7f, 0.7f, 0.07f) }),
        "CuticlePusher" => (new Color(0.6f, 0.88f, 0.78f), new[] { S(0.32f, 0.3f, 0.62f, 0.6f, 0.04f), S(0.62f, 0.6f, 0.7f, 0.68f, 0.08f) }),
        "HairTrimmer" => (new Color(0.85f, 0.72f, 0.6f), new[] { S(0.5f, 0.26f, 0.5f, 0.62f, 0.11f), S(0.38f, 0.72f, 0.62f, 0.72f, 0.05f) }),
        "ElectricNailBuffer" => (new Color(0.96f, 0.86f, 0.45f), new[] { S(0.36f, 0.36f, 0.58f, 0.58f, 0.1f), S(0.62f, 0.62f, 0.7f, 0.7f, 0.08f) }),
        "NailArtBrush" => (new Color(0.9f, 0.6f, 0.85f), new[] { S(0.3f, 0.3f, 0.6f, 0.6f, 0.035f), S(0.62f, 0.62f, 0.72f, 0.72f, 0.07f) }),
        "NailSprinkles" => (new Color(0.98f, 0.68f, 0.6f), new[] { S(0.35f, 0.4f, 0.35f, 0.4f, 0.07f), S(0.62f, 0.36f, 0.62f, 0.36f, 0.06f), S(0.5f, 0.64f, 0.5f, 0.64f, 0.08f) }),
        _ => (new Color(0.8f, 0.8f, 0.85f), new[] { S(0.5f, 0.5f, 0.5f, 0.5f, 0.15f) }),
    };

    private static Stroke S(float ax, float ay, float bx, float by, float r) => new(new Vector2(ax, ay), new Vector2(bx, by), r);

    private static Color Shade(Vector2 p, float px, Color tone, Stroke[] strokes)
    {
        float disc = SoftShapes.Coverage(0.47f - Vector2.Distance(p, new Vector2(0.5f)), px);
        if (disc <= 0f) return Color.Clear;
        float glyph = 0f;
        foreach (var s in strokes) glyph = MathF.Max(glyph, SoftShapes.Coverage(s.Radius - SoftShapes.DistanceToSegment(p, s.A, s.B), px));
        return Color.Lerp(tone, Color.White, glyph).WithAlpha(disc);
    }
}
