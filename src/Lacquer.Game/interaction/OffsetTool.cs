using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Level;

namespace Lacquer.Game.Interaction;

/// <summary>A tool's own offset from the resting point in front of the camera; it rises with every completed stencil.</summary>
public sealed class OffsetTool : Component, IToolOffset
{
    public static Vector3 RisePerStencil { get; } = new(0f, 0.4f, 0f);

    public Vector3 offsetValue;

    private GameManager? _manager;

    public Vector3 Offset => offsetValue;

    protected override void OnEnable()
    {
        _manager = GameManager.InstanceIfAny;
        if (_manager != null) _manager.OnStencilCompleted += Rise;
    }

    protected override void OnDisable()
    {
        if (_manager != null) _manager.OnStencilCompleted -= Rise;
        _manager = null;
    }

    private void Rise(int stencil)
    {
        offsetValue += RisePerStencil;
        Transform.Position += RisePerStencil;
    }
}
