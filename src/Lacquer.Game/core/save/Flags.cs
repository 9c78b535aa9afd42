using Lacquer.Engine.Persistence;

namespace Lacquer.Game.Core.Save;

/// <summary>Integer flags: 1 is on, every other stored value (or none) is off.</summary>
public static class Flags
{
    public static bool IsOn(int value) => value == 1;

    public static int From(bool on) => on ? 1 : 0;

    /// <summary>True only when the key holds the integer 1; <paramref name="defaultOn"/> decides for a missing key.</summary>
    public static bool GetFlag(this Preferences preferences, string key, bool defaultOn = false) =>
        IsOn(preferences.GetInt(key, From(defaultOn)));

    public static void SetFlag(this Preferences preferences, string key, bool on) => preferences.SetInt(key, From(on));
}
