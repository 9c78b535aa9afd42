/*
 * Builds a cleaned copy of the settings that ServiceSettings.Load has just deserialized, because
 * JSON can put null into properties declared non-nullable and any number into the advert timings.
 * Checked walks the top level with two local helpers, Text and Table, and hands the advert section
 * to CheckedAds, or to NullAds when it is missing. The helpers share one Problem callback, so each
 * replacement is reported in the same form with the file's path. The object read is left
 * unchanged.
 */
using Lacquer.Services.Ads;

namespace Lacquer.Services;

/// <summary>
/// What a settings file may hold: each missing (null) section or value out of range is named with its file and
/// field in one line and replaced by its default, so no value read can keep an advert up, or a load pending, for ever.
/// </summary>
internal static class ServiceSettingsCheck
{
    /// <summary>Longest wait the stand-in network may be told to make, in real seconds.</summary>
    public const double LongestSeconds = 60;

    /// <summary>
    /// The result is built property by property, so a property added to ServiceSettings must be
    /// added here too, or its value from the file is silently lost.
    /// </summary>
    public static ServiceSettings Checked(ServiceSettings read, string path, Action<string>? onError)
    {
        // Without an onError the defaults are applied all the same, only unreported. A
        // loadDelaySeconds of 75 gives: "ads.loadDelaySeconds" is 75, not 0 to 60 seconds; the
        // default is used.
        void Problem(string field, string why) => onError?.Invoke($"service settings {path}: \"{field}\" {why}; the default is used");
        string Text(string? value, string field)
        {
            if (value != null) return value;
            Problem(field, "is null");
            return "";
        }
        // A null entry is dropped and the rest of the table kept, so a later AttributionToken
        // lookup of that key finds nothing and gives "".
        Dictionary<string, string> Table(Dictionary<string, string>? table, string field)
        {
            if (table == null) { Problem(field, "is null"); return new(); }
            var kept = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var (key, value) in table)
            {
                if (value == null) Problem($"{field}.{key}", "is null");
                else kept[key] = value;
            }
            return kept;
        }
        return new ServiceSettings
        {
            StorePagePrefix = Text(read.StorePagePrefix, "storePagePrefix"),
            AppIdentifier = Text(read.AppIdentifier, "appIdentifier"),
            Links = Table(read.Links, "links"),
            SocialAppId = Text(read.SocialAppId, "socialAppId"),
            AttributionAppToken = Text(read.AttributionAppToken, "attributionAppToken"),
            AttributionTokens = Table(read.AttributionTokens, "attributionTokens"),
            Ads = read.Ads == null ? NullAds(Problem) : CheckedAds(read.Ads, Problem, Text),
        };
    }

    private static AdSettings NullAds(Action<string, string> problem)
    {
        problem("ads", "is null");
        return new AdSettings();
    }

    private static AdSettings CheckedAds(AdSettings ads, Action<string, string> problem, Func<string?, string, string> text)
    {
        var defaults = new AdSettings();
        // Both ends are allowed: 0 and 60 pass, while -1, 60.5, NaN and the infinities give the
        // fallback.
        double Seconds(double value, double fallback, string field)
        {
            if (double.IsFinite(value) && value >= 0 && value <= LongestSeconds) return value;
            problem($"ads.{field}", $"is {value}, not 0 to {LongestSeconds} seconds");
            return fallback;
        }
        double fill = ads.FillRate;
        // Written as a negated range so that NaN, which fails both comparisons, is rejected too; 0
        // is rejected and 1 is kept.
        if (!(fill > 0 && fill <= 1))
        {
            problem("ads.fillRate", $"is {fill}, not above 0 and at most 1");
            fill = defaults.FillRate;
        }
        return new AdSettings
        {
            SdkKey = text(ads.SdkKey, "ads.sdkKey"),
            RewardedAdUnit = text(ads.RewardedAdUnit, "ads.rewardedAdUnit"),
            InterstitialAdUnit = text(ads.InterstitialAdUnit, "ads.interstitialAdUnit"),
            BannerAdUnit = text(ads.BannerAdUnit, "ads.bannerAdUnit"),
            FillRate = fill,
            LoadDelaySeconds = Seconds(ads.LoadDelaySeconds, defaults.LoadDelaySeconds, "loadDelaySeconds"),
            InitializeDelaySeconds = Seconds(ads.InitializeDelaySeconds, defaults.InitializeDelaySeconds, "initializeDelaySeconds"),
            ConsentApplies = ads.ConsentApplies,
            FailToDisplay = ads.FailToDisplay,
            RewardedSeconds = Seconds(ads.RewardedSeconds, defaults.RewardedSeconds, "rewardedSeconds"),
            InterstitialSeconds = Seconds(ads.InterstitialSeconds, defaults.InterstitialSeconds, "interstitialSeconds"),
            CloseAllowedAfterSeconds = Seconds(ads.CloseAllowedAfterSeconds, defaults.CloseAllowedAfterSeconds, "closeAllowedAfterSeconds"),
            RewardBeforeHidden = ads.RewardBeforeHidden,
            Seed = ads.Seed,
        };
    }
}
