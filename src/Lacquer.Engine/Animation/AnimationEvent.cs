namespace Lacquer.Engine.Animation;

/// <summary>
/// At <paramref name="Time"/> seconds into its clip, calls the public or private method named
/// <paramref name="FunctionName"/> on every component of the animated object that has one (no parameter, or one
/// parameter that takes <paramref name="Parameter"/>). Fires once per pass of the clip.
/// </summary>
public sealed record AnimationEvent(float Time, string FunctionName, object? Parameter = null);
