/*
 * Checks what the game manager does when a level is loaded: delayed announcements, replacement of
 * the previous objects, refusal of a level without a customer model, voice lines and play with
 * spoilt tables. A test starts a LevelFlow at a fixed level or at the first authored one that
 * fits, moves the clock, then reads recorded events, spawned objects or the log. To go on to
 * another level, a test raises CurrentLevel and calls LoadDataFromGameAsset itself.
 */
using Lacquer.Engine.Audio;
using Lacquer.Engine.Core;
using Lacquer.Game.Audio;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Records;
using Lacquer.Game.Tests.Levels;

namespace Lacquer.Game.Tests.Flow;

public class LevelLoadTests
{
    /// <summary>
    /// One step of the clock, about 0.017 seconds, used as slack because events can only fall on
    /// whole steps.
    /// </summary>
    private const double Frame = 1.0 / 60.0;

    [Fact]
    public void A_vip_customer_is_announced_a_moment_after_spawning()
    {
        using var flow = new LevelFlow(LevelFlow.FirstAuthoredLevel(c => c.IsVip));
        double loaded = flow.TimeOf("OnLevelStarted");
        Assert.True(flow.RunUntil(() => flow.CountOf("OnVipCustomerArrived") == 1));
        Assert.InRange(flow.TimeOf("OnVipCustomerArrived") - loaded, GameManager.VipArrivalDelay - Frame, GameManager.VipArrivalDelay + 2 * Frame);
    }

    [Fact]
    public void A_vip_announcement_does_not_reach_the_next_level()
    {
        using var flow = new LevelFlow(LevelFlow.FirstAuthoredLevel(c => c.IsVip));
        flow.RunSeconds(1f);
        // The load has to come while the announcement is still pending. The final count of zero
        // covers the second before it as well as the two after it.
        flow.Manager.levelStatus.gameGlobalSetting.CurrentLevel++;
        flow.Manager.LoadDataFromGameAsset();
        flow.RunSeconds(2f);
        Assert.Equal(0, flow.CountOf("OnVipCustomerArrived"));
    }

    [Fact]
    public void A_rush_hour_level_is_handed_over_without_a_customer()
    {
        using var flow = new LevelFlow(LevelFlow.FirstAuthoredLevel(c => c.isRushHourLevel));
        // A rush hour level raises no OnLevelStarted, so the time is taken after the constructor.
        // Its first step has already passed by then, hence the wider slack on the lower side.
        double loaded = flow.Now;
        Assert.True(flow.RunUntil(() => flow.CountOf("OnRushHourStarted") == 1));
        Assert.InRange(flow.TimeOf("OnRushHourStarted") - loaded, GameManager.RushHourStartDelay - 2 * Frame, GameManager.RushHourStartDelay + Frame);
        // Comparing the whole list also proves that neither a level start nor a game start was
        // raised.
        Assert.Equal(new[] { "OnRushHourStarted" }, flow.Names);
        Assert.Null(flow.Manager.customerModelSpawned);
        flow.Hub.RaiseOnPlayLevelButtonPress();
        Assert.DoesNotContain(flow.Names, n => n.StartsWith("OnActivityStarted"));
    }

    [Fact]
    public void The_next_load_removes_the_previous_objects_later_and_keeps_the_new_ones()
    {
        // A level that opens with paint removing has its tool out right after Play, with no shape
        // or colour to choose first.
        using var flow = new LevelFlow(LevelFlow.FirstAuthoredLevel(c => c.levelType == GameEnums.LevelType.Custom && c.CustomerToolRequests[0].currentActivityType == ActivityType.NailPaintRemoving));
        flow.Play();
        var oldCustomer = flow.Manager.customerModelSpawned!;
        var oldTool = flow.Manager.customerToolRequest!;
        flow.Manager.levelStatus.gameGlobalSetting.CurrentLevel++;
        flow.Manager.LoadDataFromGameAsset();
        var newCustomer = flow.Manager.customerModelSpawned!;
        flow.RunSeconds(GameManager.ToolDestroyDelay + 0.05f);
        // The variable still holds its reference; a destroyed object compares equal to null, which
        // is why the operator is used here and not Assert.Null.
        Assert.True(oldTool == null);
        Assert.True(oldCustomer != null, "the customer is still walking away");
        // Together with the first wait this ends 0.05 seconds after the customer's delay, so the
        // old customer must be gone while the new one stays.
        flow.RunSeconds(GameManager.CustomerDestroyDelay - GameManager.ToolDestroyDelay);
        Assert.True(oldCustomer == null);
        Assert.True(newCustomer != null);
        Assert.True(flow.Manager.nailSetSpawned != null);
        Assert.Equal(0, flow.Manager.CustomerRequestIndex);
    }

    [Fact]
    public void A_level_without_a_customer_model_is_reported_and_not_loaded()
    {
        using var flow = new LevelFlow(2);
        // The constructor has already loaded level 2 once, so the failed second load must also
        // leave no earlier customer in place.
        flow.Generation.normalCustomersTemplates = Array.Empty<string>();
        flow.Manager.LoadDataFromGameAsset();
        Assert.True(flow.World.Logger.Contains("Put some customer templates in normal customer array"));
        Assert.True(flow.World.Logger.Contains("level 2 has no customer model; the level is not loaded"));
        Assert.Null(flow.Manager.customerModelSpawned);
        flow.Hub.RaiseOnPlayLevelButtonPress();
        Assert.DoesNotContain(flow.Names, n => n.StartsWith("OnActivityStarted"));
    }

    [Fact]
    public void Praise_shows_its_text_for_a_second_and_scolding_does_not_stack()
    {
        using var flow = new LevelFlow(2);
        // Eight samples at 8000 a second last one millisecond, so the second for which the text
        // shows cannot come from the clip.
        var clip = AudioClip.FromSamples("oops", new float[8], 8000);
        flow.Manager.positiveReinforcementsVoiceOvers = new[] { new VoiceOver { voiceOverText = "Nice!", voiceOverClip = clip } };
        flow.Manager.negativeReinforcementsVoiceOvers = new[] { new VoiceOver { voiceOverText = "Ouch!", voiceOverClip = clip } };
        flow.Manager.PlayPositiveReinforcementWithText();
        double shown = flow.TimeOf("OnReinforcementVoiceInitiated:Nice!");
        Assert.True(flow.RunUntil(() => flow.CountOf("OnPositiveReinforcementRemoved") == 1));
        Assert.InRange(flow.TimeOf("OnPositiveReinforcementRemoved") - shown, 1.0 - Frame, 1.0 + 2 * Frame);
        flow.Manager.PlayNegativeReinforcementWithText();
        // The second scolding comes while the first is still showing and must be dropped; after
        // 1.1 seconds another one is accepted.
        flow.Manager.PlayNegativeReinforcementWithText();
        Assert.Equal(1, flow.CountOf("OnReinforcementVoiceInitiated:Ouch!"));
        flow.RunSeconds(1.1f);
        flow.Manager.PlayNegativeReinforcementWithText();
        Assert.Equal(2, flow.CountOf("OnReinforcementVoiceInitiated:Ouch!"));
        // One praise and two accepted scoldings share the clip, which makes three plays.
        Assert.Equal(3, flow.Sounds.Played.Count(p => p == "voice:oops"));
    }

    [Theory]
    [MemberData(nameof(BadDataFileTests.Spoilt), MemberType = typeof(BadDataFileTests))]
    public void With_a_bad_data_file_the_first_level_still_plays_to_the_end(string file, string? find, string? replace, string expectedLog)
    {
        var dir = LevelWorld.CopyShippedTables();
        try
        {
            // The copy is spoilt before the flow is built, because the tables are read in its
            // constructor. The flow is disposed on leaving the try block, before the folder is
            // deleted.
            BadDataFileTests.Spoil(dir, file, find, replace);
            using var flow = new LevelFlow(1, dataDirectory: dir);
            Assert.True(flow.World.Logger.Contains(expectedLog));
            flow.Play();
            while (flow.Manager.CurrentActivity != null) flow.FinishCurrentActivity();
            Assert.True(flow.RunUntil(() => flow.CountOf("OnLevelComplete") == 1));
        }
        finally { Directory.Delete(dir, recursive: true); }
    }
}
