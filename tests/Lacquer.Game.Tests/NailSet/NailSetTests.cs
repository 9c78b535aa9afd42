/*
 * Checks which layers a nail set shows, and which textures they wear, as a customer's list of
 * activities is worked through. Each test makes a NailSetStage, spawns sets from its template and
 * drives them by direct calls and by activity events on the stage's hub. Shown reads the visible
 * layers and Wears the texture of one layer. A fresh set goes through
 * CheckIfAnythingToDoForFirstTimeInNailSet, while a replacement goes through
 * RefreshNailSetAsPerActivities. The worn-off look is kept per game world, and a replacement set
 * takes it over.
 */
using Lacquer.Game.Activities.NailSets;
using Lacquer.Game.Core;
using static Lacquer.Game.Core.ActivityType;
using static Lacquer.Game.Core.NailLayer;
using static Lacquer.Game.Tests.NailSets.NailSetStage;

namespace Lacquer.Game.Tests.NailSets;

// One class: the worn-off texture of the current customer is shared by every nail set.
public class NailSetTests
{
    /// <summary>
    /// Painting adds no layer of its own to a fresh set: [NailPainting] shows the same bare nails
    /// as an empty list, since PaintableBase comes only later.
    /// </summary>
    public static TheoryData<ActivityType[], NailLayer[]> FreshSets => new()
    {
        { [], [DummyNail] },
        { [NailPainting], [DummyNail] },
        { [CuticleRemoving, NailCutting, NailFiling, NailPainting], [DummyNail, CuticleLayer, CuttingLayer, FilingLayer] },
        { [NailPaintRemoving, NailPainting], [DummyNail, RemovableBase] },
        { [NailBuffer, NailPaintRemoving], [DummyNail, RemovableBase, BufferBase] },
    };

    [Theory]
    [MemberData(nameof(FreshSets))]
    public void AFreshSetShowsTheBareNailsAndTheLayersTheListAsksFor(ActivityType[] list, NailLayer[] shown)
    {
        using var stage = new NailSetStage();
        var set = stage.Spawn();
        set.CheckIfAnythingToDoForFirstTimeInNailSet(ListOf(list));
        // Both sides are compared as sorted sets, so the order of the layers in a row does not
        // matter.
        Assert.Equal(new SortedSet<NailLayer>(shown), Shown(set));
    }

    [Fact]
    public void EachActivityShowsItsLayersAndTheSetIsRestoredWhenItEnds()
    {
        using var stage = new NailSetStage();
        var set = stage.Spawn();
        var list = ListOf(CuticleRemoving, NailCutting, NailPainting);
        set.CheckIfAnythingToDoForFirstTimeInNailSet(list);

        // Each activity is set up by this call and ended by its completed event. The cutting layer
        // shows during cuticle work because cutting is still to come, so completing the cuticles
        // takes away CuticleLayer alone.
        set.ConfigureNailSetForActivity(list[0], list);
        Assert.Equal([DummyNail, CuttingLayer, CuticleLayer], Shown(set));
        stage.Hub.RaiseOnActivityCompleted(list[0]);
        Assert.Equal([DummyNail, CuttingLayer], Shown(set));

        set.ConfigureNailSetForActivity(list[1], list);
        Assert.Equal([DummyNail, CuttingLayer, MarkingLayer], Shown(set));
        Assert.Same(stage.Look.MarkingCut, Wears(set, MarkingLayer));
        // Ending the cutting hides two layers at once, the cut mesh and the marking drawn for it.
        stage.Hub.RaiseOnActivityCompleted(list[1]);
        Assert.Equal([DummyNail], Shown(set));

        set.ConfigureNailSetForActivity(list[2], list);
        stage.Hub.RaiseOnActivityStarted(list[2], 1);
        Assert.Equal([PaintableBase, DummyNail], Shown(set));
    }

    [Fact]
    public void StartingToPaintHidesTheRemovalAndBufferLayersEvenWhenTheirActivitiesWereSkipped()
    {
        using var stage = new NailSetStage();
        var set = stage.Spawn();
        var list = ListOf(NailPaintRemoving, NailBuffer, NailPainting);
        set.CheckIfAnythingToDoForFirstTimeInNailSet(list);
        // No completed event is raised for removal or buffing, so their layers can only go away
        // through the start of painting itself.
        stage.Hub.RaiseOnActivityStarted(list[2], 1);
        Assert.Equal([PaintableBase, DummyNail], Shown(set));
    }

    [Fact]
    public void RemovalFirstWearsAWornOffLookOnThisCustomersNailsOnly()
    {
        using var stage = new NailSetStage();
        // The template is kept at hand to show that the worn-off texture goes on the spawned copy;
        // written to the template, it would reach each later customer.
        var template = stage.Look.Root.GetComponent<NailSet>()!;
        var first = stage.Spawn();
        first.CheckIfAnythingToDoForFirstTimeInNailSet(ListOf(NailPaintRemoving, NailBuffer));
        var wornOff = Wears(first, DummyNail);
        // The look is one of several, so the test accepts any of WornOff and then asks that
        // OriginalWornOffTexture names the same one.
        Assert.Contains(wornOff, stage.Look.WornOff);
        Assert.Same(NailSet.OriginalWornOffTexture, wornOff);
        Assert.Same(stage.Look.Clean, Wears(template, DummyNail));

        var next = stage.Spawn();
        next.CheckIfAnythingToDoForFirstTimeInNailSet(ListOf(NailPainting));
        Assert.Same(stage.Look.Clean, Wears(next, DummyNail));
    }

    [Fact]
    public void BuffingFirstWearsTheUnkemptLookOnTheNailsAndTheirCuttingAndFilingMeshes()
    {
        using var stage = new NailSetStage();
        var set = stage.Spawn();
        // The first entry decides the look: buffing before removal gives the unkempt texture,
        // while removal before buffing, as in the test above, gives a worn-off one.
        var list = ListOf(NailBuffer, NailPaintRemoving);
        set.CheckIfAnythingToDoForFirstTimeInNailSet(list);
        Assert.Same(stage.Look.Ugly, Wears(set, DummyNail));
        Assert.Same(stage.Look.Ugly, Wears(set, CuttingLayer));
        Assert.Same(stage.Look.Ugly, Wears(set, FilingLayer));

        stage.Hub.RaiseOnActivityCompleted(list[0]);
        Assert.Same(stage.Look.Clean, Wears(set, DummyNail));
    }

    [Fact]
    public void AnotherGameRunningAtTheSameTimeKeepsItsOwnWornOffLook()
    {
        using var first = new NailSetStage();
        first.Spawn().CheckIfAnythingToDoForFirstTimeInNailSet(ListOf(NailPaintRemoving, NailBuffer));
        var chosen = NailSet.OriginalWornOffTexture;
        Assert.NotNull(chosen);

        // Making the second stage also makes its world current, so the static property now reads
        // that world's empty value. MakeCurrent on the first world brings its choice back, which
        // shows that the value was kept and not cleared.
        using var second = new NailSetStage();
        Assert.Null(NailSet.OriginalWornOffTexture);
        first.World.MakeCurrent();
        Assert.Same(chosen, NailSet.OriginalWornOffTexture);
    }

    [Fact]
    public void AReplacementSetAfterCuticleWorkCarriesTheCustomersWornOffLookOver()
    {
        using var stage = new NailSetStage();
        var arrival = stage.Spawn();
        arrival.CheckIfAnythingToDoForFirstTimeInNailSet(ListOf(NailPaintRemoving));
        var chosen = NailSet.OriginalWornOffTexture;

        var replacement = stage.Spawn();
        // This leaves the replacement ready for painting, with PaintableBase shown. The refresh
        // below must swap that for the removal and cuticle layers, and reuse the look chosen at
        // arrival instead of picking again.
        replacement.SetNailSetAccordingToNailArtLevel();
        Assert.Equal([PaintableBase, DummyNail], Shown(replacement));
        replacement.RefreshNailSetAsPerActivities(ListOf(CuticleRemoving, NailPaintRemoving));
        Assert.Equal([RemovableBase, DummyNail, CuticleLayer], Shown(replacement));
        Assert.Same(chosen, Wears(replacement, DummyNail));
    }

    [Theory]
    [InlineData(NailCutting, true)]
    [InlineData(NailFiling, true)]
    [InlineData(NailPainting, false)]
    [InlineData(CuticleRemoving, false)]
    public void ASetWithoutAMarkingLayerComplainsOnlyForCuttingAndFiling(ActivityType activity, bool complains)
    {
        using var stage = new NailSetStage();
        var set = stage.Spawn();
        // With the marking entry gone, only an activity that draws a marking has something to
        // miss, so cutting and filing log the message while painting and cuticle work stay silent.
        set.nailSetList.RemoveAll(e => e.NailLayer == MarkingLayer);
        var list = ListOf(activity);
        set.ConfigureNailSetForActivity(list[0], list);
        Assert.Equal(complains, stage.World.Logger.Contains(NailSet.MissingMarkingMessage));
    }

    [Fact]
    public void ASetWithoutCuttingAndFilingMeshesStillTakesTheBuffingLook()
    {
        using var stage = new NailSetStage();
        var set = stage.Spawn();
        // The unkempt look goes on three layers; with two of them gone, the nails must still get
        // theirs.
        set.nailSetList.RemoveAll(e => e.NailLayer is CuttingLayer or FilingLayer);
        set.CheckIfAnythingToDoForFirstTimeInNailSet(ListOf(NailBuffer));
        Assert.Same(stage.Look.Ugly, Wears(set, DummyNail));
    }

    [Fact]
    public void TheFilerLinesUpWithTheFirstPointOfTheFilingGuide()
    {
        using var stage = new NailSetStage();
        var guide = stage.Spawn().FirstFilingGuidePoint;
        Assert.NotNull(guide);
        // The point is a child of the guide, so the tag is read from its parent.
        Assert.Equal(GameConstants.GameTags.FilingGuide, guide.Parent!.GameObject.Tag);
    }
}
