using Lacquer.Engine.Audio;
using Lacquer.Engine.Core;
using Lacquer.Engine.Particles;
using Lacquer.Engine.Tweening;

namespace Lacquer.Game.Tests.Autoplay;

/// <summary>A finished level leaves nothing behind: what is alive when one level is handed on is no more than at an earlier hand-over.</summary>
public class LevelLeftoverTests
{
    private const int Levels = 8;

    // Level types differ in what they build, so a little room; a leak grows by at least a level's worth.
    private const int Tolerance = 3;

    [Fact]
    public void Objects_tweens_routines_calls_emitters_and_sounds_do_not_pile_up_from_level_to_level()
    {
        using var run = new BotRun(startLevel: 1, levels: Levels, seed: 9);
        var counts = new List<Dictionary<string, int>>();
        int handedOn = 0;
        Assert.True(run.Host.RunUntil(() =>
        {
            int played = run.Bot.Completed + run.Bot.Failed;
            if (played > handedOn)
            {
                handedOn = played;
                counts.Add(Live(run.Host.World));
            }
            return run.Bot.IsFinished;
        }, (int)(Levels * 240f / run.FrameSeconds)), run.Bot.Summary);
        Assert.Equal(Levels, counts.Count);

        // The first levels still build what the game keeps for good (pools, the salon, the menus), so compare two later ones.
        var earlier = counts[Levels / 2 - 1];
        var later = counts[Levels - 1];
        var grown = earlier.Keys.Where(kind => later[kind] > earlier[kind] + Tolerance)
            .Select(kind => $"{kind} {earlier[kind]} -> {later[kind]}").ToList();
        Assert.True(grown.Count == 0, $"grew between levels {Levels / 2} and {Levels}: {string.Join(", ", grown)}");
    }

    private static Dictionary<string, int> Live(GameWorld world) => new()
    {
        ["objects"] = ObjectCount(world.Scenes.Active) + ObjectCount(world.Scenes.Persistent),
        ["tweens"] = TweenSystem.Of(world).ActiveCount,
        ["routines"] = world.Routines.Count,
        ["delayed calls"] = world.Scheduler.PendingCount,
        ["emitters"] = EmitterSystem.Of(world).Emitters.Count,
        ["audio sources"] = world.FindObjectsOfType<AudioSource>(includeInactive: true).Count,
        ["voices"] = AudioSystem.Of(world).Voices.Count,
    };

    private static int ObjectCount(Scene scene) => scene.RootObjects.Sum(root => ObjectCount(root.Transform));

    private static int ObjectCount(Transform transform) => 1 + transform.Children.Sum(ObjectCount);
}
