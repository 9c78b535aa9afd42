namespace Lacquer.Content.Models;

/// <summary>
/// The outline of a nail seen from above: how long its free edge runs past the nail bed (in nail widths) and how
/// wide the nail is at each point of that edge. <see cref="Name"/> matches the shape names of the shape table.
/// </summary>
public sealed class NailShape
{
    private readonly Func<float, float> _freeEdgeWidth;

    private NailShape(string name, float freeEdgeLength, Func<float, float> freeEdgeWidth)
    {
        Name = name;
        FreeEdgeLength = freeEdgeLength;
        _freeEdgeWidth = freeEdgeWidth;
    }

    public string Name { get; }

    /// <summary>Length of the free edge beyond the nail bed, as a multiple of the nail's width.</summary>
    public float FreeEdgeLength { get; }

    /// <summary>Short and round: the customer's own nails kept neat.</summary>
    public static readonly NailShape Simple = new("Simple", 0.12f, s => MathF.Sqrt(MathF.Max(0f, 1f - s * s)));

    /// <summary>Straight sides and a flat tip with barely rounded corners.</summary>
    public static readonly NailShape Square = new("Square", 0.5f, s => s < 0.85f ? 1f : 0.82f + 0.18f * MathF.Sqrt(MathF.Max(0f, 1f - Sq((s - 0.85f) / 0.15f))));

    /// <summary>Square with softly rounded corners (a superellipse end).</summary>
    public static readonly NailShape Squoval = new("Squoval", 0.5f, s => MathF.Pow(MathF.Max(0f, 1f - MathF.Pow(s, 4f)), 0.25f));

    /// <summary>Long and tapering to a point.</summary>
    public static readonly NailShape Stiletto = new("Stiletto", 1.1f, s => (1f - s) * (1f + 0.5f * s));

    /// <summary>A long almond for nail-art designs: room to paint, a soft point.</summary>
    public static readonly NailShape NailArt = new("NailArt", 0.8f, s => MathF.Sqrt(MathF.Max(0f, 1f - s * s)) * (1f - 0.25f * s));

    /// <summary>Grown out past <paramref name="target"/>: what the clipper and the file take down to that shape.</summary>
    public static NailShape OvergrownFor(NailShape target) =>
        new("Overgrown", target.FreeEdgeLength + 0.6f, s => MathF.Sqrt(MathF.Max(0f, 1f - s * s)) * (1f - 0.1f * s));

    /// <summary>The shapes a customer can choose, in the order of the shape table.</summary>
    public static readonly IReadOnlyList<NailShape> Choosable = new[] { NailArt, Simple, Square, Squoval, Stiletto };

    /// <summary>The shape named <paramref name="name"/> among <see cref="Choosable"/>, or null.</summary>
    public static NailShape? Named(string name)
    {
        foreach (var shape in Choosable)
            if (shape.Name == name) return shape;
        return null;
    }

    /// <summary>The nail's width (fraction of the bed's width, never below a sliver) at s in [0, 1] along the free edge.</summary>
    public float FreeEdgeWidth(float s) => MathF.Max(0.04f, _freeEdgeWidth(Math.Clamp(s, 0f, 1f)));

    private static float Sq(float x) => x * x;
}
