using Lacquer.Content.Audio;
using Lacquer.Engine.Audio;
using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;
using Lacquer.Engine.Ui;
using Lacquer.Game.Core;
using Lacquer.Game.Core.SalesDays;
using Lacquer.Game.Core.Save;

namespace Lacquer.Game.Economy;

/// <summary>
/// The player's coins and the tips of the current sales day, both kept in the preferences and saved at every
/// change. Earned coins fly across the screen to the coin counter; their value is credited the moment the flight
/// starts, so coins still flying when the scene ends or the game quits are never lost, and the counter label
/// catches up coin by coin as they land (<see cref="DisplayedCoins"/>).
/// </summary>
public sealed partial class EconomyManager : SceneSingleton<EconomyManager>, ITipsWallet
{
    public const int DevModeCoins = 90000;
    public const float CoinTrackLookupInterval = 1f;

    private int _coins;
    private int _tips;

    public AudioClip? coinsSoundEffect;

    /// <summary>Development builds only: the coins become 90000 before the first frame.</summary>
    public bool isDevModeBuild;

    /// <summary>The flying coin: an interface image with a <see cref="CoinMovementSystem"/>; a plain gold coin when unset.</summary>
    public GameObject? coin2dTemplate;

    /// <summary>Interface parent of the flying coins (the object tagged "CoinTrack").</summary>
    public RectTransform? coinTrackParent;

    /// <summary>Raised with the new count whenever the stored coins change.</summary>
    public event Action<int>? OnCoinsChanged;

    public int Coins
    {
        get => _coins = World.Preferences.GetCount(PreferenceKeys.Coins);
        set
        {
            World.Preferences.Store(PreferenceKeys.Coins, value);
            _coins = value;
            OnCoinsChanged?.Invoke(value);
        }
    }

    public int Tips
    {
        get => _tips = World.Preferences.GetCount(PreferenceKeys.Tips);
        set
        {
            World.Preferences.Store(PreferenceKeys.Tips, value);
            _tips = value;
        }
    }

    /// <summary>Coins already credited whose flying images have not reached the counter yet.</summary>
    public int CoinsInFlight { get; private set; }

    /// <summary>What the coin counter shows: the coins less those still flying.</summary>
    public int DisplayedCoins => _coins - CoinsInFlight;

    protected override void Awake()
    {
        if (coinsSoundEffect == null) coinsSoundEffect = SoundCatalogue.Shipped.Clip(SoundNames.Coins);
    }

    protected override void Start()
    {
        _ = Coins;
        _ = Tips;
        if (isDevModeBuild) Coins = DevModeCoins;
        InvokeRepeating(FindCoinTrack, CoinTrackLookupInterval, CoinTrackLookupInterval, nameof(FindCoinTrack));
    }

    public void AddCoins(int amount) => Coins = StoredCount.Add(Coins, amount);

    /// <summary>Takes coins at once; callers check that enough are owned, the count never goes below 0.</summary>
    public void DeductCoins(int amount)
    {
        Log.Info($"{amount} coins spent");
        Coins = StoredCount.Add(Coins, -amount);
    }

    public int GetCoinValue() => _coins;

    private void FindCoinTrack()
    {
        if (coinTrackParent != null)
        {
            CancelInvoke(nameof(FindCoinTrack));
            return;
        }
        LookUpCoinTrack();
    }

    private void LookUpCoinTrack()
    {
        var track = World.FindWithTag(GameConstants.GameTags.CoinTrack);
        if (track != null) coinTrackParent = RectTransform.Of(track);
    }
}
