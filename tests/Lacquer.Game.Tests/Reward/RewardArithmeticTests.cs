/*
 * Pins down the reward screen's sums, with rows chosen around rounding, zero divisors and upper
 * limits. The functions under test are static and take plain numbers, so no game is started. Coins
 * are worked out in steps: a bonus from the mood, then the VIP addition, then the tripling.
 */
using Lacquer.Game.Ui.Reward;

namespace Lacquer.Game.Tests.Reward;

public sealed class RewardArithmeticTests
{
    // average mood, feedback on, VIP, tripled by a video → coins paid
    [Theory]
    [InlineData(5f, true, false, false, 250)]
    [InlineData(5f, true, false, true, 750)]
    [InlineData(5f, true, true, true, 900)]
    [InlineData(1f, true, false, false, 50)]
    [InlineData(1f, true, true, false, 100)]
    [InlineData(1.25f, true, false, false, 62)]
    [InlineData(1.75f, true, false, false, 88)]
    [InlineData(2.5f, true, false, false, 125)]
    [InlineData(4.5f, true, true, false, 275)]
    [InlineData(0f, true, false, false, 50)]
    [InlineData(5f, false, false, false, 50)]
    [InlineData(5f, false, true, true, 300)]
    public void Coins_for_a_level(float average, bool feedback, bool vip, bool tripled, int coins)
    {
        // The bonus is 50 coins per mood point, and 50 when the average is 0 or feedback is off.
        // Halves round to even: 1.25 gives 62.5 and pays 62, 1.75 gives 87.5 and pays 88. VIP adds
        // 50 before the tripling, so 5 with both is (250 + 50) * 3 = 900.
        int paid = RewardArithmetic.CoinsToAdd(RewardArithmetic.Bonus(average, feedback), vip);
        Assert.Equal(coins, tripled ? RewardArithmetic.Tripled(paid) : paid);
    }

    [Theory]
    [InlineData(4.5f, 4)]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(1.49f, 1)]
    [InlineData(5f, 5)]
    public void The_main_emoji_rounds_halves_to_even(float average, int mood) => Assert.Equal(mood, RewardArithmetic.MainEmojiMood(average));

    /// <summary>
    /// 0.29f lies slightly below 0.29. Multiplied by 100 in single precision it rounds to 29, but
    /// in double precision it would stay below and be cut to 28.
    /// </summary>
    [Theory]
    [InlineData(0.7f, 70)]
    [InlineData(0.29f, 29)]
    [InlineData(0.999f, 99)]
    [InlineData(1f, 100)]
    [InlineData(0f, 0)]
    public void The_percentage_drops_the_fraction_in_single_precision(float value, int percent) => Assert.Equal(percent, RewardArithmetic.Percent(value));

    // level, last unlocked tool's level, next tool's level → progress
    [Theory]
    [InlineData(6, 5, 7, 0.5f)]
    [InlineData(2, 1, 3, 0.5f)]
    [InlineData(7, 5, 7, 1f)]
    [InlineData(1, 1, 1, 1f)]
    [InlineData(0, 0, 0, 1f)]
    [InlineData(4, 6, 3, 1f)]
    [InlineData(1, 0, 4, 0.25f)]
    public void Progress_towards_the_next_tool_never_divides_by_zero(int level, int last, int upcoming, float progress)
    {
        // Progress is (level - last) / (upcoming - last), so 1, 0, 4 gives 1/4. When the upcoming
        // level is not above the last one, as in 1, 1, 1 or 4, 6, 3, the result is 1.
        float value = RewardArithmetic.ToolProgress(level, last, upcoming);
        Assert.Equal(progress, value, 4);
        Assert.InRange(RewardArithmetic.Percent(value), 0, 100);
    }

    /// <summary>
    /// The last argument is the duration of three seconds. After one second 7 coins stand at 2.33
    /// and show 2; at three seconds the full amount must appear.
    /// </summary>
    [Theory]
    [InlineData(250, 0f, 0)]
    [InlineData(250, 1.5f, 125)]
    [InlineData(250, 2.99f, 249)]
    [InlineData(250, 3f, 250)]
    [InlineData(7, 1f, 2)]
    public void The_count_up_shows_the_whole_part_and_lands_exactly(int coins, float elapsed, int shown) =>
        Assert.Equal(shown, RewardArithmetic.CountUp(coins, elapsed, 3f));

    /// <summary>
    /// A full bar takes 10 coins per customer: 30 / (5 * 10) = 0.6. With 80 coins the ratio of 1.6
    /// is capped at 1, and with no customers the bar is empty.
    /// </summary>
    [Theory]
    [InlineData(30, 5, 0.6f)]
    [InlineData(30, 0, 0f)]
    [InlineData(80, 5, 1f)]
    public void The_rush_hour_bar_guards_an_empty_rush(int coins, int customers, float fill) =>
        Assert.Equal(fill, RewardArithmetic.RushHourBarFill(coins, customers), 4);
}
