using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Rendering;
using Lacquer.Engine.Ui;
using Lacquer.Game.Activities.Cutting;
using Lacquer.Game.Activities.Filing;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Core.Records;
using Lacquer.Game.Core.Save;
using Lacquer.Game.Ui.Gameplay;

namespace Lacquer.Game.Ui.Hints;

/// <summary>
/// Feeds the <see cref="GestureTeacher"/> from the level: which activity is on, whether its tool can be worked now
/// and where, the pointer, the activity's progress and the cutter's bites; shows its answer on the
/// <see cref="GestureHintView"/> and keeps the gestures learned in the preferences.
/// </summary>
public sealed class GestureHints : Component
{
    /// <summary>The hand presses this far below a dragged tool, where the finger holds it.</summary>
    public const float FingerBelowTool = 120f;

    /// <summary>How far around its point the hand travels, in canvas units.</summary>
    public const float Reach = 160f;

    public GestureHintView? view;
    public GameManager? manager;
    public GamePlayUiPanel? panel;
    public AccuracyBarUi? cutter;

    private readonly HubSubscription _hub;
    private GameManager? _subscribed;

    public GestureHints() => _hub = new(
        h => { h.OnActivityStarted += ActivityStarted; h.OnActivityCompleted += ActivityCompleted; h.OnLevelComplete += LevelComplete; },
        h => { h.OnActivityStarted -= ActivityStarted; h.OnActivityCompleted -= ActivityCompleted; h.OnLevelComplete -= LevelComplete; });

    public GestureTeacher Teacher { get; } = new();

    public bool IsLearned(Gesture gesture) => (World.Preferences.GetInt(PreferenceKeys.GesturesLearned) & gesture.Bit()) != 0;

    protected override void OnEnable()
    {
        _hub.Enable();
        _subscribed = manager;
        if (_subscribed == null) return;
        _subscribed.OnNailCutterBiteTaken += Bitten;
    }

    protected override void OnDisable()
    {
        _hub.Disable();
        if (_subscribed == null) return;
        _subscribed.OnNailCutterBiteTaken -= Bitten;
        _subscribed = null;
    }

    private void ActivityStarted(ToolData tool, int level)
    {
        var gesture = Gestures.Of(tool.currentActivityType);
        Teacher.Begin(gesture, gesture is { } g && IsLearned(g));
    }

    // The hub reports a finished activity before the next one starts; the manager's own finish event may reach us
    // after the next has begun (a nail-art level's stencils), which would end the new hint at once.
    private void ActivityCompleted(ToolData tool) => Teacher.End();

    private void LevelComplete(int level) => Teacher.End();

    private void Bitten(AccuracyResult result) => Teacher.Bitten();

    protected override void Update()
    {
        var screen = World.Screen;
        var pointer = World.Pointer;
        var point = Vector2.Zero;
        bool ready = Teacher.Gesture is { } gesture && TryFindPoint(gesture, out point);
        float moved = pointer.IsDown && screen.Height > 0 ? pointer.Delta.Length() / screen.Height : 0f;
        Teacher.Tick(World.Time.DeltaTime, ready, pointer.IsDown, moved, Progress());
        if (Teacher.TakeLearned() is { } learned)
            World.Preferences.Store(PreferenceKeys.GesturesLearned, World.Preferences.GetInt(PreferenceKeys.GesturesLearned) | learned.Bit());
        if (view == null) return;
        if (Teacher.Visible && Teacher.Gesture is { } shown) view.Show(shown, ToCanvas(point));
        else view.Hide();
    }

    /// <summary>Where the gesture is made on screen, in pixels; false while its tool cannot be worked.</summary>
    private bool TryFindPoint(Gesture gesture, out Vector2 point)
    {
        point = default;
        if (manager == null || !manager.IsCameraFocused) return false;
        // A step waiting for its DONE, or a choice on screen, is not a time to teach the tool.
        if (panel != null && (Shown(panel.activityCompleteButton?.GameObject) || Shown(panel.nailShapeSelctionUi?.GameObject) || Shown(panel.nailSprinkleSelectionUi?.GameObject)))
            return false;
        if (gesture == Gesture.Cut)
        {
            var cut = cutter?.cutButton;
            if (cut == null || !cut.IsInteractable) return false;
            point = cut.RectTransform.ScreenRect.Center;
            return true;
        }
        var tool = manager.customerToolRequest;
        if (tool == null || !tool.ActiveInHierarchy || Camera.Main is not { } camera) return false;
        // The file travels to each nail by itself; it is worked once it rests there.
        if (gesture == Gesture.File && tool.GetComponentInChildren<Filer>() is { MovementTowardsPointComplete: false }) return false;
        var onScreen = camera.WorldToScreenPoint(tool.Transform.Position);
        if (onScreen.Z <= 0f) return false;
        point = new Vector2(onScreen.X, onScreen.Y);
        return true;
    }

    private Vector2 ToCanvas(Vector2 screenPoint)
    {
        float scale = view?.hand?.Canvas?.ScaleFactor is > 0f and var s ? s : 1f;
        var size = new Vector2(World.Screen.Width, World.Screen.Height) / scale;
        var at = screenPoint / scale;
        if (Teacher.Gesture != Gesture.Cut) at.Y -= FingerBelowTool;
        // The acted gesture reaches about 140 units around the point; keep all of it on screen, the hand above the
        // advert banner.
        var low = new Vector2(Reach, size.Y * Ads.HouseAdvertScreen.BannerShare + HintsScenePart.HandSize);
        return Vector2.Clamp(at, low, Vector2.Max(low, size - new Vector2(Reach)));
    }

    private float Progress() => panel?.gameProgressBar?.progressBar?.FillAmount ?? 0f;

    private static bool Shown(GameObject? go) => go != null && go.ActiveInHierarchy;
}
