/*
 * Builds the whole reward screen in code and returns its RewardUiPanel with the references filled
 * in. Build creates an inactive root, adds the panel component, lets each Build method create one
 * group and store its parts in the panel, and activates the root last. Several groups share the
 * same area of the screen and start hidden, so the panel has to show them in turn. The celebration
 * hangs beside the Screen object, not inside it.
 */
using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Ui;
using Lacquer.Game.Core;
using Lacquer.Game.Scenes;
using Lacquer.Game.Ui.Gameplay;
using Lacquer.Game.Ui.Settings;

namespace Lacquer.Game.Ui.Reward;

/// <summary>Builds the reward screen on its own canvas: the result card, the mood and coins panel, the buttons and the next-tool progress.</summary>
internal static partial class RewardLayout
{
    /// <summary>
    /// Above the hurt splash's 40, so the reward screen covers it.
    /// </summary>
    public const int SortingOrder = 200;
    /// <summary>
    /// The number of slots built, and also the divisor that spaces them across the activities
    /// panel.
    /// </summary>
    public const int ActivityRows = 6;

    private static readonly Color Gold = new(1f, 0.8f, 0.25f);
    private static readonly Color Track = new(0.93f, 0.88f, 0.9f);

    public static RewardUiPanel Build(Scene scene)
    {
        var canvas = UiElements.Canvas(scene, "RewardCanvas", SortingOrder);
        // A column of panels: fit the height, so a wide window keeps them apart.
        canvas.GetComponent<Canvas>()!.MatchWidthOrHeight = 1f;
        var root = UiElements.Fill(canvas, "RewardUiPanel");
        // Inactive while it is built, so the components' start-up methods do not run before their
        // references are set. Keep this ahead of the first AddComponent.
        root.SetActive(false);
        var panel = root.AddComponent<RewardUiPanel>();
        panel.isChildBasedHierarchy = true;

        var screen = UiElements.Fill(root, "Screen");
        screen.AddComponent<CanvasGroup>();
        UiElements.Panel(screen, UiElements.Blush with { A = 0.96f });
        panel.topPanelText = LocalizedWidgets.Label(UiElements.Box(screen, "Title", new Vector2(0.5f, 0.9f), new Vector2(900f, 140f)), "Text", "REWARD", 110f, UiElements.Plum);
        BuildResult(screen, panel);
        BuildScorePanel(screen, panel);
        BuildUpcomingTool(screen, panel);
        BuildButtons(screen, panel);
        // Only the content is switched off: the panel component on the root must be active to run,
        // while nothing is visible yet.
        screen.SetActive(false);

        // Created after Screen, so it draws over it.
        BuildCelebration(root, panel);
        // Activation comes last, when all the references that the panel's start-up code may read
        // are in place.
        root.SetActive(true);
        return panel;
    }

    /// <summary>
    /// Builds the result card and the rush-hour card in nearly the same place. The rush-hour card
    /// starts hidden, the result card starts active.
    /// </summary>
    private static void BuildResult(GameObject screen, RewardUiPanel panel)
    {
        var avatar = panel.Avatar = UiElements.Box(screen, "Avatar", new Vector2(0.5f, 0.72f), new Vector2(560f, 560f));
        UiElements.Panel(avatar, UiElements.Cream, cornerRadius: 70f, shadow: true);
        // The selfie sits low in the card, leaving a strip along the top for its save button.
        var shot = UiElements.Box(avatar, "GirlShot", new Vector2(0.5f, 0.455f), new Vector2(450f, 450f));
        panel.girlShot = UiElements.Panel(shot, UiElements.Cream, cornerRadius: 50f);
        // Lies over the selfie, because it is created after it.
        var emoji = UiElements.Box(avatar, "MainEmoji", new Vector2(0.5f, 0.54f), new Vector2(380f, 380f));
        panel.mainEmoji = emoji.AddComponent<Image>();
        // The mood in words, on a ribbon across the card's lower edge (over the selfie too).
        var ribbon = UiElements.Box(avatar, "MoodRibbon", new Vector2(0.5f, 0.04f), new Vector2(420f, 104f));
        UiElements.Panel(ribbon, UiElements.Plum, cornerRadius: 52f, shadow: true);
        panel.moodCaption = UiElements.Label(ribbon, "Text", "", 60f, UiElements.Cream);
        var popup = UiElements.Box(avatar, "EmojiPopup", new Vector2(0.92f, 0.92f), new Vector2(150f, 150f));
        // The panel takes an array of popups; this layout supplies one.
        panel.popupEmojis = new[] { popup.AddComponent<Image>() };
        var save = LocalizedWidgets.Labelled(UiElements.Button(avatar, "SaveSelfieButton", "", new Vector2(0.33f, 0.93f), UiElements.Mint), "SAVE_PHOTO");
        // The card is 560 high, so the button's centre at 0.93 is about 521 and it spans 486 to
        // 556. The selfie's top edge is at about 255 + 225 = 480, just below it.
        RectTransform.Of(save.GameObject).SizeDelta = new Vector2(300f, 70f);
        save.OnClick += panel.OnSaveSelfiePress;
        panel.saveSelfieButton = save;
        // Hidden at first, so the panel must switch it on when there is a selfie to save.
        save.GameObject.SetActive(false);

        var rush = panel.rushHourUI = UiElements.Box(screen, "RushHourUI", new Vector2(0.5f, 0.74f), new Vector2(760f, 300f));
        UiElements.Panel(rush, UiElements.Cream, cornerRadius: 60f, shadow: true);
        LocalizedWidgets.Label(UiElements.Box(rush, "Text", new Vector2(0.5f, 0.5f), new Vector2(680f, 160f)), "Text", "RUSH_HOUR_DONE", 80f, UiElements.Plum);
        rush.SetActive(false);

        var rows = panel.activitiesPanel = UiElements.Box(screen, "Activities", new Vector2(0.5f, 0.525f), new Vector2(1000f, 180f));
        for (int i = 0; i < ActivityRows; i++)
        {
            // Centres each row in its sixth of the width: row 0 at 0.083, row 5 at 0.917. On 1000
            // units a slot is about 167 wide, which leaves about 17 between the 150-wide rows.
            var row = UiElements.Box(rows, "Activity" + i, new Vector2((i + 0.5f) / ActivityRows, 0.5f), new Vector2(150f, 150f));
            var thumbnail = row.AddComponent<Image>();
            var badge = UiElements.Box(row, "Emoji", new Vector2(0.85f, 0.85f), new Vector2(72f, 72f));
            // GameCompleteActivity.Awake records the badge's position from emojiImg, which is set
            // two lines on. This works because the root is still inactive and Awake has not run.
            var activity = row.AddComponent<GameCompleteActivity>();
            activity.baseImg = thumbnail;
            activity.emojiImg = badge.AddComponent<Image>();
            row.SetActive(false);
            // List order is left to right on screen; each row stays hidden until the panel needs
            // it.
            panel.activities.Add(activity);
        }
    }

    /// <summary>
    /// Builds two alternatives for the same area: the detailed panel with satisfaction bar and
    /// coins, and a plain coins panel that starts hidden.
    /// </summary>
    private static void BuildScorePanel(GameObject screen, RewardUiPanel panel)
    {
        var bottom = UiElements.Box(screen, "RewardBottomPanel", new Vector2(0.5f, 0.39f), new Vector2(900f, 340f));
        panel.rewardBottomPanel = bottom.AddComponent<CanvasGroup>();
        UiElements.Panel(bottom, UiElements.Cream, cornerRadius: 50f, shadow: true);
        var heading = UiElements.Box(bottom, "ScoreTitle", new Vector2(0.45f, 0.86f), new Vector2(640f, 64f));
        LocalizedWidgets.Label(heading, "Text", "SATISFACTION", 46f, UiElements.Rose).Alignment = UiAlignment.MiddleLeft;
        var track = UiElements.Box(bottom, "ScoreBar", new Vector2(0.45f, 0.66f), new Vector2(640f, 48f));
        UiElements.Panel(track, Track, cornerRadius: 24f);
        var fill = panel.rewardProgressBar = UiElements.Panel(UiElements.Fill(track, "Fill"), UiElements.Rose, cornerRadius: 24f);
        // A horizontal fill shows the part given by FillAmount, from 0 to 1. That is the range of
        // RewardArithmetic.ScoreBarFill, where an average of 4 gives 4 / 5 = 0.8.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        panel.progressBarEmoji = UiElements.Box(bottom, "BarEmoji", new Vector2(0.89f, 0.7f), new Vector2(130f, 130f)).AddComponent<Image>();

        var title = UiElements.Box(bottom, "GoldTitle", new Vector2(0.3f, 0.26f), new Vector2(440f, 100f));
        panel.goldTitle = LocalizedWidgets.Label(title, "Text", "REWARD_LABEL", 68f, panel.normalColor);
        // Only this coin carries the ClaimPoint tag, so a search by tag finds one target.
        panel.claimPoint = Coin(bottom, new Vector2(0.6f, 0.26f), panel, tag: true);
        panel.rewardCoins = UiElements.Label(UiElements.Box(bottom, "Coins", new Vector2(0.8f, 0.26f), new Vector2(260f, 110f)), "Text", "0", 84f, UiElements.Plum);

        var coins = panel.coinsPanel = UiElements.Box(screen, "CoinsPanel", new Vector2(0.5f, 0.395f), new Vector2(820f, 180f));
        UiElements.Panel(coins, UiElements.Cream, cornerRadius: 50f, shadow: true);
        LocalizedWidgets.Label(UiElements.Box(coins, "Title", new Vector2(0.27f, 0.5f), new Vector2(380f, 100f)), "Text", "REWARD_LABEL", 64f, UiElements.Plum);
        // Untagged, and its transform is not kept; the call still registers a second coin burst
        // with the panel.
        Coin(coins, new Vector2(0.58f, 0.5f), panel, tag: false);
        panel.coinBottomPanelText = UiElements.Label(UiElements.Box(coins, "Coins", new Vector2(0.8f, 0.5f), new Vector2(260f, 120f)), "Text", "0", 90f, UiElements.Plum);
        coins.SetActive(false);
    }

    /// <summary>
    /// Adds a coin picture and registers its burst in panel.coinBursts. Call order sets list order:
    /// the score panel's coin first, the coins panel's second.
    /// </summary>
    private static RectTransform Coin(GameObject parent, Vector2 anchor, RewardUiPanel panel, bool tag)
    {
        var coin = UiElements.Box(parent, "Coin", anchor, new Vector2(110f, 110f));
        var image = coin.AddComponent<Image>();
        image.Sprite = UiIcons.Coin;
        image.RaycastTarget = false;
        if (tag) coin.Tag = GameConstants.GameTags.ClaimPoint;
        panel.coinBursts.Add(coin.AddComponent<UiCoinBurst>());
        return RectTransform.Of(coin);
    }

    /// <summary>
    /// Builds the next-tool card, hidden at first, over the same area as the score panel. Its name
    /// and picture start empty and its progress at zero.
    /// </summary>
    private static void BuildUpcomingTool(GameObject screen, RewardUiPanel panel)
    {
        var group = panel.upComingGroup = UiElements.Box(screen, "UpcomingTool", new Vector2(0.5f, 0.36f), new Vector2(900f, 420f));
        panel.upComingToolTransform = RectTransform.Of(group);
        UiElements.Panel(group, UiElements.Cream, cornerRadius: 50f, shadow: true);
        LocalizedWidgets.Label(UiElements.Box(group, "Heading", new Vector2(0.5f, 0.87f), new Vector2(800f, 80f)), "Text", "NEXT_TOOL", 56f, UiElements.Rose);
        panel.upComingToolImage = UiElements.Box(group, "Thumbnail", new Vector2(0.2f, 0.5f), new Vector2(200f, 200f)).AddComponent<Image>();
        panel.upComingToolName = UiElements.Label(UiElements.Box(group, "Name", new Vector2(0.62f, 0.6f), new Vector2(540f, 100f)), "Text", "", 70f, UiElements.Plum);
        var track = UiElements.Box(group, "Progress", new Vector2(0.62f, 0.36f), new Vector2(520f, 52f));
        UiElements.Panel(track, Track, cornerRadius: 26f);
        var fill = UiElements.Fill(track, "Fill");
        UiElements.Panel(fill, UiElements.Mint, cornerRadius: 26f);
        var slider = panel.upComingToolProgressBar = track.AddComponent<Slider>();
        // The slider only displays progress, so the player cannot drag it.
        slider.Interactable = false;
        slider.FillRect = RectTransform.Of(fill);
        // Sets the starting value without raising the slider's change event.
        slider.SetValueWithoutNotify(0f);
        panel.upComingToolPercentage = UiElements.Label(UiElements.Box(group, "Percentage", new Vector2(0.62f, 0.16f), new Vector2(300f, 80f)), "Text", "0%", 56f, UiElements.Plum);
        group.SetActive(false);
    }

    /// <summary>
    /// Creates the four ways on, all hidden. No click handlers are attached here, so the code that
    /// uses these panel fields has to add them.
    /// </summary>
    private static void BuildButtons(GameObject screen, RewardUiPanel panel)
    {
        var tripled = panel.collectDoubleButton = UiElements.Button(screen, "CollectDoubleButton", "0", new Vector2(0.5f, 0.255f), UiElements.Rose);
        // Looked up before the "x3" label is added below, while the amount is the button's only
        // text.
        panel.collectDoubleRewardText = tripled.GetComponentInChildren<Text>(includeInactive: true);
        var icon = UiElements.Box(tripled.GameObject, "VideoIcon", new Vector2(0.14f, 0.5f), new Vector2(96f, 96f));
        icon.AddComponent<Image>().Sprite = RewardPictures.VideoIcon();
        var times = UiElements.Box(tripled.GameObject, "Times3", new Vector2(0.86f, 0.5f), new Vector2(110f, 90f));
        // Fixed text that must agree with RewardArithmetic.VideoMultiplier; changing one means
        // changing the other.
        UiElements.Label(times, "Text", "x3", 56f, Color.White);
        panel.collectNormalButton = Small(LocalizedWidgets.Labelled(UiElements.Button(screen, "CollectNormalButton", "", new Vector2(0.5f, 0.15f), UiElements.Mint), "COLLECT"));
        // Shares its position with the next button and overlaps the collect button, so only one of
        // the three should be visible at a time.
        panel.tapToContinueButton = LocalizedWidgets.Labelled(UiElements.Button(screen, "TapToContinueButton", "", new Vector2(0.5f, 0.19f), UiElements.Rose), "TAP_TO_CONTINUE");
        panel.nextButton = LocalizedWidgets.Labelled(UiElements.Button(screen, "NextButton", "", new Vector2(0.5f, 0.19f), UiElements.Rose), "NEXT");
        foreach (var button in new[] { panel.collectDoubleButton, panel.collectNormalButton, panel.tapToContinueButton, panel.nextButton })
            button.GameObject.SetActive(false);
        // The keyboard takes the plain ways on; the video offer stays a deliberate click.
        foreach (var button in new[] { panel.collectNormalButton, panel.tapToContinueButton, panel.nextButton })
            button.IsMainAction = true;
    }

    /// <summary>
    /// Resizes the given button and returns the same one, so the call can wrap a creation
    /// expression; the celebration's plain button uses it too.
    /// </summary>
    private static Button Small(Button button)
    {
        RectTransform.Of(button.GameObject).SizeDelta = new Vector2(420f, 130f);
        return button;
    }
}
