/*
 * Plays short headless games with the bot and checks its tallies, its log lines and its frame
 * figures. A game test builds a BotRun, steers it through a frame hook or through preferences
 * written before boot, steps it with RunToEnd and then reads the counters. The percentile theory
 * needs no game: it feeds generated frame times to FrameStats and compares the estimates with a
 * sorted copy.
 */
using Lacquer.Game.Autoplay;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Core.Save;

namespace Lacquer.Game.Tests.Autoplay;

/// <summary>What the bot counts as done, failed and skipped, and what its figures are made of.</summary>
public class BotCountingTests
{
    [Fact]
    public void A_level_whose_collect_never_brings_the_next_customer_counts_as_failed_and_ends_the_run()
    {
        // A gift box that takes the request after the first level and never shows: the reward screen goes, nothing comes.
        using var run = new BotRun(startLevel: 2, levels: 3, seed: 11, remoteConfig: """{"ab_gift_box": "1"}""");
        bool fixedUp = false;
        run.Host.OnBeforeFrame += _ =>
        {
            // The managers and the panel come into being some frames after boot, so the hook tries
            // again before each frame until it finds all three, then acts once.
            if (fixedUp || GameManager.InstanceIfAny is not { } manager || UiManager.InstanceIfAny is not { } hub) return;
            if (run.Host.World.FindObjectOfType<Lacquer.Game.Economy.GiftBox.GiftBoxPanel>(includeInactive: true) is not { } box) return;
            fixedUp = true;
            manager.triggerGiftBoxAfterConsecutiveLevels = 1;
            run.Host.World.Destroy(box.GameObject);
            // With the panel destroyed, this empty handler stands in as a listener that never
            // answers the request.
            hub.OnGiftBoxScreen += static () => { };
        };

        Assert.True(run.RunToEnd(seconds: 900), run.Bot.Summary);

        // Three levels were asked for, but the two after the failure count neither as failed nor
        // as skipped; they show only in the log line below.
        Assert.Equal((0, 1, 0), (run.Bot.Completed, run.Bot.Failed, run.Bot.Skipped));
        var log = run.Host.World.Logger;
        Assert.Equal(1, log.Count("autoplay: level 2 failed: not handed on within"));
        Assert.Equal(1, log.Count("autoplay: the game did not move on from level 2; 2 more levels not played"));
        Assert.StartsWith("autoplay: 0 completed, 1 failed, 0 skipped, frame p50 ", run.Bot.Summary);
    }

    [Fact]
    public void The_bot_reads_the_progress_reset_notice_and_plays_on()
    {
        using var run = new BotRun(startLevel: 1, levels: 1, seed: 5, beforeBoot: host =>
        {
            // Progress saved by another data version.
            host.World.Preferences.SetString(PreferenceKeys.AppVersion, "0.9");
            host.World.Preferences.SetString(GameConstants.PreferenceConstants.LevelConstant, "{}");
        });

        Assert.True(run.RunToEnd(seconds: 900), run.Bot.Summary);

        Assert.Equal(1, run.Host.World.Logger.Count("reset screen acknowledged"));
        Assert.Equal((1, 0), (run.Bot.Completed, run.Bot.Failed));
        Assert.Equal(1, run.Host.World.Logger.Count("autoplay: boot "));
    }

    [Fact]
    public void The_bot_looks_buttons_up_when_the_screen_changes_not_every_frame()
    {
        using var run = new BotRun(startLevel: 2, levels: 1, seed: 11);
        int frames = 0;
        run.Host.OnBeforeFrame += _ => frames++;

        Assert.True(run.RunToEnd(seconds: 600), run.Bot.Summary);

        Assert.Equal(1, run.Bot.Completed);
        // Fewer than one search in ten frames on average: 3000 frames allow at most 299.
        Assert.True(run.Bot.ScreenSearches * 10 < frames, $"{run.Bot.ScreenSearches} searches in {frames} frames");
    }

    public static TheoryData<string, double[]> FrameTimes()
    {
        // One seeded generator serves both arrays, and ToArray draws the spiky values first, so
        // swapping the two lines would change the data.
        var random = new Random(3);
        // Indices divisible by 97 give 207 spikes of 40 to 100 ms in 20,000 values. The exact p99
        // is the 19,800th value, only seven into the spikes, so a small error in rank would land
        // near 2 ms.
        var spiky = Enumerable.Range(0, 20_000).Select(i => i % 97 == 0 ? 40 + random.NextDouble() * 60 : 0.2 + random.NextDouble() * 2).ToArray();
        // NextDouble stays below 1, so the logarithm never sees zero.
        var exponential = Enumerable.Range(0, 20_000).Select(_ => -Math.Log(1 - random.NextDouble()) * 3).ToArray();
        return new()
        {
            { "steady", Enumerable.Repeat(4.25, 500).ToArray() },
            { "spiky", spiky },
            { "exponential", exponential },
            { "one frame", new[] { 0.0004 } },
        };
    }

    [Theory]
    [MemberData(nameof(FrameTimes))]
    public void Frame_percentiles_from_the_fixed_buckets_are_within_one_percent_of_the_exact_ones(string shape, double[] milliseconds)
    {
        var stats = new FrameStats();
        foreach (var ms in milliseconds) stats.Add(ms);
        var sorted = milliseconds.Order().ToArray();

        foreach (var fraction in new[] { 0.5, 0.99 })
        {
            // Nearest rank: 500 values at 0.99 give rank 495, index 494.
            double exact = sorted[Math.Max(0, (int)Math.Ceiling(fraction * sorted.Length) - 1)];
            double estimate = stats.Percentile(fraction);
            // The extra 0.001 ms matters for tiny values: for 0.0004 ms, one percent alone would
            // leave almost no room.
            Assert.True(estimate >= exact * 0.99 - 0.001 && estimate <= exact * 1.01 + 0.001, $"{shape} p{fraction * 100}: {estimate} for {exact}");
        }
        Assert.Equal(milliseconds.Length, stats.Count);
    }
}
