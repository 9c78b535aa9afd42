using Lacquer.Game.Analytics;

namespace Lacquer.Game.Ui.Gameplay;

/// <summary>The remote settings the panel reads, each read when needed; tests point them elsewhere.</summary>
public sealed class PaletteSettings
{
    /// <summary>0 once, 1 always, 2 hide automatically; other values are read as always.</summary>
    public Func<int> ColorPanelMode { get; set; } = static () => (int)AbTestingManager.ab_color_panel_always_visible;

    public Func<int> RecommendColor { get; set; } = static () => AbTestingManager.ab_recommend_color;

    public Func<int> RecommendShape { get; set; } = static () => AbTestingManager.ab_recommend_shape;

    public Func<int> DefaultBottleOpen { get; set; } = static () => AbTestingManager.ab_default_bottle_open;
}
