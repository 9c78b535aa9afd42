using System.Numerics;
using Lacquer.Engine.Animation;
using Lacquer.Engine.Audio;
using Lacquer.Engine.Core;
using Lacquer.Engine.Physics;
using Lacquer.Engine.Ui;
using Lacquer.Game.Audio;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Core.Level;
using Lacquer.Game.Interaction.Feedback;
using Lacquer.Services.Haptics;

namespace Lacquer.Game.Activities.Filing;

/// <summary>
/// The nail file: it travels by itself to each filing position of the nail set's guide; while the player holds,
/// it pushes toward the position's deepest point, wears the nail under it, throws dust and fills the slider.
/// Releasing with the slider past <see cref="AdvanceThreshold"/> moves on; holding at the deepest point hurts.
/// </summary>
public sealed partial class Filer : Component, IToolInteraction
{
    public const float AdvanceThreshold = 0.64f;
    public const float OuchRepeatSeconds = 1.25f;
    public const float GuideCastRadius = 0.1f, GuideCastRange = 200f;
    /// <summary>The deepest point lies this share of the approach distance beyond the nail surface.</summary>
    public const float DepthBeyondSurface = 0.15f;
    /// <summary>Where the deepest point goes when the cast finds no nail: a short step ahead of the guide point.</summary>
    public const float MissedCastStep = 0.5f;
    public const float ReachedDeepestSquared = 0.01f;
    public const float RestPositionSquared = 0.001f, RestRotation = 0.1f;

    public static int IsFilingParameter { get; } = Animator.StringToHash("IsFiling");

    public Animator? animator;
    public BoxCollider? filerCollider;
    public Rigidbody? filerRigidbody;
    public MeshDeformer? meshDeformerToUse;
    public bool isInteractable;
    public int RotationTargetingLayer { get; set; } = 1 << GameConstants.GameLayers.NailInteractablePartLayer;
    public int NailInteractablePartMask { get; set; } = 1 << GameConstants.GameLayers.NailInteractablePartLayer;
    public float vertexDeformDistancePerSecond = 0.8f;
    public AudioClip? nailFileSoundEffect;
    public NailFilingGuide? toolTargetBackingField;
    public bool isPressAndHold;
    public float waitBeforeNegativeReinforcement = 1f;
    public float negativeReinforcementTimer;
    public bool waitingForOuchToDisappear;
    public float currProgress;
    public bool activityCompleted;
    public int currentIndex;
    public float MovementDampingAmountCloseToTheNail { get; set; } = 0.5f;
    public bool hasReachedMaximumFilingPoint;
    public bool MovementTowardsPointComplete { get; set; }
    public float FilingForwardSpeed { get; set; } = 0.5f;
    public ToolHaptics Haptics { get; set; } = new(HapticPattern.LightImpact, 0.5f, 0.5f);

    /// <summary>The interface slider; the filing works without one (its value is kept here as well).</summary>
    public Slider? slider;

    /// <summary>The slider's value, 0..1, whether or not an interface slider is attached.</summary>
    public float SliderValue { get; private set; }

    bool IToolInteraction.IsInteractable { get => isInteractable; set => isInteractable = value; }

    /// <summary>The guide of the current nail set: the cached one, else the spawned set's, else the one tagged "FilingGuide".</summary>
    public NailFilingGuide? ToolTargetReliableGetter
    {
        get
        {
            if (toolTargetBackingField != null && toolTargetBackingField.GameObject.ActiveInHierarchy) return toolTargetBackingField;
            var set = GameManager.InstanceIfAny?.nailSetSpawned;
            toolTargetBackingField = set != null ? set.GetComponentInChildren<NailFilingGuide>() : null;
            toolTargetBackingField ??= World.FindWithTag(GameConstants.GameTags.FilingGuide)?.GetComponent<NailFilingGuide>();
            return toolTargetBackingField;
        }
    }

    private int PointCount => ToolTargetReliableGetter?.GuidePoints.Count ?? 0;

    private GameManager? _manager;

    protected override void Awake()
    {
        filerCollider ??= GetComponent<BoxCollider>();
        meshDeformerToUse ??= GetComponent<MeshDeformer>();
        animator ??= GetComponentInChildren<Animator>();
    }

    protected override void Start()
    {
        _manager = GameManager.InstanceIfAny;
        if (_manager != null) _manager.OnCameraFocusedOnHand += ProcessAllGuidePoints;
        ToolFeedback.ResetMood(ActivityIdentifier.Filer);
        ProcessAllGuidePoints();
    }

    protected override void OnDisable()
    {
        if (_manager != null) _manager.OnCameraFocusedOnHand -= ProcessAllGuidePoints;
        _manager = null;
        StopFilingEffects();
    }

    /// <summary>Finds each position's deepest point: a sphere cast along its forward axis, 15 % of the way past the surface.</summary>
    public void ProcessAllGuidePoints()
    {
        var guide = ToolTargetReliableGetter;
        if (guide == null) return;
        var physics = PhysicsWorld.Of(World);
        foreach (var t in guide.GuidePoints)
        {
            if (t == null) continue;
            var point = t.GameObject.GetComponent<GuidePoint>() ?? t.GameObject.AddComponent<GuidePoint>();
            var forward = t.Forward;
            if (physics.SphereCast(t.Position, GuideCastRadius, forward, out var hit, GuideCastRange, RotationTargetingLayer))
            {
                point.MaximumReachablePoint = hit.Point + forward * (DepthBeyondSurface * hit.Distance);
                continue;
            }
            // Without a nail ahead the file must not fly off toward the world's origin.
            point.MaximumReachablePoint = t.Position + forward * MissedCastStep;
            Engine.Diagnostics.Log.Warning($"filing point \"{t.GameObject.Name}\" finds no nail ahead; it files a short step forward");
        }
    }

    private void SetFiling(bool on)
    {
        if (animator != null) animator.SetBool(IsFilingParameter, on);
    }

    private void StopFilingEffects()
    {
        SetFiling(false);
        ToolFeedback.StopLoop(nailFileSoundEffect);
        GameHaptics.StopContinuous();
    }

    private void RaiseCameraFocus(bool working) => UiManager.InstanceIfAny?.RaiseOnCameraFocus(working);
}
