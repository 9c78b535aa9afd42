namespace Lacquer.Game.Core.Events;

// Menu, page and screen events.
public sealed partial class UiManager
{
    // Play (or VIP play) was pressed; also after a VIP rewarded video.
    public event Action? OnPlayLevelButtonPress;
    public void RaiseOnPlayLevelButtonPress() => Raise(nameof(OnPlayLevelButtonPress), OnPlayLevelButtonPress);

    // The reward was collected; the next level follows.
    public event Action? OnCollectRewardButtonPress;
    public void RaiseOnCollectRewardButtonPress() => Raise(nameof(OnCollectRewardButtonPress), OnCollectRewardButtonPress);

    // The VIP customer is skipped.
    public event Action? OnSkipVipCustomerButtonPress;
    public void RaiseOnSkipVipCustomerButtonPress() => Raise(nameof(OnSkipVipCustomerButtonPress), OnSkipVipCustomerButtonPress);

    // The tools page was asked for.
    public event Action? OnGotoToolStoreButtonPress;
    public void RaiseOnGotoToolStoreButtonPress() => Raise(nameof(OnGotoToolStoreButtonPress), OnGotoToolStoreButtonPress);

    // Back from the tools page to the menu.
    public event Action? OnBackToMainMenuButtonPress;
    public void RaiseOnBackToMainMenuButtonPress() => Raise(nameof(OnBackToMainMenuButtonPress), OnBackToMainMenuButtonPress);

    // The reward screen's next button was pressed.
    public event Action? OnClaimRewardButtonPress;
    public void RaiseOnClaimRewardButtonPress() => Raise(nameof(OnClaimRewardButtonPress), OnClaimRewardButtonPress);

    // Leaving upgrade mode after an upgrade, once.
    public event Action? OnShowRateUsScreen;
    public void RaiseOnShowRateUsScreen() => Raise(nameof(OnShowRateUsScreen), OnShowRateUsScreen);

    // True on entering upgrade mode, false on leaving it.
    public event Action<bool>? OnUpgradeModeActivated;
    public void RaiseOnUpgradeModeActivated(bool active) => Raise(nameof(OnUpgradeModeActivated), OnUpgradeModeActivated, active);

    // The customer sat down; play becomes pressable.
    public event Action? OnCustomerSatDown;
    public void RaiseOnCustomerSatDown() => Raise(nameof(OnCustomerSatDown), OnCustomerSatDown);

    // The menu page being left.
    public event Action<int>? OnCurrentPageTurning;
    public void RaiseOnCurrentPageTurning(int page) => Raise(nameof(OnCurrentPageTurning), OnCurrentPageTurning, page);

    // The settings screen was closed.
    public event Action? OnShowMainMenuScreen;
    public void RaiseOnShowMainMenuScreen() => Raise(nameof(OnShowMainMenuScreen), OnShowMainMenuScreen);

    // The settings button was pressed.
    public event Action? OnShowSettingScreen;
    public void RaiseOnShowSettingScreen() => Raise(nameof(OnShowSettingScreen), OnShowSettingScreen);

    // A gift box is due.
    public event Action? OnGiftBoxScreen;
    public void RaiseOnGiftBoxScreen() => Raise(nameof(OnGiftBoxScreen), OnGiftBoxScreen);

    // The new menu page.
    public event Action<int>? OnPageChanged;
    public void RaiseOnPageChanged(int page) => Raise(nameof(OnPageChanged), OnPageChanged, page);

    // Upgrade mode was entered after a sales day.
    public event Action? ShowSalesDayCompleteUI;
    public void RaiseShowSalesDayCompleteUI() => Raise(nameof(ShowSalesDayCompleteUI), ShowSalesDayCompleteUI);

    // The sales-day tips were taken or skipped.
    public event Action? HideSalesDayCompleteUI;
    public void RaiseHideSalesDayCompleteUI() => Raise(nameof(HideSalesDayCompleteUI), HideSalesDayCompleteUI);
}
