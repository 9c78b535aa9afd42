using System.Numerics;
using Lacquer.Engine.Rendering;
using Lacquer.Engine.Ui;

namespace Lacquer.Game.Util;

/// <summary>Whether an interface rectangle's corners are on the screen.</summary>
public static class RenderUiExtension
{
    /// <summary>
    /// How many of the rectangle's four world corners lie on the screen (0..width, 0..height pixels). With a camera
    /// the corners are projected through it and corners behind it do not count; without one (an overlay canvas)
    /// the world corners are already screen pixels.
    /// </summary>
    public static int CountCornersVisibleFrom(this RectTransform rect, Camera? camera)
    {
        var screen = rect.World.Screen;
        var toWorld = rect.Transform.LocalToWorld;
        var r = rect.Rect;
        int visible = 0;
        for (int i = 0; i < 4; i++)
        {
            var local = new Vector3(i < 2 ? r.X : r.XMax, i == 1 || i == 2 ? r.YMax : r.Y, 0f);
            var point = Vector3.Transform(local, toWorld);
            if (camera != null)
            {
                point = camera.WorldToScreenPoint(point);
                if (point.Z < 0f) continue;
            }
            if (point.X >= 0f && point.X <= screen.Width && point.Y >= 0f && point.Y <= screen.Height) visible++;
        }
        return visible;
    }

    public static bool IsVisibleFrom(this RectTransform rect, Camera? camera) => rect.CountCornersVisibleFrom(camera) > 0;

    /// <summary>An active element with all four corners on the screen.</summary>
    public static bool IsFullyVisibleFrom(this RectTransform rect, Camera? camera) =>
        rect.GameObject.ActiveInHierarchy && rect.CountCornersVisibleFrom(camera) == 4;
}
