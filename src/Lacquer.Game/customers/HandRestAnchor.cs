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

    /// <summary>The figure's own hands: hidden while the working hand lies on the table in their place.</summary>
    public List<GameObject> ownHands = new();

    private SittingOnChairAbility? _seat;

    protected override void Start() => _seat = GetComponentInParent<SittingOnChairAbility>();

    protected override void LateUpdate() => Pin();

    /// <summary>How far below its rest the hand waits, in world units.</summary>
    public const float ParkedDepth = 100000f;

    public bool IsShown => _seat == null || _seat.IsHandsOnTable;

    // Written only when it differs: every move makes physics re-pose the hand's colliders.
    public void Pin()
    {
        bool shown = IsShown;
        foreach (var hand in ownHands)
            if (hand != null && hand.ActiveSelf == shown) hand.SetActive(!shown);
        var position = shown ? restPosition : restPosition - new Vector3(0f, ParkedDepth, 0f);
        if (Transform.Position != position) Transform.Position = position;
        if (Transform.Rotation != restRotation) Transform.Rotation = restRotation;
    }
}
