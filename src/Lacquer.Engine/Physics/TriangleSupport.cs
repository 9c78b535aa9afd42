/*
 * Answers Jitter2's support queries from three stored corners alone, comparing their projections
 * on the asked direction.
 */
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Lacquer.Engine.Physics;

/// <summary>One mesh triangle as a convex shape for sweeps and overlaps.</summary>
internal readonly struct TriangleSupport : ISupportMappable
{
    private readonly JVector _a, _b, _c;

    public TriangleSupport(JVector a, JVector b, JVector c)
    {
        _a = a;
        _b = b;
        _c = c;
    }

    public void SupportMap(in JVector direction, out JVector result)
    {
        float da = JVector.Dot(_a, direction), db = JVector.Dot(_b, direction), dc = JVector.Dot(_c, direction);
        // Ties keep the earlier corner: dots 2, 5, 5 give _b; a zero direction gives _a.
        result = da >= db ? (da >= dc ? _a : _c) : (db >= dc ? _b : _c);
    }

    /// <summary>
    /// The corner average never falls outside the triangle.
    /// </summary>
    public void GetCenter(out JVector point) => point = (_a + _b + _c) * (1f / 3f);
}
