using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;
using Lacquer.Engine.Hosting;
using Lacquer.Engine.Input;
using Lacquer.Game.Ads;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Economy;
using Lacquer.Services;
using Lacquer.Services.Ads;

namespace Lacquer.Game.Tests.Economy;

/// <summary>
/// A headless game in its own data folder with the event hub and the economy objects of the gameplay scene;
/// optionally the advert wrapper and placements on the local network, and further parts of the test's own. A second world on
/// the same folder is the game started again.
/// </summary>
internal sealed class EconomyWorld : IDisposable
{
    public static readonly AdSettings TestAds = new()
    {
        SdkKey = "test-key",
        RewardedAdUnit = "rewarded-unit",
        InterstitialAdUnit = "interstitial-unit",
        BannerAdUnit = "banner-unit",
        LoadDelaySeconds = 0.1,
        InitializeDelaySeconds = 0,
        RewardedSeconds = 2,
        InterstitialSeconds = 2,
        CloseAllowedAfterSeconds = 0.5,
    };

    private readonly bool _ownsDirectory;

    public EconomyWorld(bool ads = false, Action<Scene>? parts = null, string? dataDirectory = null, AdSettings? adSettings = null, Action<GameWorld>? beforeScene = null, SimulatedPointer? pointer = null)
    {
        _ownsDirectory = dataDirectory == null;
        DataDirectory = dataDirectory ?? Path.Combine(Path.GetTempPath(), "lacquer-economy-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDirectory);
        Host = new GameHost(new HostOptions { DataDirectory = DataDirectory, Seed = 11, Pointer = pointer ?? new SimulatedPointer() });
        World.MakeCurrent();
        World.Logger.EchoToStandardError = false;
        GameServices.Install(World, settings: new ServiceSettings { Ads = adSettings ?? TestAds });
        beforeScene?.Invoke(World);
        var scene = World.Scenes.Active;
        scene.Create("UiManager").AddComponent<UiManager>();
        EconomyScenePart.AddTo(scene);
        parts?.Invoke(scene);
        if (ads) AdsScenePart.AddTo(scene);
        Host.Step();
        if (ads) Assert.True(Host.RunUntil(() => Network.IsReady(TestAds.RewardedAdUnit) && Network.IsReady(TestAds.InterstitialAdUnit), 120), "the test adverts never loaded");
    }

    public string DataDirectory { get; }
    public GameHost Host { get; }
    public GameWorld World => Host.World;
    public UiManager Hub => UiManager.Instance;
    public EconomyManager Economy => EconomyManager.Instance;
    public ToolUnlockingManager Unlocks => ToolUnlockingManager.Instance;
    public AdMediationManager Wrapper => AdMediationManager.Instance;
    public AdsManager Ads => AdsManager.Instance;
    public LocalAdNetwork Network => LocalAdNetwork.Of(World);
    public int Warnings => World.Logger.Entries.Count(e => e.Level >= LogLevel.Warning);

    public void RunSeconds(float seconds) => Host.RunSeconds(seconds);

    public bool RunUntil(Func<bool> condition, float maxSeconds = 10f) => Host.RunUntil(condition, (int)(maxSeconds * 60) + 1);

    /// <summary>The game quits as the desktop does: the quit event, then a clean shutdown.</summary>
    public void Quit()
    {
        World.MakeCurrent();
        World.RaiseApplicationQuit();
        Host.Shutdown();
    }

    public void Dispose()
    {
        Host.Dispose();
        if (_ownsDirectory) Directory.Delete(DataDirectory, recursive: true);
    }
}
