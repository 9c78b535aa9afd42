/*
 * Plays a randomly picked praise or scolding line, with or without its text, and passes activity
 * progress and rush-hour totals to the gameplay panel. The text variants run ShowLine as a
 * routine, which raises the hub's show event, waits and raises the removal event. The rush-hour
 * totals are held by the panel, so without one writes are dropped and reads give 0.
 */
using System.Collections;
using Lacquer.Engine.Timing;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Audio;

namespace Lacquer.Game.Core;

// Praise and scolding lines, the menu haptic and what tools report to the panel.
public sealed partial class GameManager
{
    public const float ReinforcementTextSeconds = 1f;

    public void PlayPositiveReinforcementOnlySound() => Sounds.PlayVoiceOver(PickLine(positiveReinforcementsVoiceOvers)?.voiceOverClip);

    public void PlayNegativeReinforcementOnlySound() => Sounds.PlayVoiceOver(PickLine(negativeReinforcementsVoiceOvers)?.voiceOverClip);

    public void PlayPositiveReinforcementWithText()
    {
        var line = PickLine(positiveReinforcementsVoiceOvers);
        if (line != null) StartRoutine(ShowLine(line, scolding: false));
    }

    /// <summary>Ignored while a scolding line is showing.</summary>
    public void PlayNegativeReinforcementWithText()
    {
        if (_isPlayingNegVoiceOver) return;
        var line = PickLine(negativeReinforcementsVoiceOvers);
        if (line == null) return;
        // Set before the routine starts, so another call within the 1 s display returns early.
        _isPlayingNegVoiceOver = true;
        StartRoutine(ShowLine(line, scolding: true));
    }

    public void PlayMenuClickHaptic() => GameHaptics.PlayPattern(menuClickHaptic);

    /// <summary>Progress of the current activity, 0..1, for the panel.</summary>
    public void SetCurrentActivityProgress(float progress) => GamePlayUiPanel?.SetCurrentActivityProgress(progress);

    public void SetTotalRushHourCustomers(int customers)
    {
        if (GamePlayUiPanel is { } panel) panel.RushHourTotalCustomers = customers;
    }

    public void SetTotalRushHourCoins(int coins)
    {
        if (GamePlayUiPanel is { } panel) panel.RushHourCoinsEarned = coins;
    }

    public int GetRushHourTotalCustomers() => GamePlayUiPanel?.RushHourTotalCustomers ?? 0;

    public int GetRushHourCoinsEarned() => GamePlayUiPanel?.RushHourCoinsEarned ?? 0;

    /// <summary>
    /// An empty list gives null: the sound-only methods pass on a null clip, the text methods show
    /// nothing.
    /// </summary>
    private VoiceOver? PickLine(VoiceOver[] lines) => lines.Length == 0 ? null : lines[World.Random.Range(0, lines.Length)];

    private IEnumerator ShowLine(VoiceOver line, bool scolding)
    {
        Sounds.PlayVoiceOver(line.voiceOverClip);
        UiManager.Instance.RaiseOnReinforcementVoiceInitiated(line.voiceOverText);
        yield return Wait.Seconds(ReinforcementTextSeconds);
        // Scolding text is taken down through this event too, despite its name.
        UiManager.Instance.RaiseOnPositiveReinforcementRemoved();
        // Praise leaves the flag alone, so a praise line ending mid-scolding does not let a second
        // scolding in.
        if (scolding) _isPlayingNegVoiceOver = false;
    }
}
