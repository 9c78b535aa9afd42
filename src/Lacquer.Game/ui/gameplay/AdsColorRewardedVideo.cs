/*
 * Asks AdsManager for the rewarded video of a colour under the Color placement; when there is no
 * manager, or it returns false, only a log line tells of it and the caller hears nothing.
 */
using Lacquer.Engine.Diagnostics;
using Lacquer.Game.Ads;
using Lacquer.Game.Painting;

namespace Lacquer.Game.Ui.Gameplay;

/// <summary>The "color" rewarded video through the game's advert placements.</summary>
public sealed class AdsColorRewardedVideo : IColorRewardedVideo
{
    public static readonly AdsColorRewardedVideo Instance = new();

    public void ShowColorRewardedVideo(NailColorsData color)
    {
        if (AdsManager.InstanceIfAny is not { } ads || !ads.ShowColorRewardedVideo(RewardedPlacement.Color, color))
            Log.Info($"no colour video could be shown for {color.colorId}");
    }
}
