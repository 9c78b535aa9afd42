/*
 * Casts rays and spheres at a spawned hand and nail set, and cuts nails with the clipper's
 * geometry, to show that the models fit what the activities look for. The constructor starts a
 * host, places the hand at its rest position, hangs a stiletto set from the hand's spawn point and
 * steps once. xUnit makes a new instance for each test, so hidden layers or changed meshes do not
 * leak into the next one. The casts use a mask of one layer, so other parts in the way are
 * ignored.
 */
using System.Numerics;
using Lacquer.Content.Materials;
using Lacquer.Content.Models;
using Lacquer.Engine.Core;
using Lacquer.Engine.Hosting;
using Lacquer.Engine.Meshes;
using Lacquer.Engine.Meshes.Slicing;
using Lacquer.Engine.Physics;
using Lacquer.Engine.Rendering;
using Lacquer.Game.Core;
using static Lacquer.Game.Tests.Content.ContentFixture;

namespace Lacquer.Game.Tests.Content;

/// <summary>The hand and a nail set in a live world, probed the way the activities probe them.</summary>
public sealed class NailProbeTests : IDisposable
{
    private readonly GameHost _host = new();
    private readonly GameObject _hand;
    private readonly GameObject _set;

    public NailProbeTests()
    {
        _host.World.Logger.EchoToStandardError = false;
        _hand = _host.World.Instantiate(HandModel.Build(Palette.SkinTones[3], Labels), SalonPoints.HandRest, Quaternion.Identity);
        // The set becomes a child of the hand's spawn point, so it takes its place in the world
        // from the hand.
        _set = _host.World.Instantiate(NailSetModel.Build(NailShape.Stiletto, Labels).Root, _hand.Transform.Find(HandModel.NailSpawnPointName));
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    private static int Mask(int layer) => GameConstants.GameLayers.MaskOf(layer);

    [Fact]
    public void Filing_guide_points_find_the_filing_mesh_just_ahead_of_them()
    {
        foreach (var point in _set.Transform.Find(NailSetModel.FilingGuide)!.Children)
        {
            // The cast reaches 200 units although only 3 are accepted, so a guide point that is
            // too far off fails on its distance and one that faces the wrong way fails on the
            // miss.
            Assert.True(Physics.SphereCast(point.Position, 0.1f, point.Forward, out var hit, 200f, Mask(GameConstants.GameLayers.NailInteractablePartLayer)),
                $"filing point {point.GameObject.Name} finds no nail");
            Assert.Equal("FilingNails", hit.GameObject.Name);
            Assert.InRange(hit.Distance, 0f, 3f);
        }
    }

    [Fact]
    public void A_tip_above_any_nail_finds_the_always_shown_plate_with_its_texture_coordinate()
    {
        // Hides the layers that an activity may have removed, so the hit has to come from the
        // plate that stays.
        foreach (var layer in new[] { NailSetModel.PaintableBase, NailSetModel.RemovableBase, NailSetModel.BufferBase, NailSetModel.CuttingLayer })
            _set.Transform.Find(layer)!.GameObject.SetActive(false);
        // A step runs after the layers are switched off and before the casts.
        _host.Step();
        foreach (var finger in Enum.GetValues<Finger>())
        {
            var plate = _set.Transform.Find(NailSetModel.DummyNail)!.Find(NailSetModel.NailName(finger))!;
            var centre = plate.TransformPoint(plate.GameObject.GetComponent<MeshRenderer>()!.Mesh!.Bounds.Center);
            // Starts 3 units out along the plate's own up and looks back, because the nails are
            // tilted and a straight drop could miss the plate's middle.
            Assert.True(Physics.SphereCast(centre + plate.Up * 3f, 0.1f, -plate.Up, out var hit, 10f, Mask(GameConstants.GameLayers.PaintableNailLayer)),
                $"no plate under a tip over the {finger} nail");
            Assert.Same(plate.GameObject, hit.GameObject);
            // The coordinate must lie within 0 to 1, where a hit can be turned into a place on the
            // nail's texture.
            Assert.InRange(hit.TextureCoord.X, 0f, 1f);
            Assert.InRange(hit.TextureCoord.Y, 0f, 1f);
        }
    }

    [Fact]
    public void The_skin_fold_behind_each_cuticle_is_on_the_edge_layer_and_hair_lies_on_the_back_of_the_hand()
    {
        foreach (var edge in _set.Transform.Find(NailSetModel.NailEdges)!.Children)
        {
            // A little off the middle: the collider's mesh has a vertex right on the middle line.
            var fold = edge.TransformPoint(edge.GameObject.GetComponent<MeshCollider>()!.Mesh!.Bounds.Center + new Vector3(0.13f, 0f, 0f));
            Assert.True(Physics.Raycast(fold + edge.Up * 5f, -edge.Up, out var hit, 10f, Mask(GameConstants.GameLayers.NailEdgeLayer)));
            Assert.Equal(GameConstants.GameLayers.NailEdgeLayer, hit.GameObject.Layer);
        }
        // The probe starts 8 units over the hand's rest position, which is where the first hair
        // patch is expected.
        var over = SalonPoints.HandRest + new Vector3(0f, 8f, 0f);
        Assert.True(Physics.SphereCast(over, 0.25f, -Vector3.UnitY, out var hair, 10f, Mask(GameConstants.GameLayers.HairAreaLayer)));
        Assert.Equal(HandModel.HairPatchNames[0], hair.GameObject.Name);
    }

    [Theory]
    [InlineData(12)]
    [InlineData(15)]
    public void Sprinkle_drop_points_land_on_the_nails_just_above_the_polish(int count)
    {
        var points = NailSetModel.DropPoints(NailShape.Stiletto, count);
        // Repeats are dropped before counting, so 15 points with two alike count as 14 and fail.
        Assert.Equal(count, points.Distinct().Count());
        foreach (var point in points)
        {
            // Drop points are relative to the hand, so the rest position is added to reach the
            // world.
            var world = SalonPoints.HandRest + point;
            Assert.True(Physics.Raycast(world, -Vector3.UnitY, out var hit, 1f, Mask(GameConstants.GameLayers.PaintableNailLayer)),
                $"drop point {point} is not over a nail");
            // A point may float at most 0.3 above the polish. The ray itself reaches 1, which
            // tells a point that is too high from one beside the nail.
            Assert.InRange(hit.Distance, 0f, 0.3f);
        }
    }

    // A piece turned to its drop point's up must lie along the nail there: looking back down that up, the nail is
    // right below, also near the curled sides, where a piece held level would stand off the edge.
    [Theory]
    [InlineData(5)]
    [InlineData(15)]
    public void Sprinkle_drop_poses_face_out_of_the_nail_where_they_lie(int count)
    {
        foreach (var (point, up) in NailSetModel.DropPoses(NailShape.Stiletto, count))
        {
            var world = SalonPoints.HandRest + point;
            // The up must have unit length, since the start of the ray and the distances below are
            // measured in it.
            Assert.InRange(up.Length(), 0.999f, 1.001f);
            Assert.True(Physics.Raycast(world + up * 0.5f, -up, out var hit, 1f, Mask(GameConstants.GameLayers.PaintableNailLayer)), $"no nail under {point} along {up}");
            // The ray starts 0.5 out from the point, so a hit at 0.5 lies exactly on it. The range
            // lets the point sit up to 0.05 under the surface or 0.1 above it.
            Assert.InRange(hit.Distance, 0.45f, 0.6f);
            // A dot product above 0.95 keeps the piece within about 18 degrees of the nail's
            // normal.
            Assert.True(Vector3.Dot(hit.Normal, up) > 0.95f, $"at {point} the nail faces {hit.Normal}, the piece {up}");
        }
    }

    [Fact]
    public void Each_spawned_set_cuts_and_wears_its_own_meshes()
    {
        var template = NailSetModel.Build(NailShape.Square, Labels).Root;
        var first = _host.World.Instantiate(template);
        var second = _host.World.Instantiate(template);
        _host.Step();
        // Looks at one mesh from the filing layer and one from the cutting layer, as both kinds
        // are reshaped during play.
        foreach (var (layer, name) in new[] { (NailSetModel.FilingLayer, "FilingNails"), (NailSetModel.CuttingLayer, NailSetModel.NailName(Finger.Index)) })
        {
            var inFirst = first.Transform.Find(layer)!.Find(name)!.GameObject;
            var inSecond = second.Transform.Find(layer)!.Find(name)!.GameObject;
            var inTemplate = template.Transform.Find(layer)!.Find(name)!.GameObject;
            var worn = inFirst.GetComponent<MeshRenderer>()!.Mesh!;
            // Moves a vertex in place. If the sets shared vertex data, the same change would show
            // up in the second set, even with two different mesh objects.
            worn.Vertices[0] += new Vector3(0f, -1f, 0f);
            Assert.NotSame(worn, inSecond.GetComponent<MeshRenderer>()!.Mesh);
            Assert.NotSame(worn, inTemplate.GetComponent<MeshRenderer>()!.Mesh);
            // Renderer and collider of one nail must hold the same mesh, or tools would touch a
            // shape other than the one drawn.
            Assert.Same(worn, inFirst.GetComponent<MeshCollider>()!.Mesh);
            Assert.NotEqual(worn.Vertices[0], inSecond.GetComponent<MeshRenderer>()!.Mesh!.Vertices[0]);
        }
    }

    [Fact]
    public void A_clipper_bite_at_each_guide_point_leaves_the_bigger_part_on_the_finger()
    {
        // The clipper is built but not spawned, so the positions of its points are relative to its
        // own root and can be carried to each guide point by a matrix.
        var clipper = ToolModels.Clipper(Labels);
        var cutter = new MeshCutter();
        var guide = _set.Transform.Find(NailSetModel.CuttingGuide)!;
        for (int k = 0; k < guide.ChildCount; k++)
        {
            var point = guide.GetChild(k);
            // Rotation comes first and translation second, because System.Numerics multiplies row
            // vectors. The other way round, the guide's position would be rotated as well.
            var pose = Matrix4x4.CreateFromQuaternion(point.Rotation) * Matrix4x4.CreateTranslation(point.Position);
            var a = Vector3.Transform(Child(clipper, ToolModels.PointAName).Transform.Position, pose);
            var b = Vector3.Transform(Child(clipper, ToolModels.PointBName).Transform.Position, pose);
            // TransformNormal leaves the translation out, as a direction must only be turned.
            var depth = Vector3.TransformNormal(Child(clipper, ToolModels.PointAName).Transform.Forward, pose);
            // The cut holds both the line from a to b and the clipper's depth direction, so its
            // normal is their cross product. It needs the two not to be parallel.
            var normal = Vector3.Normalize(Vector3.Cross(depth, Vector3.Normalize(b - a)));

            // Guide point k belongs to the finger at WorkOrder[k], so the guide's children and the
            // work order must stay in the same sequence.
            var nail = _set.Transform.Find(NailSetModel.CuttingLayer)!.Find(NailSetModel.NailName(NailSetModel.WorkOrder[k]))!;
            // Mesh vertices are in the nail's local space, so the plane's normal and point are
            // taken there before cutting.
            var localNormal = Vector3.Normalize(nail.InverseTransformDirection(normal));
            var localPoint = nail.InverseTransformPoint(a);
            var mesh = nail.GameObject.GetComponent<MeshRenderer>()!.Mesh!;
            // The plane passes through localPoint because its D is minus the dot product. With
            // normal (0, 0, 1) and point (0, 0, 2), D is -2 and the nail's origin evaluates to -2,
            // on the negative side.
            Assert.True(cutter.SliceMesh(mesh, new Plane(localNormal, -Vector3.Dot(localNormal, localPoint))), $"bite {k} misses its nail");
            float positive = MeshMeasure.SurfaceArea(cutter.PositivePart.Vertices, cutter.PositivePart.Triangles);
            float negative = MeshMeasure.SurfaceArea(cutter.NegativePart.Vertices, cutter.NegativePart.Triangles);
            // The part on the cuticle's side of the cut stays: it must be the bigger one.
            bool baseIsPositive = Vector3.Dot(localNormal, Vector3.Zero - localPoint) > 0f;
            // The nail's local origin marks the cuticle's side. In the example above the dot
            // product is -2, so the negative part stays on the finger and must have the larger
            // surface.
            Assert.True(baseIsPositive ? positive > negative : negative > positive, $"bite {k} throws away the bigger part");
        }
    }
}
