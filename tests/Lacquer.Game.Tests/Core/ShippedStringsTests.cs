/*
 * Checks the texts that screens look up through StringTable and GameTexts. The theory loads the
 * data directory and requires a non-blank text for each listed key, and the other tests cover the
 * fallback without a data file and the load on first use.
 */
using Lacquer.Content.DataFiles;
using Lacquer.Engine.Core;
using Lacquer.Engine.Localization;
using Lacquer.Game.Core;

namespace Lacquer.Game.Tests.Core;

public class ShippedStringsTests
{
    // Keys the screens look up: buttons, titles, the tool names of the reward screen and the shape names.
    [Theory]
    [InlineData("NEXT")]
    [InlineData("DONE")]
    [InlineData("REWARD")]
    [InlineData("DAY")]
    [InlineData("DAY_CAPS")]
    [InlineData("COMPLETE")]
    [InlineData("LEVEL")]
    [InlineData("NO_CUSTOMER_TO_SERVE")]
    [InlineData("NAIL_POLISH")]
    [InlineData("ELECTRIC_BUFFER")]
    [InlineData("HAIR_TRIMMER")]
    [InlineData("FILER")]
    [InlineData("DECORATIONS")]
    [InlineData("NAIL_CUTTER")]
    [InlineData("CUTICLE_PUSHER")]
    [InlineData("NAIL_ART")]
    [InlineData("REMOVER")]
    [InlineData("shape_simple")]
    [InlineData("shape_square")]
    [InlineData("shape_squoval")]
    [InlineData("shape_stiletto")]
    public void TheEnglishTableHasEveryKeyTheScreensUse(string key)
    {
        // The table is created for French, so the listed keys must resolve to a text even when the
        // chosen language isn't English.
        var table = new StringTable("fr");
        Assert.True(table.LoadDirectory(new DataFiles().Directory) >= 1);
        Assert.True(table.HasKey(key));
        Assert.False(string.IsNullOrWhiteSpace(table.Text(key)));
    }

    [Fact]
    public void WithoutTheDataFileTheBuiltInEnglishTableIsUsed()
    {
        using var world = new GameWorld();
        world.Logger.EchoToStandardError = false;
        var table = StringTable.Of(world);
        // The new Guid makes a path that doesn't exist, so the text has to come from the built-in
        // table. The language stays German, which is why IsEnglish is false although the text is
        // English.
        GameTexts.Load(table, Path.Combine(Path.GetTempPath(), "lacquer-no-such-dir-" + Guid.NewGuid().ToString("N")), "de");
        Assert.False(table.IsEnglish);
        Assert.Equal("Nail Cutter", table.Text("NAIL_CUTTER"));
    }

    [Fact]
    public void TheWorldTableLoadsOnFirstUse()
    {
        using var world = new GameWorld();
        // No Load call comes first, so this lookup must load the table itself, for the world
        // created just above.
        Assert.Equal("Squoval", GameTexts.Text("shape_squoval"));
        Assert.Same(StringTable.Of(world), GameTexts.Of(world));
    }
}
