using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Rendering;
using Lacquer.Engine.Ui;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Events;

namespace Lacquer.Game.RushHour;

/// <summary>
/// The rush-hour layer over the salon: the customers' order bubbles, the tray of tool buttons, the onboarding
/// hint, and one screen marker per main seat where payout coins start.
/// </summary>
public sealed class RushHourUi : SceneSingleton<RushHourUi>
{
    public RectTransform? bubbleParent;
    public GameObject? tray;
    public List<RushHourActivityButtonUi> toolButtons = new();
    public GameObject? tutorialHint;
    public Text? tutorialHintText;
    /// <summary>Makes one order bubble under the given parent.</summary>
    public Func<Transform, CustomerOrderUi>? bubbleTemplate;
    public List<(int Seat, Transform World, RectTransform Marker)> seatMarkers = new();

    private UiManager? _hub;
    private GameManager? _manager;

    protected override void OnEnable()
    {
        var hub = _hub = UiManager.Instance;
        hub.OnTutorialCustomerServed += HideTutorialHint;
        _manager = GameManager.InstanceIfAny;
        if (_manager != null) _manager.OnGameFinish += HideTutorialHint;
    }

    protected override void OnDisable()
    {
        if (_hub is { } hub) hub.OnTutorialCustomerServed -= HideTutorialHint;
        if (_manager is { } manager) manager.OnGameFinish -= HideTutorialHint;
        _hub = null;
        _manager = null;
    }

    /// <summary>The tray's size in a landscape window, where it would hide much of the salon.</summary>
    public const float LandscapeTrayScale = 0.7f;

    protected override void LateUpdate()
    {
        if (tray != null) tray.Transform.LocalScale = new Vector3(World.Screen.Width > World.Screen.Height ? LandscapeTrayScale : 1f);
        if (Camera.Main is not { } camera || bubbleParent == null) return;
        var size = bubbleParent.Size;
        foreach (var (_, world, marker) in seatMarkers)
        {
            var v = camera.WorldToViewportPoint(world.Position);
            marker.AnchoredPosition = new Vector2(v.X * size.X - size.X * 0.5f, v.Y * size.Y - size.Y * 0.5f);
        }
    }

    /// <summary>A new bubble for <paramref name="order"/>'s customer, or null without a bubble layer.</summary>
    public CustomerOrderUi? CreateBubble(CustomerOrder order)
    {
        if (bubbleParent == null || bubbleTemplate == null) return null;
        var bubble = bubbleTemplate(bubbleParent.Transform);
        bubble.customerOrder = order;
        bubble.rushHourAbility = order.GetComponent<CustomerRushHourAbility>();
        return bubble;
    }

    /// <summary>Where on screen the coins of main seat <paramref name="seat"/> start, or null.</summary>
    public RectTransform? MarkerOf(int seat)
    {
        foreach (var (number, _, marker) in seatMarkers) if (number == seat) return marker;
        return null;
    }

    public void ShowTutorialHint(string key)
    {
        if (tutorialHintText != null) tutorialHintText.Value = GameTexts.Text(key);
        tutorialHint?.SetActive(true);
    }

    public void HideTutorialHint() => tutorialHint?.SetActive(false);

    /// <summary>The tray with a button for each tool the cart offers.</summary>
    public void ShowTray()
    {
        tray?.SetActive(true);
        foreach (var button in toolButtons) button.EnableIfToolUnlocked();
    }

    public void HideTray()
    {
        tray?.SetActive(false);
        HideTutorialHint();
    }
}
