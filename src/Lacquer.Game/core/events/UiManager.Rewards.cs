using Lacquer.Game.Economy;
using Lacquer.Game.Painting;

namespace Lacquer.Game.Core.Events;

// Unlocks and rewarded-video results.
public sealed partial class UiManager
{
    // A tool became unlocked.
    public event Action<UnlockItemData>? OnItemUnlocked;
    public void RaiseOnItemUnlocked(UnlockItemData item) => Raise(nameof(OnItemUnlocked), OnItemUnlocked, item);

    // The VIP video was closed without reward.
    public event Action? OnEarlyQuitRewardedVipAd;
    public void RaiseOnEarlyQuitRewardedVipAd() => Raise(nameof(OnEarlyQuitRewardedVipAd), OnEarlyQuitRewardedVipAd);

    // The "doublereward" video completed.
    public event Action? OnRewardDoubleCallBack;
    public void RaiseOnRewardDoubleCallBack() => Raise(nameof(OnRewardDoubleCallBack), OnRewardDoubleCallBack);

    // The tool-unlock table was loaded.
    public event Action<ToolState>? OnToolStateLoaded;
    public void RaiseOnToolStateLoaded(ToolState state) => Raise(nameof(OnToolStateLoaded), OnToolStateLoaded, state);

    // The "color" video completed.
    public event Action<NailColorsData>? OnColorUnlockedRewardedAd;
    public void RaiseOnColorUnlockedRewardedAd(NailColorsData color) => Raise(nameof(OnColorUnlockedRewardedAd), OnColorUnlockedRewardedAd, color);

    // The "tip" video completed.
    public event Action? OnTipJarRewardedVideoCompleted;
    public void RaiseOnTipJarRewardedVideoCompleted() => Raise(nameof(OnTipJarRewardedVideoCompleted), OnTipJarRewardedVideoCompleted);

    // The "decoration" video completed.
    public event Action? OnDecorationClaimed;
    public void RaiseOnDecorationClaimed() => Raise(nameof(OnDecorationClaimed), OnDecorationClaimed);

    // The "gift_box" video completed.
    public event Action? OnGiftBoxClaimed;
    public void RaiseOnGiftBoxClaimed() => Raise(nameof(OnGiftBoxClaimed), OnGiftBoxClaimed);

    // A locked shape was pressed.
    public event Action<NailArtData>? OnNailShapeUnlockedButtonPress;
    public void RaiseOnNailShapeUnlockedButtonPress(NailArtData shape) => Raise(nameof(OnNailShapeUnlockedButtonPress), OnNailShapeUnlockedButtonPress, shape);

    // A locked sprinkle was pressed.
    public event Action<NailSprinkleReferenceData>? OnNailSprikleUnlockedButtonPress;
    public void RaiseOnNailSprikleUnlockedButtonPress(NailSprinkleReferenceData sprinkle) => Raise(nameof(OnNailSprikleUnlockedButtonPress), OnNailSprikleUnlockedButtonPress, sprinkle);

    // The "nail_shape" video completed.
    public event Action<NailArtData>? OnNailShapeRewardedVideoCompleted;
    public void RaiseOnNailShapeRewardedVideoCompleted(NailArtData shape) => Raise(nameof(OnNailShapeRewardedVideoCompleted), OnNailShapeRewardedVideoCompleted, shape);

    // A sprinkle was unlocked by video.
    public event Action<NailSprinkleData>? OnNailSprinkleRewardedVideoCompleted;
    public void RaiseOnNailSprinkleRewardedVideoCompleted(NailSprinkleData sprinkle) => Raise(nameof(OnNailSprinkleRewardedVideoCompleted), OnNailSprinkleRewardedVideoCompleted, sprinkle);

    // The "offline_income" video completed.
    public event Action? OnOfflineIncomeRewardedVideoCompleted;
    public void RaiseOnOfflineIncomeRewardedVideoCompleted() => Raise(nameof(OnOfflineIncomeRewardedVideoCompleted), OnOfflineIncomeRewardedVideoCompleted);
}
