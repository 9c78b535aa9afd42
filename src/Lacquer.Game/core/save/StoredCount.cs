using Lacquer.Engine.Diagnostics;
using Lacquer.Engine.Persistence;

namespace Lacquer.Game.Core.Save;

/// <summary>
/// Counts kept in the preferences (coins, tips, unlock and video counters): sums hold at the largest int instead of
/// wrapping round to a negative balance, and a negative stored count reads as 0 (said once, and put right in the store).
/// </summary>
public static class StoredCount
{
    public static int Add(int count, int amount) => (int)Math.Clamp((long)count + amount, 0L, int.MaxValue);

    public static int GetCount(this Preferences preferences, string key)
    {
        int value = preferences.GetInt(key, 0);
        if (value >= 0) return value;
        Log.Warning($"stored \"{key}\" is {value}, below 0; it is read as 0");
        preferences.SetInt(key, 0);
        return 0;
    }
}
