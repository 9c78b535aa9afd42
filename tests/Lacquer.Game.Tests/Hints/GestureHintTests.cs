/*
 * Boots the game at a chosen level, brings it to the hand with Play, then watches the hint view
 * while the test acts as the player. A hint is expected when its tool is first needed, to go after
 * a correct move, and to be recorded as a bit in the saved GesturesLearned number. The filing test
 * also checks that a wrong move brings the hint back. Waits are counted in host steps, 60 to the
 * second, and each RunUntil has a limit so that a hint which never changes fails the test instead
 * of hanging it.
 */
using Lacquer.Game.Core;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Core.Save;
using Lacquer.Game.Scenes;
using Lacquer.Game.Tests.Autoplay;
using Lacquer.Game.Tests.Startup;
using Lacquer.Game.Ui.Hints;

namespace Lacquer.Game.Tests.Hints;

/// <summary>The hints in the booted game: a polish-removal level, whose first tool is the cotton pad, and a filing one.</summary>
public class GestureHintTests
{
    private const int RemovalLevel = 4;
    private const int FilingLevel = 7;
    private const int CuttingLevel = 1;
    private const int NailArtLevel = 11;

    /// <summary>
    /// Consent is saved before booting, and the caller's own preferences are written after it, so
    /// they are in place when the game first reads them. The order then matters: the customer data
    /// must exist before play is raised, and the camera must reach the hand before a test looks for
    /// hints.
    /// </summary>
    private static StartupRun Play(Action<Engine.Persistence.Preferences>? saved = null, int level = RemovalLevel)
    {
        var run = new StartupRun(prefs =>
        {
            prefs.SetInt(PreferenceKeys.Consent, 1);
            saved?.Invoke(prefs);
        }).Boot(new GameOptions { StartLevel = level });
        Assert.True(run.RunUntilGameplay());
        Assert.True(run.Host.RunUntil(() => GameManager.InstanceIfAny?.customerData != null, 600));
        run.Host.Run(60);
        UiManager.Instance.RaiseOnPlayLevelButtonPress();
        Assert.True(run.Host.RunUntil(() => GameManager.Instance.IsCameraFocused, 60 * 15), "the camera never reached the hand");
        return run;
    }

    private static GestureHintView View(StartupRun run) => run.Host.World.FindObjectOfType<GestureHintView>()!;

    [Fact]
    public void The_pad_hint_shows_when_the_pad_is_ready_hides_on_rubbing_returns_after_idling_and_is_remembered()
    {
        using var run = Play();
        var view = View(run);
        Assert.True(run.Host.RunUntil(() => view.IsShown, 60 * 5), "no hint when the pad was first needed");
        Assert.Equal(Gesture.Rub, view.ShownGesture);
        Assert.NotEqual("", view.line!.GetComponent<Engine.Ui.Text>()!.Value);

        // The pad takes some polish off: the activity's progress moves on.
        GameManager.Instance.SetCurrentActivityProgress(0.1f);
        Assert.True(run.Host.RunUntil(() => !view.IsShown, 60), "the hint stayed after the first correct move");
        // The preference holds one bit per gesture; masking with the rub bit ignores whatever else
        // has been learned.
        Assert.NotEqual(0, run.Preferences.GetInt(PreferenceKeys.GesturesLearned) & Gesture.Rub.Bit());

        // Runs half a second (30 steps) past the idle time, so the check does not fall right on
        // the threshold.
        run.Host.Run((int)(GestureTeacher.IdleSeconds * 60) + 30);
        Assert.True(view.IsShown, "the hint did not come back after the player idled");
    }

    [Fact]
    public void A_learned_pad_hint_stays_away()
    {
        using var run = Play(prefs => prefs.SetInt(PreferenceKeys.GesturesLearned, Gesture.Rub.Bit()));
        // Eight seconds is longer than the five in which the unlearned hint has to appear in the
        // test above, so a hint that is merely late would be caught.
        run.Host.Run(60 * 8);
        Assert.False(View(run).IsShown);
    }

    [Fact]
    public void The_file_hint_waits_for_the_file_to_rest_goes_with_a_steady_hold_and_comes_back_when_the_held_file_is_dragged()
    {
        using var run = Play(level: FilingLevel);
        var world = run.Host.World;
        var view = View(run);
        var pointer = (Engine.Input.SimulatedPointer)run.Host.Options.Pointer;
        // The filing level asks for a shape first; the file flies in once it is chosen.
        Assert.True(run.Host.RunUntil(() => world.FindObjectsOfType<Ui.Options.NailShapeUiButton>().Any(b => b.isUnlocked), 60 * 5), "no shape cards");
        world.FindObjectsOfType<Ui.Options.NailShapeUiButton>().First(b => b.isUnlocked).OnNailShapeChanged();
        Assert.True(run.Host.RunUntil(() => view.IsShown, 60 * 10), "no hint when the file was first needed");
        Assert.Equal(Gesture.File, view.ShownGesture);
        var filer = GameManager.Instance.customerToolRequest!.GetComponentInChildren<Activities.Filing.Filer>()!;
        Assert.True(filer.MovementTowardsPointComplete, "the hint showed before the file rested on the nail");

        var middle = new System.Numerics.Vector2(world.Screen.Width * 0.5f, world.Screen.Height * 0.45f);
        pointer.Press(middle);
        Assert.True(run.Host.RunUntil(() => !view.IsShown, 60), "a steady hold did not take the hint away");
        pointer.Release();
        run.Host.Run(60);

        // After the release the file has to come to rest again before the second press, or the
        // drag would be tried on a file still on its way.
        Assert.True(run.Host.RunUntil(() => filer.MovementTowardsPointComplete, 60 * 5));
        pointer.Press(middle);
        for (int i = 0; i < 30 && !view.IsShown; i++)
        {
            // Swings the held pointer between 60 units right and 60 left of the middle, one swing
            // a step, and stops as soon as the hint shows or after 30 steps.
            pointer.MoveTo(middle + new System.Numerics.Vector2(i % 2 == 0 ? 60f : -60f, 0f));
            run.Host.Step();
        }
        Assert.True(view.IsShown, "rubbing with the file did not bring the hint back");
        pointer.Release();
    }

    [Fact]
    public void The_cut_hint_points_at_the_cut_button_and_goes_with_the_first_bite()
    {
        using var run = Play(level: CuttingLevel);
        var world = run.Host.World;
        var view = View(run);
        Assert.True(run.Host.RunUntil(() => world.FindObjectsOfType<Ui.Options.NailShapeUiButton>().Any(b => b.isUnlocked), 60 * 5), "no shape cards");
        world.FindObjectsOfType<Ui.Options.NailShapeUiButton>().First(b => b.isUnlocked).OnNailShapeChanged();
        Assert.True(run.Host.RunUntil(() => view.IsShown, 60 * 10), "no hint when the cutter was first needed");
        Assert.Equal(Gesture.Cut, view.ShownGesture);
        var cut = world.FindObjectOfType<Activities.Cutting.AccuracyBarUi>()!.cutButton!;
        var tip = view.hand!.ScreenRect;
        // The point tested is the middle of the hand's YMax edge, 4 units inside it. If it is not
        // over the button at once, it gets 120 steps to come there, and the hand's rectangle is
        // read afresh at each step.
        Assert.True(cut.RectTransform.ScreenRect.Contains(new System.Numerics.Vector2(tip.Center.X, tip.YMax - 4f)) || run.Host.RunUntil(() => cut.RectTransform.ScreenRect.Contains(new System.Numerics.Vector2(view.hand.ScreenRect.Center.X, view.hand.ScreenRect.YMax - 4f)), 120),
            $"the hand {view.hand.ScreenRect} does not press the cut button {cut.RectTransform.ScreenRect}");
        cut.Press();
        Assert.True(run.Host.RunUntil(() => !view.IsShown, 60), "the hint stayed after the first bite");
        Assert.NotEqual(0, run.Preferences.GetInt(PreferenceKeys.GesturesLearned) & Gesture.Cut.Bit());
    }

    [Fact]
    public void A_nail_art_level_teaches_the_stencils_once_its_base_coat_is_done()
    {
        // The base coat's finish starts the stencils before the finish reaches everyone; the new hint must survive it.
        using var run = new BotRun(NailArtLevel, 1);
        var shown = new HashSet<Gesture>();
        // Collects the gestures on every step, because the paint hint may be gone again by the
        // time the stencil hint appears. The result of RunUntil is not needed: if two minutes pass
        // without the stencil hint, the asserts below fail.
        run.Host.RunUntil(() =>
        {
            if (run.Host.World.FindObjectOfType<GestureHintView>() is { IsShown: true } view) shown.Add(view.ShownGesture);
            return shown.Contains(Gesture.PaintStencil);
        }, 60 * 120);
        Assert.Contains(Gesture.Paint, shown);
        Assert.Contains(Gesture.PaintStencil, shown);
    }
}
