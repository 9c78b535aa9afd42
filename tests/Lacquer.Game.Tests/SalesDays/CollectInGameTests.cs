/*
 * Plays the end of a sales day in the booted game, from collecting the reward of level 3 to the
 * start of day 2. Control passes from the day-complete dialogue to upgrade mode and, through the
 * start-day button, on to the next customer. Each step waits for the one before, as the button
 * shows only once the tips are skipped.
 */
using Lacquer.Engine.Diagnostics;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Scenes;
using Lacquer.Game.Tests.Startup;
using Lacquer.Game.Ui.Menus;
using Lacquer.Game.Ui.SalesDay;
using Lacquer.Game.Upgrades;

namespace Lacquer.Game.Tests.SalesDays;

public class CollectInGameTests
{
    [Fact]
    public void In_the_gameplay_scene_the_day_ends_with_the_dialogue_and_the_next_day_begins_after_it()
    {
        using var run = new StartupRun().Boot(new GameOptions { StartLevel = 3 });
        Assert.True(run.RunUntilGameplay());
        run.Host.Run(3);
        var manager = GameManager.Instance;
        var dialogue = run.Host.World.FindObjectOfType<SalesDayCompleteUiPanel>(includeInactive: true)!;
        var menu = run.Host.World.FindObjectOfType<MainMenuUiPanel>(includeInactive: true)!;
        Assert.Equal(3, manager.currentCustomerNo);
        Assert.Equal("DAY 1", menu.levelNoText!.Value);

        UiManager.Instance.RaiseOnCollectRewardButtonPress();
        // RunUntil counts frames, so this allows seven seconds at 60 frames a second.
        Assert.True(run.Host.RunUntil(() => dialogue.IsOpen, 7 * 60), "the day-complete dialogue never opened");
        // The skip is tried just after its delay has passed.
        run.Host.RunSeconds(SalesDayCompleteUiPanel.SkipDelay + 0.1f);
        dialogue.SkipTips();
        // Upgrade mode holds the next day until its start-day button.
        Assert.True(EnvironmentUpgradeHandler.Instance.IsActive);
        var start = run.Host.World.FindObjectOfType<UpgradePanel>(includeInactive: true)!.StartSalesdayBtn!;
        Assert.True(run.Host.RunUntil(() => start.ActiveInHierarchy, 120), "the start-day button never showed");
        start.GetComponent<Lacquer.Engine.Ui.Button>()!.Press();
        // Upgrade mode closes only after the flight, and the new customer and day are read after
        // that.
        run.Host.RunSeconds(EnvironmentUpgradeHandler.FlightSeconds + 0.2f);
        Assert.False(EnvironmentUpgradeHandler.Instance.IsActive);
        Assert.Equal(4, manager.currentCustomerNo);
        Assert.Equal("DAY 2", menu.levelNoText.Value);
        run.Host.RunSeconds(1f);
        // Errors that mention PhysicsWorld are left out of the check.
        Assert.Empty(run.Host.World.Logger.Entries.Where(e => e.Level >= LogLevel.Error && !e.Message.Contains("PhysicsWorld")).Select(e => e.Message));
    }
}
