/*
 * Works the cotton pad frame by frame: Update measures how far the pad moved, asks the rub contact
 * whether the tip meets a nail under a held finger, and from that bends the pad's shapes, loops
 * the rubbing sound and wipes from the last contact point to the present one. The polish itself is
 * erased by the PolishRemovalSurface of the customer's nail set. StarsBar drains only while
 * isRubbing is true, so that flag matters beyond the pad. StartWorking and StopWorking add sounds
 * and camera focus; wiping does not wait for them.
 */
using System.Numerics;
using Lacquer.Engine.Animation;
using Lacquer.Engine.Audio;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Ui;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Core.Records;
using Lacquer.Game.Interaction;
using Lacquer.Game.Interaction.Feedback;

namespace Lacquer.Game.Activities.Buffing;

/// <summary>
/// The cotton pad: held on a nail it wipes the old polish off, squashing toward the way it moves, rubbing audibly
/// and praising the player now and then.
/// </summary>
public sealed class NailRemover : Component, IToolWork
{
    public const float WipeRadius = 0.7f;
    public const float HeldPress = 60f, RubbingPress = 100f, PraiseEverySeconds = 5f;
    public const int PushForward = 0, PushRight = 1, Pressed = 2, PushLeft = 3, PushBack = 4;

    /// <summary>The pad's shapes by index, as the content names them.</summary>
    public IReadOnlyList<string> shapeNames = Content.Models.ToolModels.CottonPadShapes;
    public BlendShapeWeights? CottonPadSkinMeshWithBlendShapes { get; set; }
    public Transform? PaintTip { get; set; }
    public int PaintableMeshesLayerMask { get; set; } = 1 << GameConstants.GameLayers.PaintableNailLayer;
    public InteractableEntity? interactableEntity;
    public float BlendSpeed { get; set; } = 1f;
    public float MaximumBlendingToUse { get; set; } = 50f;
    public AudioClip? removerRubSoundEffect, removerHoldSoundEffect, removerReleaseSoundEffect;
    public bool isRubbing;
    public PraiseTimer praise;
    public bool ContinuousHapticRunning { get; set; }
    public Vector3 previousFramePosition, thisFramePosition, movementVector;

    /// <summary>Whether the pad wipes; off once any activity completes.</summary>
    public bool painterOn = true;

    /// <summary>
    /// Must not be readonly: NailRub is a mutable struct, and calls on a readonly field would
    /// change a copy and lose the last contact point.
    /// </summary>
    private NailRub _rub;
    private readonly HubSubscription _hub;

    public NailRemover() => _hub = new(h => h.OnActivityCompleted += StopPainting, h => h.OnActivityCompleted -= StopPainting);

    protected override void Awake()
    {
        interactableEntity ??= GetComponent<InteractableEntity>();
        PaintTip ??= Transform.Find(Content.Models.ToolModels.TipName) ?? Transform;
        CottonPadSkinMeshWithBlendShapes ??= GetComponentInChildren<BlendShapeWeights>();
    }

    protected override void OnEnable() => _hub.Enable();

    protected override void OnDisable()
    {
        _hub.Disable();
        // Update does not run while the pad is disabled, so the loop has to be ended here.
        ToolFeedback.StopLoop(removerRubSoundEffect);
    }

    protected override void Start()
    {
        praise.Reset();
        previousFramePosition = thisFramePosition = Transform.Position;
        ToolFeedback.ResetMood(ActivityIdentifier.NailRemover);
    }

    private void StopPainting(ToolData activity) => painterOn = false;

    /// <summary>A press on the screen that the interface did not take: the remover is held to the nails.</summary>
    public void StartWorking()
    {
        Game.Audio.SoundManager.Play(removerHoldSoundEffect);
        UiManager.InstanceIfAny?.RaiseOnCameraFocus(true);
    }

    public void StopWorking()
    {
        Game.Audio.SoundManager.Play(removerReleaseSoundEffect);
        UiManager.InstanceIfAny?.RaiseOnCameraFocus(false);
    }

    protected override void Update()
    {
        previousFramePosition = thisFramePosition;
        thisFramePosition = Transform.Position;
        movementVector = thisFramePosition - previousFramePosition;
        var pointer = World.Pointer;
        float dt = World.Time.DeltaTime;
        BlendToward(Pressed, pointer.IsDown ? HeldPress : 0f, dt);
        var tip = PaintTip ?? Transform;
        // Touch has to come before RubTo: off the nail or with the finger up it forgets the last
        // point, so the next contact starts a new stretch and nothing is wiped across the gap.
        if (_rub.Touch(World, tip, PaintableMeshesLayerMask, pointer.IsDown) is not { } onNail)
        {
            ApplyDirectionalShapes(Vector3.Zero, dt);
            ContinuousHapticRunning = false;
            return;
        }
        // A second pull in the same frame, after the one toward HeldPress, so with small time
        // steps the weight settles near 80, between 60 and 100.
        BlendToward(Pressed, RubbingPress, dt);
        ApplyDirectionalShapes(movementVector, dt);
        var (from, to) = _rub.RubTo(onNail);
        if (painterOn) WipeBetween(from, to);
        // The early return above skips this tick, so time off the nails does not count toward
        // praise.
        if (praise.Tick(dt, PraiseEverySeconds)) ToolFeedback.Praise(ActivityIdentifier.NailRemover);
    }

    private PolishRemovalSurface? _surface;

    private void WipeBetween(Vector3 from, Vector3 to)
    {
        // Looks again when the surface is missing or inactive; the whole world is searched only
        // when no nail set is spawned. If nothing is found the wipe is skipped and the next
        // contact tries again.
        if (_surface == null || !_surface.IsActiveAndEnabled)
        {
            var set = GameManager.InstanceIfAny?.nailSetSpawned;
            _surface = set != null ? set.GetComponentInChildren<PolishRemovalSurface>() : World.FindObjectOfType<PolishRemovalSurface>();
        }
        _surface?.Wipe(from, to, WipeRadius);
    }

    private void ApplyDirectionalShapes(Vector3 movement, float dt)
    {
        // Height is dropped, so a pad moved straight up or down counts as still. Below only the
        // signs matter: a movement of (0.3, 0, -0.1) drives PushRight and PushForward both toward
        // the full 50 and the other two toward 0.
        var direction = MathUtil.SafeNormalize(new Vector3(movement.X, 0f, movement.Z));
        // The pad squashes away from the way it is pushed: content shape 0 leans toward −Z, 4 toward +Z.
        BlendToward(PushBack, direction.Z > 0f ? MaximumBlendingToUse : 0f, dt);
        BlendToward(PushForward, direction.Z < 0f ? MaximumBlendingToUse : 0f, dt);
        BlendToward(PushRight, direction.X > 0f ? MaximumBlendingToUse : 0f, dt);
        BlendToward(PushLeft, direction.X < 0f ? MaximumBlendingToUse : 0f, dt);
        if (direction != Vector3.Zero)
        {
            ToolFeedback.StartLoop(removerRubSoundEffect);
            isRubbing = ContinuousHapticRunning = true;
            return;
        }
        ToolFeedback.StopLoop(removerRubSoundEffect);
        isRubbing = ContinuousHapticRunning = false;
    }

    private void BlendToward(int shape, float target, float dt)
    {
        var weights = CottonPadSkinMeshWithBlendShapes;
        if (weights == null || shape >= shapeNames.Count) return;
        var name = shapeNames[shape];
        // Covers dt * BlendSpeed of the remaining distance, so the change slows as it nears the
        // target: from 0 toward 60 at dt 0.02 and speed 1 the weight becomes 1.2, then 2.376.
        weights.Set(name, MathUtil.Lerp(weights.Get(name), target, dt * BlendSpeed));
    }
}
