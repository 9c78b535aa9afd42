using Lacquer.Game.Activities.Cutting;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Core.LevelGen;
using Lacquer.Game.Painting;

namespace Lacquer.Game.Tests.Autoplay;

public class BotLevelTests
{
    /// <summary>Level 2's customer asks for cutting and then polish.</summary>
    private static void CutThenPaint(BotRun run)
    {
        Assert.True(run.Host.RunUntil(() => LevelGenerationSystem.InstanceIfAny != null, 600), "the level generation starts with the game");
        var generation = LevelGenerationSystem.InstanceIfAny!;
        var tools = generation.Data!.Tools;
        var customer = generation.customersSequenceOld.AllCustomersInSequence[1];
        customer.CustomerToolRequests.Clear();
        customer.CustomerToolRequests.Add(tools.Find(t => t.ToolName == GameManager.NailCutterToolName)!);
        customer.CustomerToolRequests.Add(tools.Find(t => t.ToolName == GameManager.NailPolishToolName)!);
    }

    [Fact]
    public void The_bot_cuts_and_paints_a_level_to_its_reward_screen_from_a_fixed_seed()
    {
        using var run = new BotRun(startLevel: 2, levels: 1, seed: 11);
        CutThenPaint(run);
        int bites = 0, finishes = 0, completedLevel = 0;
        SliceManager? slicer = null;
        int mostPieces = 0;
        run.Host.OnBeforeFrame += _ =>
        {
            if (slicer != null) mostPieces = Math.Max(mostPieces, slicer.PieceCount);
            if (GameManager.InstanceIfAny is not { } manager || slicer != null) return;
            slicer = run.Host.World.FindObjectOfType<SliceManager>();
            manager.OnNailCutterBiteTaken += _ => bites++;
            manager.OnActivityFinish += () => finishes++;
            UiManager.Instance.OnLevelComplete += level => completedLevel = level;
        };

        Assert.True(run.RunToEnd(seconds: 600), run.Bot.Summary);

        Assert.Equal(1, run.Bot.Completed);
        Assert.Equal(0, run.Bot.Failed);
        Assert.Equal(2, completedLevel);
        Assert.Equal(5, bites);
        Assert.Equal(5, mostPieces);
        Assert.Equal(0, slicer!.PieceCount);
        // Cutting ends by itself; painting by its done button, which raises the same finish.
        Assert.Equal(2, finishes);
        Assert.Equal(0, run.Host.World.Logger.Count("autoplay: level"));
    }
}
