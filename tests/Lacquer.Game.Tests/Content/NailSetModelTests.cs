/*
 * Builds the nail set for each choosable shape and checks the structure that activities look up by
 * name: layers, tags, colliders, guides and materials. Shapes supplies the shape names, and Build
 * turns a name back into a shape and returns the finished look. Geometry is compared with
 * HandLayout's frames in the set's own space, without a world. The last test needs a single shape,
 * since it deals with materials and textures shared across nails.
 */
using System.Numerics;
using Lacquer.Content.Models;
using Lacquer.Engine.Physics;
using Lacquer.Game.Core;
using static Lacquer.Game.Tests.Content.ContentFixture;

namespace Lacquer.Game.Tests.Content;

public class NailSetModelTests
{
    /// <summary>
    /// Passes names instead of shape objects, so each theory case carries a plain string that Build
    /// resolves again.
    /// </summary>
    public static TheoryData<string> Shapes()
    {
        var data = new TheoryData<string>();
        foreach (var shape in NailShape.Choosable) data.Add(shape.Name);
        return data;
    }

    private static NailSetLook Build(string shape) => NailSetModel.Build(NailShape.Named(shape)!, Labels);

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_layer_object_is_named_after_a_nail_layer_and_holds_five_nails(string shape)
    {
        var root = Build(shape).Root;
        foreach (string layer in NailSetModel.LayerNames)
        {
            // The parse is case-sensitive, so a layer object's name must match the enum member
            // exactly.
            Assert.True(Enum.TryParse<NailLayer>(layer, out _), $"{layer} is not a nail layer the set can map.");
            var node = Child(root, layer);
            // The filing layer has one mesh for all five nails, so there are no per-finger
            // children to look for.
            if (layer == NailSetModel.FilingLayer) continue;
            foreach (var finger in Enum.GetValues<Finger>())
            {
                string name = layer == NailSetModel.CuticleLayer ? $"Cuticle_{finger}" : NailSetModel.NailName(finger);
                Assert.NotNull(MeshOf(Child(node, name)));
            }
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Painted_old_polish_and_buffed_surfaces_cover_their_whole_texture_once(string shape)
    {
        var root = Build(shape).Root;
        foreach (string layer in new[] { NailSetModel.PaintableBase, NailSetModel.RemovableBase, NailSetModel.BufferBase })
            foreach (var finger in Enum.GetValues<Finger>())
            {
                var mesh = MeshOf(Child(Child(root, layer), NailSetModel.NailName(finger)));
                Assert.All(mesh.Uvs, uv => Assert.True(uv.X is >= 0f and <= 1f && uv.Y is >= 0f and <= 1f));
                // Together with the range check above, an area of 1 matches one full covering. Two
                // triangles of 0.5 each pass, while a layout laid twice would give 2.
                Assert.InRange(UvArea(mesh), 0.999f, 1.001f);
                // The coat faces up, out of the nail, where the brush comes from.
                float up = 0f;
                // Summing the normals tests the overall direction, so a few sideways normals on a
                // curved edge do not fail the nail.
                foreach (var n in mesh.Normals) up += n.Y;
                Assert.True(up > 0f, $"{layer}/{finger} faces down.");
            }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Nail_surfaces_sit_on_their_fingertips_stacked_above_the_plate(string shape)
    {
        var root = Build(shape).Root;
        foreach (var finger in Enum.GetValues<Finger>())
        {
            string name = NailSetModel.NailName(finger);
            var frame = HandLayout.NailFrame(finger);
            // Bones are counted from zero, so the tip bone's index is the bone count minus one.
            var tipBone = HandLayout.JointPose(finger, HandLayout.Of(finger).BoneLengths.Length - 1);
            var plate = Centre(Child(Child(root, NailSetModel.DummyNail), name));
            // The plate's centre lies on the tip bone, just outside its skin.
            Assert.True(Vector3.Distance(plate, frame.Translation) < 2f, $"{finger} nail is far from its fingertip.");
            var alongBone = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, tipBone));
            var offAxis = plate - tipBone.Translation;
            // Removing the part of the offset that runs along the bone leaves the distance from
            // its axis. An offset of (0,3,4) from a bone along Z gives 3.
            float fromAxis = (offAxis - Vector3.Dot(offAxis, alongBone) * alongBone).Length();
            // For a tip radius of 1 the allowed distance is 0.5 to 1.3, which keeps the plate from
            // sinking deep into the finger or floating off it.
            Assert.InRange(fromAxis, HandLayout.Of(finger).TipRadius * 0.5f, HandLayout.Of(finger).TipRadius + 0.3f);

            var up = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitY, frame));
            // Measures height along the nail's own up direction rather than world Y, so layers on
            // a tilted nail are still ordered correctly.
            float Height(string layer) => Vector3.Dot(Centre(Child(Child(root, layer), name)) - frame.Translation, up);
            // The comparisons are strict, so two layers at equal height fail as well. From the
            // bottom the order is plate, buffer, paintable, removable.
            Assert.True(Height(NailSetModel.DummyNail) < Height(NailSetModel.BufferBase));
            Assert.True(Height(NailSetModel.BufferBase) < Height(NailSetModel.PaintableBase));
            Assert.True(Height(NailSetModel.PaintableBase) < Height(NailSetModel.RemovableBase));
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Activities_find_their_tags_layers_and_colliders(string shape)
    {
        var root = Build(shape).Root;
        foreach (var finger in Enum.GetValues<Finger>())
        {
            string name = NailSetModel.NailName(finger);
            var cuttable = Child(Child(root, NailSetModel.CuttingLayer), name);
            Assert.Equal(GameConstants.GameTags.SliceTag, cuttable.Tag);
            Assert.NotNull(cuttable.GetComponent<MeshCollider>());
            // The always-shown plate carries the probe collider on the paintable layer.
            var plate = Child(Child(root, NailSetModel.DummyNail), name);
            Assert.Equal(GameConstants.GameLayers.PaintableNailLayer, plate.Layer);
            Assert.NotNull(plate.GetComponent<MeshCollider>());
            var edge = Child(Child(root, NailSetModel.NailEdges), $"Edge_{finger}");
            Assert.Equal(GameConstants.GameLayers.NailEdgeLayer, edge.Layer);
            // A missing collider also yields null here, so this one check covers both the collider
            // and its mesh.
            Assert.NotNull(edge.GetComponent<MeshCollider>()?.Mesh);
        }
        // The file keeps wearing the first mesh it touches, so all five free edges are one mesh.
        var filing = Child(root, NailSetModel.FilingLayer);
        Assert.Equal(1, filing.Transform.ChildCount);
        var filingNails = filing.Transform.GetChild(0).GameObject;
        Assert.Equal(GameConstants.GameLayers.NailInteractablePartLayer, filingNails.Layer);
        // The collider must use the very mesh that is drawn, so that what the file touches is what
        // the player sees.
        Assert.Same(MeshOf(filingNails), filingNails.GetComponent<MeshCollider>()!.Mesh);
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Guides_visit_every_nail_once_facing_into_it(string shape)
    {
        var root = Build(shape).Root;
        foreach (var (guide, tag) in new[] { (NailSetModel.CuttingGuide, GameConstants.GameTags.ToolTarget), (NailSetModel.FilingGuide, GameConstants.GameTags.FilingGuide) })
        {
            var node = Child(root, guide);
            Assert.Equal(tag, node.Tag);
            Assert.Equal(5, node.Transform.ChildCount);
            for (int k = 0; k < 5; k++)
            {
                var point = node.Transform.GetChild(k);
                // Each guide point is named after its own child index, "0" to "4", so the name and
                // the position in the list give the same step.
                Assert.Equal(k.ToString(System.Globalization.CultureInfo.InvariantCulture), point.GameObject.Name);
                // Point k must face the nail at WorkOrder[k]. Reordering either the guide's
                // children or the work order alone breaks this pairing.
                var finger = NailSetModel.WorkOrder[k];
                var nailBase = HandLayout.NailFrame(finger).Translation;
                // Facing into the nail: a step forward brings the point nearer to the nail's base.
                Assert.True(Vector3.Distance(point.Position + point.Forward, nailBase) < Vector3.Distance(point.Position, nailBase),
                    $"{guide} point {k} looks away from the {finger} nail.");
            }
        }
    }

    [Fact]
    public void Nail_looks_share_one_material_per_layer_where_the_set_swaps_textures()
    {
        var look = Build("Square");
        var dummy = Child(look.Root, NailSetModel.DummyNail);
        var marking = Child(look.Root, NailSetModel.MarkingLayer);
        // The first child's material is the reference, and the loops below require the same
        // instance on the others. A texture set on it then shows on all the nails of that layer.
        var first = dummy.Transform.GetChild(0).GameObject.GetComponent<Lacquer.Engine.Rendering.MeshRenderer>()!.SharedMaterial;
        var firstMarking = marking.Transform.GetChild(0).GameObject.GetComponent<Lacquer.Engine.Rendering.MeshRenderer>()!.SharedMaterial;
        foreach (var child in dummy.Transform.Children)
            Assert.Same(first, child.GameObject.GetComponent<Lacquer.Engine.Rendering.MeshRenderer>()!.SharedMaterial);
        foreach (var child in marking.Transform.Children)
            Assert.Same(firstMarking, child.GameObject.GetComponent<Lacquer.Engine.Rendering.MeshRenderer>()!.SharedMaterial);
        // A newly built set starts with the clean texture on its plates.
        Assert.Same(look.Clean, first.Texture);
        Assert.Equal(3, look.WornOff.Length);
        // Compares pixel contents, so two separate textures with the same picture would fail.
        Assert.NotEqual(look.WornOff[0].Pixels.ToArray(), look.WornOff[1].Pixels.ToArray());
    }
}
