using Lacquer.Game.Economy.TipJar;
using Lacquer.Game.Tests.Flow;

namespace Lacquer.Game.Tests.TipJar;

public sealed class TipJarTests
{
    // Lowest 0, full 10.
    [Theory]
    [InlineData(0, 5, 0f)]
    [InlineData(1, 5, 2f)] // 1 / 5 in integer division would leave the pile at the bottom all day
    [InlineData(3, 4, 7.5f)]
    [InlineData(5, 5, 10f)]
    [InlineData(6, 5, 10f)] // past the day's end (a skipped VIP) stays full
    [InlineData(-2, 5, 0f)] // a restart before the day's first level stays low
    [InlineData(2, 0, 0f)] // a day without levels
    [InlineData(2, -3, 0f)]
    public void The_pile_height_is_the_share_of_the_day_kept_within_the_jar(int completed, int total, float height) =>
        Assert.Equal(height, TipJarHandler.Height(0f, 10f, completed, total), 4);

    [Fact]
    public void The_pile_stands_for_the_day_s_finished_levels_rises_with_each_tip_and_hides_during_rush_hour()
    {
        // Day 2 runs over levels 4 to 7.
        using var flow = new LevelFlow(6);
        var jar = TipJarScenePart.AddTo(flow.World.Scenes.Active);
        flow.RunSeconds(0.5f);
        float low = jar.lowestPosition, full = jar.fullPosition;
        float Pile() => jar.tipJarCoins!.Transform.LocalPosition.Y;

        jar.OnLevelStarted(6);
        Assert.Equal(low + 0.5f * (full - low), Pile(), 3);

        flow.Manager.RaiseOnTipAddedToJar();
        flow.RunSeconds(0.5f);
        Assert.True(jar.coinsParticleEffect!.IsEmitting);
        flow.RunSeconds(0.7f);
        Assert.Equal(low + 0.75f * (full - low), Pile(), 3);
        Assert.False(jar.coinsParticleEffect.IsEmitting);

        flow.Manager.RaiseOnRushHourStarted();
        Assert.False(jar.tipJarCoins!.ActiveSelf);
        flow.Manager.RaiseOnRushHourCompleted();
        Assert.True(jar.tipJarCoins.ActiveSelf);
    }
}
