using Lacquer.Game.Core;
using Lacquer.Game.Core.LevelGen;
using Lacquer.Game.Tests.Autoplay;
using Lacquer.Game.Tests.Flow;

namespace Lacquer.Game.Tests;

/// <summary>Authored levels played by the bot from a fixed seed, found by their activity list.</summary>
internal static class CareLevels
{
    public static int Find(params string[] tools) =>
        LevelFlow.FirstAuthoredLevel(c => c.CustomerToolRequests.Select(t => t.ToolName).SequenceEqual(tools));

    /// <summary>Plays the level with exactly <paramref name="tools"/> until <paramref name="activity"/> is done; the bot must not fail before.</summary>
    public static void AssertBotFinishes(string activity, params string[] tools)
    {
        using var run = new BotRun(Find(tools), 1, levelTimeLimit: 400);
        int index = Array.IndexOf(tools, activity);
        bool done = run.Host.RunUntil(() => GameManager.InstanceIfAny is { customerData: not null } m && m.CustomerRequestIndex > index || run.Bot.IsFinished, 60 * 300);
        Assert.True(done && GameManager.InstanceIfAny!.CustomerRequestIndex > index, $"{activity} did not finish\n{Story(run)}");
    }

    /// <summary>The level with exactly <paramref name="tools"/>, played by the bot to its reward screen.</summary>
    public static void AssertBotCompletes(params string[] tools) => AssertBotCompletesLevel(Find(tools));

    public static void AssertBotCompletesLevel(int level, Action<BotRun>? prepare = null)
    {
        using var run = new BotRun(level, 1, levelTimeLimit: 500);
        prepare?.Invoke(run);
        bool ended = run.RunToEnd(600);
        Assert.True(ended && run.Bot.Failed == 0 && run.Bot.Completed == 1, Story(run));
    }

    /// <summary>Gives the authored customer of <paramref name="level"/> these activities, before the gameplay scene loads it.</summary>
    public static void AskFor(BotRun run, int level, params string[] tools)
    {
        Assert.True(run.Host.RunUntil(() => LevelGenerationSystem.InstanceIfAny?.Data != null, 600), "the level tables never loaded");
        var generation = LevelGenerationSystem.InstanceIfAny!;
        var customer = generation.customersSequenceOld.AllCustomersInSequence.First(c => c.CustomerOrderOfAppearance == level);
        customer.CustomerToolRequests.Clear();
        foreach (var tool in tools) customer.CustomerToolRequests.Add(generation.Data!.Tools.First(t => t.ToolName == tool));
    }

    private static string Story(BotRun run) =>
        run.Bot.Summary + "\n" + string.Join("\n", run.Host.World.Logger.Entries.Where(e => e.Level >= Engine.Diagnostics.LogLevel.Warning).Select(e => e.ToString()).TakeLast(15));
}
