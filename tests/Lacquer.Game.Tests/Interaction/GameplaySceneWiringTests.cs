/*
 * Boots the game through startup into the gameplay scene and checks that the camera rig, pointer
 * router, tool target and tool templates are present and connected. It reads them through the same
 * singletons and lookups that they are registered with, so gameplay has to be reached first.
 */
using Lacquer.Content;
using Lacquer.Game.Activities.NailSets;
using Lacquer.Game.Cameras;
using Lacquer.Game.Core;
using Lacquer.Game.Interaction;
using Lacquer.Game.Tests.Startup;

namespace Lacquer.Game.Tests.Interaction;

public class GameplaySceneWiringTests
{
    [Fact]
    public void TheGameplaySceneHasTheCameraRigTheRouterTheToolTargetAndEquippedTemplates()
    {
        using var run = new StartupRun().Boot();
        Assert.True(run.RunUntilGameplay(10f));
        var world = run.Host.World;

        var camera = Engine.Rendering.Camera.Main;
        Assert.NotNull(camera?.GetComponentInParent<CameraMovementManager>());
        var router = WorldInteractionController.InstanceIfAny;
        Assert.NotNull(router);
        // The manager must hold the very router found in the scene, not a second instance.
        Assert.Same(router, GameManager.InstanceIfAny!.DragController);
        Assert.Equal(CameraViews.ToolRest, GameManager.InstanceIfAny!.toolTargetInGamePosition);
        Assert.True(ToolStateTargetController.Find(world)!.CompareTag(GameConstants.GameTags.ToolGlobalTarget));

        var catalogue = TemplateCatalogue.Instance;
        Assert.NotEmpty(catalogue.Resolve("NailSet_Square")!.GetComponent<NailSet>()!.nailSetList);
        Assert.NotNull(catalogue.Resolve("Tool_NailPolish")!.GetComponent<InteractableEntity>());
        // The polish template carries its drag component itself, while the filer template comes
        // without one.
        Assert.Null(catalogue.Resolve("Tool_NailFiler")!.GetComponent<InteractableEntity>());
    }
}
