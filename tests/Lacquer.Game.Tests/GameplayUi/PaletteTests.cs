/*
 * Checks the colour palette of the gameplay panel: bottle order, selection, locks, sliding, and
 * the recommended colour. Each test builds a PanelFlow with its palette settings, calls
 * PlayToHands to bring the level to the point where the palette is filled, and then presses
 * bottles or raises hub and manager events. Results are read from the panel, the manager and,
 * where colour changes are counted, a Recorder attached before play starts.
 */
using Lacquer.Game.Core;
using Lacquer.Game.Painting;
using Lacquer.Game.Ui.Gameplay;

namespace Lacquer.Game.Tests.GameplayUi;

public class PaletteTests
{
    private const int PolishOnlyLevel = 3;

    private sealed class Recorder
    {
        public readonly List<ColorID> Colors = new();
        public int BasePaintStarts;

        /// <summary>
        /// Create it before PlayToHands, so that a colour applied while the palette opens is
        /// counted too.
        /// </summary>
        public Recorder(GameManager manager)
        {
            manager.OnPaintColorChanged += (_, _, id) => Colors.Add(id);
            manager.OnBasePaintStarted += () => BasePaintStarts++;
        }
    }

    /// <summary>
    /// Mode 0 starts the base paint once for two presses and slides the palette out; modes 1 and 2
    /// only recolour and leave it in place.
    /// </summary>
    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(1, 0, false)]
    [InlineData(2, 0, false)]
    public void Colour_presses_recolour_and_only_the_once_mode_starts_the_tool_and_slides_the_palette_out(int mode, int basePaintStarts, bool slidesOut)
    {
        using var run = new PanelFlow(PolishOnlyLevel, paletteMode: mode);
        var record = new Recorder(run.Manager);
        run.PlayToHands();
        var bottles = run.Panel.PaletteButtons;
        Assert.Equal(run.Store.nailColorOptions.Length, bottles.Count);

        bottles[1].mainActionButton!.Press();
        bottles[2].mainActionButton!.Press();
        // Gives a slide time to end, since the position is compared exactly afterwards.
        run.RunSeconds(1.2f);
        Assert.Equal(new[] { bottles[1].colorId, bottles[2].colorId }, record.Colors);
        Assert.Equal(bottles[2].colorId, run.Manager.selectedColorId);
        Assert.Equal(new[] { false, false, true }, bottles.Take(3).Select(b => b.isSelected));
        Assert.Equal(basePaintStarts, record.BasePaintStarts);
        var slide = run.Panel.nailPaintPallet!;
        // The slide's "to" is the resting place on screen and "from" the place it leaves to.
        Assert.Equal(slidesOut ? slide.from : slide.to, slide.Transform.LocalPosition);
        // In mode 0 the base colour stays that of the first press, although the second bottle is
        // the selected one.
        if (mode == 0) Assert.Same(bottles[1].nailColorData, ColorDataManager.Instance.currentlySelectedBaseColor);
    }

    [Fact]
    public void The_auto_hide_palette_slides_out_while_the_tool_is_held_and_lets_touches_through()
    {
        using var run = new PanelFlow(PolishOnlyLevel, paletteMode: 2);
        run.PlayToHands();
        // Lets the opening slide finish before the tool is held.
        run.RunSeconds(1f);
        var slide = run.Panel.nailPaintPallet!;
        run.Flow.Hub.RaiseOnNailPolishHold();
        run.RunSeconds(1f);
        Assert.Equal(slide.from, slide.Transform.LocalPosition);
        // Once out, the bar must stop catching the pointer; it does so again when the tool is let
        // go.
        Assert.False(run.Panel.nailPolishPaintBar!.BlocksPointer);
        run.Flow.Hub.RaiseOnNailPolishLeft();
        run.RunSeconds(1f);
        Assert.Equal(slide.to, slide.Transform.LocalPosition);
        Assert.True(run.Panel.nailPolishPaintBar.BlocksPointer);
    }

    [Fact]
    public void Unlocked_colours_come_first_in_catalogue_order_and_pressing_the_selected_bottle_again_does_nothing()
    {
        using var run = new PanelFlow(PolishOnlyLevel);
        var record = new Recorder(run.Manager);
        run.PlayToHands();
        var bottles = run.Panel.PaletteButtons;
        // Filtering twice keeps catalogue order within each group: locked A, unlocked B, unlocked
        // C becomes B, C, A.
        var expected = run.Store.nailColorOptions.Where(c => c.isUnlocked).Concat(run.Store.nailColorOptions.Where(c => !c.isUnlocked)).Select(c => c.colorId);
        Assert.Equal(expected, bottles.Select(b => b.colorId));
        Assert.All(bottles, b => Assert.Equal(!b.isUnlocked, b.lockedGroupUi!.ActiveSelf));

        bottles[0].mainActionButton!.Press();
        // Counted after the first press, so neither the repeated press nor the direct call may add
        // a click or a colour change.
        int clicks = run.ClicksPlayed;
        bottles[0].mainActionButton!.Press();
        bottles[0].OnChangeColorPress();
        Assert.Single(record.Colors);
        Assert.Equal(clicks, run.ClicksPlayed);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_locked_requested_colour_leads_glowing_with_its_lock_and_a_won_video_applies_it_at_once(bool grants)
    {
        using var run = new PanelFlow(PolishOnlyLevel, recommendColor: 1, defaultBottleOpen: 1);
        var requested = run.Store.nailColorOptions.First(c => !c.isUnlocked);
        // The request and the video's outcome are set before the palette is filled, so the locked
        // colour can take the first place.
        run.Requests.RequestedColor = requested;
        run.Video.Grants = grants;
        var record = new Recorder(run.Manager);
        run.PlayToHands();
        var first = run.Panel.PaletteButtons[0];
        Assert.Equal(requested.colorId, first.colorId);
        Assert.True(first.lockedGroupUi!.ActiveSelf);
        Assert.True(first.IsGlowing);
        // A locked bottle is never pre-selected, or the won colour could not be applied.
        Assert.False(first.isSelected);
        Assert.Same(first, run.Panel.GetCurrentCorrectButton());

        // The lock has its own button, and pressing it asks for one video. If that is not granted,
        // the colour stays locked, unselected and unsaved.
        first.lockedGroupUi.GetComponent<Engine.Ui.Button>()!.Press();
        Assert.Equal(1, run.Video.Requests);
        Assert.Equal(grants, requested.isUnlocked);
        Assert.Equal(grants, first.isSelected);
        // Exactly one colour change is expected, and it comes without a further press on the
        // bottle.
        Assert.Equal(grants ? new[] { requested.colorId } : Array.Empty<ColorID>(), record.Colors);
        Assert.Equal(grants, run.World.Preferences.GetString(requested.colorId.ToString(), "").Contains("\"isUnlocked\":true"));
        Assert.Equal(!grants, first.lockedGroupUi.ActiveSelf);
    }

    [Fact]
    public void The_nail_art_recommendation_follows_the_done_presses_and_ends_without_an_index_error()
    {
        var design = new NailArtDesignInfo(ColorID.Gloss_White, new[] { ColorID.Gloss_Red, ColorID.Gloss_Green });
        // The design is supplied before the level loads. Its base and two stencil colours make the
        // three correct colours, which lead the palette in that order.
        using var run = new PanelFlow(11, recommendColor: 1, beforeLoad: r => r.Requests.Design = design);
        run.PlayToHands();
        var order = run.Panel.PaletteButtons.Take(3).Select(b => b.colorId);
        Assert.Equal(new[] { ColorID.Gloss_White, ColorID.Gloss_Red, ColorID.Gloss_Green }, order);
        Assert.Equal(3, run.Panel.correctColorsCount);
        for (int press = 0; press < 3; press++)
        {
            Assert.True(run.Panel.GetCurrentCorrectButton()!.IsGlowing);
            // The done button is pressed after the activity has finished but waits; each press
            // moves the glow on by one colour, and after the third none is left.
            run.Manager.RaiseOnActivityFinishButWait();
            run.Panel.activityCompleteButton!.Press();
        }
        Assert.Null(run.Panel.GetCurrentCorrectButton());
        // A bottle pressed while the level winds down finds no recommended one and still works.
        run.Panel.PaletteButtons[4].mainActionButton!.Press();
        Assert.Equal(run.Panel.PaletteButtons[4].colorId, run.Manager.selectedColorId);
    }

    [Fact]
    public void Two_fills_in_one_step_move_the_order_panels_once_and_a_colour_press_brings_them_home()
    {
        using var run = new PanelFlow(11);
        run.PlayToHands();
        var shifted = run.Panel.PanelOffset;
        Assert.NotEqual(System.Numerics.Vector2.Zero, shifted);
        run.Manager.RaiseOnBasePaintCompleted();
        // Fills the palette again with no time passing, so a shift that was added on each fill
        // would show as a different offset.
        run.Panel.PopulateColorsFromDatabase();
        Assert.Equal(shifted, run.Panel.PanelOffset);
        run.Panel.PaletteButtons[1].mainActionButton!.Press();
        Assert.Equal(System.Numerics.Vector2.Zero, run.Panel.PanelOffset);
    }
}
