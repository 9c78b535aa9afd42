/*
 * Gives the audio tests a world with a silent device, a fixed clock and a sound manager on the
 * shipped catalogue. The constructor stores the preferences, creates the manager and runs one
 * frame; tests then advance time with Step or RunSeconds and inspect the device, haptics and mute
 * states. Disposing it disposes the world.
 */
using Lacquer.Content.Audio;
using Lacquer.Engine.Audio;
using Lacquer.Engine.Core;
using Lacquer.Engine.Timing;
using Lacquer.Game.Audio;
using Lacquer.Game.Core.Save;
using Lacquer.Services;
using Lacquer.Services.Haptics;

namespace Lacquer.Game.Tests.Audio;

/// <summary>A quiet world on the silent device with the shipped sound table and a sound manager made from it.</summary>
internal sealed class SoundWorld : IDisposable
{
    public SoundWorld(bool? sfx = null, bool? music = null, bool? vibrate = null, bool playlistMode = false, params string[] tracks)
    {
        World = new GameWorld(seed: 7, clock: new FixedStepClock(1f / 30f));
        World.Logger.EchoToStandardError = false;
        // A null argument leaves the preference unset, which differs from storing false. All three
        // are written before the manager is created, so it finds them in place.
        if (sfx is { } s) World.Preferences.SetFlag(PreferenceKeys.SfxSound, s);
        if (music is { } m) World.Preferences.SetFlag(PreferenceKeys.MusicSound, m);
        if (vibrate is { } v) World.Preferences.SetFlag(PreferenceKeys.Vibrate, v);
        Manager = SoundManager.CreateIn(World.Scenes.Active, Catalogue, playlistMode, tracks);
        Step();
    }

    public static SoundCatalogue Catalogue => SoundCatalogue.Shipped;

    public GameWorld World { get; }
    public SoundManager Manager { get; }
    public SilentAudioDevice Device => (SilentAudioDevice)AudioSystem.Of(World).Device;
    public RecordingHaptics Haptics => GameServices.Of(World).Haptics;

    /// <summary>
    /// Throws on an unknown name, so a misspelt clip stops the test at once.
    /// </summary>
    public static AudioClip Clip(string name) => Catalogue.Clip(name) ?? throw new InvalidOperationException($"no clip {name}");

    public void Step(int frames = 1)
    {
        // The same step as the clock in the constructor.
        for (int i = 0; i < frames; i++) World.Frame(1f / 30f);
    }

    /// <summary>
    /// Rounds up to whole frames: 0.05 seconds is 1.5 frames and runs 2.
    /// </summary>
    public void RunSeconds(float seconds) => Step((int)MathF.Ceiling(seconds * 30f));

    /// <summary>The mute state of each channel, in a fixed order: loop, once, voice, click, music.</summary>
    public bool[] Muted => new[]
    {
        Manager.SfxAudioSourceForLoop!.Mute, Manager.SfxAudioSourceForOnce!.Mute, Manager.voiceOverAudioSource!.Mute,
        Manager.buttonClickAudioSource!.Mute, Manager.MusicAudioSource!.Mute,
    };

    public void Dispose() => World.Dispose();
}
