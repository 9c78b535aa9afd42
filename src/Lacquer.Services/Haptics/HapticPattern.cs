namespace Lacquer.Services.Haptics;

/// <summary>The one-shot vibration patterns a caller can ask for.</summary>
public enum HapticPattern { Selection, Success, Warning, Failure, LightImpact, MediumImpact, HeavyImpact, RigidImpact, SoftImpact, None }
