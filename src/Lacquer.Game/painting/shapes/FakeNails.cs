using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Rendering;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Core.Records;

namespace Lacquer.Game.Painting.Shapes;

/// <summary>
/// The shaped nails on the customer's other hand: they take the chosen shape and, at the end of a polish level,
/// the chosen polish. Each nail node ("FakeNails_Square" …) gets its own material copy on creation, so one
/// customer's chipped or painted look never reaches the next customer's hand.
/// </summary>
public sealed class FakeNails : Component
{
    public const string NodePrefix = "FakeNails_";

    public Color defaultNailColor = Color.White;
    public Texture2D? cleanNailTexture;
    public MeshRenderer? currentActiveNail;
    public Texture2D? currentNailPolishTexture;
    public Color currentNailPolishColor = Color.White;
    public ColorID currentNailPolishColorID;
    public CustomerData? currentLevel;
    public Texture2D? currentUglyTexture;
    public bool isUnbinded;

    private readonly Dictionary<string, MeshRenderer> _nails = new(StringComparer.Ordinal);
    private bool _polishChosen;
    private GameManager? _manager;
    private UiManager? _hub;

    /// <summary>The shape on show, or null when none is.</summary>
    public string? CurrentShape { get; private set; }

    protected override void Awake()
    {
        foreach (var renderer in GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (!renderer.GameObject.Name.StartsWith(NodePrefix, StringComparison.Ordinal)) continue;
            var own = renderer.Materials[0];
            cleanNailTexture ??= own.Texture as Texture2D;
            _nails[renderer.GameObject.Name[NodePrefix.Length..]] = renderer;
        }
        _manager = GameManager.InstanceIfAny;
        _hub = UiManager.InstanceIfAny;
        if (_manager != null)
        {
            _manager.OnGameFinish += MakeNailEndStateAccordingly;
            _manager.OnGameStarted += MakeNailStartStateAccordingly;
            _manager.OnNailShapeChanged += SetNailShapeOnNailChange;
            _manager.OnWornOffTextureSelected += SetWornOffTexture;
            _manager.OnPaintColorChanged += GetNailPolishUpdate;
        }
        if (_hub != null) _hub.OnSkipVipCustomerButtonPress += UnbindEventsRegisterd;
    }

    protected override void OnDestroy() => UnbindEventsRegisterd();

    /// <summary>Level start: the shape of the customer's first shape request, on clean nails.</summary>
    public void MakeNailStartStateAccordingly(CustomerData customer)
    {
        currentLevel = customer;
        _polishChosen = false;
        currentUglyTexture = null;
        SetNailShape(customer.nailShapeRequests.Count > 0 ? customer.nailShapeRequests[0].nailName : "");
        if (currentActiveNail != null) currentActiveNail.Material.Texture = cleanNailTexture;
    }

    /// <summary>Shows the nails of that shape; any other identifier hides them all and recolours the last one shown, if any.</summary>
    public void SetNailShape(string identifier)
    {
        foreach (var nail in _nails.Values) nail.GameObject.SetActive(false);
        if (_nails.TryGetValue(identifier, out var shown))
        {
            shown.GameObject.SetActive(true);
            currentActiveNail = shown;
            CurrentShape = identifier;
        }
        else CurrentShape = null;
        if (currentActiveNail != null) currentActiveNail.Material.Color = defaultNailColor;
    }

    public void SetNailShapeOnNailChange(NailArtData shape) => SetNailShape(shape.Identifier);

    public void SetWornOffTexture(Texture2D texture)
    {
        currentUglyTexture = texture;
        if (currentActiveNail != null) currentActiveNail.Material.Texture = texture;
    }

    public void GetNailPolishUpdate(Texture2D? texture, Color color, ColorID id)
    {
        currentNailPolishTexture = texture;
        currentNailPolishColor = color;
        currentNailPolishColorID = id;
        _polishChosen = true;
    }

    /// <summary>Game finish: the polish of a polish level (the pre-assigned colour when none was picked), else clean nails.</summary>
    public void MakeNailEndStateAccordingly()
    {
        if (currentActiveNail != null)
        {
            var material = currentActiveNail.Material;
            material.Color = defaultNailColor;
            material.Texture = AskedForPolish() ? PolishTexture() : cleanNailTexture;
        }
        UnbindEventsRegisterd();
    }

    /// <summary>Stops listening, once; the hand is no longer tagged for queries.</summary>
    public void UnbindEventsRegisterd()
    {
        if (isUnbinded) return;
        isUnbinded = true;
        GameObject.Tag = GameObject.DefaultTag;
        if (_manager != null)
        {
            _manager.OnGameFinish -= MakeNailEndStateAccordingly;
            _manager.OnGameStarted -= MakeNailStartStateAccordingly;
            _manager.OnNailShapeChanged -= SetNailShapeOnNailChange;
            _manager.OnWornOffTextureSelected -= SetWornOffTexture;
            _manager.OnPaintColorChanged -= GetNailPolishUpdate;
        }
        if (_hub != null) _hub.OnSkipVipCustomerButtonPress -= UnbindEventsRegisterd;
    }

    private bool AskedForPolish()
    {
        if (currentLevel == null) return false;
        foreach (var activity in currentLevel.CustomerToolRequests)
            if (activity.currentActivityType == ActivityType.NailPainting) return true;
        return false;
    }

    // A player who paints with the pre-assigned first colour never picks one; that colour is the polish then.
    private Texture2D? PolishTexture()
    {
        if (_polishChosen && currentNailPolishTexture != null) return currentNailPolishTexture;
        var refs = ColorDataManager.InstanceIfAny?.colorRefData;
        return (_manager != null ? refs?.GetNailPaintFromId((int)_manager.selectedColorId) : null) ?? currentNailPolishTexture ?? cleanNailTexture;
    }
}
