/*
 * Resets the panel for a new level and decides which widget each activity puts on screen.
 * SetupNailPolishColors records the activity and shows its widgets at once if the camera is
 * already focused; otherwise DisplayUiAccordingly does so when the focus arrives. Both go through
 * ShowWidgetsFor, which chooses by activity type, hides the other widgets and starts the chosen
 * one. For shapes and sprinkles it also has the list of choices built.
 */
using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Records;
using Lacquer.Game.Customers;

namespace Lacquer.Game.Ui.Gameplay;

// Level start and the widgets of each activity.
public sealed partial class GamePlayUiPanel
{
    /// <summary>The widgets an activity shows; every other activity widget is hidden.</summary>
    [Flags]
    public enum Widgets { None = 0, Palette = 1, Cutter = 2, Remover = 4, Filer = 8, Shapes = 16, Sprinkles = 32 }

    public void OnLevelStarted()
    {
        Show();
        FacialExpressionsHandler.Instance?.SetCameraColor(true);
        correctNailPolishColorButtonIndex = 0;
        currActivityNum = 0;
        UiPaintChangeButton.isInvokedBasePaintEvent = false;
        var customer = _manager?.customerData;
        if (customer == null) return;
        switch (customer.levelType)
        {
            case GameEnums.LevelType.Custom:
                activitiesCount = customer.CustomerToolRequests.Count;
                break;
            case GameEnums.LevelType.NailArt:
                // The design's stencils take the place of one request: 5 requests and 3 stencils
                // make 7 activities. A missing design counts as 0 stencils.
                activitiesCount = customer.CustomerToolRequests.Count + (Requests.Design?.StencilCount ?? 0) - 1;
                break;
        }
    }

    /// <summary>
    /// Hands the customer's order to the preview and sets the nail-art flag. An unknown level type
    /// is logged and leaves the flag as it was.
    /// </summary>
    public void CheckTypeOfLevel(CustomerData customer)
    {
        orderPreviewPanel?.Initialize(customer, Requests, References);
        currentStencilNo = 0;
        switch (customer.levelType)
        {
            case GameEnums.LevelType.NailArt: isNailArtLevel = true; break;
            case GameEnums.LevelType.Custom:
            case GameEnums.LevelType.RushHour: isNailArtLevel = false; break;
            default: Log.Error($"level type {customer.levelType} of {customer} is not known to the gameplay panel"); break;
        }
    }

    public void SetupNailPolishColors(ToolData activity, int level)
    {
        _currentActivity = activity;
        // The once-mode guard belongs to one painting step, whether or not a bottle heard the last step end.
        UiPaintChangeButton.isInvokedBasePaintEvent = false;
        var type = activity.currentActivityType;
        // The "or" belongs to the type pattern, so the shape check covers both filing and cutting.
        // These steps may open with a shape choice, during which the bar is hidden;
        // StartNailCutting or DisplayUiAccordingly shows it again.
        if (!IsNailShapeSelected && type is ActivityType.NailFiling or ActivityType.NailCutting)
        {
            gameProgressBar?.ToggleOffProgressBarUi(false);
            isPlayingSparkles = true;
        }
        if (type == ActivityType.HairTrimming) isPlayingSparkles = false;
        // Before the focus the activity is only remembered in _currentActivity, which
        // DisplayUiAccordingly reads later.
        if (!_isCameraFocused) return;
        ShowWidgetsFor(activity, cameraJustFocused: false);
    }

    public void DisplayUiAccordingly()
    {
        // While this flag is set, SetupNailPolishColors shows the widgets of each following
        // activity itself.
        _isCameraFocused = true;
        gameProgressBar?.ToggleOffProgressBarUi(true);
        ShowWidgetsFor(_currentActivity, cameraJustFocused: true);
    }

    /// <summary>Which activity widgets are on screen now.</summary>
    public Widgets ShownWidgets
    {
        get
        {
            // Read from the live objects rather than remembered, because StartNailCutting and
            // others switch widgets without going through ShowOnly.
            var shown = Widgets.None;
            if (nailPaintPallet is { GameObject.ActiveSelf: true }) shown |= Widgets.Palette;
            if (nailCutterUI is { ActiveSelf: true }) shown |= Widgets.Cutter;
            if (nailRemoverUi is { ActiveSelf: true }) shown |= Widgets.Remover;
            if (nailFilerUi is { ActiveSelf: true }) shown |= Widgets.Filer;
            if (nailShapeSelctionUi is { GameObject.ActiveSelf: true }) shown |= Widgets.Shapes;
            if (nailSprinkleSelectionUi is { GameObject.ActiveSelf: true }) shown |= Widgets.Sprinkles;
            return shown;
        }
    }

    /// <summary>
    /// An activity type without a matching case leaves the widgets on screen as they are.
    /// </summary>
    private void ShowWidgetsFor(ToolData? activity, bool cameraJustFocused)
    {
        if (activity == null) return;
        switch (activity.currentActivityType)
        {
            case ActivityType.NailPainting:
                ShowOnly(Widgets.Palette);
                RestartSlideIn(nailPaintPallet);
                PopulateColorsFromDatabase();
                _shouldStartAccuracyBarOfNailCutter = false;
                break;
            case ActivityType.NailPaintRemoving:
                ShowOnly(Widgets.Remover);
                BeginWidget(nailRemoverUi);
                break;
            // This guarded case must stand before the plain filing case. A customer who also has
            // the cutter tool gets the shape list in the cutting step, so filing goes straight to
            // the filer.
            case ActivityType.NailFiling when _manager?.customerData?.HasToolDataNamed(GameManager.NailCutterToolName) == true:
                ShowOnly(Widgets.Filer);
                BeginWidget(nailFilerUi);
                break;
            case ActivityType.NailFiling:
            case ActivityType.NailArt_ShapeSelection:
                ShowOnly(Widgets.Shapes);
                SetupNailShapes();
                break;
            case ActivityType.NailCutting:
                // The shape list comes first; the cutter itself is switched on by
                // StartNailCutting.
                ShowOnly(Widgets.Shapes);
                SetupNailShapes();
                _shouldStartAccuracyBarOfNailCutter = true;
                break;
            // Trimming has no widget of its own; the previous activity's must not stay behind.
            case ActivityType.CuticleRemoving:
            case ActivityType.NailBuffer:
            case ActivityType.HairTrimming:
                ShowOnly(Widgets.None);
                break;
            // Matches only on the call from DisplayUiAccordingly. When the activity arrives with
            // the camera already focused, no case applies and nothing is switched.
            case ActivityType.NailArtBasePaint when cameraJustFocused:
                ShowOnly(Widgets.None);
                StartNailPolishActivityAfterShape();
                break;
            case ActivityType.NailSprinklesSelection:
                ShowOnly(Widgets.Sprinkles);
                SetupNailSprinkles();
                break;
        }
    }

    private void StartNailPolishActivityAfterShape()
    {
        // Only these two colour modes announce the base paint; the palette opens in every mode.
        if (Mode is Analytics.NailPolishColorSelection.Always or Analytics.NailPolishColorSelection.AutoHide) _manager?.RaiseOnBasePaintStarted();
        RestartSlideIn(nailPaintPallet);
        nailPaintPallet?.GameObject.SetActive(true);
        nailCutterUI?.SetActive(false);
        nailRemoverUi?.SetActive(false);
        PopulateColorsFromDatabase();
    }

    private void ShowOnly(Widgets shown)
    {
        // Each widget tests its own bit. For Cutter (2), 2 & 1 is 0 and hides the palette, while 2
        // & 2 is not 0 and shows the cutter. Unset widgets are skipped.
        nailPaintPallet?.GameObject.SetActive((shown & Widgets.Palette) != 0);
        nailCutterUI?.SetActive((shown & Widgets.Cutter) != 0);
        nailRemoverUi?.SetActive((shown & Widgets.Remover) != 0);
        nailFilerUi?.SetActive((shown & Widgets.Filer) != 0);
        nailShapeSelctionUi?.GameObject.SetActive((shown & Widgets.Shapes) != 0);
        nailSprinkleSelectionUi?.GameObject.SetActive((shown & Widgets.Sprinkles) != 0);
    }

    /// <summary>
    /// Inactive children are searched too, so a widget component that is still switched off is
    /// found and begun.
    /// </summary>
    private static void BeginWidget(GameObject? widget) => widget?.GetComponentInChildren<IActivityWidget>(includeInactive: true)?.BeginActivity();

    private static void RestartSlideIn(Util.TweenPosition? slide)
    {
        if (slide == null) return;
        // Without the reset, a slide that had already reached its end would have nothing left to
        // play.
        slide.ResetToBeginning();
        slide.PlayForward();
    }

    private void TurnOffProgressBar() => gameProgressBar?.ToggleOffProgressBarUi(false);

    /// <summary>
    /// Without a manager the index counts as 0, so the activity is treated as the first.
    /// </summary>
    private bool IsFirstActivity => (_manager?.CustomerRequestIndex ?? 0) == 0;

    private static void DestroyChildren(Transform? parent)
    {
        if (parent == null) return;
        // Going from the last child down keeps the remaining indexes valid even if a destroyed
        // child leaves its parent at once; hiding it first takes it off screen even if it does
        // not.
        for (int i = parent.ChildCount - 1; i >= 0; i--)
        {
            var child = parent.GetChild(i).GameObject;
            child.SetActive(false);
            child.World?.Destroy(child);
        }
    }
}
