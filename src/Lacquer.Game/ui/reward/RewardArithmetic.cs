using Lacquer.Engine.Maths;

namespace Lacquer.Game.Ui.Reward;

/// <summary>The reward screen's numbers. Floats are single precision and roundings go halves to even.</summary>
public static class RewardArithmetic
{
    public const int OrdinaryBase = 50;
    public const int VipBase = 100;
    public const int VideoMultiplier = 3;
    public const int RushHourCoinsPerCustomer = 10;
    public const float BestScore = 5f;

    /// <summary>(average − 1) × 50 rounded halves to even, never below 0 (as the mood handler pays); 0 with feedback off.</summary>
    public static int Bonus(float averageScore, bool feedbackOn) =>
        feedbackOn ? Math.Max(0, MathUtil.RoundToInt((averageScore - 1f) * 50f)) : 0;

    public static int CoinsToAdd(int bonus, bool vip) => bonus + (vip ? VipBase : OrdinaryBase);

    public static int Tripled(int coins) => coins * VideoMultiplier;

    /// <summary>The count-up's text value: the whole part of the blend from 0 at <paramref name="elapsed"/> of <paramref name="duration"/>.</summary>
    public static int CountUp(int coins, float elapsed, float duration) =>
        duration <= 0f || elapsed >= duration ? coins : (int)MathUtil.Lerp(0f, coins, elapsed / duration);

    /// <summary>The main emoji's mood: the average rounded halves to even (4.5 → 4, 2.5 → 2).</summary>
    public static int MainEmojiMood(float averageScore) => MathUtil.RoundToInt(averageScore);

    public static float ScoreBarFill(float averageScore) => MathUtil.Clamp01(averageScore / BestScore);

    /// <summary>Coins earned over the most the rush hour's customers could pay; 0 without customers.</summary>
    public static float RushHourBarFill(int coins, int customers) =>
        customers <= 0 ? 0f : MathUtil.Clamp01(coins / (customers * (float)RushHourCoinsPerCustomer));

    /// <summary>
    /// How far the level has come from the last unlocked tool to the next one, 0..1; a gap of 0 or less (the next
    /// tool is the last unlocked one, or the lists disagree) counts as full instead of dividing by zero.
    /// </summary>
    public static float ToolProgress(int level, int lastUnlockLevel, int upcomingUnlockLevel)
    {
        int gap = upcomingUnlockLevel - lastUnlockLevel;
        return gap <= 0 ? 1f : MathUtil.Clamp01((level - lastUnlockLevel) / (float)gap);
    }

    /// <summary>The percentage shown: value × 100 in single precision with the fraction dropped (0.7 → 70).</summary>
    public static int Percent(float value) => (int)(value * 100f);
}
