/*
 * Checks how the customer's mood score follows pleased and displeased notifications, and how
 * recorded scores become an average and a reward. Build sets up a headless game with a fixed seed,
 * a manager and a face handler, and the tests call the handler directly. An activity is set before
 * its notifications are played, and finishing it moves the running score into ActivitiesScores.
 * The caller of Build owns the host and has to dispose it.
 */
using Lacquer.Engine.Hosting;
using Lacquer.Engine.Maths;
using Lacquer.Game.Core;
using Lacquer.Game.Customers;

namespace Lacquer.Game.Tests.Customers;

public class MoodScoreTests
{
    private const int Seed = 7;

    private static (GameHost Host, FacialExpressionsHandler Face, GameManager Manager) Build(bool feedback, int level = 3)
    {
        var host = new GameHost(new HostOptions { Seed = Seed });
        var world = host.World;
        world.Logger.EchoToStandardError = false;
        var manager = world.Create("GameManager").AddComponent<GameManager>();
        manager.enableCustomerFeedback = feedback;
        manager.currentCustomerNo = level;
        var face = world.Create("Face").AddComponent<FacialExpressionsHandler>();
        return (host, face, manager);
    }

    // '+' pleased, '-' displeased, 's' shape chosen (pleased); the expected score replays the same draws.
    [Theory]
    [InlineData("+")]
    [InlineData("-")]
    [InlineData("-+")]
    [InlineData("+-+")]
    [InlineData("s")]
    [InlineData("s+")]
    [InlineData("")]
    public void ScoreFollowsTheNotifications(string events)
    {
        // The deconstructed local named world is the GameHost, so the using below shuts the whole
        // game down when the test ends.
        var (world, face, _) = Build(feedback: true);
        using var _ = world;
        // Starts from the host's seed, so the loop must draw in the handler's order; one draw more
        // or less would shift the later ones.
        var replay = new GameRandom(Seed);
        int expected = 0, counted = 0;
        face.SetActivityIdentifier(ActivityIdentifier.NailPolish);
        foreach (char e in events)
        {
            if (e == 's')
            {
                // The result is dropped because only the advance of the random sequence matters. A
                // shape choice neither scores nor counts, so "s+" still expects an unhalved 5.
                replay.Range(0, 2);
                face.OnPlayExpression(true, ActivityIdentifier.NailSelection);
                continue;
            }
            counted++;
            if (e == '+') { replay.Range(0, 2); expected += 5; }
            else expected += replay.Range(1, 4);
            // From the second counted event on, the running score is halved with integer division.
            // If the displeased draw is 2, "+-+" goes 5, then (5 + 2) / 2 = 3, then (3 + 5) / 2 =
            // 4.
            if (counted > 1) expected /= 2;
            face.OnPlayExpression(e == '+', ActivityIdentifier.NailPolish);
        }
        Assert.Equal(expected, face.currActivityScore);
    }

    [Fact]
    public void WithoutFeedbackEachDispleasureTakesOneOffDownToOne()
    {
        var (world, face, _) = Build(feedback: false);
        using var _ = world;
        face.SetActivityIdentifier(ActivityIdentifier.NailCutter);
        Assert.Equal(5, face.currActivityScore);
        // Six displeasures take the score through 4, 3, 2, 1, 1, 1, so the last two prove the
        // floor; the pleased call after them must not raise it.
        for (int i = 0; i < 6; i++) face.OnPlayExpression(false, ActivityIdentifier.NailCutter);
        face.OnPlayExpression(true, ActivityIdentifier.NailCutter);
        Assert.Equal(1, face.currActivityScore);
    }

    /// <summary>
    /// An empty list counts as a full 5 on level 1 but as 0 on level 4. The scores 2 and 5 average
    /// 3.5 and pay 125.
    /// </summary>
    [Theory]
    [InlineData(1, new int[0], 5f, 200)]
    [InlineData(4, new[] { 2, 5 }, 3.5f, 125)]
    [InlineData(4, new[] { 1 }, 1f, 0)]
    [InlineData(4, new[] { 0 }, 0f, 0)]
    [InlineData(4, new int[0], 0f, 0)]
    [InlineData(4, new[] { 3, 4 }, 3.5f, 125)]
    public void AverageAndRewardAreDefinedForEveryList(int level, int[] scores, float average, int reward)
    {
        var (world, face, _) = Build(feedback: true, level);
        using var _ = world;
        face.ActivitiesScores.AddRange(scores);
        Assert.Equal(average, face.GetAverageScore());
        Assert.Equal(reward, face.GetReward());
    }

    [Fact]
    public void FinishedActivityRecordsItsScoreAndTheNextStartsFresh()
    {
        var (world, face, _) = Build(feedback: true);
        using var _ = world;
        face.SetActivityIdentifier(ActivityIdentifier.NailPolish);
        face.OnPlayExpression(true, ActivityIdentifier.NailPolish);
        face.OnActivityFinished();
        face.SetActivityIdentifier(ActivityIdentifier.Filer);
        // No notification came during this activity, so it must record 0 and not the 5 of the one
        // before.
        face.OnActivityFinished();
        Assert.Equal([5, 0], face.ActivitiesScores);
    }
}
