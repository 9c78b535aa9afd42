using Lacquer.Engine.Core;
using Lacquer.Engine.Persistence;

namespace Lacquer.Game.Core.Save;

/// <summary>
/// Writes that follow the save rule of each key: most are saved at once, the keys in
/// <see cref="PreferenceKeys.SavedLater"/> wait for the next save or for the flush when the application pauses
/// or quits (<see cref="FlushOnPause"/>; the host saves on a clean quit).
/// </summary>
public static class PreferenceWrites
{
    public static void Store(this Preferences preferences, string key, int value)
    {
        preferences.SetInt(key, value);
        SaveUnlessDeferred(preferences, key);
    }

    public static void Store(this Preferences preferences, string key, float value)
    {
        preferences.SetFloat(key, value);
        SaveUnlessDeferred(preferences, key);
    }

    public static void Store(this Preferences preferences, string key, string value)
    {
        preferences.SetString(key, value);
        SaveUnlessDeferred(preferences, key);
    }

    /// <summary>Saves pending writes whenever the application goes to the background.</summary>
    public static void FlushOnPause(GameWorld world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.OnApplicationPause += paused =>
        {
            if (paused && world.Preferences.IsDirty) world.Preferences.Save();
        };
    }

    private static void SaveUnlessDeferred(Preferences preferences, string key)
    {
        if (!PreferenceKeys.IsSavedLater(key)) preferences.Save();
    }
}
