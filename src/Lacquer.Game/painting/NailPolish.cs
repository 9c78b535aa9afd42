using System.Numerics;
using Lacquer.Engine.Animation;
using Lacquer.Engine.Audio;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Painting;
using Lacquer.Engine.Particles;
using Lacquer.Engine.Rendering;
using Lacquer.Game.Analytics;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Level;
using Lacquer.Game.Customers;
using Lacquer.Game.Interaction;
using Lacquer.Game.Interaction.Feedback;

namespace Lacquer.Game.Painting;

/// <summary>
/// The polish brush. While its tip's probe touches a nail and the finger is down it paints the current polish
/// texture into the nail's paint, bends its bristles with the stroke, and lets the customer react to the colour
/// every few seconds of painting.
/// </summary>
public sealed partial class NailPolish : Component, IPaintingTool
{
    public const float ProbeRadius = Bristles.ProbeRadius, ProbeDistance = Bristles.ProbeDistance;

    /// <summary>Seconds of painting between two reactions of the customer.</summary>
    public const float ReactionInterval = 5f;

    public const string PaintingStateParameter = "PaintingState";

    public Texture2D? nailPolishColor;
    public Vector3 previousFramePosition, thisFramePosition;
    public Transform? PaintTip { get; set; }
    public int PaintableMeshesLayerMask { get; set; } = 1 << GameConstants.GameLayers.PaintableNailLayer;

    /// <summary>The brush mesh: blend shapes 0 and 1 bend the bristles, material 2 takes the polish tone.</summary>
    public MeshRenderer? brushRenderer;
    public float BlendSpeed { get; set; } = 20f;
    public SphereBrush? PaintSetting { get; set; }
    public StrokePainter? PaintingHitSystem { get; set; }
    public ToolSwipeBasedRotation? NailPolishRotationController { get; set; }
    public ParticleEmitter? PaintBrushRubbingParticleEffect { get; set; }
    public bool lastMovementWasDownWards;
    public Animator? NailPolishStickAnimator { get; set; }
    public PraiseTimer praise;

    /// <summary>Where the stroke painter stamps: the point the probe touches on the nail.</summary>
    public Transform? paintContact;

    /// <summary>Sub-mesh whose material shows the polish tone.</summary>
    public int tintedMaterialIndex = 2;

    private SphereBrush? _sphereBrushToPaint;
    private BlendShapeWeights? _bends;
    private GameManager? _manager;
    private bool _holdRaised;

    /// <summary>True while the probe touches a nail with the finger down.</summary>
    public bool IsPainting { get; private set; }

    /// <summary>The bristles' sound, looping while they touch a nail.</summary>
    public AudioClip? PaintingSound { get; set; }

    /// <summary>Names of the two bristle bends, in blend-shape order.</summary>
    public string[] bendShapeNames = { "BendLeft", "BendRight" };

    protected override void Awake() => _bends = Bristles.Bind(brushRenderer);

    protected override void Start()
    {
        praise.Reset();
        Subscribe();
        FacialExpressionsHandler.Instance?.SetActivityIdentifier(ActivityIdentifier.NailPolish);
        ToolStateTargetController.Find(World)?.SetToolStateTargetPosition(TargetPositionType.NailActivity);
        if (PanelMode != NailPolishColorSelection.Once) return;
        if (ColorDataManager.InstanceIfAny?.currentlySelectedBaseColor is not { } chosen) return;
        InitialiseColor(chosen);
        // The colour the player chose is the one painted with, so the customer judges that one.
        if (GameManager.InstanceIfAny is { } manager) manager.selectedColorId = chosen.colorId;
    }

    protected override void OnEnable()
    {
        if (HasStarted) Subscribe();
    }

    protected override void OnDisable()
    {
        if (_manager != null) _manager.OnPaintColorChanged -= ColorChanged;
        _manager = null;
        if (PaintingHitSystem != null) PaintingHitSystem.Enabled = false;
        // A brush taken away mid-stroke must not leave its sound running.
        ToolFeedback.StopLoop(PaintingSound);
    }

    /// <summary>Paints with a catalogue colour: its nail texture and its tone.</summary>
    public void InitialiseColor(NailColorsData color)
    {
        var texture = ColorDataManager.InstanceIfAny?.colorRefData.GetNailPaintFromId((int)color.colorId);
        InitializeNailColor(texture, color.nailPolishColor);
    }

    /// <summary>Later strokes paint <paramref name="texture"/> (or plain <paramref name="color"/> without one); the tool and its particles take the tone.</summary>
    public void InitializeNailColor(Texture2D? texture, Color color)
    {
        nailPolishColor = texture;
        if (brushRenderer != null)
        {
            var materials = brushRenderer.Materials;
            if (materials.Length > tintedMaterialIndex) materials[tintedMaterialIndex].Color = color;
        }
        _sphereBrushToPaint = PaintSetting ?? PaintingHitSystem?.Brush;
        if (PaintBrushRubbingParticleEffect != null) PaintBrushRubbingParticleEffect.StartColorMin = PaintBrushRubbingParticleEffect.StartColorMax = color;
        if (_sphereBrushToPaint == null) return;
        _sphereBrushToPaint.Texture = texture;
        // A texture is painted as it is; without one the tone itself is painted.
        _sphereBrushToPaint.Color = texture != null ? new Color32(255, 255, 255, 255) : color.ToColor32();
    }

    private void ColorChanged(Texture2D? texture, Color color, Painting.ColorID id)
    {
        praise.Reset();
        InitializeNailColor(texture, color);
    }

    private void Subscribe()
    {
        var manager = GameManager.InstanceIfAny;
        if (manager == null || ReferenceEquals(manager, _manager)) return;
        _manager = manager;
        manager.OnPaintColorChanged += ColorChanged;
    }

    private static NailPolishColorSelection PanelMode => GameManager.InstanceIfAny?.Settings.ColorPanelMode() switch
    {
        0 => NailPolishColorSelection.Once,
        2 => NailPolishColorSelection.AutoHide,
        _ => NailPolishColorSelection.Always,
    };
}
