/*
 * Plays authored levels through LevelFlow to check that filing and cutting wait for a nail shape
 * before their tool arrives, and that a tool on its way out stays gone. Each test searches for its
 * level by the customer's tool requests, then drives the manager by raising its events in playing
 * order. Results are read from nailSetSpawned, customerToolRequest and previousTool, which change
 * as those events come in.
 */
using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Records;
using Lacquer.Game.Painting;

namespace Lacquer.Game.Tests.Flow;

public class ShapeFirstTests
{
    /// <summary>
    /// SequenceEqual compares order and number as well, so a customer asking for these tools plus
    /// one more does not match.
    /// </summary>
    private static bool Names(CustomerData c, params string[] tools) =>
        c.levelType == GameEnums.LevelType.Custom && c.CustomerToolRequests.Select(t => t.ToolName).SequenceEqual(tools);

    [Fact]
    public void Filing_without_cutting_waits_for_the_shape_and_the_filer_lines_up_with_the_guide()
    {
        // Without a cutter in the level the filer is the first to need a shape, so filing itself
        // must wait for the choice.
        int level = LevelFlow.FirstAuthoredLevel(c => c.CustomerToolRequests.Count > 0 && c.CustomerToolRequests[0].ToolName == "NailFiler" && !c.HasToolDataNamed("NailCutter"));
        using var flow = new LevelFlow(level);
        flow.Hub.RaiseOnPlayLevelButtonPress();
        Assert.Equal("OnActivityStarted:NailFiler", flow.Names[^1]);
        Assert.Null(flow.Manager.customerToolRequest);

        // Taken before the shape change, which puts a new set in nailSetSpawned.
        var oldSet = flow.Manager.nailSetSpawned!;
        flow.Manager.RaiseOnNailShapeChanged(new NailArtData { Identifier = "Square" });
        var newSet = flow.Manager.nailSetSpawned!;
        Assert.Equal("NailSet_Square", newSet.Name);
        Assert.Same(flow.Manager.nailSetSpawnPoint, newSet.Transform.Parent);
        Assert.Equal(new[] { "nail-art", "refresh", "configure:NailFiler" }, newSet.GetComponent<TestNailSet>()!.Calls);
        Assert.NotNull(flow.Manager.customerToolRequest);

        var guide = flow.World.Create("FilingGuide0").Transform;
        // The guide stands away from the origin and is turned 0.5 radians, so a filer left in a
        // default pose fails both distance checks.
        guide.Position = new Vector3(0.3f, 9.1f, -8.8f);
        guide.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
        newSet.GetComponent<TestNailSet>()!.Guide = guide;
        flow.Manager.RaiseOnCameraFocusedOnHand();
        var filer = flow.Tool!;
        Assert.True(flow.RunUntil(() => filer.IsInteractable));
        Assert.True(Vector3.Distance(guide.Position, filer.Transform.Position) < 1e-4f);
        Assert.True(Vector3.Distance(guide.Forward, filer.Transform.Forward) < 1e-4f);
        // The local still holds a reference, so the object's own == must report the destroyed
        // state.
        Assert.True(oldSet == null, "the nail set of the old shape is destroyed");
    }

    [Fact]
    public void A_tool_sent_out_before_cutting_does_not_come_back_on_a_second_camera_focus()
    {
        int level = LevelFlow.FirstAuthoredLevel(c => c.CustomerToolRequests.Count == 2 && c.CustomerToolRequests[1].ToolName == "NailCutter" && c.CustomerToolRequests[0].ToolName != "NailFiler");
        using var flow = new LevelFlow(level);
        flow.Play();
        flow.FinishCurrentActivity();
        var outgoing = flow.Manager.previousTool!;
        Assert.Null(flow.Manager.customerToolRequest);
        // The second focus comes half a second into the old tool's way out; by 1.1 seconds in
        // total it must be gone.
        flow.RunSeconds(0.5f);
        flow.Manager.RaiseOnCameraFocusedOnHand();
        flow.RunSeconds(0.6f);
        Assert.True(outgoing == null, "the old tool finished its way out and is gone");
        Assert.Null(flow.Manager.customerToolRequest);
    }

    [Fact]
    public void Cutting_brings_its_tool_once_the_shape_is_chosen()
    {
        int level = LevelFlow.FirstAuthoredLevel(c => Names(c, "NailCutter") || (c.CustomerToolRequests.Count > 0 && c.CustomerToolRequests[0].ToolName == "NailCutter"));
        using var flow = new LevelFlow(level);
        flow.Play();
        Assert.Null(flow.Manager.customerToolRequest);
        flow.FinishCurrentActivity();
        // First on the filtered log shows that no other activity completed ahead of the cutting.
        Assert.Equal("OnActivityCompleted:NailCutter", flow.Names.First(n => n.StartsWith("OnActivityCompleted")));
        Assert.Equal("NailSet_Square", flow.Manager.nailSetSpawned!.Name);
    }
}
