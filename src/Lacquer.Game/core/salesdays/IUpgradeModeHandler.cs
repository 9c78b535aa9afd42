namespace Lacquer.Game.Core.SalesDays;

/// <summary>A way into the salon's upgrade mode and the name of what opened it last.</summary>
public interface IUpgradeModeHandler
{
    /// <summary>The source given to the last activation; kept after the mode is left.</summary>
    string currSource { get; }

    void ActivateUpgradeMode(bool active, string source);
}

/// <summary>Where an upgrade mode was opened from.</summary>
public static class UpgradeSources
{
    public const string SaleDayComplete = "Sale_Day_Complete";
    public const string MainMenu = "Main_Menu";
}
