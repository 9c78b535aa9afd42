using Lacquer.Engine.Audio;
using Lacquer.Game.Core.Save;

namespace Lacquer.Game.Audio;

// The player's switches and the advert pause. Muted channels keep playing silently, so a tool loop that starts
// while effects are off still starts and stops.
public sealed partial class SoundManager
{
    /// <summary>Effects on or off: the loop, one-off, click and voice-over channels.</summary>
    public void ToggleSfxSounds(bool on)
    {
        SetMute(SfxAudioSourceForLoop, !on);
        SetMute(SfxAudioSourceForOnce, !on);
        SetMute(buttonClickAudioSource, !on);
        SetMute(voiceOverAudioSource, !on);
    }

    public void ToggleMusicSounds(bool on) => SetMute(MusicAudioSource, !on);

    /// <summary>While an advert shows: the loop and music channels fall silent; clicks, one-offs and voices do not.</summary>
    public void PauseAllSounds()
    {
        SetMute(SfxAudioSourceForLoop, true);
        SetMute(MusicAudioSource, true);
    }

    /// <summary>After an advert: loop and music come back only where the player's switch is on.</summary>
    public void ResumeAllSounds()
    {
        var prefs = World.Preferences;
        if (prefs.GetFlag(PreferenceKeys.SfxSound, defaultOn: true)) SetMute(SfxAudioSourceForLoop, false);
        if (prefs.GetFlag(PreferenceKeys.MusicSound, defaultOn: true)) SetMute(MusicAudioSource, false);
        AudioSystem.Of(World).MasterVolume = 1f;
    }

    private static void SetMute(AudioSource? source, bool mute)
    {
        if (source != null) source.Mute = mute;
    }
}
