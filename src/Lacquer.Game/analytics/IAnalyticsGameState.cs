using Lacquer.Game.Core;

namespace Lacquer.Game.Analytics;

/// <summary>
/// What the analytics read from the level in progress when they build an event. The game manager's side of
/// the level provides it; the stencil and mood values come from the nail-art and facial-expression code.
/// </summary>
public interface IAnalyticsGameState
{
    /// <summary>The level being played (the game manager's current customer number).</summary>
    int CurrentCustomerNo { get; }

    /// <summary>The game manager's index of the current activity, from 0.</summary>
    int CurrentActivityIndex { get; }

    bool IsVipLevel { get; }

    GameEnums.LevelType LevelType { get; }

    int CurrentSalesDay { get; }

    /// <summary>The stencil manager's current stencil number, from 0.</summary>
    int CurrentStencilNumber { get; }

    /// <summary>The facial-expression handler's average score of the level, or null before any reaction.</summary>
    float? AverageMoodScore { get; }
}
