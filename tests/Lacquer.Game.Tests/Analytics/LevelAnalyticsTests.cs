/*
 * Checks which analytics events reach the sinks called social, progression, product and
 * attribution, and in what form. Each test builds its own AnalyticsWorld, sets the level state,
 * raises hub events or calls the manager directly, then compares what a sink recorded with literal
 * text, mostly in order. State has to be set before the event is raised, because an event reports
 * the level, activity index and mood of that moment. In the expected text a quoted value is a
 * string and a bare one a number, so a changed type fails too. One test takes its state from a
 * GameManager instead of the fake state.
 */
using Lacquer.Game.Core;
using Lacquer.Game.Core.Records;
using Lacquer.Game.Economy;
using Lacquer.Game.Painting;

namespace Lacquer.Game.Tests.Analytics;

public class LevelAnalyticsTests
{
    /// <summary>
    /// The expected events show the activity type, such as NailCutting, and not the tool name, so
    /// currentActivityType is the field these tests depend on.
    /// </summary>
    private static readonly ToolData Cutter = new() { ToolName = "NailCutter", currentActivityType = ActivityType.NailCutting };
    private static readonly ToolData Filer = new() { ToolName = "NailFiler", currentActivityType = ActivityType.NailFiling };

    /// <summary>Plays the hub side of a two-activity level: play, cut (mood 4), file (mood 3.5), done.</summary>
    private static void PlayTwoActivityLevel(AnalyticsWorld game, int level)
    {
        // The events report the customer number as the level number, so it is set before the first
        // one is raised.
        game.State.CurrentCustomerNo = level;
        var hub = game.Hub;
        hub.RaiseOnPlayLevelButtonPress();
        // The index counts from 0 and the events from 1: index 0 gives Activity_No 1 and Level
        // 4-1, index 1 gives 4-2.
        game.State.CurrentActivityIndex = 0;
        hub.RaiseOnActivityStarted(Cutter, level);
        // Set before the completion is raised, which turns the score into a mood word: 4 gives
        // Happy, while the 3.5 below gives N/A.
        game.State.AverageMoodScore = 4f;
        hub.RaiseOnActivityCompleted(Cutter);
        game.State.CurrentActivityIndex = 1;
        hub.RaiseOnActivityStarted(Filer, level);
        game.State.AverageMoodScore = 3.5f;
        hub.RaiseOnActivityCompleted(Filer);
        hub.RaiseOnAllActivitiesFinished();
        game.Host.Step();
    }

    [Fact]
    public void A_salon_level_writes_every_event_with_its_parameter_names_and_types_to_each_sink()
    {
        using var game = new AnalyticsWorld();
        PlayTwoActivityLevel(game, 4);

        // Level_Completed comes once per activity here, with the activity number in its Level
        // value; the end of the whole level is achieved_level.
        Assert.Equal(new[]
        {
            "Level_Started {Level_No: \"4\"}",
            "Activity_Start {Activity_Type: \"NailCutting\", Level_No: \"4\", Activity_No: \"1\"}",
            "Activity_Completed {Activity_Type: \"NailCutting\", Level_No: \"4\", Activity_No: \"1\"}",
            "Level_Completed {Level: \"4-1\", Mood: \"Happy\"}",
            "Activity_Start {Activity_Type: \"NailFiling\", Level_No: \"4\", Activity_No: \"2\"}",
            "Activity_Completed {Activity_Type: \"NailFiling\", Level_No: \"4\", Activity_No: \"2\"}",
            "Level_Completed {Level: \"4-2\", Mood: \"N/A\"}",
            "achieved_level {level: \"4\"}",
        }, game.Events("social").Select(e => e.ToString()));
        // This sink gets activity events as one string, with colons between the parts and no
        // underscores, and one Start and one Complete around them.
        Assert.Equal(new[]
        {
            "progression {status: \"Start\", progression: \"4\"}",
            "design {event: \"ActivityStart:ActivityTypeNailCutting:LevelNo4:ActivityNo1\"}",
            "design {event: \"ActivityCompleted:ActivityTypeNailCutting:LevelNo4:ActivityNo1\"}",
            "design {event: \"ActivityStart:ActivityTypeNailFiling:LevelNo4:ActivityNo2\"}",
            "design {event: \"ActivityCompleted:ActivityTypeNailFiling:LevelNo4:ActivityNo2\"}",
            "progression {status: \"Complete\", progression: \"4\"}",
        }, game.Events("progression").Select(e => e.ToString()));
        // The product sink gets the completions without their mood, and the attribution sink gets
        // bare names with the level number attached and nothing per activity.
        Assert.Equal(new[] { "Level_Completed {Level: \"4-1\"}", "Level_Completed {Level: \"4-2\"}" }, game.Events("product").Select(e => e.ToString()));
        Assert.Equal(new[] { "LevelStarted_4", "LevelComplete_4" }, game.Names("attribution"));
    }

    [Fact]
    public void Level_15_completed_sends_its_milestone_token_from_the_settings()
    {
        using var game = new AnalyticsWorld();
        PlayTwoActivityLevel(game, 15);
        // The token follows the ordinary completion and does not replace it. Level 4 in the test
        // above ends without one.
        Assert.Equal(new[] { "LevelStarted_15", "LevelComplete_15", "lc15lq" }, game.Names("attribution"));
        Assert.Contains("progression {status: \"Complete\", progression: \"15\"}", game.Events("progression").Select(e => e.ToString()));
    }

    [Fact]
    public void A_vip_level_marks_its_events_celebrity_and_adds_the_activity_type_to_level_completed()
    {
        using var game = new AnalyticsWorld();
        // Set before the play button is pressed, since the start events already carry the
        // celebrity mark.
        game.State.IsVipLevel = true;
        game.State.CurrentCustomerNo = 4;
        game.State.CurrentActivityIndex = 1;
        game.State.AverageMoodScore = 5f;
        game.Hub.RaiseOnPlayLevelButtonPress();
        game.Hub.RaiseOnActivityCompleted(Filer);
        game.Hub.RaiseOnAllActivitiesFinished();

        var social = game.Events("social").Select(e => e.ToString()).ToList();
        // Level_No is a number here but a string in CelebrityComplete below, and the text
        // comparison holds both to their types.
        Assert.Equal("CelebrityStart {Level_No: 4}", social[0]);
        Assert.Equal("Level_Started {Level_No: \"4-Celebrity\"}", social[1]);
        // Only the VIP form has Activity_Type; the same event of the ordinary level above ends
        // after Mood.
        Assert.Contains("Level_Completed {Level: \"4-2-Celebrity\", Mood: \"Excited\", Activity_Type: \"NailFiling\"}", social);
        Assert.Contains("CelebrityComplete {Level_No: \"4\"}", social);
        Assert.Equal(new[] { "Level_Completed {Level: \"4-2-Celebrity\"}" }, game.Events("product").Select(e => e.ToString()));
        // On this sink the celebrity names take the place of LevelStarted and LevelComplete.
        Assert.Equal(new[] { "CelebrityStart_4", "CelebrityComplete_4" }, game.Names("attribution"));
    }

    [Fact]
    public void A_rush_hour_level_sends_only_its_start_and_end()
    {
        using var game = new AnalyticsWorld();
        game.State.LevelType = GameEnums.LevelType.RushHour;
        game.State.CurrentCustomerNo = 9;
        game.Hub.RaiseOnPlayLevelButtonPress();
        // The end is reported by a direct call, not by the hub's activity events, and its Level
        // value has the RushHour suffix where an activity number would stand.
        game.Manager.LogRushHourCompleted();

        Assert.Equal(new[] { "Level_Started {Level_No: \"9-RushHour\"}", "Level_Completed {Level: \"9-RushHour\"}" }, game.Events("social").Select(e => e.ToString()));
        // An ordinary level reports its start to both of these sinks, so the empty lists show that
        // the level type holds that back.
        Assert.Empty(game.Events("progression"));
        Assert.Empty(game.Events("attribution"));
    }

    [Fact]
    public void Stencils_use_the_stencil_managers_number_not_the_events_and_colour_changes_name_the_stencil()
    {
        using var game = new AnalyticsWorld();
        game.State.LevelType = GameEnums.LevelType.NailArt;
        game.State.CurrentCustomerNo = 6;
        game.Manager.LogBasePaintCompleteForNailArt();
        // The argument 7 below differs from this number on purpose: the event says 6-2, which is
        // the state's 1 plus one, so the argument has no effect on it.
        game.State.CurrentStencilNumber = 1;
        game.Manager.LogStencilCompleted(7);
        game.Manager.LogColorChanged(ColorID.Gloss_Red);
        // The stencil number is still 1, yet the same colour change now reports Nail_Polish,
        // because the level type decides which of the two is sent.
        game.State.LevelType = GameEnums.LevelType.Custom;
        game.Manager.LogColorChanged(ColorID.Gloss_Red);

        Assert.Equal(new[]
        {
            "Level_Completed {Level: \"6-1\"}",
            "Level_Completed {Level: \"6-2\"}",
            "NailPolishColorChanged {ColorHex: \"Gloss_Red\", LevelNo: \"6\", Stencil_No: \"1\"}",
            "NailPolishColorChanged {ColorHex: \"Gloss_Red\", LevelNo: \"6\", Stencil_No: \"Nail_Polish\"}",
        }, game.Events("social").Select(e => e.ToString()));
        // The base paint's 6-1 goes to the social sink only; the finished stencil goes to both.
        Assert.Equal(new[] { "Level_Completed {Level: \"6-2\"}" }, game.Events("product").Select(e => e.ToString()));
    }

    [Fact]
    public void Menu_and_reward_events_from_the_hub_and_direct_calls_carry_their_parameters()
    {
        using var game = new AnalyticsWorld();
        game.State.CurrentCustomerNo = 3;
        game.Hub.RaiseOnGotoToolStoreButtonPress();
        // This one call makes two social events, ToolUnlocked and Content_Unlock, the second with
        // Tool_ before the name.
        game.Hub.RaiseOnItemUnlocked(new UnlockItemData { identifier = "HairTrimmer" });
        game.Hub.RaiseOnColorUnlockedRewardedAd(new NailColorsData { colorId = ColorID.Gloss_Green });
        game.Hub.RaiseOnNailShapeRewardedVideoCompleted(new NailArtData { Identifier = "Stiletto" });
        game.Manager.LogUpgradeModeEntered("Main_Menu");
        game.Manager.LogUpgradeModeBackButtonPressed(2);
        game.Manager.LogRewardedVideoStarted("Color_Unlock", "Hex_FF0000");
        game.Manager.LogGiftBoxOffered(3);
        game.Manager.LogDecorationSelected(3, "Star");
        game.Manager.LogOnPageChanged(2);

        // The list follows the order of the calls. The gift box and decoration events send
        // Level_No as a number, the others that have it as a string.
        Assert.Equal(new[]
        {
            "ToolViewButtonPress {}",
            "ToolUnlocked {ToolName: \"HairTrimmer\"}",
            "Content_Unlock {Content_Name: \"Tool_HairTrimmer\"}",
            "ColorUnlocked {ColorHex: \"Gloss_Green\", LevelNo: \"3\", Source: \"NailPolishActivity\", UnlockType: \"RewardedVideo\"}",
            "Nail_Shape_Unlocked {Source: \"Nail_Art_Activity\", Unlock_Type: \"Rewarded_Video\", Level_No: \"3\", Shape_Name: \"Stiletto\"}",
            "Upgrade_Mode_Entered {Sales_Day: \"1\", Source: \"Main_Menu\"}",
            "Upgrade_Mode_Back_ButtonPressed {Upgrades_Done: \"Count_2\"}",
            "RV_Ad_Start {Placement: \"Color_Unlock\", Reward_Item: \"Hex_FF0000\", Level_No: \"3\"}",
            "gift_box_offered {Level_No: 3}",
            "decoration_item_selected {Level_No: 3, Id: \"Star\"}",
            "SwipedOn_ToolView {}",
        }, game.Events("social").Select(e => e.ToString()));
        // Four of the ten calls reach this sink. The colour unlock arrives under ToolUnlocked,
        // with each parameter name joined to its value by an underscore.
        Assert.Equal(new[]
        {
            "design {event: \"ToolViewButtonPress\"}",
            "design {event: \"ToolUnlocked:HairTrimmer\"}",
            "design {event: \"ToolUnlocked:ColorHex_Gloss_Green:LevelNo_3:Source_NailPolishActivity:UnlockType_RewardedVideo\"}",
            "design {event: \"SwipedOn:ToolView\"}",
        }, game.Events("progression").Select(e => e.ToString()));
    }

    /// <summary>
    /// Totals on a milestone stand beside totals one off it: 11 after 10, 6 after 5 and 14 before
    /// 15 must send nothing, so passing a milestone is not enough.
    /// </summary>
    public static TheoryData<string, int, string[]> Counts => new()
    {
        { "salon upgrades", 3, new[] { "su03lq" } },
        { "salon upgrades", 10, new[] { "su10lq" } },
        { "salon upgrades", 11, new string[0] },
        { "tools", 5, new[] { "tu05lq" } },
        { "tools", 6, new string[0] },
        { "rewarded", 15, new[] { "wr15lq" } },
        { "rewarded", 14, new string[0] },
    };

    [Theory]
    [MemberData(nameof(Counts))]
    public void Count_milestones_fire_only_at_their_exact_totals(string counter, int total, string[] tokens)
    {
        using var game = new AnalyticsWorld();
        // The label chooses the manager method. Unknown labels fall to the rewarded videos, so a
        // new counter needs its own case.
        switch (counter)
        {
            case "salon upgrades": game.Manager.LogSalonUpgradesCount(total); break;
            case "tools": game.Manager.LogTotalToolsUnlockCount(total); break;
            default: game.Manager.LogRewardedVideosWatchedCount(total); break;
        }
        Assert.Equal(tokens, game.Names("attribution"));
    }

    [Fact]
    public void The_game_managers_level_and_events_feed_the_analytics_without_any_other_wiring()
    {
        GameManager? level = null;
        // The manager is made in the beforeStart callback and handed out through the captured
        // variable, which is why its first use below needs the null-forgiving mark.
        using var game = new AnalyticsWorld(fakeState: false, beforeStart: world =>
        {
            // Kept asleep: only its fields and events are needed here.
            var holder = world.Create("GameManager");
            // Switched off before the component is added, so that the component does not wake on
            // being added.
            holder.SetActive(false);
            level = holder.AddComponent<GameManager>();
            level.currentCustomerNo = 5;
            // Both values show in the events: IsVip adds the Celebrity suffix, and the Custom type
            // makes the colour change report Nail_Polish.
            level.customerData = new CustomerData { levelType = GameEnums.LevelType.Custom, IsVip = true };
        });
        level!.RaiseOnBasePaintCompleted();
        level.RaiseOnPaintColorChanged(null, default, ColorID.Gloss_Red);
        // The 3 does not appear in the result, which is 5-1, in line with the stencil test above.
        level.RaiseOnStencilCompleted(3);
        // The event alone decides the RushHour suffix: the level is still Custom and VIP, but
        // Celebrity is not added.
        level.RaiseOnRushHourCompleted();

        Assert.Equal(new[]
        {
            "Level_Completed {Level: \"5-1-Celebrity\"}",
            "NailPolishColorChanged {ColorHex: \"Gloss_Red\", LevelNo: \"5\", Stencil_No: \"Nail_Polish\"}",
            "Level_Completed {Level: \"5-1-Celebrity\"}",
            "Level_Completed {Level: \"5-RushHour\"}",
        }, game.Events("social").Select(e => e.ToString()));
    }

    [Fact]
    public void After_the_scene_is_reloaded_hub_events_still_reach_the_analytics()
    {
        using var game = new AnalyticsWorld();
        // The reloaded scene builds no objects of its own, so it cannot supply a new listener.
        game.World.Scenes.Register("Gameplay", _ => Array.Empty<float>());
        game.World.Scenes.Load("Gameplay");
        game.Host.Step();
        game.Hub.RaiseOnGotoToolStoreButtonPress();
        // The exact list also catches a double subscription, which would record the name twice.
        Assert.Equal(new[] { "ToolViewButtonPress" }, game.Names("social"));
    }
}
