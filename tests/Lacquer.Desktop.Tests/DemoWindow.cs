using Lacquer.Desktop.Demo;
using Lacquer.Engine.Input;

namespace Lacquer.Desktop.Tests;

/// <summary>
/// The real program's window showing the demo room, opened once for the window tests (the library allows one window
/// per process) with a scripted pointer instead of the mouse.
/// </summary>
public sealed class DemoWindow : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("lacquer-window-").FullName;
    private int _shots;

    public DemoWindow()
    {
        if (!HasDisplay) return;
        Thread = new WindowThread();
        Thread.Run(() =>
        {
            App = new DesktopApp(new DesktopOptions { Demo = true, DataDirectory = Path.Combine(_folder, "data"), WindowSize = (540, 960) }, Pointer);
            GameBoot.Boot(App, new DesktopOptions { Demo = true });
            App.Host.Run(5);
        });
    }

    /// <summary>Whether a window can be opened here; decided once for the run.</summary>
    public static bool HasDisplay { get; } = Display.IsAvailable && Display.CanConnect();

    public WindowThread? Thread { get; }
    public DesktopApp? App { get; private set; }
    public SimulatedPointer Pointer { get; } = new();
    public DemoPanel Panel => App!.Host.World.Scenes.Active.FindObjectOfType<DemoPanel>()!;

    /// <summary>Runs more frames and writes the last one to a PNG through the program's screenshot path.</summary>
    public ScreenImage Shoot(int frames = 2)
    {
        var path = Path.Combine(_folder, $"shot-{++_shots}.png");
        App!.Host.Run(frames - 1);
        App.Renderer!.RequestScreenshot(path);
        App.Host.Step();
        Assert.True(App.Renderer.ScreenshotWritten, $"no screenshot at {path}");
        return ScreenImage.Load(path);
    }

    public void Dispose()
    {
        Thread?.Run(() => App?.Dispose());
        Thread?.Dispose();
    }
}

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection : ICollectionFixture<DemoWindow>
{
    public const string Name = "window";
}
