using System.Collections;
using System.Numerics;
using Lacquer.Engine.Core;

namespace Lacquer.Game.Autoplay;

/// <summary>
/// The limits of a person's hand on the mouse: the pointer stays inside the window, travels at most
/// <see cref="PixelsPerSecond"/> with a few pixels of tremble, and each activity gets at most
/// <see cref="ActivitySeconds"/> of game time.
/// </summary>
internal sealed class HumanPace
{
    public const float PixelsPerSecond = 1500f;
    public const float JitterPixels = 2f;
    public const float ActivitySeconds = 60f;

    /// <summary>Pixels kept from the window's edges.</summary>
    private const float Edge = 2f;

    private readonly GameWorld _world;
    // Its own generator: the tremble must not change what the game's seeded draws give.
    private readonly Random _tremble = new(1);
    private long _frame = -1;
    private Vector2 _atFrameStart;

    public HumanPace(GameWorld world) => _world = world;

    /// <summary>The farthest the pointer has moved between two frames, in pixels per second.</summary>
    public float FastestPixelsPerSecond { get; private set; }

    /// <summary>Where the pointer goes this frame on its way from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public Vector2 Step(Vector2 from, Vector2 to, float pixelsPerSecond = PixelsPerSecond)
    {
        if (_world.Time.FrameCount != _frame)
        {
            _frame = _world.Time.FrameCount;
            _atFrameStart = from;
        }
        float dt = MathF.Max(_world.Time.UnscaledDeltaTime, 1f / 240f);
        float budget = MathF.Min(pixelsPerSecond, PixelsPerSecond) * dt;
        // The tremble is taken out of the frame's budget, so the pointer never outruns a hand.
        var way = Inside(to) - _atFrameStart;
        float reach = MathF.Max(0f, budget - 1.5f * JitterPixels);
        if (way.Length() > reach) way *= reach / way.Length();
        var tremble = new Vector2((float)_tremble.NextDouble() * 2f - 1f, (float)_tremble.NextDouble() * 2f - 1f) * JitterPixels * 0.7f;
        var next = Inside(_atFrameStart + way + (way.LengthSquared() > 1f ? tremble : Vector2.Zero));
        return next;
    }

    /// <summary>The point moved inside the window.</summary>
    public Vector2 Inside(Vector2 at) =>
        new(Math.Clamp(at.X, Edge, _world.Screen.Width - Edge), Math.Clamp(at.Y, Edge, _world.Screen.Height - Edge));

    private Vector2? _seen;
    private double _seenAt;

    /// <summary>
    /// Called once a frame with where the game saw the pointer: measures its real speed, whatever moved it, over at
    /// least a sixtieth of a second (a frame that lasts a moment, as after a load, says nothing about a hand's speed).
    /// </summary>
    public void Observe(Vector2 pointer)
    {
        double now = _world.Time.UnscaledElapsed;
        if (_seen is { } before)
        {
            double span = now - _seenAt;
            if (span < 1.0 / 60.0 - 1e-6) return;
            FastestPixelsPerSecond = MathF.Max(FastestPixelsPerSecond, (float)(Vector2.Distance(before, pointer) / span));
        }
        _seen = pointer;
        _seenAt = now;
    }

    /// <summary>Whether <paramref name="at"/> is within a frame's travel of <paramref name="from"/>.</summary>
    public static bool Near(Vector2 from, Vector2 at) => Vector2.Distance(from, at) <= JitterPixels * 2f;
}
