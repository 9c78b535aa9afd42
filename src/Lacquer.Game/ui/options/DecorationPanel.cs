using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Tweening;
using Lacquer.Engine.Ui;
using Lacquer.Game.Ads;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Core.Records;
using Lacquer.Game.Ui.Gameplay;

namespace Lacquer.Game.Ui.Options;

/// <summary>
/// The decoration offer after the last activity: a banner slides in with the decoration's picture; "get it"
/// plays the decoration video and puts the decoration on the nail, "lose it" lets it go. Either ends the offer
/// once: the first press of either button takes both away, so a double tap cannot end the level twice.
/// </summary>
public sealed partial class DecorationPanel : Component
{
    public const string RewardType = "decoration";
    public const float SlideSeconds = 0.5f;
    public const float GetButtonDelay = 1f;
    public const float LoseButtonDelay = 3f;
    public const float HideDelay = 1f;

    public Transform? topPanel;
    public Image? itemImg;
    public Button? getItBtn;
    public Button? loseItBtn;
    public RectTransform? banner;
    public Vector2 bannerFinalPos;
    public Vector2 bannerInitialPos;

    private GamePlayUiPanel? _gamePlayUiPanel;
    private NailDecorationData? _nailDecorationData;
    private UiManager? _hub;
    private bool _answered;
    private bool _waitingForVideo;

    /// <summary>Whether the player has answered the offer (and it is on its way out).</summary>
    public bool IsAnswered => _answered;

    public NailDecorationData? Decoration => _nailDecorationData;

    // Before the first frame: the builder sets the parts after adding the panel.
    protected override void Start()
    {
        if (getItBtn != null) getItBtn.OnClick += OnGetClicked;
        if (loseItBtn != null) loseItBtn.OnClick += OnLoseClicked;
    }

    protected override void OnEnable()
    {
        _hub = UiManager.InstanceIfAny;
        if (_hub != null) _hub.OnDecorationClaimed += OnDecorationClaim;
        // Shown by the gameplay panel for the decoration it was handed.
        var panel = GetComponentInParent<GamePlayUiPanel>() ?? World.FindObjectOfType<GamePlayUiPanel>();
        if (panel?.OfferedDecoration is { } decoration) Initialize(decoration, panel);
    }

    protected override void OnDisable()
    {
        if (_hub != null) _hub.OnDecorationClaimed -= OnDecorationClaim;
        _hub = null;
        CancelInvoke();
    }

    public void Initialize(NailDecorationData decoration, GamePlayUiPanel? panel)
    {
        _nailDecorationData = decoration;
        _gamePlayUiPanel = panel;
        _answered = false;
        _waitingForVideo = false;
        ShowButtons(false);
        if (itemImg != null)
        {
            itemImg.Sprite = UiIcons.Thumbnail(decoration.previewSprite);
            if (itemImg.Sprite is { } sprite) RectTransform.Of(itemImg.GameObject).SizeDelta = sprite.PixelSize;
        }
        if (topPanel != null) topPanel.LocalScale = Vector3.Zero;
        SlideBanner(bannerFinalPos, () => topPanel?.ScaleTo(Vector3.One, SlideSeconds).SetEase(Ease.Spring));
        Invoke(() => getItBtn?.GameObject.SetActive(true), GetButtonDelay, "ShowGetButton");
        Invoke(() => loseItBtn?.GameObject.SetActive(true), LoseButtonDelay, "ShowLoseButton");
    }

    /// <summary>Plays the decoration video; the offer waits for its reward (and comes back if it cannot play).</summary>
    public void OnGetClicked()
    {
        if (_answered || _waitingForVideo || _nailDecorationData == null) return;
        ButtonFeedback.Play();
        _waitingForVideo = true;
        ShowButtons(false);
        if (AdsManager.InstanceIfAny is not { } ads)
        {
            // No advert service in this game: the decoration is simply given.
            OnDecorationClaim();
            return;
        }
        if (ads.ShowDecorationRewardedVideo(RewardType, _nailDecorationData.ID)) return;
        _waitingForVideo = false;
        ShowButtons(true);
    }

    public void OnLoseClicked()
    {
        if (_answered || _waitingForVideo) return;
        ButtonFeedback.Play();
        Close(putOnNail: false);
    }

    public void OnDecorationClaim()
    {
        if (_answered || !_waitingForVideo) return;
        _waitingForVideo = false;
        Close(putOnNail: true);
    }
}
