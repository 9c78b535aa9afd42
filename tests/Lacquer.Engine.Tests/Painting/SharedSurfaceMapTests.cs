/*
 * Checks when two meshes get the same surface map or mask from the shared lookups and when they
 * need separate ones. Each row derives a second mesh from a first, asks for both at given sizes
 * and compares the results by reference. The returned map or mask is then compared with one built
 * directly from the same mesh, so sharing a wrong result fails too. One further test measures that
 * finding a held map again allocates nothing.
 */
using System.Numerics;
using Lacquer.Engine.Meshes;
using Lacquer.Engine.Painting;
using Lacquer.Engine.Tests.Meshes;

namespace Lacquer.Engine.Tests.Painting;

public class SharedSurfaceMapTests
{
    /// <summary>
    /// Edits a clone and assigns the arrays back, so the mesh passed in stays as the unchanged side
    /// of the comparison.
    /// </summary>
    private static Mesh Moved(Mesh mesh, Action<Vector3[], Vector2[]> change)
    {
        var copy = mesh.Clone();
        var vertices = copy.Vertices;
        var uvs = copy.Uvs;
        change(vertices, uvs);
        copy.Vertices = vertices;
        copy.Uvs = uvs;
        return copy;
    }

    public static TheoryData<string, Func<Mesh, Mesh>, int, bool> Cases => new()
    {
        { "a copy of the same mesh", m => m.Clone(), 32, true },
        { "the same mesh at another size", m => m, 16, false },
        { "one vertex moved", m => Moved(m, (v, _) => v[0] += new Vector3(0, 0.01f, 0)), 32, false },
        { "one UV moved", m => Moved(m, (_, uv) => uv[1] += new Vector2(0.01f, 0)), 32, false },
        { "its triangles split into two sub-meshes", m => Split(m), 32, true },
        { "one triangle turned over", m => Turned(m), 32, false },
    };

    /// <summary>
    /// Puts the first triangle in sub-mesh 0 and the rest in sub-mesh 1. The triangles and their
    /// order stay the same, so the map must still be shared.
    /// </summary>
    private static Mesh Split(Mesh mesh)
    {
        var copy = mesh.Clone();
        var all = copy.GetAllTriangles();
        copy.SetTriangles(all[..3], 0);
        copy.SetTriangles(all[3..], 1);
        return copy;
    }

    /// <summary>
    /// Swapping the second and third index reverses the winding of the first triangle while keeping
    /// its three corners.
    /// </summary>
    private static Mesh Turned(Mesh mesh)
    {
        var copy = mesh.Clone();
        var all = copy.GetAllTriangles();
        (all[1], all[2]) = (all[2], all[1]);
        copy.SetTriangles(all, 0);
        return copy;
    }

    [Fact]
    public void Finding_a_held_map_again_allocates_nothing()
    {
        // Every nail-set spawn asks once per painted layer; a key copied per question was tens of kilobytes.
        var mesh = Moved(FixtureMeshes.UvQuad(), (v, _) => v[3] += new Vector3(0, 0.123f, 0));
        // The copy and the held map are made before the counter is read, so the measured span
        // contains just the second lookup.
        var copy = mesh.Clone();
        var held = TexelSurfaceMap.Shared(mesh, 32, 32);
        long before = GC.GetAllocatedBytesForCurrentThread();
        var found = TexelSurfaceMap.Shared(copy, 32, 32);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Same(held, found);
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Copies_of_one_mesh_share_a_map_and_any_change_gets_its_own(string what, Func<Mesh, Mesh> other, int size, bool shared)
    {
        var mesh = FixtureMeshes.UvQuad();
        // A unique mesh per test row keeps rows apart in the shared cache.
        mesh = Moved(mesh, (v, _) => v[2] += new Vector3(0, what.Length * 1e-3f, 0));
        var first = TexelSurfaceMap.Shared(mesh, 32, 32);
        var second = TexelSurfaceMap.Shared(other(mesh), size, size);
        Assert.Equal(shared, ReferenceEquals(first, second));
        // Built through the constructor as the reference for what the shared lookup returned.
        var built = new TexelSurfaceMap(other(mesh), size, size);
        Assert.Equal(built.CoveredCount, second.CoveredCount);
        Assert.Equal(built.Points.ToArray(), second.Points.ToArray());
    }

    public static TheoryData<string, Func<Mesh, Mesh>, int, bool> MaskCases => new()
    {
        { "a copy of the same mesh", m => m.Clone(), 16, true },
        { "the same mesh at another size", m => m, 8, false },
        { "one vertex moved (a mask follows the UVs only)", m => Moved(m, (v, _) => v[0] += new Vector3(0, 0.5f, 0)), 16, true },
        { "one UV moved", m => Moved(m, (_, uv) => uv[2] = new Vector2(0.6f, 0.7f)), 16, false },
    };

    [Theory]
    [MemberData(nameof(MaskCases))]
    public void Copies_of_one_mesh_share_a_mask_and_other_uvs_get_their_own(string what, Func<Mesh, Mesh> other, int size, bool shared)
    {
        // Rows are kept apart by a UV here, not a vertex as above: a mask ignores vertex
        // positions, so moving one would leave the rows sharing a mask.
        var mesh = Moved(FixtureMeshes.UvQuad(), (_, uv) => uv[1] = new Vector2(1f - what.Length * 1e-3f, 0f));
        var first = TexelMask.Shared(mesh, 16, 16);
        var changed = other(mesh);
        var second = TexelMask.Shared(changed, size, size);

        Assert.Equal(shared, ReferenceEquals(first, second));
        var fresh = TexelMask.FromMeshUvs(changed, size, size);
        Assert.Equal(size, second.Width);
        for (int texel = 0; texel < size * size; texel++) Assert.Equal(fresh.Allows(texel), second.Allows(texel));
    }
}
