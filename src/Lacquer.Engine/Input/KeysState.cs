namespace Lacquer.Engine.Input;

/// <summary>
/// The keyboard as the host reports it: the host calls <see cref="Press"/> and <see cref="Release"/> before a
/// frame; during that frame <see cref="WentDown"/> and <see cref="WentUp"/> tell what happened since the last one.
/// A press and release between two frames still counts as went down.
/// </summary>
public sealed class KeysState
{
    private static readonly int _count = Enum.GetValues<Key>().Length;
    private readonly bool[] _down = new bool[_count];
    private readonly bool[] _wentDown = new bool[_count];
    private readonly bool[] _wentUp = new bool[_count];
    private bool _anyEvent;

    public bool IsDown(Key key) => Valid(key) && _down[(int)key];
    public bool WentDown(Key key) => Valid(key) && _wentDown[(int)key];
    public bool WentUp(Key key) => Valid(key) && _wentUp[(int)key];

    public void Press(Key key)
    {
        if (!Valid(key) || _down[(int)key]) return;
        _down[(int)key] = true;
        _wentDown[(int)key] = true;
        _anyEvent = true;
    }

    public void Release(Key key)
    {
        if (!Valid(key) || !_down[(int)key]) return;
        _down[(int)key] = false;
        _wentUp[(int)key] = true;
        _anyEvent = true;
    }

    /// <summary>Releases every held key (the window lost the keyboard).</summary>
    public void ReleaseAll()
    {
        for (int i = 1; i < _count; i++) Release((Key)i);
    }

    /// <summary>Forgets this frame's presses and releases; the world calls it at the end of each frame.</summary>
    public void EndFrame()
    {
        if (!_anyEvent) return;
        Array.Clear(_wentDown);
        Array.Clear(_wentUp);
        _anyEvent = false;
    }

    private static bool Valid(Key key) => key > Key.None && (int)key < _count;
}
