/*
 * Plays authored levels from the play press to level complete and checks the order and timing of
 * what the game manager raises on the way. Each test builds its own LevelFlow, mostly at the first
 * salon level with three activities, and goes through it with Play and FinishCurrentActivity or by
 * finishing tools by hand. The remaining tests vary one thing at a time: nail art, a stray finish,
 * the closing offers, and the moment the painting tool arrives. Delays are checked against the
 * game clock with a few frames of slack.
 */
using Lacquer.Game.Core;
using Lacquer.Game.Core.Level;
using Lacquer.Game.Core.Records;
using Lacquer.Game.Painting;

namespace Lacquer.Game.Tests.Flow;

public class LevelFlowTests
{
    /// <summary>
    /// One frame of about 0.0167 seconds. Timed events land on frame boundaries, so the ranges
    /// below are widened by multiples of it.
    /// </summary>
    private const double Frame = 1.0 / 60.0;

    /// <summary>The first authored salon level with three activities, none of which waits for a shape.</summary>
    private static int ThreeActivityLevel() => LevelFlow.FirstAuthoredLevel(c => c.levelType == GameEnums.LevelType.Custom && !c.IsVip
        && c.CustomerToolRequests.Count == 3 && c.CustomerToolRequests.All(t => t.currentActivityType is not (ActivityType.NailCutting or ActivityType.NailFiling)));

    private static LevelFlow ThreeActivityFlow(int paletteMode = 1, int decorationMinLevel = 100, int sprinkleUnlockLevel = 999) =>
        new(ThreeActivityLevel(), paletteMode, decorationMinLevel, sprinkleUnlockLevel);

    [Fact]
    public void A_three_activity_level_walks_to_level_complete_with_its_delays()
    {
        using var flow = ThreeActivityFlow();
        var activities = flow.Manager.customerData!.CustomerToolRequests.Select(t => t.ToolName).ToList();
        // These three events come from the step inside the constructor, before play is pressed.
        Assert.Equal(new[] { "OnLevelStarted", "OnTotalActivitiesReceivedFromCustomer", "OnGameStarted" }, flow.Names);
        var nailSet = flow.Manager.nailSetSpawned!.GetComponent<TestNailSet>()!;
        Assert.Same(flow.Manager.nailSetSpawnPoint, flow.Manager.nailSetSpawned.Transform.Parent);
        // The nail set's first call carries the number of activities, here 3.
        Assert.Equal("first:3", nailSet.Calls[0]);

        // Play: the first tool is spawned but waits, unusable, until the camera has reached the hands.
        flow.Hub.RaiseOnPlayLevelButtonPress();
        var first = flow.Tool!;
        flow.RunSeconds(2f);
        Assert.Equal(GameManager.ToolOutsidePosition, first.Transform.Position);
        Assert.False(first.IsInteractable);

        double focused = flow.Now;
        flow.Manager.RaiseOnCameraFocusedOnHand();
        Assert.True(flow.RunUntil(() => first.IsInteractable));
        // The fly-in takes one second; with the slack, anything from about 0.983 to 1.05 seconds
        // passes.
        Assert.InRange(flow.Now - focused, 1.0 - Frame, 1.0 + 3 * Frame);
        Assert.Equal(GameManager.DefaultToolTargetInGamePosition, first.Transform.Position);

        // Each finish: the old tool flies out and is destroyed, the next one flies in and becomes usable after 1 s.
        for (int i = 0; i < 2; i++)
        {
            // The old tool must be kept in a variable, because flow.Tool already means the next
            // one as soon as Finish returns.
            var outgoing = flow.Tool!;
            double finished = flow.Now;
            outgoing.Finish();
            Assert.False(outgoing.IsInteractable);
            var incoming = flow.Tool!;
            Assert.NotSame(outgoing, incoming);
            Assert.True(flow.RunUntil(() => incoming.IsInteractable));
            Assert.InRange(flow.Now - finished, 1.0 - Frame, 1.0 + 3 * Frame);
            // The old tool may still be on its way out when the new one becomes usable, so its
            // move gets another 0.1 seconds to end.
            flow.RunSeconds(0.1f);
            Assert.True(outgoing.GameObject == null, "the outgoing tool is destroyed when its out-move ends");
        }
        // A tool without a colour of its own falls back to the manager's selected colour. Either
        // way it must be red, the one colour LevelFlow puts in the database.
        Assert.Equal(ColorID.Gloss_Red, flow.Tool!.Color?.colorId ?? flow.Manager.selectedColorId);

        double lastFinish = flow.Now;
        flow.Tool!.Finish();
        // Exact equality holds because the game finish is raised inside the last Finish call, with
        // no frame in between.
        Assert.Equal(lastFinish, flow.TimeOf("OnGameFinish"));
        Assert.True(flow.RunUntil(() => flow.CountOf("OnLevelComplete") == 1));
        Assert.InRange(flow.TimeOf("OnLevelComplete") - lastFinish, 3.0 - Frame, 3.0 + 2 * Frame);

        // The full list is compared, so an extra, missing or swapped event fails too: 3 opening
        // events, a start and a completion for each of 3 activities, and 3 closing events make 12.
        var expected = new List<string> { "OnLevelStarted", "OnTotalActivitiesReceivedFromCustomer", "OnGameStarted" };
        for (int i = 0; i < 3; i++)
        {
            expected.Add("OnActivityStarted:" + activities[i]);
            expected.Add("OnActivityCompleted:" + activities[i]);
        }
        expected.AddRange(new[] { "OnAllActivitiesFinished", "OnGameFinish", "OnLevelComplete" });
        Assert.Equal(expected, flow.Names);
        Assert.Equal(3, flow.Sounds.Played.Count(p => p == "sfx:ding"));
        // The nail set must be configured once for each activity, in the order the customer asked
        // for them.
        Assert.Equal(activities.Select(a => "configure:" + a), nailSet.Calls.Where(c => c.StartsWith("configure:")));
    }

    [Fact]
    public void A_nail_art_level_paints_the_base_then_the_stencils_and_ends_without_an_offer()
    {
        // Both offers are opened as wide as possible, decorations from level 1 and sprinkles from
        // level 0, so their absence at the end comes from the level being nail art.
        using var flow = new LevelFlow(LevelFlow.FirstAuthoredLevel(c => c.isNailArtLevel), decorationMinLevel: 1, sprinkleUnlockLevel: 0);
        flow.Play();
        Assert.Equal("OnActivityStarted:NailArtBasePaint", flow.Names[^1]);
        // Base painting starts without a tool here, so FinishCurrentActivity has to start the
        // paint before it can wait for one.
        Assert.Null(flow.Manager.customerToolRequest);
        Assert.Contains("nail-art", ((TestNailSet)flow.Manager.NailSet!).Calls);
        flow.FinishCurrentActivity();
        Assert.Equal("OnActivityStarted:NailArtBrush", flow.Names[^1]);
        flow.FinishCurrentActivity();
        Assert.Equal(new[] { "OnAllActivitiesFinished", "OnGameFinish" }, flow.Names.TakeLast(2));
        Assert.Empty(flow.Panel.Shown);
        // Another play press after the end must start nothing, so the count stays at the two
        // activities played.
        flow.Hub.RaiseOnPlayLevelButtonPress();
        Assert.Equal(2, flow.Names.Count(n => n.StartsWith("OnActivityStarted")));
    }

    [Fact]
    public void A_stray_finish_after_the_last_activity_is_ignored()
    {
        using var flow = ThreeActivityFlow();
        flow.Play();
        for (int i = 0; i < 3; i++) flow.FinishCurrentActivity();
        // This finish falls into the 3 second delay before level complete, and the one after the 4
        // second wait comes when the level is already over. Neither may raise a second end.
        flow.Manager.RaiseOnActivityFinish();
        flow.RunSeconds(4f);
        flow.Manager.RaiseOnActivityFinish();
        Assert.Equal(1, flow.CountOf("OnGameFinish"));
        Assert.Equal(1, flow.CountOf("OnLevelComplete"));
        Assert.True(flow.World.Logger.Contains("an activity finish was reported with no activity running"));
    }

    /// <summary>
    /// The rows set out the rule: decorations are offered from their level on, sprinkles only when
    /// they were unlocked on an earlier level, and decorations win when both are due.
    /// </summary>
    public static TheoryData<int, int, string?> Offers => new()
    {
        // decoration from level, sprinkles unlock level (level 0 = the level played, -1 = the level before), offer
        { 100, 999, null },
        { 0, 999, "OnDecorationUIShow" },
        { 100, -1, "OnSprinklesUIShow" },
        { 100, 0, null },
        { 0, -1, "OnDecorationUIShow" },
    };

    [Theory]
    [MemberData(nameof(Offers))]
    public void After_painting_a_decoration_or_sprinkle_offer_comes_first(int decorationFrom, int sprinklesFrom, string? offer)
    {
        int level = ThreeActivityLevel();
        // Turns the relative numbers of the rows into real levels. If the level played is 7,
        // sprinklesFrom -1 becomes 6 and 0 becomes 7, while 999 stays out of reach; for
        // decorations only 0 is translated.
        using var flow = new LevelFlow(level, decorationMinLevel: decorationFrom == 0 ? level : decorationFrom,
            sprinkleUnlockLevel: sprinklesFrom <= 0 ? level + sprinklesFrom : sprinklesFrom);
        // The offers follow painting, so the level has to include nail polish for the rows to mean
        // anything.
        Assert.True(flow.Manager.customerData!.HasToolDataNamed("NailPolish"));
        flow.Play();
        for (int i = 0; i < 3; i++) flow.FinishCurrentActivity();
        double ended = flow.Now;
        if (offer == null)
        {
            Assert.Equal(1, flow.CountOf("OnGameFinish"));
            Assert.Empty(flow.Panel.Shown);
            return;
        }
        // The offer is raised in the same call as the last finish, and it holds back the end of
        // the game until the offer is closed. The panel itself follows a second later.
        Assert.Equal(ended, flow.TimeOf(offer));
        Assert.Equal(0, flow.CountOf("OnGameFinish"));
        Assert.True(flow.RunUntil(() => flow.Panel.Shown.Count == 1));
        Assert.InRange(flow.Now - ended, 1.0 - Frame, 1.0 + 2 * Frame);
        bool decoration = offer == "OnDecorationUIShow";
        Assert.StartsWith(decoration ? "decoration:" : "sprinkles", flow.Panel.Shown[0]);
        if (decoration)
        {
            flow.Manager.PutDecorationOnNail(flow.Data.Decorations.nailDecorations[0]);
            var spawned = flow.Manager.nailDecorationSpawned!;
            // The decoration needs a moment to travel to its place on the nail, so its position is
            // checked only after 0.6 seconds.
            flow.RunSeconds(0.6f);
            Assert.Equal(flow.Data.Decorations.nailDecorations[0].nailPos, spawned.Transform.Position);
            Assert.Contains(flow.Services.Haptics.Calls, c => c.Pattern == flow.Manager.menuClickHaptic);
            flow.Manager.OnDecorationUiOff();
        }
        else flow.Manager.OnSprinklesUiOff();
        // One closing call too many: a repeat after sprinkles, or the wrong kind after a
        // decoration. The counts below must stay at one.
        flow.Manager.OnSprinklesUiOff();
        Assert.Equal(1, flow.CountOf("OnGameFinish"));
        Assert.Equal(1, flow.CountOf("OnAllActivitiesFinished"));
        Assert.Equal(1, flow.CountOf(decoration ? "OnDecorationUIHide" : "OnSprinklesUIHide"));
        Assert.True(flow.RunUntil(() => flow.CountOf("OnLevelComplete") == 1));
    }

    public static TheoryData<int, bool> PaletteModes => new()
    {
        // palette mode, painting tool comes at the start of the activity
        { 0, false },
        { 1, true },
        { 2, true },
        { 3, true }, // unknown: read as "always" rather than never giving a tool
    };

    [Theory]
    [MemberData(nameof(PaletteModes))]
    public void The_palette_mode_decides_when_the_painting_tool_comes(int mode, bool toolAtStart)
    {
        using var flow = ThreeActivityFlow(paletteMode: mode);
        flow.Play();
        while (flow.Manager.CurrentActivity!.currentActivityType != ActivityType.NailPainting) flow.FinishCurrentActivity();
        // In mode 0 the activity has begun but the tool is held back until a colour is chosen; the
        // other modes give it at once.
        Assert.Equal(toolAtStart, flow.Manager.customerToolRequest != null);
        // The nail set is configured for painting even while the tool is missing. An unexpected
        // nail set type yields an empty list, so the check fails instead of throwing.
        Assert.Contains("configure:NailPolish", flow.Manager.NailSet is TestNailSet set ? set.Calls : new List<string>());
        if (!toolAtStart)
        {
            // The first colour brings the tool; a second colour choice brings no second tool.
            flow.Manager.RaiseOnBasePaintStarted();
            var tool = flow.Manager.customerToolRequest;
            Assert.NotNull(tool);
            flow.Manager.RaiseOnBasePaintStarted();
            Assert.Same(tool, flow.Manager.customerToolRequest);
        }
        // By now the tool exists in every mode, so this only waits for it and finishes it.
        flow.FinishCurrentActivity();
        Assert.Equal(1, flow.CountOf("OnGameFinish"));
    }

    [Fact]
    public void Finishing_the_last_activity_without_a_tool_still_ends_the_level()
    {
        using var flow = ThreeActivityFlow(paletteMode: 0);
        flow.Play();
        while (flow.Manager.CurrentActivity!.currentActivityType != ActivityType.NailPainting) flow.FinishCurrentActivity();
        Assert.Null(flow.Manager.customerToolRequest);
        // With palette mode 0 and no colour chosen there is no tool to finish, so the finish is
        // reported to the manager directly.
        flow.Manager.RaiseOnActivityFinish();
        Assert.Equal(1, flow.CountOf("OnGameFinish"));
        Assert.True(flow.RunUntil(() => flow.CountOf("OnLevelComplete") == 1));
    }
}
