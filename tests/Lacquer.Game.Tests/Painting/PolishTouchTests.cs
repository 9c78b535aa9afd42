/*
 * Drives the polish brush with a simulated finger on a real level and checks when it holds, paints
 * and makes the customer react. PolishLevel plays up to the moment the brush is interactable, then
 * counts the hold and left events that the tests compare. Each test moves the pointer and steps
 * the host by hand, since input only shows its effect once frames have run. Screen targets are
 * computed from the live scene, not from fixed coordinates.
 */
using System.Numerics;
using Lacquer.Engine.Ui;
using Lacquer.Game.Autoplay;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Interaction;
using Lacquer.Game.Painting;
using Lacquer.Game.Tests.Autoplay;
using Lacquer.Game.Ui.Gameplay;

namespace Lacquer.Game.Tests.Painting;

public class PolishTouchTests
{
    /// <summary>Level 3 (polish only) up to the moment the brush is usable, the way a player gets there; the bot plays nothing.</summary>
    private sealed class PolishLevel : IDisposable
    {
        /// <summary>
        /// The bot context only finds and taps buttons that advance the level, until the requested
        /// tool turns interactable. The hold and left counters are attached last, so nothing from
        /// the way there is counted.
        /// </summary>
        public PolishLevel()
        {
            Run = new BotRun(startLevel: 3, levels: 0);
            var bot = new BotContext(Run.Host.World, Run.Pointer);
            bool Ready() => GameManager.InstanceIfAny?.customerToolRequest?.GetComponent<InteractableEntity>() is { isInteractable: true };
            // Gives up after 7200 passes, two minutes at 60 frames a second, so a level that never
            // offers the brush fails at the assertion below instead of hanging.
            for (int frame = 0; frame < 60 * 120 && !Ready(); frame++)
            {
                bot.Refresh();
                if (LevelScript.TappableAdvance(bot) is { } button)
                {
                    // A tap spans several frames, so the host steps once after each script step to
                    // let the press and the release be seen separately.
                    var tap = new BotScript(bot.Hands.Tap(button));
                    while (tap.Step()) Run.Host.Step();
                }
                else Run.Host.Step();
            }
            Assert.True(Ready(), "the brush came in");
            Polish = GameManager.Instance.customerToolRequest!.GetComponent<NailPolish>()!;
            UiManager.Instance.OnNailPolishHold += () => Holds++;
            UiManager.Instance.OnNailPolishLeft += () => Lefts++;
        }

        public BotRun Run { get; }
        public NailPolish Polish { get; }
        public int Holds { get; private set; }
        public int Lefts { get; private set; }

        public Vector2 Bottle()
        {
            var palette = Run.Host.World.FindObjectOfType<GamePlayUiPanel>()!.colorSpawnUIParentTransform!;
            return palette.GetChild(0).GameObject.GetComponentInChildren<Button>()!.RectTransform.ScreenRect.Center;
        }

        /// <summary>The screen point of the middle nail's polish surface.</summary>
        public Vector2 Nail()
        {
            var nail = GameManager.Instance.nailSetSpawned!.Transform.Find("PaintableBase")!.GetChild(2);
            return BotHands.ToScreen(nail.Position)!.Value;
        }

        // Stepped one by one: the idle bot has asked the host to quit, which stops Run.
        public void Frames(int count)
        {
            for (int i = 0; i < count; i++) Run.Host.Step();
        }

        public void Dispose() => Run.Dispose();
    }

    [Fact]
    public void A_touch_that_begins_on_the_palette_never_paints_and_never_holds()
    {
        using var level = new PolishLevel();
        level.Run.Pointer.Press(level.Bottle());
        level.Frames(2);
        for (int step = 1; step <= 20; step++)
        {
            // The finger slides from bottle to nail in twenty equal parts, one frame each, and
            // painting is checked at every part, so a brief stroke on the way would be caught too.
            level.Run.Pointer.MoveTo(Vector2.Lerp(level.Bottle(), level.Nail(), step / 20f));
            level.Frames(1);
            Assert.False(level.Polish.IsPainting);
        }
        level.Run.Pointer.Release();
        level.Frames(2);
        Assert.Equal(0, level.Holds);
        Assert.Equal(0, level.Lefts);
    }

    // The release of a hold always closes it, also when the finger comes up over the palette, so the palette and
    // the done button never stay locked.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_hold_is_closed_by_its_release_wherever_the_finger_comes_up(bool releaseOverPalette)
    {
        using var level = new PolishLevel();
        // The finger goes down 140 screen units from the nail along y, not on the nail itself,
        // which already starts a hold.
        level.Run.Pointer.Press(level.Nail() - new Vector2(0f, 140f));
        level.Frames(3);
        Assert.Equal(1, level.Holds);
        if (releaseOverPalette)
        {
            level.Run.Pointer.MoveTo(level.Bottle());
            level.Frames(2);
        }
        level.Run.Pointer.Release();
        level.Frames(2);
        Assert.Equal(1, level.Lefts);
    }

    // The customer reacts on the first painting frame and then after every five seconds of painting.
    [Fact]
    public void The_customer_reacts_at_the_first_stroke_and_every_five_seconds_of_painting()
    {
        using var level = new PolishLevel();
        var reactions = new List<double>();
        GameManager.Instance.PlayFaceExpression += (_, tool) =>
        {
            // Stamps each polish reaction with world time, so the gaps below are measured in game
            // seconds whatever the speed of the test run.
            if (tool == ActivityIdentifier.NailPolish) reactions.Add(level.Run.Host.World.Time.Elapsed);
        };
        var brush = level.Polish.Transform;
        var finger = level.Nail() - new Vector2(0f, 140f);
        level.Run.Pointer.Press(finger);
        level.Frames(2);
        // Read only after the press has been stepped, then used to aim the brush and not the
        // finger.
        var offset = WorldInteractionController.Instance.OffsetFromTapPoint;
        var nail = GameManager.Instance.nailSetSpawned!.Transform.Find("PaintableBase")!.GetChild(2).Position;
        // The offset is subtracted in world space before projecting to the screen: the finger goes
        // where the brush, held at that offset, ends up over the nail.
        level.Run.Pointer.MoveTo(BotHands.ToScreen(ToolSight.ToolOver(brush, nail) - offset)!.Value);
        level.Frames(2);
        Assert.True(level.Polish.IsPainting, $"brush at {brush.Position} over the nail at {nail}");
        // NaN stands in when no reaction came, so the count assertion reports the failure instead
        // of an index error here.
        double start = reactions.Count > 0 ? reactions[0] : double.NaN;
        // Eleven seconds at 60 frames each take in the reactions at about 0, 5 and 10 seconds and
        // stop well before one at 15.
        for (int f = 0; f < 60 * 11; f++) level.Frames(1);
        Assert.Equal(3, reactions.Count);
        Assert.InRange(reactions[1] - start, 4.95, 5.05);
        Assert.InRange(reactions[2] - start, 9.95, 10.05);
    }
}
