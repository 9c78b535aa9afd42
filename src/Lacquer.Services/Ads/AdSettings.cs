namespace Lacquer.Services.Ads;

/// <summary>
/// The advert account (SDK key and ad unit ids) and how the desktop stand-in network behaves. The account values
/// come from the settings file; the shipped file holds test values only.
/// </summary>
public sealed class AdSettings
{
    public string SdkKey { get; init; } = "";
    public string RewardedAdUnit { get; init; } = "";
    public string InterstitialAdUnit { get; init; } = "";
    public string BannerAdUnit { get; init; } = "";

    /// <summary>Share of load requests that get an advert, 0..1.</summary>
    public double FillRate { get; init; } = 1.0;

    /// <summary>Real seconds a load takes before it reports loaded or failed.</summary>
    public double LoadDelaySeconds { get; init; } = 0.5;

    /// <summary>Real seconds between the start-up call and the network reporting itself ready.</summary>
    public double InitializeDelaySeconds { get; init; } = 0.2;

    /// <summary>Whether the stand-in places the player in a region where consent applies.</summary>
    public bool ConsentApplies { get; init; }

    /// <summary>Every show request fails to display (a loaded advert is used up all the same).</summary>
    public bool FailToDisplay { get; init; }

    /// <summary>Real seconds a rewarded video runs before its reward is earned.</summary>
    public double RewardedSeconds { get; init; } = 6.0;

    /// <summary>Real seconds an interstitial runs; it closes by itself at the end.</summary>
    public double InterstitialSeconds { get; init; } = 5.0;

    /// <summary>Real seconds before the close button may appear on a full-screen advert.</summary>
    public double CloseAllowedAfterSeconds { get; init; } = 2.0;

    /// <summary>A watched video reports its reward before it reports closing (false: the other way round, as some networks do).</summary>
    public bool RewardBeforeHidden { get; init; } = true;

    /// <summary>Seed of the stand-in's fill draws, so a run can be repeated.</summary>
    public int Seed { get; init; } = 7;
}
