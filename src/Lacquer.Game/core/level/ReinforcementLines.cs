using System.Collections;
using Lacquer.Engine.Timing;
using Lacquer.Game.Audio;
using Lacquer.Game.Core.Events;

namespace Lacquer.Game.Core.Level;

/// <summary>Praise and scolding lines: a random voice-over, with its text shown for a second when asked; one scolding at a time.</summary>
public sealed class ReinforcementLines
{
    public const float TextSeconds = 1f;

    private readonly GameManager _level;
    private bool _scolding;

    public ReinforcementLines(GameManager level) => _level = level;

    public void PlaySound(bool praise) => _level.Sounds.PlayVoiceOver(Pick(praise)?.voiceOverClip);

    /// <summary>A scolding line is ignored while another is showing.</summary>
    public void PlayWithText(bool praise)
    {
        if (!praise && _scolding) return;
        var line = Pick(praise);
        if (line == null) return;
        if (!praise) _scolding = true;
        _level.StartRoutine(ShowLine(line, scolding: !praise));
    }

    private VoiceOver? Pick(bool praise)
    {
        var lines = praise ? _level.positiveReinforcementsVoiceOvers : _level.negativeReinforcementsVoiceOvers;
        return lines.Length == 0 ? null : lines[_level.World.Random.Range(0, lines.Length)];
    }

    private IEnumerator ShowLine(VoiceOver line, bool scolding)
    {
        _level.Sounds.PlayVoiceOver(line.voiceOverClip);
        UiManager.Instance.RaiseOnReinforcementVoiceInitiated(line.voiceOverText);
        yield return Wait.Seconds(TextSeconds);
        UiManager.Instance.RaiseOnPositiveReinforcementRemoved();
        if (scolding) _scolding = false;
    }
}
