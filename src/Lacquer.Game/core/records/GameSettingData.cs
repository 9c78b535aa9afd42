using Lacquer.Engine.Diagnostics;
using Lacquer.Engine.Persistence;

namespace Lacquer.Game.Core.Records;

/// <summary>The current-level record, stored as {"currentLevel": n} under "Level".</summary>
public sealed class GameSettingData
{
    private const string Key = GameConstants.PreferenceConstants.LevelConstant;
    private Preferences? _preferences;

    /// <summary>The level being played, from 1.</summary>
    public int currentLevel = 1;

    /// <summary>Reading returns the level; writing stores it (never below 1) and saves.</summary>
    public int CurrentLevel
    {
        get => currentLevel;
        set
        {
            currentLevel = Math.Max(1, value);
            SaveData();
        }
    }

    /// <summary>Takes the stored record when there is one, else stores this one, creating the key.</summary>
    public void LoadDataIfNeeded(Preferences preferences)
    {
        _preferences = preferences;
        int before = currentLevel;
        if (!StoredRecord.LoadIfNeeded(preferences, Key, this) || currentLevel >= 1) return;
        // A level below 1 would stop every level load; start over from the level this record had.
        Log.Error($"stored \"{Key}\" record {StoredRecord.Quote(preferences.GetString(Key, ""))} is not usable; starting from level {before}");
        currentLevel = before;
        SaveData();
    }

    public void SaveData()
    {
        if (_preferences == null)
        {
            Log.Warning($"\"{Key}\" not saved: the record is not bound to the preferences yet");
            return;
        }
        StoredRecord.Save(_preferences, Key, this);
    }
}
