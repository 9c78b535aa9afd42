using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;
using Lacquer.Engine.Input;
using Lacquer.Engine.Persistence;
using Lacquer.Engine.Timing;

namespace Lacquer.Engine.Hosting;

/// <summary>What a host is made of; the desktop and the tests differ only here.</summary>
public sealed class HostOptions
{
    /// <summary>Saves, logs and analytics go here; null keeps everything in memory.</summary>
    public string? DataDirectory { get; init; }
    public int Seed { get; init; } = 1;
    public IClock Clock { get; init; } = new FixedStepClock(1f / 60f);
    public IPointerSource Pointer { get; init; } = new SimulatedPointer();
    public IFrameRenderer Renderer { get; init; } = NullRenderer.Instance;
    public int ScreenWidth { get; init; } = 540;
    public int ScreenHeight { get; init; } = 960;
}

/// <summary>Draws a finished frame; the headless host draws nothing.</summary>
public interface IFrameRenderer
{
    void Render(GameWorld world);
}

public sealed class NullRenderer : IFrameRenderer
{
    public static readonly NullRenderer Instance = new();
    public void Render(GameWorld world) { }
}

/// <summary>
/// Runs the game: each <see cref="Step"/> samples the pointer, runs one world frame on the clock's delta and
/// renders. The desktop program and the tests drive the very same host.
/// </summary>
public sealed class GameHost : IDisposable
{
    private readonly HostOptions _options;

    public GameHost(HostOptions? options = null)
    {
        _options = options ?? new HostOptions();
        var prefs = _options.DataDirectory == null
            ? Preferences.InMemory()
            : Preferences.Open(Path.Combine(_options.DataDirectory, "prefs.json"));
        World = new GameWorld(_options.Seed, prefs, _options.Clock);
        if (_options.DataDirectory != null) World.Logger.OpenFile(Path.Combine(_options.DataDirectory, "log.txt"));
        World.Screen.Resize(_options.ScreenWidth, _options.ScreenHeight);
    }

    public GameWorld World { get; }
    public HostOptions Options => _options;
    public string? DataDirectory => _options.DataDirectory;

    /// <summary>Raised before each frame runs (hosts poll devices and resize here).</summary>
    public event Action<GameHost>? OnBeforeFrame;

    /// <summary>Set by a quit request; the loop stops after the current frame.</summary>
    public bool QuitRequested { get; private set; }

    public void RequestQuit() => QuitRequested = true;

    public void Step()
    {
        World.MakeCurrent();
        OnBeforeFrame?.Invoke(this);
        World.Pointer.Feed(_options.Pointer.Sample());
        World.Frame(_options.Clock.NextFrameDelta());
        _options.Renderer.Render(World);
    }

    /// <summary>Runs <paramref name="frames"/> frames (stopping early on a quit request).</summary>
    public void Run(int frames)
    {
        for (int i = 0; i < frames && !QuitRequested; i++) Step();
    }

    /// <summary>Steps until the condition holds; returns false if it did not within <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>Runs frames covering at least <paramref name="seconds"/> of clock time.</summary>
    public void RunSeconds(float seconds)
    {
        double end = World.Time.UnscaledElapsed + seconds - 1e-6;
        while (World.Time.UnscaledElapsed < end && !QuitRequested) Step();
    }

    /// <summary>A clean quit: saves the preferences and closes the log.</summary>
    public void Shutdown()
    {
        World.MakeCurrent();
        if (World.Preferences.IsDirty) World.Preferences.Save();
        World.Preferences.Flush();
        Log.Info("game closed");
    }

    public void Dispose() => World.Dispose();
}
