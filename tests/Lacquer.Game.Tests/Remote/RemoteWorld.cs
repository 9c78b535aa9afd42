using System.Reflection;
using Lacquer.Engine.Hosting;
using Lacquer.Game.Analytics;
using Lacquer.Services.RemoteConfig;

namespace Lacquer.Game.Tests.Remote;

/// <summary>A quiet headless game with the local remote settings (from a temporary file) and the A/B settings holder.</summary>
internal sealed class RemoteWorld : IDisposable
{
    private readonly string? _file;

    public RemoteWorld(string? json, double delaySeconds = 0.5, bool createManager = true)
    {
        Host = new GameHost();
        Host.World.Logger.EchoToStandardError = false;
        if (json != null)
        {
            _file = Path.Combine(Path.GetTempPath(), "lacquer-remote-" + Guid.NewGuid().ToString("N") + ".json");
            File.WriteAllText(_file, json);
        }
        Remote = LocalRemoteVariables.Install(Host.World, _file, null, delaySeconds);
        if (createManager) CreateManager();
    }

    public GameHost Host { get; }
    public LocalRemoteVariables Remote { get; }

    public void CreateManager() => Host.World.Create("AbTestingManager").AddComponent<AbTestingManager>();

    /// <summary>The setting named like its field, as an integer (the palette mode by its value).</summary>
    public int Setting(string field)
    {
        Host.World.MakeCurrent();
        var value = typeof(AbTestingManager).GetProperty(field, BindingFlags.Public | BindingFlags.Static)!.GetValue(null)!;
        return Convert.ToInt32(value);
    }

    public int WarningsNaming(string key) =>
        Host.World.Logger.Entries.Count(e => e.Level >= Engine.Diagnostics.LogLevel.Warning && e.Message.Contains($"\"{key}\"", StringComparison.Ordinal));

    public void Dispose()
    {
        Host.Dispose();
        if (_file != null) File.Delete(_file);
    }
}
