using Lacquer.Engine.Core;
using Lacquer.Game.Analytics;
using Lacquer.Game.Core.SalesDays;

namespace Lacquer.Game.Upgrades;

/// <summary>
/// The way into upgrade mode for the rest of the game, and the one place the variant is decided: when an upgrade
/// session begins the remote setting is read once (any non-zero value means three buttons) and every item,
/// handler and panel reads that decision until the session has ended, even if the remote value changes meanwhile.
/// </summary>
public sealed class UpgradeVersionController : SceneSingleton<UpgradeVersionController>, IUpgradeModeHandler
{
    public EnvironmentUpgradeHandler? environmentUpgradeHandler;
    public ThreeButtonUpgradeHandler? threeButtonUpgradeHandler;
    public UpgradePanel? upgradePanel;

    /// <summary>The remote setting "ab_three_button_upgrade_system".</summary>
    public Func<int> ThreeButtonSetting { get; set; } = static () => AbTestingManager.ab_three_button_upgrade_system;

    /// <summary>The variant of the session in progress, or of the last one.</summary>
    public bool IsThreeButton { get; private set; }

    public string currSource => environmentUpgradeHandler?.currSource ?? "";

    /// <summary>
    /// From the game (a finished sales day) or the main menu's button; the main menu's way goes through the
    /// panel, which counts the session's upgrades and may ask for a rating on leaving.
    /// </summary>
    public void ActivateUpgradeMode(bool active, string source)
    {
        if (source == UpgradeSources.MainMenu && upgradePanel != null) upgradePanel.ActivateUpgradeMode(active);
        else Route(active, source);
    }

    /// <summary>Latches the variant at a session's start and hands the switch to the handler.</summary>
    public void Route(bool active, string source)
    {
        if (environmentUpgradeHandler is not { } handler) return;
        if (active && !handler.IsActive && !handler.IsSwapping)
        {
            IsThreeButton = ThreeButtonSetting() != 0;
            upgradePanel?.SetUpgradeModeVersion(IsThreeButton);
        }
        handler.ActivateUpgradeMode(active, source);
    }
}
