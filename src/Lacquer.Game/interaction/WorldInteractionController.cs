using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Physics;
using Lacquer.Engine.Rendering;
using Lacquer.Engine.UI;
using Lacquer.Game.Core.Level;

namespace Lacquer.Game.Interaction;

/// <summary>
/// Turns the one pointer into pick, click, drag and drop calls on the 3D scene through its sibling interactors.
/// During a level the game manager binds the current tool, and every drag anywhere then moves that tool, keeping
/// the offset between the finger and the tool that it had at the press. Frames with the pointer over the
/// interface are left to the interface.
/// </summary>
public sealed class WorldInteractionController : SceneSingleton<WorldInteractionController>, IToolDragController
{
    public bool AlwaysDragSpecificObject;
    public GameObject? AlwaysConnectedObject;
    public bool UseDetachedMovement;

    /// <summary>The surface the press ray hits to measure the finger-to-tool offset.</summary>
    public int draggableLayerMask;

    public GameObject? targetObject;
    public ObjectPicker? objectPicker;
    public ObjectDragger? objectDragger;
    public ObjectDropper? objectDropper;
    public ObjectClicker? objectClicker;
    public Vector2 tapPoint;
    public Vector3 OffsetFromTapPoint;
    public float raycastMaxDistance = 5000f;
    public Camera? mainCamera;

    protected override void Start()
    {
        objectPicker ??= GetComponent<ObjectPicker>();
        objectDragger ??= GetComponent<ObjectDragger>();
        objectDropper ??= GetComponent<ObjectDropper>();
        objectClicker ??= GetComponent<ObjectClicker>();
        if (mainCamera == null) mainCamera = Camera.Main;
    }

    protected override void Update()
    {
        if (IsPointerOverUIObject()) return;
        var pointer = World.Pointer;
        if (pointer.WentDown) Press(pointer.Position);
        else if (pointer.IsDown) objectDragger?.Interact();
        else if (pointer.WentUp) Release();
    }

    private void Press(Vector2 position)
    {
        objectPicker?.Interact();
        objectClicker?.Interact();
        targetObject = AlwaysDragSpecificObject ? AlwaysConnectedObject : PickedObject();
        objectDragger?.SetDraggable(targetObject);
        tapPoint = position;
        if (targetObject == null || PressCamera is not { } camera) return;
        var ray = camera.ScreenPointToRay(tapPoint);
        // A press off the surface keeps the last offset.
        if (PhysicsWorld.Of(World).Raycast(ray, out var hit, raycastMaxDistance, draggableLayerMask))
            OffsetFromTapPoint = targetObject.Transform.Position - hit.Point;
    }

    private void Release()
    {
        objectDragger?.StopInteracting();
        objectDropper?.SetDroppable(targetObject);
        objectDropper?.Interact();
        ResetInteractables();
    }

    // A pickable that is not a scene component has no object to drag.
    private GameObject? PickedObject() => objectPicker?.GetPickable() is Component picked ? picked.GameObject : null;

    private Camera? PressCamera => mainCamera != null ? mainCamera : mainCamera = Camera.Main;

    /// <summary>Binds <paramref name="tool"/>: every press from now on drags it.</summary>
    public void UpdateSpecificDragableEntity(GameObject? tool)
    {
        AlwaysDragSpecificObject = true;
        AlwaysConnectedObject = tool;
    }

    void IToolDragController.UpdateSpecificDragableEntity(IToolInteraction? tool) =>
        UpdateSpecificDragableEntity((tool as Component)?.GameObject);

    /// <summary>Back to dragging whatever a press picks.</summary>
    public void SwitchWorldInteractionToPickableTapAndDrag() => AlwaysDragSpecificObject = false;

    public GameObject? GetPickedObject() => targetObject;

    public bool IsPointerOverUIObject() => UiSystem.Of(World).IsPointerOverUi;

    public void ResetInteractables()
    {
        objectPicker?.ResetPickable();
        objectDragger?.ResetDraggable();
        objectDropper?.ResetDroppbale();
        targetObject = null;
    }
}
