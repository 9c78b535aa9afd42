using Lacquer.Services.Haptics;

namespace Lacquer.Game.Audio;

/// <summary>A tool's vibration: the one-shot pattern (also the fallback of the buzz) and the buzz's feel, each 0..1.</summary>
public readonly record struct ToolHaptics(HapticPattern Pattern, float Intensity, float Sharpness);
