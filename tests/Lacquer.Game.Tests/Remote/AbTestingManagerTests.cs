/*
 * Checks how remote values reach the A/B settings: which defaults hold without them, which texts
 * are accepted, and when they take effect. Each test starts a RemoteWorld, which serves a JSON
 * text after a set delay and normally creates the AbTestingManager as well. The settings are
 * static properties that answer for the current world, so RemoteWorld.Setting makes its own world
 * current before it reads one by name. Host time has to run past the delay before values count as
 * arrived.
 */
using Lacquer.Game.Analytics;

namespace Lacquer.Game.Tests.Remote;

public class AbTestingManagerTests
{
    /// <summary>
    /// Setting converts whatever type the property has to an integer, so flags, numbers and the
    /// palette mode can share one table.
    /// </summary>
    public static TheoryData<string, int> Defaults => new()
    {
        { "interstitial_timer", 15 }, { "min_level_interstitial", 2 }, { "ad_inter", 1 }, { "rv_inter_delay", 15 },
        { "ad_banner", 1 }, { "ad_reward_frequency", 0 }, { "ad_reward", 1 }, { "ab_customerfeedback", 1 },
        { "ab_customermood", 1 }, { "ab_progression_type", 0 }, { "ab_decoration_items_min_level", 100 },
        { "ab_color_panel_always_visible", (int)NailPolishColorSelection.Always }, { "ab_recommend_color", 0 },
        { "ab_recommend_shape", 0 }, { "ab_allow_consecutive_rv_requests", 1 }, { "ab_FTUE_hardcoded_shape", 1 },
        { "ab_FTUE_hardcoded_color", 0 }, { "ab_camera_tilt", 0 }, { "ab_gift_box", 0 }, { "ab_default_bottle_open", 0 },
        { "ab_three_button_upgrade_system", 0 }, { "ab_offline_income", 1 },
    };

    [Theory]
    [MemberData(nameof(Defaults))]
    public void Without_remote_values_every_setting_keeps_its_default(string field, int expected)
    {
        using var game = new RemoteWorld(json: null);
        // Longer than RemoteWorld's standard delay of 0.5 seconds. Initialization must complete
        // even though there is no file to read.
        game.Host.RunSeconds(2f);
        Assert.True(game.Remote.IsInitialized);
        Assert.Equal(expected, game.Setting(field));
        // Read straight from the static property, which is right because the Setting call just
        // before made this game's world current.
        Assert.Equal("no_group", AbTestingManager.ab_experiment_group);
        Assert.False(AbTestingManager.IsValueFetchedFromServer);
    }

    /// <summary>
    /// Key and field differ in places: ab_color_panel_always_on feeds
    /// ab_color_panel_always_visible, and sending the field's own name changes nothing and warns
    /// about nothing. Spaces around a number and a plus sign are accepted. A number out of range is
    /// not clamped but dropped for the default: "-5" for interstitial_timer gives 15, not 0.
    /// Negative values are fine where the setting allows them, as with "-3" for ab_camera_tilt.
    /// </summary>
    public static TheoryData<string, string, string, int, bool> RemoteValues => new()
    {
        // remote key, value sent, setting field, value expected, whether a warning names the key
        { "ab_gift_box", "1", "ab_gift_box", 1, false },
        { "ab_gift_box", "abc", "ab_gift_box", 0, true },
        { "ab_gift_box", "", "ab_gift_box", 0, false },
        { "ab_color_panel_always_on", "2", "ab_color_panel_always_visible", (int)NailPolishColorSelection.AutoHide, false },
        { "ab_color_panel_always_on", "0", "ab_color_panel_always_visible", (int)NailPolishColorSelection.Once, false },
        { "ab_color_panel_always_on", "3", "ab_color_panel_always_visible", (int)NailPolishColorSelection.Always, true },
        { "ab_color_panel_always_on", "-1", "ab_color_panel_always_visible", (int)NailPolishColorSelection.Always, true },
        { "ab_color_panel_always_visible", "2", "ab_color_panel_always_visible", (int)NailPolishColorSelection.Always, false },
        { "ab_recommend_colors", "1", "ab_recommend_color", 1, false },
        { "interstitial_timer", " 42 ", "interstitial_timer", 42, false },
        { "interstitial_timer", "+7", "interstitial_timer", 7, false },
        { "interstitial_timer", "-5", "interstitial_timer", 15, true },
        { "interstitial_timer", "1.5", "interstitial_timer", 15, true },
        { "interstitial_timer", "99999999999", "interstitial_timer", 15, true },
        { "min_level_interstitial", "-1", "min_level_interstitial", 2, true },
        { "ab_decoration_items_min_level", "12", "ab_decoration_items_min_level", 12, false },
        { "ab_allow_consecutive_rv_requests", "0", "ab_allow_consecutive_rv_requests", 0, false },
        { "ab_allow_consecutive_rv_requests", "2", "ab_allow_consecutive_rv_requests", 1, true },
        { "ab_progression_type", "1", "ab_progression_type", 1, false },
        { "ab_progression_type", "5", "ab_progression_type", 0, true },
        { "ab_FTUE_hardcoded_shape", "0", "ab_FTUE_hardcoded_shape", 0, false },
        { "ab_FTUE_hardcoded_shape", "yes", "ab_FTUE_hardcoded_shape", 1, true },
        { "ab_camera_tilt", "-3", "ab_camera_tilt", -3, false },
        { "ab_three_button_upgrade_system", "1", "ab_three_button_upgrade_system", 1, false },
        // Settings the server never sets stay as built.
        { "ad_reward", "0", "ad_reward", 1, false },
        { "ab_offline_income", "0", "ab_offline_income", 1, false },
    };

    [Theory]
    [MemberData(nameof(RemoteValues))]
    public void Remote_values_apply_when_they_arrive_and_bad_ones_keep_the_default(string key, string sent, string field, int expected, bool warned)
    {
        // In this raw string only doubled braces insert a value, and single ones are JSON. The
        // value is sent in quotes, so numbers are parsed from text here.
        using var game = new RemoteWorld($$"""{"{{key}}": "{{sent}}"}""", delaySeconds: 1.0);
        int before = game.Setting(field);
        // Stops at 0.9 of the 1.0 second delay, where the setting must still have its earlier
        // value; the next run goes to 1.1 seconds.
        game.Host.RunSeconds(0.9f);
        Assert.False(game.Remote.IsInitialized);
        Assert.Equal(before, game.Setting(field));

        game.Host.RunSeconds(0.2f);
        Assert.True(game.Remote.IsInitialized);
        Assert.Equal(expected, game.Setting(field));
        // Exactly one warning is expected for a bad value, so reporting it twice fails as well.
        // WarningsNaming looks for the key in quotes, at warning level or above.
        Assert.Equal(warned ? 1 : 0, game.WarningsNaming(key));
    }

    [Fact]
    public void A_remote_experiment_group_is_taken_and_marked_as_fetched()
    {
        // Here ab_gift_box is an unquoted JSON number, which must work just like the quoted "1" in
        // the other tests.
        using var game = new RemoteWorld("""{"ab_experiment_group": "pastel_b", "ab_gift_box": 1}""");
        game.Host.RunSeconds(1f);
        Assert.Equal("pastel_b", AbTestingManager.ab_experiment_group);
        Assert.True(AbTestingManager.IsValueFetchedFromServer);
        Assert.Equal(1, AbTestingManager.ab_gift_box);
        Assert.True(game.Host.World.Logger.Contains("ab_experiment_group = pastel_b"));
        Assert.True(game.Host.World.Logger.Contains("ab_gift_box = 1"));
    }

    [Fact]
    public void Values_that_arrived_before_the_manager_existed_are_still_read()
    {
        // With no delay the values are there within two frames, while nothing exists yet to take
        // them up.
        using var game = new RemoteWorld("""{"ab_gift_box": "1"}""", delaySeconds: 0, createManager: false);
        game.Host.Run(2);
        Assert.True(game.Remote.IsInitialized);
        Assert.Equal(0, AbTestingManager.ab_gift_box);

        game.CreateManager();
        // No frame runs between creation and this check, so the manager must pick up waiting
        // values while it is being added, not on a later step or event.
        Assert.Equal(1, AbTestingManager.ab_gift_box);
    }

    [Fact]
    public void Each_running_game_has_its_own_settings()
    {
        // Both games are alive at once and differ in their remote values. A setting shared by the
        // whole process would give the same answer for both.
        using var first = new RemoteWorld("""{"ab_gift_box": "1"}""", delaySeconds: 0);
        using var second = new RemoteWorld(json: null, delaySeconds: 0);
        first.Host.Run(2);
        second.Host.Run(2);
        Assert.Equal(1, first.Setting("ab_gift_box"));
        Assert.Equal(0, second.Setting("ab_gift_box"));
    }
}
