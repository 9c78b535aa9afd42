using Lacquer.Game.Core.Records;

namespace Lacquer.Game.Core.LevelGen;

public sealed partial class LevelGenerationSystem
{
    private const int MaximumOrderDraws = 10;

    /// <summary>A nameless rush-hour customer with no activities.</summary>
    public CustomerData GenerateRandomCustomerForRushHour() => new() { Name = "RushHourCustomer", IsVip = false };

    /// <summary>Rebuilds <see cref="unlockedToolSet"/> from the tools unlocked now, in tool order.</summary>
    public void FillUnlockedToolSet()
    {
        // Cleared first: refilling on every rush hour must not weight older tools more.
        unlockedToolSet.Clear();
        var unlocks = ToolUnlocks ?? EveryToolUnlocked.Instance;
        foreach (var tool in toolSetAvailable)
            if (unlocks.IsToolUnlocked(tool.ToolName)) unlockedToolSet.Add(tool);
    }

    /// <summary>
    /// The next order: preferably an unlocked tool whose activity is not already ordered on screen, trying at most
    /// ten draws (the tenth is returned even if its activity is on screen). With nothing on screen, or no unlocked
    /// tool, the first tool of the list. Null only when there are no tools at all.
    /// </summary>
    public ToolData? GenerateRandomOrderForRushHour(IReadOnlyList<ToolData> toolsOnScreen, int attempt = 1)
    {
        ToolData? first = toolSetAvailable.Length > 0 ? toolSetAvailable[0] : null;
        if (toolsOnScreen.Count == 0 || unlockedToolSet.Count == 0) return first;
        for (int draw = Math.Max(1, attempt); ; draw++)
        {
            var candidate = unlockedToolSet[World.Random.Range(0, unlockedToolSet.Count)];
            if (!IsOnScreen(toolsOnScreen, candidate.currentActivityType) || draw >= MaximumOrderDraws) return candidate;
        }
    }

    private static bool IsOnScreen(IReadOnlyList<ToolData> toolsOnScreen, ActivityType activity)
    {
        for (int i = 0; i < toolsOnScreen.Count; i++)
            if (toolsOnScreen[i].currentActivityType == activity) return true;
        return false;
    }
}
