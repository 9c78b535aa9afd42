using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Lacquer.Engine.Maths;

namespace Lacquer.Engine.Painting;

public sealed partial class PaintableTexture
{
    // Changed texels wait here, a batch at a time, for the counters' update.
    private const int CounterBatch = 128;

    /// <summary>
    /// One stamp of <paramref name="brush"/> centred at a world point: every texel whose surface point lies within the
    /// brush radius (measured in world space) blends toward the brush's target. Returns the number of texels changed.
    /// </summary>
    [SkipLocalsInit]
    public int Paint(SphereBrush brush, Vector3 worldCentre)
    {
        ArgumentNullException.ThrowIfNull(brush);
        float radius = brush.Radius;
        if (!CanPaint || !(radius > 0f) || brush.BlendSpeed <= 0f || !IsFinite(worldCentre)) return 0;
        var localToWorld = LocalToWorld;
        if (!Matrix4x4.Invert(localToWorld, out var worldToLocal)) return 0;

        var centre = Vector3.Transform(worldCentre, worldToLocal);
        // The world ball seen in local space is an ellipsoid; its box reaches |column i| × radius along local axis i.
        var reach = radius * new Vector3(
            new Vector3(worldToLocal.M11, worldToLocal.M21, worldToLocal.M31).Length(),
            new Vector3(worldToLocal.M12, worldToLocal.M22, worldToLocal.M32).Length(),
            new Vector3(worldToLocal.M13, worldToLocal.M23, worldToLocal.M33).Length());
        if (!_map.CellRange(centre - reach, centre + reach, out var box)) return 0;

        // Under rotation and uniform scale (the usual case) distances can be compared in local space, and so whole
        // grid cells: those out of reach are passed over, those wholly inside need no test per texel.
        bool similar = IsSimilarity(localToWorld, out float scaleSquared);
        float radiusSquared = similar ? radius * radius / scaleSquared : radius * radius;
        float hard = radius * brush.Hardness;
        float hardSquared = similar ? hard * hard / scaleSquared : hard * hard;
        float soft = radius - hard;
        float blend = brush.BlendSpeed;
        // Most stamps work at full strength to the rim: every texel reached takes the brush's colour (or its
        // texture's texel) as it is, or loses its alpha.
        bool full = blend >= 1f && hardSquared >= radiusSquared;
        bool plainPaint = full && brush.Mode == BrushMode.Paint;
        bool plainErase = full && brush.Mode == BrushMode.Erase;
        var sampler = new BrushSampler(brush, Width, Height);
        var texels = _map.Texels;
        var coordinates = _map.Coordinates;
        var points = _map.Points;
        var mask = _mask;
        var current = Texture.Pixels;
        Span<Color32> pixels = default;
        Span<int> changedTexels = stackalloc int[CounterBatch];
        Span<Color32> changedBefore = stackalloc Color32[CounterBatch];
        Span<Color32> changedAfter = stackalloc Color32[CounterBatch];
        bool counted = _counters.Count > 0;
        int changed = 0, pending = 0, minXY = int.MaxValue, maxXY = int.MinValue, minX = int.MaxValue, maxX = -1;

        for (int z = box.Z0; z <= box.Z1; z++)
            for (int y = box.Y0; y <= box.Y1; y++)
                for (int x = box.X0; x <= box.X1; x++)
                {
                    var (start, end) = _map.CellEntries(x, y, z);
                    if (start == end) continue;
                    bool whole = false;
                    if (similar)
                    {
                        _map.CellReach(x, y, z, centre, out float nearestSquared, out float farthestSquared);
                        if (nearestSquared > radiusSquared) continue;
                        whole = full && farthestSquared <= radiusSquared;
                    }
                    for (int e = start; e < end; e++)
                    {
                        float distanceSquared = 0f;
                        if (!whole)
                        {
                            var offset = points[e] - centre;
                            distanceSquared = similar ? offset.LengthSquared() : Vector3.TransformNormal(offset, localToWorld).LengthSquared();
                            if (distanceSquared > radiusSquared) continue;
                        }
                        int texel = texels[e];
                        if (mask != null && !mask.Allows(texel)) continue;
                        var before = current[texel];
                        Color32 after;
                        if (plainPaint)
                        {
                            after = sampler.TargetAt(coordinates[e]);
                            if (Unsafe.BitCast<Color32, uint>(after) == Unsafe.BitCast<Color32, uint>(before)) continue;
                        }
                        else if (plainErase)
                        {
                            if (before.A == 0) continue;
                            after = before with { A = 0 };
                        }
                        else
                        {
                            float amount = distanceSquared <= hardSquared
                                ? blend
                                : blend * (radius - MathF.Sqrt(similar ? distanceSquared * scaleSquared : distanceSquared)) / soft;
                            if (!(amount > 0f)) continue;
                            after = Blend(before, brush, in sampler, coordinates[e], amount);
                            if (Unsafe.BitCast<Color32, uint>(after) == Unsafe.BitCast<Color32, uint>(before)) continue;
                        }

                        if (pixels.IsEmpty) pixels = BeginWriting();
                        pixels[texel] = after;
                        changed++;
                        int xy = coordinates[e], column = xy & 0xFFFF;
                        minXY = Math.Min(minXY, xy);
                        maxXY = Math.Max(maxXY, xy);
                        minX = Math.Min(minX, column);
                        maxX = Math.Max(maxX, column);
                        if (!counted) continue;
                        changedTexels[pending] = texel;
                        changedBefore[pending] = before;
                        changedAfter[pending] = after;
                        if (++pending < CounterBatch) continue;
                        Count(changedTexels, changedBefore, changedAfter);
                        pending = 0;
                    }
                }
        if (pixels.IsEmpty) return 0;
        Count(changedTexels[..pending], changedBefore[..pending], changedAfter[..pending]);
        _knownVersion = Texture.Version;
        MarkDirty(minX, minXY >> 16);
        MarkDirty(maxX, maxXY >> 16);
        return changed;
    }

    private void Count(ReadOnlySpan<int> texels, ReadOnlySpan<Color32> before, ReadOnlySpan<Color32> after)
    {
        foreach (var link in _counters) link.Counter.Apply(link.Slot, texels, before, after);
    }

    private static Color32 Blend(Color32 before, SphereBrush brush, in BrushSampler sampler, int coordinates, float amount)
    {
        if (brush.Mode == BrushMode.Erase) return before with { A = amount >= 1f ? (byte)0 : Toward(before.A, 0, amount) };
        var target = sampler.TargetAt(coordinates);
        if (amount >= 1f) return target;
        return new Color32(Toward(before.R, target.R, amount), Toward(before.G, target.G, amount),
            Toward(before.B, target.B, amount), Toward(before.A, target.A, amount));
    }

    /// <summary>True when the matrix only rotates, scales evenly and moves; <paramref name="scaleSquared"/> is the squared scale.</summary>
    private static bool IsSimilarity(Matrix4x4 m, out float scaleSquared)
    {
        var x = new Vector3(m.M11, m.M12, m.M13);
        var y = new Vector3(m.M21, m.M22, m.M23);
        var z = new Vector3(m.M31, m.M32, m.M33);
        scaleSquared = x.LengthSquared();
        float tolerance = 1e-5f * scaleSquared;
        return MathF.Abs(y.LengthSquared() - scaleSquared) <= tolerance && MathF.Abs(z.LengthSquared() - scaleSquared) <= tolerance
            && MathF.Abs(Vector3.Dot(x, y)) <= tolerance && MathF.Abs(Vector3.Dot(y, z)) <= tolerance && MathF.Abs(Vector3.Dot(z, x)) <= tolerance;
    }

    /// <summary>Counters catch up with any outside write first, so the per-texel updates start from true counts.</summary>
    private Span<Color32> BeginWriting()
    {
        if (!InSync)
            foreach (var link in _counters) link.Counter.Resync(link.Slot);
        return Texture.GetWritablePixels();
    }

    /// <summary>Moves a channel a share of the way to its target, at least one step, never past it.</summary>
    private static byte Toward(byte from, byte to, float amount)
    {
        if (from == to) return from;
        float delta = (to - from) * MathF.Min(amount, 1f);
        int step = (int)MathF.Round(delta);
        if (step == 0) step = delta > 0f ? 1 : -1;
        int value = from + step;
        return (byte)(to > from ? Math.Min(value, to) : Math.Max(value, to));
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
