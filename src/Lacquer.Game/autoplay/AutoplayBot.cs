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
/// host to quit. A level counts as completed once the game has handed on to the next level (through any reward,
/// sales-day or upgrade screens); as failed when it cannot be played on, does not finish within
/// <see cref="LevelTimeLimit"/> or is not handed on; levels the game passes over by itself are counted apart.
/// From the first frame the start-up screens have <see cref="StartupTimeLimit"/> to bring the first level. A level
/// the game does not move on from ends the run, as nothing after it can be played.
/// </summary>
public sealed class AutoplayBot
{
    /// <summary>Game seconds a level may take before it counts as failed.</summary>
    public const float DefaultLevelTimeLimit = 600f;

    /// <summary>Game seconds from the first frame for the splash, notices and consent to bring the first level.</summary>
    public const float StartupTimeLimit = 180f;

    private readonly GameHost _host;
    private readonly BotContext _context;
    private readonly BotScript _script;
    private readonly bool _measureSpeed;
    private readonly Stopwatch _wall = new();
    private double _gameSecondsAtStart = -1;
    private double _startupBegan = -1;

    private AutoplayBot(GameHost host, SimulatedPointer pointer, int levels, bool measureSpeed, float levelTimeLimit, bool human)
    {
        _host = host;
        _measureSpeed = measureSpeed;
        LevelsToPlay = Math.Max(0, levels);
        LevelTimeLimit = levelTimeLimit;
        _context = new BotContext(host.World, pointer);
        if (human) _context.Hands.Pace = new HumanPace(host.World);
        Frames = new FrameStats();
        host.World.AddSystem(Frames);
        _script = new BotScript(PlayAll());
        host.OnBeforeFrame += BeforeFrame;
    }

    public int LevelsToPlay { get; }
    public float LevelTimeLimit { get; }
    public int Completed { get; private set; }
    public int Failed { get; private set; }

    /// <summary>Levels the game passed over by itself while the bot played (they were handed on, not played).</summary>
    public int Skipped => _context.LevelsPassedOver;

    public bool IsFinished { get; private set; }
    public FrameStats Frames { get; }

    /// <summary>Rush-hour customers (by id) the bot leaves unserved on purpose, so that their patience runs out.</summary>
    public ISet<int> NeglectedRushHourCustomers => _context.NeglectedRushHourCustomers;

    /// <summary>Wall seconds from the first frame to the first level, or -1 before it came.</summary>
    public double BootWallSeconds { get; private set; } = -1;

    /// <summary>Whole-scene searches for interface controls so far.</summary>
    internal int ScreenSearches => _context.Screen.Searches;

    /// <summary>Game time over wall time while levels were played, start-up excluded (1 when not measured, as in a real-time window).</summary>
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
        "autoplay: {0} completed, {1} failed, {2} skipped, frame p50 {3:0.000} ms, p99 {4:0.000} ms, {5:0.0}x real time",
        Completed, Failed, Skipped, Frames.Percentile(0.5), Frames.Percentile(0.99), Speed);

    /// <summary>
    /// Starts playing on the host's next frame; the host's pointer must be <paramref name="pointer"/>. With
    /// <paramref name="human"/> the bot plays at a person's pace (<see cref="HumanPace"/>).
    /// </summary>
    public static AutoplayBot Attach(GameHost host, SimulatedPointer pointer, int levels, bool measureSpeed, float levelTimeLimit = DefaultLevelTimeLimit, bool human = false)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(pointer);
        return new AutoplayBot(host, pointer, levels, measureSpeed, levelTimeLimit, human);
    }

    /// <summary>The fastest the pointer moved in one frame at a person's pace (pixels per second); 0 at the bot's own.</summary>
    public float FastestPointerSpeed => _context.Hands.Pace?.FastestPixelsPerSecond ?? 0f;

    /// <summary>Readings of the pointer's speed over a person's limit at a person's pace; 0 at the bot's own.</summary>
    public int PointerReadingsOverLimit => _context.Hands.Pace?.ReadingsOverLimit ?? 0;

    private void BeforeFrame(GameHost host)
    {
        if (!IsFinished)
        {
            if (_startupBegan < 0)
            {
                _startupBegan = _context.Now;
                _wall.Start();
            }
            _context.Refresh();
            _context.Hands.Pace?.Observe(_context.Hands.Position);
            if (!_script.Step())
            {
                IsFinished = true;
                _wall.Stop();
                Log.Info(Summary);
                host.RequestQuit();
            }
        }
        _context.Hands.Pace?.FrameReady();
        // Started last, so the bot's own thinking is not counted as the game's.
        Frames.BeginFrame();
    }

    private IEnumerator PlayAll()
    {
        if (LevelsToPlay == 0) yield break;
        yield return StartUp();
        if (!_context.HasLevel)
        {
            Failed++;
            Log.Error($"autoplay: no level came within {StartupTimeLimit:0} s of the first frame (buttons shown: {LevelScript.ShownButtons(_context)})");
            yield break;
        }
        BeginLevels();
        while (Completed + Failed < LevelsToPlay)
        {
            var outcome = new LevelOutcome { Ordinal = Completed + Failed + 1 };
            yield return LevelScript.Play(_context, LevelTimeLimit, outcome);
            if (outcome.Completed) Completed++;
            else Failed++;
            if (!outcome.HandedOn)
            {
                int left = LevelsToPlay - Completed - Failed;
                if (left > 0) Log.Error($"autoplay: the game did not move on from level {outcome.Level}; {left} more levels not played");
                yield break;
            }
        }
    }

    /// <summary>The screens before the first level: the reset notice, consent, whatever a driver knows.</summary>
    private IEnumerator StartUp()
    {
        while (!_context.HasLevel && _context.Now - _startupBegan < StartupTimeLimit)
        {
            if (LevelScript.TappableAdvance(_context) is { } button) yield return _context.Hands.Tap(button);
            else if (BotDrivers.Wanting(_context) is { } driver) yield return driver.Play(_context);
            else yield return null;
        }
    }

    /// <summary>From here the frames and the speed are the levels' own.</summary>
    private void BeginLevels()
    {
        BootWallSeconds = _wall.Elapsed.TotalSeconds;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "autoplay: boot {0:0.000} s wall, {1:0.0} s game, to level {2}",
            BootWallSeconds, _context.Now - _startupBegan, _context.CurrentLevel));
        Frames.Clear();
        _gameSecondsAtStart = _host.World.Time.Elapsed;
        _wall.Restart();
    }
}
