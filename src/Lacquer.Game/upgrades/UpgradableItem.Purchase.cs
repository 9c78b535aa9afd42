using System.Collections;
using System.Globalization;
using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;
using Lacquer.Engine.Timing;
using Lacquer.Game.Ads;
using Lacquer.Game.Analytics;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Save;
using Lacquer.Game.Economy;

namespace Lacquer.Game.Upgrades;

// Buying the next stage with coins or a video, and the upgrade itself: fly in, swap the stage, fly back.
public sealed partial class UpgradableItem
{
    public const string CoinsSource = "Coins";
    public const string VideoSource = "Rewarded_Video";
    public const float CelebrationSeconds = 1f;

    public GameObject? smokeParticles;
    public GameObject? sparklesParticles;
    public GameObject? confettiParticles;
    public bool particlesInFront;
    public Vector3 offset;

    /// <summary>Seconds the spawned particles live.</summary>
    public const float ParticlesLifetime = 3f;

    private bool _listensForVideo;

    public void PriceTagClicked()
    {
        GameManager.InstanceIfAny?.PlayMenuClickHaptic();
        if (!IsUpgradable || Handler is not { } handler || handler.HasPendingUpgrade(this)) return;
        // A video closed early left the item waiting: the tap asks for it again rather than being ignored.
        if (isWaitingForUpgrade)
        {
            RequestVideo();
            return;
        }
        if (!NextStage.IsUnlockedByRewarded)
        {
            if (EconomyManager.InstanceIfAny is not { } economy || economy.Coins < NextStage.Price)
            {
                UpgradePanel.InstanceIfAny?.ShowNotEnoughCoins();
                if (IsThreeButton) return;
                NextStage.IsUnlockedByRewarded = true;
                PriceTag?.MarkTooExpensive();
                return;
            }
            economy.DeductCoins(NextStage.Price);
            isEnablingThroughPriceTag = true;
            handler.QueueUpgrade(this, CoinsSource);
            return;
        }
        RequestVideo();
    }

    private void RequestVideo()
    {
        if (AdsManager.InstanceIfAny is not { } ads || !ads.IsRewardedVideoLoaded())
        {
            Log.Info($"no rewarded video for the {Name} upgrade yet");
            return;
        }
        if (!ads.ShowStoreUpgradeRewardedVideo(RewardedPlacement.Upgrade, this)) return;
        if (!_listensForVideo && Handler is { } handler)
        {
            handler.OnUpgradeUnlocked += FinishedRewardedVideo;
            _listensForVideo = true;
        }
        isEnablingThroughPriceTag = true;
        isWaitingForUpgrade = true;
    }

    /// <summary>A store-upgrade video was watched: every item waiting for one is upgraded.</summary>
    public void FinishedRewardedVideo()
    {
        if (Handler is { } handler)
        {
            handler.OnUpgradeUnlocked -= FinishedRewardedVideo;
            _listensForVideo = false;
            isWaitingForUpgrade = false;
            handler.QueueUpgrade(this, VideoSource);
        }
    }

    /// <summary>Run by the handler's queue, one upgrade at a time.</summary>
    public IEnumerator PerformUpgrade(string source)
    {
        if (!IsUpgradable || Handler is not { } handler) yield break;
        handler.upgradeCountInSession++;
        CurrentLevel++;
        int stage = CurrentLevel - 1;
        var prefs = World.Preferences;
        int total = prefs.GetInt(PreferenceKeys.TotalSalonUpgrades, 0) + 1;
        prefs.Store(PreferenceKeys.TotalSalonUpgrades, total);
        var level = stage.ToString(CultureInfo.InvariantCulture);
        if (AnalyticsManager.InstanceIfAny is { } analytics)
        {
            analytics.LogItemUpgraded(level, Name, source);
            analytics.LogStoreItemUpgrade(level, Name);
            analytics.LogSalonUpgradesCount(total);
        }
        var pose = camUpgradePos ?? Transform;
        yield return handler.MoveCamCloseToUpgradable(pose);
        var shown = UpgradeStages[stage].UpgradedItemObject;
        if (playParticles) CreateParticles(smokeParticles, shown);
        handler.RaiseOnItemUpgraded(this);
        if (playParticles)
        {
            CreateParticles(confettiParticles, shown);
            CreateParticles(sparklesParticles, shown);
            yield return Wait.Seconds(CelebrationSeconds);
        }
        yield return handler.MoveCamAwayFromUpgradable(pose);
    }

    /// <summary>
    /// One burst per direct child of the stage, in the middle of that child's parts (at the viewing pose's height
    /// the bursts would hang between the camera and the item and hide the swap).
    /// </summary>
    public void CreateParticles(GameObject? template, GameObject? stage)
    {
        if (template == null || stage == null) return;
        var pose = camUpgradePos ?? Transform;
        foreach (var child in stage.Transform.Children)
        {
            var at = particlesInFront ? pose.Position + offset : MiddleOf(child);
            var spawned = World.Instantiate(template, at, Quaternion.Identity);
            World.Destroy(spawned, ParticlesLifetime);
        }
    }

    private static Vector3 MiddleOf(Transform group)
    {
        var sum = Vector3.Zero;
        int count = 0;
        foreach (var part in group.GameObject.GetComponentsInChildren<Lacquer.Engine.Rendering.MeshRenderer>(includeInactive: true))
        {
            sum += part.Transform.Position;
            count++;
        }
        return count == 0 ? group.Position : sum / count;
    }
}
