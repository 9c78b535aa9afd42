using Lacquer.Engine.Diagnostics;
using Lacquer.Engine.Rendering;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Records;

namespace Lacquer.Game.Activities.NailSets;

// Setting a set up for a customer's activity list, for a replacement shape and for each activity.
public sealed partial class NailSet
{
    public const string MissingMarkingMessage = "You have missed to find any marking mesh render";

    /// <summary>Fresh set for a newly arrived customer: the layers the whole list asks for and the nails' first look.</summary>
    public void CheckIfAnythingToDoForFirstTimeInNailSet(IReadOnlyList<ToolData> activities)
    {
        ShowOnlyDummyNails();
        var first = FirstOfRemovalAndBuffing(activities);
        bool lookChosen = false;
        foreach (var activity in activities)
        {
            switch (activity.currentActivityType)
            {
                case ActivityType.NailPaintRemoving:
                    ShowInsteadOfPaintable(NailLayer.RemovableBase);
                    if (first == ActivityType.NailPaintRemoving && PickWornOffTexture() is { } wornOff) lookChosen = WearChosenLook(wornOff);
                    else if (!lookChosen) WearOnDummyNail(nailCleanTexture, announce: false);
                    break;
                case ActivityType.NailBuffer:
                    ShowInsteadOfPaintable(NailLayer.BufferBase);
                    lookChosen |= WearBeforeBuffing(first == ActivityType.NailBuffer, lookChosen);
                    break;
                default:
                    ShowLayerAskedFor(activity.currentActivityType);
                    break;
            }
        }
    }

    /// <summary>Nail-art state: only the bare nails and the paintable surfaces are shown.</summary>
    public void SetNailSetAccordingToNailArtLevel()
    {
        foreach (var entry in nailSetList)
            entry.NailLayerObjectReference?.SetActive(entry.NailLayer is NailLayer.DummyNail or NailLayer.PaintableBase);
    }

    /// <summary>A set that replaced the old one after a shape choice: the layers the list asks for, the old look carried over.</summary>
    public void RefreshNailSetAsPerActivities(IReadOnlyList<ToolData> activities)
    {
        ShowOnlyDummyNails();
        int lastFiling = LastIndexOf(activities, ActivityType.NailFiling);
        int lastBuffing = LastIndexOf(activities, ActivityType.NailBuffer);
        int lastCutting = LastIndexOf(activities, ActivityType.NailCutting);
        int lastRemoval = LastIndexOf(activities, ActivityType.NailPaintRemoving);
        bool lookChosen = false;
        for (int k = 0; k < activities.Count; k++)
        {
            switch (activities[k].currentActivityType)
            {
                case ActivityType.CuticleRemoving:
                    TurnOnLayer(NailLayer.CuticleLayer);
                    // Work on the cuticles counts like cutting for the looks below.
                    lastCutting = k;
                    break;
                case ActivityType.NailPaintRemoving:
                    ShowInsteadOfPaintable(NailLayer.RemovableBase);
                    bool shapedFirst = (lastFiling != -1 && lastFiling < lastRemoval) || (lastCutting != -1 && lastCutting < lastRemoval);
                    if (shapedFirst && OriginalWornOffTexture != null) lookChosen = WearChosenLook(OriginalWornOffTexture);
                    else if (!lookChosen) WearOnDummyNail(nailCleanTexture, announce: false);
                    break;
                case ActivityType.NailBuffer:
                    ShowInsteadOfPaintable(NailLayer.BufferBase);
                    lookChosen |= WearBeforeBuffing(lastCutting < lastBuffing, lookChosen);
                    break;
                default:
                    ShowLayerAskedFor(activities[k].currentActivityType);
                    break;
            }
        }
    }

    /// <summary>Before an activity starts: its own layer, and the marking overlay for cutting and filing.</summary>
    public void ConfigureNailSetForActivity(ToolData activity, IReadOnlyList<ToolData> activities)
    {
        var type = activity.currentActivityType;
        if (OwnLayer(type) is { } layer) TurnOnLayer(layer);
        bool marks = type is ActivityType.NailFiling or ActivityType.NailCutting;
        var marking = FirstRenderer(NailLayer.MarkingLayer);
        if (marking == null)
        {
            // Sets without a marking layer are fine for every other activity.
            if (marks) Log.Error(MissingMarkingMessage);
            return;
        }
        First(NailLayer.MarkingLayer)!.SetActive(marks);
        if (marks && markingTextures.TryGetValue(activity.TextureToUseForMarking, out var texture)) marking.SharedMaterial.Texture = texture;
    }

    public static NailLayer? OwnLayer(ActivityType activity) => activity switch
    {
        ActivityType.NailPainting => NailLayer.PaintableBase,
        ActivityType.NailPaintRemoving => NailLayer.RemovableBase,
        ActivityType.NailFiling => NailLayer.FilingLayer,
        ActivityType.NailCutting => NailLayer.CuttingLayer,
        ActivityType.CuticleRemoving => NailLayer.CuticleLayer,
        ActivityType.NailBuffer => NailLayer.BufferBase,
        _ => null,
    };

    private void ShowLayerAskedFor(ActivityType activity)
    {
        if (activity is ActivityType.CuticleRemoving or ActivityType.NailFiling or ActivityType.NailCutting) TurnOnLayer(OwnLayer(activity)!.Value);
    }

    private void ShowInsteadOfPaintable(NailLayer layer)
    {
        TurnOnLayer(layer);
        TurnOffLayer(NailLayer.PaintableBase);
    }

    private static ActivityType? FirstOfRemovalAndBuffing(IReadOnlyList<ToolData> activities)
    {
        foreach (var activity in activities)
            if (activity.currentActivityType is ActivityType.NailPaintRemoving or ActivityType.NailBuffer) return activity.currentActivityType;
        return null;
    }

    private static int LastIndexOf(IReadOnlyList<ToolData> activities, ActivityType type)
    {
        for (int i = activities.Count - 1; i >= 0; i--)
            if (activities[i].currentActivityType == type) return i;
        return -1;
    }

    private Texture2D? PickWornOffTexture()
    {
        if (nailWornOffTexture.Length == 0) return null;
        OriginalWornOffTexture = nailWornOffTexture[World.Random.Range(0, nailWornOffTexture.Length)];
        return OriginalWornOffTexture;
    }

    private void WearOnDummyNail(Texture2D? texture, bool announce)
    {
        if (texture == null) return;
        if (FirstRenderer(NailLayer.DummyNail) is { } dummy) dummy.SharedMaterial.Texture = texture;
        if (announce) GameManager.InstanceIfAny?.RaiseOnWornOffTextureSelected(texture);
    }

    private bool WearChosenLook(Texture2D look)
    {
        WearOnDummyNail(look, announce: true);
        return true;
    }

    // The set's nails share one material, so a clean fallback must not wash off the look the customer arrived
    // with. The cutting and filing meshes wear the buffing look too; a set without them just skips them.
    private bool WearBeforeBuffing(bool unkempt, bool lookChosen)
    {
        var texture = unkempt ? nailUglyTexture : nailCleanTexture;
        if (unkempt || !lookChosen) WearOnDummyNail(texture, announce: unkempt);
        if (texture == null) return false;
        if (FirstRenderer(NailLayer.CuttingLayer) is { } cutting) cutting.SharedMaterial.Texture = texture;
        if (FirstRenderer(NailLayer.FilingLayer) is { } filing) filing.SharedMaterial.Texture = texture;
        return unkempt;
    }
}
