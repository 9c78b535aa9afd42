using System.Runtime.CompilerServices;
using Lacquer.Engine.Core;
using Lacquer.Engine.Ui;

namespace Lacquer.Game.Autoplay;

/// <summary>
/// What the bot has found on the interface: buttons by name and components by type, looked up again only when
/// the screen changes (another scene, another set of canvases, or a level event the bot was told of) and, as a
/// safety net for controls spawned into a canvas already shown, when a lookup finds the list older than
/// <see cref="StaleSeconds"/>. A list found while the world's hierarchy stood as it stands now is what a new
/// search would find, so it is kept without searching.
/// </summary>
internal sealed class BotScreen
{
    /// <summary>Game seconds (unscaled) after which a lookup searches the scene again.</summary>
    public const double StaleSeconds = 1.0;

    private readonly GameWorld _world;
    private readonly Found<Dictionary<string, List<Button>>> _buttons = new();
    private readonly Dictionary<Type, Found<System.Collections.IList>> _components = new();
    private Scene? _scene;
    private int _canvasSignature;
    private double _searchedAt = double.NegativeInfinity;

    public BotScreen(GameWorld world) => _world = world;

    /// <summary>Whole-scene searches so far.</summary>
    public int Searches { get; private set; }

    /// <summary>Forgets what was found; the next lookup searches.</summary>
    public void Changed()
    {
        _buttons.Checked = false;
        foreach (var found in _components.Values) found.Checked = false;
    }

    /// <summary>Once a frame: a new scene or a new set of shown canvases is a new screen.</summary>
    public void Watch()
    {
        var scene = _world.Scenes.Active;
        int signature = CanvasSignature();
        if (ReferenceEquals(scene, _scene) && signature == _canvasSignature) return;
        _scene = scene;
        _canvasSignature = signature;
        Changed();
    }

    /// <summary>The buttons of that name, shown or not.</summary>
    public IReadOnlyList<Button> Named(string name)
    {
        Fresh();
        if (!IsCurrent(_buttons))
        {
            var byName = new Dictionary<string, List<Button>>();
            foreach (var button in Search<Button>())
            {
                if (!byName.TryGetValue(button.GameObject.Name, out var list)) byName[button.GameObject.Name] = list = new List<Button>(1);
                list.Add(button);
            }
            Keep(_buttons, byName);
        }
        return _buttons.Value!.TryGetValue(name, out var found) ? found : Array.Empty<Button>();
    }

    /// <summary>Every component of the type, shown or not.</summary>
    public IReadOnlyList<T> All<T>() where T : class
    {
        Fresh();
        if (!_components.TryGetValue(typeof(T), out var found)) _components[typeof(T)] = found = new Found<System.Collections.IList>();
        if (!IsCurrent(found)) Keep(found, Search<T>());
        return (List<T>)found.Value!;
    }

    /// <summary>The first live component of the type, or null.</summary>
    public T? First<T>() where T : Component
    {
        foreach (var component in All<T>())
            if (component != null) return component;
        return null;
    }

    private void Fresh()
    {
        if (_world.Time.UnscaledElapsed - _searchedAt > StaleSeconds) Changed();
    }

    /// <summary>Whether the list stands; one the screen change left unchecked stands if nothing came, went or moved since it was found.</summary>
    private bool IsCurrent<TList>(Found<TList> found) where TList : class
    {
        if (found.Value == null) return false;
        if (found.Checked) return true;
        if (found.Stamp != _world.HierarchyStamp) return false;
        // Counts as the search it spares, so the safety net keeps its rhythm.
        found.Checked = true;
        _searchedAt = _world.Time.UnscaledElapsed;
        return true;
    }

    private void Keep<TList>(Found<TList> found, TList value) where TList : class
    {
        found.Value = value;
        found.Stamp = _world.HierarchyStamp;
        found.Checked = true;
    }

    private List<T> Search<T>() where T : class
    {
        Searches++;
        _searchedAt = _world.Time.UnscaledElapsed;
        return _world.FindObjectsOfType<T>(includeInactive: true);
    }

    private sealed class Found<TList> where TList : class
    {
        public TList? Value { get; set; }
        public int Stamp { get; set; }
        public bool Checked { get; set; }
    }

    private int CanvasSignature()
    {
        if (_world.GetSystem<UiSystem>() is not { } ui) return 0;
        var hash = new HashCode();
        foreach (var canvas in ui.Canvases) hash.Add(RuntimeHelpers.GetHashCode(canvas));
        return hash.ToHashCode();
    }
}
