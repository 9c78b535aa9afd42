using System.Collections;
using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;
using Lacquer.Engine.Input;
using Lacquer.Engine.Rendering;
using Lacquer.Engine.UI;

namespace Lacquer.Game.Autoplay;

/// <summary>What the bot does with the one pointer a player has: taps on buttons, presses, moves and releases.</summary>
internal sealed class BotHands
{
    private readonly SimulatedPointer _pointer;

    public BotHands(SimulatedPointer pointer) => _pointer = pointer;

    public bool IsDown => _pointer.IsDown;
    public Vector2 Position => _pointer.Position;

    /// <summary>Whether a tap at the button's centre would reach it: shown, interactable and on top there.</summary>
    public static bool CanTap(GameWorld world, Button? button)
    {
        if (button == null || !button.IsInteractable || !button.IsSettled || !button.GameObject.ActiveInHierarchy) return false;
        var rect = button.RectTransform;
        var hit = UiSystem.Of(world).Raycast(rect.ScreenRect.Center);
        return hit != null && (hit.Transform == rect.Transform || hit.Transform.IsChildOf(rect.Transform));
    }

    /// <summary>Down on the button's centre for a frame, then up.</summary>
    public IEnumerator Tap(Button button)
    {
        var at = button.RectTransform.ScreenRect.Center;
        Log.Debug($"autoplay: tap {button.GameObject.Name}");
        if (_pointer.IsDown)
        {
            _pointer.Release();
            yield return null;
        }
        _pointer.Press(at);
        yield return null;
        _pointer.Release();
        yield return null;
    }

    public void Press(Vector2 at) => _pointer.Press(at);
    public void MoveTo(Vector2 to) => _pointer.MoveTo(to);
    public void Release() => _pointer.Release();

    /// <summary>The screen point of a world point through the main camera; null when it is behind the camera.</summary>
    public static Vector2? ToScreen(Vector3 world)
    {
        var camera = Camera.Main;
        if (camera == null) return null;
        var p = camera.WorldToScreenPoint(world);
        return p.Z > 0f ? new Vector2(p.X, p.Y) : null;
    }
}
