using Lacquer.Engine.Rendering;
using Lacquer.Engine.Ui;
using Lacquer.Game.Core.Save;
using Lacquer.Game.Scenes;
using Lacquer.Game.Tests.Flow;
using Lacquer.Game.Ui.Menus;
using Lacquer.Game.Ui.SalesDay;
using Lacquer.Game.Upgrades;

namespace Lacquer.Game.Tests.Menus;

/// <summary>The level flow with the menus of the gameplay scene on top, and the steps a player takes through them.</summary>
internal sealed class MenuFlow : IDisposable
{
    public MenuFlow(int level, bool firstLaunch = false)
    {
        Flow = new LevelFlow(level);
        if (!firstLaunch) Flow.World.Preferences.SetInt(PreferenceKeys.Ftue, 1);
        // The camera the page switch moves back to the menu.
        Flow.World.Create("Main Camera").AddComponent<Camera>();
        MenusScenePart.AddTo(Flow.World.Scenes.Active);
        UpgradesScenePart.AddTo(Flow.World.Scenes.Active, []);
        GameplayWiring.AddTo(Flow.World.Scenes.Active);
        Flow.Host.Step();
    }

    public LevelFlow Flow { get; }
    public MainMenuUiPanel Menu => Flow.World.FindObjectOfType<MainMenuUiPanel>(includeInactive: true)!;
    public SalesDayCompleteUiPanel Dialogue => Flow.World.FindObjectOfType<SalesDayCompleteUiPanel>(includeInactive: true)!;

    public bool PlayShown => Menu.playButton!.ActiveInHierarchy;

    /// <summary>The customer sits, the player presses play and does every activity; the reward screen is then due.</summary>
    public void PlayLevel()
    {
        Flow.Hub.RaiseOnCustomerSatDown();
        if (PlayShown) Menu.playButton!.GetComponent<Button>()!.Press();
        Flow.Manager.RaiseOnCameraFocusedOnHand();
        int finishes = Flow.CountOf("OnGameFinish");
        while (Flow.CountOf("OnGameFinish") == finishes) Flow.FinishCurrentActivity();
        Assert.True(Flow.RunUntil(() => Flow.CountOf("OnLevelComplete") > finishes, 5f), "the reward screen never became due");
    }

    /// <summary>Upgrade mode after a sales day: the start-day button, then the flight back to the salon.</summary>
    public void StartNextDay()
    {
        var start = Flow.World.FindObjectOfType<UpgradePanel>(includeInactive: true)!.StartSalesdayBtn!;
        Assert.True(Flow.RunUntil(() => start.ActiveInHierarchy, 2f), "the start-day button never showed");
        start.GetComponent<Button>()!.Press();
        Flow.RunSeconds(EnvironmentUpgradeHandler.FlightSeconds + 0.2f);
    }

    public void Dispose() => Flow.Dispose();
}
