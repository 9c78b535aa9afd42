using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Physics;
using Lacquer.Engine.Rendering;
using Lacquer.Engine.Ui;
using Lacquer.Game.Core.Level;

namespace Lacquer.Game.Interaction;

/// <summary>
/// Turns the one pointer into pick, click, drag and drop calls on the 3D scene through its sibling interactors.
/// During a level the game manager binds the current tool, and every drag anywhere then moves that tool, keeping
/// its working tip a little above the finger from the press on (<see cref="TipUnderFinger"/>). Frames with the pointer
/// over the interface are left to the interface. The route runs one way: the press hands the dragger and dropper its
/// <see cref="DragGrip"/>, and tells the pressed tool's <see cref="IToolWork"/> parts when work starts and stops.
/// </summary>
public sealed class WorldInteractionController : SceneSingleton<WorldInteractionController>, IToolDragController
{
    public bool AlwaysDragSpecificObject { get; set; }
    public GameObject? AlwaysConnectedObject { get; set; }
    public bool UseDetachedMovement { get; set; }

    /// <summary>The surface the press ray hits to measure the finger-to-tool offset.</summary>
    public int draggableLayerMask;

    public GameObject? targetObject;
    public ObjectPicker? objectPicker;
    public ObjectDragger? objectDragger;
    public ObjectDropper? objectDropper;
    public ObjectClicker? objectClicker;
    public Vector2 tapPoint;
    public Vector3 OffsetFromTapPoint { get; set; }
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
        // A press off the surface keeps the last offset; a bound tool brings its tip to just above the finger.
        if (targetObject != null && PressCamera is { } camera
            && PhysicsWorld.Of(World).Raycast(camera.ScreenPointToRay(tapPoint), out var hit, raycastMaxDistance, draggableLayerMask))
            OffsetFromTapPoint = AlwaysDragSpecificObject
                ? TipUnderFinger.Offset(camera, targetObject.Transform, tapPoint, hit.Point, World.Screen)
                : targetObject.Transform.Position - hit.Point;
        var grip = new DragGrip(OffsetFromTapPoint, UseDetachedMovement);
        if (objectDragger != null) objectDragger.Grip = grip;
        if (objectDropper != null) objectDropper.Grip = grip;
        TellWork(targetObject, working: true);
    }

    private void Release()
    {
        objectDragger?.StopInteracting();
        objectDropper?.SetDroppable(targetObject);
        objectDropper?.Interact();
        TellWork(targetObject, working: false);
        ResetInteractables();
    }

    private readonly List<IToolWork> _workScratch = new();

    private void TellWork(GameObject? tool, bool working)
    {
        if (tool == null) return;
        _workScratch.Clear();
        tool.CollectInChildren(_workScratch, includeInactive: false);
        foreach (var part in _workScratch)
        {
            // A switched-off part hears no pointer, as it would not in its own update.
            if (part is Component { IsActiveAndEnabled: false }) continue;
            if (working) part.StartWorking();
            else part.StopWorking();
        }
    }

    // A pickable that is not a scene component has no object to drag.
    private GameObject? PickedObject() => objectPicker?.GetPickable() is Component picked ? picked.GameObject : null;

    private Camera? PressCamera => mainCamera != null ? mainCamera : mainCamera = Camera.Main;

    /// <summary>Binds <paramref name="tool"/>: every press from now on drags it.</summary>
    public void UpdateSpecificDraggableEntity(GameObject? tool)
    {
        AlwaysDragSpecificObject = true;
        AlwaysConnectedObject = tool;
    }

    void IToolDragController.UpdateSpecificDraggableEntity(IToolInteraction? tool) =>
        UpdateSpecificDraggableEntity((tool as Component)?.GameObject);

    /// <summary>Back to dragging whatever a press picks.</summary>
    public void SwitchWorldInteractionToPickableTapAndDrag() => AlwaysDragSpecificObject = false;

    public GameObject? GetPickedObject() => targetObject;

    public bool IsPointerOverUIObject() => UiSystem.Of(World).IsPointerOverUi;

    public void ResetInteractables()
    {
        objectPicker?.ResetPickable();
        objectDragger?.ResetDraggable();
        objectDropper?.ResetDroppable();
        targetObject = null;
    }
}
