using System.Collections;
using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;
using Lacquer.Engine.Input;
using Lacquer.Engine.Rendering;
using Lacquer.Engine.Ui;

namespace Lacquer.Game.Autoplay;

/// <summary>What the bot does with the one pointer a player has: taps on buttons, presses, moves and releases.</summary>
internal sealed class BotHands
{
    private readonly SimulatedPointer _pointer;

    public BotHands(SimulatedPointer pointer) => _pointer = pointer;

    /// <summary>A person's limits on the pointer, or null for the bot's own pace (instant moves).</summary>
    public HumanPace? Pace { get; set; }

    public bool IsDown => _pointer.IsDown;
    public Vector2 Position => _pointer.Position;

    /// <summary>Whether a tap at the button's centre would reach it: shown, interactable and on top there.</summary>
    public static bool CanTap(GameWorld world, Button? button)
    {
        if (button == null || !button.IsInteractable || !button.IsSettled || !button.GameObject.ActiveInHierarchy) return false;
        var rect = button.RectTransform;
        // A button wholly outside the window cannot be touched.
        var shown = rect.ScreenRect.Intersect(new UiRect(0f, 0f, world.Screen.Width, world.Screen.Height));
        if (shown.Width <= 0f || shown.Height <= 0f) return false;
        var hit = UiSystem.Of(world).Raycast(rect.ScreenRect.Center);
        return hit != null && (hit.Transform == rect.Transform || hit.Transform.IsChildOf(rect.Transform));
    }

    /// <summary>The middle of the part of <paramref name="rect"/> inside the window, where a person touches a button.</summary>
    public static Vector2 VisibleCentre(GameWorld world, UiRect rect)
    {
        var shown = rect.Intersect(new UiRect(0f, 0f, world.Screen.Width, world.Screen.Height));
        return shown.Width > 0f && shown.Height > 0f ? shown.Center : rect.Center;
    }

    /// <summary>Down on the button's centre for a frame, then up.</summary>
    public IEnumerator Tap(Button button)
    {
        var at = button.RectTransform.ScreenRect.Center;
        // A person can only touch the part of a button that is inside the window.
        if (Pace != null) at = VisibleCentre(button.GameObject.World!, button.RectTransform.ScreenRect);
        Log.Debug($"autoplay: tap {button.GameObject.Name}");
        if (_pointer.IsDown)
        {
            _pointer.Release();
            yield return null;
        }
        // A person's hand follows a button that is still sliding in.
        while (Pace != null && button.GameObject.ActiveInHierarchy && !HumanPace.Near(_pointer.Position, at = VisibleCentre(button.GameObject.World!, button.RectTransform.ScreenRect)))
        {
            MoveTo(at);
            yield return null;
        }
        Press(at);
        yield return null;
        _pointer.Release();
        yield return null;
    }

    /// <summary>
    /// Puts the finger down at <paramref name="at"/>; at a person's pace no farther from where the pointer is than a
    /// hand moves in a frame (<see cref="Reach"/> brings it there first).
    /// </summary>
    public void Press(Vector2 at) => _pointer.Press(Pace?.Step(_pointer.Position, at) ?? at);

    /// <summary>Moves the pointer toward <paramref name="to"/>: there at once, or one frame's travel of a person's hand.</summary>
    public void MoveTo(Vector2 to) => _pointer.MoveTo(Pace?.Step(_pointer.Position, to) ?? to);

    public void Release() => _pointer.Release();

    /// <summary>At a person's pace, moves the pointer (held or not) until it is at <paramref name="at"/>; nothing at the bot's own.</summary>
    public IEnumerator Reach(Vector2 at)
    {
        if (Pace == null) yield break;
        var target = Pace.Inside(at);
        while (!HumanPace.Near(_pointer.Position, target))
        {
            MoveTo(target);
            yield return null;
        }
    }

    /// <summary>
    /// Moves the pointer to <paramref name="to"/> frame by frame at either pace, while <paramref name="goOn"/> holds;
    /// at a person's pace no faster than <paramref name="pixelsPerSecond"/> and at most <paramref name="stepPixels"/> a frame.
    /// </summary>
    public IEnumerator Glide(Vector2 to, Func<bool> goOn, float pixelsPerSecond = HumanPace.PixelsPerSecond, float stepPixels = float.MaxValue)
    {
        if (Pace == null)
        {
            MoveTo(to);
            yield return null;
            yield break;
        }
        var target = Pace.Inside(to);
        while (goOn() && !HumanPace.Near(_pointer.Position, target))
        {
            _pointer.MoveTo(Pace.Step(_pointer.Position, target, pixelsPerSecond, stepPixels));
            yield return null;
        }
    }

    /// <summary>The screen point of a world point through the main camera; null when it is behind the camera.</summary>
    public static Vector2? ToScreen(Vector3 world)
    {
        var camera = Camera.Main;
        if (camera == null) return null;
        var p = camera.WorldToScreenPoint(world);
        return p.Z > 0f ? new Vector2(p.X, p.Y) : null;
    }
}
