/*
 * Boots the whole game at a chosen window size and checks where its screens and widgets land in
 * screen coordinates. Booted hands a test a run that is already past start-up; the test then
 * raises UiManager events, sends input or switches objects on, runs frames so the screen can
 * settle, and only then reads rectangles. Named and Found look objects up by name, while Inside
 * and Overlaps decide the geometry. Waits are counted in frames at 60 to the second. Measuring
 * before those frames have run would judge a screen that is still opening.
 */
using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Input;
using Lacquer.Engine.Ui;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Core.Save;
using Lacquer.Game.Customers;
using Lacquer.Game.Scenes;
using Lacquer.Game.Tests.Startup;
using Lacquer.Game.Ui.Gameplay;

namespace Lacquer.Game.Tests.Layout;

/// <summary>
/// Every screen of the booted game at a tall, a wide and a small window: its pieces lie inside the window, its
/// close or back control can be pressed where it shows, and no widget of the play covers the face window.
/// </summary>
public class ScreenLayoutTests
{
    /// <summary>
    /// Width comes first, then height, in pixels. SpecialCards walks these same rows and casts both
    /// values back to int, so a change of type or order here has to be made there too.
    /// </summary>
    public static TheoryData<int, int> Windows => new() { { 540, 960 }, { 1280, 720 }, { 480, 640 } };

    // A screen: how to open it, the object that holds it, and the name of its close control.
    private sealed record Dialogue(string Name, Action<UiManager> Open, Func<GameWorld, GameObject?> Root, string Close, float Wait);

    /// <summary>
    /// The rows are opened in this order within a single run, each one closed before the next. Wait
    /// is in seconds and gives the screen time to bring up its close control: day complete waits 5
    /// s, or 300 frames, before its SkipButton is looked for. The last text must equal the button
    /// object's name exactly.
    /// </summary>
    private static readonly Dialogue[] Dialogues =
    {
        new("settings", hub => hub.RaiseOnShowSettingScreen(), w => Named(w, "SettingsUi"), "Close", 1f),
        new("tool view", hub => hub.RaiseOnGotoToolStoreButtonPress(), w => Named(w, "ToolViewCanvas"), "Back", 2f),
        new("day complete", hub => hub.RaiseShowSalesDayCompleteUI(), w => Named(w, "SalesDayCompleteUi"), "SkipButton", 5f),
        new("reward", hub => hub.RaiseOnLevelComplete(1), w => Named(w, "RewardCanvas"), "TapToContinueButton", 3f),
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Each_dialogue_fits_the_window_and_its_close_control_can_be_pressed(int width, int height)
    {
        // One boot serves the whole table, so state carries over from one dialogue to the next. A
        // dialogue that stayed open would lie over its successor and show up there as a covered
        // close control.
        using var run = Booted(width, height);
        var world = run.Host.World;
        foreach (var dialogue in Dialogues)
        {
            dialogue.Open(UiManager.Instance);
            run.Host.Run((int)(dialogue.Wait * 60));
            var root = dialogue.Root(world);
            // Named also finds inactive canvases, so this proves only that the object exists. That
            // the screen is really showing follows from the active close button demanded further
            // down.
            Assert.True(root != null, $"{dialogue.Name}: no screen");
            foreach (var rect in root!.GetComponentsInChildren<RectTransform>())
            {
                // Pieces the player can't see at rest are skipped: those without a graphic,
                // inactive, almost transparent, or still below full size. The scale test reads the
                // piece's own local scale, not that of its parents.
                if (rect.Graphic == null || !rect.GameObject.ActiveInHierarchy || rect.Alpha <= 0.01f || rect.Transform.LocalScale.X < 0.99f) continue;
                Assert.True(Inside(rect.ScreenRect, width, height), $"{dialogue.Name}: {rect.GameObject.Name} {rect.ScreenRect} runs off the {width}x{height} window");
            }
            var close = root.GetComponentsInChildren<Button>().FirstOrDefault(b => b.GameObject.Name == dialogue.Close && b.GameObject.ActiveInHierarchy);
            Assert.True(close != null, $"{dialogue.Name}: its {dialogue.Close} is not shown");
            // The ray goes through the centre of the button and must meet the button itself or
            // something beneath it in the hierarchy, such as its label. Any other object there
            // would take the tap instead, and the failure message names it.
            var hit = UiSystem.Of(world).Raycast(close!.RectTransform.ScreenRect.Center);
            Assert.True(hit != null && (hit.Transform == close.Transform || hit.Transform.IsChildOf(close.Transform)),
                $"{dialogue.Name}: {dialogue.Close} at {close.RectTransform.ScreenRect} is covered by {hit?.GameObject.Name ?? "nothing"}");
            // Press acts on the button directly, which is enough because the raycast has just
            // shown that a pointer reaches it. The 90 frames, 1.5 s, let the dialogue go before
            // the next one opens.
            close.Press();
            run.Host.Run(90);
        }
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_reward_cards_save_button_keeps_off_the_selfie(int width, int height)
    {
        using var run = Booted(width, height);
        // The panel is fetched before the event that opens it, so the search has to include
        // inactive objects.
        var panel = run.Host.World.FindObjectOfType<Ui.Reward.RewardUiPanel>(includeInactive: true)!;
        UiManager.Instance.RaiseOnLevelComplete(1);
        run.Host.Run(180);
        // The test switches the button on itself instead of waiting for the game to do so, then
        // runs two frames before reading its rectangle.
        panel.saveSelfieButton!.GameObject.SetActive(true);
        run.Host.Run(2);
        var save = panel.saveSelfieButton.RectTransform.ScreenRect;
        var selfie = panel.girlShot!.RectTransform.ScreenRect;
        var card = RectTransform.Of(panel.Avatar!).ScreenRect;
        Assert.False(Overlaps(save, selfie), $"the save button {save} lies on the selfie {selfie}");
        // Containment in the card is exact here, without the half pixel of slack that Inside
        // grants at the window's edge.
        Assert.True(save.X >= card.X && save.XMax <= card.XMax && save.Y >= card.Y && save.YMax <= card.YMax, $"the save button {save} runs off its card {card}");
    }

    // The menu's card for a special customer: the level that brings one, its pieces, and the one shown last.
    public static TheoryData<int, int, string> SpecialCards()
    {
        // Crosses the windows with the two cards, 3 x 2 = 6 rows. A row of theory data yields its
        // values as objects, hence the casts.
        var data = new TheoryData<int, int, string>();
        foreach (var window in Windows)
            foreach (var card in new[] { "vip", "rush hour" }) data.Add((int)window[0], (int)window[1], card);
        return data;
    }

    [Theory]
    [MemberData(nameof(SpecialCards))]
    public void A_special_customers_card_keeps_off_the_cross_promotion_tile_and_the_day_strip(int width, int height, string card)
    {
        // The start level is what brings the wanted customer: 5 for the VIP, 14 for the rush hour.
        // It also explains why this test builds its own run, since Booted takes no start level.
        int level = card == "vip" ? 5 : 14;
        using var run = new StartupRun(prefs => prefs.SetInt(PreferenceKeys.Consent, 1), screenWidth: width, screenHeight: height).Boot(new GameOptions { StartLevel = level });
        Assert.True(run.RunUntilGameplay());
        var menu = run.Host.World.FindObjectOfType<Ui.Menus.MainMenuUiPanel>(includeInactive: true)!;
        // The wait that follows watches only the last entry, so the part that appears last must
        // stay at the end: skip for the VIP, play for the rush hour.
        var parts = card == "vip"
            ? new (string Name, GameObject Part)[] { ("ribbon", menu.ribbon!), ("crown", menu.crown!), ("VIP play", menu.PlayVipButton!), ("skip", menu.skipVipButton!) }
            : new (string Name, GameObject Part)[] { ("banner", menu.rushHourBanner!), ("play", menu.rushHourPlayButton!) };
        // Allows up to 900 frames, 15 s, for the last part to appear; the further 90 frames let
        // the card come to rest before it is measured.
        Assert.True(run.Host.RunUntil(() => parts[^1].Part.ActiveInHierarchy, 900), $"no {card} card with its {parts[^1].Name}");
        run.Host.Run(90);
        var tile = Game.Ads.CrossPromotionManager.Instance.Tile!;
        Assert.True(tile.ActiveInHierarchy, $"the cross-promotion tile is not shown with the {card} card");
        var others = new List<(string Name, UiRect Rect)> { ("cross-promotion tile", RectTransform.Of(tile).ScreenRect) };
        others.AddRange(menu.saleDayGroup!.GetComponentsInChildren<RectTransform>()
            // The glow round the next slot fades out at its edge and may pass under the ribbon.
            .Where(r => r.Graphic != null && r.GameObject.ActiveInHierarchy && r.Alpha > 0.01f && r.GameObject.Name != "Shine")
            .Select(r => ("day strip's " + r.GameObject.Name, r.ScreenRect)));
        foreach (var (name, part) in parts)
        {
            // A part is compared with the tile and the strip but not with the other parts of its
            // own card, so a crown touching its ribbon passes. The VIP's play and skip buttons are
            // the one pair checked against each other, at the end.
            var rect = RectTransform.Of(part).ScreenRect;
            Assert.True(Inside(rect, width, height), $"the {card} {name} {rect} runs off the {width}x{height} window");
            foreach (var other in others)
                Assert.False(Overlaps(rect, other.Rect), $"the {card} {name} {rect} covers the {other.Name} {other.Rect}");
        }
        if (card != "vip") return;
        var play = RectTransform.Of(menu.PlayVipButton!).ScreenRect;
        var skip = RectTransform.Of(menu.skipVipButton!).ScreenRect;
        Assert.False(Overlaps(play, skip), $"skip {skip} lies on the VIP play button {play}");
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Every_upgrade_price_tag_shows_whole_inside_the_window(int width, int height)
    {
        using var run = Booted(width, height);
        var world = run.Host.World;
        Game.Upgrades.UpgradeVersionController.Instance.ActivateUpgradeMode(true, Game.Core.SalesDays.UpgradeSources.MainMenu);
        // Waits out the camera flight plus one second, because the tags' places on screen are
        // wanted as they are once the flight is over.
        run.Host.Run((int)((Game.Upgrades.EnvironmentUpgradeHandler.FlightSeconds + 1f) * 60));
        var cards = world.FindObjectsOfType<Game.Upgrades.PriceTag>().Where(t => t.tagRect is { ActiveInHierarchy: true }).Select(t => t.tagRect!).ToList();
        var window = new UiRect(0f, 0f, width, height);
        // Tags of items out of view wait beyond the edge for a swipe; a tag that shows at all shows whole.
        var shown = cards.Where(c => Overlaps(RectTransform.Of(c).ScreenRect, window)).ToList();
        // Guards the loop below, which would pass without checking anything if no tag were in
        // view.
        Assert.True(shown.Count >= 5, $"only {shown.Count} price tags show");
        // At a width of 540, a tag from X 500 to 560 counts as shown and fails, since it runs past
        // the edge. One from 540 to 600 only touches the edge, does not overlap the window and was
        // filtered out.
        foreach (var card in shown)
        {
            var rect = RectTransform.Of(card).ScreenRect;
            Assert.True(Inside(rect, width, height), $"{card.Transform.Parent!.GameObject.Name} {rect} runs off the {width}x{height} window");
        }
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Esc_closes_the_top_dialogue(int width, int height)
    {
        using var run = Booted(width, height);
        // The canvas's first child is the object whose active state tells open from closed. It is
        // looked up before the dialogue opens, which works because Named includes inactive
        // canvases.
        var settings = Named(run.Host.World, "SettingsUi")!.Transform.GetChild(0).GameObject;
        UiManager.Instance.RaiseOnShowSettingScreen();
        run.Host.Run(30);
        // Without this check the final assertion would also pass for a dialogue that had never
        // opened.
        Assert.True(settings.ActiveInHierarchy);
        // The key is held for two frames before its release, so that a frame runs while it is
        // down.
        run.Host.World.Keys.Press(Key.Escape);
        run.Host.Run(2);
        run.Host.World.Keys.Release(Key.Escape);
        run.Host.Run(30);
        Assert.False(settings.ActiveInHierarchy, "Esc left the settings open");
    }

    [Fact]
    public void A_reward_button_ignores_a_tap_in_its_first_three_tenths_of_a_second()
    {
        using var run = Booted(540, 960);
        // The cast needs the run's host to have been given a simulated pointer; with another kind
        // the test stops here with an exception.
        var pointer = (Engine.Input.SimulatedPointer)run.Host.Options.Pointer;
        UiManager.Instance.RaiseOnLevelComplete(1);
        var button = run.Host.World.FindObjectsOfType<Button>(includeInactive: true).First(b => b.GameObject.Name == "TapToContinueButton");
        int pressed = 0;
        button.OnClick += () => pressed++;
        Assert.True(run.Host.RunUntil(() => button.GameObject.ActiveInHierarchy, 300));
        // Counted from the frame in which the button was first seen active, the first tap starts
        // after 6 frames and is over by frame 10, about 0.17 s. With 18 more frames the second
        // starts at frame 28, about 0.47 s. The two therefore fall clearly on either side of 0.3
        // s, which is 18 frames.
        run.Host.Run(6);
        // Taps through the pointer rather than through Button.Press, so the tap takes the route of
        // a player's finger. Frames run after both the press and the release so that each is seen.
        void Tap()
        {
            pointer.Press(button.RectTransform.ScreenRect.Center);
            run.Host.Run(2);
            pointer.Release();
            run.Host.Run(2);
        }
        Tap();
        Assert.Equal(0, pressed);
        run.Host.Run(18);
        Tap();
        Assert.Equal(1, pressed);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void No_widget_of_the_play_covers_the_face_window_or_leaves_the_window(int width, int height)
    {
        using var run = Booted(width, height);
        var world = run.Host.World;
        // Play is raised only once a customer's data is there. The manager itself may not exist in
        // the first frames, hence InstanceIfAny and the null check.
        Assert.True(run.Host.RunUntil(() => GameManager.InstanceIfAny?.customerData != null, 600));
        UiManager.Instance.RaiseOnPlayLevelButtonPress();
        run.Host.Run(30);
        // Raised by hand straight after play, so the test does not depend on how long the camera
        // takes to reach the hand.
        GameManager.Instance.RaiseOnCameraFocusedOnHand();
        run.Host.Run(30);
        var face = world.FindObjectOfType<FaceWindow>()!.frame!;
        Assert.True(face.ActiveInHierarchy, "the face window is not shown during play");
        var faceRect = RectTransform.Of(face).ScreenRect;
        Assert.True(Inside(faceRect, width, height), $"the face window {faceRect} runs off the window");

        var panel = world.FindObjectOfType<GamePlayUiPanel>()!;
        var cut = world.FindObjectsOfType<Button>(includeInactive: true).First(b => b.GameObject.Name == Activities.Cutting.AccuracyBarUi.CutButtonName);
        // The names are also keys: the filters further down pick widgets by these exact strings,
        // and a renamed entry would silently drop out of its check. The hint line must stay last,
        // because it is fetched as widgets[^1].
        var widgets = new (string Name, GameObject Shown)[]
        {
            ("palette", panel.nailPaintPallet!.GameObject), ("shape cards", panel.nailShapeSelctionUi!.GameObject),
            ("sprinkle cards", panel.nailSprinkleSelectionUi!.GameObject), ("cutter card", panel.nailCutterUI!),
            ("remover card", panel.nailRemoverUi!), ("filer card", panel.nailFilerUi!), ("NEXT/DONE", panel.activityCompleteButton!.GameObject),
            ("sprinkle DONE", panel.nailSprinkleDoneButtion!.GameObject), ("cut button", cut.GameObject),
            ("order card", panel.orderPreviewPanel!.panel!), ("feedback card", panel.customerFeedbackPanel!.GameObject),
            ("progress bar", panel.gameProgressBar!.GameObject), ("brush card", Found(panel.GameObject, "BrushLoadingUI")),
            ("hint line", world.FindObjectOfType<Ui.Hints.GestureHintView>(includeInactive: true)!.content!.Transform.Find("Line")!.GameObject),
        };
        foreach (var (_, shown) in widgets)
        {
            // Climbs from the widget towards the root, switching on each object until it meets one
            // that carries a Canvas, which is left as it is. A widget under an inactive parent
            // would otherwise stay hidden. The widgets are on together here even if play shows
            // them at different times.
            for (var t = shown.Transform; t != null && t.GameObject.GetComponent<Canvas>() == null; t = t.Parent) t.GameObject.SetActive(true);
            // A card that pops in rests at full size.
            if (shown.Transform.LocalScale.X < 0.01f) shown.Transform.LocalScale = Vector3.One;
        }
        run.Host.Run(60);
        foreach (var (name, shown) in widgets)
        {
            var rect = RectTransform.Of(shown).ScreenRect;
            Assert.True(Inside(rect, width, height), $"{name} {rect} runs off the {width}x{height} window");
            Assert.False(Overlaps(rect, faceRect), $"{name} {rect} covers the face window {faceRect}");
        }
        // The hint's line shows while the player works the nails, so it keeps off the close-up and the cut button.
        var line = RectTransform.Of(widgets[^1].Shown).ScreenRect;
        // The close-up's area is worked out from the window size alone, so it needs no camera or
        // object from the running world.
        var handView = Game.Cameras.HandViewArea.For(width, height);
        Assert.False(Overlaps(line, handView), $"the hint line {line} lies on the hand close-up {handView}");
        Assert.False(Overlaps(faceRect, handView), $"the face window {faceRect} lies on the hand close-up {handView}");
        // Shape cards, sprinkle cards, the order card and the feedback card are not in this list,
        // so the test allows them to lie over the close-up.
        foreach (var (name, shown) in widgets.Where(w => w.Name is "palette" or "cutter card" or "remover card" or "filer card" or "cut button" or "NEXT/DONE" or "sprinkle DONE" or "brush card" or "progress bar"))
        {
            var rect = RectTransform.Of(shown).ScreenRect;
            Assert.False(Overlaps(rect, handView), $"the {name} {rect} lies on the hand close-up {handView}");
        }
        Assert.False(Overlaps(line, cut.RectTransform.ScreenRect), $"the hint line {line} covers the cut button {cut.RectTransform.ScreenRect}");
        // The brush loads while the palette is up and NEXT/DONE may be: its card covers neither, nor the order card.
        var brush = RectTransform.Of(widgets.First(w => w.Name == "brush card").Shown).ScreenRect;
        foreach (var (name, shown) in widgets.Where(w => w.Name is "palette" or "NEXT/DONE" or "order card"))
        {
            var rect = RectTransform.Of(shown).ScreenRect;
            Assert.False(Overlaps(brush, rect), $"the brush card {brush} covers the {name} {rect}");
        }
    }

    /// <summary>
    /// Consent is stored before the boot, so start-up finds it already given. After gameplay is
    /// reached, 120 more frames, two seconds, let the scene settle. The caller owns the returned
    /// run and disposes it.
    /// </summary>
    private static StartupRun Booted(int width, int height)
    {
        var run = new StartupRun(prefs => prefs.SetInt(PreferenceKeys.Consent, 1), screenWidth: width, screenHeight: height).Boot();
        Assert.True(run.RunUntilGameplay());
        run.Host.Run(120);
        return run;
    }

    /// <summary>
    /// Looks only at objects that carry a Canvas, active or not, and returns null if none has the
    /// name.
    /// </summary>
    private static GameObject? Named(GameWorld world, string name) =>
        world.FindObjectsOfType<Canvas>(includeInactive: true).FirstOrDefault(c => c.GameObject.Name == name)?.GameObject;

    /// <summary>
    /// Unlike Named, this throws when nothing matches, so a renamed widget stops the test at once.
    /// </summary>
    private static GameObject Found(GameObject root, string name) =>
        root.GetComponentsInChildren<RectTransform>(includeInactive: true).First(r => r.GameObject.Name == name).GameObject;

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap: one ending
    /// at X 100 and another starting at X 100 pass.
    /// </summary>
    private static bool Overlaps(UiRect a, UiRect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    /// <summary>
    /// Half a pixel of slack on each side absorbs rounding: at a width of 540, a right edge of
    /// 540.4 is inside and 540.6 is not.
    /// </summary>
    private static bool Inside(UiRect r, int width, int height) => r.X >= -0.5f && r.Y >= -0.5f && r.XMax <= width + 0.5f && r.YMax <= height + 0.5f;
}
