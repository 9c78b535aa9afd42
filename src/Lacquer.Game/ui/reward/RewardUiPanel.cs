using System.Numerics;
using Lacquer.Engine.Audio;
using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Rendering;
using Lacquer.Engine.Ui;
using Lacquer.Game.Audio;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Core.Records;
using Lacquer.Game.Customers;
using Lacquer.Game.Economy;
using Lacquer.Game.Ui.Gameplay;
using Lacquer.Game.Ui.Settings;

namespace Lacquer.Game.Ui.Reward;

/// <summary>
/// The level-end reward screen: how the customer felt about each activity, the coins counted up, the tripled
/// reward for a video from sales day 3, the progress towards the next tool and the unlock celebration. The
/// level's coins are paid exactly once, by whichever way the player leaves.
/// </summary>
public sealed partial class RewardUiPanel : UiScreen
{
    public const float ButtonsDelay = 1f;
    public const float NormalButtonDelay = 3f;
    public const float NextButtonDelay = 1f;
    public const float ScoreBarSeconds = 0.5f;
    public const int FirstVideoSalesDay = 3;
    public const int RushHourMainMood = 4;
    public const float ActivityRowSpacing = 170f;

    public Button? collectDoubleButton;
    public Button? collectNormalButton;
    public Button? tapToContinueButton;
    public Button? nextButton;
    public Text? collectDoubleRewardText;

    public Image? girlShot;
    public Button? saveSelfieButton;
    public GameObject? nailScreenshot;
    public GameObject? activitiesPanel;
    public GameObject? rushHourUI;
    public GameObject? Avatar { get; set; }

    public GameObject? unlockToolDialogue;
    public RectTransform? whiteShineEffect;
    public RectTransform? yellowShineEffect;
    public Image? unlockedTool;
    public Text? unlockedToolName;
    public RectTransform? titleHeader;
    public GameObject? normalRewardButtonForUnlockScreen;
    public RectTransform? claimButton;
    public UiConfetti? confetti;

    public RectTransform? upComingToolTransform;
    public Text? upComingToolName;
    public Text? upComingToolPercentage;
    public GameObject? upComingGroup;
    public Image? upComingToolImage;
    public Slider? upComingToolProgressBar;
    public float upComingToolProgressIncrementTime = 3f;

    public Text? coinBottomPanelText;
    public Text? goldTitle;
    public Color goldDoubleTextColor = new(0.85f, 0.55f, 0.1f);
    public Color normalColor = new(0.36f, 0.2f, 0.32f);
    public float goldIncrementDuration = 3f;
    public AudioClip? toolUnlockedSoundEffect;

    public Image? mainEmoji;

    /// <summary>The average mood in words, under the main emoji.</summary>
    public Text? moodCaption;

    /// <summary>Coins that spring from the coin beside the counted reward.</summary>
    public List<UiCoinBurst> coinBursts = new();
    public List<GameCompleteActivity> activities = new();
    public Text? rewardCoins;
    public Text? topPanelText;
    public CanvasGroup? rewardBottomPanel;
    public Image? rewardProgressBar;
    public Image? progressBarEmoji;
    public GameObject? coinsPanel;
    public Image[] popupEmojis = Array.Empty<Image>();

    /// <summary>Where the level's coins start their flight.</summary>
    public RectTransform? claimPoint;

    private bool _isToolUnlocked;
    private UnlockItemData? _currentUnlockTool;
    private Vector2 _upcomingToolInitialPos;
    public int coinsToAdd;
    public int bonusCoins;
    public int levelNum;
    public bool isOnNextScreen;

    // Once per level: the coins are paid, tripled, and the screen moved past its collect buttons.
    private bool _paid;
    private bool _tripled;
    private bool _continued;

    /// <summary>The sales day of the level; from day 3 the tripled reward is offered.</summary>
    public Func<int> CurrentSalesDay { get; set; } = static () => GameManager.InstanceIfAny?.currentSalesDay ?? 1;

    /// <summary>Counts the level towards the gift box; true when the gift box opens now.</summary>
    public Func<bool> CountLevelTowardsGiftBox { get; set; } = static () => GameManager.InstanceIfAny?.CountLevelTowardsGiftBox() ?? false;

    public bool IsToolUnlocked => _isToolUnlocked;
    public UnlockItemData? CurrentUnlockTool => _currentUnlockTool;
    public bool IsPaid => _paid;

    protected override void Awake()
    {
        var hub = UiManager.Instance;
        hub.OnPlayLevelButtonPress += OnPlayButtonClicked;
        hub.OnCollectRewardButtonPress += Reset;
        hub.OnLevelComplete += OnLevelComplete;
        hub.OnSelfPortraitTaken += ShowScreenshot;
        hub.OnRewardDoubleCallBack += OnDoubleRewardVideoCallback;
        hub.OnTotalActivitiesReceivedFromCustomer += AdjustActivitiesUI;
        if (collectNormalButton != null) collectNormalButton.OnClick += OnCollectRewardButtonPress;
        if (collectDoubleButton != null) collectDoubleButton.OnClick += OnCollectDoubleRewardButtonPress;
        if (tapToContinueButton != null) tapToContinueButton.OnClick += OnTapToContinueButtonPress;
        if (nextButton != null) nextButton.OnClick += OnNextButtonPress;
        if (upComingToolTransform != null) _upcomingToolInitialPos = upComingToolTransform.AnchoredPosition;
        toolUnlockedSoundEffect ??= Content.Audio.SoundCatalogue.Shipped.Clip(Content.Audio.SoundNames.ToolUnlocked);
    }

    protected override void OnDestroy()
    {
        if (UiManager.InstanceIfAny is not { } hub) return;
        hub.OnPlayLevelButtonPress -= OnPlayButtonClicked;
        hub.OnCollectRewardButtonPress -= Reset;
        hub.OnLevelComplete -= OnLevelComplete;
        hub.OnSelfPortraitTaken -= ShowScreenshot;
        hub.OnRewardDoubleCallBack -= OnDoubleRewardVideoCallback;
        hub.OnTotalActivitiesReceivedFromCustomer -= AdjustActivitiesUI;
    }

    public void OnLevelComplete(int level)
    {
        CancelPending();
        coinsToAdd = 0;
        bonusCoins = 0;
        _paid = _tripled = _continued = _isToolUnlocked = false;
        _currentUnlockTool = null;
        SetCoinTexts(0);
        if (rewardBottomPanel != null) rewardBottomPanel.Alpha = 0f;
        if (rewardProgressBar != null) rewardProgressBar.FillAmount = 0f;
        if (topPanelText != null) LocalizedLabel.Bind(topPanelText, "REWARD");
        nextButton?.GameObject.SetActive(false);
        upComingGroup?.SetActive(false);
        unlockToolDialogue?.SetActive(false);

        Show();
        levelNum = level;
        isOnNextScreen = false;
        bool feedback = GameManager.InstanceIfAny?.enableCustomerFeedback ?? true;
        rewardBottomPanel?.GameObject.SetActive(feedback);
        coinsPanel?.SetActive(!feedback);
        Mood?.SetCameraColor(gameplay: false);
        SetActivityEmojis();
        collectNormalButton?.GameObject.SetActive(false);
        collectDoubleButton?.GameObject.SetActive(false);
        tapToContinueButton?.GameObject.SetActive(false);

        bool rushHour = IsRushHour;
        rushHourUI?.SetActive(rushHour);
        Avatar?.SetActive(!rushHour);
        nailScreenshot?.SetActive(!rushHour);
        activitiesPanel?.SetActive(!rushHour);
        // The show animation hands over to the score once the screen has faded in.
        Invoke(StartFillingProgressBar, DefaultFadeSeconds, nameof(StartFillingProgressBar));
    }

    public void OnPlayButtonClicked() => Hide();

    public void ShowScreenshot(Sprite picture)
    {
        if (girlShot != null) girlShot.Sprite = picture;
        mainEmoji?.GameObject.SetActive(false);
        saveSelfieButton?.GameObject.SetActive(picture.Texture is Texture2D);
    }

    /// <summary>Keeps the selfie as a PNG in the data folder; the button goes once it is saved.</summary>
    public void OnSaveSelfiePress()
    {
        if (girlShot?.Sprite?.Texture is not Texture2D picture) return;
        Click();
        if (Services.GameServices.Of(World).DataDirectory is not { } folder)
        {
            Log.Warning("no data folder: the selfie is not saved");
            return;
        }
        try
        {
            LastSavedSelfie = Painting.Selfie.SelfieFile.Save(picture, folder, levelNum, World.Time.UtcNow);
            Log.Info($"selfie saved to {LastSavedSelfie}");
            saveSelfieButton?.GameObject.SetActive(false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"the selfie could not be saved: {e.Message}");
        }
    }

    /// <summary>Where the last selfie was saved; null until one is.</summary>
    public string? LastSavedSelfie { get; private set; }

    /// <summary>Hides every row, then gives row j the thumbnail of the customer's j-th activity, the rows centred.</summary>
    public void AdjustActivitiesUI(IReadOnlyList<ToolData> requests)
    {
        int used = Math.Min(requests.Count, activities.Count);
        for (int i = 0; i < activities.Count; i++)
        {
            var row = activities[i];
            row.GameObject.SetActive(i < used);
            if (i >= used) continue;
            row.Initialize(ToolThumbnails.For(requests[i].ToolName));
            var rect = RectTransform.Of(row.GameObject);
            rect.SetAnchors(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
            rect.AnchoredPosition = new Vector2((i - (used - 1) / 2f) * ActivityRowSpacing, 0f);
        }
    }

    public void Reset()
    {
        CancelPending();
        // Its skip button was pending and is cancelled above; the celebration goes with the level.
        unlockToolDialogue?.SetActive(false);
        _isToolUnlocked = false;
        _currentUnlockTool = null;
        if (rewardBottomPanel != null) rewardBottomPanel.Alpha = 0f;
        coinsPanel?.SetActive(false);
        if (upComingToolTransform != null) upComingToolTransform.AnchoredPosition = _upcomingToolInitialPos;
        // The next customer brings her own selfie.
        if (girlShot != null) girlShot.Sprite = null;
        saveSelfieButton?.GameObject.SetActive(false);
        Hide();
    }

    private static bool IsRushHour => GameManager.InstanceIfAny?.CheckIfRushHourLevel() ?? false;

    private static FacialExpressionsHandler? Mood => FacialExpressionsHandler.Instance;

    private float AverageScore => Mood?.GetAverageScore() ?? RewardArithmetic.BestScore;

    /// <summary>The words for moods 1 to 5.</summary>
    public static IReadOnlyList<string> MoodKeys { get; } = ["MOOD_1", "MOOD_2", "MOOD_3", "MOOD_4", "MOOD_5"];

    private static Sprite EmojiFor(int mood) => Mood?.GetEmoji(mood) ?? RewardPictures.Face(mood);

    private void SetActivityEmojis()
    {
        int mainMood = IsRushHour ? RushHourMainMood : RewardArithmetic.MainEmojiMood(AverageScore);
        var emoji = EmojiFor(mainMood);
        if (mainEmoji != null)
        {
            mainEmoji.Sprite = emoji;
            // The selfie takes the card when there is one; the corner emoji still tells the mood.
            mainEmoji.GameObject.SetActive(girlShot?.Sprite == null);
        }
        if (moodCaption != null) LocalizedLabel.Bind(moodCaption, MoodKeys[RewardPictures.ShownMood(mainMood) - 1]);
        if (progressBarEmoji != null) progressBarEmoji.Sprite = emoji;
        foreach (var popup in popupEmojis) popup.Sprite = emoji;
        // Rush hour has no scores, and the rows may outnumber them.
        var scores = Mood?.ActivitiesScores;
        int scored = scores?.Count ?? 0;
        for (int i = 0; i < activities.Count; i++) activities[i].SetEmoji(i < scored ? EmojiFor(scores![i]) : null);
    }

    private static void Click()
    {
        SoundManager.PlayButtonClick();
        GameManager.InstanceIfAny?.PlayMenuClickHaptic();
    }
}
