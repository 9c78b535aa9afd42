using System.Numerics;
using Lacquer.Engine.Audio;
using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;
using Lacquer.Engine.Particles;
using Lacquer.Engine.Tweening;
using Lacquer.Game.Audio;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Events;

namespace Lacquer.Game.Economy.TipJar;

/// <summary>
/// The coin pile in the salon's tip jar: low at the start of a sales day, a step higher after each finished level,
/// full at the day's end when the tips are paid out; hidden while a rush hour runs.
/// </summary>
public sealed class TipJarHandler : Component
{
    public const float RiseSeconds = 1f;

    public GameObject? tipJarCoins;
    public float fullPosition;
    public float lowestPosition;
    public ParticleEmitter? coinsParticleEffect;
    public AudioClip? coinsSound;

    private readonly HubSubscription _hub;
    private GameManager? _manager;

    public TipJarHandler() => _hub = new(h => h.OnLevelStarted += OnLevelStarted, h => h.OnLevelStarted -= OnLevelStarted);

    /// <summary>
    /// The pile's height after <paramref name="completed"/> of the day's <paramref name="total"/> levels: the share is
    /// taken in floating point and kept within the day (a skipped or restarted level may step outside it; a day
    /// with no levels counts as just begun).
    /// </summary>
    public static float Height(float lowest, float full, int completed, int total)
    {
        float share = total > 0 ? Math.Clamp((float)completed / total, 0f, 1f) : 0f;
        return lowest + share * (full - lowest);
    }

    protected override void OnEnable()
    {
        _hub.Enable();
        _manager = GameManager.InstanceIfAny;
        if (_manager == null) return;
        _manager.OnTipAddedToJar += OnTipAdded;
        _manager.OnRushHourStarted += HidePile;
        _manager.OnRushHourCompleted += ShowPile;
    }

    protected override void OnDisable()
    {
        _hub.Disable();
        if (_manager == null) return;
        _manager.OnTipAddedToJar -= OnTipAdded;
        _manager.OnRushHourStarted -= HidePile;
        _manager.OnRushHourCompleted -= ShowPile;
    }

    /// <summary>The pile stands for the levels of the day already finished.</summary>
    public void OnLevelStarted(int level)
    {
        if (tipJarCoins == null || _manager == null) return;
        var day = _manager.CurrentSaleDay;
        var pile = tipJarCoins.Transform;
        pile.KillTweens();
        var at = pile.LocalPosition with { Y = Height(lowestPosition, fullPosition, _manager.currentCustomerNo - day.salesDayFirstCustomerNo, day.totalCustomers) };
        pile.LocalPosition = at;
        Log.Debug($"position COINS = {at}");
    }

    /// <summary>The finished level's tip lands: coins splash in and the pile rises one level.</summary>
    public void OnTipAdded()
    {
        if (tipJarCoins == null || _manager == null) return;
        coinsParticleEffect?.Play();
        SoundManager.Play(coinsSound, oneShot: true);
        var day = _manager.CurrentSaleDay;
        var pile = tipJarCoins.Transform;
        float target = Height(lowestPosition, fullPosition, _manager.currentCustomerNo - day.salesDayFirstCustomerNo + 1, day.totalCustomers);
        Log.Debug($"Going Uppp = {target}");
        pile.KillTweens();
        // The particles already out finish their flight.
        pile.MoveLocalTo(pile.LocalPosition with { Y = target }, RiseSeconds).OnComplete(() => coinsParticleEffect?.Stop());
    }

    public void HidePile() => tipJarCoins?.SetActive(false);

    public void ShowPile() => tipJarCoins?.SetActive(true);
}
