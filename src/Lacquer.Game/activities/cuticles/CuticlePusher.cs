/*
 * Turns a held upward drag over a nail into cuticle removal. Update samples the stroke, probes for
 * nail and skin fold under the tip, then runs either Push or Idle. Push calls PushFlecksAway,
 * which removes flecks in a box around _nailPoint; when some come off, the tool slows, sound and
 * buzz start and particleCollisionThisFrame is set. A routine begun in Start reads and clears that
 * flag to end the buzz, while Idle brings the speed back and stops both sound and buzz.
 */
using System.Collections;
using System.Numerics;
using Lacquer.Engine.Animation;
using Lacquer.Engine.Audio;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Particles;
using Lacquer.Engine.Physics;
using Lacquer.Engine.Timing;
using Lacquer.Game.Audio;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Interaction;
using Lacquer.Game.Interaction.Feedback;
using Lacquer.Services.Haptics;

namespace Lacquer.Game.Activities.Cuticles;

/// <summary>
/// The cuticle pusher: while the finger is down, the tip is over a nail and the drag goes up the finger, it pushes
/// the cuticle flecks it covers off the nail, slowing down, rubbing and buzzing. Pushing onto the skin fold behind
/// the cuticle hurts: blood, an "ouch" and the red splash.
/// </summary>
public sealed partial class CuticlePusher : Component
{
    public const float OverNailRadius = 0.25f, OverNailRange = 10f, EdgeRange = 550f;
    public const float FastDamping = 99f;
    public const float PraiseEverySeconds = 5f, OuchSeconds = 1.25f;

    public static int ActionParameter { get; } = Animator.StringToHash("Action");

    public Transform? PaintTip { get; set; }
    public int PaintableMeshesLayerMask { get; set; } = 1 << GameConstants.GameLayers.PaintableNailLayer;
    public int NailEdgeLayerMask { get; set; } = 1 << GameConstants.GameLayers.NailEdgeLayer;
    public Animator? CuticleAnimator { get; set; }
    public InteractableEntity? interactableEntity;
    public UpwardStroke stroke = new();
    public float MovementDampingWhenOnTheNailAndMovingUp { get; set; } = 1f;
    public float HowQuickDoesTheToolReturnToFastSpeed { get; set; } = 1f;
    public AudioClip? cuticlePusherRubSoundEffect;
    public BoxCollider? pushingCollider;
    public ParticleEmitter? peelParticles;
    public PraiseTimer praise;
    public bool waitingForOuchToDisappear;
    public GameObject? cuticleParticlesObject;
    public bool particleCollisionThisFrame;
    public ToolHaptics Haptics { get; set; } = new(HapticPattern.SoftImpact, 0.4f, 0.3f);

    /// <summary>The tip was over a nail in the last frame.</summary>
    public bool IsOverNail { get; private set; }
    /// <summary>The tip was over the skin fold in the last frame.</summary>
    public bool IsOnEdge { get; private set; }
    public bool IsPushing { get; private set; }

    /// <summary>
    /// Written by the nail probe in Update and read in the same frame as the centre of the fleck
    /// box, so the probe has to run before Push.
    /// </summary>
    private Vector3 _nailPoint;

    protected override void Awake()
    {
        // Properties cannot be passed by ref, so they go through locals and are written back.
        var (tip, animator) = (PaintTip, CuticleAnimator);
        StrokeTool.Wake(this, ref interactableEntity, ref pushingCollider, ref tip, ref animator);
        (PaintTip, CuticleAnimator) = (tip, animator);
    }

    protected override void Start()
    {
        waitingForOuchToDisappear = false;
        StrokeTool.Begin(this, ref praise, stroke, ActivityIdentifier.CuticlePusher, pushingCollider);
        StartRoutine(StopBuzzWhenUntouched());
    }

    protected override void OnDisable() => StopRubbing();

    protected override void Update()
    {
        StrokeTool.Hold(interactableEntity);
        // Sampled before the other checks, so the stroke also follows movement made off the nail
        // or with the finger up.
        bool upwards = stroke.Sample(Transform.Position);
        var tip = PaintTip ?? Transform;
        var physics = PhysicsWorld.Of(World);
        IsOverNail = ToolSight.Reaches(World, tip, OverNailRadius, OverNailRange, PaintableMeshesLayerMask, out _nailPoint);
        // The mask is settable, so the layer of the hit is compared as well: with a wider mask,
        // still only the skin fold counts.
        IsOnEdge = physics.Raycast(new Ray(tip.Position, ToolSight.Along(tip)), out var edgeHit, EdgeRange, NailEdgeLayerMask)
            && edgeHit.GameObject.Layer == GameConstants.GameLayers.NailEdgeLayer;
        var pointer = World.Pointer;
        IsPushing = IsOverNail && pointer.IsDown && upwards;
        if (IsPushing) Push(tip);
        else Idle();

        // A null answer raises nothing; false is a value too, so it does raise the event and turns
        // the focus off.
        if (StrokeTool.FollowPress(pointer, IsOverNail, interactableEntity) is { } pressed) UiManager.InstanceIfAny?.RaiseOnCameraFocus(pressed);
    }

    private void Push(Transform tip)
    {
        if (praise.Tick(World.Time.DeltaTime, PraiseEverySeconds)) ToolFeedback.Praise(ActivityIdentifier.CuticlePusher);
        CuticleAnimator?.SetBool(ActionParameter, true);
        if (pushingCollider != null) pushingCollider.Enabled = true;
        PushFlecksAway();
        if (!IsOnEdge) return;
        var effects = SingleParticleSpawningSystem.InstanceIfAny;
        effects?.SpawnParticle(effects.EdgeBleedingEffect, tip.Position, Vector3.Zero, 1);
        // Started in each frame pushed on the fold; a routine that finds the wait already running
        // ends at once, so the cry is held to one per OuchSeconds, while the blood and the splash
        // event repeat with the frames.
        StartRoutine(WaitForNextOuch());
        GameManager.InstanceIfAny?.RaiseOnHitSplashShown();
    }

    private void Idle()
    {
        // Eases back to fast movement instead of jumping: from 1 toward 99, at return speed 1 and
        // a 0.02 s frame, the damping becomes 2.96.
        if (interactableEntity != null)
            interactableEntity.MovementDamping = MathUtil.Lerp(interactableEntity.MovementDamping, FastDamping, HowQuickDoesTheToolReturnToFastSpeed * World.Time.DeltaTime);
        if (pushingCollider != null) pushingCollider.Enabled = false;
        CuticleAnimator?.SetBool(ActionParameter, false);
        StopRubbing();
    }

    private void StopRubbing()
    {
        ToolFeedback.StopLoop(cuticlePusherRubSoundEffect);
        GameHaptics.StopContinuous();
    }

    private IEnumerator WaitForNextOuch()
    {
        if (waitingForOuchToDisappear) yield break;
        waitingForOuchToDisappear = true;
        ToolFeedback.Ouch(ActivityIdentifier.CuticlePusher);
        yield return Wait.Seconds(OuchSeconds);
        // The praise timer starts over here, so time from before the cry does not count toward the
        // next praise.
        praise.Restart();
        waitingForOuchToDisappear = false;
    }

    // The buzz lasts only while flecks keep coming off.
    private IEnumerator StopBuzzWhenUntouched()
    {
        while (true)
        {
            yield return Wait.NextFrame;
            // With no fleck removed since the last pass the buzz ends, even if the push goes on.
            // The rubbing sound is left alone here and plays until StopRubbing.
            if (!particleCollisionThisFrame) GameHaptics.StopContinuous();
            particleCollisionThisFrame = false;
        }
    }
}
