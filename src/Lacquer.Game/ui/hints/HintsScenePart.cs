using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Ui;
using Lacquer.Game.Core;
using Lacquer.Game.Scenes;
using Lacquer.Game.Ui.Gameplay;
using Lacquer.Game.Ui.Settings;

namespace Lacquer.Game.Ui.Hints;

/// <summary>The gesture hints of the gameplay scene: a canvas above the gameplay panel with the hand, its ring and the line.</summary>
public static class HintsScenePart
{
    // Above the gameplay panel and the face window (5), below the tool page (12) and every dialogue.
    public const int SortingOrder = 7;
    public const float HandSize = 220f;
    public static readonly Vector2 LineSize = new(540f, 140f);

    public static GestureHints AddTo(Scene scene)
    {
        var canvas = UiElements.Canvas(scene, "GestureHints", SortingOrder);
        var view = canvas.AddComponent<GestureHintView>();
        var content = UiElements.Fill(canvas, "Hint");
        var group = content.AddComponent<CanvasGroup>();
        group.BlocksPointer = false;
        group.Interactable = false;
        group.Alpha = 0f;

        var ring = Corner(content, "Ring", new Vector2(180f, 180f), new Vector2(0.5f, 0.5f));
        var glow = ring.AddComponent<Image>();
        glow.Sprite = UiIcons.Glow;
        glow.RaycastTarget = false;
        var hand = Corner(content, "Hand", new Vector2(HandSize, HandSize), HintHand.Fingertip);
        var picture = hand.AddComponent<Image>();
        picture.Sprite = HintHand.Sprite;
        picture.RaycastTarget = false;

        var card = UiElements.Box(content, "Line", new Vector2(0.5f, 0f), LineSize);
        // Off the hand close-up, where NEXT/DONE shows at the end of a step (no hint is up then): in portrait between
        // the face window and the order card, above the cut button; on a wide screen in the left-hand column.
        OrientationPlacement.Add(card,
            portrait: new(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(46f, GameplayLayout.BottomReserve + 360f)),
            landscape: new(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), GameplayLayout.LandscapeLeftMiddle, GameplayLayout.LandscapeChoiceScale));
        UiElements.Panel(card, GameplayLayout.Card, 60f, shadow: true).RaycastTarget = false;
        var text = UiElements.Label(UiElements.Box(card, "Inset", new Vector2(0.5f, 0.5f), LineSize - new Vector2(40f, 16f)), "Text", "", 46f, GameplayLayout.Ink);
        text.RaycastTarget = false;
        var line = LocalizedLabel.Bind(text, "");

        view.content = content;
        view.hand = RectTransform.Of(hand);
        view.ring = RectTransform.Of(ring);
        view.line = line;
        view.group = group;
        content.SetActive(false);

        var hints = canvas.AddComponent<GestureHints>();
        hints.view = view;
        // Built after the game manager, the gameplay panel and the cutter's bar, which it watches.
        hints.manager = scene.FindObjectOfType<GameManager>(includeInactive: true);
        hints.panel = scene.FindObjectOfType<GamePlayUiPanel>(includeInactive: true);
        hints.cutter = scene.FindObjectOfType<Activities.Cutting.AccuracyBarUi>(includeInactive: true);
        return hints;
    }

    // An element placed by its pivot in canvas units from the bottom-left corner.
    private static GameObject Corner(GameObject parent, string name, Vector2 size, Vector2 pivot)
    {
        var go = parent.Scene!.Create(name, parent.Transform);
        var rect = RectTransform.Of(go);
        rect.SetAnchors(Vector2.Zero, Vector2.Zero);
        rect.Pivot = pivot;
        rect.SizeDelta = size;
        return go;
    }
}
