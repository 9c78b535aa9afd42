using System.Numerics;
using Lacquer.Content.Models;
using Lacquer.Engine.Core;
using Lacquer.Engine.Ui;

namespace Lacquer.Game.Cameras;

/// <summary>
/// The camera poses of the salon (centimetres, table centre above the origin, the player's side toward +Z). The
/// salon and manager views are authored; the two hand close-ups are framed from what they show (the nails, the
/// hair on the back of the hand) so that it fills the <see cref="HandViewArea"/> of any window. A close-up stands
/// as far from its subject as its orthographic view is tall, so the switch between the perspective and the
/// orthographic picture keeps the hand the same size.
/// </summary>
public static class CameraViews
{
    /// <summary>The middle of the five nails of the hand resting on the table.</summary>
    public static readonly Vector3 NailsCentre = SalonPoints.HandRest + new Vector3(0f, 2f, 10f);

    /// <summary>The back of the hand, where its hair grows.</summary>
    public static readonly Vector3 HandBack = SalonPoints.HandRest + new Vector3(0f, 3f, 0f);

    /// <summary>Where a tool waits in front of the nails' close-up.</summary>
    public static readonly Vector3 ToolRest = SalonPoints.ToolTargetNails;

    public static readonly CameraPose Customer = CameraPose.Looking(new Vector3(70f, 165f, 235f), new Vector3(-70f, 95f, -110f));
    public static readonly CameraPose Manager = CameraPose.Looking(new Vector3(0f, 300f, 330f), new Vector3(-90f, 40f, -160f));

    /// <summary>The close-ups look down on the hand from the player's side of the table.</summary>
    public static readonly Vector3 HandLook = new(0f, -20f, -24f), PalmLook = new(0f, -30f, -22f);

    // Every nail plate at its longest chosen shape, and the hair area, where the working hand rests.
    private static readonly Vector3[] NailPoints = AtHandRest(HandLayout.NailOutlines(NailShape.Stiletto));
    private static readonly Vector3[] HairPoints = AtHandRest(WithRunUp(HandModel.HairAreaCorners));

    /// <summary>How far the focus zoom closes in on the nails' close-up (a share of its half-height).</summary>
    public const float FocusZoom = 0.95f;

    /// <summary>The largest roll of the view, in degrees, that follows a tool dragged sideways.</summary>
    public const float LargestRoll = 0.75f;

    /// <summary>Pixels kept between the finger on the lowest point of the subject and the area's bottom edge.</summary>
    public const float FingerSpare = 2f;

    /// <summary>How far below the hair a trimming stroke starts, up the hand (world units): the close-up keeps it in view too.</summary>
    public const float TrimRunUp = 1.5f;

    /// <summary>The close-up of <paramref name="view"/> (Hand or Palm) on a window of the given size.</summary>
    public static CloseUpShot CloseUp(CameraView view, int width, int height)
    {
        var area = RoomForZoomAndRoll(HandViewArea.For(width, height), width, height);
        float side = HandViewArea.SideMargin(width, height);
        // Below the subject stays room for the finger that holds a tool's tip on its lowest point; the tip's own
        // reach lies between the two, so the finger needs no more than a pixel or two to spare.
        float below = HandViewArea.TipLift(width, height) + FingerSpare;
        return view == CameraView.Palm
            ? CloseUpFraming.Frame(HairPoints, PalmLook, area, width, height, side, below, side)
            : CloseUpFraming.Frame(NailPoints, HandLook, area, width, height, side, below, side);
    }

    public static CameraPose Of(CameraView view, Screen screen) => view switch
    {
        CameraView.Hand or CameraView.Palm => CloseUp(view, screen.Width, screen.Height).Pose,
        CameraView.Manager => Manager,
        _ => Customer,
    };

    // The focus zoom and the roll turn about the window's centre and carry the picture's edges outwards, so the
    // subject is framed into a smaller area that still holds it at the closest zoom and the largest roll.
    private static UiRect RoomForZoomAndRoll(UiRect area, int width, int height)
    {
        var centre = new Vector2(width * 0.5f, height * 0.5f);
        float roll = MathF.Sin(LargestRoll * MathF.PI / 180f) * centre.Length();
        var min = centre + (area.Min - centre) * FocusZoom + new Vector2(roll);
        var max = centre + (area.Max - centre) * FocusZoom - new Vector2(roll);
        return UiRect.FromMinMax(min, max);
    }

    private static IReadOnlyList<Vector3> WithRunUp(IReadOnlyList<Vector3> corners)
    {
        var points = new List<Vector3>(corners);
        foreach (var corner in corners) points.Add(corner + new Vector3(0f, 0f, TrimRunUp));
        return points;
    }

    private static Vector3[] AtHandRest(IReadOnlyList<Vector3> handSpace)
    {
        var points = new Vector3[handSpace.Count];
        for (int i = 0; i < points.Length; i++) points[i] = handSpace[i] + SalonPoints.HandRest;
        return points;
    }
}
