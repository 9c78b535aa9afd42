using Lacquer.Engine.Core;
using Lacquer.Game.Core.Save;
using Lacquer.Services;
using Lacquer.Services.Haptics;

namespace Lacquer.Game.Audio;

/// <summary>
/// How the game calls the haptics service: one-shot patterns for buttons and tool hits, a continuous buzz while
/// a tool works, and the player's vibration switch over all of it. Does nothing when no game world runs.
/// </summary>
public static class GameHaptics
{
    /// <summary>How long one continuous buzz lasts; a tool still working afterwards starts the next one.</summary>
    public const float ContinuousSeconds = 10f;

    public static void PlayPattern(HapticPattern pattern) =>
        Service?.PlayPattern(pattern, allowFallback: false, allowRumble: false);

    /// <summary>Starts the tool's buzz unless one is running (as the service reports, so an expired one restarts).</summary>
    public static void StartContinuous(ToolHaptics tool)
    {
        if (Service is { IsContinuousRunning: false } haptics)
            haptics.StartContinuous(tool.Intensity, tool.Sharpness, ContinuousSeconds, tool.Pattern, allowRumble: true);
    }

    public static void StopContinuous()
    {
        if (Service is { IsContinuousRunning: true } haptics) haptics.StopContinuous(allowRumble: false);
    }

    public static bool IsContinuousRunning => Service?.IsContinuousRunning ?? false;

    public static void SetEnabled(bool on)
    {
        if (Service is { } haptics) haptics.Enabled = on;
    }

    /// <summary>Applies the stored "vibrate" switch (on when absent).</summary>
    public static void ApplyStoredSwitch(GameWorld world) =>
        GameServices.Of(world).Haptics.Enabled = world.Preferences.GetFlag(PreferenceKeys.Vibrate, defaultOn: true);

    private static IHaptics? Service => GameWorld.Current is { } world ? GameServices.Of(world).Haptics : null;
}
