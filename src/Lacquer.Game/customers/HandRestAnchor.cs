using System.Numerics;
using Lacquer.Engine.Core;

namespace Lacquer.Game.Customers;

/// <summary>
/// Keeps the customer's working hand on the table, wherever the customer walks, and out of sight (scaled to
/// nothing, so its components keep running) until the hands are put on the table.
/// </summary>
public sealed class HandRestAnchor : Component
{
    public Vector3 restPosition;
    public Quaternion restRotation = Quaternion.Identity;

    private SittingOnChairAbility? _seat;

    protected override void Start() => _seat = GetComponentInParent<SittingOnChairAbility>();

    protected override void LateUpdate() => Pin();

    public void Pin()
    {
        Transform.Position = restPosition;
        Transform.Rotation = restRotation;
        bool shown = _seat == null || _seat.IsHandsOnTable;
        Transform.LocalScale = shown ? Vector3.One : Vector3.Zero;
    }
}
