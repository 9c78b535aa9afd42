using System.Globalization;
using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Ui;
using Lacquer.Game.Core;
using Lacquer.Game.Economy;
using Lacquer.Services.Ads;

namespace Lacquer.Game.Ads;

/// <summary>
/// Draws the network's adverts as the game's own house adverts: a full-screen card for one of our features with
/// a countdown and a close button that appears when the advert allows it, and a banner strip at the bottom. It
/// lives beside the wrapper for the whole run and follows the network's state every frame in real time.
/// </summary>
public sealed partial class HouseAdvertScreen : Component
{
    public const int SortingOrder = 1000;
    private const float PulseSpeed = 3f;
    private const float PulseAmount = 0.06f;

    private IAdNetwork? _network;
    private HouseAdvert? _shown;
    private int _shownSeconds = -1;
    private bool _shownComplete;
    private float _pulseTime;

    private GameObject? _canvas;

    public GameObject? Card { get; private set; }
    public GameObject? Banner { get; private set; }
    public Button? CloseButton { get; private set; }
    private Text? _title;
    private Text? _tagline;
    private Text? _countdown;
    private Text? _closeLabel;
    private Image? _picture;

    /// <summary>The network drawn; the wrapper's unless set.</summary>
    public IAdNetwork? Network { get => _network ?? AdMediationManager.InstanceIfAny?.Network; set => _network = value; }

    protected override void Awake() => Build();

    protected override void OnDestroy() => World.Destroy(_canvas);

    protected override void Update()
    {
        var network = Network;
        if (network == null || Card == null || Banner == null) return;
        var advert = network.Showing;
        if (!ReferenceEquals(advert, _shown)) Present(advert);
        bool bannerUp = advert == null && network.IsBannerShowing;
        if (Banner.ActiveSelf != bannerUp) Banner.SetActive(bannerUp);
        if (advert == null) return;
        RefreshCountdown(advert);
        _pulseTime += Time.UnscaledDeltaTime;
        if (_picture != null) _picture.Transform.LocalScale = new Vector3(1f + PulseAmount * MathF.Sin(_pulseTime * PulseSpeed));
    }

    /// <summary>The close button: a watched video collects its reward, an unfinished one closes without it.</summary>
    public void CloseAdvert() => Network?.Close();

    private void Present(HouseAdvert? advert)
    {
        _shown = advert;
        _shownSeconds = -1;
        _pulseTime = 0f;
        Card!.SetActive(advert != null);
        if (advert == null) return;
        var creative = HouseAdvertCreative.Pick(advert.Creative);
        if (_title != null) _title.Value = GameTexts.Text(creative.TitleKey);
        if (_tagline != null) _tagline.Value = GameTexts.Text(creative.TaglineKey);
        if (_picture != null) _picture.Sprite = ToolThumbnails.For(creative.PictureTool);
        RefreshCountdown(advert);
    }

    // Texts change only when the whole second or the state does, not every frame.
    private void RefreshCountdown(HouseAdvert advert)
    {
        int seconds = (int)Math.Ceiling(advert.RemainingSeconds);
        bool complete = advert.IsComplete;
        if (CloseButton != null && CloseButton.GameObject.ActiveSelf != advert.CanClose) CloseButton.GameObject.SetActive(advert.CanClose);
        if (seconds == _shownSeconds && complete == _shownComplete) return;
        _shownSeconds = seconds;
        _shownComplete = complete;
        bool rewarded = advert.Format == AdFormat.Rewarded;
        if (_countdown != null)
        {
            var key = complete ? (rewarded ? "AD_REWARD_EARNED" : "AD_THANKS") : (rewarded ? "AD_REWARD_IN" : "AD_CLOSES_IN");
            _countdown.Value = string.Format(CultureInfo.InvariantCulture, GameTexts.Text(key), seconds);
        }
        if (_closeLabel != null) _closeLabel.Value = GameTexts.Text(rewarded && complete ? "AD_COLLECT" : "AD_CLOSE");
    }
}
