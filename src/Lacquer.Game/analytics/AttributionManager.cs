using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;
using Lacquer.Services;
using Lacquer.Services.Analytics;

namespace Lacquer.Game.Analytics;

/// <summary>
/// Starts the attribution SDK with the app token from the service settings. It starts on creation, so the
/// milestones sent before the first frame (the retention check) do not depend on which component starts first.
/// </summary>
public sealed class AttributionManager : SceneSingleton<AttributionManager>
{
    protected override void Awake()
    {
        var services = GameServices.Of(World);
        var token = services.Settings.AttributionAppToken;
        if (token.Length == 0) Log.Warning("no attribution app token configured: milestones are not tracked");
        services.Attribution.Start(new AttributionConfig(token, AttributionEnvironment.Production, AttributionLogLevel.Info, SendInBackground: true));
    }
}
