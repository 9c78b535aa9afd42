using Lacquer.Engine.Diagnostics;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Core.LevelGen;
using Lacquer.Game.Core.Records;
using Lacquer.Game.Painting;

namespace Lacquer.Game.Core;

// Walking the activity list.
public sealed partial class GameManager
{
    public const string NailCutterToolName = "NailCutter";
    public const string NailPolishToolName = "NailPolish";
    public const string NailSprinklesToolName = "NailSprinkles";

    /// <summary>The activity being played, or null before play and after the last one.</summary>
    public ToolData? CurrentActivity =>
        customerData != null && _customerRequestIndex < customerData.CustomerToolRequests.Count ? customerData.CustomerToolRequests[_customerRequestIndex] : null;

    /// <summary>Play was pressed: starts the first activity.</summary>
    public void StartGameActivity()
    {
        // A finished level waits for the next load; playing it again could never end.
        if (customerData == null || _levelFinishing) return;
        if (customerData.CustomerToolRequests.Count == 0)
        {
            Log.Error("Add Some Activities in Customer");
            return;
        }
        _customerRequestIndex = 0;
        switch (customerData.levelType)
        {
            case GameEnums.LevelType.NailArt: StartNailArtAcitvity(); break;
            case GameEnums.LevelType.Custom: StartSalonActivity(); break;
        }
    }

    /// <summary>First step of a nail-art level; the panel's done button drives the rest.</summary>
    public void StartNailArtAcitvity()
    {
        UiManager.Instance.RaiseOnActivityStarted(customerData!.CustomerToolRequests[0], currentCustomerNo);
        NailSet?.SetNailSetAccordingToNailArtLevel();
    }

    /// <summary>Starts the activity at the current index: the old tool goes out, the new one (if it comes now) flies in.</summary>
    public void StartSalonActivity()
    {
        var activity = CurrentActivity;
        if (activity == null) return;
        if (customerToolRequest != null)
        {
            failToPerformActivityCorrectly = false;
            SetToolInteractable(false);
            MakeToolGoOutsideScreen(last: false);
        }
        if (activity.currentActivityType == ActivityType.NailCutting
            || (activity.currentActivityType == ActivityType.NailFiling && !customerData!.HasToolDataNamed(NailCutterToolName)))
        {
            // The tool comes once the shape is chosen.
            UiManager.Instance.RaiseOnActivityStarted(activity, currentCustomerNo);
            return;
        }
        ForgetTool();
        if (SpawnsToolAtStart(activity)) SpawnTool(activity);
        UiManager.Instance.RaiseOnActivityStarted(activity, currentCustomerNo);
        BringCurrentToolIn(activity, configureNailSet: true);
    }

    /// <summary>A shape was chosen: the nail set of that shape replaces the current one and the activity's tool comes in.</summary>
    public void SelectTheNailShapeModelsOnHands(NailArtData shape)
    {
        var activity = CurrentActivity;
        if (nailSetSpawnPoint == null || customerData == null || activity == null) return;
        var template = FindShape(shape.Identifier)?.nailTemplate;
        if (template == null)
        {
            Log.Error($"no nail set for the shape \"{shape.Identifier}\"; keeping the current one");
            return;
        }
        for (int i = nailSetSpawnPoint.Children.Count - 1; i >= 0; i--) World.Destroy(nailSetSpawnPoint.Children[i].GameObject);
        nailSetSpawned = SpawnAtAnchor(template);
        var nailSet = NailSet;
        nailSet?.SetNailSetAccordingToNailArtLevel();
        nailSet?.RefreshNailSetAsPerActivities(customerData.CustomerToolRequests);
        ReplaceTool(activity);
        BringCurrentToolIn(activity, configureNailSet: true);
    }

    /// <summary>The first colour was chosen: the painting tool comes in.</summary>
    public void StartBasePaintingWithTool()
    {
        var activity = CurrentActivity;
        if (activity == null || _levelFinishing) return;
        // With the palette always on the tool is already out; a second one would be left behind.
        if (customerToolRequest != null) return;
        SpawnTool(activity);
        BringCurrentToolIn(activity, configureNailSet: false);
    }

    /// <summary>The current activity finished: the next one starts, or the level ends (after an offer when one is due).</summary>
    public void StartNextActivity()
    {
        var finished = CurrentActivity;
        if (finished == null || _levelFinishing)
        {
            Log.Warning($"an activity finish was reported with no activity running (level {currentCustomerNo}); ignored");
            return;
        }
        Sounds.Play(activityCompleteSound);
        UiManager.Instance.RaiseOnActivityCompleted(finished);
        _customerRequestIndex++;
        if (_customerRequestIndex < customerData!.CustomerToolRequests.Count)
        {
            StartSalonActivity();
            return;
        }
        _levelFinishing = true;
        if (OffersDecoration()) OpenOffer(nameof(ShowDecorationUI), ShowDecorationUI, UiManager.Instance.RaiseOnDecorationUIShow);
        else if (OffersSprinkles()) OpenOffer(nameof(ShowSprinklesUI), ShowSprinklesUI, UiManager.Instance.RaiseOnSprinklesUIShow);
        else
        {
            UiManager.Instance.RaiseOnAllActivitiesFinished();
            MakeToolGoOutsideScreen(last: true);
        }
    }

    /// <summary>Painting is complete and waits for the done button.</summary>
    public void WaitForActivityToFinishByUser() => UiManager.Instance.RaiseOnActivityCompletedButWait();

    private bool SpawnsToolAtStart(ToolData activity)
    {
        int mode = Settings.ColorPanelMode();
        // An unknown palette mode would leave painting without a tool and the level unfinishable.
        if (mode is not (0 or 1 or 2)) mode = 1;
        if (mode != 0) return true;
        return activity.currentActivityType is not (ActivityType.NailPainting or ActivityType.NailArtBasePaint or ActivityType.NailArt_StencilSelection);
    }

    private NailShapeData? FindShape(string identifier)
    {
        var data = LevelGenerationSystem.Instance.Data;
        var shapes = data != null ? data.NailShapes : (IEnumerable<NailShapeData>)LevelGenerationSystem.Instance.nailShapesAvailable;
        foreach (var shape in shapes)
            if (string.Equals(shape.nailName, identifier, StringComparison.Ordinal)) return shape;
        return null;
    }

    private bool OffersDecoration() =>
        currentCustomerNo >= Settings.DecorationItemsMinLevel()
        && customerData!.HasToolDataNamed(NailPolishToolName)
        && nailDecorationDatabase is { nailDecorations.Length: > 0 };

    private bool OffersSprinkles() =>
        (ToolUnlocks ?? EveryToolUnlocked.Instance).UnlockLevelOf(NailSprinklesToolName) < currentCustomerNo
        && customerData!.HasToolDataNamed(NailPolishToolName);
}
