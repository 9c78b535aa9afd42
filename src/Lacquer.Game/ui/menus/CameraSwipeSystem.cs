using System.Numerics;
using Lacquer.Engine.Animation;
using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;
using Lacquer.Engine.Tweening;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Events;

namespace Lacquer.Game.Ui.Menus;

/// <summary>
/// Switches the two menu pages, 1 the main menu and 2 the tools: going to the tools is instant, going back moves the
/// camera to the menu's x in 1 s first. Tells the panels which page is current through the hub.
/// </summary>
public sealed class CameraSwipeSystem : Component
{
    public const float BackMoveSeconds = 1f;
    public const int MainMenuPage = 1, ToolPage = 2;

    /// <summary>Camera x of the pages; entry 1 is the main menu's.</summary>
    public float[] pageValues = Array.Empty<float>();

    /// <summary>The camera object to move; when unset, the top of the main camera's hierarchy.</summary>
    public Transform? target;

    private Animator? _animator;
    private int _currentPageNo = MainMenuPage;
    private bool _isMovingAutomatic;
    private UiManager? _hub;
    private GameManager? _manager;

    public int CurrentPage => _currentPageNo;
    public bool IsMovingAutomatic => _isMovingAutomatic;

    protected override void Start()
    {
        target ??= FindCameraRoot();
        _animator = target?.GameObject.GetComponent<Animator>();
        if (pageValues.Length < 2)
        {
            // Without the menu's x the back move has no target: stay where the camera is.
            Log.Warning($"the page switch needs two camera positions but has {pageValues.Length}; the camera keeps its x");
            float x = target?.Position.X ?? 0f;
            pageValues = new[] { x, x };
        }
        _hub = UiManager.Instance;
        _hub.OnPlayLevelButtonPress += TurnOnCameraAnimation;
        _hub.OnGotoToolStoreButtonPress += TurnPageAutomaticallyToTool;
        _hub.OnBackToMainMenuButtonPress += TurnPageAutomaticallyToMainMenu;
        _hub.OnCollectRewardButtonPress += TurnOffCameraAnimationAndEnableHandSwipe;
        _manager = GameManager.InstanceIfAny;
        if (_manager != null) _manager.OnRushHourStarted += TurnOnCameraAnimation;
    }

    protected override void OnDestroy()
    {
        if (_hub != null && ReferenceEquals(UiManager.InstanceIfAny, _hub))
        {
            _hub.OnPlayLevelButtonPress -= TurnOnCameraAnimation;
            _hub.OnGotoToolStoreButtonPress -= TurnPageAutomaticallyToTool;
            _hub.OnBackToMainMenuButtonPress -= TurnPageAutomaticallyToMainMenu;
            _hub.OnCollectRewardButtonPress -= TurnOffCameraAnimationAndEnableHandSwipe;
        }
        if (_manager != null) _manager.OnRushHourStarted -= TurnOnCameraAnimation;
    }

    public void TurnPageAutomaticallyToTool()
    {
        UiManager.Instance.RaiseOnCurrentPageTurning(_currentPageNo);
        _currentPageNo = ToolPage;
        UiManager.Instance.RaiseOnPageChanged(ToolPage);
    }

    public void TurnPageAutomaticallyToMainMenu()
    {
        UiManager.Instance.RaiseOnCurrentPageTurning(_currentPageNo);
        _isMovingAutomatic = true;
        _currentPageNo = MainMenuPage;
        if (target == null)
        {
            ArrivedAtMainMenu();
            return;
        }
        var p = target.Position;
        Tweens.KillByTarget(target);
        target.MoveTo(new Vector3(pageValues[1], p.Y, p.Z), BackMoveSeconds).SetTarget(target).OnComplete(ArrivedAtMainMenu);
    }

    public void TurnOnCameraAnimation()
    {
        _currentPageNo = MainMenuPage;
        if (_animator != null) _animator.Enabled = true;
        _isMovingAutomatic = false;
    }

    public void TurnOffCameraAnimationAndEnableHandSwipe()
    {
        _currentPageNo = MainMenuPage;
        _isMovingAutomatic = false;
    }

    private Transform? FindCameraRoot()
    {
        var camera = World.FindObjectOfType<Engine.Rendering.Camera>();
        if (camera == null) return null;
        var t = camera.Transform;
        while (t.Parent != null) t = t.Parent;
        return t;
    }

    private void ArrivedAtMainMenu()
    {
        _isMovingAutomatic = false;
        UiManager.Instance.RaiseOnPageChanged(MainMenuPage);
    }
}
