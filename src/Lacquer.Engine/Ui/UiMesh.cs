using System.Numerics;
using Lacquer.Engine.Maths;

namespace Lacquer.Engine.Ui;

/// <summary>One corner of a UI triangle: screen position (pixels, y up), sprite texture coordinate (v up) and colour.</summary>
public readonly record struct UiVertex(Vector2 Position, Vector2 Uv, Color32 Color);

/// <summary>A reusable list of triangles (three vertices each) that the drawer submits; it grows and never shrinks.</summary>
public sealed class UiMesh
{
    private UiVertex[] _vertices = new UiVertex[256];

    public int Count { get; private set; }

    public ReadOnlySpan<UiVertex> Vertices => _vertices.AsSpan(0, Count);

    public void Clear() => Count = 0;

    public void AddTriangle(in UiVertex a, in UiVertex b, in UiVertex c)
    {
        if (Count + 3 > _vertices.Length) Array.Resize(ref _vertices, _vertices.Length * 2);
        _vertices[Count] = a;
        _vertices[Count + 1] = b;
        _vertices[Count + 2] = c;
        Count += 3;
    }

    /// <summary>Total area of the triangles in square pixels (for checks of what is drawn).</summary>
    public float Area()
    {
        float area = 0f;
        for (int i = 0; i + 2 < Count; i += 3)
        {
            var a = _vertices[i].Position;
            var b = _vertices[i + 1].Position;
            var c = _vertices[i + 2].Position;
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X)) * 0.5f;
        }
        return area;
    }
}
