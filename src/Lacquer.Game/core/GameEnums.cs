namespace Lacquer.Game.Core;

public static class GameEnums
{
    /// <summary>The kind of a customer's level.</summary>
    public enum LevelType
    {
        /// <summary>An ordinary salon level that walks a list of activities.</summary>
        Custom = 0,
        /// <summary>Base paint, then stencils.</summary>
        NailArt = 1,
        /// <summary>The time-management level.</summary>
        RushHour = 2,
    }

    /// <summary>How a looping motion component repeats.</summary>
    public enum TweenType
    {
        Once = 0,
        Loop = 1,
        PingPong = 2,
    }
}
