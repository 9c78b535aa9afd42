/*
 * Samples the splash screen's opening animation at fixed moments and checks that the drop follows
 * the loading bar. Both tests boot a fresh run and go through Shown, which steps to the first
 * laid-out frame, so times and positions are measured from there.
 */
using Lacquer.Engine.Ui;
using Lacquer.Game.Scenes;

namespace Lacquer.Game.Tests.Startup;

public class SplashEntranceTests
{
    // Seconds after the splash screen appears: the mark's scale, the name's and the bar's opacity, each as a range.
    public static TheoryData<float, float, float, float, float, float, float> Moments() => new()
    {
        { 0.15f, 0.1f, 0.9f, 0f, 0f, 0f, 0f },
        { 0.55f, 1f, 1.2f, 0.1f, 0.7f, 0f, 0f },
        { 1.5f, 1f, 1f, 1f, 1f, 1f, 1f },
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void The_mark_springs_up_then_the_name_and_the_bar_rise_into_place(float seconds, float minScale, float maxScale, float minName, float maxName, float minBar, float maxBar)
    {
        using var run = new StartupRun().Boot();
        var entrance = Shown(run);
        // Read before time runs, because the name moves during the entrance and the final check
        // needs its starting point.
        var start = RectTransform.Of(entrance.name!.GameObject).AnchoredPosition;
        run.Host.RunSeconds(seconds);

        float scale = entrance.mark!.LocalScale.X;
        Assert.InRange(scale, minScale - 0.02f, maxScale + 0.02f);
        Assert.InRange(entrance.name.Alpha, minName, maxName);
        // The line may lag behind the name but never be more opaque than it.
        Assert.InRange(entrance.line!.Alpha, 0f, entrance.name.Alpha);
        Assert.InRange(entrance.bar!.Alpha, minBar, maxBar);
        if (entrance.IsDone) Assert.Equal(start + new System.Numerics.Vector2(0f, SplashEntrance.Rise), RectTransform.Of(entrance.name.GameObject).AnchoredPosition);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.4f)]
    [InlineData(1f)]
    public void The_polish_drop_rides_the_end_of_the_loading_fill(float fill)
    {
        using var run = new StartupRun().Boot();
        var entrance = Shown(run);
        entrance.fill!.FillAmount = fill;
        run.Host.Step();
        var track = RectTransform.Of(entrance.fill.GameObject);
        // The position is measured from the middle of the track: fill 0 gives minus half its
        // width, 0.4 gives minus a tenth and 1 gives plus half.
        Assert.Equal((fill - 0.5f) * track.Size.X, entrance.drop!.AnchoredPosition.X, 2);
    }

    // The splash screen once its scene is live and it has been laid out: its first frame on screen.
    private static SplashEntrance Shown(StartupRun run)
    {
        SplashEntrance? entrance = null;
        // The limit counts steps, not seconds. The predicate stores what it finds, so the entrance
        // returned is the one whose scene was live.
        Assert.True(run.Host.RunUntil(() => (entrance = run.Host.World.FindObjectOfType<SplashEntrance>()) is { GameObject.Scene.IsLive: true }, 10));
        run.Host.Step();
        return entrance!;
    }
}
