using Lacquer.Engine.Core;
using Lacquer.Engine.Rendering;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Core.Level;

namespace Lacquer.Game.Activities.NailSets;

/// <summary>
/// The five nails of the customer's hand as a stack of layer objects. Shows the layers each activity needs,
/// hides them when it is done, and puts the right "before" texture (clean, worn-off or unkempt) on the nails.
/// Each set works on its own copies of its materials, so nothing one customer's set wears reaches the template
/// or the next customer.
/// </summary>
public sealed partial class NailSet : Component, ILevelNailSet
{
    public List<NailLayerObject> nailSetList = new();
    public Texture2D? nailCleanTexture;
    public Texture2D? nailUglyTexture;
    public Texture2D[] nailWornOffTexture = Array.Empty<Texture2D>();

    /// <summary>The marking overlays by the name the tool records give (<c>TextureToUseForMarking</c>).</summary>
    public Dictionary<string, Texture2D> markingTextures = new(StringComparer.Ordinal);

    /// <summary>The worn-off look chosen for the current customer, kept when a new shape replaces the set; one per world.</summary>
    public static Texture2D? OriginalWornOffTexture
    {
        get => _wornOff.Current?.Texture;
        set
        {
            if (_wornOff.Current is { } chosen) chosen.Texture = value;
        }
    }

    private static readonly PerWorld<ChosenLook> _wornOff = new();

    private sealed class ChosenLook
    {
        public Texture2D? Texture;
    }

    private bool _subscribed;

    protected override void Awake() => UseOwnMaterials();

    protected override void Start()
    {
        Subscribe();
        SetUpPaintedLayers();
    }

    // Every customer's painted layers take their textures as she sits down, whichever activities she asks for: the
    // textures the last customer's nails gave back are reused the same way each time, and none are made mid-level.
    private void SetUpPaintedLayers()
    {
        foreach (var surface in GameObject.GetComponentsInChildren<Engine.Painting.PaintableSurface>(includeInactive: true)) _ = surface.Paintable;
        GetComponentInChildren<Buffing.PolishRemovalSurface>(includeInactive: true)?.SetUpNails();
    }

    protected override void OnDestroy() => UnsubscribeAll();

    public Transform? FirstFilingGuidePoint
    {
        get
        {
            var guide = FindTagged(Transform, GameConstants.GameTags.FilingGuide);
            return guide != null && guide.ChildCount > 0 ? guide.GetChild(0) : guide;
        }
    }

    public void TurnOnLayer(NailLayer layer) => First(layer)?.SetActive(true);

    public void TurnOffLayer(NailLayer layer) => First(layer)?.SetActive(false);

    public void TurnOffMarking() => SetEvery(NailLayer.MarkingLayer, false);

    public void TurnOnMarking(Painting.NailArtData shape) => SetEvery(NailLayer.MarkingLayer, true);

    private GameObject? First(NailLayer layer)
    {
        foreach (var entry in nailSetList)
            if (entry.NailLayer == layer && entry.NailLayerObjectReference != null) return entry.NailLayerObjectReference;
        return null;
    }

    private void SetEvery(NailLayer layer, bool shown)
    {
        foreach (var entry in nailSetList)
            if (entry.NailLayer == layer && entry.NailLayerObjectReference != null) entry.NailLayerObjectReference.SetActive(shown);
    }

    /// <summary>Shows every <see cref="NailLayer.DummyNail"/> entry and hides all others.</summary>
    private void ShowOnlyDummyNails()
    {
        foreach (var entry in nailSetList)
            entry.NailLayerObjectReference?.SetActive(entry.NailLayer == NailLayer.DummyNail);
    }

    private MeshRenderer? FirstRenderer(NailLayer layer) => First(layer)?.GetComponentInChildren<MeshRenderer>(includeInactive: true);

    // One copy per material of the set, shared again by the set's renderers, so the five nails of a layer still
    // change together while the template's materials stay as authored.
    private void UseOwnMaterials()
    {
        var copies = new Dictionary<Material, Material>();
        foreach (var renderer in GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            var shared = renderer.SharedMaterials;
            var own = new Material[shared.Length];
            for (int i = 0; i < shared.Length; i++)
            {
                if (!copies.TryGetValue(shared[i], out var copy)) copies[shared[i]] = copy = shared[i].Clone();
                own[i] = copy;
            }
            renderer.SharedMaterials = own;
        }
    }

    private static Transform? FindTagged(Transform root, string tag)
    {
        if (root.GameObject.CompareTag(tag)) return root;
        for (int i = 0; i < root.ChildCount; i++)
            if (FindTagged(root.GetChild(i), tag) is { } found) return found;
        return null;
    }

    private void Subscribe()
    {
        if (_subscribed) return;
        _subscribed = true;
        var hub = UiManager.Instance;
        hub.OnActivityStarted += AfterActivityStarted;
        hub.OnActivityCompleted += AfterCertainActivityFinished;
        hub.OnAllActivitiesFinished += UnsubscribeAll;
        hub.OnSkipVipCustomerButtonPress += UnsubscribeAll;
        if (GameManager.InstanceIfAny is not { } manager) return;
        manager.OnBasePaintCompleted += StopFromPaintingTheBase;
        manager.OnNailShapeChangeStarted += TurnOffMarking;
        manager.OnNailShapeChanged += TurnOnMarking;
    }

    private void UnsubscribeAll()
    {
        if (!_subscribed) return;
        _subscribed = false;
        if (UiManager.InstanceIfAny is { } hub)
        {
            hub.OnActivityStarted -= AfterActivityStarted;
            hub.OnActivityCompleted -= AfterCertainActivityFinished;
            hub.OnAllActivitiesFinished -= UnsubscribeAll;
            hub.OnSkipVipCustomerButtonPress -= UnsubscribeAll;
        }
        if (GameManager.InstanceIfAny is not { } manager) return;
        manager.OnBasePaintCompleted -= StopFromPaintingTheBase;
        manager.OnNailShapeChangeStarted -= TurnOffMarking;
        manager.OnNailShapeChanged -= TurnOnMarking;
    }
}
