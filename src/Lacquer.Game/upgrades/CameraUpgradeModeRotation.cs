using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;

namespace Lacquer.Game.Upgrades;

/// <summary>
/// Lets the player swipe the upgrade camera's yaw between two limits; left alone for <see cref="idleWait"/>
/// seconds it pans slowly back and forth and the swipe hint shows. Yaws are read as signed angles around the
/// view straight ahead (−180 to 180), so the limits may lie either side of 0 without wrapping.
/// </summary>
public sealed class CameraUpgradeModeRotation : Component
{
    /// <summary>How far inside the limits a swipe stops.</summary>
    public const float SwipeMargin = 5f;

    /// <summary>The idle pan's step is fixed per 60th of a second, so its speed does not follow the frame rate.</summary>
    public const float IdleStepSeconds = 1f / 60f;

    public Vector2 firstpoint;
    public float angleDiff;
    public float angleBeforeDrag;
    public Vector3 initialAngle;
    public float idleTime;
    public float lastFrameAngleDiff;
    public float direction = -1f;
    public float speed = 120f;
    public float minAngle = -28f;
    public float maxAngle = 28f;
    public float idleWait = 4f;
    public float deltaAngle = 0.15f;
    public bool isBusyAnimating;

    /// <summary>Shows or hides the swipe hint; the upgrade panel's.</summary>
    public Action<bool>? toggleSwipeTutorial;

    protected override void Awake() => initialAngle = Angles;

    protected override void OnEnable() => idleTime = idleWait;

    protected override void OnDisable() => toggleSwipeTutorial?.Invoke(false);

    /// <summary>Frozen during camera flights; freeing it takes the camera's pose as the new starting point.</summary>
    public void SetIsAnimating(bool busy)
    {
        isBusyAnimating = busy;
        idleTime = 0f;
        if (busy) return;
        initialAngle = Angles;
        angleDiff = angleBeforeDrag = lastFrameAngleDiff = 0f;
    }

    public void SetIdleTime(float seconds) => idleTime = seconds;

    protected override void Update()
    {
        if (isBusyAnimating) return;
        var pointer = World.Pointer;
        if (pointer.WentDown)
        {
            idleTime = 0f;
            firstpoint = pointer.Position;
            toggleSwipeTutorial?.Invoke(false);
        }
        else if (pointer.IsDown) Drag(pointer.Position.X);
        else if (pointer.WentUp) angleBeforeDrag = angleDiff;
        else Idle();
    }

    private void Drag(float x)
    {
        idleTime = 0f;
        float width = Math.Max(1, World.Screen.Width);
        angleDiff = angleBeforeDrag - (x - firstpoint.X) * speed / width;
        float yaw = initialAngle.Y + angleDiff;
        if (yaw < minAngle + SwipeMargin || yaw > maxAngle - SwipeMargin) angleDiff = lastFrameAngleDiff;
        else lastFrameAngleDiff = angleDiff;
        SetYaw(Math.Clamp(initialAngle.Y + angleDiff, minAngle + SwipeMargin, maxAngle - SwipeMargin));
    }

    private void Idle()
    {
        idleTime += Time.DeltaTime;
        if (idleTime <= idleWait) return;
        toggleSwipeTutorial?.Invoke(true);
        angleDiff = angleBeforeDrag = 0f;
        float yaw = Angles.Y;
        if (yaw <= minAngle) { direction = 1f; yaw = minAngle; }
        else if (yaw >= maxAngle) { direction = -1f; yaw = maxAngle; }
        float steps = Time.DeltaTime / IdleStepSeconds;
        SetYaw(yaw + direction * deltaAngle * steps);
        initialAngle = Angles;
    }

    private void SetYaw(float yaw) => Transform.Rotation = MathUtil.Euler(initialAngle.X, yaw, initialAngle.Z);

    // Pitch and roll as the engine reports them, yaw signed.
    private Vector3 Angles
    {
        get
        {
            var e = Transform.EulerAngles;
            return new Vector3(e.X, MathUtil.DeltaAngle(0f, e.Y), e.Z);
        }
    }
}
