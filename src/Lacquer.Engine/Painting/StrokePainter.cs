using System.Numerics;
using Lacquer.Engine.Core;

namespace Lacquer.Engine.Painting;

/// <summary>
/// While enabled, stamps <see cref="Brush"/> every frame along the path of <see cref="Tip"/> (its own object when
/// unset) since the frame before, on every enabled <see cref="PaintableSurface"/> within reach. Holding still keeps
/// stamping at the tip. Disabling ends the stroke; the next one starts where the tip is then.
/// </summary>
public sealed class StrokePainter : Component
{
    private Vector3 _last;
    private bool _inStroke;

    public SphereBrush Brush { get; set; } = new();

    public Transform? Tip { get; set; }

    /// <summary>Greatest distance between stamps, world units; 0 or less means half the brush radius.</summary>
    public float Spacing { get; set; }

    /// <summary>Texels changed by the last frame's stroke.</summary>
    public int LastChangedTexels { get; private set; }

    protected internal override void LateUpdate()
    {
        var tip = (Tip ?? Transform).Position;
        LastChangedTexels = PaintBetween(_inStroke ? _last : tip, tip);
        _last = tip;
        _inStroke = true;
    }

    protected internal override void OnDisable() => _inStroke = false;

    /// <summary>One stroke from <paramref name="from"/> to <paramref name="to"/> on every enabled surface the brush can reach.</summary>
    public int PaintBetween(Vector3 from, Vector3 to)
    {
        var surfaces = PaintingRegistry.Of(World).Surfaces;
        int changed = 0;
        for (int i = 0; i < surfaces.Count; i++)
        {
            var surface = surfaces[i];
            var paintable = surface.Paintable;
            if (paintable == null) continue;
            surface.FollowTransform();
            changed += BrushStroke.Paint(paintable, Brush, from, to, Spacing);
        }
        return changed;
    }
}
