using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Core.SalesDays;

namespace Lacquer.Game.Ui.SalesDay;

/// <summary>
/// Until the salon upgrades exist: a finished sales day shows the day-complete dialogue, and closing it leaves
/// "upgrade mode" at once, so the game goes on to the next level.
/// </summary>
public sealed class StandInUpgradeMode : Component, IUpgradeModeHandler
{
    private UiManager? _hub;
    private bool _active;

    public string currSource { get; private set; } = "";

    protected override void OnEnable()
    {
        _hub = UiManager.Instance;
        _hub.HideSalesDayCompleteUI += LeaveAfterDialogue;
    }

    protected override void OnDisable()
    {
        if (_hub != null) _hub.HideSalesDayCompleteUI -= LeaveAfterDialogue;
        _hub = null;
    }

    public void ActivateUpgradeMode(bool active, string source)
    {
        currSource = source;
        if (active == _active) return;
        _active = active;
        var hub = UiManager.Instance;
        hub.RaiseOnUpgradeModeActivated(active);
        if (!active) return;
        if (source == UpgradeSources.SaleDayComplete)
        {
            Log.Info("salon upgrades are not built yet: after the day-complete dialogue the next level loads");
            hub.RaiseShowSalesDayCompleteUI();
        }
        else
        {
            Log.Info("salon upgrades are not built yet: upgrade mode closes at once");
            ActivateUpgradeMode(false, source);
        }
    }

    private void LeaveAfterDialogue()
    {
        if (_active) ActivateUpgradeMode(false, currSource);
    }
}
