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
    private readonly FramePacer? _pacer;
    private int _framesRun;
    private double _unfocusedSince = -1;
    private bool _everFocused;

    /// <summary>Seconds in the background after which the window stops drawing until it is looked at again.</summary>
    private const double BackgroundIdleSeconds = 10;

    /// <summary>Opens the window unless headless; throws <see cref="DisplayUnavailableException"/> when it cannot.</summary>
    public DesktopApp(DesktopOptions options, IPointerSource? pointer = null)
    {
        _options = options;
        if (!options.Headless)
        {
            _window = DesktopWindow.Open(hidden: true);
            _renderer = new DesktopRenderer(Path.Combine(AppContext.BaseDirectory, "Fonts", DesktopFont.DefaultFileName));
        }
        Host = new GameHost(new HostOptions
        {
            DataDirectory = options.DataDirectory,
            Seed = options.Seed,
            Clock = Clock(fixedStep: options.Headless || options.FixedStep),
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
            _window.Place(WindowFit.Choose(DesktopWindow.Monitors(), DesktopWindow.CurrentMonitor, DesktopWindow.ContentScale,
                options.WindowSize, WindowMemory.Read(Host.World.Preferences)));
            _pacer = new FramePacer(options.Fps ?? DesktopWindow.RefreshRate);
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
                // A minimised or long-forgotten window draws nothing; a frame budget still runs so scripted runs end.
                if ((world.IsApplicationPaused || LeftInBackground()) && _options.Frames == null)
                {
                    _window.Idle();
                    _pacer!.Restart();
                    continue;
                }
            }
            if (_renderer != null && _options.ScreenshotPath != null && _framesRun == _options.Frames - 1)
                _renderer.RequestScreenshot(_options.ScreenshotPath);
            Host.Step();
            _pacer?.EndFrame();
            _framesRun++;
        }
        if (_window != null) WindowMemory.Write(world.Preferences, _window.State);
        world.RaiseApplicationQuit();
        Host.Shutdown();
        return _options.ScreenshotPath != null && _renderer?.ScreenshotWritten != true ? 1 : 0;
    }

    /// <summary>
    /// True once the window has been in the background for a while. A window that never had the focus (a virtual
    /// display without a window manager) is never counted as left, nor is a bot's run.
    /// </summary>
    private bool LeftInBackground()
    {
        if (_window!.IsFocused)
        {
            _everFocused = true;
            _unfocusedSince = -1;
            return false;
        }
        if (!_everFocused || _options.AutoplayLevels != null) return false;
        double now = System.Diagnostics.Stopwatch.GetTimestamp() / (double)System.Diagnostics.Stopwatch.Frequency;
        if (_unfocusedSince < 0) _unfocusedSince = now;
        return now - _unfocusedSince >= BackgroundIdleSeconds;
    }

    /// <summary>
    /// Headless frames (and a window's with --fixed-step) are fixed steps so a run can be repeated, but the calendar
    /// starts at the real date: dates written into a player's saves and analytics are never a made-up day.
    /// </summary>
    internal static IClock Clock(bool fixedStep) => fixedStep ? FixedStepClock.StartingNow(1f / 60f) : new SystemClock();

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
