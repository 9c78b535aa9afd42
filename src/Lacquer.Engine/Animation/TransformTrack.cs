namespace Lacquer.Engine.Animation;

/// <summary>Which local value of a transform a track drives.</summary>
public enum TransformChannel
{
    LocalPosition,

    /// <summary>Local rotation from Euler-degree curves (x, y, z).</summary>
    LocalRotation,

    LocalScale,
}

/// <summary>
/// Keyframed local position, rotation (Euler degrees) or scale of the object at <paramref name="Path"/>, a
/// slash-separated chain of child names below the animated object ("" for the object itself).
/// A missing curve leaves that axis at 0 (1 for scale).
/// </summary>
public sealed record TransformTrack(string Path, TransformChannel Channel, AnimationCurve? X, AnimationCurve? Y, AnimationCurve? Z);
