/*
 * Builds the rate-us pop-up and its thank-you card as siblings under one dimmed root, and gives
 * RateUsUiPanel the references it switches between. The panel sits on the canvas, which stays
 * active, while the root starts hidden; that way the panel remains subscribed to the event that
 * opens it.
 */
using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Ui;
using Lacquer.Game.Scenes;
using Lacquer.Game.Ui.Screens;
using Lacquer.Game.Ui.Settings;

namespace Lacquer.Game.Ui.Consent;

/// <summary>The rate-us pop-up of the gameplay scene.</summary>
public static class RateUsScenePart
{
    public const int SortingOrder = 45;

    public static void AddTo(Scene scene)
    {
        var canvas = UiElements.Canvas(scene, "RateUsUi", SortingOrder);
        var panel = canvas.AddComponent<RateUsUiPanel>();
        panel.isChildBasedHierarchy = true;
        var root = UiElements.Fill(canvas, "RateUs");
        root.AddComponent<CanvasGroup>();
        UiElements.Panel(root, UiElements.Plum with { A = 0.5f });
        FitToScreen.Add(root);

        var popUp = UiElements.Box(root, "PopUp", new Vector2(0.5f, 0.5f), new Vector2(900f, 640f));
        UiElements.Panel(popUp, UiElements.Cream, cornerRadius: 60f, shadow: true);
        LocalizedWidgets.Text(popUp, "Title", "RATE_US", new Vector2(0.5f, 0.78f), new Vector2(800f, 200f), 64f);
        panel.stars = new Image[5];
        // The centres run from 0.18 to 0.82 of the 900-unit card, 144 units apart, which leaves 24
        // units between the 120-unit stars.
        for (int i = 0; i < 5; i++)
        {
            // A fresh copy for each pass: the click handler captures the variable, and capturing i
            // would make every star report 5.
            int count = i + 1;
            var star = UiElements.Box(popUp, "Star" + count, new Vector2(0.18f + i * 0.16f, 0.36f), new Vector2(120f, 120f));
            panel.stars[i] = UiElements.Panel(star, Engine.Maths.Color.White, cornerRadius: 30f, shadow: true);
            star.AddComponent<Button>().OnClick += () => panel.SetStars(count);
        }
        panel.popUp = popUp;

        var thanks = UiElements.Box(root, "ThankYou", new Vector2(0.5f, 0.5f), new Vector2(800f, 300f));
        UiElements.Panel(thanks, UiElements.Cream, cornerRadius: 60f, shadow: true);
        LocalizedWidgets.Text(thanks, "Text", "THANK_YOU", new Vector2(0.5f, 0.5f), new Vector2(700f, 200f), 72f);
        thanks.SetActive(false);
        panel.thankYou = thanks;
        // Hidden last; ShowRateUsScreen opens it.
        root.SetActive(false);
    }
}
