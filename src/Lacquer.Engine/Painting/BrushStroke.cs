using System.Numerics;

namespace Lacquer.Engine.Painting;

/// <summary>Stamps a brush along a segment.</summary>
public static class BrushStroke
{
    /// <summary>
    /// Stamps <paramref name="brush"/> on <paramref name="target"/> at even steps from just after
    /// <paramref name="from"/> up to and including <paramref name="to"/>, at most <paramref name="spacing"/> apart
    /// (0 or less: half the brush radius). A stroke that did not move stamps once at <paramref name="to"/>, so
    /// consecutive strokes sharing an end never stamp that point twice. Returns the texels changed.
    /// </summary>
    public static int Paint(PaintableTexture target, SphereBrush brush, Vector3 from, Vector3 to, float spacing = 0f)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(brush);
        int stamps = StampCount(brush, from, to, spacing);
        int changed = 0;
        for (int i = 1; i <= stamps; i++) changed += target.Paint(brush, Vector3.Lerp(from, to, i / (float)stamps));
        return changed;
    }

    /// <summary>How many stamps <see cref="Paint"/> makes for this segment (at least 1, at most 1,000).</summary>
    public static int StampCount(SphereBrush brush, Vector3 from, Vector3 to, float spacing)
    {
        if (!(spacing > 0f)) spacing = brush.Radius * 0.5f;
        float length = Vector3.Distance(from, to);
        if (!(spacing > 0f) || !float.IsFinite(length)) return 1;
        return Math.Clamp((int)MathF.Ceiling(length / spacing), 1, 1000);
    }
}
