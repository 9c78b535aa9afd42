using Lacquer.Game.Economy.GiftBox;

namespace Lacquer.Game.Tests.GiftBox;

public class GiftChooserTests
{
    // Kinds in the order Coin, Color, NailShape, Pattern; "-" marks an unavailable kind.
    [Theory]
    [InlineData("50 20 20 10", 0f, 0)]
    [InlineData("50 20 20 10", 49.9f, 0)]
    [InlineData("50 20 20 10", 50f, 1)]
    [InlineData("50 20 20 10", 95f, 3)]
    [InlineData("50 - 20 10", 55f, 2)]
    [InlineData("50 20 20 -", 90f, 2)] // the draw at the very top of the closed range
    [InlineData("50 - - -", 50f, 0)]
    [InlineData("- 20 20 10", 0f, 1)] // coins switched off: entry 0 is never the fallback
    [InlineData("0 0 0 -", 0f, 2)] // all weights 0: the last available kind
    [InlineData("- - - -", 0f, 0)] // nothing available at all: coins
    [InlineData("-10 20 - -", 0f, 1)] // a negative weight counts as none
    public void The_draw_lands_on_an_available_kind(string weights, float draw, int expected)
    {
        var gifts = Parse(weights);
        Assert.Equal(expected, GiftChooser.Choose(gifts, draw));
        Assert.True(gifts[expected].isAvailable || Array.TrueForAll(gifts, g => !g.isAvailable));
    }

    [Fact]
    public void The_total_counts_only_available_kinds() => Assert.Equal(30f, GiftChooser.TotalWeight(Parse("- 20 - 10")));

    private static GiftData[] Parse(string weights)
    {
        var parts = weights.Split(' ');
        var gifts = GiftData.Defaults();
        for (int i = 0; i < gifts.Length; i++)
        {
            gifts[i].isAvailable = parts[i] != "-";
            gifts[i].giftWeightage = gifts[i].isAvailable ? float.Parse(parts[i], System.Globalization.CultureInfo.InvariantCulture) : 99f;
        }
        return gifts;
    }
}
