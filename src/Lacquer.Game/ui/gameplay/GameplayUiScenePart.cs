using Lacquer.Engine.Core;
using Lacquer.Game.Core;
using Lacquer.Game.Painting;

namespace Lacquer.Game.Ui.Gameplay;

/// <summary>The gameplay interface's objects in the gameplay scene: the colour catalogue, the in-level panel and the tool page.</summary>
public static class GameplayUiScenePart
{
    public static void AddTo(Scene scene)
    {
        var (store, references) = ColorCatalogueTable.Load();
        var colors = scene.Create(nameof(ColorDataManager)).AddComponent<ColorDataManager>();
        colors.colorStoreData = store;
        colors.colorRefData = references;
        // The game manager gives a fresh painting tool the catalogue's first colour.
        // The scene is not live yet while it is built: the manager is found in it, not through its singleton.
        if (scene.FindObjectOfType<GameManager>() is { nailColorsDatabase.nailColorOptions.Length: 0 } manager) manager.nailColorsDatabase = store;

        var panel = GameplayUiBuilder.Build(scene);
        panel.colorStoreDatabase = store;
        ToolViewBuilder.Build(scene);
        UiPreviewDriver.AddIfAsked(scene);
    }
}
