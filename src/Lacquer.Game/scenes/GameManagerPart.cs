/*
 * Adds the game manager to the gameplay scene and connects its level settings to
 * AbTestingManager's values.
 */
using Lacquer.Engine.Core;
using Lacquer.Game.Analytics;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Level;

namespace Lacquer.Game.Scenes;

/// <summary>The game manager of the gameplay scene, reading the remote A/B settings.</summary>
public static class GameManagerPart
{
    /// <summary>
    /// Settings are passed as functions, so a value is read when asked for and remote values
    /// delivered later still count.
    /// </summary>
    public static void AddTo(Scene scene) =>
        GameManager.AddTo(scene).Settings = new LevelSettings
        {
            ColorPanelMode = static () => (int)AbTestingManager.ab_color_panel_always_visible,
            DecorationItemsMinLevel = static () => AbTestingManager.ab_decoration_items_min_level,
            CustomerFeedback = static () => AbTestingManager.ab_customerfeedback,
        };
}
