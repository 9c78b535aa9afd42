using System.Runtime.CompilerServices;
using Lacquer.Engine.Diagnostics;
using Lacquer.Engine.Ui;
using Lacquer.Game.Economy.GiftBox;
using Lacquer.Game.Economy.Offline;
using Lacquer.Game.Ui.Reward;

namespace Lacquer.Game.Autoplay;

/// <summary>
/// The screens around the levels: the bot claims each gift box for a video (and loses it only when no video
/// comes after a second try) and reports what the box gave; it takes the offline income with a video, or the
/// small amount when no video comes; it looks at each selfie on the reward screen and saves the run's first.
/// </summary>
internal static class ExtrasDriver
{
    public const int ClaimAttempts = 2;

    private sealed class Seen
    {
        public GiftBoxPanel? Box;
        public int Claims;
        public bool Reported;
        public OfflineIncomePanel? Offer;
        public bool OfferVideoTried;
        public Sprite? Selfie;
        public bool SelfieSaved;
    }

    private static readonly ConditionalWeakTable<BotContext, Seen> _seen = new();

    /// <summary>A button the extras want pressed now, before the plain ways on; null when they want none.</summary>
    public static Button? NextTap(BotContext bot)
    {
        var seen = _seen.GetOrCreateValue(bot);
        return GiftBoxTap(bot, seen) ?? OfflineIncomeTap(bot, seen) ?? SelfieTap(bot, seen);
    }

    private static Button? SelfieTap(BotContext bot, Seen seen)
    {
        var reward = bot.Screen.First<RewardUiPanel>();
        if (reward == null || !reward.IsShown || reward.girlShot?.Sprite is not { Texture: { } picture } selfie) return null;
        if (!ReferenceEquals(seen.Selfie, selfie))
        {
            seen.Selfie = selfie;
            Log.Info($"autoplay: selfie on the reward screen at level {bot.CurrentLevel}: {picture.Width}x{picture.Height}");
        }
        if (seen.SelfieSaved || Find(bot, "SaveSelfieButton") is not { } save) return null;
        seen.SelfieSaved = true;
        return save;
    }

    private static Button? OfflineIncomeTap(BotContext bot, Seen seen)
    {
        var offer = bot.Screen.First<OfflineIncomePanel>();
        if (offer == null || !offer.IsShown)
        {
            seen.Offer = null;
            return null;
        }
        if (!ReferenceEquals(seen.Offer, offer))
        {
            seen.Offer = offer;
            seen.OfferVideoTried = false;
            Log.Info($"autoplay: offline income offered after {offer.LastAway.TotalMinutes:0} min away");
        }
        if (Advert(bot)) return null;
        if (!seen.OfferVideoTried && Find(bot, "OfflineVideoButton") is { } video)
        {
            seen.OfferVideoTried = true;
            return video;
        }
        return seen.OfferVideoTried ? Find(bot, "OfflineSkipButton") : null;
    }

    private static Button? GiftBoxTap(BotContext bot, Seen seen)
    {
        var box = bot.Screen.First<GiftBoxPanel>();
        if (box == null || !box.IsShown)
        {
            seen.Box = null;
            return null;
        }
        if (!ReferenceEquals(seen.Box, box) || (!box.IsOpened && seen.Reported))
        {
            seen.Box = box;
            seen.Claims = 0;
            seen.Reported = false;
        }
        if (box.IsOpened)
        {
            if (!seen.Reported && box.LastGift is { } gift) Log.Info($"autoplay: gift box opened at level {bot.CurrentLevel}: {gift.Name}");
            seen.Reported = true;
            return null;
        }
        if (seen.Claims >= ClaimAttempts || Advert(bot)) return null;
        var claim = Find(bot, "ClaimGiftButton");
        if (claim == null) return null;
        seen.Claims++;
        return claim;
    }

    private static bool Advert(BotContext bot) => Ads.AdMediationManager.InstanceIfAny?.Network.Showing != null;

    private static Button? Find(BotContext bot, string name)
    {
        foreach (var button in bot.Screen.Named(name))
            if (BotHands.CanTap(bot.World, button)) return button;
        return null;
    }
}
