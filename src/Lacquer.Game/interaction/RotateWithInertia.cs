/*
 * Turns a transform each frame by a step that ramps between zero and rotateDirection.
 * EnableRotation only flips the switch; Update then moves lerpPercent up or down with the elapsed
 * time and scales the step by it.
 */
using System.Numerics;
using Lacquer.Engine.Core;

namespace Lacquer.Game.Interaction;

/// <summary>Spins a part (the buffer's head) up to full speed over <see cref="inertiaTime"/> and down again when switched off.</summary>
public sealed class RotateWithInertia : Component
{
    public bool enableRotation;
    public Transform? targetTransform;

    /// <summary>Euler degrees turned per frame at full speed.</summary>
    public Vector3 rotateDirection;
    public float inertiaTime = 1f;
    public Vector3 currentRotation;
    public float lerpPercent;
    public float lerpSpeed = 1f;

    /// <summary>
    /// The rate is the inverse of the ramp time: an inertiaTime of 2 gives 0.5 per second, so full
    /// speed takes two seconds.
    /// </summary>
    protected override void Start() => lerpSpeed = inertiaTime > 0f ? 1f / inertiaTime : float.PositiveInfinity;

    public void EnableRotation(bool on) => enableRotation = on;

    public void SetInertiaTime(float seconds)
    {
        inertiaTime = seconds;
        lerpSpeed = seconds > 0f ? 1f / seconds : float.PositiveInfinity;
    }

    public void SetTargetTransform(Transform target) => targetTransform = target;

    public void SetRotateDirection(Vector3 direction) => rotateDirection = direction;

    protected override void Update()
    {
        if (enableRotation && lerpPercent < 1f)
        {
            lerpPercent += Time.DeltaTime * lerpSpeed;
            // lerpPercent may pass 1 in its last step, say 0.95 + 0.1 = 1.05; the clamp keeps the
            // turn at full speed.
            currentRotation = rotateDirection * Math.Clamp(lerpPercent, 0f, 1f);
        }
        else if (!enableRotation && lerpPercent > 0f)
        {
            lerpPercent -= Time.DeltaTime * lerpSpeed;
            currentRotation = rotateDirection * Math.Clamp(lerpPercent, 0f, 1f);
        }
        // Runs outside the ramp too, because currentRotation keeps its last value and so holds
        // full speed.
        targetTransform?.Rotate(currentRotation);
    }
}
