using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Core.LevelGen;
using Lacquer.Game.Core.Records;
using Lacquer.Game.Painting;

namespace Lacquer.Game.Core.Level;

/// <summary>
/// Walks the customer's activities one at a time: starts each (bringing its tool when it comes at once), moves on
/// when one finishes and ends the level after the last, through the offer when one is due.
/// </summary>
public sealed class ActivitySequencer
{
    private readonly GameManager _level;

    public ActivitySequencer(GameManager level) => _level = level;

    /// <summary>Index of the activity being played.</summary>
    public int Index { get; private set; }

    /// <summary>Set once the last activity has ended; later finish reports belong to no activity.</summary>
    public bool IsFinishing { get; private set; }

    /// <summary>The activity being played, or null before play and after the last one.</summary>
    public ToolData? Current =>
        _level.customerData is { } customer && Index < customer.CustomerToolRequests.Count ? customer.CustomerToolRequests[Index] : null;

    /// <summary>The filing guide the filer lines up with, while filing is the current activity.</summary>
    public Transform? FilingGuide => Current?.currentActivityType == ActivityType.NailFiling ? _level.NailSet?.FirstFilingGuidePoint : null;

    private ToolCourier Tools => _level.Tools;

    /// <summary>Play was pressed: starts the first activity.</summary>
    public void StartFirst()
    {
        var customer = _level.customerData;
        // A finished level waits for the next load; playing it again could never end. A rush hour has no
        // activities of its own: its queue starts on the same press.
        if (customer == null || IsFinishing || customer.isRushHourLevel) return;
        if (customer.CustomerToolRequests.Count == 0)
        {
            Log.Error("Add Some Activities in Customer");
            return;
        }
        Index = 0;
        switch (customer.levelType)
        {
            case GameEnums.LevelType.NailArt: StartNailArt(); break;
            case GameEnums.LevelType.Custom: StartCurrent(); break;
        }
    }

    /// <summary>First step of a nail-art level; the panel's done button drives the rest.</summary>
    public void StartNailArt()
    {
        UiManager.Instance.RaiseOnActivityStarted(_level.customerData!.CustomerToolRequests[0], _level.currentCustomerNo);
        _level.NailSet?.SetNailSetAccordingToNailArtLevel();
    }

    /// <summary>Starts the activity at the current index: the old tool goes out, the new one (if it comes now) flies in.</summary>
    public void StartCurrent()
    {
        var activity = Current;
        if (activity == null) return;
        if (Tools.Tool != null)
        {
            _level.failToPerformActivityCorrectly = false;
            Tools.SetInteractable(false);
            Tools.GoOut();
        }
        if (activity.currentActivityType == ActivityType.NailCutting
            || (activity.currentActivityType == ActivityType.NailFiling && !_level.customerData!.HasToolDataNamed(GameManager.NailCutterToolName)))
        {
            // The tool comes once the shape is chosen.
            UiManager.Instance.RaiseOnActivityStarted(activity, _level.currentCustomerNo);
            return;
        }
        Tools.Forget();
        if (SpawnsToolAtStart(activity)) Tools.Spawn(activity);
        UiManager.Instance.RaiseOnActivityStarted(activity, _level.currentCustomerNo);
        BringToolIn(activity, configureNailSet: true);
    }

    /// <summary>A shape was chosen: the nail set of that shape replaces the current one and the activity's tool comes in.</summary>
    public void ChangeShape(NailArtData shape)
    {
        var activity = Current;
        var customer = _level.customerData;
        if (_level.nailSetSpawnPoint == null || customer == null || activity == null) return;
        var template = FindShape(shape.Identifier)?.nailTemplate;
        if (template == null)
        {
            Log.Error($"no nail set for the shape \"{shape.Identifier}\"; keeping the current one");
            return;
        }
        _level.Loader.SwapNailSet(template);
        var nailSet = _level.NailSet;
        nailSet?.SetNailSetAccordingToNailArtLevel();
        nailSet?.RefreshNailSetAsPerActivities(customer.CustomerToolRequests);
        Tools.Replace(activity);
        BringToolIn(activity, configureNailSet: true);
    }

    /// <summary>The first colour was chosen: the painting tool comes in.</summary>
    public void StartBasePainting()
    {
        var activity = Current;
        if (activity == null || IsFinishing) return;
        // With the palette always on the tool is already out; a second one would be left behind.
        if (Tools.Tool != null) return;
        Tools.Spawn(activity);
        BringToolIn(activity, configureNailSet: false);
    }

    /// <summary>The current activity finished: the next one starts, or the level ends (after an offer when one is due).</summary>
    public void FinishCurrent()
    {
        var finished = Current;
        if (finished == null || IsFinishing)
        {
            Log.Warning($"an activity finish was reported with no activity running (level {_level.currentCustomerNo}); ignored");
            return;
        }
        _level.Sounds.Play(_level.activityCompleteSound);
        UiManager.Instance.RaiseOnActivityCompleted(finished);
        Index++;
        if (Index < _level.customerData!.CustomerToolRequests.Count)
        {
            StartCurrent();
            return;
        }
        IsFinishing = true;
        if (_level.Offers.TryOpen()) return;
        UiManager.Instance.RaiseOnAllActivitiesFinished();
        Tools.GoOut();
        _level.RaiseOnGameFinish();
    }

    /// <summary>The level is over: the reward screen follows after <see cref="GameManager.levelCompleteUIDelay"/> seconds.</summary>
    public void EndLevel()
    {
        Tools.IsCameraFocused = false;
        if (_level.IsInvoking(nameof(GameManager.ShowCompleteUI))) return;
        _level.Invoke(_level.ShowCompleteUI, _level.levelCompleteUIDelay, nameof(GameManager.ShowCompleteUI));
    }

    /// <summary>Back to the first activity of a level not yet played.</summary>
    public void Reset()
    {
        _level.CancelInvoke(nameof(GameManager.ShowCompleteUI));
        Index = 0;
        IsFinishing = false;
    }

    // The steps after a tool is spawned: sent in with its first colour, the nail set shown for the activity, then dragged.
    private void BringToolIn(ToolData activity, bool configureNailSet)
    {
        if (Tools.SendIn(FilingGuide, _level.nailColorsDatabase) is { } firstColor) _level.selectedColorId = firstColor;
        if (configureNailSet) _level.NailSet?.ConfigureNailSetForActivity(activity, _level.customerData!.CustomerToolRequests);
        Tools.HandTo(_level.DragController);
    }

    private bool SpawnsToolAtStart(ToolData activity)
    {
        int mode = _level.Settings.ColorPanelMode();
        // An unknown palette mode would leave painting without a tool and the level unfinishable.
        if (mode is not (0 or 1 or 2)) mode = 1;
        if (mode != 0) return true;
        return activity.currentActivityType is not (ActivityType.NailPainting or ActivityType.NailArtBasePaint or ActivityType.NailArt_StencilSelection);
    }

    private static NailShapeData? FindShape(string identifier)
    {
        var data = LevelGenerationSystem.Instance.Data;
        var shapes = data != null ? data.NailShapes : (IEnumerable<NailShapeData>)LevelGenerationSystem.Instance.nailShapesAvailable;
        foreach (var shape in shapes)
            if (string.Equals(shape.nailName, identifier, StringComparison.Ordinal)) return shape;
        return null;
    }
}
