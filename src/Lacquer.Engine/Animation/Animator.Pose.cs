/*
 * Turns the layers' playback clocks into one pose per frame. WritePose brackets the Sample calls
 * of each layer with BeginLayer and EndLayer, then applies the buffer once after the last layer,
 * so transforms are not touched by partial results. Sample evaluates a clip's tracks at the
 * state's time, and Resolve finds the object each track drives.
 */
using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;

namespace Lacquer.Engine.Animation;

// Samples the playing clips into the pose buffer, layer over layer, and applies the result.
public sealed partial class Animator
{
    private PoseBuffer _pose = new();
    private readonly Dictionary<string, Transform?> _paths = new(StringComparer.Ordinal);

    private void WritePose()
    {
        _pose.BeginFrame();
        for (int i = 0; i < _layers.Length; i++)
        {
            var p = _layers[i];
            if (p.Current == null) continue;
            _pose.BeginLayer();
            // The two weights add up to 1: a quarter into the fade, Current counts 0.75 and Next
            // 0.25.
            float fade = p.Next != null ? p.FadeProgress : 0f;
            Sample(p.Current, p.Time, 1f - fade);
            if (p.Next != null) Sample(p.Next, p.NextTime, fade);
            _pose.EndLayer(i == 0 ? 1f : p.Weight);
        }
        _pose.Apply();
    }

    private void Sample(AnimatorState state, float time, float weight)
    {
        var clip = state.Clip;
        if (clip == null || weight <= 0f) return;
        // A looping clip wraps, a one-shot clip holds its first or last moment, and an empty clip
        // is sampled at 0.
        float t = clip.Length <= 0f ? 0f : clip.IsLooping ? Wrap(time, clip.Length) : MathUtil.Clamp(time, 0f, clip.Length);
        foreach (var track in clip.TransformTracks)
        {
            var target = Resolve(track.Path);
            if (target == null) continue;
            // An axis without a curve is written as 1 for scale and 0 otherwise; it does not keep
            // the transform's present value.
            float fill = track.Channel == TransformChannel.LocalScale ? 1f : 0f;
            var v = new Vector3(track.X?.Evaluate(t) ?? fill, track.Y?.Evaluate(t) ?? fill, track.Z?.Evaluate(t) ?? fill);
            var writer = new PoseWriter(_pose, weight);
            switch (track.Channel)
            {
                case TransformChannel.LocalPosition: writer.LocalPosition(target, v); break;
                case TransformChannel.LocalRotation: writer.LocalRotation(target, MathUtil.Euler(v)); break;
                default: writer.LocalScale(target, v); break;
            }
        }
        foreach (var track in clip.BlendShapeTracks)
        {
            var target = Resolve(track.Path);
            if (target != null) new PoseWriter(_pose, weight).BlendShape(target, track.ShapeName, track.Weight.Evaluate(t));
        }
        clip.Pose?.Invoke(Transform, t, new PoseWriter(_pose, weight));
    }

    private static float Wrap(float time, float length)
    {
        float t = time % length;
        // The remainder keeps the sign of the time, so with length 2 a time of -0.5 becomes 1.5.
        return t < 0f ? t + length : t;
    }

    private Transform? Resolve(string path)
    {
        if (path.Length == 0) return Transform;
        // A found transform is reused until it is destroyed, even if it is renamed or moved. A
        // failed lookup is searched again each time, so a child added later is found.
        if (_paths.TryGetValue(path, out var cached) && cached != null && !cached.GameObject.IsDestroyed) return cached;
        Transform? at = Transform;
        foreach (var name in path.Split('/'))
        {
            at = FindChild(at, name);
            if (at == null) break;
        }
        _paths[path] = at;
        return at;
    }

    /// <summary>
    /// Looks at direct children only; among children of the same name the first wins.
    /// </summary>
    private static Transform? FindChild(Transform parent, string name)
    {
        for (int i = 0; i < parent.ChildCount; i++)
            if (parent.GetChild(i).GameObject.Name == name) return parent.GetChild(i);
        return null;
    }
}
