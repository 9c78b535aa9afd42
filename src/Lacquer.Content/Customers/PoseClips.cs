using System.Numerics;
using Lacquer.Engine.Animation;

namespace Lacquer.Content.Customers;

/// <summary>A body pose: joint rotations in Euler degrees (missing joints rest at zero) and the hip height.</summary>
public sealed class Pose
{
    public Dictionary<string, Vector3> Rotations { get; } = new(StringComparer.Ordinal);
    public float HipHeight { get; init; } = CustomerRig.StandingHipHeight;

    public Pose With(string joint, float x, float y = 0f, float z = 0f)
    {
        Rotations[joint] = new Vector3(x, y, z);
        return this;
    }

    /// <summary>A copy with more joints set (later values win).</summary>
    public Pose And(Pose other)
    {
        var pose = new Pose { HipHeight = other.HipHeight };
        foreach (var (joint, r) in Rotations) pose.Rotations[joint] = r;
        foreach (var (joint, r) in other.Rotations) pose.Rotations[joint] = r;
        return pose;
    }

    public Vector3 RotationOf(string joint) => Rotations.TryGetValue(joint, out var r) ? r : Vector3.Zero;
}

/// <summary>Turns timed key poses into a clip that drives every joint of the figure, so cross-fades blend whole poses.</summary>
public static class PoseClips
{
    public static AnimationClip Make(string name, bool looping, params (float Time, Pose Pose)[] keys)
    {
        float length = keys[^1].Time;
        var clip = new AnimationClip(name, length, looping);
        foreach (var (joint, path) in CustomerRig.Joints)
        {
            var x = new Keyframe[keys.Length];
            var y = new Keyframe[keys.Length];
            var z = new Keyframe[keys.Length];
            for (int i = 0; i < keys.Length; i++)
            {
                var r = keys[i].Pose.RotationOf(joint);
                x[i] = new Keyframe(keys[i].Time, r.X);
                y[i] = new Keyframe(keys[i].Time, r.Y);
                z[i] = new Keyframe(keys[i].Time, r.Z);
            }
            clip.With(new TransformTrack(path, TransformChannel.LocalRotation, new AnimationCurve(x), new AnimationCurve(y), new AnimationCurve(z)));
        }
        var height = new Keyframe[keys.Length];
        for (int i = 0; i < keys.Length; i++) height[i] = new Keyframe(keys[i].Time, keys[i].Pose.HipHeight);
        clip.With(new TransformTrack(CustomerRig.HipsPath, TransformChannel.LocalPosition, AnimationCurve.Constant(0f), new AnimationCurve(height), AnimationCurve.Constant(0f)));
        return clip;
    }

    /// <summary>A pose held still (a one-key clip of length 1 that loops).</summary>
    public static AnimationClip Hold(string name, Pose pose) => Make(name, true, (0f, pose), (1f, pose));
}
