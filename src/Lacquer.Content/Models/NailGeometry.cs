using System.Numerics;
using Lacquer.Engine.Meshes;

namespace Lacquer.Content.Models;

/// <summary>
/// The surfaces of one nail in its nail frame (<see cref="HandLayout.NailFrame"/>): u runs across the nail from the
/// little-finger side to the thumb side, v from the cuticle to the tip of the free edge. Every surface wraps the
/// fingertip at a height above the skin, so the stacked layers never touch each other.
/// </summary>
public sealed class NailGeometry
{
    private const int Columns = 8;
    private const int Rows = 12;
    private const float PlateThickness = 0.07f;

    private readonly FingerSpec _finger;

    public NailGeometry(FingerSpec finger, NailShape shape)
    {
        _finger = finger;
        Shape = shape;
    }

    public NailShape Shape { get; }

    /// <summary>
    /// Share of the nail's width on each side where the plate curls down the fingertip's sides, steeper than a
    /// tool held over the nail reaches: what a player works is the plate between these strips (u from
    /// <see cref="SideStrip"/> to 1 − <see cref="SideStrip"/>).
    /// </summary>
    public const float SideStrip = 0.12f;

    /// <summary>
    /// The visible plate in the nails' texture space (u across, v along), between <paramref name="from"/> and
    /// <paramref name="to"/> across: what completion counts on a nail (by default the plate between the side strips).
    /// </summary>
    public static Mesh VisiblePlateUvs(float from = SideStrip, float to = 1f - SideStrip)
    {
        var mesh = new Mesh("NailVisiblePlate")
        {
            Vertices = new[] { new Vector3(0f, 0f, 0f), new Vector3(1f, 0f, 0f), new Vector3(1f, 1f, 0f), new Vector3(0f, 1f, 0f) },
            Uvs = new[] { new Vector2(from, 0f), new Vector2(to, 0f), new Vector2(to, 1f), new Vector2(from, 1f) },
        };
        mesh.SetTriangles(new[] { 0, 1, 2, 0, 2, 3 });
        return mesh;
    }

    /// <summary>
    /// The stretch across the plate (u, within the side strips) whose surface faces a viewer looking along
    /// <paramref name="look"/> at least <paramref name="leastFacing"/> (cosine of normal to the way back to the
    /// viewer) over the whole bed, with the nail placed by <paramref name="frame"/>. A nail turned about its finger
    /// shows one side edge-on: a brush over that side paints what the viewer barely sees.
    /// </summary>
    public (float From, float To) FacingSpan(Matrix4x4 frame, Vector3 look, float leastFacing)
    {
        const float step = 1f / 128f;
        var toViewer = -Vector3.Normalize(look);
        bool Faces(float u)
        {
            // The rounded base turns away less than the bed behind the free edge, so the bed decides.
            for (float v = 0.3f; v <= FreeEdgeStartV + 1e-4f; v += 0.1f)
                if (Vector3.Dot(Vector3.Normalize(Vector3.TransformNormal(Outward(u, v), frame)), toViewer) < leastFacing) return false;
            return true;
        }
        float from = 0.5f, to = 0.5f;
        while (from > SideStrip && Faces(MathF.Max(from - step, SideStrip))) from = MathF.Max(from - step, SideStrip);
        while (to < 1f - SideStrip && Faces(MathF.Min(to + step, 1f - SideStrip))) to = MathF.Min(to + step, 1f - SideStrip);
        return (from, to);
    }

    // The plate's outward normal at (u, v), in the nail frame.
    private Vector3 Outward(float u, float v)
    {
        const float d = 0.01f;
        var across = Point(u + d, v, 0f) - Point(u - d, v, 0f);
        var along = Point(u, v + d, 0f) - Point(u, v - d, 0f);
        var up = Vector3.Normalize(Vector3.Cross(across, along));
        return Vector3.Dot(up, Point(u, v, 0.1f) - Point(u, v, 0f)) < 0f ? -up : up;
    }

    public float BedLength => _finger.NailBedLength;
    public float Width => _finger.NailWidth;
    public float FreeEdgeLength => Shape.FreeEdgeLength * Width;
    public float TotalLength => BedLength + FreeEdgeLength;

    /// <summary>Where the bed ends and the free edge begins, as a v coordinate.</summary>
    public float FreeEdgeStartV => BedLength / TotalLength;

    /// <summary>Width of the nail at distance z from the cuticle.</summary>
    public float WidthAt(float z)
    {
        float roundedBase = 0.3f * Width;
        float width = Width * (1f - 0.05f * MathF.Min(z, BedLength) / BedLength);
        if (z < roundedBase)
        {
            float t = (roundedBase - z) / roundedBase;
            width *= 0.45f + 0.55f * MathF.Sqrt(MathF.Max(0f, 1f - t * t));
        }
        if (z > BedLength && FreeEdgeLength > 0f) width *= Shape.FreeEdgeWidth((z - BedLength) / FreeEdgeLength);
        return width;
    }

    /// <summary>A point on the nail's top at (u, v), lifted <paramref name="lift"/> above the plate's top surface.</summary>
    public Vector3 Point(float u, float v, float lift) => PointOnLength(u, v * TotalLength, PlateThickness + lift);

    /// <summary>The plate's top surface raised by <paramref name="lift"/>: painting, old polish and buffing surfaces.</summary>
    public Mesh TopSurface(float lift) => Named(Primitives.Surface(Columns, Rows, (u, v) => Point(u, v, lift)), $"Nail{Shape.Name}Top");

    /// <summary>A coarse copy of the plate's top for probe colliders: same texture layout, few triangles.</summary>
    public Mesh ProbeSurface() => Named(Primitives.Surface(4, 6, (u, v) => Point(u, v, 0f)), $"Nail{Shape.Name}Probe");

    /// <summary>The nail plate as a thin closed solid, the full shape.</summary>
    public Mesh Plate() => Named(Primitives.Shell(Columns, Rows,
        (u, v) => Point(u, v, 0f),
        (u, v) => PointOnLength(u, v * TotalLength, 0f)), $"Nail{Shape.Name}Plate");

    /// <summary>
    /// A slightly thicker closed solid of the whole nail with its overgrown free edge: what the clipper cuts. It covers
    /// the plate so the piece left on the finger after a cut is always the bigger one.
    /// </summary>
    public Mesh OvergrownSolid()
    {
        var overgrown = new NailGeometry(_finger, NailShape.OvergrownFor(Shape));
        return Named(Primitives.Shell(Columns, Rows,
            (u, v) => overgrown.PointOnLength(u, v * overgrown.TotalLength, PlateThickness + 0.03f),
            (u, v) => overgrown.PointOnLength(u, v * overgrown.TotalLength, -0.01f)), "NailOvergrown");
    }

    /// <summary>Only the overgrown free edge (from a little before the shape's end), coarse, for filing: its vertices are worn down one by one.</summary>
    public Mesh OvergrownFreeEdge()
    {
        var overgrown = new NailGeometry(_finger, NailShape.OvergrownFor(Shape));
        float start = TotalLength - 0.35f * Width;
        float length = overgrown.TotalLength - start;
        return Named(Primitives.Shell(3, 3,
            (u, v) => overgrown.PointOnLength(u, start + v * length, PlateThickness + 0.03f),
            (u, v) => overgrown.PointOnLength(u, start + v * length, -0.01f)), "NailFreeEdge");
    }

    /// <summary>A band across the nail around where the chosen shape ends: the cut and file guide.</summary>
    public Mesh MarkingBand()
    {
        float centre = TotalLength;
        float half = 0.25f * Width;
        return Named(Primitives.Surface(4, 2, (u, v) =>
        {
            float z = centre - half + 2f * half * v;
            float x = (u - 0.5f) * Width * 1.1f;
            return new Vector3(x, SurfaceHeight(x, z, PlateThickness + 0.06f), z);
        }), "NailMarking");
    }

    /// <summary>The crescent of cuticle skin over the nail's base.</summary>
    public Mesh CuticleBand() => Named(Primitives.Surface(Columns, 2, (u, v) =>
    {
        // It overgrows the base of the nail, above every coat, so the pusher has something to push.
        float z = -0.15f + 0.4f * v;
        float x = (u - 0.5f) * WidthAt(MathF.Max(z, 0f)) * 1.12f;
        return new Vector3(x, SurfaceHeight(x, z, PlateThickness + 0.05f + 0.05f * (1f - v)), z);
    }), "Cuticle");

    /// <summary>The fold of skin just behind the cuticle; pushing onto it hurts.</summary>
    public Mesh EdgeFold() => Named(Primitives.Surface(Columns, 1, (u, v) =>
    {
        float z = -0.6f + 0.45f * v;
        float x = (u - 0.5f) * Width * 1.15f;
        return new Vector3(x, SurfaceHeight(x, z, 0.02f), z);
    }), "NailEdgeFold");

    private Vector3 PointOnLength(float u, float z, float lift)
    {
        float x = (u - 0.5f) * WidthAt(z);
        return new Vector3(x, SurfaceHeight(x, z, lift), z);
    }

    // The nail hugs the fingertip: a circle around the bone's axis, drooping a little past the fingertip.
    private float SurfaceHeight(float x, float z, float lift)
    {
        float radius = _finger.TipRadius + 0.02f + lift;
        float across = MathF.Min(MathF.Abs(x), radius * 0.97f);
        float height = MathF.Sqrt(radius * radius - across * across);
        if (z > BedLength) height -= 0.12f * (z - BedLength) * (z - BedLength) / Width;
        if (z < 0.2f) height -= 0.06f * (0.2f - z) / 0.2f;
        return height;
    }

    private static Mesh Named(Mesh mesh, string name)
    {
        mesh.Name = name;
        return mesh;
    }
}
