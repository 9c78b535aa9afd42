using System.Numerics;
using Lacquer.Content.Models;
using Lacquer.Engine.Meshes;

namespace Lacquer.Content.NailArt;

/// <summary>
/// Cuts an outline into the two meshes of a stencil over the five nail-art nails, in hand space: the negative
/// (the openings that take the paint, each nail in its own fifth of the texture so paint never bleeds to a
/// neighbour) and the positive (the sheet around them, with a "Peel" shape that curls it up from its free edge).
/// </summary>
public static class StencilMeshPair
{
    public const string PeelShape = "Peel";
    private const int Across = 28, Along = 44;
    private const float NegativeLift = 0.05f, PositiveLift = 0.07f;

    public static AutomaticStencilData Cut(StencilOutline outline)
    {
        ArgumentNullException.ThrowIfNull(outline);
        var negative = new Builder();
        var positive = new Builder();
        foreach (var finger in Enum.GetValues<Finger>())
        {
            var nail = new NailGeometry(HandLayout.Of(finger), NailShape.NailArt);
            var frame = HandLayout.NailFrame(finger);
            for (int j = 0; j < Along; j++)
                for (int i = 0; i < Across; i++)
                {
                    float uc = (i + 0.5f) / Across, vc = (j + 0.5f) / Along, z = vc * nail.TotalLength;
                    // The openings keep to the visible plate: paint down the fingertip's sides is out of reach.
                    bool open = uc > NailGeometry.SideStrip && uc < 1f - NailGeometry.SideStrip && outline.IsOpen(new Vector2((uc - 0.5f) * nail.WidthAt(z), z), nail.Width, nail.TotalLength);
                    if (open) negative.Cell(finger, nail, frame, i, j, NegativeLift, u => ((int)finger + u) / 5f);
                    else positive.Cell(finger, nail, frame, i, j, PositiveLift, u => u);
                }
        }
        var positiveMesh = positive.Build(outline.Name);
        AddPeel(positiveMesh);
        return new AutomaticStencilData(negative.Build($"{outline.Name}_Openings"), positiveMesh);
    }

    // The sheet lifts and pulls back the further it is from the cuticle (v in its UVs).
    private static void AddPeel(Mesh sheet)
    {
        var deltas = new Vector3[sheet.VertexCount];
        for (int k = 0; k < deltas.Length; k++)
        {
            float along = sheet.Uvs[k].Y;
            deltas[k] = along * along * new Vector3(0f, 1.2f, -0.4f);
        }
        sheet.AddBlendShape(PeelShape, deltas);
    }

    // Grid corners are shared within one mesh, so each mesh shades smoothly.
    private sealed class Builder
    {
        private readonly List<Vector3> _vertices = new();
        private readonly List<Vector2> _uvs = new();
        private readonly List<int> _triangles = new();
        private readonly Dictionary<(Finger, int, int), int> _corners = new();
        private Finger _finger;

        public void Cell(Finger finger, NailGeometry nail, Matrix4x4 frame, int i, int j, float lift, Func<float, float> atlasU)
        {
            _finger = finger;
            int a = Corner(nail, frame, i, j, lift, atlasU), b = Corner(nail, frame, i + 1, j, lift, atlasU);
            int c = Corner(nail, frame, i + 1, j + 1, lift, atlasU), d = Corner(nail, frame, i, j + 1, lift, atlasU);
            _triangles.AddRange(new[] { a, d, c, a, c, b });
        }

        public Mesh Build(string name)
        {
            var mesh = new Mesh(name) { Vertices = _vertices.ToArray(), Uvs = _uvs.ToArray() };
            mesh.SetTriangles(_triangles.ToArray());
            mesh.RecalculateNormals();
            return mesh;
        }

        private int Corner(NailGeometry nail, Matrix4x4 frame, int i, int j, float lift, Func<float, float> atlasU)
        {
            if (_corners.TryGetValue((_finger, i, j), out int index)) return index;
            float u = i / (float)Across, v = j / (float)Along;
            index = _vertices.Count;
            _vertices.Add(Vector3.Transform(nail.Point(u, v, lift), frame));
            _uvs.Add(new Vector2(atlasU(u), v));
            _corners[(_finger, i, j)] = index;
            return index;
        }
    }
}
