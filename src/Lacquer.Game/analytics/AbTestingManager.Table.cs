/*
 * Holds the table that drives the integer settings: each row ties an enum member to its default,
 * its optional remote key and its accepted range. DefaultInts turns the rows into the starting
 * array for one game's values, and the static properties index that array by enum member.
 * ReadRemoteValues later walks the same rows, and ReadInt checks each remote value against the
 * row's range before storing it.
 */
namespace Lacquer.Game.Analytics;

// Every integer setting with its default, its remote key (null: never read remotely) and the values it accepts.
public sealed partial class AbTestingManager
{
    /// <summary>
    /// Each member's number is its index in the values array, so the numbering must run from 0
    /// without gaps and every member needs one table row. LogSettings prints the member names as
    /// they stand.
    /// </summary>
    private enum Int
    {
        interstitial_timer, min_level_interstitial, ad_inter, rv_inter_delay, ad_banner, ad_reward_frequency, ad_reward,
        ab_customerfeedback, ab_customermood, ab_progression_type, ab_decoration_items_min_level,
        ab_color_panel_always_visible, ab_recommend_color, ab_recommend_shape, ab_allow_consecutive_rv_requests,
        ab_FTUE_hardcoded_shape, ab_FTUE_hardcoded_color, ab_camera_tilt, ab_gift_box, ab_default_bottle_open,
        ab_three_button_upgrade_system, ab_offline_income,
    }

    /// <summary>
    /// Both limits are inclusive, and leaving them out gives an on/off setting. A remote 2 for
    /// ab_gift_box is above the Max of 1, so the default 0 stays.
    /// </summary>
    private readonly record struct IntSetting(Int Setting, int Default, string? RemoteKey, int Min = 0, int Max = 1);

    /// <summary>
    /// As a Max this means no upper limit, and DescribeRange tests for it to word its message as
    /// "at least".
    /// </summary>
    private const int AnyCount = int.MaxValue;
    private const string ExperimentGroupKey = "ab_experiment_group";

    // In the order the remote read walks them; the experiment group is read between the two halves.
    private static readonly IntSetting[] _intSettings =
    {
        new(Int.interstitial_timer, 15, "interstitial_timer", Max: AnyCount),
        new(Int.min_level_interstitial, 2, "min_level_interstitial", Max: AnyCount),
        new(Int.ad_inter, 1, null),
        new(Int.rv_inter_delay, 15, null, Max: AnyCount),
        new(Int.ad_banner, 1, null),
        new(Int.ad_reward_frequency, 0, null, Max: AnyCount),
        new(Int.ad_reward, 1, null),
        new(Int.ab_customerfeedback, 1, null),
        new(Int.ab_customermood, 1, null),
        new(Int.ab_progression_type, 0, "ab_progression_type"),
        new(Int.ab_decoration_items_min_level, 100, "ab_decoration_items_min_level", Max: AnyCount),
        new(Int.ab_color_panel_always_visible, (int)NailPolishColorSelection.Always, "ab_color_panel_always_on", Max: (int)NailPolishColorSelection.AutoHide),
        new(Int.ab_recommend_color, 0, "ab_recommend_colors"),
        new(Int.ab_recommend_shape, 0, "ab_recommend_shape"),
        new(Int.ab_allow_consecutive_rv_requests, 1, "ab_allow_consecutive_rv_requests"),
        new(Int.ab_FTUE_hardcoded_shape, 1, "ab_FTUE_hardcoded_shape"),
        new(Int.ab_FTUE_hardcoded_color, 0, "ab_FTUE_hardcoded_color"),
        new(Int.ab_camera_tilt, 0, "ab_camera_tilt", int.MinValue, int.MaxValue),
        new(Int.ab_gift_box, 0, "ab_gift_box"),
        new(Int.ab_default_bottle_open, 0, "ab_default_bottle_open"),
        new(Int.ab_three_button_upgrade_system, 0, "ab_three_button_upgrade_system"),
        new(Int.ab_offline_income, 1, null),
    };

    private static int[] DefaultInts()
    {
        // The row count sets the array size, so a member added without a row would leave the
        // highest index outside the array.
        var values = new int[_intSettings.Length];
        // Defaults are placed by enum member and not by row position, so reordering the rows
        // changes only the order of reading and logging.
        foreach (var row in _intSettings) values[(int)row.Setting] = row.Default;
        return values;
    }
}
