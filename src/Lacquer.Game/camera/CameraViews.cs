using System.Numerics;
using Lacquer.Content.Models;

namespace Lacquer.Game.Cameras;

/// <summary>
/// The authored camera poses of the salon (centimetres, table centre above the origin, the player's side toward
/// +Z). The hand views are as far from the nails as the orthographic close-ups are tall, so the switch between
/// the perspective and the orthographic picture keeps the nails the same size.
/// </summary>
public static class CameraViews
{
    /// <summary>The middle of the five nails of the hand resting on the table.</summary>
    public static readonly Vector3 NailsCentre = SalonPoints.HandRest + new Vector3(0f, 2f, 12f);

    /// <summary>The back of the hand, where its hair grows.</summary>
    public static readonly Vector3 HandBack = SalonPoints.HandRest + new Vector3(0f, 3f, 0f);

    /// <summary>Where a tool waits in front of the nails' close-up.</summary>
    public static readonly Vector3 ToolRest = SalonPoints.ToolTargetNails;

    public static readonly CameraPose Customer = CameraPose.Looking(new Vector3(70f, 165f, 235f), new Vector3(-70f, 95f, -110f));
    public static readonly CameraPose Hand = CameraPose.Looking(NailsCentre + new Vector3(0f, 24f, 17f), NailsCentre);
    public static readonly CameraPose Palm = CameraPose.Looking(HandBack + new Vector3(0f, 30f, 22f), HandBack);
    public static readonly CameraPose Manager = CameraPose.Looking(new Vector3(0f, 300f, 330f), new Vector3(-90f, 40f, -160f));

    public static CameraPose Of(CameraView view) => view switch
    {
        CameraView.Hand => Hand,
        CameraView.Palm => Palm,
        CameraView.Manager => Manager,
        _ => Customer,
    };
}
