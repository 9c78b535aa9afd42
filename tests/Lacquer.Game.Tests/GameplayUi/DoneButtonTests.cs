/*
 * Covers the button that ends a painting step: its label, the feedback on a press, and what the
 * press sets off. Tests bring a level to the wanted step, raise RaiseOnActivityFinishButWait to
 * make the button appear, then press it. Whether more work follows decides between NEXT and DONE,
 * and that work can be another activity, a stencil or the sprinkle offer. Only after the press
 * does the level move on.
 */
using Lacquer.Game.Core;
using Lacquer.Game.Painting;
using Lacquer.Game.Ui.Gameplay;

namespace Lacquer.Game.Tests.GameplayUi;

public class DoneButtonTests
{
    // Cuticle pushing, then painting.
    private const int PushThenPaintLevel = 6;
    private const int NailArtLevel = 11;

    /// <summary>
    /// The level played is 6, so the offer needs an unlock level below it: 5 gives NEXT, while 6
    /// itself and 999 give DONE.
    /// </summary>
    [Theory]
    [InlineData(5, "NEXT", true)]
    [InlineData(6, "DONE", false)]
    [InlineData(999, "DONE", false)]
    public void The_last_painting_step_says_NEXT_exactly_when_the_sprinkle_offer_follows(int sprinkleUnlockLevel, string label, bool offered)
    {
        using var run = new PanelFlow(PushThenPaintLevel, sprinkleUnlockLevel: sprinkleUnlockLevel);
        bool sprinklesShown = false;
        run.Flow.Hub.OnSprinklesUIShow += () => sprinklesShown = true;
        run.PlayToHands();
        // Ends the cuticle step, leaving painting as the last activity, where only the sprinkle
        // offer can still follow.
        run.Flow.FinishCurrentActivity();
        Assert.Equal(ActivityType.NailPainting, run.Manager.CurrentActivity!.currentActivityType);

        run.Manager.RaiseOnActivityFinishButWait();
        var button = run.Panel.activityCompleteButton!;
        Assert.True(button.GameObject.ActiveSelf);
        Assert.Equal(label, run.Panel.activityDoneText!.Value);

        button.Press();
        Assert.False(button.GameObject.ActiveSelf);
        Assert.Equal(offered, sprinklesShown);
    }

    [Fact]
    public void A_step_before_the_last_says_NEXT()
    {
        using var run = new PanelFlow(PushThenPaintLevel);
        run.PlayToHands();
        // Counters are set by hand to the first of two steps, so the label depends on them and not
        // on how far the level has run.
        run.Panel.activitiesCount = 2;
        run.Panel.currActivityNum = 0;
        run.Flow.Hub.RaiseOnActivityCompletedButWait();
        Assert.Equal("NEXT", run.Panel.activityDoneText!.Value);
    }

    [Fact]
    public void A_press_plays_the_click_and_the_menu_haptic_before_it_acts()
    {
        using var run = new PanelFlow(PushThenPaintLevel);
        run.PlayToHands();
        run.Flow.FinishCurrentActivity();
        run.Manager.RaiseOnActivityFinishButWait();
        (int Clicks, int Haptics)? atAction = null;
        // Counts are copied inside the handler, at the moment the action runs. Feedback played
        // later would leave them unchanged, and an event that never came would leave null.
        run.Manager.ActivityDonePressed += () => atAction = (run.ClicksPlayed, run.MenuHaptics);
        int clicksBefore = run.ClicksPlayed, hapticsBefore = run.MenuHaptics;

        run.Panel.activityCompleteButton!.Press();
        Assert.Equal((clicksBefore + 1, hapticsBefore + 1), atAction);
    }

    [Fact]
    public void A_nail_art_level_with_three_stencils_takes_four_presses_and_ends_two_and_a_half_seconds_after_the_last()
    {
        // The design goes in through beforeLoad because PanelFlow loads the level in its
        // constructor; set afterwards, it would miss the activity count.
        using var run = new PanelFlow(NailArtLevel, beforeLoad: r => r.Requests.Design = new NailArtDesignInfo(ColorID.Gloss_White, new[] { ColorID.Gloss_Red, ColorID.Gloss_Green, ColorID.Gloss_Yellow }));
        var stencils = new List<int>();
        int baseDone = 0, finishes = 0;
        run.Manager.OnStencilCompleted += s => stencils.Add(s);
        run.Manager.OnBasePaintCompleted += () => baseDone++;
        run.Manager.OnActivityFinish += () => finishes++;
        run.PlayToHands();
        // Two activities, the brush one counting once per stencil.
        Assert.Equal(4, run.Panel.activitiesCount);

        // Press 1 completes the base coat and presses 2 to 4 complete stencils 1 to 3.
        for (int press = 1; press <= 4; press++)
        {
            run.Manager.RaiseOnActivityFinishButWait();
            run.Panel.activityCompleteButton!.Press();
            run.RunSeconds(0.1f);
        }
        Assert.Equal(1, baseDone);
        Assert.Equal(new[] { 1, 2, 3 }, stencils);
        // The base coat's press finishes the base-paint activity; the brush activity ends later.
        Assert.Equal(1, finishes);
        // The loop already ran 0.1 seconds after the last press, so this wait ends just past the
        // delay, and finishes goes from 1 to 2.
        run.RunSeconds(GamePlayUiPanel.FinishGameDelaySeconds);
        Assert.Equal(2, finishes);
    }
}
