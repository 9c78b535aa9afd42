using Lacquer.Engine.Diagnostics;
using Lacquer.Engine.Persistence;

namespace Lacquer.Game.Core.Records;

/// <summary>The current-level record, stored as {"currentLevel": n} under "Level".</summary>
public sealed class GameSettingData
{
    private const string Key = GameConstants.PreferenceConstants.LevelConstant;
    private Preferences? _preferences;

    /// <summary>The highest level number the game plays; beyond it the count would run past what a save can mean.</summary>
    public const int MaximumLevel = 99_999;

    /// <summary>The level being played, from 1.</summary>
    public int currentLevel = 1;

    /// <summary>Reading returns the level; writing stores it (1 to <see cref="MaximumLevel"/>) and saves.</summary>
    public int CurrentLevel
    {
        get => currentLevel;
        set
        {
            currentLevel = Math.Clamp(value, 1, MaximumLevel);
            SaveData();
        }
    }

    /// <summary>Takes the stored record when there is one, else stores this one, creating the key.</summary>
    public void LoadDataIfNeeded(Preferences preferences)
    {
        _preferences = preferences;
        int before = currentLevel;
        if (!StoredRecord.LoadIfNeeded(preferences, Key, this) || currentLevel >= 1 && currentLevel <= MaximumLevel) return;
        if (currentLevel > MaximumLevel)
        {
            Log.Error($"stored \"{Key}\" record names level {currentLevel}, past the last level; playing level {MaximumLevel}");
            CurrentLevel = MaximumLevel;
            return;
        }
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
