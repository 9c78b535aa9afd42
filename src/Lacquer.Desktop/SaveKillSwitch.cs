using System.Diagnostics;
using System.Globalization;
using Lacquer.Engine.Persistence;

namespace Lacquer.Desktop;

/// <summary>
/// For the save-order test: with LACQUER_KILL_AFTER_SAVE=N the program kills itself, as a power cut would, the
/// moment its N-th preference save is on disk. Without the variable it does nothing.
/// </summary>
internal static class SaveKillSwitch
{
    public const string Variable = "LACQUER_KILL_AFTER_SAVE";

    public static void Arm(Preferences preferences)
    {
        if (!int.TryParse(Environment.GetEnvironmentVariable(Variable), NumberStyles.None, CultureInfo.InvariantCulture, out int at) || at < 1) return;
        preferences.Saved += count =>
        {
            if (count != at) return;
            preferences.Flush();
            Process.GetCurrentProcess().Kill();
        };
    }
}
