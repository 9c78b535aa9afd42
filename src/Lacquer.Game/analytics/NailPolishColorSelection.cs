namespace Lacquer.Game.Analytics;

/// <summary>How the polish palette behaves (the remote "ab_color_panel_always_on").</summary>
public enum NailPolishColorSelection
{
    Once = 0,
    Always = 1,
    AutoHide = 2,
}
