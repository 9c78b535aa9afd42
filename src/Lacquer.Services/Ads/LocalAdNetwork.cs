using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;
using Lacquer.Engine.Maths;

namespace Lacquer.Services.Ads;

/// <summary>
/// The desktop's stand-in for a mediation network: nothing leaves the machine. Loads succeed at the configured
/// fill rate after the configured delay, full-screen adverts are the game's own house adverts (the game draws
/// <see cref="Showing"/> and calls <see cref="Close"/>), and time is counted in real seconds because the game is
/// paused while an advert is up. Tests change the behaviour through the public knobs.
/// </summary>
public sealed partial class LocalAdNetwork : IAdNetwork, IWorldSystem
{
    private readonly Random _fill;
    private readonly Dictionary<string, bool> _ready = new(StringComparer.Ordinal);
    private double _initializeIn = -1;

    public LocalAdNetwork(AdSettings settings)
    {
        Settings = settings;
        _fill = new Random(settings.Seed);
        FillRate = settings.FillRate;
        LoadDelaySeconds = settings.LoadDelaySeconds;
        FailToDisplay = settings.FailToDisplay;
        RewardBeforeHidden = settings.RewardBeforeHidden;
        ConsentApplies = settings.ConsentApplies;
    }

    public AdSettings Settings { get; }

    public double FillRate { get; set; }
    public double LoadDelaySeconds { get; set; }
    public bool FailToDisplay { get; set; }
    public bool RewardBeforeHidden { get; set; }
    public bool ConsentApplies { get; set; }

    public bool IsInitialized { get; private set; }
    public bool HasUserConsent { get; private set; }
    public bool IsBannerShowing { get; private set; }
    public HouseAdvert? Showing { get; private set; }

    /// <summary>How many full-screen adverts were shown, for checks.</summary>
    public int ShownCount { get; private set; }

    public event Action<AdSdkConfiguration>? OnSdkInitialized;
    public event Action<AdFormat, string>? OnAdLoaded;
    public event Action<AdFormat, string, string>? OnAdLoadFailed;
    public event Action<AdFormat, string, string>? OnAdDisplayFailed;
    public event Action<AdFormat, string>? OnAdDisplayed;
    public event Action<AdFormat, string>? OnAdClicked;
    public event Action<AdFormat, string>? OnAdHidden;
    public event Action<string, string, int>? OnRewardedAdReceivedReward;

    /// <summary>The world's stand-in network, made from the world's advert settings on first use.</summary>
    public static LocalAdNetwork Of(GameWorld world)
    {
        var existing = world.GetSystem<LocalAdNetwork>();
        if (existing != null) return existing;
        var network = new LocalAdNetwork(GameServices.Of(world).Settings.Ads);
        world.AddSystem(network);
        return network;
    }

    public void Initialize(string sdkKey)
    {
        if (sdkKey.Length == 0) Log.Warning("advert SDK key is not configured; the local advert network starts anyway");
        if (IsInitialized || _initializeIn >= 0) return;
        _initializeIn = Math.Max(0, Settings.InitializeDelaySeconds);
    }

    public void SetHasUserConsent(bool consent) => HasUserConsent = consent;

    public void CreateBanner(string adUnit, Color background) { }

    public void ShowBanner(string adUnit) => IsBannerShowing = true;

    public void HideBanner(string adUnit) => IsBannerShowing = false;

    public void AfterUpdate(GameWorld world)
    {
        double dt = world.Time.UnscaledDeltaTime;
        if (_initializeIn >= 0)
        {
            _initializeIn -= dt;
            if (_initializeIn <= 0)
            {
                _initializeIn = -1;
                IsInitialized = true;
                OnSdkInitialized?.Invoke(new AdSdkConfiguration(ConsentApplies ? ConsentDialogState.Applies : ConsentDialogState.DoesNotApply));
            }
        }
        AdvanceLoads(dt);
        AdvanceShowing(dt);
    }
}
