using Lacquer.Game.Core.Level;

namespace Lacquer.Game.Core.Events;

// Menu, page and screen events.
public sealed partial class UiManager
{
    // Play (or VIP play) was pressed; also after a VIP rewarded video.
    private Action? _onPlayLevelButtonPress;
    public event Action? OnPlayLevelButtonPress { add => _onPlayLevelButtonPress += value; remove => Unsubscribe(ref _onPlayLevelButtonPress, value); }
    public void RaiseOnPlayLevelButtonPress() => SafeEvents.Raise(nameof(OnPlayLevelButtonPress), _onPlayLevelButtonPress);

    // The reward was collected; the next level follows.
    private Action? _onCollectRewardButtonPress;
    public event Action? OnCollectRewardButtonPress { add => _onCollectRewardButtonPress += value; remove => Unsubscribe(ref _onCollectRewardButtonPress, value); }
    public void RaiseOnCollectRewardButtonPress() => SafeEvents.Raise(nameof(OnCollectRewardButtonPress), _onCollectRewardButtonPress);

    // The VIP customer is skipped.
    private Action? _onSkipVipCustomerButtonPress;
    public event Action? OnSkipVipCustomerButtonPress { add => _onSkipVipCustomerButtonPress += value; remove => Unsubscribe(ref _onSkipVipCustomerButtonPress, value); }
    public void RaiseOnSkipVipCustomerButtonPress() => SafeEvents.Raise(nameof(OnSkipVipCustomerButtonPress), _onSkipVipCustomerButtonPress);

    // The tools page was asked for.
    private Action? _onGotoToolStoreButtonPress;
    public event Action? OnGotoToolStoreButtonPress { add => _onGotoToolStoreButtonPress += value; remove => Unsubscribe(ref _onGotoToolStoreButtonPress, value); }
    public void RaiseOnGotoToolStoreButtonPress() => SafeEvents.Raise(nameof(OnGotoToolStoreButtonPress), _onGotoToolStoreButtonPress);

    // Back from the tools page to the menu.
    private Action? _onBackToMainMenuButtonPress;
    public event Action? OnBackToMainMenuButtonPress { add => _onBackToMainMenuButtonPress += value; remove => Unsubscribe(ref _onBackToMainMenuButtonPress, value); }
    public void RaiseOnBackToMainMenuButtonPress() => SafeEvents.Raise(nameof(OnBackToMainMenuButtonPress), _onBackToMainMenuButtonPress);

    // The reward screen's next button was pressed.
    private Action? _onClaimRewardButtonPress;
    public event Action? OnClaimRewardButtonPress { add => _onClaimRewardButtonPress += value; remove => Unsubscribe(ref _onClaimRewardButtonPress, value); }
    public void RaiseOnClaimRewardButtonPress() => SafeEvents.Raise(nameof(OnClaimRewardButtonPress), _onClaimRewardButtonPress);

    // Leaving upgrade mode after an upgrade, once.
    private Action? _onShowRateUsScreen;
    public event Action? OnShowRateUsScreen { add => _onShowRateUsScreen += value; remove => Unsubscribe(ref _onShowRateUsScreen, value); }
    public bool RaiseOnShowRateUsScreen() => RequestScreen("rate us", nameof(OnShowRateUsScreen), _onShowRateUsScreen);

    // True on entering upgrade mode, false on leaving it.
    private Action<bool>? _onUpgradeModeActivated;
    public event Action<bool>? OnUpgradeModeActivated { add => _onUpgradeModeActivated += value; remove => Unsubscribe(ref _onUpgradeModeActivated, value); }
    public void RaiseOnUpgradeModeActivated(bool active) => SafeEvents.Raise(nameof(OnUpgradeModeActivated), _onUpgradeModeActivated, active);

    // The customer sat down; play becomes pressable.
    private Action? _onCustomerSatDown;
    public event Action? OnCustomerSatDown { add => _onCustomerSatDown += value; remove => Unsubscribe(ref _onCustomerSatDown, value); }
    public void RaiseOnCustomerSatDown() => SafeEvents.Raise(nameof(OnCustomerSatDown), _onCustomerSatDown);

    // The menu page being left.
    private Action<int>? _onCurrentPageTurning;
    public event Action<int>? OnCurrentPageTurning { add => _onCurrentPageTurning += value; remove => Unsubscribe(ref _onCurrentPageTurning, value); }
    public void RaiseOnCurrentPageTurning(int page) => SafeEvents.Raise(nameof(OnCurrentPageTurning), _onCurrentPageTurning, page);

    // The settings screen was closed.
    private Action? _onShowMainMenuScreen;
    public event Action? OnShowMainMenuScreen { add => _onShowMainMenuScreen += value; remove => Unsubscribe(ref _onShowMainMenuScreen, value); }
    public void RaiseOnShowMainMenuScreen() => SafeEvents.Raise(nameof(OnShowMainMenuScreen), _onShowMainMenuScreen);

    // The settings button was pressed.
    private Action? _onShowSettingScreen;
    public event Action? OnShowSettingScreen { add => _onShowSettingScreen += value; remove => Unsubscribe(ref _onShowSettingScreen, value); }
    public bool RaiseOnShowSettingScreen() => RequestScreen("settings", nameof(OnShowSettingScreen), _onShowSettingScreen);

    // A gift box is due.
    private Action? _onGiftBoxScreen;
    public event Action? OnGiftBoxScreen { add => _onGiftBoxScreen += value; remove => Unsubscribe(ref _onGiftBoxScreen, value); }
    public bool RaiseOnGiftBoxScreen() => RequestScreen("gift box", nameof(OnGiftBoxScreen), _onGiftBoxScreen);

    // The new menu page.
    private Action<int>? _onPageChanged;
    public event Action<int>? OnPageChanged { add => _onPageChanged += value; remove => Unsubscribe(ref _onPageChanged, value); }
    public void RaiseOnPageChanged(int page) => SafeEvents.Raise(nameof(OnPageChanged), _onPageChanged, page);

    // Upgrade mode was entered after a sales day.
    private Action? _showSalesDayCompleteUI;
    public event Action? ShowSalesDayCompleteUI { add => _showSalesDayCompleteUI += value; remove => Unsubscribe(ref _showSalesDayCompleteUI, value); }
    public bool RaiseShowSalesDayCompleteUI() => RequestScreen("day complete", nameof(ShowSalesDayCompleteUI), _showSalesDayCompleteUI);

    // The sales-day tips were taken or skipped.
    private Action? _hideSalesDayCompleteUI;
    public event Action? HideSalesDayCompleteUI { add => _hideSalesDayCompleteUI += value; remove => Unsubscribe(ref _hideSalesDayCompleteUI, value); }
    public void RaiseHideSalesDayCompleteUI() => SafeEvents.Raise(nameof(HideSalesDayCompleteUI), _hideSalesDayCompleteUI);
}
