/*
 * Checks what follows a tap on collect: the level is stored at once, the tips come a little later,
 * and then either the next customer appears or, at the end of a day, upgrade mode opens. LevelFlow
 * supplies the manager, event hub and clock, and TestUpgradeMode records each activation in place
 * of the real mode. The handlers are assigned before collect is raised, as the sequence hands the
 * day to whichever one is set.
 */
using Lacquer.Game.Core;
using Lacquer.Game.Core.Records;
using Lacquer.Game.Core.SalesDays;
using Lacquer.Game.Core.Save;
using Lacquer.Game.Tests.Flow;

namespace Lacquer.Game.Tests.SalesDays;

public class CollectSequenceTests
{
    // Offsets around each step so that a frame either side is clear of it.
    private const float Before = -0.05f, After = 0.05f;

    /// <summary>Level, seconds after collect, then the stored level, tips, the level on screen and upgrade-mode openings.</summary>
    public static TheoryData<int, float, int, int, int, int> Steps => new()
    {
        // Level 1 is not the last of day 1 (levels 1-3): the next customer comes 2.7 s after collect.
        { 1, After, 2, 0, 1, 0 },
        { 1, GameManager.TipsDelay + Before, 2, 0, 1, 0 },
        { 1, GameManager.TipsDelay + After, 2, 150, 1, 0 },
        { 1, GameManager.SalesDayCheckDelay + GameManager.NextLevelDelay + Before, 2, 150, 1, 0 },
        { 1, GameManager.SalesDayCheckDelay + GameManager.NextLevelDelay + After, 2, 150, 2, 0 },
        // Level 3 ends day 1: no next customer, upgrade mode 4 s after collect.
        { 3, GameManager.SalesDayCheckDelay + GameManager.NextLevelDelay + After, 4, 150, 3, 0 },
        { 3, GameManager.SalesDayCheckDelay + GameManager.UpgradeModeDelay + Before, 4, 150, 3, 0 },
        { 3, GameManager.SalesDayCheckDelay + GameManager.UpgradeModeDelay + After, 4, 150, 3, 1 },
    };

    /// <summary>
    /// Each row samples one moment in a fresh flow. For level 1 just before 2.7 s the stored level
    /// is already 2 and the tips are in, while level 1 is still on screen.
    /// </summary>
    [Theory]
    [MemberData(nameof(Steps))]
    public void After_collect_the_level_tips_and_next_customer_follow_their_delays(int level, float seconds, int storedLevel, int tips, int onScreen, int upgradeOpenings)
    {
        using var flow = new LevelFlow(level);
        var upgrades = new TestUpgradeMode();
        flow.Manager.EnvironmentUpgradeHandler = upgrades;
        flow.Hub.RaiseOnCollectRewardButtonPress();
        flow.RunSeconds(seconds);
        // Loaded anew from the preferences, so the level must really have been saved and not just
        // changed in memory.
        var stored = new GameSettingData();
        stored.LoadDataIfNeeded(flow.World.Preferences);
        Assert.Equal(storedLevel, stored.currentLevel);
        Assert.Equal(tips, flow.World.Preferences.GetInt(PreferenceKeys.Tips, 0));
        Assert.Equal(onScreen, flow.Manager.currentCustomerNo);
        Assert.Equal(upgradeOpenings, upgrades.Activations.Count);
    }

    [Fact]
    public void Leaving_the_sales_day_upgrade_mode_loads_the_next_day_and_leaving_a_menu_one_does_not()
    {
        using var flow = new LevelFlow(3);
        var upgrades = new TestUpgradeMode();
        flow.Manager.EnvironmentUpgradeHandler = upgrades;
        flow.Hub.RaiseOnCollectRewardButtonPress();
        // Just past the 4 s at which upgrade mode opens.
        flow.RunSeconds(4.1f);
        Assert.Equal((true, UpgradeSources.SaleDayComplete), upgrades.Activations.Single());

        // Turning the mode on is no reason to load.
        flow.Hub.RaiseOnUpgradeModeActivated(true);
        Assert.Equal(3, flow.Manager.currentCustomerNo);
        // Leaving the mode that the day's end opened is what loads level 4, the first of day 2.
        flow.Hub.RaiseOnUpgradeModeActivated(false);
        Assert.Equal(4, flow.Manager.currentCustomerNo);
        Assert.Equal(2, flow.Manager.currentSalesDay);

        // From the main menu: the customer stays.
        upgrades.ActivateUpgradeMode(true, UpgradeSources.MainMenu);
        flow.Hub.RaiseOnUpgradeModeActivated(false);
        flow.RunSeconds(1f);
        Assert.Equal(4, flow.Manager.currentCustomerNo);
        // Two starts in all, for levels 3 and 4; a third would mean that leaving the menu's
        // upgrade mode had loaded a level.
        Assert.Equal(1, flow.CountOf("OnLevelStarted") - 1);
    }

    [Fact]
    public void A_second_collect_before_the_next_level_is_ignored_with_a_warning()
    {
        using var flow = new LevelFlow(1);
        flow.Hub.RaiseOnCollectRewardButtonPress();
        // Comes in the same frame as the first. Were it counted, the level would be 3 and the tips
        // 300.
        flow.Hub.RaiseOnCollectRewardButtonPress();
        flow.RunSeconds(3f);
        Assert.Equal(2, flow.Manager.levelStatus.gameGlobalSetting.CurrentLevel);
        Assert.Equal(150, flow.World.Preferences.GetInt(PreferenceKeys.Tips, 0));
        Assert.True(flow.World.Logger.Contains("collect ignored"));
    }

    [Fact]
    public void Without_an_upgrade_mode_the_end_of_a_day_goes_on_to_the_next_level_and_says_so()
    {
        // No handler is assigned here. Level 3 ends the day, so the manager has to fall back to
        // loading level 4 and log why.
        using var flow = new LevelFlow(3);
        flow.Hub.RaiseOnCollectRewardButtonPress();
        flow.RunSeconds(4.1f);
        Assert.Equal(4, flow.Manager.currentCustomerNo);
        Assert.True(flow.World.Logger.Contains("there is no upgrade mode"));
    }

    [Fact]
    public void The_three_button_setting_hands_the_day_to_the_three_button_upgrades()
    {
        using var flow = new LevelFlow(3);
        var environment = new TestUpgradeMode();
        var threeButton = new TestUpgradeMode();
        flow.Manager.EnvironmentUpgradeHandler = environment;
        flow.Manager.ThreeButtonUpgradeHandler = threeButton;
        // The setting is read through a delegate. With both handlers present, the value 1 sends
        // the day to the three-button one.
        flow.Manager.Bookkeeping.ThreeButtonUpgradeSystem = () => 1;
        flow.Hub.RaiseOnCollectRewardButtonPress();
        flow.RunSeconds(4.1f);
        // Checks both sides, so that opening the two modes together would fail as well.
        Assert.Empty(environment.Activations);
        Assert.Single(threeButton.Activations);
    }
}
