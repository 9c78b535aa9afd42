/*
 * Lets the player polish nails with the electric buffer. StartWorking and StopWorking switch
 * painting, head spin and sound, while Update looks each frame for contact with a nail and, if
 * painting is on, strokes shine from the last contact to the new one. The buffing layer's meter
 * reports coverage back through OnPercentageUpdate, which throws scraps when it jumps. Start
 * disables the stroke painter, so the strokes come from Update's calls alone.
 */
using System.Numerics;
using Lacquer.Engine.Audio;
using Lacquer.Engine.Core;
using Lacquer.Engine.Painting;
using Lacquer.Engine.Particles;
using Lacquer.Engine.Ui;
using Lacquer.Game.Audio;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Core.Records;
using Lacquer.Game.Interaction;
using Lacquer.Game.Interaction.Feedback;
using Lacquer.Services.Haptics;

namespace Lacquer.Game.Activities.Buffing;

/// <summary>
/// The electric buffer: pressed, its head spins and its stroke painter shines the buffing layer; on a nail it
/// turns with the stroke and buzzes; it throws nail scraps whenever its own layer's coverage jumps.
/// </summary>
public sealed class ElectricBuffer : Component, IToolWork
{
    public const float PraiseEverySeconds = 5f;

    public Transform? paintTip;
    public StrokePainter? strokePainter;
    /// <summary>
    /// A bit mask, not a layer number: layer 3, for example, would give 8.
    /// </summary>
    public int paintableMeshesLayerMask = 1 << GameConstants.GameLayers.PaintableNailLayer;
    public RotateWithInertia? bufferRotator;
    public ToolSwipeBasedRotation? electricBufferSwipeRotator;
    public ToolScreenBasedRotation? screenBasedRotation;
    public float screenBasedRotationEnableDelay = 4f;
    public ParticleEmitter? nailScrapsParticleSystem;
    /// <summary>Coverage gain between two reports, in percentage points, that throws scraps.</summary>
    public float nailBuffRequiredDelta = 0.2f;
    public AudioClip? bufferSoundEffect;
    public PraiseTimer praise;
    /// <summary>
    /// The last reported coverage, against which the next report is compared.
    /// </summary>
    public float currentNailBuffedPercentage;
    /// <summary>
    /// True on contact with a nail, even when painting is off.
    /// </summary>
    public bool isRubbing;
    public ToolHaptics Haptics { get; set; } = new(HapticPattern.RigidImpact, 0.7f, 0.4f);

    public int ScrapBursts { get; private set; }

    private NailRub _rub;
    /// <summary>
    /// Turned on by StartWorking; turned off by StopWorking or by the completion of an activity.
    /// </summary>
    private bool _painting;
    private readonly HubSubscription _hub;
    /// <summary>
    /// The meter whose reports are subscribed to. Change it through ListenTo alone, or a
    /// subscription is left behind.
    /// </summary>
    private NailCoverageMeter? _meter;

    /// <summary>
    /// Built in the constructor because a field initializer cannot refer to the instance method
    /// StopPainting.
    /// </summary>
    public ElectricBuffer() => _hub = new(h => h.OnActivityCompleted += StopPainting, h => h.OnActivityCompleted -= StopPainting);

    /// <summary>
    /// Parts assigned beforehand are kept. A tool without a tip node touches the nail with its own
    /// transform.
    /// </summary>
    protected override void Awake()
    {
        paintTip ??= Transform.Find(Content.Models.ToolModels.TipName) ?? Transform;
        strokePainter ??= GetComponent<StrokePainter>();
        bufferRotator ??= GetComponentInChildren<RotateWithInertia>();
        electricBufferSwipeRotator ??= GetComponent<ToolSwipeBasedRotation>();
        screenBasedRotation ??= GetComponent<ToolScreenBasedRotation>();
    }

    protected override void OnEnable() => _hub.Enable();

    /// <summary>
    /// Update no longer runs once disabled, so the vibration and the sound loop have to be ended
    /// here, and the meter let go.
    /// </summary>
    protected override void OnDisable()
    {
        _hub.Disable();
        ListenTo(null);
        GameHaptics.StopContinuous();
        ToolFeedback.StopLoop(bufferSoundEffect);
    }

    protected override void Start()
    {
        praise.Reset();
        // The painter lends its brush; the buffer stamps where its head meets the nail.
        if (strokePainter != null) strokePainter.Enabled = false;
        if (screenBasedRotation != null) screenBasedRotation.Enabled = false;
        ToolFeedback.ResetMood(ActivityIdentifier.NailBuffer);
        // Turning with the screen position waits for the delay, 4 seconds by default, together
        // with the move to the nail activity's target position.
        Invoke(EnableScreenBasedRotation, screenBasedRotationEnableDelay);
    }

    public void EnableScreenBasedRotation()
    {
        ToolStateTargetController.Find(World)?.SetToolStateTargetPosition(TargetPositionType.NailActivity);
        if (screenBasedRotation != null) screenBasedRotation.Enabled = true;
    }

    /// <summary>
    /// Whichever activity completed, painting stops until the next StartWorking. Spin and sound are
    /// left to SetWorking.
    /// </summary>
    private void StopPainting(ToolData activity) => _painting = false;

    protected override void Update()
    {
        // Looked up every frame, because the meter can be disabled or its nail set may not have
        // been spawned yet.
        ListenTo(BufferMeter());
        var pointer = World.Pointer;
        var tip = paintTip ?? Transform;
        var contact = _rub.Touch(World, tip, paintableMeshesLayerMask, pointer.IsDown);
        bool onNail = contact != null;
        isRubbing = onNail;
        // A frame without contact or without painting ends the stroke, so RubTo joins only
        // contacts of an unbroken rub.
        if (contact is { } point && _painting)
        {
            var (from, to) = _rub.RubTo(point);
            strokePainter?.PaintBetween(from, to);
        }
        else _rub.Forget();
        if (electricBufferSwipeRotator != null) electricBufferSwipeRotator.IsAllowedToRotateWithMovement = onNail;
        if (!onNail)
        {
            GameHaptics.StopContinuous();
            return;
        }
        GameHaptics.StartContinuous(Haptics);
        // Frames off the nail return before this, so only rubbing time counts towards praise: two
        // rubs of 2.5 seconds add up to the 5.
        if (praise.Tick(World.Time.DeltaTime, PraiseEverySeconds)) ToolFeedback.Praise(ActivityIdentifier.NailBuffer);
    }

    /// <summary>A press on the screen that the interface did not take: the buffer spins and polishes.</summary>
    public void StartWorking() => SetWorking(true);

    public void StopWorking() => SetWorking(false);

    private void SetWorking(bool on)
    {
        UiManager.InstanceIfAny?.RaiseOnCameraFocus(on);
        if (bufferRotator != null) bufferRotator.enableRotation = on;
        _painting = on;
        if (on) ToolFeedback.StartLoop(bufferSoundEffect);
        else ToolFeedback.StopLoop(bufferSoundEffect);
    }

    /// <summary>A coverage report of the buffing layer, in percent.</summary>
    public void OnPercentageUpdate(float percent)
    {
        // Compares with the previous report, not with the last burst. At the default 0.2, going
        // from 40 to 40.3 throws scraps, but 40 to 40.15 to 40.3 throws none, as each step gains
        // only 0.15.
        if (percent - currentNailBuffedPercentage > nailBuffRequiredDelta && nailScrapsParticleSystem != null)
        {
            // Scraps already in the air stay there while the emitter starts again.
            nailScrapsParticleSystem.Stop(clear: false);
            nailScrapsParticleSystem.Play();
            ScrapBursts++;
        }
        currentNailBuffedPercentage = percent;
    }

    // Only the buffing layer's own meter: the removal layer may still be counting on the same hand.
    private NailCoverageMeter? BufferMeter()
    {
        // The current meter is kept while it is active, which spares the search on most frames.
        if (_meter != null && _meter.IsActiveAndEnabled) return _meter;
        var set = GameManager.InstanceIfAny?.nailSetSpawned;
        // Without a spawned nail set the whole world is searched.
        var meters = set != null ? set.GetComponentsInChildren<NailCoverageMeter>() : World.FindObjectsOfType<NailCoverageMeter>();
        foreach (var meter in meters)
            if (meter.activity == ActivityType.NailBuffer) return meter;
        return null;
    }

    private void ListenTo(NailCoverageMeter? meter)
    {
        // Called every frame with what is usually the same meter; without this return the handler
        // would be removed and added each time.
        if (meter == _meter) return;
        if (_meter != null) _meter.OnPercentageUpdate -= OnPercentageUpdate;
        _meter = meter;
        if (_meter != null) _meter.OnPercentageUpdate += OnPercentageUpdate;
    }
}
