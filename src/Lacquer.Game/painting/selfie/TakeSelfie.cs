using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Rendering;
using Lacquer.Engine.Ui;
using Lacquer.Game.Core.Events;

namespace Lacquer.Game.Painting.Selfie;

/// <summary>
/// The selfie camera: kept off, it films the customer with her finished hands once the last activity is done and
/// hands the picture to the reward screen. The picture is opaque and as large as the camera's render target.
/// </summary>
public sealed class TakeSelfie : SceneSingleton<TakeSelfie>
{
    /// <summary>Seconds after the last activity: the last tool has flown off by then, the reward screen is still to come.</summary>
    public const float CaptureDelay = 1f;

    public Camera? SelfieCamera { get; set; }
    public Texture2D? LastSelfie { get; set; }
    public Sprite? LastSubmittedSprite { get; set; }

    private UiManager? _hub;
    private CameraCapture? _pending;

    protected override void Awake()
    {
        _hub = UiManager.Instance;
        _hub.OnAllActivitiesFinished += OnAllActivitiesFinished;
    }

    protected override void Start()
    {
        if (SelfieCamera != null) SelfieCamera.Enabled = false;
    }

    protected override void OnDestroy()
    {
        if (_hub != null) _hub.OnAllActivitiesFinished -= OnAllActivitiesFinished;
    }

    private void OnAllActivitiesFinished() => Invoke(TakeSelfieImage, CaptureDelay, nameof(TakeSelfieImage));

    /// <summary>Films one frame into a new picture; without a camera or render target it logs and takes none.</summary>
    public void TakeSelfieImage()
    {
        if (SelfieCamera == null || SelfieCamera.TargetTexture is not { } target)
        {
            Log.Warning("the selfie camera has no render target; no selfie taken");
            return;
        }
        if (_pending is { IsDone: false }) return;
        SelfieCamera.Enabled = true;
        var picture = new Texture2D(target.Width, target.Height) { Name = "Selfie" };
        _pending = SelfieCamera.CaptureTo(picture);
        _pending.OnCompleted += Submit;
    }

    private void Submit(CameraCapture capture)
    {
        if (SelfieCamera != null) SelfieCamera.Enabled = false;
        var picture = capture.Target;
        // The phone's picture has no transparency: where nothing was drawn it shows the background.
        var pixels = picture.GetWritablePixels();
        for (int i = 0; i < pixels.Length; i++) pixels[i] = pixels[i] with { A = 255 };
        // The previous picture goes with its sprite; only the last one is kept.
        LastSelfie = picture;
        LastSubmittedSprite = new Sprite("Selfie", new Vector2(picture.Width, picture.Height)) { Texture = picture, PixelsPerUnit = 100f };
        UiManager.Instance.RaiseOnSelfPortraitTaken(LastSubmittedSprite);
    }
}
