using Lacquer.Engine.Core;
using Lacquer.Engine.Ui;
using Lacquer.Game.Core.Events;

namespace Lacquer.Game.Ui.Menus;

/// <summary>
/// The swipeable menu pages: the page view follows the tools and back buttons, and a swipe presses them. While a
/// level is played or the salon is being upgraded the pages let the pointer through to the salon.
/// </summary>
public sealed class MenuPages : Component
{
    public PageView? pageView;
    public CanvasGroup? group;

    private UiManager? _hub;
    private bool _following;

    protected override void Start()
    {
        _hub = UiManager.Instance;
        _hub.OnGotoToolStoreButtonPress += ShowTools;
        _hub.OnBackToMainMenuButtonPress += ShowMenu;
        _hub.OnPlayLevelButtonPress += LetPointerThrough;
        _hub.OnCollectRewardButtonPress += CatchPointer;
        _hub.OnUpgradeModeActivated += UpgradeModeChanged;
        if (pageView != null) pageView.OnPageTurning += Swiped;
    }

    protected override void OnDestroy()
    {
        if (pageView != null) pageView.OnPageTurning -= Swiped;
        if (_hub == null || !ReferenceEquals(UiManager.InstanceIfAny, _hub)) return;
        _hub.OnGotoToolStoreButtonPress -= ShowTools;
        _hub.OnBackToMainMenuButtonPress -= ShowMenu;
        _hub.OnPlayLevelButtonPress -= LetPointerThrough;
        _hub.OnCollectRewardButtonPress -= CatchPointer;
        _hub.OnUpgradeModeActivated -= UpgradeModeChanged;
    }

    private void ShowTools() => Follow(1);

    private void ShowMenu() => Follow(0);

    private void Follow(int page)
    {
        _following = true;
        pageView?.GoToPage(page);
        _following = false;
    }

    // A swipe turns the page like the buttons do, so the panels and the camera hear of it.
    private void Swiped(int page)
    {
        if (_following) return;
        if (page == 1) UiManager.Instance.RaiseOnGotoToolStoreButtonPress();
        else UiManager.Instance.RaiseOnBackToMainMenuButtonPress();
    }

    private void LetPointerThrough() => SetCatching(false);

    private void CatchPointer() => SetCatching(true);

    private void UpgradeModeChanged(bool active) => SetCatching(!active);

    private void SetCatching(bool on)
    {
        if (group == null) return;
        group.BlocksPointer = on;
        group.Interactable = on;
    }
}
