using System.Numerics;
using Lacquer.Engine.Core;

namespace Lacquer.Engine.Tweening;

/// <summary>Move, scale and rotate tweens on a transform; the transform is their target.</summary>
public static class TransformTweens
{
    /// <summary>Moves the world position to <paramref name="position"/>.</summary>
    public static Tween<Vector3> MoveTo(this Transform transform, Vector3 position, float duration) =>
        Make(transform, () => transform.Position, v => transform.Position = v, position, duration);

    public static Tween<Vector3> MoveLocalTo(this Transform transform, Vector3 localPosition, float duration) =>
        Make(transform, () => transform.LocalPosition, v => transform.LocalPosition = v, localPosition, duration);

    public static Tween<Vector3> ScaleTo(this Transform transform, Vector3 localScale, float duration) =>
        Make(transform, () => transform.LocalScale, v => transform.LocalScale = v, localScale, duration);

    public static Tween<Vector3> ScaleTo(this Transform transform, float uniformScale, float duration) =>
        transform.ScaleTo(new Vector3(uniformScale), duration);

    /// <summary>Turns the world rotation to <paramref name="rotation"/> along the shorter arc.</summary>
    public static Tween<Quaternion> RotateTo(this Transform transform, Quaternion rotation, float duration) =>
        Make(transform, () => transform.Rotation, q => transform.Rotation = q, rotation, duration);

    public static Tween<Quaternion> RotateLocalTo(this Transform transform, Quaternion localRotation, float duration) =>
        Make(transform, () => transform.LocalRotation, q => transform.LocalRotation = q, localRotation, duration);

    /// <summary>Kicks the local scale by <paramref name="punch"/> and wobbles back to where it was.</summary>
    public static Tween<Vector3> PunchScale(this Transform transform, Vector3 punch, float duration) =>
        transform.ScaleTo(punch, duration).SetRelative().SetEase(Ease.Punch);

    /// <summary>Kills the tweens of this transform; returns how many.</summary>
    public static int KillTweens(this Transform transform, bool complete = false) =>
        transform.GameObject.World is { } world ? TweenSystem.Of(world).KillByTarget(transform, complete) : 0;

    private static Tween<T> Make<T>(Transform transform, Func<T> getter, Action<T> setter, T end, float duration) where T : struct
    {
        var world = transform.GameObject.World ?? throw new InvalidOperationException($"'{transform.GameObject.Name}' is a template; tween a live copy");
        return TweenSystem.Of(world).To(getter, setter, end, duration).SetTarget(transform);
    }
}
