namespace Lacquer.Game.Core.Level;

/// <summary>
/// The remote settings the level flow reads, each read when it is needed. Defaults are the built-in ones;
/// the game points them at the remote-settings holder.
/// </summary>
public sealed class LevelSettings
{
    /// <summary>Palette mode: 0 once, 1 always, 2 hide automatically. Other values are read as 1.</summary>
    public Func<int> ColorPanelMode { get; set; } = static () => 1;

    /// <summary>From this level on a customer with a polish activity gets the decoration offer.</summary>
    public Func<int> DecorationItemsMinLevel { get; set; } = static () => 100;

    /// <summary>1 turns the customer's feedback on.</summary>
    public Func<int> CustomerFeedback { get; set; } = static () => 1;
}
