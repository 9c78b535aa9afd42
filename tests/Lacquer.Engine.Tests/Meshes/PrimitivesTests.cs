/*
 * Builds each kind of primitive mesh and checks the properties they share, then a few that belong
 * to single shapes and to MeshCombiner. Shapes lists names with a flag for closed surfaces, and
 * Build turns a name into a mesh, so three theories run over the same set: edge pairing, normals
 * against winding, and texture coordinates. The profiles for the lathe and extrude cases are
 * static arrays, two of them computed by the helpers at the end. The remaining tests cover box
 * texture cells, vertex colours, rejected sizes, and combining with a mirrored part.
 */
using System.Numerics;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Meshes;

namespace Lacquer.Engine.Tests.Meshes;

public class PrimitivesTests
{
    /// <summary>
    /// Points are (radius, height). The profile starts and ends on the axis at radius 0, which
    /// closes the vase without separate caps. Two points are repeated, and such a zero-length step
    /// must not become triangles, since the normals test rejects any without area.
    /// </summary>
    private static readonly Vector2[] Vase =
    {
        new(0f, 0f), new(0.3f, 0f), new(0.3f, 0f), new(0.4f, 0.3f), new(0.15f, 0.6f), new(0.2f, 0.8f), new(0.2f, 0.8f), new(0f, 0.8f),
    };

    private static readonly Vector2[] Ring = RingProfile();

    // An L shape, clockwise, to check that the winding is normalised and concave corners triangulate.
    private static readonly Vector2[] ClockwiseL =
    {
        new(0f, 0f), new(0f, 2f), new(1f, 2f), new(1f, 1f), new(2f, 1f), new(2f, 0f),
    };

    private static readonly Vector2[] Oval = OvalOutline();

    /// <summary>
    /// The flag says whether the surface has no border. A new name also needs a case in Build,
    /// which throws for names it doesn't know.
    /// </summary>
    public static TheoryData<string, bool> Shapes() => new()
    {
        { "plane", false },
        { "box", true },
        { "rounded box", true },
        { "rounded box, full radius", true },
        { "sphere", true },
        { "capsule", true },
        { "capsule, no straight part", true },
        { "cylinder", true },
        { "cone", true },
        { "open cylinder", false },
        { "lathe vase", true },
        { "lathe ring", true },
        { "extruded L", true },
        { "extruded smooth oval", true },
        { "parametric surface", false },
        { "parametric shell", true },
    };

    /// <summary>
    /// Several rows sit at a limit: the rounded box asks for a radius of 5 where half a side is
    /// only 0.5, the cone's top ring shrinks to a point, and the shell pairs a dome with one at 0.8
    /// of its height.
    /// </summary>
    private static Mesh Build(string shape) => shape switch
    {
        "plane" => Primitives.Plane(2f, 1f, 3, 2),
        "box" => Primitives.Box(new Vector3(1f, 2f, 3f)),
        "rounded box" => Primitives.RoundedBox(new Vector3(1f, 0.5f, 2f), 0.1f, 3),
        "rounded box, full radius" => Primitives.RoundedBox(new Vector3(1f, 1f, 1f), 5f, 4),
        "sphere" => Primitives.Sphere(0.5f, 16, 8),
        "capsule" => Primitives.Capsule(0.25f, 1.5f, 12, 4),
        "capsule, no straight part" => Primitives.Capsule(0.5f, 0.5f, 12, 4),
        "cylinder" => Primitives.Cylinder(0.5f, 1f, 12),
        "cone" => Primitives.Cylinder(0.5f, 1f, 12, topRadius: 0f),
        "open cylinder" => Primitives.Cylinder(0.5f, 1f, 12, capped: false),
        "lathe vase" => Primitives.Lathe(Vase, 16),
        "lathe ring" => Primitives.Lathe(Ring, 16),
        "extruded L" => Primitives.Extrude(ClockwiseL, 0.5f),
        "extruded smooth oval" => Primitives.Extrude(Oval, 0.2f, smoothSides: true),
        "parametric surface" => Primitives.Surface(4, 3, Dome(1f)),
        "parametric shell" => Primitives.Shell(4, 3, Dome(1f), Dome(0.8f)),
        _ => throw new ArgumentOutOfRangeException(nameof(shape)),
    };

    /// <summary>
    /// Each triangle adds its three edges with their direction. On a closed, evenly wound surface
    /// two neighbours walk their common edge in opposite ways, so every direction occurs once and
    /// its reverse exists: a box of 12 triangles has 36 directed edges in 18 pairs. An open shape
    /// must have some edge without a reverse, which keeps the flag in Shapes honest.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void Closed_shapes_have_every_edge_shared_by_two_opposite_triangles(string shape, bool closed)
    {
        var mesh = Build(shape);
        var edges = new Dictionary<(Vector3, Vector3), int>();
        var tris = mesh.GetAllTriangles();
        for (int t = 0; t < tris.Length; t += 3)
            for (int e = 0; e < 3; e++)
            {
                // Vertices are compared by rounded position, not by index, because seams and hard
                // edges hold several vertices at one place and would otherwise look like borders.
                var key = (Weld(mesh.Vertices[tris[t + e]]), Weld(mesh.Vertices[tris[t + (e + 1) % 3]]));
                edges[key] = edges.GetValueOrDefault(key) + 1;
            }
        int unmatched = 0;
        foreach (var ((from, to), count) in edges)
        {
            Assert.True(count == 1, $"{shape}: edge {from}->{to} is used {count} times the same way.");
            if (!edges.ContainsKey((to, from))) unmatched++;
        }
        if (closed) Assert.Equal(0, unmatched);
        else Assert.True(unmatched > 0, $"{shape} should have an open border.");
    }

    /// <summary>
    /// The winding gives a face direction by cross product, and each corner's normal must lie
    /// within 90° of it, which leaves room for smoothed normals.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void Normals_agree_with_the_winding_and_closed_shapes_face_outward(string shape, bool closed)
    {
        var mesh = Build(shape);
        Assert.Equal(mesh.VertexCount, mesh.Normals.Length);
        var tris = mesh.GetAllTriangles();
        float volume = 0f;
        for (int t = 0; t < tris.Length; t += 3)
        {
            Vector3 a = mesh.Vertices[tris[t]], b = mesh.Vertices[tris[t + 1]], c = mesh.Vertices[tris[t + 2]];
            var face = Vector3.Cross(b - a, c - a);
            // This comes before the normal check because a triangle without area has a zero cross
            // product, which would fail there with a message about its normals.
            Assert.True(face.Length() > 1e-9f, $"{shape}: degenerate triangle at {t / 3}.");
            for (int k = 0; k < 3; k++)
                Assert.True(Vector3.Dot(face, mesh.Normals[tris[t + k]]) > 0f, $"{shape}: a normal of triangle {t / 3} faces away from it.");
            // Sums the signed volumes of the tetrahedra from the origin to each triangle. For a
            // closed surface the total doesn't depend on where the origin lies and is positive
            // when the faces wind outward; for an open one it does depend on it, so only closed
            // shapes are judged by it.
            volume += Vector3.Dot(a, Vector3.Cross(b, c)) / 6f;
        }
        if (closed) Assert.True(volume > 0f, $"{shape}: the signed volume {volume} says the faces point inward.");
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_vertex_has_texture_coordinates_inside_the_unit_square(string shape, bool closed)
    {
        // The rows of Shapes carry two values, so the parameter has to be there, though the range
        // holds for open and closed shapes alike.
        _ = closed;
        var mesh = Build(shape);
        Assert.Equal(mesh.VertexCount, mesh.Uvs.Length);
        foreach (var uv in mesh.Uvs)
            Assert.True(uv.X is >= 0f and <= 1f && uv.Y is >= 0f and <= 1f, $"{shape}: uv {uv} is outside 0-1.");
    }

    [Fact]
    public void Box_faces_use_separate_texture_cells()
    {
        var mesh = Primitives.Box(Vector3.One);
        float area = 0f;
        var tris = mesh.GetAllTriangles();
        for (int t = 0; t < tris.Length; t += 3)
        {
            Vector2 a = mesh.Uvs[tris[t]], b = mesh.Uvs[tris[t + 1]], c = mesh.Uvs[tris[t + 2]];
            // Half the absolute cross product is the triangle's area in texture space, so mirrored
            // cells count as positive too.
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2f;
        }
        // Six disjoint cells of a 3 x 2 grid, each a little inset, add up to just under the whole square.
        Assert.InRange(area, 0.9f, 1f);
    }

    [Fact]
    public void A_colour_is_written_to_every_vertex()
    {
        var pink = new Color32(250, 200, 210);
        var mesh = Primitives.Sphere(1f, 8, 4, pink);
        Assert.Equal(mesh.VertexCount, mesh.Colors.Length);
        Assert.All(mesh.Colors, c => Assert.Equal(pink, c));
        // Without a colour argument the array stays empty; it isn't filled with a default.
        Assert.Empty(Primitives.Sphere(1f).Colors);
    }

    /// <summary>
    /// NaN has its own row because size &lt;= 0 is false for it, so a plain comparison of that kind
    /// would let it through.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void Sizes_that_are_not_positive_throw(float size)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Primitives.Box(new Vector3(1f, size, 1f)));
        Assert.Throws<ArgumentOutOfRangeException>(() => Primitives.Sphere(size));
    }

    [Fact]
    public void Combiner_places_parts_in_their_sub_meshes_and_keeps_mirrored_parts_outward()
    {
        var box = Primitives.Box(Vector3.One);
        var ball = Primitives.Sphere(0.5f, 8, 4, new Color32(10, 20, 30));
        var mesh = new MeshCombiner()
            .Add(box, new Vector3(2f, 0f, 0f))
            .Add(box, Matrix4x4.CreateScale(-1f, 1f, 1f))
            .Add(ball, new Vector3(0f, 3f, 0f), subMesh: 2)
            .Build();

        Assert.Equal(box.VertexCount * 2 + ball.VertexCount, mesh.VertexCount);
        // Using index 2 makes three sub-meshes, and the skipped index 1 exists but is empty.
        Assert.Equal(3, mesh.SubMeshCount);
        Assert.Equal(box.TriangleCount * 2 * 3, mesh.GetTriangles(0).Length);
        Assert.Empty(mesh.GetTriangles(1));
        Assert.Equal(ball.TriangleCount * 3, mesh.GetTriangles(2).Length);
        Assert.Equal(box.Vertices[0] + new Vector3(2f, 0f, 0f), mesh.Vertices[0]);
        // The boxes were made without a colour, but one coloured part gives the whole mesh
        // colours, and the others are filled with white.
        Assert.Equal(new Color32(255, 255, 255), mesh.Colors[0]);
        Assert.Equal(new Color32(10, 20, 30), mesh.Colors[^1]);

        // The mirrored box: triangles still wind outward and the normals follow the mirror.
        var tris = mesh.GetTriangles(0);
        // Skips the first box's indices, as parts are stored in the order they were added. The
        // outward test below compares a face with its centre seen from the origin, so it needs the
        // origin inside the box; on the box moved to x = 2, the face at x = 1.5 points to −x and
        // would fail.
        int start = box.TriangleCount * 3;
        for (int t = start; t < tris.Length; t += 3)
        {
            Vector3 a = mesh.Vertices[tris[t]], b = mesh.Vertices[tris[t + 1]], c = mesh.Vertices[tris[t + 2]];
            var face = Vector3.Cross(b - a, c - a);
            Assert.True(Vector3.Dot(face, (a + b + c) / 3f) > 0f);
            Assert.True(Vector3.Dot(face, mesh.Normals[tris[t]]) > 0f);
        }
    }

    /// <summary>
    /// Rounds to steps of 1e-4, so 0.5 and 0.50001 both become 5000 and count as one place. Adding
    /// 0 turns −0 into 0, so values just either side of zero give the same key.
    /// </summary>
    private static Vector3 Weld(Vector3 v) =>
        new(MathF.Round(v.X * 1e4f) + 0f, MathF.Round(v.Y * 1e4f) + 0f, MathF.Round(v.Z * 1e4f) + 0f);

    // A curved patch like a nail: u across X, v along Z, bulging up by the given height.
    private static Func<float, float, Vector3> Dome(float height) =>
        (u, v) => new Vector3(u - 0.5f, height * (1f - (2f * u - 1f) * (2f * u - 1f)) * 0.3f + height, v * 2f);

    private static Vector2[] RingProfile()
    {
        var points = new Vector2[13];
        for (int k = 0; k <= 12; k++)
        {
            // Counter-clockwise in (radius, height): the outside of the tube is on the right of the walk.
            float angle = k * MathF.Tau / 12f;
            points[k] = new Vector2(0.5f + 0.1f * MathF.Cos(angle), 0.1f * MathF.Sin(angle));
        }
        // Copies the first point instead of relying on the cosine and sine of a full turn, whose
        // rounding could leave a small gap in the loop.
        points[12] = points[0];
        return points;
    }

    /// <summary>
    /// Runs counter-clockwise from (1, 0) through (0, 0.3) at k = 5. Unlike RingProfile it doesn't
    /// repeat the first point at the end, so the outline given to Extrude is closed implicitly.
    /// </summary>
    private static Vector2[] OvalOutline()
    {
        var points = new Vector2[20];
        for (int k = 0; k < points.Length; k++)
        {
            float angle = k * MathF.Tau / points.Length;
            points[k] = new Vector2(MathF.Cos(angle), 0.3f * MathF.Sin(angle));
        }
        return points;
    }
}
