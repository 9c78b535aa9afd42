using Lacquer.Engine.Maths;
using Lacquer.Engine.Particles;
using Lacquer.Game.Core;

namespace Lacquer.Game.Customers;

// The mood score: one per activity, the first notification sets it and each later one is averaged in.
public sealed partial class FacialExpressionsHandler
{
    /// <summary>Starts a new activity: score 0 and no events, or 5 when the mood is not shown.</summary>
    public void SetActivityIdentifier(ActivityIdentifier identifier)
    {
        currActivityScore = FeedbackEnabled ? 0 : 5;
        currentMoodEvents = 0;
    }

    /// <summary>True when there is an average to show: level 1, or at least one finished activity.</summary>
    public bool HasMood => IsFirstLevel || ActivitiesScores.Count > 0;

    /// <summary>5 on level 1; else the mean of the finished activities' scores; 0 ("no mood") when none has finished.</summary>
    public float GetAverageScore()
    {
        if (IsFirstLevel) return 5f;
        if (ActivitiesScores.Count == 0) return 0f;
        float sum = 0f;
        foreach (int score in ActivitiesScores) sum += score;
        return sum / ActivitiesScores.Count;
    }

    /// <summary>Coins for the mood: (average - 1) x 50, rounded halves to even, never negative.</summary>
    public int GetReward() => Math.Max(0, MathUtil.RoundToInt((GetAverageScore() - 1f) * 50f));

    private static bool IsFirstLevel => (GameManager.InstanceIfAny?.currentCustomerNo ?? 0) == 1;

    public void OnActivityFinished()
    {
        currentMoodEvents = 0;
        ActivitiesScores.Add(currActivityScore);
    }

    public void OnPlayExpression(bool pleased, ActivityIdentifier tool)
    {
        if (!FeedbackEnabled)
        {
            if (!pleased && currActivityScore > 1) currActivityScore--;
            return;
        }
        if (tool == ActivityIdentifier.NailSelection)
        {
            int shown = pleased ? (World.Random.Range(0, 2) == 0 ? 4 : 5) : (World.Random.Range(0, 2) == 0 ? 2 : 1);
            Show(shown);
            return;
        }
        currentMoodEvents++;
        int mood;
        if (pleased)
        {
            currActivityScore += 5;
            mood = World.Random.Range(0, 2) == 0 ? 4 : 5;
        }
        else
        {
            mood = World.Random.Range(1, 4);
            currActivityScore += mood;
        }
        if (tool != ActivityIdentifier.HairTrimmer) Show(mood);
        if (currentMoodEvents > 1) currActivityScore /= 2;
    }

    private void Show(int mood)
    {
        Fire(Expression.ForMood(mood));
        PlayMoodParticle(mood - 1);
    }

    private void PlayMoodParticle(int index)
    {
        if (!FeedbackEnabled || index < 0 || index >= moodParticles.Count) return;
        var effect = moodParticles[index];
        if (effect == null) return;
        effect.SetActive(true);
        // A mood met again starts its burst afresh rather than adding to the one still in the air.
        if (effect.GetComponent<ParticleEmitter>() is not { } emitter) return;
        emitter.Stop(clear: true);
        emitter.Play();
    }
}
