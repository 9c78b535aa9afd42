using System.Numerics;
using Lacquer.Engine.Core;

namespace Lacquer.Engine.Ui;

/// <summary>The pointer as the UI sees it during one press. One instance is reused: do not keep it.</summary>
public sealed class PointerEventData
{
    /// <summary>Screen pixels from the bottom-left, y up.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last frame, screen pixels.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>The element under the pointer (the top-most that catches it), or null.</summary>
    public RectTransform? Hit { get; internal set; }

    /// <summary>The object that took the press (pointer down or click), or null.</summary>
    public GameObject? PressTarget { get; internal set; }

    /// <summary>The object that takes the drag, or null.</summary>
    public GameObject? DragTarget { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>False once a drag has started away from the pressed object: releasing will not click.</summary>
    public bool EligibleForClick { get; internal set; }

    internal void Reset()
    {
        Hit = null;
        PressTarget = null;
        DragTarget = null;
        IsDragging = false;
        EligibleForClick = false;
        Delta = Vector2.Zero;
    }
}

/// <summary>Receives the pointer going down on the element or a child that does not take it.</summary>
public interface IPointerDownHandler { void OnPointerDown(PointerEventData data); }

/// <summary>Receives the release of a press that this element took.</summary>
public interface IPointerUpHandler { void OnPointerUp(PointerEventData data); }

/// <summary>Receives a press released over the same element, unless a drag took the press away.</summary>
public interface IPointerClickHandler { void OnPointerClick(PointerEventData data); }

/// <summary>The pointer moved beyond the drag threshold after pressing on the element.</summary>
public interface IBeginDragHandler { void OnBeginDrag(PointerEventData data); }

/// <summary>Each frame the pointer moves during a drag this element took.</summary>
public interface IDragHandler { void OnDrag(PointerEventData data); }

/// <summary>The drag this element took has ended.</summary>
public interface IEndDragHandler { void OnEndDrag(PointerEventData data); }
