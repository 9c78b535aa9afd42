/*
 * Exercises the wallet of EconomyManager in a small EconomyWorld, together with the coins that fly
 * to the counter. The balance and the displayed amount are separate: a coin animation credits
 * Coins at once, while DisplayedCoins and the counter text follow as coins land. The tests
 * therefore read the balance immediately and the label only after running game time. Others cover
 * saving across a restart, coins destroyed in flight, the separate rush hour counter and the
 * limits of the balance.
 */
using Lacquer.Engine.Ui;
using Lacquer.Game.Core;
using Lacquer.Game.Economy;

namespace Lacquer.Game.Tests.Economy;

public sealed class CoinTests
{
    /// <summary>
    /// Each flying coin stands for ten and the remainder is dropped: 25 gives 2 coins and 20
    /// credited, 9 gives nothing. Zero and negative amounts launch no coin and leave the balance
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(25, 2, 20)]
    [InlineData(9, 0, 0)]
    [InlineData(750, 75, 750)]
    [InlineData(0, 0, 0)]
    [InlineData(-40, 0, 0)]
    public void A_coin_flight_credits_whole_tens_at_once_and_the_label_catches_up_as_coins_land(int amount, int coins, int credited)
    {
        using var game = new EconomyWorld();
        game.Economy.AddCoinsThroughCoinAnimation(amount);

        // Read before any game time passes, which is what separates the immediate credit from the
        // label that still shows 0.
        Assert.Equal(credited, game.Economy.Coins);
        Assert.Equal(coins, FlyingCoins(game));
        Assert.Equal(0, game.Economy.DisplayedCoins);
        game.RunSeconds(EconomyManager.MaxFlightSeconds + 0.1f);
        Assert.Equal(credited, game.Economy.DisplayedCoins);
        Assert.Equal(0, game.Economy.CoinsInFlight);
        Assert.Equal(credited.ToString(), CounterText(game));
    }

    [Fact]
    public void Coins_and_tips_survive_a_restart_even_when_the_game_quits_while_coins_fly()
    {
        string folder;
        // The first world is closed at the end of this block, before the second opens the same
        // folder, so the balances can only arrive through what was saved.
        using (var first = new EconomyWorld(dataDirectory: NewFolder()))
        {
            folder = first.DataDirectory;
            first.Economy.Coins = 35;
            first.Economy.Tips = 450;
            first.Economy.AddCoinsThroughCoinAnimation(750);
            first.RunSeconds(0.3f);
            Assert.True(first.Economy.CoinsInFlight > 0, "the coins should still be flying");
            first.Quit();
        }
        using var second = new EconomyWorld(dataDirectory: folder);
        // 35 + 750: the full flight is credited although the game quit with coins still in the
        // air.
        Assert.Equal(785, second.Economy.Coins);
        Assert.Equal(450, second.Economy.Tips);
        // After a restart no coins are on their way, so the label has to begin at the full
        // balance.
        Assert.Equal(785, second.Economy.DisplayedCoins);
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_scene_that_ends_while_coins_fly_leaves_them_credited_and_nothing_still_flying()
    {
        using var game = new EconomyWorld();
        game.Economy.AddCoinsThroughCoinAnimation(200);
        game.RunSeconds(0.2f);
        // Removes the coins without letting them land; the step after it gives the world a frame
        // to settle before the in-flight count is read.
        foreach (var coin in game.World.FindObjectsOfType<CoinMovementSystem>()) game.World.Destroy(coin.GameObject);
        game.Host.Step();

        Assert.Equal(200, game.Economy.Coins);
        Assert.Equal(0, game.Economy.CoinsInFlight);
    }

    [Fact]
    public void Rush_hour_coins_fly_to_their_own_counter_without_touching_the_wallet()
    {
        using var game = new EconomyWorld();
        // The rush counter is added and tagged before the coins are spawned, beside the wallet's
        // own counter rather than in place of it.
        var rushCounter = game.World.Create("RushCoin", game.World.FindWithTag(GameConstants.GameTags.CoinTrack)!.Transform);
        rushCounter.Tag = GameConstants.GameTags.RushCoin;
        RectTransform.Of(rushCounter);
        game.Economy.SpawnCoinsAndMoveTowardsTargetRushHour(null, 4);

        Assert.Equal(4, FlyingCoins(game));
        game.RunSeconds(1.5f);
        // Unlike the wallet's coin animation, this flight must leave the balance at 0 even after
        // its coins have arrived.
        Assert.Equal(0, game.Economy.Coins);
        Assert.Equal(0, game.Economy.CoinsInFlight);
    }

    [Fact]
    public void The_counter_is_authored_as_zero_and_spending_shows_at_once()
    {
        using var game = new EconomyWorld();
        Assert.Equal("0", CounterText(game));
        game.Economy.AddCoins(120);
        game.RunSeconds(0.1f);
        Assert.Equal("120", CounterText(game));
        game.Economy.DeductCoins(100);
        game.RunSeconds(0.1f);
        Assert.Equal("20", CounterText(game));
        // A balance never goes below 0, whatever a caller deducts.
        game.Economy.DeductCoins(150);
        // 20 - 150 would be -130; the balance stops at 0 and the label must show the same.
        game.RunSeconds(0.1f);
        Assert.Equal(0, game.Economy.Coins);
        Assert.Equal("0", CounterText(game));
    }

    // Stored balance → after adding 100: sums hold at the largest int, a negative stored balance counts as 0.
    [Theory]
    [InlineData(int.MaxValue - 10, int.MaxValue, false)]
    [InlineData(int.MaxValue, int.MaxValue, false)]
    [InlineData(-50, 100, true)]
    public void Coins_and_tips_never_wrap_round(int stored, int expected, bool logged)
    {
        // The stored values are written before the scene exists, so the economy starts from them
        // as it would from an earlier save.
        using var game = new EconomyWorld(beforeScene: world =>
        {
            world.Preferences.SetInt(Lacquer.Game.Core.Save.PreferenceKeys.Coins, stored);
            world.Preferences.SetInt(Lacquer.Game.Core.Save.PreferenceKeys.Tips, stored);
        });
        game.Economy.AddCoins(100);
        // Tips are summed here through StoredCount.Add, which holds at the limit: int.MaxValue -
        // 10 plus 100 gives int.MaxValue, where a plain int sum would wrap to a negative number.
        game.Economy.Tips = Lacquer.Game.Core.Save.StoredCount.Add(game.Economy.Tips, 100);
        Assert.Equal(expected, game.Economy.Coins);
        Assert.Equal(expected, game.Economy.Tips);
        // Only the negative row expects the message: -50 is read as 0, so adding 100 gives 100 and
        // not 50.
        Assert.Equal(logged, game.World.Logger.Contains("below 0; it is read as 0"));
    }

    /// <summary>
    /// Coins that have landed are left out even if their objects still exist.
    /// </summary>
    private static int FlyingCoins(EconomyWorld game) => game.World.FindObjectsOfType<CoinMovementSystem>().Count(c => !c.HasLanded);

    private static string CounterText(EconomyWorld game) => game.World.FindObjectOfType<EconomyUiUpdater>()!.coinsText!.Value;

    private static string NewFolder()
    {
        // A fresh GUID in the name keeps runs from sharing saved balances.
        var folder = Path.Combine(Path.GetTempPath(), "lacquer-economy-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        return folder;
    }
}
