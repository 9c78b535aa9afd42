/*
 * Checks that a horizontal row with ShrinkToFit scales its children down only when they need more
 * room than the row has. The test builds a canvas with a 1000 wide row of square cards, runs
 * frames and reads the cards' screen rectangles.
 */
using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Ui;

namespace Lacquer.Engine.Tests.Ui;

public class ShrinkToFitTests
{
    /// <summary>
    /// With 20 between cards of 180, three need 3 * 180 + 2 * 20 = 580 and fit in 1000, while nine
    /// need 1620 + 160 = 1780 and do not.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(9, true)]
    public void A_row_too_long_for_its_rectangle_shrinks_its_children_to_fit_and_a_short_one_keeps_their_size(int count, bool shrinks)
    {
        using var world = new GameWorld();
        world.Logger.EchoToStandardError = false;
        world.MakeCurrent();
        var canvas = world.Create("Canvas");
        canvas.AddComponent<Canvas>();
        RectTransform.Of(canvas);
        var row = world.Create("Row", canvas.Transform);
        var rowRect = RectTransform.Of(row);
        rowRect.SizeDelta = new Vector2(1000f, 200f);
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 20f;
        layout.ShrinkToFit = true;
        var cards = new List<RectTransform>();
        for (int i = 0; i < count; i++)
        {
            var card = world.Create("Card" + i, row.Transform);
            var rect = RectTransform.Of(card);
            rect.SizeDelta = new Vector2(180f, 180f);
            card.AddComponent<Image>();
            cards.Add(rect);
        }
        world.Frame(1f / 60f);
        world.Frame(1f / 60f);
        var box = rowRect.ScreenRect;
        foreach (var card in cards)
        {
            var r = card.ScreenRect;
            Assert.InRange(r.X, box.X - 0.5f, box.XMax);
            Assert.InRange(r.XMax, box.X, box.XMax + 0.5f);
            // Square cards stay square: the shrink is a scale, not a squeeze.
            Assert.Equal(r.Width, r.Height, 2);
        }
        // The gaps keep their full width and only the cards give way: for nine, (1000 - 160) / 9 =
        // 93.33. The factor box.Width / 1000 turns canvas units into screen pixels.
        float expected = shrinks ? (1000f - 20f * (count - 1)) / count : 180f;
        Assert.Equal(expected * box.Width / 1000f, cards[0].ScreenRect.Width, 1);
    }
}
