/*
 * Stores the window's last state as five integer preferences. Read turns them back into a
 * WindowState, and Write calls Read first to see whether anything changed.
 */
using Lacquer.Engine.Persistence;

namespace Lacquer.Desktop;

/// <summary>The window's size, place and fullscreen state, kept with the settings between runs.</summary>
internal static class WindowMemory
{
    private const string X = "window_x", Y = "window_y", Width = "window_width", Height = "window_height", Fullscreen = "window_fullscreen";

    public static WindowState? Read(Preferences prefs)
    {
        // Both size keys must exist and be positive, or the whole state counts as absent.
        if (!prefs.HasKey(Width) || !prefs.HasKey(Height)) return null;
        int width = prefs.GetInt(Width), height = prefs.GetInt(Height);
        if (width <= 0 || height <= 0) return null;
        return new WindowState(prefs.GetInt(X), prefs.GetInt(Y), width, height, prefs.GetInt(Fullscreen) == 1);
    }

    public static void Write(Preferences prefs, WindowState state)
    {
        // Records compare by value, so an unchanged window sets nothing; a null read never
        // matches.
        if (Read(prefs) == state) return;
        prefs.SetInt(X, state.X);
        prefs.SetInt(Y, state.Y);
        prefs.SetInt(Width, state.Width);
        prefs.SetInt(Height, state.Height);
        prefs.SetInt(Fullscreen, state.Fullscreen ? 1 : 0);
    }
}
