namespace Lacquer.Engine.Tweening;

/// <summary>
/// Tweens and callbacks laid out on one timeline and played as one tween (with its own delay, loops, ease,
/// id and target). A tween added to a sequence is driven by it alone. Callbacks run when playback passes their
/// time going forward, once per pass. Build it before it starts playing.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> _entries = new();
    private double _lastAppendStart;
    private double _lastTime = -1.0;
    private int _lastLoop;

    internal Sequence() : base(0f) { }

    /// <summary>Plays <paramref name="tween"/> after everything added so far.</summary>
    public Sequence Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Plays <paramref name="tween"/> together with the tween appended last.</summary>
    public Sequence Join(Tween tween) => Add(_lastAppendStart, tween, null, false);

    /// <summary>Plays <paramref name="tween"/> starting <paramref name="time"/> seconds into the sequence.</summary>
    public Sequence Insert(float time, Tween tween) => Add(Math.Max(0f, time), tween, null, true);

    /// <summary>Adds a pause of <paramref name="seconds"/> at the end.</summary>
    public Sequence AppendInterval(float seconds)
    {
        if (seconds > 0f) Duration += seconds;
        return this;
    }

    /// <summary>Runs <paramref name="callback"/> when playback reaches the current end of the sequence.</summary>
    public Sequence AppendCallback(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        return Add(Duration, null, callback, false);
    }

    private Sequence Add(double start, Tween? tween, Action? callback, bool isAppend)
    {
        if (tween != null)
        {
            if (tween == this || tween.Parent != null) throw new InvalidOperationException("a tween can belong to one sequence only");
            tween.Parent = this;
            if (isAppend) _lastAppendStart = start;
            Duration = (float)Math.Max(Duration, start + tween.TotalDuration);
        }
        _entries.Add(new Entry { Start = start, Tween = tween, Callback = callback, LastLocal = double.NaN });
        return this;
    }

    private protected override void Begin() { }

    private protected override void Apply(float eased)
    {
        double time = eased * (double)Duration;
        bool backwards = LoopType == LoopType.Yoyo && (LoopIndex & 1) == 1;
        if (LoopIndex != _lastLoop)
        {
            // Finish the callbacks of a pass that ended between two frames.
            bool wasBackwards = LoopType == LoopType.Yoyo && (_lastLoop & 1) == 1;
            if (!wasBackwards) RunCallbacks(_lastTime, LoopType == LoopType.Yoyo ? time : Duration);
            _lastLoop = LoopIndex;
            _lastTime = backwards ? Duration : -1.0;
        }
        if (!backwards) RunCallbacks(_lastTime, time);

        // Sweep in the direction of play so later tweens of the same value win going forward and earlier ones going back.
        if (time >= _lastTime) for (int i = 0; i < _entries.Count; i++) Show(i, time);
        else for (int i = _entries.Count - 1; i >= 0; i--) Show(i, time);
        _lastTime = time;
    }

    private void Show(int index, double time)
    {
        var entry = _entries[index];
        var tween = entry.Tween;
        if (tween == null || (!tween.IsActive && !tween.IsComplete)) return;
        double local = time - entry.Start;
        if (!tween.HasBegun && local < tween.Delay) return;
        local = Math.Clamp(local, tween.Delay, tween.TotalDuration);
        if (local == entry.LastLocal) return;
        entry.LastLocal = local;
        _entries[index] = entry;
        if (tween.GoTo(local) && tween.IsActive) tween.Finish();
    }

    private void RunCallbacks(double after, double upTo)
    {
        for (int i = 0; i < _entries.Count; i++)
        {
            var entry = _entries[i];
            if (entry.Callback != null && entry.Start > after && entry.Start <= upTo) RunCallback(entry.Callback);
        }
    }

    private struct Entry
    {
        public double Start;
        public Tween? Tween;
        public Action? Callback;
        public double LastLocal;
    }
}
