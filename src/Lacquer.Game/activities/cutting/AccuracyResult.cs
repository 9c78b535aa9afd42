namespace Lacquer.Game.Activities.Cutting;

/// <summary>Where the accuracy marker was when the cut button was pressed.</summary>
public enum AccuracyResult
{
    RedZone = 0,
    GreenZone = 1,
}
