using System.Numerics;
using Lacquer.Engine.Animation;
using Lacquer.Engine.Audio;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Particles;
using Lacquer.Engine.Physics;
using Lacquer.Game.Activities.Cuticles;
using Lacquer.Game.Audio;
using Lacquer.Game.Core;
using Lacquer.Game.Interaction;
using Lacquer.Game.Interaction.Feedback;
using Lacquer.Services.Haptics;

namespace Lacquer.Game.Activities.Hair;

/// <summary>
/// The electric trimmer: while the finger is down, the head is over a hair patch and the drag goes up the hand, it
/// trims every strand under its comb, buzzing and throwing clippings.
/// </summary>
public sealed class HairTrimmer : Component
{
    public const float FastDamping = 99f, PraiseEverySeconds = 4f;
    /// <summary>How far above and below the patch the comb takes strands, world units.</summary>
    public const float TrimDepth = 0.4f;

    public static int ActionParameter { get; } = Animator.StringToHash("Action");

    public Transform? detectionTip;
    public float detectionRadius = 0.25f;
    public float detectionRange = 10f;
    public int hairAreaLayerMask = 1 << GameConstants.GameLayers.HairAreaLayer;
    public float returnRateToFastSpeed = 1f;
    public UpwardStroke stroke = new();
    public Animator? trimmerAnimator;
    public ParticleEmitter? trimmerHairParticleSystem;
    public InteractableEntity? interactableEntity;
    public BoxCollider? trimCollider;
    public AudioClip? trimmerSoundEffect;
    public PraiseTimer praise;
    public bool particleCollisionThisFrame;
    public ToolHaptics Haptics { get; set; } = new(HapticPattern.RigidImpact, 0.6f, 0.7f);

    public bool IsOverHair { get; private set; }
    public bool IsTrimming { get; private set; }

    private Vector3 _hairPoint;
    private HandHairManager? _hair;

    protected override void Awake()
    {
        StrokeTool.Wake(this, ref interactableEntity, ref trimCollider, ref detectionTip, ref trimmerAnimator);
    }

    protected override void Start()
    {
        StrokeTool.Begin(this, ref praise, stroke, ActivityIdentifier.HairTrimmer, trimCollider);
        ToolStateTargetController.Find(World)?.SetToolStateTargetPosition(TargetPositionType.HandActivity);
    }

    protected override void OnDisable()
    {
        // Update no longer runs once the component is disabled, so nothing else here would end the
        // vibration and the buzz.
        GameHaptics.StopContinuous();
        ToolFeedback.StopLoop(trimmerSoundEffect);
    }

    protected override void Update()
    {
        particleCollisionThisFrame = false;
        StrokeTool.Hold(interactableEntity);
        bool upwards = stroke.Sample(Transform.Position);
        var tip = detectionTip ?? Transform;
        IsOverHair = Interaction.ToolSight.Reaches(World, tip, detectionRadius, detectionRange, hairAreaLayerMask, out _hairPoint);
        var pointer = World.Pointer;
        IsTrimming = IsOverHair && pointer.IsDown && upwards;
        if (IsTrimming) Trim();
        else Idle();
        StrokeTool.FollowPress(pointer, IsOverHair, interactableEntity);
    }

    private void Trim()
    {
        if (praise.Tick(World.Time.DeltaTime, PraiseEverySeconds)) ToolFeedback.Praise(ActivityIdentifier.HairTrimmer);
        trimmerAnimator?.SetBool(ActionParameter, true);
        GameHaptics.StartContinuous(Haptics);
        ToolFeedback.StartLoop(trimmerSoundEffect);
        if (trimCollider != null) trimCollider.Enabled = true;
        TrimStrands();
    }

    private void Idle()
    {
        RecoverSpeed();
        if (trimCollider != null) trimCollider.Enabled = false;
        trimmerAnimator?.SetBool(ActionParameter, false);
        GameHaptics.StopContinuous();
        ToolFeedback.StopLoop(trimmerSoundEffect);
    }

    private void RecoverSpeed()
    {
        // Closes a share of the remaining gap each frame: at rate 1 and a 0.02 second frame,
        // damping 50 moves 2% of the way to 99, to 50.98.
        if (interactableEntity != null)
            interactableEntity.MovementDamping = MathUtil.Lerp(interactableEntity.MovementDamping, FastDamping, returnRateToFastSpeed * World.Time.DeltaTime);
    }

    // The comb's footprint is placed where the line of sight met the patch, so a trimmer held a little high still cuts.
    private void TrimStrands()
    {
        var hair = Manager();
        if (hair == null || !hair.shouldTrackProgress || trimCollider == null) return;
        var half = trimCollider.Size * 0.5f * Transform.LossyScale;
        var along = Interaction.ToolSight.Along(detectionTip ?? Transform);
        // The comb's depth runs along the line of sight, through the strands the player sees under the tip.
        var rotation = Quaternion.Concatenate(Transform.Rotation, MathUtil.FromToRotation(Transform.Up, -along));
        foreach (var data in hair.handHairDatas)
        {
            if (!data.Enabled || data.Hair!.hairParticles is not { ParticleCount: > 0 } strands) continue;
            var (center, halfDepth) = CombColumn(data.Hair.hairCollider, along);
            if (strands.RemoveInBox(center, half with { Y = halfDepth }, rotation) > 0) OnHairTouched();
        }
    }

    /// <summary>
    /// The line of sight meets a patch's box at its top, but a patch curving round the forearm carries strands well
    /// below that; the comb reaches along the line from just above the meeting point to just under the patch's lowest point.
    /// </summary>
    private (Vector3 Center, float HalfDepth) CombColumn(Collider? patch, Vector3 along)
    {
        float drop = patch != null ? MathF.Max(0f, _hairPoint.Y - patch.Bounds.Min.Y) : 0f;
        float length = drop / MathF.Max(MathF.Abs(along.Y), 0.1f);
        return (_hairPoint + along * (length * 0.5f), TrimDepth + length * 0.5f);
    }

    // Trimming does not slow the trimmer down.
    private void OnHairTouched()
    {
        particleCollisionThisFrame = true;
        if (trimmerHairParticleSystem != null)
        {
            // Stopping without clearing restarts the burst and leaves clippings already in the
            // air.
            trimmerHairParticleSystem.Stop(clear: false);
            trimmerHairParticleSystem.Play();
        }
        RecoverSpeed();
    }

    private HandHairManager? Manager()
    {
        // The cached manager is dropped once it is inactive, so a new customer's hand is picked
        // up. While a customer is spawned, only that customer is searched, and the result may be
        // null.
        if (_hair != null && _hair.IsActiveAndEnabled) return _hair;
        var customer = GameManager.InstanceIfAny?.customerModelSpawned;
        _hair = customer != null ? customer.GetComponentInChildren<HandHairManager>() : World.FindObjectOfType<HandHairManager>();
        return _hair;
    }
}
