using System.Text.Json.Serialization;
using Lacquer.Engine.Diagnostics;
using Lacquer.Engine.Persistence;

namespace Lacquer.Game.Core.Records;

/// <summary>
/// An authored record whose unlock state is kept in the preferences as JSON under <see cref="Key"/>: loading takes
/// the stored text when there is a usable one, otherwise stores the authored record.
/// </summary>
public abstract class UnlockableRecord
{
    private Preferences? _preferences;

    public bool isUnlocked;

    /// <summary>The preference key of this record.</summary>
    [JsonIgnore]
    public abstract string Key { get; }

    /// <summary>Reading returns the flag; writing stores it and saves the record.</summary>
    [JsonIgnore]
    public bool IsUnlocked
    {
        get => isUnlocked;
        set
        {
            isUnlocked = value;
            SaveData();
        }
    }

    public void LoadDataIfNeeded(Preferences preferences)
    {
        _preferences = preferences;
        StoredRecord.LoadIfNeeded(preferences, Key, this);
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
