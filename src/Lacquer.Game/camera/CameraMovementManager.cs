using Lacquer.Engine.Animation;
using Lacquer.Engine.Audio;
using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;
using Lacquer.Engine.Rendering;
using Lacquer.Game.Analytics;
using Lacquer.Game.Audio;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Core.Records;

namespace Lacquer.Game.Cameras;

/// <summary>
/// Chooses the camera's moves by setting its animator's bool parameters on the game's events, tells the game
/// manager when the camera has reached the hands, zooms the close-up while a tool works near a nail and rolls
/// the camera a little as the player drags a tool sideways.
/// </summary>
public sealed partial class CameraMovementManager : Component
{
    public Animator? _cameraAnim;
    public Camera? targetCamera;
    public PerspectiveSwitcher? perspectiveSwitcher;

    /// <summary>Shape of the focus zoom over its one second.</summary>
    public AnimationCurve focusCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);

    /// <summary>The camera's parent, rolled by the tilt.</summary>
    public Transform? camParent;

    public bool tiltWithTool;

    /// <summary>Played as the camera flies in to the hands.</summary>
    public AudioClip? whooshSound;
    public float TiltMultiplier { get; set; } = CameraViews.LargestRoll;

    /// <summary>Orthographic sizes of the focus zoom, focused and not.</summary>
    public float focusedSize = 5f, unfocusedSize = 6f;

    /// <summary>The remote tilt switch; non-zero turns the focus zoom and the tilt on.</summary>
    public Func<int> CameraTiltSetting { get; set; } = static () => AbTestingManager.ab_camera_tilt;

    /// <summary>The rig on the camera tagged "MainCamera" (the camera sits below the rig), if any.</summary>
    public static CameraMovementManager? FindOnMainCamera(GameWorld world) =>
        world.FindWithTag(GameConstants.GameTags.MainCamera)?.GetComponentInParent<CameraMovementManager>();

    protected override void Awake()
    {
        _cameraAnim ??= GetComponent<Animator>();
        targetCamera ??= GetComponentInChildren<Camera>();
        perspectiveSwitcher ??= GetComponent<PerspectiveSwitcher>();
    }

    protected override void OnEnable()
    {
        var hub = UiManager.Instance;
        hub.OnPlayLevelButtonPress += SetupCameraForCustomer;
        hub.OnLevelComplete += LookAtCustomer;
        // Also at each load: a level handed on unfinished would leave the hand view set, and the next play
        // would then ask for the view it already has and never arrive.
        hub.OnLevelStarted += LookAtCustomer;
        hub.OnLevelComplete += LookAtMainMenu;
        hub.OnHairTrimmingActivityFinished += LookFromHandPalmToNails;
        hub.OnCameraFocus += CameraFocus;
        hub.OnActivityStarted += OnActivityStarted;
        hub.OnActivityCompleted += OnActivityCompletion;
        if (GameManager.InstanceIfAny is { } manager) manager.OnRushHourStarted += LookAtManager;
    }

    protected override void OnDisable()
    {
        if (UiManager.InstanceIfAny is { } hub)
        {
            hub.OnPlayLevelButtonPress -= SetupCameraForCustomer;
            hub.OnLevelComplete -= LookAtCustomer;
            hub.OnLevelStarted -= LookAtCustomer;
            hub.OnLevelComplete -= LookAtMainMenu;
            hub.OnHairTrimmingActivityFinished -= LookFromHandPalmToNails;
            hub.OnCameraFocus -= CameraFocus;
            hub.OnActivityStarted -= OnActivityStarted;
            hub.OnActivityCompleted -= OnActivityCompletion;
        }
        if (GameManager.InstanceIfAny is { } manager) manager.OnRushHourStarted -= LookAtManager;
    }

    /// <summary>Raised by the move clips when the camera has arrived at the hands: the waiting tool may come in.</summary>
    public void CameraFocusTowardsHands() => GameManager.InstanceIfAny?.RaiseOnCameraFocusedOnHand();

    /// <summary>Opens on the palm when the level starts with hair trimming, else on the nails; rush hour keeps its overview.</summary>
    public void SetupCameraForCustomer()
    {
        var customer = GameManager.InstanceIfAny?.customerData;
        if (customer == null || customer.isRushHourLevel) return;
        if (customer.CustomerToolRequests.Count == 0)
        {
            Log.Warning("the customer asks for no activity; the camera stays on the salon");
            return;
        }
        if (customer.CustomerToolRequests[0].currentActivityType == ActivityType.HairTrimming) SetBool(CameraMoves.LookAtHandPalm, true);
        else SetBool(CameraMoves.LookAtHand, true);
        SoundManager.Play(whooshSound, oneShot: true);
    }

    // The palm view is left too, so a level that ends on it does not keep the camera there.
    public void LookAtCustomer(int level)
    {
        if (_cameraAnim != null) _cameraAnim.Enabled = true;
        SetBool(CameraMoves.LookAtHand, false);
        SetBool(CameraMoves.LookAtHandPalm, false);
    }

    public void LookAtMainMenu(int level) => SetBool(CameraMoves.ManagerView, false);

    public void LookFromHandPalmToNails()
    {
        SetBool(CameraMoves.LookAtHandPalm, false);
        SetBool(CameraMoves.LookAtHand, true);
        SoundManager.Play(whooshSound, oneShot: true);
    }

    public void LookAtManager() => SetBool(CameraMoves.ManagerView, true);

    private void OnActivityStarted(ToolData tool, int level) => EnableTiltWithTool();

    private void OnActivityCompletion(ToolData tool) => DisableTiltWithTool();

    private void SetBool(string parameter, bool value) => _cameraAnim?.SetBool(parameter, value);
}
