using System.Collections;
using System.Diagnostics;
using System.Globalization;
using Lacquer.Engine.Diagnostics;
using Lacquer.Engine.Hosting;
using Lacquer.Engine.Input;
using Lacquer.Game.Core;

namespace Lacquer.Game.Autoplay;

/// <summary>
/// Plays levels with the same pointer and buttons a player uses, starting from the current level, then asks the
/// host to quit. Levels are judged by the game's own events: a level counts as completed when its reward screen is
/// announced, and as failed when it cannot be played on or does not finish within <see cref="LevelTimeLimit"/>.
/// </summary>
public sealed class AutoplayBot
{
    /// <summary>Game seconds a level may take before it counts as failed.</summary>
    public const float DefaultLevelTimeLimit = 600f;

    private readonly GameHost _host;
    private readonly BotContext _context;
    private readonly BotScript _script;
    private readonly bool _measureSpeed;
    private readonly Stopwatch _wall = new();
    private double _gameSecondsAtStart = -1;

    private AutoplayBot(GameHost host, SimulatedPointer pointer, int levels, bool measureSpeed, float levelTimeLimit)
    {
        _host = host;
        _measureSpeed = measureSpeed;
        LevelsToPlay = Math.Max(0, levels);
        LevelTimeLimit = levelTimeLimit;
        _context = new BotContext(host.World, pointer);
        Frames = new FrameStats();
        host.World.AddSystem(Frames);
        _script = new BotScript(PlayAll());
        host.OnBeforeFrame += BeforeFrame;
    }

    public int LevelsToPlay { get; }
    public float LevelTimeLimit { get; }
    public int Completed { get; private set; }
    public int Failed { get; private set; }
    public bool IsFinished { get; private set; }
    public FrameStats Frames { get; }

    /// <summary>Game time over wall time while the bot played (1 when not measured, as in a real-time window).</summary>
    public double Speed
    {
        get
        {
            if (!_measureSpeed || _gameSecondsAtStart < 0) return 1;
            double wall = _wall.Elapsed.TotalSeconds;
            return wall > 0 ? (_host.World.Time.Elapsed - _gameSecondsAtStart) / wall : 0;
        }
    }

    /// <summary>The run's one-line summary.</summary>
    public string Summary => string.Format(CultureInfo.InvariantCulture,
        "autoplay: {0} completed, {1} failed, frame p50 {2:0.000} ms, p99 {3:0.000} ms, {4:0.0}x real time",
        Completed, Failed, Frames.Percentile(0.5), Frames.Percentile(0.99), Speed);

    /// <summary>Starts playing on the host's next frame; the host's pointer must be <paramref name="pointer"/>.</summary>
    public static AutoplayBot Attach(GameHost host, SimulatedPointer pointer, int levels, bool measureSpeed, float levelTimeLimit = DefaultLevelTimeLimit)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(pointer);
        return new AutoplayBot(host, pointer, levels, measureSpeed, levelTimeLimit);
    }

    private void BeforeFrame(GameHost host)
    {
        if (!IsFinished)
        {
            if (_gameSecondsAtStart < 0)
            {
                _gameSecondsAtStart = host.World.Time.Elapsed;
                _wall.Start();
            }
            _context.Refresh();
            if (!_script.Step())
            {
                IsFinished = true;
                _wall.Stop();
                Log.Info(Summary);
                host.RequestQuit();
            }
        }
        // Started last, so the bot's own thinking is not counted as the game's.
        Frames.BeginFrame();
    }

    private IEnumerator PlayAll()
    {
        for (int played = 0; played < LevelsToPlay; played++)
        {
            // Start-up screens (consent) come before the first customer.
            while (GameManager.InstanceIfAny is not { customerData: not null })
            {
                if (LevelScript.TappableAdvance(_context) is { } button) yield return _context.Hands.Tap(button);
                else yield return null;
            }
            yield return LevelScript.Play(_context, LevelTimeLimit, completed =>
            {
                if (completed) Completed++;
                else Failed++;
            });
        }
    }
}
