using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Ui;
using Lacquer.Game.Scenes;
using Lacquer.Game.Ui.Gameplay;
using Lacquer.Game.Ui.Settings;

namespace Lacquer.Game.Activities.Cutting;

// The bar's look: the marker riding on the cutter card's bar, and the round cut button above the card (beside it on a wide screen).
public sealed partial class AccuracyBarUi
{
    public const string CutButtonName = "CutButton";
    public const int SortingOrder = 20;

    private static readonly Vector2 OwnBarSize = new(640f, 30f);
    private static readonly Color Track = new(0.93f, 0.42f, 0.45f);
    private static readonly Color Green = new(0.5f, 0.84f, 0.62f);

    /// <summary>
    /// The bar in the gameplay panel's cutter card, which the panel shows and hides; without a panel, on a canvas
    /// of its own that shows itself for cutting.
    /// </summary>
    public static AccuracyBarUi Create(Scene scene)
    {
        var panel = scene.FindObjectOfType<GamePlayUiPanel>(includeInactive: true);
        if (panel?.nailCutterUI is { } card && card.Transform.Find("Bar") is { } cardBar)
        {
            var bar = card.AddComponent<AccuracyBarUi>();
            bar.panel = panel;
            Fill(bar, card, cardBar.GameObject);
            return bar;
        }
        var canvas = UiElements.Canvas(scene, nameof(AccuracyBarUi), SortingOrder);
        var own = canvas.AddComponent<AccuracyBarUi>();
        var view = UiElements.Fill(canvas, "View");
        var box = UiElements.Box(view, "Card", new Vector2(0.5f, 0.1f), new Vector2(760f, 150f));
        var track = UiElements.Box(box, "Bar", new Vector2(0.5f, 0.3f), OwnBarSize);
        UiElements.Panel(track, Track, cornerRadius: OwnBarSize.Y / 2f);
        UiElements.Panel(UiElements.Box(track, "Zone", new Vector2(0.5f, 0.5f), new Vector2(200f, OwnBarSize.Y)), Green, 15f);
        own.view = view;
        Fill(own, box, track);
        view.SetActive(false);
        return own;
    }

    private static void Fill(AccuracyBarUi bar, GameObject card, GameObject track)
    {
        var slider = track.GetComponent<Slider>() ?? track.AddComponent<Slider>();
        slider.Interactable = false;
        var marker = UiElements.Box(track, "Marker", new Vector2(0f, 0.5f), new Vector2(26f, 70f));
        bar.triangleSlider = UiElements.Panel(marker, UiElements.Plum, cornerRadius: 10f);
        slider.HandleRect = RectTransform.Of(marker);
        bar.accuracyBarNailCutter = slider;

        var button = LocalizedWidgets.Labelled(UiElements.Button(card, CutButtonName, "", new Vector2(0.5f, 1f), UiElements.Rose), "CUT");
        button.IsMainAction = true;
        // Above the card's right end in portrait, clear of the face window at the left; on a wide screen the card is
        // small in the right-hand column, and the button stands above its middle at a size a finger finds.
        OrientationPlacement.Add(button.GameObject,
            portrait: new(Vector2.One, Vector2.UnitX, new Vector2(0f, 24f), 0.85f),
            landscape: new(new Vector2(0.5f, 1f), new Vector2(0.5f, 0f), new Vector2(0f, 30f), 1.25f));
        button.OnClick += bar.TakeABiteNow;
        bar.cutButton = button;
    }
}
