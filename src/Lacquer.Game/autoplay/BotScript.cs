using System.Collections;

namespace Lacquer.Game.Autoplay;

/// <summary>
/// Runs a script of nested steps one frame at a time: a step yields null to wait for the next frame, or another
/// enumerator to run it to its end first.
/// </summary>
internal sealed class BotScript
{
    private readonly Stack<IEnumerator> _stack = new();

    public BotScript(IEnumerator root) => _stack.Push(root);

    public bool IsDone => _stack.Count == 0;

    /// <summary>Advances to the script's next wait; false once it has ended.</summary>
    public bool Step()
    {
        while (_stack.Count > 0)
        {
            var top = _stack.Peek();
            if (!top.MoveNext())
            {
                _stack.Pop();
                continue;
            }
            if (top.Current is IEnumerator nested)
            {
                _stack.Push(nested);
                continue;
            }
            return true;
        }
        return false;
    }
}
