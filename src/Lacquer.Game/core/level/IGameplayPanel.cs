using Lacquer.Game.Core.Records;

namespace Lacquer.Game.Core.Level;

/// <summary>What the game manager asks of the in-level panel.</summary>
public interface IGameplayPanel
{
    /// <summary>Progress of the current activity, 0..1.</summary>
    void SetCurrentActivityProgress(float progress);

    void ShowDecorationPanel(NailDecorationData decoration);

    /// <summary>Shows the sprinkle list with its buttons.</summary>
    void ShowSprinkleSelection();

    int RushHourTotalCustomers { get; set; }
    int RushHourCoinsEarned { get; set; }

    /// <summary>The most the rush hour's customers pay together.</summary>
    int RushHourTotalCoins { get; set; }
}
