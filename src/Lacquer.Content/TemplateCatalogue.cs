using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;

namespace Lacquer.Content;

/// <summary>
/// The templates that data tables name by key (customer models, nail sets, tools, decorations), one catalogue
/// per running game. Content registers its templates here; tests register stand-ins. A key nobody registered
/// is logged once and resolves to null, so callers decide how to carry on.
/// </summary>
public sealed class TemplateCatalogue : PersistentSingleton<TemplateCatalogue>
{
    private readonly Dictionary<string, GameObject> _templates = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);

    public int Count => _templates.Count;

    public void Register(string key, GameObject template)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        ArgumentNullException.ThrowIfNull(template);
        _templates[key] = template;
        _reportedMissing.Remove(key);
    }

    public bool Contains(string key) => _templates.ContainsKey(key);

    /// <summary>The template under <paramref name="key"/>, or null (logged once per key) when there is none.</summary>
    public GameObject? Resolve(string? key)
    {
        if (string.IsNullOrEmpty(key)) return null;
        if (_templates.TryGetValue(key, out var template) && template != null) return template;
        if (_reportedMissing.Add(key)) Log.Warning($"no template is registered under \"{key}\"");
        return null;
    }
}
