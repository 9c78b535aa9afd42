/*
 * Plays the rush hour's music and chimes in answer to game events. AddTo attaches the component
 * and assigns its clips, and enabling and disabling it subscribes and unsubscribes the handlers.
 * The rush track starts with OnRushHourStarted and sets a flag, which lets the next OnLevelStarted
 * bring the salon track back once. PlayOrder is static and reaches the clip through the singleton.
 */
using Lacquer.Content.Audio;
using Lacquer.Engine.Audio;
using Lacquer.Engine.Core;
using Lacquer.Game.Audio;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Events;

namespace Lacquer.Game.RushHour;

/// <summary>The rush hour's sound: its own music while it runs, a chime when an order shows, another when a customer pays.</summary>
public sealed class RushHourSounds : SceneSingleton<RushHourSounds>
{
    public AudioClip? music, salonMusic, orderSound, servedSound;

    private UiManager? _hub;
    private GameManager? _manager;
    private bool _playingRushMusic;

    public static RushHourSounds AddTo(GameObject holder, SoundCatalogue sounds)
    {
        var player = holder.AddComponent<RushHourSounds>();
        player.music = sounds.Clip(SoundNames.MusicRush);
        player.salonMusic = sounds.Clip(SoundNames.MusicSalon);
        player.orderSound = sounds.Clip(SoundNames.RushOrder);
        player.servedSound = sounds.Clip(SoundNames.RushServed);
        return player;
    }

    protected override void OnEnable()
    {
        var hub = _hub = UiManager.Instance;
        hub.OnRushHourOrderCoinCollected += PlayServed;
        hub.OnLevelStarted += BackToSalonMusic;
        // Looked up once per enabling: with no GameManager at that moment, the rush music is not
        // hooked up.
        _manager = GameManager.InstanceIfAny;
        if (_manager != null) _manager.OnRushHourStarted += PlayMusic;
    }

    protected override void OnDisable()
    {
        if (_hub is { } hub)
        {
            hub.OnRushHourOrderCoinCollected -= PlayServed;
            hub.OnLevelStarted -= BackToSalonMusic;
        }
        if (_manager != null) _manager.OnRushHourStarted -= PlayMusic;
        _hub = null;
        _manager = null;
    }

    /// <summary>A customer's order has just shown on its bubble.</summary>
    public static void PlayOrder() => SoundManager.Play(InstanceIfAny?.orderSound, oneShot: true);

    private void PlayServed(int seat, int coins) => SoundManager.Play(servedSound, oneShot: true);

    private void PlayMusic()
    {
        // Leaving before the flag is set keeps the current music, and BackToSalonMusic then has
        // nothing to undo.
        if (music == null) return;
        _playingRushMusic = true;
        SoundManager.PlayMusic(music);
    }

    // The next ordinary level brings the salon's music back.
    private void BackToSalonMusic(int level)
    {
        // Without this check every level start would call for the salon music again.
        if (!_playingRushMusic) return;
        _playingRushMusic = false;
        SoundManager.PlayMusic(salonMusic);
    }
}
