/*
 * Boots the whole game, brings the first customer to her seat and checks the face close-up through
 * FacialExpressionsHandler. Each test starts from Playing, which returns the running game together
 * with the handler. Tests then send notifications or hub events, let a short stretch of game time
 * pass, and read the state left behind in particle counts, the animator state or the camera
 * background. Moods are numbered from 1 while the emitter list and the expression names are
 * indexed from 0, so mood m sits at index m - 1 in both.
 */
using Lacquer.Engine.Animation;
using Lacquer.Engine.Particles;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Customers;
using Lacquer.Game.Tests.Startup;

namespace Lacquer.Game.Tests.Customers;

/// <summary>The face close-up of the booted game: each mood the customer shows bursts its own particles, and the camera's background follows the level.</summary>
public class MoodParticleTests
{
    /// <summary>
    /// Order matters: the entry at mood - 1 must be the animator state for that mood, so mood 4 is
    /// checked against "happy".
    /// </summary>
    private static readonly string[] Expressions = ["angry", "upset", "neutral", "happy", "excited"];

    public static TheoryData<bool, ActivityIdentifier, bool, int[]> Notifications => new()
    {
        // pleased, tool, feedback shown, the moods that may burst (none: nothing may)
        { true, ActivityIdentifier.NailPolish, true, [4, 5] },
        { false, ActivityIdentifier.NailCutter, true, [1, 2, 3] },
        { true, ActivityIdentifier.NailSelection, true, [4, 5] },
        { false, ActivityIdentifier.NailSelection, true, [1, 2] },
        { false, ActivityIdentifier.HairTrimmer, true, [] },
        { true, ActivityIdentifier.NailPolish, false, [] },
    };

    [Theory]
    [MemberData(nameof(Notifications))]
    public void Each_mood_shown_bursts_its_own_particles_with_the_matching_face(bool pleased, ActivityIdentifier tool, bool feedback, int[] moods)
    {
        using var run = Playing(out var face);
        GameManager.Instance.enableCustomerFeedback = feedback;
        var emitters = Emitters(face);
        var animator = face.CustomerHead!.GetComponentInChildren<Animator>()!;
        // A row can allow more than one mood, so the same notification is repeated and each round
        // must stay within the allowed set.
        for (int i = 0; i < 6; i++)
        {
            face.OnPlayExpression(pleased, tool);
            run.Host.RunSeconds(0.3f);
            // Rebuilds mood numbers from emitter positions: particles in emitters[3] alone give
            // the list [4].
            var bursting = Enumerable.Range(1, 5).Where(m => emitters[m - 1].ParticleCount > 0).ToList();
            if (moods.Length == 0)
            {
                Assert.Empty(bursting);
            }
            else
            {
                // Fails when two emitters hold particles, so a burst left over from the round
                // before is caught as well as a wrong mood.
                int mood = Assert.Single(bursting);
                Assert.Contains(mood, moods);
                Assert.Equal(Expressions[mood - 1], animator.GetCurrentStateName());
            }
            // Every burst is over before the next notification.
            run.Host.RunSeconds(2f);
        }
    }

    [Fact]
    public void A_mood_met_again_restarts_its_burst_instead_of_piling_up()
    {
        using var run = Playing(out var face);
        GameManager.Instance.enableCustomerFeedback = true;
        var emitters = Emitters(face);
        for (int i = 0; i < 12; i++)
        {
            // Rounds 0, 3, 6 and 9 are displeased and the other eight pleased. At 0.1 s apart, a
            // mood can return while its last burst is still alive.
            face.OnPlayExpression(i % 3 != 0, ActivityIdentifier.NailPolish);
            run.Host.RunSeconds(0.1f);
            // One full burst is the ceiling; particles kept from an earlier burst on top of a new
            // one would exceed it.
            foreach (var emitter in emitters)
                Assert.True(emitter.ParticleCount <= emitter.Bursts.Sum(b => b.Count), $"{emitter.GameObject.Name} holds {emitter.ParticleCount} particles");
        }
        // Without this the ceiling above would also hold if nothing had ever burst.
        Assert.Contains(emitters, e => e.ParticleCount > 0);
    }

    [Fact]
    public void The_face_camera_takes_the_game_complete_colour_on_the_reward_screen_and_the_gameplay_colour_at_play()
    {
        using var run = Playing(out var face);
        var camera = face.FacialCamera!;
        Assert.True(camera.Enabled);
        Assert.Equal(face.GameplayColor, camera.BackgroundColor);
        UiManager.Instance.RaiseOnLevelComplete(GameManager.Instance.currentCustomerNo);
        run.Host.RunSeconds(0.2f);
        Assert.Equal(face.GameCompleteColor, camera.BackgroundColor);
        // Were the two colours equal, the checks around this one could not show that the
        // background changed.
        Assert.NotEqual(face.GameplayColor, face.GameCompleteColor);
        UiManager.Instance.RaiseOnPlayLevelButtonPress();
        run.Host.RunSeconds(0.2f);
        Assert.Equal(face.GameplayColor, camera.BackgroundColor);
    }

    // A booted game whose first customer has sat down and been served from: the face close-up films.
    private static StartupRun Playing(out FacialExpressionsHandler face)
    {
        var run = new StartupRun().Boot();
        Assert.True(run.RunUntilGameplay());
        bool seated = false;
        // Subscribed before the wait below, since the flag is set only by an event raised while
        // the game runs.
        UiManager.Instance.OnCustomerSatDown += () => seated = true;
        Assert.True(run.Host.RunUntil(() => seated, 60 * 15), "the customer sat down");
        UiManager.Instance.RaiseOnPlayLevelButtonPress();
        run.Host.RunSeconds(1f);
        face = FacialExpressionsHandler.Instance!;
        return run;
    }

    private static List<ParticleEmitter> Emitters(FacialExpressionsHandler face)
    {
        // Exactly five emitters are required, so that indexing with moods 1 to 5 stays in range.
        Assert.Equal(5, face.moodParticles.Count);
        return face.moodParticles.Select(p => p!.GetComponent<ParticleEmitter>()!).ToList();
    }
}
