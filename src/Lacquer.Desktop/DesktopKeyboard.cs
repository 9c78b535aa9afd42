/*
 * Copies the state of a fixed set of keys into the world's key state once per poll. The table
 * pairing device keys with game keys is built once, and every entry is either pressed or released
 * on each call.
 */
using Lacquer.Engine.Input;
using Raylib_cs;

namespace Lacquer.Desktop;

/// <summary>Reports the keys the game knows about from the window's keyboard into the world's key state.</summary>
internal static class DesktopKeyboard
{
    private static readonly (KeyboardKey Device, Key Game)[] _map = BuildMap();

    public static void Poll(KeysState keys)
    {
        foreach (var (device, game) in _map)
        {
            // Checking the press as well as the held state catches a quick tap that has already
            // ended by the time of the poll; the next poll then releases it.
            if (Raylib.IsKeyDown(device) || Raylib.IsKeyPressed(device)) keys.Press(game);
            else keys.Release(game);
        }
    }

    private static (KeyboardKey, Key)[] BuildMap()
    {
        var map = new List<(KeyboardKey, Key)>
        {
            (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.Space, Key.Space),
            (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Tab, Key.Tab),
            (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
        };
        // Adding an offset relies on both enums numbering these keys consecutively: i = 11 pairs
        // F12 with F12. The letters and digits below work the same way.
        for (int i = 0; i < 12; i++) map.Add((KeyboardKey.F1 + i, Key.F1 + i));
        for (int i = 0; i < 26; i++) map.Add((KeyboardKey.A + i, Key.A + i));
        for (int i = 0; i < 10; i++) map.Add((KeyboardKey.Zero + i, Key.Digit0 + i));
        return map.ToArray();
    }
}
