using System.Runtime.CompilerServices;
using Lacquer.Engine.Core;

namespace Lacquer.Game.Analytics;

// The settings. Each running game has its own values (a process runs one game, but a test run hosts many side by
// side); reading before the remote values arrive gives the default, and nothing is stored between launches.
public sealed partial class AbTestingManager
{
    public static int interstitial_timer { get => Get(Int.interstitial_timer); set => Set(Int.interstitial_timer, value); }
    public static int min_level_interstitial { get => Get(Int.min_level_interstitial); set => Set(Int.min_level_interstitial, value); }
    public static int ad_inter { get => Get(Int.ad_inter); set => Set(Int.ad_inter, value); }
    public static int rv_inter_delay { get => Get(Int.rv_inter_delay); set => Set(Int.rv_inter_delay, value); }
    public static int ad_banner { get => Get(Int.ad_banner); set => Set(Int.ad_banner, value); }
    public static int ad_reward_frequency { get => Get(Int.ad_reward_frequency); set => Set(Int.ad_reward_frequency, value); }
    public static int ad_reward { get => Get(Int.ad_reward); set => Set(Int.ad_reward, value); }
    public static int ab_customerfeedback { get => Get(Int.ab_customerfeedback); set => Set(Int.ab_customerfeedback, value); }
    public static int ab_customermood { get => Get(Int.ab_customermood); set => Set(Int.ab_customermood, value); }

    /// <summary>Which customer progression to play: 0 the old one, 1 the new one.</summary>
    public static int ab_progression_type { get => Get(Int.ab_progression_type); set => Set(Int.ab_progression_type, value); }

    public static int ab_decoration_items_min_level { get => Get(Int.ab_decoration_items_min_level); set => Set(Int.ab_decoration_items_min_level, value); }

    public static NailPolishColorSelection ab_color_panel_always_visible
    {
        get => (NailPolishColorSelection)Get(Int.ab_color_panel_always_visible);
        set => Set(Int.ab_color_panel_always_visible, (int)value);
    }

    public static int ab_recommend_color { get => Get(Int.ab_recommend_color); set => Set(Int.ab_recommend_color, value); }
    public static int ab_recommend_shape { get => Get(Int.ab_recommend_shape); set => Set(Int.ab_recommend_shape, value); }
    public static int ab_allow_consecutive_rv_requests { get => Get(Int.ab_allow_consecutive_rv_requests); set => Set(Int.ab_allow_consecutive_rv_requests, value); }
    public static int ab_FTUE_hardcoded_shape { get => Get(Int.ab_FTUE_hardcoded_shape); set => Set(Int.ab_FTUE_hardcoded_shape, value); }
    public static int ab_FTUE_hardcoded_color { get => Get(Int.ab_FTUE_hardcoded_color); set => Set(Int.ab_FTUE_hardcoded_color, value); }
    public static int ab_camera_tilt { get => Get(Int.ab_camera_tilt); set => Set(Int.ab_camera_tilt, value); }
    public static int ab_gift_box { get => Get(Int.ab_gift_box); set => Set(Int.ab_gift_box, value); }
    public static int ab_default_bottle_open { get => Get(Int.ab_default_bottle_open); set => Set(Int.ab_default_bottle_open, value); }
    public static int ab_three_button_upgrade_system { get => Get(Int.ab_three_button_upgrade_system); set => Set(Int.ab_three_button_upgrade_system, value); }
    public static int ab_offline_income { get => Get(Int.ab_offline_income); set => Set(Int.ab_offline_income, value); }

    /// <summary>The player's test group, "no_group" until the server names one.</summary>
    public static string ab_experiment_group { get => Current.ExperimentGroup; set => Current.ExperimentGroup = value ?? ""; }

    /// <summary>Set once a remote experiment group has arrived.</summary>
    public static bool IsValueFetchedFromServer { get => Current.IsValueFetchedFromServer; set => Current.IsValueFetchedFromServer = value; }

    /// <summary>The manager of the running game, once it has been created.</summary>
    public static AbTestingManager? Instance { get => Current.Instance; private set => Current.Instance = value; }

    private const string DefaultExperimentGroup = "no_group";

    private static readonly ConditionalWeakTable<GameWorld, Values> _byWorld = new();
    // Made on first use: the settings table is initialised in another part of this class.
    private static Values? _noWorld;

    private static Values Current => GameWorld.Current is { } world ? _byWorld.GetValue(world, static _ => new Values()) : _noWorld ??= new Values();

    private static int Get(Int setting) => Current.Ints[(int)setting];

    private static void Set(Int setting, int value) => Current.Ints[(int)setting] = value;

    private sealed class Values
    {
        public readonly int[] Ints = DefaultInts();
        public string ExperimentGroup = DefaultExperimentGroup;
        public bool IsValueFetchedFromServer;
        public AbTestingManager? Instance;
    }
}
