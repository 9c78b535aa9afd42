/*
 * Checks how unlock records for nail shapes and sprinkles are read from the preferences and
 * written back. Each record is stored as JSON text under its identifier, and loading lays it over
 * the catalogue entry already in memory, so the catalogue must be assigned before LoadShapes or
 * LoadDataIfNeeded is called. Broken or ill-fitting text leaves the catalogue's values standing.
 * The last test covers lookups that find no match.
 */
using Lacquer.Engine.Hosting;
using Lacquer.Game.Painting;
using Lacquer.Game.Painting.Shapes;
using Lacquer.Game.Painting.Sprinkles;

namespace Lacquer.Game.Tests.Shapes;

public class ShapeRecordTests
{
    /// <summary>
    /// Builds new records on each call, so an unlock made in one game cannot reach the next through
    /// shared objects.
    /// </summary>
    private static NailArtState Catalogue() => new()
    {
        NailArt = new[]
        {
            new NailArtData { Identifier = "Simple", localizationKey = "shape_simple", isUnlocked = true },
            new NailArtData { Identifier = "Squoval", localizationKey = "shape_squoval", isUnlocked = false },
        },
    };

    // What is stored under "Squoval" before the catalogue loads, and whether Squoval is unlocked afterwards.
    [Theory]
    [InlineData(null, false)]
    [InlineData("{\"Identifier\":\"Squoval\",\"localizationKey\":\"shape_squoval\",\"isUnlocked\":true}", true)]
    [InlineData("{\"isUnlocked\":true}", true)]
    [InlineData("{\"localizationKey\":\"renamed\"}", false)]
    [InlineData("{\"isUnlocked\":", false)]
    [InlineData("[true]", false)]
    [InlineData("{\"isUnlocked\":\"yes\"}", false)]
    public void Stored_shape_records_overwrite_only_what_they_name_and_broken_text_counts_as_absent(string? stored, bool unlocked)
    {
        using var host = new GameHost(new HostOptions());
        host.World.Logger.EchoToStandardError = false;
        // A null case writes nothing, which keeps an absent key apart from unreadable text.
        if (stored != null) host.World.Preferences.SetString("Squoval", stored);
        var manager = host.World.Create("Shapes").AddComponent<NailArtStateManager>();
        manager.nailArtState = Catalogue();
        manager.LoadShapes();

        var squoval = manager.GetSpecificNail("Squoval")!;
        // Squoval starts locked, so only a record with a proper true unlocks it. The record
        // holding nothing but isUnlocked does so and leaves the identifier alone; the text "yes",
        // the array and the truncated object do not.
        Assert.Equal(unlocked, squoval.IsUnlocked);
        Assert.Equal("Squoval", squoval.Identifier);
        // Simple is unlocked in the catalogue, so whether a locked nail remains depends on Squoval
        // alone.
        Assert.Equal(unlocked, manager.CheckIfHasLockedNail() == false);
    }

    [Fact]
    public void An_unlocked_shape_is_stored_and_read_back_by_the_next_game()
    {
        // The folder is not created here, so the Delete at the end relies on a host having made
        // it.
        var folder = Path.Combine(Path.GetTempPath(), "lacquer-shapes-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var host = new GameHost(new HostOptions { DataDirectory = folder }))
            {
                var manager = host.World.Create("Shapes").AddComponent<NailArtStateManager>();
                manager.nailArtState = Catalogue();
                manager.LoadShapes();
                // No save is called: setting the property and disposing the host have to be enough
                // to get the unlock to disk.
                manager.GetSpecificNail("Squoval")!.IsUnlocked = true;
            }
            using (var host = new GameHost(new HostOptions { DataDirectory = folder }))
            {
                var manager = host.World.Create("Shapes").AddComponent<NailArtStateManager>();
                // The new catalogue has Squoval locked again, so an unlocked result can only come
                // from the stored record.
                manager.nailArtState = Catalogue();
                manager.LoadShapes();
                Assert.True(manager.GetSpecificNail("Squoval")!.isUnlocked);
                Assert.False(manager.CheckIfHasLockedNail());
            }
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData("{\"Identifier\":5,\"isUnlocked\":false}", false)]
    [InlineData("not json", true)]
    [InlineData("{\"Identifier\":\"GoldenBeads\"}", true)]
    public void Sprinkle_records_are_kept_under_the_type_name(string? stored, bool unlocked)
    {
        using var host = new GameHost(new HostOptions());
        host.World.Logger.EchoToStandardError = false;
        if (stored != null) host.World.Preferences.SetString("GoldenBeads", stored);
        // Unlike Squoval, this entry starts unlocked, so only the record that says false changes
        // it. The record with the type as a name instead of a number leaves it unlocked.
        var store = new SprinkleStoreData { nailSprinkleDatas = new[] { new NailSprinkleData { Identifier = SprinkleID.GoldenBeads, isUnlocked = true } } };
        store.LoadDataIfNeeded(host.World.Preferences);

        var record = store.nailSprinkleDatas[0];
        Assert.Equal(unlocked, record.isUnlocked);
        Assert.Equal(SprinkleID.GoldenBeads, record.Identifier);
        Assert.Equal(!unlocked, store.CheckIfHasLockedSprinkle());
        // Whatever was read, a usable record is stored again under the type's name, with the type as a number.
        var text = host.World.Preferences.GetString("GoldenBeads", "");
        Assert.Contains("\"Identifier\":5", text);
    }

    [Fact]
    public void No_fitting_shape_gives_none_instead_of_drawing_for_ever()
    {
        using var host = new GameHost(new HostOptions());
        host.World.Logger.EchoToStandardError = false;
        var manager = host.World.Create("Shapes").AddComponent<NailArtStateManager>();
        manager.nailArtState = new NailArtState { NailArt = new[] { new NailArtData { Identifier = "Simple", isUnlocked = true } } };
        // The single shape is unlocked, so no locked one can ever be drawn, and the call has to
        // return null instead of repeating the draw.
        Assert.Null(manager.GetRandomLockedNail());
        Assert.Equal("Simple", manager.GetRandomUnlockedNail()?.Identifier);
        Assert.Null(manager.GetSpecificNail("Almond"));
    }
}
