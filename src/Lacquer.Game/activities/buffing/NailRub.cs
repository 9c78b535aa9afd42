using System.Numerics;
using Lacquer.Engine.Core;

namespace Lacquer.Game.Activities.Buffing;

/// <summary>
/// The rubbing contact of a tool worked flat on the nails (the buffer, the polish remover): the point its tip rubs
/// while the finger is held over a nail, and the stretch rubbed since the last frame.
/// </summary>
public struct NailRub
{
    /// <summary>Radius of the tip's reach and how far below it a nail still counts, world units.</summary>
    public const float Radius = 1f, ReachBelowTip = 10f;

    private Vector3? _last;

    /// <summary>The point rubbed this frame, or null when the finger is up or the tip is off the nails; the stretch then starts again.</summary>
    public Vector3? Touch(GameWorld world, Transform tip, int layerMask, bool held)
    {
        if (held && Interaction.ToolSight.Reaches(world, tip, Radius, ReachBelowTip, layerMask, out var point)) return point;
        _last = null;
        return null;
    }

    /// <summary>The stretch from the last point rubbed to <paramref name="point"/>, which is kept for the next frame.</summary>
    public (Vector3 From, Vector3 To) RubTo(Vector3 point)
    {
        var from = _last ?? point;
        _last = point;
        return (from, point);
    }

    /// <summary>The next stretch starts where the tip is then.</summary>
    public void Forget() => _last = null;
}
