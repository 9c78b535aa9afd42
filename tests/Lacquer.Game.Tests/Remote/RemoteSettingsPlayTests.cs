using System.Text.Json;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Tests.Autoplay;

namespace Lacquer.Game.Tests.Remote;

/// <summary>Whatever the server sets, the game goes on from level to level.</summary>
public class RemoteSettingsPlayTests
{
    /// <summary>Every remotely read setting with the values it accepts (a few samples for the open-ended ones).</summary>
    private static readonly (string Key, int[] Values)[] Settings =
    {
        ("interstitial_timer", new[] { 0, 15, 60 }),
        ("min_level_interstitial", new[] { 0, 2, 10 }),
        ("ab_progression_type", new[] { 0, 1 }),
        ("ab_decoration_items_min_level", new[] { 0, 100, 2 }),
        ("ab_color_panel_always_on", new[] { 2, 0, 1 }),
        ("ab_recommend_colors", new[] { 0, 1 }),
        ("ab_recommend_shape", new[] { 0, 1 }),
        ("ab_allow_consecutive_rv_requests", new[] { 0, 1 }),
        ("ab_FTUE_hardcoded_shape", new[] { 0, 1 }),
        ("ab_FTUE_hardcoded_color", new[] { 0, 1 }),
        // Tilting meets the two palette modes whose painting zooms in (AutoHide and Once): the thumb must stay in reach.
        ("ab_camera_tilt", new[] { 1, -3, 0 }),
        ("ab_gift_box", new[] { 0, 1 }),
        ("ab_default_bottle_open", new[] { 0, 1 }),
        ("ab_three_button_upgrade_system", new[] { 0, 1 }),
    };

    /// <summary>Run k gives every setting its k-th value (wrapping), so three runs meet every value at least once.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Four_levels_hand_on_one_after_another_under_every_remote_value(int run)
    {
        var remote = Settings.ToDictionary(s => s.Key, s => s.Values[run % s.Values.Length].ToString());
        // Four levels take in the first sales day's end and the gift box's fourth level.
        using var bot = new BotRun(startLevel: 1, levels: 4, seed: 5, levelTimeLimit: 300, remoteConfig: JsonSerializer.Serialize(remote));
        var started = new List<int>();
        UiManager? hub = null;
        bot.Host.OnBeforeFrame += _ =>
        {
            if (ReferenceEquals(hub, UiManager.InstanceIfAny) || UiManager.InstanceIfAny is not { } found) return;
            hub = found;
            hub.OnLevelStarted += started.Add;
        };

        Assert.True(bot.RunToEnd(seconds: 1800), bot.Bot.Summary);

        var failures = bot.Host.World.Logger.Entries.Where(e => e.Message.StartsWith("autoplay: level")).Select(e => e.Message);
        Assert.True(bot.Bot.Failed == 0, string.Join("\n", failures));
        Assert.Equal(4, bot.Bot.Completed);
        Assert.Equal(5, started.Count);
        Assert.True(started.Zip(started.Skip(1)).All(p => p.Second > p.First), string.Join(", ", started));
        Assert.Equal(1 + bot.Bot.Completed + bot.Bot.Skipped, bot.StoredLevel);
    }
}
