using System.Numerics;
using Lacquer.Engine.Maths;

namespace Lacquer.Engine.Painting;

public sealed partial class PaintableTexture
{
    /// <summary>
    /// One stamp of <paramref name="brush"/> centred at a world point: every texel whose surface point lies within the
    /// brush radius (measured in world space) blends toward the brush's target. Returns the number of texels changed.
    /// </summary>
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

        float radiusSquared = radius * radius;
        float hard = radius * brush.Hardness, hardSquared = hard * hard, soft = radius - hard;
        float blend = brush.BlendSpeed;
        bool erase = brush.Mode == BrushMode.Erase;
        bool textured = brush.Texture != null;
        var flatColor = brush.Color;
        var texels = _map.Texels;
        var points = _map.Points;
        var mask = _mask;
        var current = Texture.Pixels;
        Span<Color32> pixels = default;
        int changed = 0;

        for (int z = box.Z0; z <= box.Z1; z++)
        for (int y = box.Y0; y <= box.Y1; y++)
        {
            var (start, end) = _map.RowEntries(box.X0, box.X1, y, z);
            for (int e = start; e < end; e++)
            {
                float distanceSquared = Vector3.TransformNormal(points[e] - centre, localToWorld).LengthSquared();
                if (distanceSquared > radiusSquared) continue;
                int texel = texels[e];
                if (mask != null && !mask.Allows(texel)) continue;
                float amount = distanceSquared <= hardSquared ? blend : blend * (radius - MathF.Sqrt(distanceSquared)) / soft;
                if (!(amount > 0f)) continue;

                var before = current[texel];
                Color32 after;
                if (erase)
                {
                    after = before with { A = Toward(before.A, 0, amount) };
                }
                else
                {
                    var target = textured ? TargetOf(brush, texel) : flatColor;
                    after = new Color32(Toward(before.R, target.R, amount), Toward(before.G, target.G, amount),
                        Toward(before.B, target.B, amount), Toward(before.A, target.A, amount));
                }
                if (after == before) continue;

                if (pixels.IsEmpty) pixels = BeginWriting();
                pixels[texel] = after;
                changed++;
                for (int c = 0; c < _counters.Count; c++) _counters[c].Counter.Apply(_counters[c].Slot, texel, before, after);
                MarkDirty(texel % Width, texel / Width);
            }
        }
        if (!pixels.IsEmpty) _knownVersion = Texture.Version;
        return changed;
    }

    /// <summary>Counters catch up with any outside write first, so the per-texel updates start from true counts.</summary>
    private Span<Color32> BeginWriting()
    {
        if (!InSync)
            foreach (var link in _counters) link.Counter.Resync(link.Slot);
        return Texture.GetWritablePixels();
    }

    private Color32 TargetOf(SphereBrush brush, int texel)
    {
        int x = texel % Width, y = texel / Width;
        return brush.TargetAt((x + 0.5f) / Width, (y + 0.5f) / Height);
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
