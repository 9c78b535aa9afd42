/*
 * Builds the hidden unlock dialogue and stores its parts in the RewardUiPanel, which fills in the
 * tool's picture and name. Both buttons lead to ClaimUnlockedToolButtonPress and differ only in
 * the flag they pass. The layers rely on creation order, later siblings drawing over earlier ones.
 */
using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Ui;
using Lacquer.Game.Core;
using Lacquer.Game.Scenes;
using Lacquer.Game.Ui.Screens;
using Lacquer.Game.Ui.Settings;

namespace Lacquer.Game.Ui.Reward;

// The unlock celebration: shines turning behind the new tool, its name, claim buttons and confetti.
internal static partial class RewardLayout
{
    private static readonly Color ShineYellow = new(1f, 0.86f, 0.35f, 0.9f);

    private static void BuildCelebration(GameObject root, RewardUiPanel panel)
    {
        // The parent is the panel's root and not its Screen child, so the dialogue can show while
        // Screen is inactive.
        var dialogue = panel.unlockToolDialogue = UiElements.Fill(root, "UnlockToolDialogue");
        UiElements.Panel(dialogue, UiElements.Plum with { A = 0.88f });

        // The larger yellow rays come first so that the smaller white ones lie over them; both
        // share the tool's anchor at height 0.58.
        panel.yellowShineEffect = Shine(dialogue, "YellowShine", 1100f, ShineYellow);
        panel.whiteShineEffect = Shine(dialogue, "WhiteShine", 860f, Color.White with { A = 0.85f });
        var glow = UiElements.Box(dialogue, "Glow", new Vector2(0.5f, 0.58f), new Vector2(470f, 470f));
        // A corner radius of 235 is half of 470, which turns the square into a disc behind the
        // 400-unit tool picture.
        UiElements.Panel(glow, UiElements.Cream, cornerRadius: 235f, shadow: true);
        panel.unlockedTool = UiElements.Box(dialogue, "UnlockedTool", new Vector2(0.5f, 0.58f), new Vector2(400f, 400f)).AddComponent<Image>();

        var title = UiElements.Box(dialogue, "TitleHeader", new Vector2(0.5f, 0.85f), new Vector2(960f, 170f));
        panel.titleHeader = RectTransform.Of(title);
        LocalizedWidgets.Label(title, "Text", "NEW_TOOL_UNLOCKED", 100f, Color.White);
        // ShineYellow is slightly transparent at 0.9, so the name takes the same colour with full
        // alpha.
        panel.unlockedToolName = UiElements.Label(UiElements.Box(dialogue, "ToolName", new Vector2(0.5f, 0.34f), new Vector2(900f, 130f)), "Text", "", 96f, ShineYellow with { A = 1f });

        var claim = LocalizedWidgets.Labelled(UiElements.Button(dialogue, "ClaimButton", "", new Vector2(0.5f, 0.24f), UiElements.Rose), "CLAIM");
        var icon = UiElements.Box(claim.GameObject, "VideoIcon", new Vector2(0.14f, 0.5f), new Vector2(96f, 96f));
        icon.AddComponent<Image>().Sprite = RewardPictures.VideoIcon();
        // True comes from the button with the video icon, false from the plain one below.
        claim.OnClick += () => panel.ClaimUnlockedToolButtonPress(true);
        panel.claimButton = RectTransform.Of(claim.GameObject);

        var plain = Small(LocalizedWidgets.Labelled(UiElements.Button(dialogue, "NormalRewardButton", "", new Vector2(0.5f, 0.14f), UiElements.Mint), "COLLECT"));
        plain.OnClick += () => panel.ClaimUnlockedToolButtonPress(false);
        // The plain button is both the main action and the Escape target, so the keyboard does not
        // start the video claim.
        plain.IsMainAction = true;
        panel.normalRewardButtonForUnlockScreen = plain.GameObject;
        EscapeCloses.Add(dialogue, plain);

        panel.confetti = UiElements.Box(dialogue, "Confetti", new Vector2(0.5f, 0.58f), new Vector2(10f, 10f)).AddComponent<UiConfetti>();
        dialogue.SetActive(false);
    }

    /// <summary>
    /// The returned RectTransform lets the panel move the rays; they ignore the pointer because
    /// they spread under the buttons.
    /// </summary>
    private static RectTransform Shine(GameObject parent, string name, float size, Color color)
    {
        var shine = UiElements.Box(parent, name, new Vector2(0.5f, 0.58f), new Vector2(size, size));
        var image = shine.AddComponent<Image>();
        image.Sprite = RewardPictures.Rays();
        image.Color = color;
        image.RaycastTarget = false;
        return RectTransform.Of(shine);
    }
}
