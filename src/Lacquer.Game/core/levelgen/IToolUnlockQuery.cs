namespace Lacquer.Game.Core.LevelGen;

/// <summary>Which tools the player has unlocked, and from which level each one unlocks.</summary>
public interface IToolUnlockQuery
{
    bool IsToolUnlocked(string toolName);

    /// <summary>The level at which the tool becomes unlocked.</summary>
    int UnlockLevelOf(string toolName);
}

/// <summary>The answer while no tool-unlock table is running: every tool is available from level 1.</summary>
public sealed class EveryToolUnlocked : IToolUnlockQuery
{
    public static readonly EveryToolUnlocked Instance = new();

    public bool IsToolUnlocked(string toolName) => true;

    public int UnlockLevelOf(string toolName) => 1;
}
