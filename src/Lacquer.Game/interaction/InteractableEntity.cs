using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Game.Cameras;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Level;

namespace Lacquer.Game.Interaction;

/// <summary>
/// Makes a tool movable: it follows the finger over the draggable surface, keeping the offset it had to the finger
/// at the press (detached mode) or sitting right under it (attached mode). It can stay out of forbidden areas, hold
/// to an axis, damp and limit its steps, and tilts the camera as it moves sideways.
/// </summary>
public sealed partial class InteractableEntity : Component, IPickable, IDraggable, IDroppable, IToolInteraction
{
    /// <summary>Squared distance a sample must move for the tool to count as moving.</summary>
    public const float MovingThresholdSquared = 0.1f;

    public Vector3 pickupOffset;
    public GameObject? interactableObject;
    public Transform? interactableTransform;
    public bool isInteractable = true;
    public Vector3 previousPos, currentPos;
    public bool DampMovement { get; set; }
    public float MovementDamping { get; set; } = 10f;
    public bool shouldSkipDropIt;
    public float tiltCamRangeMin = -1f, tiltCamRangeMax = 4f;
    public Vector3 targetPoint;
    public Vector3 lastValidatedPoint;
    public CameraMovementManager? cameraMovementManager;
    public bool UseOverlappingPrevention { get; set; }
    public bool UseAxisForMovement { get; set; }
    public Vector3 AxisOfMovement { get; set; }
    public float raycastMaxDistance = 5000f;
    public int nonDraggableLayerMask;
    public bool isLimitedMovement;

    /// <summary>Longest step of a limited drag, and of every detached drop (world units).</summary>
    public float maxStepLength = 0.5f;

    /// <summary>Step with which a blocked drag creeps toward a forbidden area (world units).</summary>
    public float creepStep = 0.01f;

    public event Action? OnEntityPicked;
    public event Action? OnEntityDropped;

    public bool IsPicked { get; set; }
    public bool IsMoving { get; set; }

    public bool IsInteractable => isInteractable;

    bool IToolInteraction.IsInteractable { get => isInteractable; set => isInteractable = value; }

    public void SetInteractable(bool on) => isInteractable = on;

    public bool GetInteractable() => isInteractable;

    protected override void Awake()
    {
        interactableObject = GameObject;
        interactableTransform = Transform;
        isInteractable = true;
    }

    protected override void Start()
    {
        if (cameraMovementManager == null) cameraMovementManager = CameraMovementManager.FindOnMainCamera(World);
    }

    public void PickUp()
    {
        if (!isInteractable) return;
        IsPicked = true;
        previousPos = Transform.Position;
        SafeEvents.Raise(nameof(OnEntityPicked), OnEntityPicked);
    }

    public void SnapIt(Vector3 point) { }

    // A press followed by a release or a blocked first step keeps the tool here, not at a point left from an earlier drag.
    public void Grasp() => lastValidatedPoint = Transform.Position;
}
