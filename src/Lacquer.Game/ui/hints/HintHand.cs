using System.Numerics;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Rendering;
using Lacquer.Engine.Ui;

namespace Lacquer.Game.Ui.Hints;

/// <summary>The hint's hand: a white pointing hand with a soft plum outline, its index fingertip at the top.</summary>
internal static class HintHand
{
    private const int Size = 96;
    private const float Outline = 3.5f;

    /// <summary>Where the fingertip lies in the picture, as a share of its size (the image's pivot).</summary>
    public static readonly Vector2 Fingertip = new(46f / Size, 94f / Size);

    private static readonly (Vector2 A, Vector2 B, float R)[] Parts =
    {
        (new(46, 56), new(46, 85), 8.5f),   // index finger
        (new(42, 28), new(60, 28), 17f),    // palm
        (new(42, 38), new(60, 38), 17f),
        (new(58, 52), new(58, 52), 8f),     // folded fingers
        (new(69, 46), new(69, 46), 7.5f),
        (new(27, 38), new(35, 54), 7f),     // thumb
    };

    private static Sprite? _sprite;

    public static Sprite Sprite => _sprite ??= Draw();

    private static Sprite Draw()
    {
        var texture = new Texture2D(Size, Size, new Color32(255, 255, 255, 0)) { Name = "HintHand" };
        var pixels = texture.GetWritablePixels();
        var ink = new Color(0.36f, 0.2f, 0.32f);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float inside = float.NegativeInfinity;
                foreach (var (a, b, r) in Parts) inside = MathF.Max(inside, r - Gameplay.UiIcons.DistanceToSegment(p, a, b));
                float fill = MathUtil.Clamp01(inside - Outline + 0.5f);
                float edge = MathUtil.Clamp01(inside + 0.5f);
                pixels[y * Size + x] = Color.Lerp(ink, Color.White, fill).WithAlpha(edge).ToColor32();
            }
        return new Sprite("HintHand", new Vector2(Size)) { Texture = texture };
    }
}
