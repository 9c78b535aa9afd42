/*
 * Tests the colour catalogue from table to saved unlock. ColorCatalogueTable.Load gives a store of
 * colours and a set of picture references, either from the shipped data or from a folder written
 * by the test. Bad rows are judged by the colours that remain and by the messages in the world's
 * logger, so a world is created before the load. The last test joins store, references and
 * UiManager to follow a won colour into the preferences.
 */
using Lacquer.Content.DataFiles;
using Lacquer.Engine.Core;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Painting;

namespace Lacquer.Game.Tests.GameplayUi;

public class ColorCatalogueTests
{
    [Fact]
    public void The_shipped_catalogue_lists_every_colour_once_with_an_unlocked_first_entry_and_pictures_for_each()
    {
        var (store, references) = ColorCatalogueTable.Load();
        var ids = store.nailColorOptions.Select(c => c.colorId).ToList();
        // Both sides are sorted, so catalogue order is free, but a missing, extra or repeated id
        // fails.
        Assert.Equal(Enum.GetValues<ColorID>().Where(id => id != ColorID.None).OrderBy(id => id), ids.OrderBy(id => id));
        Assert.True(store.nailColorOptions[0].isUnlocked);
        Assert.True(store.CheckIfHasLockedColor());
        foreach (var id in ids)
        {
            Assert.NotNull(references.GetNailPaintFromId((int)id));
            Assert.NotNull(references.GetNailPaintSpriteFromId((int)id));
        }
        Assert.Null(references.GetNailPaintFromId((int)ColorID.None));
    }

    /// <summary>
    /// The first table keeps 2 of its 4 rows: "Nope" is unknown, the second Gloss_Red is a repeat,
    /// and Gloss_Blue stays despite its unreadable tone. The second has one valid row, but without
    /// isUnlocked it counts as locked, so usable is 0.
    /// </summary>
    [Theory]
    [InlineData("""{"colors": [{"colorId": "Gloss_Red", "tone": "#FF0000", "isUnlocked": true}, {"colorId": "Nope"}, {"colorId": "Gloss_Red"}, {"colorId": "Gloss_Blue", "tone": "blue"}]}""", 2)]
    [InlineData("""{"colors": [{"colorId": "Gloss_Red", "tone": "#FF0000"}]}""", 0)]
    public void Unknown_repeated_and_badly_toned_rows_are_reported_and_a_table_without_an_unlocked_colour_is_refused(string json, int usable)
    {
        using var world = new GameWorld(seed: 1);
        world.Logger.EchoToStandardError = false;
        var dir = Directory.CreateTempSubdirectory("lacquer-colors-");
        try
        {
            File.WriteAllText(Path.Combine(dir.FullName, ColorCatalogueTable.FileName), json);
            var (store, _) = ColorCatalogueTable.Load(new DataFiles(dir.FullName));
            if (usable == 0)
            {
                // A refused table is replaced by the shipped one, so the store is never left
                // without an unlocked colour here.
                Assert.Equal(ColorCatalogueTable.Load().Store.nailColorOptions.Length, store.nailColorOptions.Length);
                Assert.True(world.Logger.Contains("no unlocked colour"));
                return;
            }
            Assert.Equal(new[] { ColorID.Gloss_Red, ColorID.Gloss_Blue }, store.nailColorOptions.Select(c => c.colorId));
            // A tone that can't be read costs the row its colour, not its place: it becomes white.
            Assert.Equal(Engine.Maths.Color.White, store.nailColorOptions[1].nailPolishColor);
            Assert.True(world.Logger.Contains("unknown colour"));
            Assert.True(world.Logger.Contains("listed twice"));
            Assert.True(world.Logger.Contains("not a #RRGGBB colour"));
        }
        finally { dir.Delete(recursive: true); }
    }

    [Fact]
    public void Random_draws_stay_in_their_group_and_an_empty_group_answers_none()
    {
        using var world = new GameWorld(seed: 5);
        world.Logger.EchoToStandardError = false;
        var (store, _) = ColorCatalogueTable.Load();
        // Fifty draws from each group make a stray pick from the other one likely to show.
        for (int i = 0; i < 50; i++)
        {
            Assert.True(store.GetRandomUnlockedColor()!.isUnlocked);
            Assert.False(store.GetRandomLockedColor()!.isUnlocked);
        }
        // Empties the locked group; the draw must then answer null.
        foreach (var color in store.nailColorOptions) color.isUnlocked = true;
        Assert.False(store.CheckIfHasLockedColor());
        Assert.Null(store.GetRandomLockedColor());
        Assert.Null(new ColorStoreData().GetRandomColor());
    }

    [Fact]
    public void A_won_colour_is_unlocked_by_the_catalogue_even_with_no_palette_open_and_only_its_record_is_written()
    {
        using var world = new GameWorld(seed: 5);
        world.Logger.EchoToStandardError = false;
        world.Create("UiManager").AddComponent<UiManager>();
        var (store, references) = ColorCatalogueTable.Load();
        var manager = world.Create("Colors").AddComponent<ColorDataManager>();
        manager.colorStoreData = store;
        manager.colorRefData = references;
        // Runs one frame after the store is assigned and before the event, so the manager's
        // start-up work is done when the win is announced.
        world.Frame(1f / 60f);
        var locked = store.nailColorOptions.Where(c => !c.isUnlocked).ToList();

        // A new record with only the id is sent, so the catalogue must find its own entry by id
        // for locked[0] to change.
        UiManager.Instance.RaiseOnColorUnlockedRewardedAd(new NailColorsData { colorId = locked[0].colorId });
        Assert.True(locked[0].isUnlocked);
        Assert.Contains("\"isUnlocked\":true", world.Preferences.GetString(locked[0].colorId.ToString(), ""));
        // The second locked colour has no key, so the unlock did not save the whole catalogue.
        Assert.False(world.Preferences.HasKey(locked[1].colorId.ToString()));
    }
}
