using Lacquer.Engine.Ui;

namespace Lacquer.Game.Economy.GiftBox;

public enum GiftType
{
    Coin = 0,
    Color = 1,
    NailShape = 2,
    Pattern = 3,
}

/// <summary>One kind of gift the box may hold, its relative weight and its pictures (the first is shown for coins).</summary>
public sealed class GiftData
{
    public GiftType giftType;
    public float giftWeightage;
    public Sprite[] giftSprites = Array.Empty<Sprite>();

    /// <summary>Whether the kind can be given now; recomputed on each claim.</summary>
    public bool isAvailable;

    /// <summary>Coins most often; a colour or a shape now and then; the art preview seldom.</summary>
    public static GiftData[] Defaults() =>
    [
        new() { giftType = GiftType.Coin, giftWeightage = 50f },
        new() { giftType = GiftType.Color, giftWeightage = 20f },
        new() { giftType = GiftType.NailShape, giftWeightage = 20f },
        new() { giftType = GiftType.Pattern, giftWeightage = 10f },
    ];
}

/// <summary>The weighted draw among the available gift kinds.</summary>
public static class GiftChooser
{
    /// <summary>The sum of the weights of the available kinds; a negative weight counts as none.</summary>
    public static float TotalWeight(IReadOnlyList<GiftData> gifts)
    {
        float total = 0f;
        foreach (var gift in gifts)
            if (gift.isAvailable) total += Math.Max(0f, gift.giftWeightage);
        return total;
    }

    /// <summary>
    /// The index of the gift that <paramref name="draw"/> (in [0, total]) lands on: walking the available kinds, the
    /// first at which the draw drops below 0. A draw at the very top, rounding or all-zero weights reach no kind:
    /// then the last available kind wins, never an unavailable one; with none available, the coins (−1 without them).
    /// </summary>
    public static int Choose(IReadOnlyList<GiftData> gifts, float draw)
    {
        int lastAvailable = -1;
        for (int i = 0; i < gifts.Count; i++)
        {
            if (!gifts[i].isAvailable) continue;
            lastAvailable = i;
            draw -= Math.Max(0f, gifts[i].giftWeightage);
            if (draw < 0f) return i;
        }
        if (lastAvailable >= 0) return lastAvailable;
        for (int i = 0; i < gifts.Count; i++)
            if (gifts[i].giftType == GiftType.Coin) return i;
        return -1;
    }
}
