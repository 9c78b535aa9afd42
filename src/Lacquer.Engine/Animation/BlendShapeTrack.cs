namespace Lacquer.Engine.Animation;

/// <summary>A keyframed blend-shape weight (usually 0 to 100) of the object at <paramref name="Path"/>, written to its <see cref="BlendShapeWeights"/>.</summary>
public sealed record BlendShapeTrack(string Path, string ShapeName, AnimationCurve Weight);
