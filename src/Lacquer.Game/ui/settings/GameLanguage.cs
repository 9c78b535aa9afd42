using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Save;

namespace Lacquer.Game.Ui.Settings;

/// <summary>The languages the game ships texts for, and the player's choice among them, kept in the preferences.</summary>
public static class GameLanguage
{
    /// <summary>Language codes with their own names, in the order the settings list them.</summary>
    public static readonly IReadOnlyList<(string Code, string Name)> Supported = new[]
    {
        ("en", "English"), ("es", "Español"), ("fr", "Français"),
    };

    public static string Current(GameWorld world) => GameTexts.Of(world).Language;

    /// <summary>Switches every text to <paramref name="code"/> and stores the choice; an unsupported code is refused.</summary>
    public static bool Choose(GameWorld world, string code)
    {
        if (!IsSupported(code))
        {
            Log.Warning($"language \"{code}\" is not one the game has texts for; keeping {Current(world)}");
            return false;
        }
        GameTexts.Of(world).Language = code;
        world.Preferences.Store(PreferenceKeys.Language, code);
        return true;
    }

    public static bool IsSupported(string code)
    {
        foreach (var (supported, _) in Supported)
            if (supported == code) return true;
        return false;
    }
}
