using Lacquer.Engine.Core;
using Lacquer.Game.Analytics;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Level;
using Lacquer.Game.Core.LevelGen;
using Lacquer.Game.Core.Records;

namespace Lacquer.Game.Scenes;

/// <summary>The game manager of the gameplay scene, fed with the loaded tables and the remote settings.</summary>
public static class GameManagerPart
{
    public static void AddTo(Scene scene)
    {
        var holder = scene.Create("GameManager");
        var manager = holder.AddComponent<GameManager>();
        manager.customerSpawnPoint = scene.Create("CustomerSpawnPoint").Transform;
        manager.toolSpawnPoint = scene.Create("ToolSpawnPoint").Transform;
        manager.toolSpawnPoint.Position = GameManager.ToolOutsidePosition;
        var data = LevelGenerationSystem.Instance.Data ?? GameData.Load();
        manager.levelStatus = data.LevelRecord;
        manager.nailDecorationDatabase = data.Decorations;
        manager.Settings = new LevelSettings
        {
            ColorPanelMode = static () => (int)AbTestingManager.ab_color_panel_always_visible,
            DecorationItemsMinLevel = static () => AbTestingManager.ab_decoration_items_min_level,
            CustomerFeedback = static () => AbTestingManager.ab_customerfeedback,
        };
    }
}
