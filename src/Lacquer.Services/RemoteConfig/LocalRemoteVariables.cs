using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;

namespace Lacquer.Services.RemoteConfig;

/// <summary>
/// The remote variable service of one running game, played by a local file: the values are read and delivered
/// <see cref="DeliveryDelaySeconds"/> of real time after the service is installed, as a fetch from a server would
/// arrive. Without a file the service still initialises, with no values. Game thread only.
/// </summary>
public sealed class LocalRemoteVariables : IRemoteVariables, IWorldSystem
{
    private readonly string? _path;
    private IReadOnlyDictionary<string, string> _values = RemoteConfigContent.Empty.Values;
    private double _waited;

    private LocalRemoteVariables(string? path, double deliveryDelaySeconds)
    {
        _path = path;
        DeliveryDelaySeconds = Math.Max(0, deliveryDelaySeconds);
    }

    /// <summary>The file the values come from; null when none is delivered.</summary>
    public string? FilePath => _path;

    public double DeliveryDelaySeconds { get; }

    public bool IsInitialized { get; private set; }

    public event Action? OnInitialized;

    public string GetString(string key) => _values.TryGetValue(key, out var value) ? value : "";

    /// <summary>The world's service; one with no file is installed when none was.</summary>
    public static LocalRemoteVariables Of(GameWorld world) => world.GetSystem<LocalRemoteVariables>() ?? Install(world, null, null, 0);

    /// <summary>
    /// Installs the service of <paramref name="world"/> (the first one installed stays). The file is
    /// <paramref name="givenPath"/> as given, else "remote-config.json" in <paramref name="dataDirectory"/> if present.
    /// </summary>
    public static LocalRemoteVariables Install(GameWorld world, string? givenPath, string? dataDirectory, double deliveryDelaySeconds)
    {
        var existing = world.GetSystem<LocalRemoteVariables>();
        if (existing != null) return existing;
        var path = RemoteConfigFile.Locate(givenPath, dataDirectory, out var problem);
        if (problem != null) Log.Warning(problem);
        var service = new LocalRemoteVariables(path, deliveryDelaySeconds);
        world.AddSystem(service);
        return service;
    }

    public void AfterUpdate(GameWorld world)
    {
        if (IsInitialized) return;
        _waited += world.Time.UnscaledDeltaTime;
        if (_waited + 1e-9 < DeliveryDelaySeconds) return;
        Deliver();
    }

    private void Deliver()
    {
        if (_path != null)
        {
            var content = RemoteConfigFile.Read(_path);
            foreach (var problem in content.Problems) Log.Warning(problem);
            _values = content.Values;
            Log.Info($"remote settings delivered from {_path}: {_values.Count} value(s)");
        }
        IsInitialized = true;
        OnInitialized?.Invoke();
    }
}
