/*
 * Checks what one bite of the clipper does to the nail meshes and to the piece it throws off. Each
 * test builds its own CuttingStage, gets the blade ends and depth for a guide position and passes
 * them straight to the slicer. The results are read from the manager's piece count and from the
 * meshes before and after the cut.
 */
using System.Numerics;
using Lacquer.Content.Models;
using Lacquer.Engine.Meshes;
using Lacquer.Engine.Physics;
using Lacquer.Game.Core;

namespace Lacquer.Game.Tests.Cutting;

public class SliceTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void A_bite_leaves_the_nail_and_a_thrown_piece_both_closed_and_the_piece_goes_when_cutting_ends(int point)
    {
        using var stage = new CuttingStage();
        // Guide positions follow the work order, so the position has to be mapped to a finger
        // before its nail can be looked up.
        var finger = NailSetModel.WorkOrder[point];
        var nail = stage.Nail((int)finger);
        // Measured before the cut, as the nail's mesh is different afterwards.
        float before = MeshMeasure.SurfaceArea(CuttingStage.MeshOf(nail));
        var (start, end, depth) = stage.BladesAt(stage.Guide.GetChild(point));

        stage.Slicer.SliceMesh(start, end, depth);

        Assert.Equal(1, stage.Manager.PieceCount);
        var piece = stage.Manager.ObjectContainer!.GetChild(0).GameObject;
        var kept = CuttingStage.MeshOf(nail);
        var thrown = CuttingStage.MeshOf(piece);
        Assert.True(CuttingStage.IsClosed(kept), "the nail stays a closed solid");
        Assert.True(CuttingStage.IsClosed(thrown), "the piece is a closed solid");
        float keptArea = MeshMeasure.SurfaceArea(kept);
        float thrownArea = MeshMeasure.SurfaceArea(thrown);
        // Closing the cut adds surface to the nail, yet the bite must take away more than that, so
        // the kept area still has to shrink.
        Assert.True(keptArea > thrownArea && keptArea < before, $"kept {keptArea}, thrown {thrownArea}, before {before}");
        Assert.Equal(GameConstants.GameTags.Untagged, piece.Tag);
        Assert.Equal(GameConstants.GameLayers.IgnoreRaycastLayer, piece.Layer);
        var body = piece.GetComponent<Rigidbody>()!;
        Assert.False(body.IsKinematic);
        Assert.Equal(RigidbodyConstraints.FreezeRotation, body.Constraints);

        var startAt = piece.Transform.Position;
        // The piece needs simulated time to move; right after the cut it has only been set up as a
        // free body.
        stage.Host.RunSeconds(0.3f);
        Assert.True(Vector3.Distance(piece.Transform.Position, startAt) > 0.01f, "the piece flies off");

        stage.Manager.RemovePieces();
        stage.Host.Step();
        // The local still refers to the object, so this holds only through GameObject's own
        // equality, which treats a destroyed object as null.
        Assert.True(piece == null, "the piece left the scene");
        Assert.Equal(0, stage.Manager.PieceCount);
    }

    // Blades one nail over from their position still lie on the nail's infinite plane for the other nails; only
    // the nail the blades reach is cut.
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(40f, 0)]
    public void Only_the_nail_under_the_blades_is_cut(float sideways, int expectedPieces)
    {
        using var stage = new CuttingStage();
        var before = new int[5];
        // A cut changes the vertex count, which makes the count a cheap sign of which nails were
        // touched.
        for (int f = 0; f < 5; f++) before[f] = CuttingStage.MeshOf(stage.Nail(f)).VertexCount;
        var point = stage.Guide.GetChild(2);
        // The offset runs along the guide position's own sideways axis, turned into world space,
        // because BladesAt adds its shift there.
        var (start, end, depth) = stage.BladesAt(point, Vector3.Transform(Vector3.UnitX, point.Rotation) * sideways);

        stage.Slicer.SliceMesh(start, end, depth);

        Assert.Equal(expectedPieces, stage.Manager.PieceCount);
        int changed = 0;
        for (int f = 0; f < 5; f++)
            if (CuttingStage.MeshOf(stage.Nail(f)).VertexCount != before[f]) changed++;
        Assert.Equal(expectedPieces, changed);
    }

    [Fact]
    public void Every_guide_position_cuts_its_own_nail_once()
    {
        using var stage = new CuttingStage();
        for (int k = 0; k < stage.Guide.ChildCount; k++)
        {
            var (start, end, depth) = stage.BladesAt(stage.Guide.GetChild(k));
            stage.Slicer.SliceMesh(start, end, depth);
            // Pieces from earlier bites stay in the container, so position k must bring the count
            // to k + 1. A miss or a second nail cut by the same bite would break the sequence.
            Assert.Equal(k + 1, stage.Manager.PieceCount);
        }
    }
}
