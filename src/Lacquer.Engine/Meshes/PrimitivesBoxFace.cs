using System.Numerics;

namespace Lacquer.Engine.Meshes;

/// <summary>One side of a box: its outward normal, two in-face axes with U × V = normal, and its texture cell.</summary>
internal readonly record struct BoxFace(Vector3 Normal, Vector3 U, Vector3 V, int Cell)
{
    private const float CellMargin = 0.01f;

    public static readonly BoxFace[] All =
    {
        new(Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY, 0),
        new(-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, 1),
        new(Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ, 2),
        new(-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, 3),
        new(Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, 4),
        new(-Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY, 5),
    };

    public float HalfAlongNormal(Vector3 half) => MathF.Abs(Vector3.Dot(Normal, half));
    public float HalfAlongU(Vector3 half) => MathF.Abs(Vector3.Dot(U, half));
    public float HalfAlongV(Vector3 half) => MathF.Abs(Vector3.Dot(V, half));

    /// <summary>Maps a 0–1 position on the face into its cell of the 3 × 2 atlas.</summary>
    public Vector2 AtlasUv(Vector2 local)
    {
        int column = Cell % 3, row = Cell / 3;
        var inCell = new Vector2(CellMargin) + local * (1f - 2f * CellMargin);
        return new Vector2((column + inCell.X) / 3f, (row + inCell.Y) / 2f);
    }
}
