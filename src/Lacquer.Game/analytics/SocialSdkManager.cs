using Lacquer.Engine.Core;
using Lacquer.Services;
using Lacquer.Services.Analytics;

namespace Lacquer.Game.Analytics;

/// <summary>Starts the social SDK and reports the app as active, at start-up and whenever the app comes back from pause.</summary>
public sealed class SocialSdkManager : PersistentSingleton<SocialSdkManager>
{
    private ISocialSdk _social = null!;

    protected override void Awake()
    {
        _social = GameServices.Of(World).Social;
        World.OnApplicationPause += OnApplicationPause;
        Activate();
    }

    protected override void OnDestroy() => World.OnApplicationPause -= OnApplicationPause;

    private void OnApplicationPause(bool paused)
    {
        if (!paused) Activate();
    }

    private void Activate()
    {
        if (_social.IsInitialized) _social.ActivateApp();
        else _social.Initialize(_social.ActivateApp);
    }
}
