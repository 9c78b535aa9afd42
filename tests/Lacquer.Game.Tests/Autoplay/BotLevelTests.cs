/*
 * Plays one level of cutting and polish and checks the events and progress reports raised on the
 * way to the reward screen. CutThenPaint rewrites the customer's requests first, before the level
 * is loaded from them. A frame hook then waits for the game manager, subscribes to its events and
 * puts a ProgressRecorder in front of the gameplay panel. The assertions read the collected counts
 * after the run has ended.
 */
using Lacquer.Game.Activities.Cutting;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Core.Level;
using Lacquer.Game.Core.LevelGen;
using Lacquer.Game.Core.Records;
using Lacquer.Game.Painting;

namespace Lacquer.Game.Tests.Autoplay;

public class BotLevelTests
{
    /// <summary>Level 2's customer asks for cutting and then polish.</summary>
    private static void CutThenPaint(BotRun run)
    {
        // The limit is a number of frames, not seconds: 600 frames are ten seconds at the default
        // step.
        Assert.True(run.Host.RunUntil(() => LevelGenerationSystem.InstanceIfAny != null, 600), "the level generation starts with the game");
        var generation = LevelGenerationSystem.InstanceIfAny!;
        var tools = generation.Data!.Tools;
        // Index 1 is the second customer in the sequence, matching the start level 2 of the run.
        var customer = generation.customersSequenceOld.AllCustomersInSequence[1];
        // The authored requests have to go first, or the two tools would be added behind them.
        customer.CustomerToolRequests.Clear();
        customer.CustomerToolRequests.Add(tools.Find(t => t.ToolName == GameManager.NailCutterToolName)!);
        customer.CustomerToolRequests.Add(tools.Find(t => t.ToolName == GameManager.NailPolishToolName)!);
    }

    /// <summary>The gameplay panel, with every progress report of the cutting activity written down.</summary>
    private sealed class ProgressRecorder(IGameplayPanel panel) : IGameplayPanel
    {
        public List<float> Cutting { get; } = new();

        public void SetCurrentActivityProgress(float progress)
        {
            // The activity is looked up at the moment of the report, so polish progress is left
            // out of the list but still reaches the real panel.
            if (GameManager.InstanceIfAny?.CurrentActivity?.currentActivityType == ActivityType.NailCutting) Cutting.Add(progress);
            panel.SetCurrentActivityProgress(progress);
        }

        public void ShowDecorationPanel(NailDecorationData decoration) => panel.ShowDecorationPanel(decoration);
        public void ShowSprinkleSelection() => panel.ShowSprinkleSelection();
        public int RushHourTotalCustomers { get => panel.RushHourTotalCustomers; set => panel.RushHourTotalCustomers = value; }
        public int RushHourCoinsEarned { get => panel.RushHourCoinsEarned; set => panel.RushHourCoinsEarned = value; }
        public int RushHourTotalCoins { get => panel.RushHourTotalCoins; set => panel.RushHourTotalCoins = value; }
    }

    [Fact]
    public void The_bot_cuts_and_paints_a_level_to_its_reward_screen_from_a_fixed_seed()
    {
        using var run = new BotRun(startLevel: 2, levels: 1, seed: 11);
        CutThenPaint(run);
        int bites = 0, finishes = 0, completedLevel = 0;
        SliceManager? slicer = null;
        ProgressRecorder? progress = null;
        int mostPieces = 0;
        run.Host.OnBeforeFrame += _ =>
        {
            // The pieces are gone by the end of the run, so their highest number has to be sampled
            // frame by frame.
            if (slicer != null) mostPieces = Math.Max(mostPieces, slicer.PieceCount);
            if (GameManager.InstanceIfAny is not { } manager || slicer != null) return;
            slicer = run.Host.World.FindObjectOfType<SliceManager>();
            // The recorder wraps the panel the game already had and forwards to it, so the level
            // plays on as usual.
            if (manager.GamePlayUiPanel is { } panel) manager.GamePlayUiPanel = progress = new ProgressRecorder(panel);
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
        // A failed level logs a line starting this way, such as "autoplay: level 2 failed", so
        // none may appear.
        Assert.Equal(0, run.Host.World.Logger.Count("autoplay: level"));
        // The clipper reports i / n at each of its n positions and 1 when it has passed the last.
        var steps = progress!.Cutting.Distinct().ToList();
        // With five positions the reports are 0/5 to 4/5 and then 1; Distinct drops values
        // reported more than once.
        Assert.Equal(new[] { 0f, 0.2f, 0.4f, 0.6f, 0.8f, 1f }, steps);
    }
}
