using System.Collections;
using Lacquer.Engine.Diagnostics;
using Lacquer.Engine.Timing;
using Lacquer.Engine.Ui;
using Lacquer.Game.Upgrades;

namespace Lacquer.Game.Autoplay;

/// <summary>
/// Upgrade mode as a player goes through it: taps the cheapest price the coins pay (a tag, or a screen button in
/// the three-button variant) until none is left, once in the run takes a video upgrade, then leaves by the
/// done or start-day button.
/// </summary>
internal sealed class UpgradeModeDriver : IBotDriver
{
    /// <summary>Upgrades bought in one visit at most, so a rich save does not keep the bot in the salon.</summary>
    private const int MostPurchases = 6;

    /// <summary>Game seconds an upgrade (or a video) may take before the bot gives up on it.</summary>
    private const float UpgradePatience = 40f;

    /// <summary>Game seconds the bot stays in upgrade mode at most.</summary>
    private const float VisitPatience = 150f;

    /// <summary>Upgrade mode is on with its offers or its exit on screen (the forced sofa upgrade shows no exit).</summary>
    public bool Wants(BotContext bot) =>
        EnvironmentUpgradeHandler.InstanceIfAny is { IsActive: true, IsUpgrading: false, IsSwapping: false } && (Exit(bot) != null || Choice(bot).Button != null);

    public IEnumerator Play(BotContext bot)
    {
        int bought = 0;
        double leaveBy = bot.Now + VisitPatience;
        // The exit may show before the offers do (they come 0.8 s after the day-complete dialogue).
        for (double until = bot.Now + OffersWait; bot.Now < until && !OffersShown();) yield return null;
        yield return Wait.Seconds(PriceTag.ShowDelay * 3f);
        while (bot.Now < leaveBy)
        {
            var (button, video, item) = bought < MostPurchases ? Choice(bot) : (null, false, null);
            if (button == null)
            {
                if (Exit(bot) is { } exit)
                {
                    yield return bot.Hands.Tap(exit);
                    yield return AnswerRating(bot);
                    yield break;
                }
                yield return null;
                continue;
            }
            int before = EnvironmentUpgradeHandler.InstanceIfAny?.TotalSalonUpgrades ?? 0;
            Log.Info($"autoplay: upgrade {item?.Name} to level {item?.CurrentLevel + 1}{(video ? " with a video" : "")}");
            yield return bot.Hands.Tap(button);
            bought++;
            if (video) bot.WatchedUpgradeVideo = true;
            double giveUp = bot.Now + UpgradePatience;
            while (bot.Now < giveUp && !Settled(before))
            {
                // The video plays to its end, then its close button is pressed.
                if (LevelScript.TappableAdvance(bot) is { } advance && advance.GameObject.Name == "CloseButton") yield return bot.Hands.Tap(advance);
                else yield return null;
            }
        }
        Log.Error("autoplay: upgrade mode could not be left");
    }

    /// <summary>Leaving after an upgrade may ask for a rating: the bot gives three stars, which never opens the store.</summary>
    private static IEnumerator AnswerRating(BotContext bot)
    {
        for (double until = bot.Now + RatingWait; bot.Now < until;)
        {
            foreach (var button in bot.World.FindObjectsOfType<Button>())
                if (button.GameObject.Name == RatingStar && BotHands.CanTap(bot.World, button))
                {
                    yield return bot.Hands.Tap(button);
                    yield break;
                }
            yield return null;
        }
    }

    private const string RatingStar = "Star3";
    private const float RatingWait = 1f;

    private const float OffersWait = 3f;

    private static bool OffersShown() =>
        EnvironmentUpgradeHandler.InstanceIfAny is not { } handler || handler.CheckAllItemsFullyUpgraded() || handler.UpgradableItems.Exists(static i => i.IsUpgradeModeActive);

    // An upgrade was made and its flight is over, or nothing started (no video to be had).
    private static bool Settled(int before) =>
        EnvironmentUpgradeHandler.InstanceIfAny is not { } handler || (handler.TotalSalonUpgrades > before && !handler.IsUpgrading);

    private static Button? Exit(BotContext bot)
    {
        if (UpgradePanel.InstanceIfAny is not { } panel) return null;
        foreach (var exit in new[] { panel.UpgradeDoneBtn, panel.StartSalesdayBtn, panel.UpgradeDoneBtn_threeButton, panel.StartSalesdayBtn_threeButton })
            if (exit?.GetComponent<Button>() is { } button && BotHands.CanTap(bot.World, button)) return button;
        return null;
    }

    /// <summary>The cheapest coin upgrade on screen; failing that, once, a video upgrade.</summary>
    private static (Button? Button, bool Video, UpgradableItem? Item) Choice(BotContext bot)
    {
        Button? cheapest = null, video = null;
        UpgradableItem? cheapestItem = null, videoItem = null;
        int lowest = int.MaxValue;
        foreach (var (button, item, showsVideo) in Offers())
        {
            if (!BotHands.CanTap(bot.World, button)) continue;
            if (showsVideo && video == null) (video, videoItem) = (button, item);
            else if (item.IsPayable() || UpgradeVersionController.InstanceIfAny?.IsThreeButton == true && Coins() >= item.GetNextUpgradePrice())
            {
                if (item.GetNextUpgradePrice() < lowest) (cheapest, cheapestItem, lowest) = (button, item, item.GetNextUpgradePrice());
            }
        }
        if (cheapest != null) return (cheapest, false, cheapestItem);
        bool videoReady = Ads.AdsManager.InstanceIfAny?.IsRewardedVideoLoaded() == true;
        return !bot.WatchedUpgradeVideo && videoReady && video != null ? (video, true, videoItem) : (null, false, null);
    }

    private static int Coins() => Economy.EconomyManager.InstanceIfAny?.Coins ?? 0;

    private static IEnumerable<(Button Button, UpgradableItem Item, bool Video)> Offers()
    {
        if (UpgradeVersionController.InstanceIfAny?.IsThreeButton == true)
        {
            if (UpgradePanel.InstanceIfAny is not { } panel) yield break;
            foreach (var offer in panel.upgradeButtons)
                if (offer.Item is { IsUpgradable: true } item && offer.GetComponent<Button>() is { } button) yield return (button, item, offer.ShowsVideo);
            yield break;
        }
        if (EnvironmentUpgradeHandler.InstanceIfAny is not { } handler) yield break;
        foreach (var item in handler.UpgradableItems)
            if (item.PriceTag is { PriceTagButton: { } button } tag && item.IsUpgradeModeActive && item.IsUpgradable) yield return (button, item, tag.ShowsVideo);
    }
}
