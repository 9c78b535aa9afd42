using System.Numerics;

namespace Lacquer.Engine.Input;

public enum TouchPhase { None, Began, Moved, Stationary, Ended }

/// <summary>What the host reads from its device each frame: whether the finger (left button) is down, and where.</summary>
public readonly record struct PointerSample(bool IsDown, Vector2 Position);

/// <summary>A source of pointer samples: the mouse on the desktop, a script in tests.</summary>
public interface IPointerSource
{
    PointerSample Sample();
}

/// <summary>
/// The one pointer, with touch phases derived from successive samples. Positions are screen pixels from the
/// bottom-left corner, y up.
/// </summary>
public sealed class Pointer
{
    public TouchPhase Phase { get; private set; }
    public Vector2 Position { get; private set; }
    public Vector2 Delta { get; private set; }
    public bool IsDown { get; private set; }

    /// <summary>True while a touch is in progress or ended this frame.</summary>
    public bool HasTouch => Phase != TouchPhase.None;

    public bool WentDown => Phase == TouchPhase.Began;
    public bool WentUp => Phase == TouchPhase.Ended;

    public void Feed(PointerSample sample)
    {
        var previous = Position;
        bool wasDown = IsDown;
        Position = sample.Position;
        IsDown = sample.IsDown;
        Delta = wasDown && sample.IsDown ? sample.Position - previous : Vector2.Zero;
        Phase = (wasDown, sample.IsDown) switch
        {
            (false, true) => TouchPhase.Began,
            (true, true) => Delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved,
            (true, false) => TouchPhase.Ended,
            _ => TouchPhase.None,
        };
    }
}

/// <summary>A scripted pointer for tests and the bot: set where the finger is before each frame.</summary>
public sealed class SimulatedPointer : IPointerSource
{
    public bool IsDown { get; set; }
    public Vector2 Position { get; set; }

    public void Press(Vector2 at) { Position = at; IsDown = true; }
    public void MoveTo(Vector2 to) => Position = to;
    public void Release() => IsDown = false;

    public PointerSample Sample() => new(IsDown, Position);
}
