using Lacquer.Engine.Animation;
using Lacquer.Engine.Audio;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Painting;
using Lacquer.Engine.Rendering;
using Lacquer.Engine.Tweening;
using Lacquer.Engine.Ui;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Level;
using Lacquer.Game.Customers;
using Lacquer.Game.Interaction;
using Lacquer.Game.Interaction.Feedback;
using Lacquer.Game.Painting;

namespace Lacquer.Game.NailArt;

/// <summary>
/// The fine nail-art brush. Like the polish brush it paints where its tip's probe touches a stencil opening
/// while the finger is down, but each stroke first loads the brush for <see cref="brushLoadingTime"/> ÷ 1.6 s of
/// contact (shown on the loading slider); lifting the finger empties it again. After each stencil it parks.
/// </summary>
public sealed partial class NailBrush : Component, IPaintingTool
{
    public const float ProbeRadius = Bristles.ProbeRadius, ProbeDistance = Bristles.ProbeDistance;
    public const float LoadingRate = 1.6f;
    public const float ReactionInterval = 5f;
    public const float ParkSeconds = 0.5f;

    public Texture2D? NailPolishColor { get; set; }
    public Transform? PaintTip { get; set; }
    public int PaintableMeshesLayerMask { get; set; } = 1 << GameConstants.GameLayers.PaintableNailLayer;
    public MeshRenderer? brushRenderer;

    /// <summary>Sub-mesh whose material takes the colour's tone.</summary>
    public int tintedMaterialIndex;
    public float BlendSpeed { get; set; } = 20f;
    public StrokePainter? PaintingHitSystem { get; set; }
    public Transform? paintContact;
    public ToolSwipeBasedRotation? NailPolishRotationController { get; set; }
    public float brushLoadingTime = 1f;
    public Slider? brushLoadingSlider;
    public float brushCurrentLoadingTime;
    public PraiseTimer praise;
    public string[] bendShapeNames = { "BendLeft", "BendRight" };

    private BlendShapeWeights? _bends;
    private GameManager? _manager;
    private object? _tweenId;

    public bool IsPainting { get; private set; }

    /// <summary>The bristles' sound, looping while they touch a nail.</summary>
    public AudioClip? PaintingSound { get; set; }

    public bool IsLoaded => brushCurrentLoadingTime >= brushLoadingTime;

    protected override void Awake() => _bends = Bristles.Bind(brushRenderer);

    protected override void Start()
    {
        praise.Reset();
        NailPolishRotationController ??= GetComponent<ToolSwipeBasedRotation>();
        FacialExpressionsHandler.Instance?.SetActivityIdentifier(ActivityIdentifier.NailBrush);
        brushLoadingSlider ??= World.FindObjectOfType<Ui.Gameplay.GamePlayUiPanel>(includeInactive: true)?.brushLoadingSlider;
        brushLoadingSlider?.GameObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        _manager = GameManager.InstanceIfAny;
        if (_manager == null) return;
        _manager.OnPaintColorChanged += ColorChanged;
        _manager.OnStencilCompleted += GotoDefaultPosition;
    }

    protected override void OnDisable()
    {
        if (_manager != null)
        {
            _manager.OnPaintColorChanged -= ColorChanged;
            _manager.OnStencilCompleted -= GotoDefaultPosition;
        }
        _manager = null;
        SetPainting(false);
    }

    public void InitialiseColor(NailColorsData color) =>
        InitializeNailColor(ColorDataManager.InstanceIfAny?.colorRefData.GetNailPaintFromId((int)color.colorId), color.nailPolishColor);

    public void InitializeNailColor(Texture2D? texture, Color color)
    {
        NailPolishColor = texture;
        if (brushRenderer != null)
        {
            var materials = brushRenderer.Materials;
            if (materials.Length > tintedMaterialIndex) materials[tintedMaterialIndex].Color = color;
        }
        if (PaintingHitSystem == null) return;
        PaintingHitSystem.Brush.Texture = texture;
        PaintingHitSystem.Brush.Color = texture != null ? new Color32(255, 255, 255, 255) : color.ToColor32();
    }

    /// <summary>After a stencil: back to the resting point, a little higher each time (the tool offset rises with it).</summary>
    public void GotoDefaultPosition(int stencil)
    {
        if (_manager == null) return;
        float rise = GetComponent<OffsetTool>()?.offsetValue.Y ?? 0f;
        var park = _manager.toolTargetInGamePosition + new System.Numerics.Vector3(0f, rise, 0f);
        Transform.KillTweens();
        _tweenId = this;
        Transform.MoveTo(park, ParkSeconds).SetEase(Ease.InSine).SetId(_tweenId);
    }

    private void ColorChanged(Texture2D? texture, Color color, ColorID id)
    {
        praise.Reset();
        InitializeNailColor(texture, color);
    }
}
