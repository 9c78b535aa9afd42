/*
 * Drives a GestureTeacher with made-up frames and checks when its hint is visible. Each test calls
 * Begin with a gesture and whether it is already learned, then feeds it ticks through Run, or a
 * cut through Bitten, and reads Visible, TakeLearned and Gesture in between. The teacher carries
 * state from tick to tick, so the order of the steps is part of what a test checks.
 */
using Lacquer.Game.Ui.Hints;

namespace Lacquer.Game.Tests.Hints;

public class GestureTeacherTests
{
    private const float Frame = 1f / 60f;

    public static TheoryData<Gesture> Every => new(Gestures.All);

    /// <summary>
    /// Ticks while t is below seconds, so passing Frame gives exactly one tick. Progress is an
    /// absolute value repeated on every tick: to stand for an idle player, a later run must pass
    /// the last value reached, not the default 0.
    /// </summary>
    private static void Run(GestureTeacher teacher, float seconds, bool ready = true, bool down = false, float moved = 0f, float progress = 0f)
    {
        for (float t = 0f; t < seconds; t += Frame) teacher.Tick(Frame, ready, down, moved, progress);
    }

    // A correct move: the cutter bites; every other tool moves the activity's progress on.
    private static void MoveCorrectly(GestureTeacher teacher, Gesture gesture, float progress)
    {
        if (gesture == Gesture.Cut) teacher.Bitten();
        else teacher.Tick(Frame, true, true, 0f, progress);
    }

    [Theory]
    [MemberData(nameof(Every))]
    public void A_new_gesture_shows_once_its_tool_is_ready_hides_on_the_first_correct_move_and_returns_after_idling(Gesture gesture)
    {
        var teacher = new GestureTeacher();
        teacher.Begin(gesture, learned: false);
        Run(teacher, 1f, ready: false);
        Assert.False(teacher.Visible, "shown before the tool could be worked");

        Run(teacher, Frame);
        Assert.True(teacher.Visible, "not shown when first needed");

        MoveCorrectly(teacher, gesture, 0.05f);
        Assert.False(teacher.Visible, "still shown after a correct move");
        Assert.Equal(gesture, teacher.TakeLearned());

        // Repeating 0.05 means no new progress. This run ends half a second short of IdleSeconds,
        // and the next one carries on to half a second past it.
        Run(teacher, GestureTeacher.IdleSeconds - 0.5f, progress: 0.05f);
        Assert.False(teacher.Visible, "back before the player had idled");
        Run(teacher, 1f, progress: 0.05f);
        Assert.True(teacher.Visible, "not back after idling");
        Assert.Null(teacher.TakeLearned());
    }

    [Theory]
    [MemberData(nameof(Every))]
    public void A_learned_gesture_does_not_show_again_even_after_idling(Gesture gesture)
    {
        var teacher = new GestureTeacher();
        teacher.Begin(gesture, learned: true);
        Run(teacher, GestureTeacher.IdleSeconds * 3f);
        Assert.False(teacher.Visible);
    }

    [Fact]
    public void Touching_keeps_the_idle_hint_away_and_a_finished_activity_takes_it_down()
    {
        var teacher = new GestureTeacher();
        teacher.Begin(Gesture.Paint, learned: false);
        Run(teacher, Frame);
        MoveCorrectly(teacher, Gesture.Paint, 0.1f);
        // Progress stands still at 0.1 for twice the idle time, so it is the moving touch alone
        // that holds the hint back.
        Run(teacher, GestureTeacher.IdleSeconds * 2f, down: true, moved: 0.01f, progress: 0.1f);
        Assert.False(teacher.Visible, "shown while the player was working");
        Run(teacher, GestureTeacher.IdleSeconds + 0.1f, progress: 0.1f);
        Assert.True(teacher.Visible);
        teacher.End();
        Run(teacher, 1f);
        Assert.False(teacher.Visible);
        Assert.Null(teacher.Gesture);
    }

    [Fact]
    public void Dragging_the_held_file_shows_the_hint_again_and_only_a_steady_hold_takes_it_away()
    {
        var teacher = new GestureTeacher();
        teacher.Begin(Gesture.File, learned: true);
        Run(teacher, 1f);
        Assert.False(teacher.Visible);

        // Rubbing files a little too, but that is not the gesture.
        Run(teacher, 0.5f, down: true, moved: 0.01f, progress: 0.1f);
        Assert.True(teacher.Visible, "rubbing with the file did not bring the hint back");
        Run(teacher, 0.5f, down: true, moved: 0.01f, progress: 0.2f);
        Assert.True(teacher.Visible, "rubbing counted as a correct move");

        // One frame with the finger up parts the rubbing from the steady hold that follows.
        Run(teacher, Frame, progress: 0.2f);
        Run(teacher, 0.2f, down: true, progress: 0.25f);
        Assert.False(teacher.Visible, "a steady hold did not take the hint away");
    }

    [Fact]
    public void A_small_drag_while_holding_the_file_is_still_a_hold()
    {
        var teacher = new GestureTeacher();
        teacher.Begin(Gesture.File, learned: true);
        // Sixty frames of RubbingShare / 120 add up to half of RubbingShare over the second.
        Run(teacher, 1f, down: true, moved: GestureTeacher.RubbingShare / 120f, progress: 0.3f);
        Assert.False(teacher.Visible);
    }
}
