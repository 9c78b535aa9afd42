/*
 * Boots the whole game through StartupRun and checks, once gameplay is reached, that the colour
 * manager, game manager and panel hold as many colours as the shipped table, and that a tool panel
 * exists.
 */
using Lacquer.Game.Core;
using Lacquer.Game.Painting;
using Lacquer.Game.Tests.Startup;
using Lacquer.Game.Ui.Gameplay;

namespace Lacquer.Game.Tests.GameplayUi;

public class BootedPanelTests
{
    [Fact]
    public void A_booted_game_gives_the_panel_and_the_game_manager_the_shipped_colour_catalogue()
    {
        using var run = new StartupRun().Boot();
        Assert.True(run.RunUntilGameplay());
        run.Host.Run(5);
        var scene = run.Host.World.Scenes.Active;
        // Loaded afresh so the expected number follows the table; only lengths are compared.
        int shipped = ColorCatalogueTable.Load().Store.nailColorOptions.Length;
        Assert.Equal(shipped, scene.FindObjectOfType<ColorDataManager>()!.colorStoreData.nailColorOptions.Length);
        Assert.Equal(shipped, scene.FindObjectOfType<GameManager>()!.nailColorsDatabase.nailColorOptions.Length);
        Assert.Equal(shipped, scene.FindObjectOfType<GamePlayUiPanel>()!.colorStoreDatabase.nailColorOptions.Length);
        Assert.NotNull(scene.FindObjectOfType<ToolUiPanel>());
    }
}
