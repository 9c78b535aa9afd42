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

    /// <summary>The hands on the table: the working (right) one, and the other (left) one once it is given.</summary>
    public Transform? workingHand, otherHand;

    /// <summary>The figure's arms, shoulder then elbow joint, right then left; they reach to the hands on the table.</summary>
    public Transform?[] arms = new Transform?[4];

    /// <summary>The figure's forearm length in world units.</summary>
    public float forearmLength;

    private SittingOnChairAbility? _seat;

    protected override void Start() => _seat = GetComponentInParent<SittingOnChairAbility>();

    protected override void LateUpdate()
    {
        Pin();
        if (!IsShown) return;
        ReachTo(arms[0], arms[1], workingHand);
        ReachTo(arms[2], arms[3], otherHand);
    }

    // After the pose's clip: the forearm runs into the forearm of the hand lying on the table.
    private void ReachTo(Transform? upper, Transform? lower, Transform? hand)
    {
        if (upper == null || lower == null || hand == null || upper.Parent == null) return;
        var outward = upper.Position - upper.Parent.Position;
        outward.Y = 0f;
        ArmReach.Reach(upper, lower, forearmLength, hand.TransformPoint(Lacquer.Content.Models.HandModel.ForearmEnd), Engine.Maths.MathUtil.SafeNormalize(outward));
    }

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
