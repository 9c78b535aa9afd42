using Lacquer.Game.Core.Events;
using Lacquer.Game.Painting;

namespace Lacquer.Game.Ui.Gameplay;

/// <summary>Shows the rewarded video of reward type "color"; a granted reward comes back as the hub's colour-unlocked event.</summary>
public interface IColorRewardedVideo
{
    void ShowColorRewardedVideo(NailColorsData color);
}

/// <summary>Until the advert placements exist: grants every request at once, or refuses every one.</summary>
public sealed class LocalColorRewardedVideo : IColorRewardedVideo
{
    public bool Grants { get; set; } = true;

    public int Requests { get; private set; }

    public void ShowColorRewardedVideo(NailColorsData color)
    {
        Requests++;
        if (Grants) UiManager.Instance.RaiseOnColorUnlockedRewardedAd(color);
    }
}
