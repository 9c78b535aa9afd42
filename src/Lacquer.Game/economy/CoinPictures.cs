using System.Numerics;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Ui;

namespace Lacquer.Game.Economy;

/// <summary>Generated coin pictures for the screens that give coins.</summary>
public static class CoinPictures
{
    private static readonly Color Gold = new(1f, 0.8f, 0.25f);

    private static Sprite? _coinPile;

    /// <summary>Three coins leaning on each other, the picture of a coin gift.</summary>
    public static Sprite Pile() => _coinPile ??= SoftShapes.Draw("GiftCoins", 192, static (p, px) =>
    {
        var result = Color.Clear;
        foreach (var centre in new[] { new Vector2(0.33f, 0.38f), new Vector2(0.67f, 0.38f), new Vector2(0.5f, 0.62f) })
        {
            float r = Vector2.Distance(p, centre);
            float disc = SoftShapes.Coverage(0.22f - r, px);
            if (disc <= 0f) continue;
            float rim = SoftShapes.Coverage(r - 0.16f, px);
            var face = Color.Lerp(Gold, new Color(0.85f, 0.6f, 0.12f), rim);
            result = Color.Lerp(result, face, disc).WithAlpha(MathF.Max(result.A, disc));
        }
        return result;
    });
}
