using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;

namespace Lacquer.Engine.Ui;

/// <summary>
/// Open dialogues in the order they opened. A panel pushes itself with the operation that closes it when it opens
/// and removes itself when it closes; the back key (Esc) closes the top one. Owners that have been destroyed are skipped.
/// </summary>
public sealed class BackStack
{
    private readonly List<(object Owner, Action Close)> _entries = new();

    public int Count => _entries.Count;

    /// <summary>Puts the owner on top (moving it there if it is already open).</summary>
    public void Push(object owner, Action close)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(close);
        Remove(owner);
        _entries.Add((owner, close));
    }

    /// <summary>Returns false when the owner was not open.</summary>
    public bool Remove(object owner)
    {
        for (int i = _entries.Count - 1; i >= 0; i--)
        {
            if (!ReferenceEquals(_entries[i].Owner, owner)) continue;
            _entries.RemoveAt(i);
            return true;
        }
        return false;
    }

    public bool IsOpen(object owner)
    {
        foreach (var e in _entries) if (ReferenceEquals(e.Owner, owner)) return true;
        return false;
    }

    /// <summary>Closes the top dialogue; false when none is open.</summary>
    public bool GoBack()
    {
        while (_entries.Count > 0)
        {
            var (owner, close) = _entries[^1];
            _entries.RemoveAt(_entries.Count - 1);
            if (owner is EngineObject o && !EngineObject.IsAlive(o)) continue;
            try { close(); }
            catch (Exception e) { Log.Exception("closing a dialogue failed", e); }
            return true;
        }
        return false;
    }
}
