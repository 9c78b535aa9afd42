using Lacquer.Content.DataFiles;
using Lacquer.Engine.Localization;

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
        var table = new StringTable("fr");
        Assert.True(table.LoadDirectory(new DataFiles().Directory) >= 1);
        Assert.True(table.HasKey(key));
        Assert.False(string.IsNullOrWhiteSpace(table.Text(key)));
    }
}
