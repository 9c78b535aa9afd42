using System.Numerics;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Rendering;
using Lacquer.Engine.Ui;

namespace Lacquer.Game.Upgrades;

/// <summary>The badges of a price (a gold coin; a rose disc with a white play triangle for a video) and the pointer.</summary>
public static class UpgradeIcons
{
    private const int Size = 64;
    private static Sprite? _coin, _video, _pointer;

    public static Sprite Coin => _coin ??= Draw("Icon_Coin", (p, r) =>
    {
        float ring = MathF.Abs(r - 22f) < 2.2f ? 1f : 0f;
        return r > 30f ? default : Color.Lerp(new Color(0.95f, 0.76f, 0.3f), new Color(0.8f, 0.55f, 0.15f), ring);
    });

    public static Sprite Video => _video ??= Draw("Icon_Video", (p, r) =>
    {
        if (r > 30f) return default;
        // A triangle pointing right, centred a little right of the disc's middle.
        var q = p - new Vector2(Size / 2f + 3f, Size / 2f);
        bool inTriangle = q.X > -10f && q.X < 12f && MathF.Abs(q.Y) < (12f - q.X) * 0.55f;
        return inTriangle ? Color.White : new Color(0.91f, 0.45f, 0.58f);
    });

    /// <summary>A rose arrow pointing down, for the forced upgrade's pointer.</summary>
    public static Sprite Pointer => _pointer ??= Draw("Icon_Pointer", (p, r) =>
    {
        var q = p - new Vector2(Size / 2f, Size / 2f);
        bool head = q.Y < 6f && q.Y > -26f && MathF.Abs(q.X) < (q.Y + 26f) * 0.8f;
        bool shaft = q.Y >= 6f && q.Y < 28f && MathF.Abs(q.X) < 8f;
        return head || shaft ? new Color(0.91f, 0.45f, 0.58f) : default;
    });

    private static Sprite Draw(string name, Func<Vector2, float, Color> shade)
    {
        var texture = new Texture2D(Size, Size, new Color32(0, 0, 0, 0)) { Name = name };
        var pixels = texture.GetWritablePixels();
        var centre = new Vector2(Size / 2f);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                pixels[y * Size + x] = shade(p, Vector2.Distance(p, centre)).ToColor32();
            }
        return new Sprite(name, new Vector2(Size)) { Texture = texture };
    }
}
