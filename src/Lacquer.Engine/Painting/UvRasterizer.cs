using System.Numerics;
using Lacquer.Engine.Meshes;

namespace Lacquer.Engine.Painting;

/// <summary>
/// Finds the texels whose centres fall inside a mesh's UV triangles. Texel (x, y) has its centre at
/// ((x + ½) / width, (y + ½) / height); row 0 is v = 0. A centre on a shared edge goes to the first triangle only.
/// </summary>
internal static class UvRasterizer
{
    /// <summary>A texel covered by triangle <c>triangle</c> (index of its first corner) at barycentric weights (w0, w1, w2).</summary>
    public delegate void CoveredTexel(int texel, int triangle, Vector3 weights);

    public static void Rasterize(Mesh mesh, int width, int height, CoveredTexel covered)
    {
        var uvs = mesh.Uvs;
        if (uvs.Length != mesh.VertexCount) throw new ArgumentException($"Mesh '{mesh.Name}' has no texture coordinates to paint by.", nameof(mesh));
        var taken = new bool[width * height];
        var triangles = mesh.GetAllTriangles();
        for (int t = 0; t + 2 < triangles.Length; t += 3)
        {
            var a = uvs[triangles[t]] * new Vector2(width, height);
            var b = uvs[triangles[t + 1]] * new Vector2(width, height);
            var c = uvs[triangles[t + 2]] * new Vector2(width, height);
            float area = Cross(b - a, c - a);
            if (MathF.Abs(area) < 1e-12f) continue;
            var min = Vector2.Min(a, Vector2.Min(b, c));
            var max = Vector2.Max(a, Vector2.Max(b, c));
            int x0 = Math.Max(0, (int)MathF.Floor(min.X - 0.5f)), x1 = Math.Min(width - 1, (int)MathF.Ceiling(max.X - 0.5f));
            int y0 = Math.Max(0, (int)MathF.Floor(min.Y - 0.5f)), y1 = Math.Min(height - 1, (int)MathF.Ceiling(max.Y - 0.5f));
            for (int y = y0; y <= y1; y++)
            {
                for (int x = x0; x <= x1; x++)
                {
                    int texel = y * width + x;
                    if (taken[texel]) continue;
                    var p = new Vector2(x + 0.5f, y + 0.5f);
                    float w0 = Cross(c - b, p - b) / area, w1 = Cross(a - c, p - c) / area, w2 = 1f - w0 - w1;
                    if (w0 < -1e-5f || w1 < -1e-5f || w2 < -1e-5f) continue;
                    taken[texel] = true;
                    covered(texel, t, new Vector3(w0, w1, w2));
                }
            }
        }
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
