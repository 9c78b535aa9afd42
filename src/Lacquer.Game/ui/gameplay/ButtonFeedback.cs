using Lacquer.Game.Audio;
using Lacquer.Game.Core;
using Lacquer.Services.Haptics;

namespace Lacquer.Game.Ui.Gameplay;

/// <summary>What every button press does before it acts: the shared click sound and the menu haptic.</summary>
public static class ButtonFeedback
{
    public static void Play()
    {
        SoundManager.PlayButtonClick();
        if (GameManager.InstanceIfAny is { } manager) manager.PlayMenuClickHaptic();
        else GameHaptics.PlayPattern(HapticPattern.Selection);
    }
}
