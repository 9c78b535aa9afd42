/*
 * Opens gift box after gift box in the booted game and records what each one gives, until no
 * colour or shape is locked and ten further boxes have been opened. The locked ids are noted
 * before the first box, and the recorded gifts are compared with them at the end.
 */
using Lacquer.Game.Core.Events;
using Lacquer.Game.Economy.GiftBox;
using Lacquer.Game.Painting;
using Lacquer.Game.Painting.Shapes;
using Lacquer.Game.Tests.Startup;

namespace Lacquer.Game.Tests.GiftBox;

public sealed class GiftBoxContentsTests
{
    [Fact]
    public void Boxes_in_the_booted_game_give_each_locked_colour_and_shape_once_and_then_only_coins_or_art()
    {
        using var run = new StartupRun().Boot();
        Assert.True(run.RunUntilGameplay());
        run.Host.RunSeconds(1f);
        var world = run.Host.World;
        var panel = world.FindObjectOfType<GiftBoxPanel>(includeInactive: true)!;
        var colors = ColorDataManager.Instance.colorStoreData.nailColorOptions;
        var shapes = NailArtStateManager.Instance.nailArtState.NailArt;
        // The ids are copied into a set now, since the boxes flip isUnlocked on these same entries
        // and a later query would find fewer.
        var lockedColors = colors.Where(c => !c.isUnlocked).Select(c => c.colorId.ToString()).ToHashSet();
        var lockedShapes = shapes.Where(s => !s.isUnlocked).Select(s => s.Identifier).ToHashSet();
        Assert.NotEmpty(lockedColors);
        Assert.NotEmpty(lockedShapes);
        // Coins weigh nothing here, so every box that can give a colour or a shape does.
        panel.giftDatas[0].giftWeightage = 0f;
        var given = new List<GivenGift>();
        // Art gifts come in between at random, so the boxes go on until nothing is locked (with a bound, should one
        // never come), and then ten more.
        int limit = 4 * (lockedColors.Count + lockedShapes.Count) + 10, after = 0;
        for (int box = 0; box < limit && after < 10; box++)
        {
            // Tested before the box opens, so the box that unlocks the last item is not counted
            // among the ten.
            if (colors.All(c => c.isUnlocked) && shapes.All(s => s.isUnlocked)) after++;
            UiManager.Instance.RaiseOnGiftBoxScreen();
            run.Host.RunSeconds(0.1f);
            Assert.True(panel.IsShown);
            panel.ComputeAvailability();
            panel.giftRewardTypeIndex = panel.ChooseGift();
            UiManager.Instance.RaiseOnGiftBoxClaimed();
            given.Add(panel.LastGift!);
            panel.OnTapToContinuePress();
            run.Host.RunSeconds(0.1f);
            Assert.False(panel.IsShown);
        }

        var colorGifts = given.Where(g => g.Type == GiftType.Color).Select(g => g.Item!).ToList();
        var shapeGifts = given.Where(g => g.Type == GiftType.NailShape).Select(g => g.Item!).ToList();
        // Sorted lists are compared, not sets, so an item given twice fails the test as surely as
        // one never given.
        Assert.Equal(lockedColors.OrderBy(x => x), colorGifts.OrderBy(x => x));
        Assert.Equal(lockedShapes.OrderBy(x => x), shapeGifts.OrderBy(x => x));
        Assert.All(colors, c => Assert.True(c.isUnlocked));
        Assert.All(shapes, s => Assert.True(s.isUnlocked));
        panel.ComputeAvailability();
        Assert.Equal(new[] { true, false, false }, panel.giftDatas.Take(3).Select(g => g.isAvailable));
        Assert.All(given.Where(g => g.Type == GiftType.Color), g => Assert.NotNull(g.Picture));
    }
}
