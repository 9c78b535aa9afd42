using Lacquer.Engine.Diagnostics;
using Lacquer.Engine.Persistence;

namespace Lacquer.Game.Core.Records;

/// <summary>The authored holder of the current-level record.</summary>
public sealed class GameGlobalSetting
{
    public GameSettingData gameGlobalSetting = new();

    public void LoadData(Preferences preferences) => gameGlobalSetting.LoadDataIfNeeded(preferences);

    /// <summary>Back to level 1, saved.</summary>
    public void ResetSetting() => gameGlobalSetting.CurrentLevel = 1;

    /// <summary>
    /// Makes the next level load start at <paramref name="level"/> (at least 1) by writing the level record now;
    /// for the command line. On a fresh data folder it also stamps the current data version, so that the new
    /// record is not taken for progress left by an older build and wiped at start-up.
    /// </summary>
    public static void StartAtLevel(Preferences preferences, int level)
    {
        if (level < 1 || level > GameSettingData.MaximumLevel)
        {
            int nearest = Math.Clamp(level, 1, GameSettingData.MaximumLevel);
            Log.Warning($"level {level} does not exist; starting at level {nearest}");
            level = nearest;
        }
        if (!preferences.HasKey(GameConstants.PreferenceConstants.LevelConstant) && !preferences.HasKey(AppVersionKey))
            preferences.SetString(AppVersionKey, GameConstants.ResetConstants.currentVersion);
        var record = new GameSettingData { currentLevel = level };
        record.LoadDataIfNeeded(preferences);
        record.CurrentLevel = level;
        Log.Info($"starting at level {level}");
    }

    private const string AppVersionKey = "app_version";
}
