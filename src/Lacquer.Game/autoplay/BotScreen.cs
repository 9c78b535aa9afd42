using System.Runtime.CompilerServices;
using Lacquer.Engine.Core;
using Lacquer.Engine.Ui;

namespace Lacquer.Game.Autoplay;

/// <summary>
/// What the bot has found on the interface: buttons by name and components by type, looked up again only when
/// the screen changes (another scene, another set of canvases, or a level event the bot was told of) and, as a
/// safety net for controls spawned into a canvas already shown, when a lookup finds the list older than
/// <see cref="StaleSeconds"/>.
/// </summary>
internal sealed class BotScreen
{
    /// <summary>Game seconds (unscaled) after which a lookup searches the scene again.</summary>
    public const double StaleSeconds = 1.0;

    private readonly GameWorld _world;
    private readonly Dictionary<string, List<Button>> _buttons = new();
    private readonly Dictionary<Type, System.Collections.IList> _components = new();
    private Scene? _scene;
    private int _canvasSignature;
    private double _searchedAt = double.NegativeInfinity;

    public BotScreen(GameWorld world) => _world = world;

    /// <summary>Whole-scene searches so far.</summary>
    public int Searches { get; private set; }

    /// <summary>Forgets what was found; the next lookup searches.</summary>
    public void Changed()
    {
        _buttons.Clear();
        _components.Clear();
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
        if (_buttons.Count == 0)
            foreach (var button in Search<Button>())
            {
                if (!_buttons.TryGetValue(button.GameObject.Name, out var list)) _buttons[button.GameObject.Name] = list = new List<Button>(1);
                list.Add(button);
            }
        return _buttons.TryGetValue(name, out var found) ? found : Array.Empty<Button>();
    }

    /// <summary>Every component of the type, shown or not.</summary>
    public IReadOnlyList<T> All<T>() where T : class
    {
        Fresh();
        if (!_components.TryGetValue(typeof(T), out var list)) _components[typeof(T)] = list = Search<T>();
        return (List<T>)list;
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

    private List<T> Search<T>() where T : class
    {
        Searches++;
        _searchedAt = _world.Time.UnscaledElapsed;
        return _world.FindObjectsOfType<T>(includeInactive: true);
    }

    private int CanvasSignature()
    {
        if (_world.GetSystem<UiSystem>() is not { } ui) return 0;
        var hash = new HashCode();
        foreach (var canvas in ui.Canvases) hash.Add(RuntimeHelpers.GetHashCode(canvas));
        return hash.ToHashCode();
    }
}
