using System.Numerics;
using Lacquer.Content.Materials;
using Lacquer.Engine.Maths;

namespace Lacquer.Content.Effects;

/// <summary>How one hair patch grows: whether at all, how many strands, their size range per axis and colour.</summary>
public sealed record HairPatch(string Name, bool Enabled, int Count, Vector3 MinimumSize, Vector3 MaximumSize, Color Color);

/// <summary>Hair patterns of the customers' hands, one list of patches (named after the hand's patches) per pattern.</summary>
public static class HairPatterns
{
    public const int MaxStrandsPerPatch = 400;

    private static readonly Vector3 Fine = new(0.05f, 0.05f, 0.05f), Coarse = new(0.12f, 0.12f, 0.12f);

    /// <summary>Patterns by index; a customer takes one by its number so the same customer always looks the same.</summary>
    public static readonly IReadOnlyList<IReadOnlyList<HairPatch>> All = new IReadOnlyList<HairPatch>[]
    {
        new[] { Patch("HandHair_Back", 200, Palette.Hair), Patch("HandHair_Wrist", 120, Palette.Hair) },
        new[] { Patch("HandHair_Back", 260, new Color(0.22f, 0.16f, 0.12f)), Patch("HandHair_Wrist", 0, Palette.Hair, enabled: false) },
        new[] { Patch("HandHair_Back", 150, new Color(0.62f, 0.45f, 0.28f)), Patch("HandHair_Wrist", 180, new Color(0.62f, 0.45f, 0.28f)) },
    };

    public static IReadOnlyList<HairPatch> For(int customerNumber) => All[(int)((uint)customerNumber % (uint)All.Count)];

    private static HairPatch Patch(string name, int count, Color color, bool enabled = true) => new(name, enabled, count, Fine, Coarse, color);
}
