namespace Lacquer.Game.Analytics;

/// <summary>The remote A/B settings with their built-in defaults.</summary>
public static class AbTestingManager
{
    /// <summary>Which customer progression to play: 0 the old one, 1 the new one.</summary>
    public static int ab_progression_type;
}
