namespace Lacquer.Services.Analytics;

/// <summary>The attribution SDK as a local log: each tracked token is one event named by the token.</summary>
public sealed class LocalAttributionSdk : LocalSink, IAttributionSdk
{
    public LocalAttributionSdk(IAnalyticsWriter writer, Func<DateTime> utcNow) : base("attribution", writer, utcNow) { }

    public AttributionConfig? Config { get; private set; }

    public void Start(AttributionConfig config) => Config = config;

    public void TrackEvent(string token)
    {
        if (Config != null && !string.IsNullOrEmpty(token)) Emit(token);
    }

    /// <summary>The player switched analytics off: no more data goes to partners.</summary>
    public bool ThirdPartySharingDisabled { get; private set; }

    public void DisableThirdPartySharing()
    {
        if (ThirdPartySharingDisabled) return;
        ThirdPartySharingDisabled = true;
        Emit("third_party_sharing_disabled");
    }
}
