/*
 * Cuts fixture meshes with planes and checks what MeshCutter leaves on either side. The theories
 * take rows of mesh name, plane normal and point; Fixture builds the mesh and PlaneThrough turns
 * normal and point into a plane. SliceMesh runs first, and its two parts are then read from the
 * cutter and measured for closedness, volume, cap area, side and normals. Rows in Cuts must truly
 * divide their mesh, while rows in Misses must not, because the tests assert SliceMesh's result as
 * true for the former and false for the latter.
 */
using System.Numerics;
using Lacquer.Engine.Meshes;
using Lacquer.Engine.Meshes.Slicing;

namespace Lacquer.Engine.Tests.Meshes;

public class MeshCutterTests
{
    /// <summary>
    /// The checked areas follow from the shapes: a level cut through the unit box gives 1, a 45°
    /// cut through its centre gives a 1 by √2 rectangle, the tube gives π(1² − 0.5²) = 0.75π, and
    /// the two boxes give 1 + 1. Names must be ones that Fixture knows.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, float> Cuts => new()
    {
        // mesh, plane normal, point on the plane, expected cap area (NaN: not checked)
        { "box", Vector3.UnitY, new Vector3(0f, 0.1f, 0f), 1f },
        { "box", new Vector3(1f, 1f, 0.5f), new Vector3(0.1f, 0f, 0f), float.NaN },
        { "box grid", Vector3.UnitX, Vector3.Zero, 1f },
        { "box grid", new Vector3(0f, 1f, 1f), Vector3.Zero, MathF.Sqrt(2f) },
        { "nail", Vector3.UnitZ, new Vector3(0f, 0f, -0.5f), float.NaN },
        { "nail", new Vector3(0.3f, 0.2f, 1f), new Vector3(0f, 0f, -0.4f), float.NaN },
        { "nail", Vector3.UnitX, new Vector3(0.1f, 0f, 0f), float.NaN },
        { "nail", new Vector3(0.2f, 1f, 0.1f), new Vector3(0f, -0.05f, 0f), float.NaN },
        { "primitive shell", Vector3.UnitZ, new Vector3(0f, 0f, -0.5f), float.NaN },
        { "primitive shell", new Vector3(0.3f, 0.2f, 1f), new Vector3(0f, 0f, -0.4f), float.NaN },
        { "tube", Vector3.UnitY, new Vector3(0f, 0.3f, 0f), MathF.PI * 0.75f },
        { "tube", Vector3.UnitX, new Vector3(0.2f, 0f, 0f), float.NaN },
        { "tube", new Vector3(0.1f, 1f, 0.2f), new Vector3(0f, 0.5f, 0f), float.NaN },
        { "two boxes", Vector3.UnitY, new Vector3(0f, 0.2f, 0f), 2f },
    };

    /// <summary>
    /// The 5% allowance on cap area is needed by the tube, whose circles are 24-sided polygons: its
    /// ring measures 12 · sin 15° · 0.75 ≈ 2.33 against 0.75π ≈ 2.36. The volumes are compared with
    /// the uncut mesh itself, so faceting plays no part there.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cuts))]
    public void A_cut_gives_two_closed_parts_whose_volumes_add_up_and_whose_caps_lie_on_the_plane(
        string meshName, Vector3 normal, Vector3 point, float capArea)
    {
        var mesh = Fixture(meshName);
        var plane = PlaneThrough(normal, point);
        var cutter = new MeshCutter();

        Assert.True(cutter.SliceMesh(mesh, plane));

        foreach (var part in new[] { cutter.PositivePart, cutter.NegativePart })
        {
            var partMesh = part.ToMesh("part");
            // Vertices are merged only where their positions are exactly equal, so the cap and the
            // cut walls must meet at identical coordinates; a tiny rounding difference would show
            // up as an open edge.
            Assert.Equal("", MeshTopology.DescribeOpenEdges(partMesh));
            Assert.True(MeshMeasure.Volume(partMesh) > 0f);
            Assert.NotEmpty(part.CapTriangles.ToArray());
            foreach (int index in part.CapTriangles)
                Assert.InRange(Plane.DotCoordinate(plane, part.Vertices[index]), -1e-4f, 1e-4f);
            float area = MeshMeasure.SurfaceArea(part.Vertices, part.CapTriangles);
            if (!float.IsNaN(capArea)) Assert.Equal(capArea, area, 0.05f * capArea);
        }
        float total = MeshMeasure.Volume(mesh);
        float sum = MeshMeasure.Volume(cutter.PositivePart.Vertices, cutter.PositivePart.Triangles)
            + MeshMeasure.Volume(cutter.NegativePart.Vertices, cutter.NegativePart.Triangles);
        Assert.Equal(total, sum, 0.01f * total);
    }

    [Theory]
    [MemberData(nameof(Cuts))]
    public void Each_part_keeps_to_its_side_of_the_plane_with_outward_cap_normals(string meshName, Vector3 normal, Vector3 point, float _)
    {
        var plane = PlaneThrough(normal, point);
        var cutter = new MeshCutter();
        Assert.True(cutter.SliceMesh(Fixture(meshName), plane));

        var unit = Vector3.Normalize(normal);
        foreach (var (part, side) in new[] { (cutter.PositivePart, 1f), (cutter.NegativePart, -1f) })
        {
            foreach (var v in part.Vertices) Assert.True(Plane.DotCoordinate(plane, v) * side >= -1e-4f);
            foreach (int index in part.CapTriangles)
            {
                // A cap faces the half that was taken away, so its normal runs against the plane
                // normal on the positive part (dot −1) and along it on the negative part (dot +1).
                Assert.Equal(-side, Vector3.Dot(part.Normals[index], unit), 1e-4f);
                Assert.InRange(part.Uvs[index].X, 0f, 1f);
                Assert.InRange(part.Uvs[index].Y, 0f, 1f);
            }
        }
    }

    /// <summary>
    /// The unit box spans −0.5 to 0.5 and the nail ends at z = 0, so these planes pass outside or
    /// just touch. The last row has a zero normal, which gives every vertex a distance of 0 and so
    /// names no side at all.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3> Misses => new()
    {
        { "box", Vector3.UnitY, new Vector3(0f, 2f, 0f) },
        { "box", Vector3.UnitY, new Vector3(0f, -2f, 0f) },
        // Touching a face is not a cut: nothing lies beyond it.
        { "box", Vector3.UnitY, new Vector3(0f, 0.5f, 0f) },
        { "box grid", -Vector3.UnitX, new Vector3(-0.5f, 0f, 0f) },
        { "nail", Vector3.UnitZ, new Vector3(0f, 0f, 0.01f) },
        { "box", Vector3.Zero, Vector3.Zero },
    };

    [Theory]
    [MemberData(nameof(Misses))]
    public void A_plane_that_misses_cuts_nothing_and_leaves_the_empty_side_without_a_mesh(string meshName, Vector3 normal, Vector3 point)
    {
        var mesh = Fixture(meshName);
        var plane = PlaneThrough(normal, point);
        var cutter = new MeshCutter();

        Assert.False(cutter.SliceMesh(mesh, plane));
        Assert.Equal(mesh.Vertices[0], cutter.GetFirstVertex());

        var slice = cutter.Slice(mesh, plane);
        // With no direction there is neither front nor back, so both results are null and the side
        // checks below would have nothing to compare.
        if (normal == Vector3.Zero)
        {
            Assert.Null(slice.Front);
            Assert.Null(slice.Back);
            return;
        }
        // The whole mesh lies on one side here, so the centre of its bounds tells which one. For
        // the plane y = 0.5 the box centre is at −0.5, so the mesh is expected in Back.
        bool meshInFront = Plane.DotCoordinate(plane, mesh.Bounds.Center) > 0f;
        Assert.Equal(meshInFront, slice.Front != null);
        Assert.Equal(!meshInFront, slice.Back != null);
        var whole = slice.Front ?? slice.Back!;
        Assert.Equal(mesh.TriangleCount, whole.TriangleCount);
        Assert.NotSame(mesh, whole);
    }

    [Fact]
    public void A_cut_part_replaces_a_meshs_contents_and_keeps_seams_interpolated()
    {
        var mesh = FixtureMeshes.Box(Vector3.One);
        mesh.AddBlendShape("squash", new Vector3[mesh.VertexCount]);
        // A capacity of 4 is less than the box needs, so the cut must also work once it outgrows
        // its starting size. The blend shape added above is there to show that CopyTo removes it
        // from the target.
        var cutter = new MeshCutter(initialCapacity: 4);
        Assert.True(cutter.SliceMesh(mesh, PlaneThrough(Vector3.UnitX, new Vector3(0.25f, 0f, 0f))));

        var target = mesh.Clone();
        int version = target.Version;
        cutter.NegativePart.CopyTo(target);

        Assert.True(target.Version > version);
        Assert.Empty(target.BlendShapes);
        Assert.Equal(1, target.SubMeshCount);
        Assert.Equal(cutter.NegativePart.TriangleCount, target.TriangleCount);
        // The negative part runs from x = −0.5 to the cut at 0.25, so it is 0.75 wide, and with a
        // 1 by 1 section its volume is 0.75 too.
        Assert.Equal(0.75f, target.Bounds.Size.X, 1e-5f);
        Assert.Equal(0.75f, MeshMeasure.Volume(target), 1e-4f);
        // The side walls' cut vertices take the UV of their own face, a quarter short of the far edge.
        foreach (var uv in target.Uvs) Assert.InRange(uv.X, 0f, 1f);
        Assert.Equal(cutter.NegativePart.SurfaceArea, MeshMeasure.SurfaceArea(target), 1e-5f);
    }

    [Fact]
    public void A_mesh_without_normals_gets_smooth_ones_on_both_parts()
    {
        var mesh = FixtureMeshes.Tube();
        // With the normals emptied the cutter has none to interpolate and must supply unit-length
        // ones itself. The plane below lies at y = 0.5, halfway up the tube.
        mesh.Normals = Array.Empty<Vector3>();
        var cutter = new MeshCutter();
        Assert.True(cutter.SliceMesh(mesh, new Plane(Vector3.UnitY, -0.5f)));
        foreach (var normal in cutter.PositivePart.Normals) Assert.Equal(1f, normal.Length(), 1e-4f);
        foreach (var normal in cutter.NegativePart.Normals) Assert.Equal(1f, normal.Length(), 1e-4f);
    }

    internal static Mesh Fixture(string name) => name switch
    {
        "box" => FixtureMeshes.Box(Vector3.One),
        "box grid" => FixtureMeshes.Box(Vector3.One, divisions: 2),
        "nail" => NailShellFixture.Build(),
        "primitive shell" => NailShellFixture.BuildWithPrimitives(),
        "tube" => FixtureMeshes.Tube(),
        "two boxes" => FixtureMeshes.TwoBoxes(),
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    /// <summary>
    /// Setting D to −n·p makes Plane.DotCoordinate return n·(v − p), the signed distance from the
    /// plane: UnitY through y = 0.1 gives D = −0.1, and a vertex at y = 0.5 measures 0.4. The
    /// normal is scaled to length 1 first, so the tests' 1e-4 tolerances are in mesh units.
    /// </summary>
    private static Plane PlaneThrough(Vector3 normal, Vector3 point)
    {
        // Normalizing a zero vector would divide by zero and give NaN, so it is passed on
        // unchanged.
        var unit = normal == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(normal);
        return new Plane(unit, -Vector3.Dot(unit, point));
    }
}
