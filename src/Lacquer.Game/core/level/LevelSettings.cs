using Lacquer.Game.Analytics;

namespace Lacquer.Game.Core.Level;

/// <summary>The remote settings the level flow reads, each read when it is needed; tests point them elsewhere.</summary>
public sealed class LevelSettings
{
    /// <summary>Palette mode: 0 once, 1 always, 2 hide automatically. Other values are read as 1.</summary>
    public Func<int> ColorPanelMode { get; set; } = static () => (int)AbTestingManager.ab_color_panel_always_visible;

    /// <summary>From this level on a customer with a polish activity gets the decoration offer.</summary>
    public Func<int> DecorationItemsMinLevel { get; set; } = static () => AbTestingManager.ab_decoration_items_min_level;

    /// <summary>1 turns the customer's feedback on.</summary>
    public Func<int> CustomerFeedback { get; set; } = static () => AbTestingManager.ab_customerfeedback;
}
