using Lacquer.Engine.Core;
using Lacquer.Engine.Painting;

namespace Lacquer.Game.Activities.Buffing;

/// <summary>The buffing layer: the shine the buffer paints into its nails' surfaces is what its meter counts.</summary>
public sealed class BuffedLayer : Component
{
    public NailCoverageMeter? meter;

    protected override void Start()
    {
        meter ??= GetComponent<NailCoverageMeter>();
        if (meter == null) return;
        foreach (var surface in GameObject.GetComponentsInChildren<PaintableSurface>(includeInactive: true))
            if (surface.Paintable is { } paintable) meter.Watch(paintable, surface.Transform);
    }
}
