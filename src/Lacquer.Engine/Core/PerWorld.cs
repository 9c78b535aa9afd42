using System.Runtime.CompilerServices;

namespace Lacquer.Engine.Core;

/// <summary>
/// State that would otherwise be static, kept once per <see cref="GameWorld"/> so that worlds running side by side
/// (tests, replays) never share it. Made on first use; dropped with its world.
/// </summary>
public sealed class PerWorld<T> where T : class, new()
{
    private readonly ConditionalWeakTable<GameWorld, T> _byWorld = new();

    public T this[GameWorld world] => _byWorld.GetValue(world, static _ => new T());

    /// <summary>The state of <see cref="GameWorld.Current"/>; null when no world runs on this thread.</summary>
    public T? Current => GameWorld.Current is { } world ? this[world] : null;
}
