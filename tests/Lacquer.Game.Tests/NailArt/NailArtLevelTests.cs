/*
 * Lets the bot play authored nail-art levels to the end and checks that each stencil is completed
 * once and the level completes once. A poll that runs during play hooks the counters to the game's
 * events and reads the stencil manager, and the totals are compared after the bot has finished.
 */
using Lacquer.Game.Core;
using Lacquer.Game.Core.Events;
using Lacquer.Game.NailArt;
using Lacquer.Game.Tests.Autoplay;

namespace Lacquer.Game.Tests.NailArt;

public class NailArtLevelTests
{
    // Level 11 of the authored progression is a nail-art level with the one-stencil hearts design,
    // level 17 has stars; stripes (level 27) has two stencils.
    [Theory]
    [InlineData(11, 1)]
    [InlineData(27, 2)]
    public void BotPaintsEveryStencilOnceAndTheLevelCompletes(int level, int stencils)
    {
        using var run = new BotRun(level, 1);
        var completedStencils = new List<int>();
        int levelCompletes = 0, peeled = 0;
        bool subscribed = false;
        run.Host.RunUntil(() =>
        {
            // Both managers have to exist before their events can be hooked, so the poll keeps
            // trying; the flag stops a second subscription, which would double the counts.
            if (!subscribed && GameManager.InstanceIfAny is { } manager && UiManager.InstanceIfAny is { } hub)
            {
                subscribed = true;
                manager.OnStencilCompleted += completedStencils.Add;
                hub.OnLevelComplete += _ => levelCompletes++;
            }
            // Keeping the highest value seen means the result doesn't depend on the manager or its
            // counter lasting until the final poll.
            if (NailStencilsManager.InstanceIfAny is { } stencilManager) peeled = Math.Max(peeled, stencilManager.CompletedStencils);
            return run.Bot.IsFinished;
        }, 900 * 60);

        var log = string.Join("\n", run.Host.World.Logger.Entries.Select(e => e.ToString()).TakeLast(30));
        Assert.True(run.Bot.IsFinished && run.Bot.Completed == 1, run.Bot.Summary + "\n" + log);
        Assert.Equal(stencils, completedStencils.Count);
        Assert.Equal(stencils, peeled);
        Assert.Equal(1, levelCompletes);
    }
}
