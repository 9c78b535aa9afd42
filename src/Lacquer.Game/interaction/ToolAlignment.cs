/*
 * Sweeps boxes forward from the tool's collider and turns the tool against the surface normal of
 * the first hit. Each Update runs DetectNail, then eases the rotation toward the surface on a hit
 * or toward identity on a miss. lastFrameHit marks the change from contact to miss, when the
 * rigidbody becomes kinematic again and the easing clock timeCount restarts.
 */
using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Physics;

namespace Lacquer.Game.Interaction;

/// <summary>Turns a flat tool (the file) so that its face lies against the nail it touches, and eases it back to rest when it loses the nail.</summary>
public sealed class ToolAlignment : Component
{
    private static readonly Vector3 FirstHalfExtents = new(0.2f, 0.7f, 0.05f);
    private static readonly Vector3 SecondHalfExtents = new(0.2f, 1.0f, 0.05f);
    private const float SweepSpacing = 0.1f;

    public bool gotHit;
    public bool shouldOnlyAlignWhenHold;
    public float nailDetectionDistance = 0.5f;
    public int numberOfCastIterations = 15;
    public Vector3 origin;
    public RaycastHit hitInfo;
    public BoxCollider? filerCollider;
    public Rigidbody? filerRigidbody;
    public float timeCount;
    public bool lastFrameHit;
    public IPickable? pickableEntity;

    protected override void Awake()
    {
        filerCollider ??= GetComponent<BoxCollider>();
        filerRigidbody ??= GetComponent<Rigidbody>();
        pickableEntity ??= GetComponent<IPickable>();
    }

    protected override void Update()
    {
        // A tool that is not held skips everything below, so it keeps its rotation and its
        // kinematic state.
        if (shouldOnlyAlignWhenHold && pickableEntity is not { IsPicked: true }) return;
        gotHit = DetectNail(out hitInfo);
        if (!gotHit)
        {
            Transform.Rotation = MathUtil.Slerp(Transform.Rotation, Quaternion.Identity, timeCount);
            if (lastFrameHit)
            {
                if (filerRigidbody != null) filerRigidbody.IsKinematic = true;
                timeCount = 0f;
                // timeCount is the slerp fraction and grows by 0.3 a second, so the return starts
                // gently and speeds up.
                lastFrameHit = false;
            }
            else timeCount += Time.DeltaTime * 0.3f;
            return;
        }
        lastFrameHit = true;
        if (filerRigidbody != null) filerRigidbody.IsKinematic = false;
        var up = Transform.Up;
        var facing = -hitInfo.Normal;
        // Drops the part along the tool's up axis: with up (0, 1, 0), a facing of (0, -0.6, 0.8)
        // becomes (0, 0, 0.8).
        facing -= up * Vector3.Dot(facing, up);
        // A normal along the up axis leaves almost nothing to normalize, so the rotation stays as
        // it is.
        if (facing.LengthSquared() < 1e-10f) return;
        Transform.Rotation = MathUtil.Slerp(Transform.Rotation, MathUtil.LookRotation(Vector3.Normalize(facing), Vector3.UnitY), 2f * Time.DeltaTime);
    }

    private bool DetectNail(out RaycastHit hit)
    {
        hit = default;
        if (filerCollider == null) return false;
        var physics = PhysicsWorld.Of(World);
        origin = filerCollider.Bounds.Center;
        var right = Transform.Right;
        var forward = Transform.Forward;
        var rotation = Transform.Rotation;
        // With 15 casts spaced 0.1 apart the boxes reach 1.4 to the right of the centre; the first
        // hit wins, so this side goes before the left.
        for (int j = 0; j < numberOfCastIterations; j++)
            if (physics.BoxCast(origin + right * (SweepSpacing * j), FirstHalfExtents, forward, out hit, rotation, nailDetectionDistance, LayerMask.Everything)) return true;
        // Starts at the centre again with a taller box, half height 1.0 instead of 0.7, and can so
        // hit what the first pass missed there.
        for (int i = 0; i < numberOfCastIterations; i++)
            if (physics.BoxCast(origin - right * (SweepSpacing * i), SecondHalfExtents, forward, out hit, rotation, nailDetectionDistance, LayerMask.Everything)) return true;
        return false;
    }
}
