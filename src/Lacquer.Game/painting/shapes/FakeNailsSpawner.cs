using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Rendering;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Records;
using Lacquer.Game.Customers;

namespace Lacquer.Game.Painting.Shapes;

/// <summary>
/// Gives each salon or nail-art customer the other hand with its fake nails, resting on the table beside the
/// working hand (and hidden with it until the hands are put down); it leaves with the customer.
/// </summary>
public sealed class FakeNailsSpawner : Component
{
    /// <summary>
    /// Where the other (left) hand rests, from the working hand's anchor (centimetres): on the customer's left, the
    /// player's right, thumbs toward each other, so each arm leads to its own hand.
    /// </summary>
    public static Vector3 DefaultOffset { get; } = new(17f, 0f, -1f);

    public const string SkinMaterial = "Skin";
    public const float SkinMatchDelay = 0.5f;

    public GameObject? otherHandTemplate;
    public Vector3 offset = DefaultOffset;

    private GameManager? _manager;

    /// <summary>The fake nails of the current customer, or null.</summary>
    public FakeNails? Current { get; private set; }

    protected override void OnEnable()
    {
        _manager = GameManager.InstanceIfAny;
        if (_manager != null) _manager.OnGameStarted += GiveOtherHand;
    }

    protected override void OnDisable()
    {
        if (_manager != null) _manager.OnGameStarted -= GiveOtherHand;
        _manager = null;
    }

    // Both hands wear the customer's skin tone (the working hand's).
    private static void MatchSkin(Transform workingSide, GameObject otherHand)
    {
        Material? skin = null;
        foreach (var renderer in workingSide.GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (renderer.GameObject.Transform.IsChildOf(otherHand.Transform)) continue;
            if (renderer.SharedMaterial.Name == SkinMaterial) { skin = renderer.SharedMaterial; break; }
        }
        if (skin == null) return;
        foreach (var renderer in otherHand.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            if (renderer.SharedMaterial.Name == SkinMaterial) renderer.Material.Color = skin.Color;
    }

    private void GiveOtherHand(CustomerData customer)
    {
        if (otherHandTemplate == null || _manager?.customerModelSpawned is not { } model) return;
        var rest = model.GetComponentInChildren<HandRestAnchor>(includeInactive: true);
        var parent = rest != null ? rest.Transform : model.Transform;
        var hand = World.Instantiate(otherHandTemplate, parent);
        hand.Transform.LocalPosition = offset;
        if (rest != null) rest.otherHand = hand.Transform;
        // The customer's look is dealt after it is spawned; the tone is copied once it has been.
        Invoke(() => { if (hand != null) MatchSkin(parent, hand); }, SkinMatchDelay, nameof(MatchSkin));
        Current = hand.GetComponent<FakeNails>();
        // Spawned while the start is being announced, so it takes the start state here.
        Current?.MakeNailStartStateAccordingly(customer);
    }
}
