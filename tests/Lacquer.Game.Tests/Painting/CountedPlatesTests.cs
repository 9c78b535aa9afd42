/*
 * Checks which texels of a nail count towards completion, in two ways that complement each other.
 * The theory builds a set for each choosable shape, rasterises the counted plate's UVs into a
 * texel mask and looks up single texels along the nail. The fact leaves the mesh out and works
 * from the thumb's span and curved geometry, comparing surface normals with the direction back to
 * the close-up camera.
 */
using Lacquer.Content.Models;
using Lacquer.Engine.Painting;
using Lacquer.Game.Painting;
using Lacquer.Game.Scenes;

namespace Lacquer.Game.Tests.Painting;

/// <summary>
/// The plate completion counts on each nail of a built set: the rolled thumb's far side, seen edge-on from the
/// close-up, is left out; its middle, its near side and the other nails' sides still count.
/// </summary>
public sealed class CountedPlatesTests
{
    public static TheoryData<string, Finger, float, bool> Rows()
    {
        var data = new TheoryData<string, Finger, float, bool>();
        foreach (var shape in NailShape.Choosable)
        {
            data.Add(shape.Name, Finger.Thumb, 0.5f, true);
            data.Add(shape.Name, Finger.Thumb, 0.2f, true);
            data.Add(shape.Name, Finger.Thumb, 0.8f, false);
            data.Add(shape.Name, Finger.Thumb, 0.86f, false);
            data.Add(shape.Name, Finger.Index, 0.86f, true);
            data.Add(shape.Name, Finger.Pinky, 0.14f, true);
            // Expected uncounted: the outermost rim is left out on a finger other than the thumb
            // too, so the thumb is not the one nail with a limit.
            data.Add(shape.Name, Finger.Middle, 0.05f, false);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void The_counted_plate_leaves_out_only_what_the_close_up_sees_edge_on(string shapeName, Finger finger, float u, bool counted)
    {
        var set = NailSetModel.Build(NailShape.Named(shapeName)!, GameContentLabels.Labels).Root;
        var nail = set.Transform.Find(NailSetModel.PaintableBase)!.Find(NailSetModel.NailName(finger))!;
        var mask = TexelMask.FromMeshUvs(CountedPlates.For(nail), NailSetModel.PaintTextureSize, NailSetModel.PaintTextureSize);
        // Along the bed and out over the free edge.
        foreach (float v in new[] { 0.3f, 0.5f, 0.9f })
        {
            // Texels are numbered row by row, v choosing the row and u the column: with a size of
            // 100, u 0.2 and v 0.5 would give 50 * 100 + 20 = 5020.
            int texel = (int)(v * NailSetModel.PaintTextureSize) * NailSetModel.PaintTextureSize + (int)(u * NailSetModel.PaintTextureSize);
            Assert.True(mask.Allows(texel) == counted, $"{finger} at u {u}, v {v}: counted {mask.Allows(texel)}");
        }
    }

    [Fact]
    public void Every_counted_texel_of_the_thumb_faces_the_close_up()
    {
        var (from, to) = CountedPlates.Span(Finger.Thumb);
        var geometry = new NailGeometry(HandLayout.Of(Finger.Thumb), NailShape.Simple);
        // The look direction points away from the camera, so it is negated for a facing normal to
        // give a positive dot product.
        var toCamera = -System.Numerics.Vector3.Normalize(Lacquer.Game.Cameras.CameraViews.HandLook);
        var frame = HandLayout.NailFrame(Finger.Thumb);
        foreach (float u in new[] { from, 0.5f, to })
        {
            var point = geometry.Point(u, 0.5f, 0f);
            // The normal is the step from the surface to a point raised 0.1 above it, turned by
            // the nail's frame without its translation.
            var normal = System.Numerics.Vector3.Normalize(System.Numerics.Vector3.TransformNormal(geometry.Point(u, 0.5f, 0.1f) - point, frame));
            Assert.True(System.Numerics.Vector3.Dot(normal, toCamera) >= CountedPlates.LeastFacing - 0.02f, $"u {u}");
        }
    }
}
