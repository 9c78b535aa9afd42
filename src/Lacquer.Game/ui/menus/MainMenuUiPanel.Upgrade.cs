/*
 * Switches the menu between the salon view and upgrade mode. ActivateUpgradeMode runs from the
 * hub's OnUpgradeModeActivated: entering hides the salon's buttons and cards and cancels the two
 * delayed methods below, while leaving schedules the return and ends before the hiding steps. The
 * _isVip flag, set when a VIP arrives, decides whether the VIP card or the ordinary play button
 * comes back.
 */
using Lacquer.Game.Ads;
using Lacquer.Game.Core;

namespace Lacquer.Game.Ui.Menus;

// Entering and leaving upgrade mode.
public sealed partial class MainMenuUiPanel
{
    public void ActivateUpgradeMode(bool active)
    {
        Show();
        isUpgradeActive = active;
        if (_manager != null) _manager.isUpgradeActive = active;
        // The tile is the salon's, never over the upgrades.
        if (active) CrossPromotionManager.InstanceIfAny?.HideCrossPromo();
        else CrossPromotionManager.InstanceIfAny?.ShowCrossPromo();
        if (_isVip)
        {
            if (!active)
            {
                vipGroupUi?.SetActive(true);
                // Counted from leaving the upgrades, play comes after 3.5 s and skip after 4 s.
                ShowVipCard(VipPlayDelayAfterUpgrades);
                Invoke(EnableUIAfterDelay, EnableUiDelay);
                return;
            }
            HideVipCard();
            saleDayGroup?.SetActive(false);
        }
        else if (!active)
        {
            Invoke(EnableStartButtonAfterDelay, EnableUiDelay);
            Invoke(EnableUIAfterDelay, EnableUiDelay);
            return;
        }
        else playButton?.SetActive(false);
        // Nothing of the salon view stays over the upgrades, including a rush-hour card.
        CancelInvoke(nameof(EnableStartButtonAfterDelay));
        CancelInvoke(nameof(EnableUIAfterDelay));
        orderPreviewPanel?.TogglePanel(false);
        ToolsHUD?.SetActive(false);
        TipJarCoins?.SetActive(false);
        UIButtons?.SetActive(false);
        rushHourBanner?.SetActive(false);
        rushHourPlayButton?.SetActive(false);
    }

    private void EnableStartButtonAfterDelay()
    {
        // Asked when the delay runs out, not when it was set, so a rush-hour level loaded in
        // between still keeps the ordinary play button away.
        if (_manager?.CheckIfRushHourLevel() == true) return;
        playButton?.SetActive(true);
    }

    public void EnableUIAfterDelay()
    {
        if (_manager?.CheckIfRushHourLevel() == true) return;
        ToolsHUD?.SetActive(true);
        TipJarCoins?.SetActive(true);
        UIButtons?.SetActive(true);
        settingsButton?.SetActive(true);
    }
}
