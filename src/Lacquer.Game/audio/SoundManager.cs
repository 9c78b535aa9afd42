using Lacquer.Content.Audio;
using Lacquer.Engine.Audio;
using Lacquer.Engine.Core;
using Lacquer.Game.Core.Save;

namespace Lacquer.Game.Audio;

/// <summary>
/// The game's five sound channels (music, tool loops, one-off effects, voice-overs, clicks) and the playlist.
/// One instance survives scene loads; a second one (a reloaded scene) destroys itself so that only one music
/// track plays and the switches reach every channel. Channels not set up front are made on creation.
/// </summary>
public sealed partial class SoundManager : PersistentSingleton<SoundManager>
{
    public static PitchVariance DefaultPitchVariance { get; } = new(1f, 1f);

    private const float DefaultMusicVolume = 0.6f;

    public bool ActivatePlayListMode { get; set; }
    public AudioClip[] MusicPlayList { get; set; } = Array.Empty<AudioClip>();
    public AudioSource? SfxAudioSourceForLoop { get; set; }
    public AudioSource? SfxAudioSourceForOnce { get; set; }
    public AudioSource? MusicAudioSource { get; set; }
    public AudioSource? voiceOverAudioSource;
    public AudioSource? buttonClickAudioSource;
    public AudioClip? buttonClickSound;

    private int _trackIndex;

    /// <summary>
    /// A sound manager for a scene from the sound table: every channel, the click, the music tracks in
    /// <paramref name="musicTracks"/> order (the first starts by itself and loops unless playlist mode is on).
    /// </summary>
    public static SoundManager CreateIn(Scene scene, SoundCatalogue catalogue, bool playlistMode = false, params string[] musicTracks)
    {
        var manager = scene.Create(nameof(SoundManager)).AddComponent<SoundManager>();
        manager.ActivatePlayListMode = playlistMode;
        manager.buttonClickSound = catalogue.Clip(SoundNames.Click);
        var tracks = new List<AudioClip>();
        foreach (var name in musicTracks.Length > 0 ? musicTracks : new[] { SoundNames.MusicSalon })
            if (catalogue.Clip(name) is { } clip) tracks.Add(clip);
        manager.MusicPlayList = tracks.ToArray();
        return manager;
    }

    protected override void Awake()
    {
        SfxAudioSourceForLoop ??= Channel("Loop", loop: true);
        SfxAudioSourceForOnce ??= Channel("Once", loop: false);
        voiceOverAudioSource ??= Channel("VoiceOver", loop: false);
        buttonClickAudioSource ??= Channel("Click", loop: false);
        if (MusicAudioSource == null)
        {
            MusicAudioSource = Channel("Music", loop: true);
            MusicAudioSource.PlayOnAwake = true;
            // Background music sits under the effects and voices.
            MusicAudioSource.Volume = DefaultMusicVolume;
        }
    }

    protected override void Start()
    {
        // The stored switches hold from the first sound on, whether or not a settings screen has woken yet.
        var prefs = World.Preferences;
        ToggleSfxSounds(prefs.GetFlag(PreferenceKeys.SfxSound, defaultOn: true));
        ToggleMusicSounds(prefs.GetFlag(PreferenceKeys.MusicSound, defaultOn: true));
        GameHaptics.ApplyStoredSwitch(World);

        if (ActivatePlayListMode && MusicPlayList.Length > 0) _trackIndex = World.Random.Range(0, MusicPlayList.Length);
        // A looping track would never end, and the playlist moves on when one ends.
        if (ActivatePlayListMode && MusicAudioSource != null) MusicAudioSource.Loop = false;
        if (MusicAudioSource is { PlayOnAwake: true } music && _trackIndex < MusicPlayList.Length)
        {
            music.Clip = MusicPlayList[_trackIndex];
            music.Play();
        }
    }

    protected override void Update()
    {
        // An empty playlist has nothing to choose from.
        if (!ActivatePlayListMode || MusicPlayList.Length == 0 || MusicAudioSource is not { IsActiveAndEnabled: true } music || music.IsPlaying) return;
        music.Clip = MusicPlayList[World.Random.Range(0, MusicPlayList.Length)];
        music.Play();
    }

    private AudioSource Channel(string name, bool loop)
    {
        var source = World.Create(name, Transform).AddComponent<AudioSource>();
        source.Loop = loop;
        return source;
    }
}
