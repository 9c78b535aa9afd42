namespace Lacquer.Services.Haptics;

public enum HapticCallKind { Pattern, ContinuousStart, ContinuousStop }

public readonly record struct HapticCall(HapticCallKind Kind, HapticPattern Pattern, float Intensity, float Sharpness, float Seconds);

/// <summary>
/// Haptics for the desktop and tests: nothing vibrates, every call that passes the global switch is recorded.
/// A continuous buzz counts as running until its duration has passed on the given clock.
/// </summary>
public sealed class RecordingHaptics : IHaptics
{
    private const int MaxCalls = 1024;
    private readonly List<HapticCall> _calls = new();
    private readonly Func<double> _seconds;
    private double _continuousEndsAt = double.NegativeInfinity;

    /// <param name="seconds">The running time in seconds (real time, so a paused game does not stretch a buzz).</param>
    public RecordingHaptics(Func<double> seconds) => _seconds = seconds;

    public bool Enabled { get; set; } = true;

    public IReadOnlyList<HapticCall> Calls => _calls;

    public bool IsContinuousRunning => _seconds() < _continuousEndsAt;

    public void PlayPattern(HapticPattern pattern, bool allowFallback = false, bool allowRumble = false)
    {
        if (Enabled) Record(new HapticCall(HapticCallKind.Pattern, pattern, 0f, 0f, 0f));
    }

    public void StartContinuous(float intensity, float sharpness, float seconds, HapticPattern fallback, bool allowRumble = true)
    {
        if (!Enabled) return;
        _continuousEndsAt = _seconds() + Math.Max(0f, seconds);
        Record(new HapticCall(HapticCallKind.ContinuousStart, fallback, Math.Clamp(intensity, 0f, 1f), Math.Clamp(sharpness, 0f, 1f), seconds));
    }

    public void StopContinuous(bool allowRumble = false)
    {
        if (!Enabled) return;
        _continuousEndsAt = double.NegativeInfinity;
        Record(new HapticCall(HapticCallKind.ContinuousStop, HapticPattern.None, 0f, 0f, 0f));
    }

    public void Clear() => _calls.Clear();

    private void Record(HapticCall call)
    {
        if (_calls.Count >= MaxCalls) _calls.RemoveRange(0, MaxCalls / 2);
        _calls.Add(call);
    }
}
