using System.Numerics;
using Lacquer.Engine.Animation;
using Lacquer.Engine.Maths;

namespace Lacquer.Content.Customers;

/// <summary>
/// Where a salon customer walks: from the door to the chair (ending on the seat), then from the chair out.
/// Points are world positions on the floor, the first one where the customer is spawned; <see cref="SeatYaw"/> is the seated facing in degrees about +Y;
/// <see cref="Speed"/> is the walking pace in world units per second.
/// </summary>
public sealed record CustomerRoute(Vector3[] WalkIn, float SeatYaw, Vector3[] WalkOut, float Speed)
{
    /// <summary>Seconds the customer takes to reach the chair.</summary>
    public float WalkInSeconds => Length(WalkIn) / Speed;

    /// <summary>
    /// The walk as a clip of the "Mover" node: position (relative to <paramref name="origin"/>, where the model
    /// stands) and heading along <paramref name="worldPoints"/>, then a turn to <paramref name="endYaw"/>.
    /// </summary>
    public static AnimationClip Clip(string name, Vector3 origin, Vector3[] worldPoints, float speed, float startDelay, float? endYaw, float tail, float? startYaw = null)
    {
        var points = new Vector3[worldPoints.Length];
        for (int i = 0; i < points.Length; i++) points[i] = worldPoints[i] - origin;
        var xs = new List<Keyframe>();
        var zs = new List<Keyframe>();
        var yaws = new List<Keyframe>();
        float t = startDelay;
        float yaw = startYaw ?? HeadingOf(points[1] - points[0]);
        xs.Add(new Keyframe(0f, points[0].X));
        zs.Add(new Keyframe(0f, points[0].Z));
        yaws.Add(new Keyframe(0f, yaw));
        if (startDelay > 0f)
        {
            xs.Add(new Keyframe(startDelay, points[0].X));
            zs.Add(new Keyframe(startDelay, points[0].Z));
        }
        for (int i = 1; i < points.Length; i++)
        {
            float step = Vector3.Distance(points[i - 1], points[i]) / speed;
            yaw = Unwrap(yaw, HeadingOf(points[i] - points[i - 1]));
            // Turn at the start of each leg, walk it with a steady pace.
            yaws.Add(new Keyframe(t + MathF.Min(0.35f, step * 0.5f), yaw));
            if (i == 1 && startDelay > 0f) yaws.Insert(1, new Keyframe(startDelay, yaws[0].Value));
            t += step;
            xs.Add(Linear(t, points[i].X, xs[^1]));
            zs.Add(Linear(t, points[i].Z, zs[^1]));
        }
        float end = t;
        if (endYaw is float seated)
        {
            yaws.Add(new Keyframe(t, yaw));
            yaws.Add(new Keyframe(t + 0.45f, Unwrap(yaw, seated)));
        }
        var clip = new AnimationClip(name, end + tail);
        clip.With(new TransformTrack(CustomerRig.Mover, TransformChannel.LocalPosition, new AnimationCurve(xs.ToArray()), AnimationCurve.Constant(points[0].Y), new AnimationCurve(zs.ToArray())));
        clip.With(new TransformTrack(CustomerRig.Mover, TransformChannel.LocalRotation, AnimationCurve.Constant(0f), new AnimationCurve(yaws.ToArray()), AnimationCurve.Constant(0f)));
        return clip;
    }

    /// <summary>The yaw (degrees) that turns forward (-Z) along <paramref name="direction"/>.</summary>
    public static float HeadingOf(Vector3 direction) =>
        direction.LengthSquared() < 1e-8f ? 0f : MathF.Atan2(-direction.X, -direction.Z) * (180f / MathF.PI);

    private static float Unwrap(float from, float to) => from + MathUtil.DeltaAngle(from, to);

    // A key whose slope matches a straight walk from the previous key, so the pace stays even.
    private static Keyframe Linear(float time, float value, Keyframe previous)
    {
        float slope = time > previous.Time ? (value - previous.Value) / (time - previous.Time) : 0f;
        return new Keyframe(time, value, slope, 0f);
    }

    private static float Length(Vector3[] points)
    {
        float length = 0f;
        for (int i = 1; i < points.Length; i++) length += Vector3.Distance(points[i - 1], points[i]);
        return length;
    }
}
