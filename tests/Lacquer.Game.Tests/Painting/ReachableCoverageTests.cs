/*
 * Proves that each nail of the resting hand can be filled by a brush that only reaches it from
 * above. For each shape it places a set on the hand, shows the plates and the coat, and sweeps a
 * grid of downward sphere casts over each nail, stamping the brush wherever a cast lands. A texel
 * counter attached before the first stamp gives the painted share. At the end the completion
 * meter's limit is compared with the covered count of the same coat.
 */
using System.Numerics;
using Lacquer.Content.Materials;
using Lacquer.Content.Models;
using Lacquer.Engine.Core;
using Lacquer.Engine.Hosting;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Painting;
using Lacquer.Engine.Physics;
using Lacquer.Engine.Rendering;
using Lacquer.Game.Core;
using Lacquer.Game.Painting;
using Lacquer.Game.Scenes;

namespace Lacquer.Game.Tests.Painting;

/// <summary>
/// What 100 % counts must be paintable: a brush held anywhere over a nail on the resting hand paints where its
/// downward probe lands, so stamping at every landing point must cover each nail past the completion threshold.
/// </summary>
public sealed class ReachableCoverageTests
{
    /// <summary>Spacing of the brush positions tried over each nail, world units.</summary>
    private const float GridStep = 0.05f;

    public static TheoryData<string> Shapes()
    {
        var data = new TheoryData<string>();
        foreach (var shape in NailShape.Choosable) data.Add(shape.Name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_nail_of_the_resting_hand_can_be_painted_past_completion_by_the_brush_probe(string shapeName)
    {
        using var host = new GameHost();
        host.World.Logger.EchoToStandardError = false;
        var hand = host.World.Instantiate(HandModel.Build(Palette.SkinTones[0], GameContentLabels.Labels), SalonPoints.HandRest, Quaternion.Identity);
        var template = NailSetModel.Build(NailShape.Named(shapeName)!, GameContentLabels.Labels).Root;
        // The meter is put on the template before it is instantiated, and the last assertion reads
        // it from the instance's coat.
        PaintingScenePart.EquipMeter(template);
        var set = host.World.Instantiate(template, hand.Transform.Find(HandModel.NailSpawnPointName));
        // As while painting: the plates (which the probe hits) and the polish coat.
        foreach (var layer in NailSetModel.LayerNames)
            set.Transform.Find(layer)?.GameObject.SetActive(layer is NailSetModel.DummyNail or NailSetModel.PaintableBase);
        // The step comes after the layers are switched, so the host has run a frame with the
        // plates and coat active before any cast or stamp.
        host.Step();

        var coat = set.Transform.Find(NailSetModel.PaintableBase)!.GameObject;
        var brush = new SphereBrush { Radius = PaintingScenePart.BrushRadius, Hardness = 1f, BlendSpeed = 1f, Color = new Color32(200, 40, 60, 255) };
        int mask = GameConstants.GameLayers.MaskOf(GameConstants.GameLayers.PaintableNailLayer);
        var failures = new List<string>();
        foreach (var surface in coat.GetComponentsInChildren<PaintableSurface>())
        {
            var paintable = surface.Paintable!;
            // Brings the paint surface in line with the nail's place on the hand, as the hits
            // below are in world space.
            surface.FollowTransform();
            var counter = new TexelCounter();
            counter.Watch(paintable);
            var box = WorldBounds(surface.GameObject.GetComponent<MeshRenderer>()!);
            // Casts start 1.5 above the nail's highest point, so the probe begins clear of the
            // plate and comes down on it.
            float above = box.Max.Y + 1.5f;
            // The grid reaches one brush radius past the box on each side, so probe positions
            // beside the nail that still touch its edge are tried too.
            for (float x = box.Min.X - PaintingScenePart.BrushRadius; x <= box.Max.X + PaintingScenePart.BrushRadius; x += GridStep)
                for (float z = box.Min.Z - PaintingScenePart.BrushRadius; z <= box.Max.Z + PaintingScenePart.BrushRadius; z += GridStep)
                    if (Physics.SphereCast(new Vector3(x, above, z), NailPolish.ProbeRadius, -Vector3.UnitY, out var hit, NailPolish.ProbeDistance, mask))
                        paintable.Paint(brush, hit.Point);
            float painted = counter.FractionOf(TexelChannel.Alpha) * 100f;
            // Written as a negated comparison so that a NaN share, which compares false with
            // everything, is reported as a failure. Failures are gathered so that one run names
            // every nail that falls short.
            if (!(painted > 99.2f)) failures.Add($"{surface.GameObject.Name} {painted:0.00} %");
        }
        Assert.True(failures.Count == 0, $"{shapeName}: unreachable polish on {string.Join(", ", failures)}");

        // The meter's 100 % is exactly the texels those nails hold.
        var meter = coat.GetComponent<PaintCompletionCalculator>()!;
        Assert.Equal(coat.GetComponent<PaintCounter>()!.CoveredCount, (int)meter.totalMeshLimit);
    }

    /// <summary>
    /// Moves the mesh's local box into world space by enclosing its eight transformed corners,
    /// since a rotated box is no longer aligned to the axes. The box starts at the transformed
    /// centre, so the world origin is not drawn in.
    /// </summary>
    private static Bounds WorldBounds(MeshRenderer renderer)
    {
        var local = renderer.Mesh!.Bounds;
        var m = renderer.Transform.LocalToWorld;
        var box = new Bounds(Vector3.Transform(local.Center, m), Vector3.Zero);
        // Each bit of c picks the minimum or maximum on one axis: c = 5 is binary 101, giving
        // maximum X, minimum Y and maximum Z.
        for (int c = 0; c < 8; c++)
            box.Encapsulate(Vector3.Transform(new Vector3((c & 1) == 0 ? local.Min.X : local.Max.X, (c & 2) == 0 ? local.Min.Y : local.Max.Y, (c & 4) == 0 ? local.Min.Z : local.Max.Z), m));
        return box;
    }
}
