using System.Numerics;
using Lacquer.Engine.Core;

namespace Lacquer.Game.Autoplay;

/// <summary>
/// The limits of a person's hand on the mouse: the pointer stays inside the window, travels at most
/// <see cref="PixelsPerSecond"/> with a few pixels of tremble, and each activity gets at most
/// <see cref="ActivitySeconds"/> of game time.
/// </summary>
/// <remarks>
/// The speed is read the way <see cref="Observe"/> reads it, between frame starts at least
/// <see cref="ReadingSeconds"/> apart, and <see cref="Step"/> keeps every move within what the reading in progress
/// allows whatever the next frame's length: a short frame after a long one cannot show a leap.
/// </remarks>
internal sealed class HumanPace
{
    public const float PixelsPerSecond = 1500f;
    public const float JitterPixels = 2f;
    public const float ActivitySeconds = 60f;

    /// <summary>The shortest time a speed reading spans (a frame that lasts a moment says nothing about a hand's speed).</summary>
    public const double ReadingSeconds = 1.0 / 60.0;

    /// <summary>Pixels kept from the window's edges.</summary>
    private const float Edge = 2f;

    /// <summary>A move uses a little less than the reach it is allowed, so the clock's rounding never reads as too fast.</summary>
    private const float Headroom = 0.99f;

    private const double ClockSlack = 1e-6;

    private readonly GameWorld _world;
    // Its own generator: the tremble must not change what the game's seeded draws give.
    private readonly Random _tremble = new(1);
    private Vector2? _readFrom;
    private double _readFromAt;

    public HumanPace(GameWorld world) => _world = world;

    /// <summary>The fastest reading of the pointer's speed so far, in pixels per second.</summary>
    public float FastestPixelsPerSecond { get; private set; }

    /// <summary>Readings faster than <see cref="PixelsPerSecond"/> so far.</summary>
    public int ReadingsOverLimit { get; private set; }

    /// <summary>
    /// Where the pointer goes this frame on its way from <paramref name="from"/> to <paramref name="to"/>: as far as a
    /// hand moving at <paramref name="pixelsPerSecond"/> (never over the limit) gets from where the reading began.
    /// </summary>
    public Vector2 Step(Vector2 from, Vector2 to, float pixelsPerSecond = PixelsPerSecond)
    {
        var origin = _readFrom ?? from;
        double since = _readFrom == null ? 0.0 : _world.Time.UnscaledElapsed - _readFromAt;
        // The next reading spans at least ReadingSeconds, and longer than the time already gone since it began.
        float reach = MathF.Min(pixelsPerSecond, PixelsPerSecond) * (float)Math.Max(ReadingSeconds, since) * Headroom;
        var target = Inside(to);
        if (Vector2.DistanceSquared(from, target) > 1f)
            target += new Vector2((float)_tremble.NextDouble() * 2f - 1f, (float)_tremble.NextDouble() * 2f - 1f) * JitterPixels * 0.7f;
        var way = target - origin;
        float length = way.Length();
        return length > reach ? origin + way * (reach / length) : target;
    }

    /// <summary>The point moved inside the window.</summary>
    public Vector2 Inside(Vector2 at) =>
        new(Math.Clamp(at.X, Edge, _world.Screen.Width - Edge), Math.Clamp(at.Y, Edge, _world.Screen.Height - Edge));

    /// <summary>
    /// Called at each frame's start with where the game saw the pointer: reads its real speed, whatever moved it, over
    /// at least <see cref="ReadingSeconds"/>.
    /// </summary>
    public void Observe(Vector2 pointer)
    {
        double now = _world.Time.UnscaledElapsed;
        if (_readFrom is { } before)
        {
            double span = now - _readFromAt;
            if (span < ReadingSeconds - ClockSlack) return;
            float speed = (float)(Vector2.Distance(before, pointer) / span);
            FastestPixelsPerSecond = MathF.Max(FastestPixelsPerSecond, speed);
            if (speed > PixelsPerSecond) ReadingsOverLimit++;
        }
        _readFrom = pointer;
        _readFromAt = now;
    }

    /// <summary>Whether <paramref name="at"/> is within a frame's travel of <paramref name="from"/>.</summary>
    public static bool Near(Vector2 from, Vector2 at) => Vector2.Distance(from, at) <= JitterPixels * 2f;
}
