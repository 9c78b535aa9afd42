namespace Lacquer.Content.Customers;

/// <summary>Joint names of the segmented customer figure and their paths below the model's root, as clips address them.</summary>
public static class CustomerRig
{
    /// <summary>What the walk moves; the model's root stays where it was spawned.</summary>
    public const string Mover = "Mover";
    public const string Body = "Body";
    public const string Hips = "Hips";
    public const string Torso = "Torso";
    public const string Head = "Head";
    public const string UpperArmL = "UpperArm.L", LowerArmL = "LowerArm.L", UpperArmR = "UpperArm.R", LowerArmR = "LowerArm.R";
    public const string UpperLegL = "UpperLeg.L", LowerLegL = "LowerLeg.L", UpperLegR = "UpperLeg.R", LowerLegR = "LowerLeg.R";
    public const string HandRest = "HandRest";
    public const string Phone = "Phone";

    public const float StandingHipHeight = 0.92f;
    public const float SeatedHipHeight = 0.46f;

    /// <summary>From the shoulder joint to the elbow joint, and from the elbow to the wrist (metres).</summary>
    public const float UpperArmLength = 0.27f, ForearmLength = 0.235f;

    public static readonly string BodyPath = $"{Mover}/{Body}";
    public static readonly string HipsPath = $"{BodyPath}/{Hips}";
    public static readonly string TorsoPath = $"{HipsPath}/{Torso}";
    public static readonly string HeadPath = $"{TorsoPath}/{Head}";

    /// <summary>Every posed joint with its path, in a fixed order.</summary>
    public static readonly IReadOnlyList<(string Joint, string Path)> Joints =
    [
        (Hips, HipsPath),
        (Torso, TorsoPath),
        (Head, HeadPath),
        (UpperArmL, $"{TorsoPath}/{UpperArmL}"),
        (LowerArmL, $"{TorsoPath}/{UpperArmL}/{LowerArmL}"),
        (UpperArmR, $"{TorsoPath}/{UpperArmR}"),
        (LowerArmR, $"{TorsoPath}/{UpperArmR}/{LowerArmR}"),
        (UpperLegL, $"{HipsPath}/{UpperLegL}"),
        (LowerLegL, $"{HipsPath}/{UpperLegL}/{LowerLegL}"),
        (UpperLegR, $"{HipsPath}/{UpperLegR}"),
        (LowerLegR, $"{HipsPath}/{UpperLegR}/{LowerLegR}"),
    ];
}
