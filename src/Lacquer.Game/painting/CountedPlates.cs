using Lacquer.Content.Models;
using Lacquer.Engine.Core;
using Lacquer.Engine.Meshes;
using Lacquer.Game.Cameras;

namespace Lacquer.Game.Painting;

/// <summary>
/// The part of each nail that completion counts: the plate between the side strips, less what the close-up
/// camera sees at a grazing angle (the rolled thumb's far side), so a nail reads full when it looks full.
/// </summary>
public static class CountedPlates
{
    /// <summary>Least cosine between a counted texel's normal and the way back to the close-up camera.</summary>
    public const float LeastFacing = 0.35f;

    private static readonly Mesh Plain = NailGeometry.VisiblePlateUvs();
    private static readonly Mesh[] OfFinger = Array.ConvertAll(Enum.GetValues<Finger>(), Build);

    /// <summary>The counted span across the nail of <paramref name="finger"/> (u from, to).</summary>
    public static (float From, float To) Span(Finger finger) =>
        new NailGeometry(HandLayout.Of(finger), NailShape.Simple).FacingSpan(HandLayout.NailFrame(finger), CameraViews.HandLook, LeastFacing);

    /// <summary>The counted plate of the nail <paramref name="nail"/> (a nail set's "Nail_…" child); the plain plate for anything else.</summary>
    public static Mesh For(Transform? nail)
    {
        foreach (var finger in Enum.GetValues<Finger>())
            if (nail?.GameObject.Name == NailSetModel.NailName(finger)) return OfFinger[(int)finger];
        return Plain;
    }

    private static Mesh Build(Finger finger)
    {
        var (from, to) = Span(finger);
        return from <= NailGeometry.SideStrip && to >= 1f - NailGeometry.SideStrip ? Plain : NailGeometry.VisiblePlateUvs(from, to);
    }
}
