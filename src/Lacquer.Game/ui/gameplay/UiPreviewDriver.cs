using Lacquer.Engine.Core;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Events;

namespace Lacquer.Game.Ui.Gameplay;

/// <summary>
/// A developer aid for looking at the interface: with the environment variable "LACQUER_UI_PREVIEW" set to "level" it
/// presses play once the customer is seated (and brings the camera if nothing else does); "level-choose" also picks
/// the first unlocked shape whenever the shape cards are up; with "tools" it opens the tool page. Never present in a
/// normal run.
/// </summary>
public sealed class UiPreviewDriver : Component
{
    public const string Variable = "LACQUER_UI_PREVIEW";
    public const float CameraFallbackSeconds = 4f;

    public string view = "";

    private bool _seated, _played;
    private double _playedAt;

    public static void AddIfAsked(Scene scene)
    {
        var view = Environment.GetEnvironmentVariable(Variable);
        if (view is "level" or "level-choose" or "tools") scene.Create(nameof(UiPreviewDriver)).AddComponent<UiPreviewDriver>().view = view;
    }

    protected override void OnEnable() => UiManager.Instance.OnCustomerSatDown += Seated;

    protected override void OnDisable()
    {
        if (UiManager.InstanceIfAny is { } hub) hub.OnCustomerSatDown -= Seated;
    }

    private void Seated() => _seated = true;

    protected override void Update()
    {
        if (view == "tools")
        {
            if (World.FindObjectOfType<ToolUiPanel>() is { IsShown: false } tools && World.Time.Elapsed > 0.5) UiManager.Instance.RaiseOnPageChanged(tools.pageId);
            return;
        }
        var manager = GameManager.InstanceIfAny;
        if (manager?.customerData == null) return;
        if (!_played && _seated)
        {
            _played = true;
            _playedAt = World.Time.Elapsed;
            UiManager.Instance.RaiseOnPlayLevelButtonPress();
        }
        if (_played && !manager.IsCameraFocused && World.Time.Elapsed - _playedAt > CameraFallbackSeconds) manager.RaiseOnCameraFocusedOnHand();
        if (view == "level-choose" && manager.IsCameraFocused && !GamePlayUiPanel.IsNailShapeSelected)
            World.FindObjectsOfType<Options.NailShapeUiButton>().FirstOrDefault(b => b.isUnlocked)?.OnNailShapeChanged();
    }
}
