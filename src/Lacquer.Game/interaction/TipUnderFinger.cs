using System.Numerics;
using Lacquer.Content.Models;
using Lacquer.Engine.Core;
using Lacquer.Engine.Rendering;
using Lacquer.Game.Cameras;

namespace Lacquer.Game.Interaction;

/// <summary>
/// Where a dragged tool goes when the finger presses: its working tip comes to a fixed small distance above the
/// finger on screen (the same for every tool), so the finger never covers the work and the tip is where the player
/// looks. Moving the finger over the table then moves the tip with it, one for one.
/// </summary>
public static class TipUnderFinger
{
    /// <summary>
    /// The tool's offset from the table point <paramref name="surfacePoint"/> under the finger at
    /// <paramref name="finger"/> that puts its tip <see cref="HandViewArea.TipLift"/> pixels above the finger.
    /// </summary>
    public static Vector3 Offset(Camera camera, Transform tool, Vector2 finger, Vector3 surfacePoint, Screen screen)
    {
        var tip = WorkingTip(tool);
        var ray = camera.ScreenPointToRay(finger + new Vector2(0f, HandViewArea.TipLift(screen.Width, screen.Height)));
        // The tip keeps its height; it goes where the lifted screen point's ray crosses that height.
        if (MathF.Abs(ray.Direction.Y) < 1e-4f) return tool.Position - surfacePoint;
        float along = (tip.Y - ray.Origin.Y) / ray.Direction.Y;
        var under = ray.Origin + ray.Direction * along;
        return tool.Position + (under - tip) - surfacePoint;
    }

    /// <summary>The point of the tool that touches the nail: its "Tip", else its origin.</summary>
    public static Vector3 WorkingTip(Transform tool) => tool.Find(ToolModels.TipName)?.Position ?? tool.Position;
}
