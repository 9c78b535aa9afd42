using System.Text.Json;
using System.Text.Json.Nodes;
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
        if (!preferences.HasKey(Key))
        {
            SaveData();
            return;
        }
        var text = preferences.GetString(Key, "");
        if (TryParseLevel(text, out var level))
        {
            currentLevel = level;
            return;
        }
        // A damaged record would otherwise stop every level load; start over from this record's level.
        Log.Error($"stored \"{Key}\" record {Quote(text)} is not usable; starting from level {currentLevel}");
        SaveData();
    }

    public void SaveData()
    {
        if (_preferences == null)
        {
            Log.Warning($"\"{Key}\" not saved: the record is not bound to the preferences yet");
            return;
        }
        _preferences.SetString(Key, ToJson());
        _preferences.Save();
    }

    public string ToJson() => new JsonObject { ["currentLevel"] = currentLevel }.ToJsonString();

    private static bool TryParseLevel(string text, out int level)
    {
        level = 0;
        try
        {
            if (JsonNode.Parse(text) is JsonObject obj && obj["currentLevel"] is JsonValue v
                && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue(out level))
                return level >= 1;
        }
        catch (JsonException) { }
        return false;
    }

    private static string Quote(string text) => text.Length > 60 ? $"\"{text[..60]}…\"" : $"\"{text}\"";
}
