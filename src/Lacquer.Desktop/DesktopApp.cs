using Lacquer.Desktop.Audio;
using Lacquer.Desktop.Rendering;
using Lacquer.Engine.Audio;
using Lacquer.Engine.Hosting;
using Lacquer.Engine.Input;
using Lacquer.Engine.Timing;

namespace Lacquer.Desktop;

/// <summary>
/// The game host with the desktop's devices: a window, the GPU renderer, the mouse, the keyboard and the sound
/// device; or, headless, none of them and a fixed-step clock. <see cref="Run"/> is the one loop.
/// </summary>
public sealed class DesktopApp : IDisposable
{
    private readonly DesktopOptions _options;
    private readonly DesktopWindow? _window;
    private readonly DesktopRenderer? _renderer;
    private readonly IAudioDevice? _audio;
    private int _framesRun;

    /// <summary>Opens the window unless headless; throws <see cref="DisplayUnavailableException"/> when it cannot.</summary>
    public DesktopApp(DesktopOptions options, IPointerSource? pointer = null)
    {
        _options = options;
        if (!options.Headless)
        {
            _window = DesktopWindow.Open(options.WindowWidth, options.WindowHeight);
            _renderer = new DesktopRenderer(Path.Combine(AppContext.BaseDirectory, "Fonts", DesktopFont.DefaultFileName));
        }
        Host = new GameHost(new HostOptions
        {
            DataDirectory = options.DataDirectory,
            Seed = options.Seed,
            Clock = options.Headless ? new FixedStepClock(1f / 60f) : new SystemClock(),
            Pointer = pointer ?? (options.Headless ? new SimulatedPointer() : new MousePointer()),
            Renderer = (IFrameRenderer?)_renderer ?? NullRenderer.Instance,
            ScreenWidth = _window?.Width ?? DesktopWindow.DefaultWidth,
            ScreenHeight = _window?.Height ?? DesktopWindow.DefaultHeight,
        });
        Host.World.MakeCurrent();
        // A save hands its writing to a worker so it never costs a frame; the quit waits for the last one.
        Host.World.Preferences.WriteInBackground();
        if (_window != null)
        {
            _audio = RaylibAudio.Create(Host.World);
            Host.OnBeforeFrame += PollWindow;
        }
    }

    public GameHost Host { get; }

    /// <summary>The GPU renderer; null when headless.</summary>
    public DesktopRenderer? Renderer => _renderer;

    /// <summary>
    /// Runs until the window closes, the game quits or the frame budget is spent; then quits cleanly (preferences
    /// saved). Returns the exit code: 0, or 1 when a requested screenshot could not be written.
    /// </summary>
    public int Run()
    {
        var world = Host.World;
        while (!Host.QuitRequested && (_options.Frames == null || _framesRun < _options.Frames))
        {
            if (_window != null)
            {
                if (_window.CloseRequested) break;
                world.RaiseApplicationPause(_window.IsMinimized);
                // A minimised window draws nothing; a frame budget still runs so scripted runs end.
                if (world.IsApplicationPaused && _options.Frames == null)
                {
                    _window.Idle();
                    continue;
                }
            }
            if (_renderer != null && _options.ScreenshotPath != null && _framesRun == _options.Frames - 1)
                _renderer.RequestScreenshot(_options.ScreenshotPath);
            Host.Step();
            _framesRun++;
        }
        world.RaiseApplicationQuit();
        Host.Shutdown();
        return _options.ScreenshotPath != null && _renderer?.ScreenshotWritten != true ? 1 : 0;
    }

    private void PollWindow(GameHost host)
    {
        var world = host.World;
        world.Screen.Resize(_window!.Width, _window.Height);
        DesktopKeyboard.Poll(world.Keys);
        if (world.Keys.WentDown(Key.F11)) _window.ToggleFullscreen();
        if (world.Keys.WentDown(Key.Escape)) world.RaiseBackPressed();
    }

    public void Dispose()
    {
        _audio?.Dispose();
        _renderer?.Dispose();
        Host.Dispose();
        _window?.Dispose();
    }
}
