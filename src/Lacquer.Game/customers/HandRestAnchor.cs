using System.Numerics;
using Lacquer.Engine.Core;

namespace Lacquer.Game.Customers;

/// <summary>
/// Keeps the customer's working hand on the table, wherever the customer walks, and out of sight (parked far
/// below the floor, so its components and colliders keep running) until the hands are put on the table.
/// </summary>
public sealed class HandRestAnchor : Component
{
    public Vector3 restPosition;
    public Quaternion restRotation = Quaternion.Identity;

    private SittingOnChairAbility? _seat;

    protected override void Start() => _seat = GetComponentInParent<SittingOnChairAbility>();

    protected override void LateUpdate() => Pin();

    /// <summary>How far below its rest the hand waits, in world units.</summary>
    public const float ParkedDepth = 100000f;

    public bool IsShown => _seat == null || _seat.IsHandsOnTable;

    public void Pin()
    {
        Transform.Position = IsShown ? restPosition : restPosition - new Vector3(0f, ParkedDepth, 0f);
        Transform.Rotation = restRotation;
    }
}
