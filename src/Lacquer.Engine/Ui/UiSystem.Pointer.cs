/*
 * Turns the world's single pointer into UI events: down, drag, up and click. ProcessPointer runs
 * once a frame after Update and keeps the whole press in one PointerEventData, filled when the
 * press begins, read while it moves and reset when it ends. Raycast picks the element, FindHandler
 * climbs from it to an object that handles the event, and Send calls that object's components.
 * Layout follows later in the frame, so hits are tested against the rectangles of the last layout.
 */
using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;
using Lacquer.Engine.Input;

namespace Lacquer.Engine.Ui;

public sealed partial class UiSystem
{
    private readonly PointerEventData _press = new();
    /// <summary>
    /// No frame has run yet at -1, so the first read raycasts; later reads with the same frame and
    /// position reuse the answer.
    /// </summary>
    private int _overUiFrame = -1;
    private Vector2 _overUiPosition;
    private bool _overUi;
    /// <summary>
    /// Set after the components' Update has run, so on the frame the press goes down
    /// PressStartedOverUi has to raycast for itself.
    /// </summary>
    private bool _pressStartedOverUi;

    /// <summary>Whether the pointer is over an element that catches it (as laid out for the last drawn frame).</summary>
    public bool IsPointerOverUi
    {
        get
        {
            var position = _world.Pointer.Position;
            int frame = _world.Time.FrameCount;
            if (frame != _overUiFrame || position != _overUiPosition)
            {
                _overUi = Raycast(position) != null;
                (_overUiFrame, _overUiPosition) = (frame, position);
            }
            return _overUi;
        }
    }

    /// <summary>True while the current press began over the UI (so dragging off a button does not reach the world).</summary>
    public bool PressStartedOverUi => _world.Pointer.IsDown && (_pressStartedOverUi || _world.Pointer.WentDown && IsPointerOverUi);

    private void ProcessPointer(Pointer pointer)
    {
        var data = _press;
        data.Position = pointer.Position;
        switch (pointer.Phase)
        {
            case TouchPhase.Began:
                data.Reset();
                data.PressPosition = pointer.Position;
                data.Hit = Raycast(pointer.Position);
                _pressStartedOverUi = data.Hit != null;
                if (data.Hit == null) return;
                data.EligibleForClick = true;
                var hit = data.Hit.GameObject;
                var down = FindHandler<IPointerDownHandler>(hit);
                // An object that handles only clicks still becomes the press target, since Release
                // clicks only the object that was pressed. If a child handles down and its parent
                // handles click, the child is the press target and the parent gets no click.
                data.PressTarget = down ?? FindHandler<IPointerClickHandler>(hit);
                data.DragTarget = FindHandler<IDragHandler>(hit);
                if (down != null) Send<IPointerDownHandler>(down, data, static (h, d) => h.OnPointerDown(d));
                break;
            case TouchPhase.Moved or TouchPhase.Stationary:
                data.Delta = pointer.Delta;
                if (!IsLive(data.DragTarget)) return;
                // Measured straight from the press point, not along the path: with the default
                // threshold of 10, a press at (100, 100) starts dragging at (106, 108). OnDrag can
                // follow OnBeginDrag in the same frame.
                if (!data.IsDragging && Vector2.Distance(data.Position, data.PressPosition) >= DragThreshold) BeginDrag(data);
                if (data.IsDragging && pointer.Delta != Vector2.Zero) Send<IDragHandler>(data.DragTarget!, data, static (h, d) => h.OnDrag(d));
                break;
            case TouchPhase.Ended:
                data.Delta = Vector2.Zero;
                data.Hit = Raycast(pointer.Position);
                // Must come before the reset, because it reads the targets and the drag state of
                // this press.
                Release(data);
                _pressStartedOverUi = false;
                data.Reset();
                break;
        }
    }

    private void BeginDrag(PointerEventData data)
    {
        data.IsDragging = true;
        Send<IBeginDragHandler>(data.DragTarget!, data, static (h, d) => h.OnBeginDrag(d));
        // An object that is both pressed and dragged keeps its press and may still click on
        // release.
        if (data.PressTarget == data.DragTarget) return;
        // The drag takes the press away from whatever was pressed: it is released and will not click.
        if (IsLive(data.PressTarget)) Send<IPointerUpHandler>(data.PressTarget!, data, static (h, d) => h.OnPointerUp(d));
        // Without a press target, Release sends no second pointer-up.
        data.PressTarget = null;
        data.EligibleForClick = false;
    }

    private void Release(PointerEventData data)
    {
        var pressed = data.PressTarget;
        if (IsLive(pressed))
        {
            Send<IPointerUpHandler>(pressed!, data, static (h, d) => h.OnPointerUp(d));
            // A click needs the release to lead to the same object as the press, so sliding off a
            // button before letting go cancels it.
            var clicked = data.Hit != null ? FindHandler<IPointerClickHandler>(data.Hit.GameObject) : null;
            if (data.EligibleForClick && clicked != null && clicked == pressed)
                Send<IPointerClickHandler>(clicked, data, static (h, d) => h.OnPointerClick(d));
        }
        if (data.IsDragging && IsLive(data.DragTarget)) Send<IEndDragHandler>(data.DragTarget!, data, static (h, d) => h.OnEndDrag(d));
    }

    private static bool IsLive(GameObject? go) => EngineObject.IsAlive(go) && go!.ActiveInHierarchy;

    /// <summary>The object, or the nearest ancestor inside the UI, with an enabled component of type T.</summary>
    private static GameObject? FindHandler<T>(GameObject start) where T : class
    {
        for (var t = start.Transform; t != null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is T && components[i].IsActiveAndEnabled) return t.GameObject;
            // The canvas object itself is searched before the climb ends; a handler above a nested
            // canvas is not found from inside it.
            if (t.GameObject.GetComponent<Canvas>() != null) break;
        }
        return null;
    }

    private static void Send<T>(GameObject target, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not T handler || !components[i].IsActiveAndEnabled) continue;
            // A handler that throws is logged, and the target's other handlers still get the
            // event.
            try { call(handler, data); }
            catch (Exception e) { Log.Exception($"{components[i]}: pointer event failed", e); }
        }
    }
}
