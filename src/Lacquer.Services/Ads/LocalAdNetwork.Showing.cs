namespace Lacquer.Services.Ads;

// Full-screen adverts on screen: displayed, counted down in real time, closed by the player or by themselves.
public sealed partial class LocalAdNetwork
{
    private const string RewardLabel = "reward";
    private int _creative;

    public void Show(AdFormat format, string adUnit)
    {
        if (Showing != null)
        {
            OnAdDisplayFailed?.Invoke(format, adUnit, "another advert is on screen");
            return;
        }
        if (!IsReady(adUnit))
        {
            OnAdDisplayFailed?.Invoke(format, adUnit, "no advert loaded");
            return;
        }
        _ready[adUnit] = false;
        if (FailToDisplay)
        {
            OnAdDisplayFailed?.Invoke(format, adUnit, "display failed");
            return;
        }
        double length = format == AdFormat.Rewarded ? Settings.RewardedSeconds : Settings.InterstitialSeconds;
        Showing = new HouseAdvert(format, adUnit, length, Settings.CloseAllowedAfterSeconds, _creative++);
        ShownCount++;
        OnAdDisplayed?.Invoke(format, adUnit);
    }

    public void Click()
    {
        if (Showing is { } advert) OnAdClicked?.Invoke(advert.Format, advert.AdUnit);
    }

    /// <summary>Closes the advert on screen; a rewarded video that has run to its end reports its reward too.</summary>
    public void Close()
    {
        if (Showing is not { } advert) return;
        Showing = null;
        bool rewarded = advert.Format == AdFormat.Rewarded && advert.IsComplete;
        if (rewarded && RewardBeforeHidden) OnRewardedAdReceivedReward?.Invoke(advert.AdUnit, RewardLabel, 1);
        OnAdHidden?.Invoke(advert.Format, advert.AdUnit);
        if (rewarded && !RewardBeforeHidden) OnRewardedAdReceivedReward?.Invoke(advert.AdUnit, RewardLabel, 1);
    }

    /// <summary>Runs the advert on screen to its end and closes it, as a player who watches it all would.</summary>
    public void WatchToEnd()
    {
        if (Showing is not { } advert) return;
        advert.Elapsed = advert.LengthSeconds;
        Close();
    }

    // An interstitial closes by itself at its end; a rewarded video waits for the player to collect.
    private void AdvanceShowing(double dt)
    {
        if (Showing is not { } advert) return;
        advert.Elapsed += dt;
        if (advert.Format == AdFormat.Interstitial && advert.IsComplete) Close();
    }
}
