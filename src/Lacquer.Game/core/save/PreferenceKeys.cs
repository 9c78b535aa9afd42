namespace Lacquer.Game.Core.Save;

/// <summary>
/// Every preference key of the game. Keys are exact, case-sensitive strings in one namespace: record keys are
/// bare names (colour names, shape and tool identifiers, sprinkle names, upgrade item names), so they must not
/// collide with each other or with the keys in <see cref="Fixed"/>; start-up checks that once the tables are loaded.
/// <code>
/// Key                              Type    Default when absent          Owner
/// Level                            string  authored level record, written at once   game manager (level record)
/// app_version                      string  ""                           start-up version check
/// music_sound / sfx_sound / vibrate int    1                            settings, sound manager
/// Consent                          int     0                            consent screens, ad wrapper
/// AdsToggle / AnalyticsToggle      int     1                            consent screens
/// show_rate_us                     int     absent (1 once shown; only its presence counts)   upgrade panel, rate-us
/// FTUE                             int     0                            main menu
/// language                         string  absent (device language)     settings
/// coins / tips                     int     0                            economy, tip jar
/// oldLaunchTime                    string  absent (clock ticks)         offline income
/// TotalToolUnlocks                 int     0                            tool unlocking
/// TotalSalonUpgrades               int     0                            upgrade mode
/// upgrades_count                   int     0 (grows by 2 per upgrade)   three-button upgrades
/// current_upgradable_items         int     absent                       three-button upgrades
/// current_upgradable_items_0..2    int     none                         three-button upgrades
/// used_unlocked_nail_shape         int     0                            game manager, shapes
/// used_unlocked_nail_polish_color  int     0                            game manager, colours
/// first_nail_polish_level          int     0                            game manager, colours
/// last_forced_rv_level             int     0                            game manager
/// consecutive_levels_played        int     0                            game manager, reward screen
/// SaleDay / FirstSale              int     none                         game manager (generated sales days)
/// LastSale                         int     0 (no generated day yet)     game manager
/// TotalCustomers                   int     5                            game manager
/// watch_rewarded                   int     0                            ad wrapper
/// DateInitialized                  string  absent                       analytics
/// gestures_learned                 int     0 (one bit per gesture whose hint was followed)   gesture hints
/// (upgrade item Name)              int     1                            upgradable items
/// (shape Identifier)               string  authored record (JSON)       nail shapes
/// (tool identifier)                string  authored record (JSON)       tool unlocking
/// (ColorID name)                   string  authored record (JSON)       colour catalogue
/// (sprinkle name)                  string  authored record (JSON)       sprinkles
/// </code>
/// Writes of the keys in <see cref="SavedLater"/> are not followed by an explicit save; they reach the disk with
/// the next save or when the store is flushed on pause or quit. Every other write is saved at once.
/// </summary>
public static class PreferenceKeys
{
    public const string Level = "Level";
    public const string AppVersion = "app_version";
    public const string MusicSound = "music_sound";
    public const string SfxSound = "sfx_sound";
    public const string Vibrate = "vibrate";
    public const string Consent = "Consent";
    public const string AdsToggle = "AdsToggle";
    public const string AnalyticsToggle = "AnalyticsToggle";
    public const string ShowRateUs = "show_rate_us";
    public const string Ftue = "FTUE";
    public const string Language = "language";
    public const string Coins = "coins";
    public const string Tips = "tips";
    public const string OldLaunchTime = "oldLaunchTime";
    public const string TotalToolUnlocks = "TotalToolUnlocks";
    public const string TotalSalonUpgrades = "TotalSalonUpgrades";
    public const string UpgradesCount = "upgrades_count";
    public const string CurrentUpgradableItems = "current_upgradable_items";
    public const string UsedUnlockedNailShape = "used_unlocked_nail_shape";
    public const string UsedUnlockedNailPolishColor = "used_unlocked_nail_polish_color";
    public const string FirstNailPolishLevel = "first_nail_polish_level";
    public const string LastForcedRvLevel = "last_forced_rv_level";
    public const string ConsecutiveLevelsPlayed = "consecutive_levels_played";
    public const string SaleDay = "SaleDay";
    public const string FirstSale = "FirstSale";
    public const string LastSale = "LastSale";
    public const string TotalCustomers = "TotalCustomers";
    public const string WatchRewarded = "watch_rewarded";
    public const string DateInitialized = "DateInitialized";
    public const string GesturesLearned = "gestures_learned";

    /// <summary>The key of offered slot <paramref name="slot"/> (0, 1, 2) of the three-button upgrades.</summary>
    public static string CurrentUpgradableItemSlot(int slot) => CurrentUpgradableItems + "_" + slot;

    /// <summary>Keys whose writes wait for the next save or the flush on pause or quit.</summary>
    public static readonly IReadOnlyList<string> SavedLater = new[]
    {
        OldLaunchTime, TotalSalonUpgrades, TotalToolUnlocks, Ftue, LastForcedRvLevel, ConsecutiveLevelsPlayed,
        UsedUnlockedNailShape, UsedUnlockedNailPolishColor, FirstNailPolishLevel,
    };

    public static bool IsSavedLater(string key)
    {
        foreach (var k in SavedLater)
            if (string.Equals(k, key, StringComparison.Ordinal)) return true;
        return false;
    }

    /// <summary>Every fixed key (not the record keys named after data), for the collision check.</summary>
    public static readonly IReadOnlyList<string> Fixed = new[]
    {
        Level, AppVersion, MusicSound, SfxSound, Vibrate, Consent, AdsToggle, AnalyticsToggle, ShowRateUs, Ftue,
        Language, Coins, Tips, OldLaunchTime, TotalToolUnlocks, TotalSalonUpgrades, UpgradesCount, CurrentUpgradableItems,
        CurrentUpgradableItemSlot(0), CurrentUpgradableItemSlot(1), CurrentUpgradableItemSlot(2),
        UsedUnlockedNailShape, UsedUnlockedNailPolishColor, FirstNailPolishLevel, LastForcedRvLevel,
        ConsecutiveLevelsPlayed, SaleDay, FirstSale, LastSale, TotalCustomers, WatchRewarded, DateInitialized, GesturesLearned,
    };
}
