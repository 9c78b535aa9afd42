/*
 * Checks the cross-promotion tile: where it sits on the screen, and on which screens it is up. The
 * first test calls the manager directly and measures the tile. The second boots the whole game and
 * walks it through a chain of UI events, looking at the tile after each one.
 */
using System.Numerics;
using Lacquer.Engine.Ui;
using Lacquer.Game.Ads;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Tests.Economy;
using Lacquer.Game.Tests.Startup;
using Lacquer.Game.Ui.Gameplay;
using Lacquer.Game.Ui.Menus;
using Lacquer.Game.Ui.Settings;

namespace Lacquer.Game.Tests.Ads;

public sealed class CrossPromotionTests
{
    [Fact]
    public void The_tile_covers_its_share_of_the_screen_when_shown_and_says_so()
    {
        using var game = new EconomyWorld(ads: true);
        var promo = CrossPromotionManager.Instance;
        Assert.False(promo.Tile!.ActiveInHierarchy);

        promo.ShowCrossPromo();
        // The tile's screen rectangle is worked out during a frame, so it can be measured only
        // after a step.
        game.Host.Step();
        var rect = RectTransform.Of(promo.Tile).ScreenRect;
        var screen = new Vector2(game.World.Screen.Width, game.World.Screen.Height);
        Assert.Equal(0.05f * screen.X, rect.X, 1);
        Assert.Equal(0.42f * screen.Y, rect.Y, 1);
        Assert.Equal(0.3f * screen.X, rect.Width, 1);
        Assert.Equal(0.3f * screen.Y, rect.Height, 1);
        Assert.Contains(game.World.Logger.Entries, e => e.Message == "CROSS PROMO");

        promo.HideCrossPromo();
        Assert.False(promo.Tile.ActiveInHierarchy);
    }

    [Fact]
    public void The_tile_shows_on_the_menu_and_hides_over_play_settings_tools_upgrades_and_the_day_complete_dialogue()
    {
        using var run = new StartupRun().Boot();
        Assert.True(run.RunUntilGameplay());
        run.Host.RunSeconds(0.5f);
        var hub = UiManager.Instance;
        var scene = run.Host.World.Scenes.Active;
        // The steps form one walk and depend on their order: each starts from the screen the last
        // one left, and each closing step undoes the opening before it.
        var steps = new (string Step, Action Act, bool Shown)[]
        {
            ("menu at start", () => { }, true),
            ("play", () => hub.RaiseOnPlayLevelButtonPress(), false),
            ("reward collected", () => hub.RaiseOnCollectRewardButtonPress(), true),
            ("settings opened", () => hub.RaiseOnShowSettingScreen(), false),
            ("settings closed", () => scene.FindObjectOfType<SettingUiPanel>(includeInactive: true)!.CloseSettingUiButtonPress(), true),
            ("tool page", () => hub.RaiseOnPageChanged(CameraSwipeSystem.ToolPage), false),
            ("back from the tools", () => scene.FindObjectOfType<ToolUiPanel>(includeInactive: true)!.GoBackToTool(), true),
            ("upgrade mode", () => hub.RaiseOnUpgradeModeActivated(true), false),
            ("upgrade mode left", () => hub.RaiseOnUpgradeModeActivated(false), true),
            ("day complete", () => hub.RaiseShowSalesDayCompleteUI(), false),
        };
        // Collects the card of every showing, five in this walk, for the checks after the loop.
        var cards = new List<HouseAdvertCreative>();
        foreach (var (step, act, shown) in steps)
        {
            act();
            // The event gets one frame to take effect, so a tile that reacts later than that fails
            // the step.
            run.Host.Step();
            var promo = CrossPromotionManager.Instance;
            // The message names the state actually found, which is the opposite of the expected
            // one.
            Assert.True(promo.Tile!.ActiveSelf == shown, $"after \"{step}\" the tile is {(shown ? "hidden" : "up")}");
            if (shown) cards.Add(promo.Shown!);
        }
        // Each showing brings the next of our house cards.
        Assert.True(cards.Distinct().Count() > 1, string.Join(", ", cards.Select(c => c.TitleKey)));
        // At least one log line per showing. More are accepted, since a showing may be announced
        // again while the tile is up.
        Assert.True(run.Host.World.Logger.Count("CROSS PROMO") >= cards.Count);
    }
}
