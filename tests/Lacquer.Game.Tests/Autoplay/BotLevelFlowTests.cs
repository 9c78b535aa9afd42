namespace Lacquer.Game.Tests.Autoplay;

/// <summary>Levels whose screens once stopped the bot, each played from a fixed seed (the next level too where the hand-over was the trouble).</summary>
public class BotLevelFlowTests
{
    [Theory]
    [InlineData(1, 1, 2)] // plain levels: each reward is collected once
    [InlineData(8, 7, 1)] // the shape cards come up again after hair trimming
    [InlineData(21, 7, 2)] // a rush hour, then the next customer
    [InlineData(110, 7, 1)] // the decoration offer after the polish
    public void The_bot_plays_on_from_a_start_level_without_stalling(int startLevel, int seed, int levels)
    {
        using var run = new BotRun(startLevel, levels, seed, levelTimeLimit: 240);

        Assert.True(run.RunToEnd(seconds: 900), run.Bot.Summary);

        var log = run.Host.World.Logger;
        Assert.True(run.Bot.Failed == 0, string.Join("\n", log.Entries.Where(e => e.Message.StartsWith("autoplay: level")).Select(e => e.Message)));
        Assert.Equal(levels, run.Bot.Completed);
        // A level the game passes over by itself is handed on too, and counted apart.
        Assert.Equal(startLevel + run.Bot.Completed + run.Bot.Skipped, run.StoredLevel);
        Assert.Equal(0, log.Count("is already handed on"));
    }

    /// <summary>An interstitial after every activity: it comes over the next step as that step begins.</summary>
    private const string AdvertsAfterEveryActivity = """{ "interstitial_timer": 0, "min_level_interstitial": 0, "rv_inter_delay": 0 }""";

    [Theory]
    [InlineData(15, 3, 2)] // the advert covers the sprinkle cards as they slide in and stills them
    public void The_bot_closes_an_advert_that_comes_over_a_step_and_goes_back_to_it(int startLevel, int seed, int levels)
    {
        using var run = new BotRun(startLevel, levels, seed, levelTimeLimit: 240, remoteConfig: AdvertsAfterEveryActivity);

        Assert.True(run.RunToEnd(seconds: 900), run.Bot.Summary);

        var log = run.Host.World.Logger;
        Assert.True(log.Count("Ad: SHOWING AD") >= levels, "no advert came: the fixture shows nothing");
        Assert.True(run.Bot.Failed == 0, string.Join("\n", log.Entries.Where(e => e.Message.StartsWith("autoplay: level")).Select(e => e.Message)));
        Assert.Equal(levels, run.Bot.Completed);
    }

    [Theory]
    [InlineData(16, 5, 2)] // every tool is owned by now: the reward has no next screen, and the box still comes
    public void With_the_gift_box_on_a_box_comes_and_the_game_goes_on_after_every_tool_is_unlocked(int startLevel, int seed, int levels)
    {
        using var run = new BotRun(startLevel, levels, seed, levelTimeLimit: 240, remoteConfig: """{"ab_gift_box": "1"}""");
        int boxes = 0;
        bool hooked = false;
        run.Host.OnBeforeFrame += _ =>
        {
            if (hooked || Lacquer.Game.Core.GameManager.InstanceIfAny is not { } manager || Lacquer.Game.Core.Events.UiManager.InstanceIfAny is not { } hub
                || Lacquer.Game.Economy.ToolUnlockingManager.InstanceIfAny is not { } unlocks) return;
            hooked = true;
            foreach (var item in unlocks.lockItems.unlockItemData.Where(i => !i.isUnlocked)) unlocks.UnlockToolByIdentifier(item.identifier);
            manager.triggerGiftBoxAfterConsecutiveLevels = 1;
            hub.OnGiftBoxScreen += () => boxes++;
        };

        Assert.True(run.RunToEnd(seconds: 900), run.Bot.Summary);

        var log = run.Host.World.Logger;
        Assert.True(run.Bot.Failed == 0, string.Join("\n", log.Entries.Where(e => e.Message.StartsWith("autoplay: level")).Select(e => e.Message)));
        Assert.Equal((levels, levels), (run.Bot.Completed, boxes));
        Assert.Equal(startLevel + run.Bot.Completed + run.Bot.Skipped, run.StoredLevel);
    }
}
