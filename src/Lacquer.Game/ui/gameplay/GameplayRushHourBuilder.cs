/*
 * Creates the rush-hour widgets under the gameplay content and stores the references in the
 * panel's fields. GameplayUiBuilder calls Build while the panel's root is still inactive, so these
 * fields are set before the panel wakes. The widgets start out of sight in one of two ways: the
 * three cards are deactivated, while the two messages stay active under a CanvasGroup with zero
 * alpha.
 */
using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Ui;
using Lacquer.Game.Core;
using Lacquer.Game.Scenes;
using Lacquer.Game.Ui.Settings;
using static Lacquer.Game.Ui.Gameplay.GameplayLayout;

namespace Lacquer.Game.Ui.Gameplay;

/// <summary>Builds the panel's rush-hour part: the countdown, the coin bar and counter, the customers left, the closed sign and the messages.</summary>
internal static class GameplayRushHourBuilder
{
    public const string SalonClosedKey = "SALON_CLOSED";

    public static void Build(GamePlayUiPanel panel, GameObject content)
    {
        var top = new Vector2(0.5f, 1f);
        // Same anchor, offset and size as the progress bar's card, so the two would cover each
        // other if both were active.
        var rush = GameplayUiBuilder.Anchored(content, "RushHourUi", top, top, new Vector2(0f, -24f), new Vector2(980f, 200f));
        UiElements.Panel(rush, Card, 50f, shadow: true);
        var clock = UiElements.Box(rush, "Countdown", new Vector2(0.16f, 0.5f), new Vector2(240f, 110f));
        UiElements.Panel(clock, UiElements.Rose, 55f);
        panel.countDownTimer = clock.AddComponent<CountDownTimer>();
        panel.countDownTimer.label = UiElements.Label(clock, "Time", "0:00", 70f, Color.White);
        var back = UiElements.Box(rush, "CoinBar", new Vector2(0.6f, 0.62f), new Vector2(560f, 40f));
        UiElements.Panel(back, BarBack, 20f);
        var fill = UiElements.Fill(back, "Fill").AddComponent<Image>();
        // With the filled type, FillAmount sets how much of the bar shows; zero agrees with the
        // 0/5 label below.
        fill.Type = ImageType.Filled;
        fill.Color = new Color(0.99f, 0.78f, 0.3f);
        fill.CornerRadius = 20f;
        fill.FillAmount = 0f;
        panel.customerBar = fill;
        var coins = UiElements.Box(rush, "Coins", new Vector2(0.6f, 0.26f), new Vector2(400f, 64f));
        // Where a paying rush-hour customer's coins fly to.
        coins.Tag = GameConstants.GameTags.RushCoin;
        panel.coinsCount = UiElements.Label(coins, "Text", "0/5", 52f, Ink);
        rush.SetActive(false);
        panel.rushHourUi = rush;

        // The rush card ends 224 units below the top edge (24 + 200), so an offset of 250 leaves a
        // gap of 26.
        var count = GameplayUiBuilder.Anchored(content, "CustomerCount", top, top, new Vector2(0f, -250f), new Vector2(260f, 110f));
        UiElements.Panel(count, Card, 55f, shadow: true);
        panel.customerCount = UiElements.Label(count, "Text", "0", 64f, Ink);
        count.SetActive(false);
        panel.customerCountPanel = count;

        // Shares the customer count's anchor and offset, so only one of the two can be shown
        // without overlap.
        var closed = GameplayUiBuilder.Anchored(content, "ClosedPanel", top, top, new Vector2(0f, -250f), new Vector2(420f, 110f));
        UiElements.Panel(closed, UiElements.Plum, 55f, shadow: true);
        LocalizedWidgets.Label(closed, "Text", SalonClosedKey, 56f, Color.White);
        closed.SetActive(false);
        panel.closedPanel = closed;

        var messages = UiElements.Box(content, "Messages", new Vector2(0.5f, 0.55f), new Vector2(900f, 120f));
        panel.errorMessageParent = messages.AddComponent<CanvasGroup>();
        panel.errorMessageParent.Alpha = 0f;
        panel.errorMessage = UiElements.Label(messages, "Error", "", 60f, UiElements.Plum);
        var seat = UiElements.Box(content, "SeatMessage", new Vector2(0.5f, 0.48f), new Vector2(900f, 100f));
        // Only the label is handed to the panel; the group holding the alpha is on the box around
        // it, so a fade has to find it from there.
        seat.AddComponent<CanvasGroup>().Alpha = 0f;
        panel.seatUnavailableMessage = UiElements.Label(seat, "Text", "", 54f, UiElements.Plum);
    }
}
