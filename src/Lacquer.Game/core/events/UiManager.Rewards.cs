/*
 * Announces unlocks, presses on locked items and the outcomes of rewarded videos, so that the code
 * that learns of them need not know which component grants or displays the result. Each video
 * outcome has an event of its own, which spares handlers from checking which video was watched. A
 * raise method hands the stored handlers and any payload to SafeEvents.Raise; the hub itself
 * grants nothing and keeps no unlock state. Nothing is replayed, so handlers must be in place
 * before the raise, and after a scene load they must be added to the new hub.
 */
using Lacquer.Game.Core.Level;
using Lacquer.Game.Economy;
using Lacquer.Game.Painting;

namespace Lacquer.Game.Core.Events;

// Unlocks and rewarded-video results.
public sealed partial class UiManager
{
    // A tool became unlocked.
    private Action<UnlockItemData>? _onItemUnlocked;
    /// <summary>
    /// Unsubscribing matches on object and method, so pass the same method or a kept delegate. A
    /// lambda written out again at removal is a different method, and the first one would stay
    /// subscribed.
    /// </summary>
    public event Action<UnlockItemData>? OnItemUnlocked { add => _onItemUnlocked += value; remove => Unsubscribe(ref _onItemUnlocked, value); }
    public void RaiseOnItemUnlocked(UnlockItemData item) => SafeEvents.Raise(nameof(OnItemUnlocked), _onItemUnlocked, item);

    // The VIP video was closed without reward.
    private Action? _onEarlyQuitRewardedVipAd;
    /// <summary>
    /// Only the unrewarded outcome is reported here; after a rewarded VIP video the hub's
    /// OnPlayLevelButtonPress is raised instead.
    /// </summary>
    public event Action? OnEarlyQuitRewardedVipAd { add => _onEarlyQuitRewardedVipAd += value; remove => Unsubscribe(ref _onEarlyQuitRewardedVipAd, value); }
    public void RaiseOnEarlyQuitRewardedVipAd() => SafeEvents.Raise(nameof(OnEarlyQuitRewardedVipAd), _onEarlyQuitRewardedVipAd);

    // The "doublereward" video completed.
    private Action? _onRewardDoubleCallBack;
    /// <summary>
    /// No amount is passed, so the handler must already know which reward it is to double.
    /// </summary>
    public event Action? OnRewardDoubleCallBack { add => _onRewardDoubleCallBack += value; remove => Unsubscribe(ref _onRewardDoubleCallBack, value); }
    public void RaiseOnRewardDoubleCallBack() => SafeEvents.Raise(nameof(OnRewardDoubleCallBack), _onRewardDoubleCallBack);

    // The tool-unlock table was loaded.
    private Action<ToolState>? _onToolStateLoaded;
    /// <summary>
    /// The whole state is sent once it has loaded, whereas OnItemUnlocked reports a single item. A
    /// component that subscribes after loading gets no copy of the state from here.
    /// </summary>
    public event Action<ToolState>? OnToolStateLoaded { add => _onToolStateLoaded += value; remove => Unsubscribe(ref _onToolStateLoaded, value); }
    public void RaiseOnToolStateLoaded(ToolState state) => SafeEvents.Raise(nameof(OnToolStateLoaded), _onToolStateLoaded, state);

    // The "color" video completed.
    private Action<NailColorsData>? _onColorUnlockedRewardedAd;
    /// <summary>
    /// The colour travels with the event, so a handler need not remember which one was chosen
    /// before the video began.
    /// </summary>
    public event Action<NailColorsData>? OnColorUnlockedRewardedAd { add => _onColorUnlockedRewardedAd += value; remove => Unsubscribe(ref _onColorUnlockedRewardedAd, value); }
    public void RaiseOnColorUnlockedRewardedAd(NailColorsData color) => SafeEvents.Raise(nameof(OnColorUnlockedRewardedAd), _onColorUnlockedRewardedAd, color);

    // The "tip" video completed.
    private Action? _onTipJarRewardedVideoCompleted;
    /// <summary>
    /// A combined handler is removed only as an unbroken run: with A, B, C subscribed, removing A+B
    /// leaves C, but with A, C, B it removes nothing. Remove handlers one by one if they were added
    /// one by one.
    /// </summary>
    public event Action? OnTipJarRewardedVideoCompleted { add => _onTipJarRewardedVideoCompleted += value; remove => Unsubscribe(ref _onTipJarRewardedVideoCompleted, value); }
    public void RaiseOnTipJarRewardedVideoCompleted() => SafeEvents.Raise(nameof(OnTipJarRewardedVideoCompleted), _onTipJarRewardedVideoCompleted);

    // The "decoration" video completed.
    private Action? _onDecorationClaimed;
    public event Action? OnDecorationClaimed { add => _onDecorationClaimed += value; remove => Unsubscribe(ref _onDecorationClaimed, value); }
    public void RaiseOnDecorationClaimed() => SafeEvents.Raise(nameof(OnDecorationClaimed), _onDecorationClaimed);

    // The "gift_box" video completed.
    private Action? _onGiftBoxClaimed;
    /// <summary>
    /// Separate from OnGiftBoxScreen, which asks for the screen; this one follows the completed
    /// video.
    /// </summary>
    public event Action? OnGiftBoxClaimed { add => _onGiftBoxClaimed += value; remove => Unsubscribe(ref _onGiftBoxClaimed, value); }
    public void RaiseOnGiftBoxClaimed() => SafeEvents.Raise(nameof(OnGiftBoxClaimed), _onGiftBoxClaimed);

    // A locked shape was pressed.
    private Action<NailArtData>? _onNailShapeUnlockedButtonPress;
    public event Action<NailArtData>? OnNailShapeUnlockedButtonPress { add => _onNailShapeUnlockedButtonPress += value; remove => Unsubscribe(ref _onNailShapeUnlockedButtonPress, value); }
    /// <summary>
    /// A press unlocks nothing by itself. The completed video is reported by
    /// OnNailShapeRewardedVideoCompleted with the same payload type, so the compiler will not
    /// notice a handler attached to the wrong one of the two.
    /// </summary>
    public void RaiseOnNailShapeUnlockedButtonPress(NailArtData shape) => SafeEvents.Raise(nameof(OnNailShapeUnlockedButtonPress), _onNailShapeUnlockedButtonPress, shape);

    // A locked sprinkle was pressed.
    private Action<NailSprinkleReferenceData>? _onNailSprinkleUnlockedButtonPress;
    /// <summary>
    /// The press carries NailSprinkleReferenceData but the completed unlock carries
    /// NailSprinkleData, so one handler method cannot simply be shared between the two events.
    /// </summary>
    public event Action<NailSprinkleReferenceData>? OnNailSprinkleUnlockedButtonPress { add => _onNailSprinkleUnlockedButtonPress += value; remove => Unsubscribe(ref _onNailSprinkleUnlockedButtonPress, value); }
    public void RaiseOnNailSprinkleUnlockedButtonPress(NailSprinkleReferenceData sprinkle) => SafeEvents.Raise(nameof(OnNailSprinkleUnlockedButtonPress), _onNailSprinkleUnlockedButtonPress, sprinkle);

    // The "nail_shape" video completed.
    private Action<NailArtData>? _onNailShapeRewardedVideoCompleted;
    public event Action<NailArtData>? OnNailShapeRewardedVideoCompleted { add => _onNailShapeRewardedVideoCompleted += value; remove => Unsubscribe(ref _onNailShapeRewardedVideoCompleted, value); }
    public void RaiseOnNailShapeRewardedVideoCompleted(NailArtData shape) => SafeEvents.Raise(nameof(OnNailShapeRewardedVideoCompleted), _onNailShapeRewardedVideoCompleted, shape);

    // A sprinkle was unlocked by video.
    private Action<NailSprinkleData>? _onNailSprinkleRewardedVideoCompleted;
    public event Action<NailSprinkleData>? OnNailSprinkleRewardedVideoCompleted { add => _onNailSprinkleRewardedVideoCompleted += value; remove => Unsubscribe(ref _onNailSprinkleRewardedVideoCompleted, value); }
    public void RaiseOnNailSprinkleRewardedVideoCompleted(NailSprinkleData sprinkle) => SafeEvents.Raise(nameof(OnNailSprinkleRewardedVideoCompleted), _onNailSprinkleRewardedVideoCompleted, sprinkle);

    // The "offline_income" video completed.
    private Action? _onOfflineIncomeRewardedVideoCompleted;
    public event Action? OnOfflineIncomeRewardedVideoCompleted { add => _onOfflineIncomeRewardedVideoCompleted += value; remove => Unsubscribe(ref _onOfflineIncomeRewardedVideoCompleted, value); }
    /// <summary>
    /// Two raises call the handlers twice, as the hub does not filter repeats; paying out only once
    /// is up to the caller and the handler.
    /// </summary>
    public void RaiseOnOfflineIncomeRewardedVideoCompleted() => SafeEvents.Raise(nameof(OnOfflineIncomeRewardedVideoCompleted), _onOfflineIncomeRewardedVideoCompleted);
}
