using Lacquer.Game.Core;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Core.Save;
using Lacquer.Game.Scenes;
using Lacquer.Game.Tests.Startup;
using Lacquer.Game.Ui.Hints;

namespace Lacquer.Game.Tests.Hints;

/// <summary>The hints in the booted game: a polish-removal level, whose first tool is the cotton pad.</summary>
public class GestureHintTests
{
    private const int RemovalLevel = 4;

    private static StartupRun Play(Action<Engine.Persistence.Preferences>? saved = null)
    {
        var run = new StartupRun(prefs =>
        {
            prefs.SetInt(PreferenceKeys.Consent, 1);
            saved?.Invoke(prefs);
        }).Boot(new GameOptions { StartLevel = RemovalLevel });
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
        Assert.NotEqual("", view.line!.GetComponent<Engine.UI.Text>()!.Value);

        // The pad takes some polish off: the activity's progress moves on.
        GameManager.Instance.SetCurrentActivityProgress(0.1f);
        Assert.True(run.Host.RunUntil(() => !view.IsShown, 60), "the hint stayed after the first correct move");
        Assert.NotEqual(0, run.Preferences.GetInt(PreferenceKeys.GesturesLearned) & Gesture.Rub.Bit());

        run.Host.Run((int)(GestureTeacher.IdleSeconds * 60) + 30);
        Assert.True(view.IsShown, "the hint did not come back after the player idled");
    }

    [Fact]
    public void A_learned_pad_hint_stays_away()
    {
        using var run = Play(prefs => prefs.SetInt(PreferenceKeys.GesturesLearned, Gesture.Rub.Bit()));
        run.Host.Run(60 * 8);
        Assert.False(View(run).IsShown);
    }
}
