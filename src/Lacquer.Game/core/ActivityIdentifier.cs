namespace Lacquer.Game.Core;

/// <summary>Which tool a notification comes from.</summary>
public enum ActivityIdentifier
{
    None = 0,
    NailCutter = 1,
    Filer = 2,
    NailRemover = 3,
    NailBrush = 4,
    NailPolish = 5,
    CuticlePusher = 6,
    NailSelection = 7,
    HairTrimmer = 8,
    NailBuffer = 9,
}
