using Lacquer.Engine.Core;

namespace Lacquer.Engine.Animation;

/// <summary>
/// Poses a transform hierarchy over time: keyframed transform and blend-shape tracks and/or a procedural pose,
/// plus events at set times. Authored data, shared by every animator that plays it.
/// </summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, float length, bool isLooping = false)
    {
        Name = name ?? throw new ArgumentNullException(nameof(name));
        Length = length > 0f ? length : 0f;
        IsLooping = isLooping;
    }

    public string Name { get; }

    /// <summary>Seconds for one pass; a clip of length 0 holds its first pose.</summary>
    public float Length { get; }

    public bool IsLooping { get; }

    public List<TransformTrack> TransformTracks { get; } = new();

    public List<BlendShapeTrack> BlendShapeTracks { get; } = new();

    /// <summary>Events in any order; see <see cref="AnimationEvent"/>.</summary>
    public List<AnimationEvent> Events { get; } = new();

    /// <summary>
    /// Optional code that poses the hierarchy: called with the animated object's transform, the time in the clip
    /// (seconds, wrapped for looping clips) and a writer to put the values through so cross-fades and layers blend them.
    /// </summary>
    public ProceduralPose? Pose { get; init; }

    public AnimationClip With(TransformTrack track)
    {
        TransformTracks.Add(track);
        return this;
    }

    public AnimationClip With(BlendShapeTrack track)
    {
        BlendShapeTracks.Add(track);
        return this;
    }

    public AnimationClip With(AnimationEvent animationEvent)
    {
        Events.Add(animationEvent);
        return this;
    }
}

/// <summary>Poses <paramref name="root"/>'s hierarchy at <paramref name="time"/> seconds through <paramref name="pose"/>.</summary>
public delegate void ProceduralPose(Transform root, float time, PoseWriter pose);
