namespace Lacquer.Services.Haptics;

/// <summary>Vibration: one-shot patterns and a continuous buzz, all behind one global switch.</summary>
public interface IHaptics
{
    /// <summary>The global switch; while off every call does nothing.</summary>
    bool Enabled { get; set; }

    void PlayPattern(HapticPattern pattern, bool allowFallback = false, bool allowRumble = false);

    /// <summary>Buzzes for <paramref name="seconds"/> at the given intensity and sharpness (each 0..1).</summary>
    void StartContinuous(float intensity, float sharpness, float seconds, HapticPattern fallback, bool allowRumble = true);

    void StopContinuous(bool allowRumble = false);

    /// <summary>True while a continuous buzz runs; it ends by itself when its time is up.</summary>
    bool IsContinuousRunning { get; }
}
