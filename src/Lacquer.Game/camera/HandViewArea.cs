using System.Numerics;
using Lacquer.Engine.Ui;

namespace Lacquer.Game.Cameras;

/// <summary>
/// The part of the window the hand close-ups fill: the gameplay panels keep out of it. In portrait it is the band
/// between the progress bar and the lower panels; on a wide window the middle, between the side panels.
/// </summary>
public static class HandViewArea
{
    /// <summary>Shares of the window (left, bottom, right, top; origin bottom-left).</summary>
    public static readonly Vector4 Portrait = new(0f, 0.40f, 1f, 0.88f), Landscape = new(0.25f, 0.09f, 0.75f, 0.79f);

    /// <summary>
    /// Canvas units of the interface's 1080×1920 reference the portrait panels take: from the bottom up to the face
    /// window's top (it rests above the docks and beside NEXT/DONE), and from the top down past the progress bar.
    /// </summary>
    public const float PortraitPanelsBelow = 768f, PortraitPanelsAbove = 224f;

    private static readonly Vector2 InterfaceReference = new(1080f, 1920f);

    /// <summary>The area in pixels of a <paramref name="width"/>×<paramref name="height"/> window.</summary>
    public static UiRect For(int width, int height)
    {
        var share = width >= height ? Landscape : Portrait;
        var min = new Vector2(share.X * width, share.Y * height);
        var max = new Vector2(share.Z * width, share.W * height);
        if (width < height)
        {
            // A portrait window broader than 9:16 draws the panels taller than their share of its height.
            float scale = Canvas.ComputeScaleFactor(new Vector2(width, height), InterfaceReference, 0.5f);
            min.Y = MathF.Max(min.Y, PortraitPanelsBelow * scale);
            max.Y = MathF.Min(max.Y, height - PortraitPanelsAbove * scale);
        }
        return UiRect.FromMinMax(min, max);
    }

    /// <summary>
    /// Pixels a dragged tool's working tip sits above the finger holding it: the same for every tool, so the finger
    /// never hides the work; a fixed share of the window's short side.
    /// </summary>
    public static float TipLift(int width, int height) => 0.1f * Math.Min(width, height);

    /// <summary>Room kept between the framed subject and the area's sides: a tool's working radius on screen.</summary>
    public static float SideMargin(int width, int height) => 0.035f * Math.Min(width, height);
}
