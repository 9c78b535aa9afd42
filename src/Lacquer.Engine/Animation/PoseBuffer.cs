/*
 * Accumulates weighted channel values and folds them into a final pose before anything is applied.
 * The order of calls matters: BeginFrame once, then BeginLayer, the writes and EndLayer for each
 * layer, then Apply. Sum and Weight belong to the layer in progress, while Final and HasFinal
 * carry the result from layer to layer within the frame.
 */
using System.Numerics;
using Lacquer.Engine.Core;

namespace Lacquer.Engine.Animation;

/// <summary>
/// The values one animator's clips write in a frame: summed by weight per layer, folded layer over layer, then
/// applied to the transforms and blend shapes. Channels are made on first write and reused, so a steady frame
/// does not allocate.
/// </summary>
internal sealed class PoseBuffer
{
    internal enum Kind { Position, Rotation, Scale, Shape }

    private readonly List<Channel> _channels = new();
    /// <summary>
    /// Maps each channel's key to its position in _channels. Channels are not removed or reordered,
    /// so a stored position stays valid.
    /// </summary>
    private readonly Dictionary<(Transform, Kind, string?), int> _index = new();

    public void BeginFrame()
    {
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_channels);
        // Channels that no layer writes this frame stay without a final value, and Apply leaves
        // their targets alone.
        for (int i = 0; i < span.Length; i++) span[i].HasFinal = false;
    }

    public void BeginLayer()
    {
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_channels);
        for (int i = 0; i < span.Length; i++)
        {
            span[i].Sum = Vector4.Zero;
            span[i].Weight = 0f;
        }
    }

    public void Write(Transform target, Kind kind, string? shape, Vector4 value, float weight)
    {
        if (weight <= 0f) return;
        if (!_index.TryGetValue((target, kind, shape), out int i))
        {
            i = _channels.Count;
            _channels.Add(new Channel { Target = target, Kind = kind, Shape = shape });
            _index.Add((target, kind, shape), i);
        }
        // Taken after the possible Add, which can move the list's storage and leave an earlier
        // span pointing at the old array. The span is needed to change the struct in place.
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_channels);
        ref var c = ref span[i];
        // A quaternion and its negative are the same rotation; flipping to the side of the running
        // sum keeps the two from cancelling out.
        if (kind == Kind.Rotation && c.Weight > 0f && Vector4.Dot(c.Sum, value) < 0f) value = -value;
        c.Sum += value * weight;
        c.Weight += weight;
    }

    /// <summary>Folds this layer's values over the layers before it by <paramref name="layerWeight"/>.</summary>
    public void EndLayer(float layerWeight)
    {
        if (layerWeight <= 0f) return;
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_channels);
        for (int i = 0; i < span.Length; i++)
        {
            ref var c = ref span[i];
            if (c.Weight <= 0f || c.Target.GameObject.IsDestroyed) continue;
            // What the clips do not cover (a channel only the fading-out clip drives) keeps the current pose.
            var below = c.HasFinal ? c.Final : Current(c);
            // Say one clip writes 8 at weight 0.25 over a value of 4: the sum is 2, the average 8,
            // and the blend gives 5. A layer weight of 0.5 then moves from 4 halfway to 5, giving
            // 4.5.
            var value = c.Weight >= 1f ? c.Sum / c.Weight : Blend(c.Kind, below, c.Sum / c.Weight, c.Weight);
            c.Final = layerWeight >= 1f ? value : Blend(c.Kind, below, value, layerWeight);
            c.HasFinal = true;
        }
    }

    public void Apply()
    {
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_channels);
        for (int i = 0; i < span.Length; i++)
        {
            ref var c = ref span[i];
            // Checked again here because the target may have been destroyed since its channel was
            // made; the channel itself stays in the list.
            if (!c.HasFinal || c.Target.GameObject.IsDestroyed) continue;
            var v = c.Final;
            switch (c.Kind)
            {
                case Kind.Position: c.Target.LocalPosition = new Vector3(v.X, v.Y, v.Z); break;
                case Kind.Scale: c.Target.LocalScale = new Vector3(v.X, v.Y, v.Z); break;
                case Kind.Rotation: c.Target.LocalRotation = new Quaternion(v.X, v.Y, v.Z, v.W); break;
                default:
                    // The component is added on the first shape write if the object has none, then
                    // kept in the channel to avoid repeated lookups.
                    c.Shapes ??= c.Target.GameObject.GetComponent<BlendShapeWeights>() ?? c.Target.GameObject.AddComponent<BlendShapeWeights>();
                    c.Shapes.Set(c.Shape!, v.X);
                    break;
            }
        }
    }

    /// <summary>
    /// Reads the live value, which before Apply is still the pose from before this frame's write. A
    /// shape with no weights component reads as 0.
    /// </summary>
    private static Vector4 Current(in Channel c)
    {
        var t = c.Target;
        switch (c.Kind)
        {
            case Kind.Position: return new Vector4(t.LocalPosition, 0f);
            case Kind.Scale: return new Vector4(t.LocalScale, 0f);
            case Kind.Rotation:
                var q = t.LocalRotation;
                return new Vector4(q.X, q.Y, q.Z, q.W);
            default:
                float w = c.Shapes?.Get(c.Shape!) ?? t.GameObject.GetComponent<BlendShapeWeights>()?.Get(c.Shape!) ?? 0f;
                return new Vector4(w, 0f, 0f, 0f);
        }
    }

    private static Vector4 Blend(Kind kind, Vector4 a, Vector4 b, float t)
    {
        if (kind != Kind.Rotation) return Vector4.Lerp(a, b, t);
        // Takes the shorter way round between the two rotations.
        if (Vector4.Dot(a, b) < 0f) b = -b;
        var q = Vector4.Lerp(a, b, t);
        float length = q.Length();
        // Interpolating components shortens a quaternion, so it is scaled back to unit length; one
        // too short to divide by gives way to b.
        return length < 1e-6f ? b : q / length;
    }

    private struct Channel
    {
        public Transform Target;
        public Kind Kind;
        public string? Shape;
        public BlendShapeWeights? Shapes;
        /// <summary>
        /// For rotations this holds all four quaternion components, for position and scale the
        /// first three, and for a shape just X.
        /// </summary>
        public Vector4 Sum;
        public float Weight;
        public Vector4 Final;
        public bool HasFinal;
    }
}
