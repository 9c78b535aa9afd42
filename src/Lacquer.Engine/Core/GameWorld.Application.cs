using Lacquer.Engine.Diagnostics;

namespace Lacquer.Engine.Core;

// The application's lifecycle as the host sees it: the desktop maps minimise/restore to pause/resume and the
// window's close to quit; Esc is the platform's back button.
public sealed partial class GameWorld
{
    /// <summary>True while the host has the application paused (the desktop window is minimised).</summary>
    public bool IsApplicationPaused { get; private set; }

    /// <summary>Raised with true when the application goes to the background and false when it comes back.</summary>
    public event Action<bool>? OnApplicationPause;

    /// <summary>Raised once when the application is about to close cleanly, before the preferences are saved.</summary>
    public event Action? OnApplicationQuit;

    /// <summary>Raised when the player presses the platform's back key (Esc on the desktop).</summary>
    public event Action? OnBackPressed;

    private bool _quitRaised;

    /// <summary>Called by the host; repeated calls with the same state do nothing.</summary>
    public void RaiseApplicationPause(bool paused)
    {
        if (paused == IsApplicationPaused) return;
        IsApplicationPaused = paused;
        MakeCurrent();
        RaiseEach(OnApplicationPause, h => h(paused), "application pause handler");
    }

    /// <summary>Called by the host on a clean quit; raised only once.</summary>
    public void RaiseApplicationQuit()
    {
        if (_quitRaised) return;
        _quitRaised = true;
        MakeCurrent();
        RaiseEach(OnApplicationQuit, static h => h(), "application quit handler");
    }

    public void RaiseBackPressed()
    {
        MakeCurrent();
        RaiseEach(OnBackPressed, static h => h(), "back handler");
    }

    private static void RaiseEach<T>(T? handlers, Action<T> call, string what) where T : Delegate
    {
        if (handlers == null) return;
        // One failing subscriber must not keep the others from hearing about it.
        foreach (var handler in handlers.GetInvocationList())
        {
            try { call((T)handler); }
            catch (Exception e) { Log.Exception($"{what} failed", e); }
        }
    }
}
