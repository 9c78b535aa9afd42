using System.Numerics;
using Lacquer.Engine.Animation;
using Lacquer.Engine.Audio;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Particles;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Level;
using Lacquer.Game.Customers;
using Lacquer.Services.Haptics;

namespace Lacquer.Game.Activities.Cutting;

/// <summary>
/// The clipper. Once usable it glides by itself to each cutting position of the nail set's guide in turn; while it
/// rests at one, the cut button may take a bite there. Passing the last position finishes the activity.
/// </summary>
public sealed partial class NailCutter : Component, IToolInteraction
{
    /// <summary>Squared distance (world units²) within which the clipper counts as at its position.</summary>
    public const float ArrivalDistanceSquared = 0.001f;

    /// <summary>How far 1 − |q·q'| may be from 0 for the clipper to count as facing its position.</summary>
    public const float ArrivalAngleTolerance = 0.01f;

    public bool IsInteractable { get; set; }
    public Transform? pointA;
    public Transform? pointB;
    public MeshSlicer? meshSlicer;
    public Animator? NailCutterAnimator { get; set; }

    /// <summary>The jaw lever, closed and opened again by each bite.</summary>
    public Transform? lever;

    public bool shouldSlice = true;
    public bool activityCompleted;
    public NailCuttingGuide? toolTargetBackingField;
    public float PushBackAfterEachBite { get; set; } = 0.1f;
    public ParticleEmitter? CuttingParticleEffect { get; set; }
    public float MovementDampingAmountCloseToTheNail { get; set; } = 0.5f;
    public AudioClip[] cutSoundEffect = Array.Empty<AudioClip>();
    public int currentIndex;
    public bool readyToTakeBite;
    public HapticPattern HapticTypeToUse { get; set; } = HapticPattern.RigidImpact;

    private GameManager? _manager;

    bool IToolInteraction.IsInteractable { get => IsInteractable; set => IsInteractable = value; }

    /// <summary>The cached guide; when none is cached, the one on the object tagged "ToolTarget".</summary>
    public NailCuttingGuide? ToolTargetReliableGetter
    {
        get
        {
            if (toolTargetBackingField == null)
                toolTargetBackingField = World.FindWithTag(GameConstants.GameTags.ToolTarget)?.GetComponent<NailCuttingGuide>();
            return toolTargetBackingField;
        }
    }

    /// <summary>Number of cutting positions of the current guide (0 without a guide).</summary>
    public int PointCount => ToolTargetReliableGetter?.GuidePoints.Count ?? 0;

    protected override void Start()
    {
        currentIndex = 0;
        if (meshSlicer == null) meshSlicer = World.FindObjectOfType<MeshSlicer>();
        FacialExpressionsHandler.Instance?.SetActivityIdentifier(ActivityIdentifier.NailCutter);
        Subscribe();
    }

    protected override void OnEnable()
    {
        if (HasStarted) Subscribe();
    }

    protected override void OnDisable()
    {
        if (_manager != null) _manager.OnNailCutterBiteTaken -= TakeBite;
        _manager = null;
    }

    protected override void Update()
    {
        if (!IsInteractable) return;
        bool atPosition = TakeNailCutterToPoint();
        readyToTakeBite = atPosition && shouldSlice;
    }

    /// <summary>Moves toward the current position; true when the clipper rests there.</summary>
    public bool TakeNailCutterToPoint()
    {
        if (activityCompleted) return false;
        var guide = ToolTargetReliableGetter;
        int count = guide?.GuidePoints.Count ?? 0;
        // A guide without points has nothing to cut: report it done instead of dividing by zero.
        GameManager.InstanceIfAny?.SetCurrentActivityProgress(count == 0 ? 1f : currentIndex / (float)count);
        if (currentIndex >= count)
        {
            activityCompleted = true;
            GameManager.InstanceIfAny?.RaiseOnActivityFinish();
            return false;
        }
        var point = guide!.GuidePoints[currentIndex];
        if (point == null) return false;
        float blend = MathUtil.Clamp01(Time.DeltaTime * MovementDampingAmountCloseToTheNail);
        var targetRotation = MathUtil.LookRotation(point.Forward, Vector3.UnitY);
        Transform.Rotation = Quaternion.Normalize(Quaternion.Lerp(Transform.Rotation, targetRotation, blend));
        Transform.Position = Vector3.Lerp(Transform.Position, point.Position, blend);
        return Vector3.DistanceSquared(Transform.Position, point.Position) <= ArrivalDistanceSquared
            && 1f - MathF.Abs(Quaternion.Dot(Transform.Rotation, targetRotation)) < ArrivalAngleTolerance;
    }

    private void Subscribe()
    {
        var manager = GameManager.InstanceIfAny;
        if (manager == null || ReferenceEquals(manager, _manager)) return;
        _manager = manager;
        manager.OnNailCutterBiteTaken += TakeBite;
    }
}
