using System.Numerics;
using Lacquer.Engine.Core;

namespace Lacquer.Game.Autoplay;

/// <summary>
/// The limits of a person's hand on the mouse: the pointer stays inside the window, travels at most
/// <see cref="PixelsPerSecond"/> with a few pixels of tremble, and each activity gets at most
/// <see cref="ActivitySeconds"/> of game time.
/// </summary>
/// <remarks>
/// A frame sees the pointer move from where the last frame saw it, over the frame's own length; the clock has
/// already run that long when the bot moves the pointer (the frame reads it right after), so each move keeps within
/// what the time gone since the last frame allows: a slow window gets long steps, a short frame short ones.
/// </remarks>
internal sealed class HumanPace
{
    public const float PixelsPerSecond = 1500f;
    public const float JitterPixels = 2f;
    public const float ActivitySeconds = 60f;

    /// <summary>Pixels kept from the window's edges.</summary>
    private const float Edge = 2f;

    /// <summary>A move uses a little less than the reach it is allowed, so the clock's rounding never reads as too fast.</summary>
    private const float Headroom = 0.98f;

    private readonly GameWorld _world;
    // Its own generator: the tremble must not change what the game's seeded draws give.
    private readonly Random _tremble = new(1);
    private Vector2? _seen;
    private DateTime? _frameReadAt;

    public HumanPace(GameWorld world) => _world = world;

    /// <summary>The fastest the pointer moved on a frame so far, in pixels per second.</summary>
    public float FastestPixelsPerSecond { get; private set; }

    /// <summary>Frames on which the pointer moved faster than <see cref="PixelsPerSecond"/>.</summary>
    public int ReadingsOverLimit { get; private set; }

    /// <summary>
    /// Where the pointer goes this frame on its way from <paramref name="from"/> to <paramref name="to"/>: as far as a
    /// hand moving at <paramref name="pixelsPerSecond"/> (never over the limit) gets from where the last frame saw it,
    /// and no farther than <paramref name="stepPixels"/>.
    /// </summary>
    public Vector2 Step(Vector2 from, Vector2 to, float pixelsPerSecond = PixelsPerSecond, float stepPixels = float.MaxValue)
    {
        var origin = _seen ?? from;
        float reach = MathF.Min(MathF.Min(pixelsPerSecond, PixelsPerSecond) * SinceLastFrame() * Headroom, stepPixels);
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
    /// Called before each frame with where the last frame saw the pointer: reads how fast it moved on that frame,
    /// whatever moved it.
    /// </summary>
    public void Observe(Vector2 pointer)
    {
        float length = _world.Time.UnscaledDeltaTime;
        if (_seen is { } before && length > 0f)
        {
            float speed = Vector2.Distance(before, pointer) / length;
            FastestPixelsPerSecond = MathF.Max(FastestPixelsPerSecond, speed);
            if (speed > PixelsPerSecond) ReadingsOverLimit++;
        }
        _seen = pointer;
    }

    /// <summary>Called last before the frame reads the pointer and its clock.</summary>
    public void FrameReady() => _frameReadAt = _world.Time.UtcNow;

    // The frame about to read the pointer lasts at least this long (a longer one counts as the world's longest).
    private float SinceLastFrame()
    {
        if (_frameReadAt is not { } last) return 0f;
        return Math.Clamp((float)(_world.Time.UtcNow - last).TotalSeconds, 0f, _world.Time.MaximumDeltaTime);
    }

    /// <summary>Whether <paramref name="at"/> is within a frame's travel of <paramref name="from"/>.</summary>
    public static bool Near(Vector2 from, Vector2 at) => Vector2.Distance(from, at) <= JitterPixels * 2f;
}
