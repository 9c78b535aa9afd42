using Lacquer.Engine.Core;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Level;
using Lacquer.Game.Core.LevelGen;
using Lacquer.Game.Core.SalesDays;
using Lacquer.Game.Ui.SalesDay;

namespace Lacquer.Game.Scenes;

/// <summary>
/// The last part of "Gameplay": hands each component the collaborators it talks to, once, when every object of
/// the scene exists. Components keep the interfaces as seams (tests set them directly) and never search the scene
/// at run time; a seam with nothing in the scene keeps what it had. An area whose object another one needs adds
/// its line here.
/// </summary>
public static class GameplayWiring
{
    public static void AddTo(Scene scene)
    {
        var unlocks = Find<IToolUnlockQuery>(scene);
        var tips = Find<ITipsWallet>(scene);
        if (unlocks != null && LevelGenerationSystem.InstanceIfAny is { } generation) generation.ToolUnlocks = unlocks;
        if (tips != null && scene.FindObjectOfType<SalesDayCompleteUiPanel>(includeInactive: true) is { } salesDay) salesDay.Tips = tips;
        if (scene.FindObjectOfType<GameManager>(includeInactive: true) is not { } level) return;
        if (Find<IGameplayPanel>(scene) is { } panel) level.GamePlayUiPanel = panel;
        if (Find<IToolDragController>(scene) is { } drag) level.DragController = drag;
        if (unlocks != null) level.ToolUnlocks = unlocks;
        if (tips != null) level.TipsWallet = tips;
        if (Find<IPreviewShapes>(scene) is { } shapes) level.PreviewShapes = shapes;
        // The upgrade controller serves both variants: it decides which one at the start of each upgrade session.
        if (Find<IUpgradeModeHandler>(scene) is { } upgrades)
        {
            level.EnvironmentUpgradeHandler = upgrades;
            level.ThreeButtonUpgradeHandler = upgrades;
        }
    }

    private static T? Find<T>(Scene scene) where T : class =>
        scene.FindObjectOfType<T>(includeInactive: true) ?? scene.World.Scenes.Persistent.FindObjectOfType<T>(includeInactive: true);
}
