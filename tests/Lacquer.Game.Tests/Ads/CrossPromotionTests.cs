using System.Numerics;
using Lacquer.Engine.Ui;
using Lacquer.Game.Ads;
using Lacquer.Game.Tests.Economy;

namespace Lacquer.Game.Tests.Ads;

public sealed class CrossPromotionTests
{
    [Fact]
    public void The_tile_covers_its_share_of_the_screen_when_shown_and_says_so()
    {
        using var game = new EconomyWorld(ads: true);
        var promo = CrossPromotionManager.Instance;
        Assert.False(promo.Tile!.ActiveInHierarchy);

        promo.ShowCrossPromo();
        game.Host.Step();
        var rect = RectTransform.Of(promo.Tile).ScreenRect;
        var screen = new Vector2(game.World.Screen.Width, game.World.Screen.Height);
        Assert.Equal(0.05f * screen.X, rect.X, 1);
        Assert.Equal(0.42f * screen.Y, rect.Y, 1);
        Assert.Equal(0.3f * screen.X, rect.Width, 1);
        Assert.Equal(0.3f * screen.Y, rect.Height, 1);
        Assert.Contains(game.World.Logger.Entries, e => e.Message == "CROSS PROMO");

        promo.HideCrossPromo();
        Assert.False(promo.Tile.ActiveInHierarchy);
    }
}
