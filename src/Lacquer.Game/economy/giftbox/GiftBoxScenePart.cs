/*
 * Builds the gift-box screen in code and hands back its panel with the references filled in. AddTo
 * puts the GiftBoxPanel on a root that it leaves active and hangs the visible widgets under a
 * child named Screen. As each widget is made, its image, text or canvas group is stored in the
 * panel's fields, and the three buttons are bound to the panel's handlers. Screen is switched off
 * only at the end, so the result starts hidden.
 */
using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Ui;
using Lacquer.Game.Scenes;
using Lacquer.Game.Ui.Reward;
using Lacquer.Game.Ui.Settings;

namespace Lacquer.Game.Economy.GiftBox;

/// <summary>The gift-box screen: above the reward screen, below the coin counter the gifted coins fly to.</summary>
public static class GiftBoxScenePart
{
    public const int SortingOrder = 250;

    private static readonly Color ShineYellow = new(1f, 0.86f, 0.35f, 0.9f);

    public static GiftBoxPanel AddTo(Scene scene)
    {
        var canvas = UiElements.Canvas(scene, "GiftBoxCanvas", SortingOrder);
        canvas.GetComponent<Canvas>()!.MatchWidthOrHeight = 1f;
        var root = UiElements.Fill(canvas, "GiftBoxPanel");
        var panel = root.AddComponent<GiftBoxPanel>();
        panel.isChildBasedHierarchy = true;

        var screen = UiElements.Fill(root, "Screen");
        screen.AddComponent<CanvasGroup>();
        UiElements.Panel(screen, UiElements.Plum with { A = 0.9f });
        LocalizedWidgets.Text(screen, "Title", "GIFT_BOX", new Vector2(0.5f, 0.85f), new Vector2(900f, 160f), 110f).Color = Color.White;

        var shine = UiElements.Box(screen, "Shine", new Vector2(0.5f, 0.55f), new Vector2(1100f, 1100f));
        panel.shineGroup = shine.AddComponent<CanvasGroup>();
        panel.shineImage = shine.AddComponent<Image>();
        panel.shineImage.Sprite = RewardPictures.Rays();
        panel.shineImage.Color = ShineYellow;
        // The rays are decoration; as a raycast target, this 1100-unit square could catch taps
        // meant for widgets near it.
        panel.shineImage.RaycastTarget = false;
        var spin = shine.AddComponent<Util.Rotator>();
        spin.rotateSpeed = new Vector3(0f, 0f, 20f);
        spin.enableRotation = true;

        var boxParent = UiElements.Box(screen, "GiftBoxParent", new Vector2(0.5f, 0.55f), new Vector2(460f, 460f));
        panel.giftBoxParent = boxParent.Transform;

        var gift = UiElements.Box(screen, "Gift", new Vector2(0.5f, 0.6f), new Vector2(300f, 300f));
        panel.giftImage = gift.AddComponent<Image>();
        panel.giftImage.RaycastTarget = false;
        // The slot is chosen by position, not by giftType: entry 0 must be the coin kind, as it is
        // in GiftData.Defaults().
        panel.giftDatas[0].giftSprites = [CoinPictures.Pile()];

        var name = UiElements.Box(screen, "GiftName", new Vector2(0.5f, 0.36f), new Vector2(900f, 130f));
        panel.giftNameGroup = name.AddComponent<CanvasGroup>();
        panel.giftTypeNameText = UiElements.Label(name, "Text", "", 96f, ShineYellow with { A = 1f });

        panel.postGiftBoxOpenEffect = UiElements.Box(screen, "Confetti", new Vector2(0.5f, 0.6f), new Vector2(10f, 10f)).AddComponent<UiConfetti>();

        var claim = LocalizedWidgets.Button(screen, "ClaimGiftButton", "CLAIM", new Vector2(0.5f, 0.24f), UiElements.Rose, panel.OnClaimGiftPress);
        var icon = UiElements.Box(claim.GameObject, "VideoIcon", new Vector2(0.14f, 0.5f), new Vector2(96f, 96f));
        icon.AddComponent<Image>().Sprite = RewardPictures.VideoIcon();
        panel.claimGroup = claim.GameObject.AddComponent<CanvasGroup>();

        var lose = LocalizedWidgets.Button(screen, "LoseItButton", "LOSE_IT", new Vector2(0.5f, 0.13f), UiElements.Plum, panel.OnLoseItPress, new Vector2(420f, 120f));
        // Alpha 0 hides the button's plate while its Image component stays in place, so only the
        // caption is seen.
        lose.GameObject.GetComponent<Image>()!.Color = Color.White with { A = 0f };
        panel.loseItGroup = lose.GameObject.AddComponent<CanvasGroup>();

        // At height 0.2 this button shares the space of claim (0.24) and lose (0.13); its own
        // canvas group lets it be shown apart from them.
        var tap = LocalizedWidgets.Button(screen, "TapToContinueButton", "TAP_TO_CONTINUE", new Vector2(0.5f, 0.2f), UiElements.Mint, panel.OnTapToContinuePress);
        panel.tapToContinueGroup = tap.GameObject.AddComponent<CanvasGroup>();

        // Only the child goes dark: the root keeps the panel component active, so the panel can
        // switch the screen on later.
        screen.SetActive(false);
        return panel;
    }
}
