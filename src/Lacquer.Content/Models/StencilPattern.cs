using System.Numerics;

namespace Lacquer.Content.Models;

/// <summary>
/// The openings of a nail-art stencil, drawn the same on every nail: a test of whether a point of the nail lies in
/// an opening. Points are in centimetres on the nail's outline: x across from its middle, z from the cuticle.
/// </summary>
public sealed class StencilPattern
{
    private readonly Func<Vector2, float, float, bool> _isOpen;

    private StencilPattern(string name, Func<Vector2, float, float, bool> isOpen)
    {
        Name = name;
        _isOpen = isOpen;
    }

    public string Name { get; }

    /// <summary>Whether (x, z) is in an opening of a nail <paramref name="width"/> wide and <paramref name="length"/> long.</summary>
    public bool IsOpen(Vector2 point, float width, float length) => _isOpen(point, width, length);

    public static readonly StencilPattern Dots = new("Dots", (p, w, l) =>
    {
        float r = 0.16f * w;
        for (int k = 0; k < 3; k++)
            if (Vector2.DistanceSquared(p, new Vector2(0f, l * (0.3f + 0.2f * k))) < r * r) return true;
        return false;
    });

    public static readonly StencilPattern Stripes = new("Stripes", (p, w, l) =>
    {
        // Two diagonal bands.
        float d = (p.Y - 0.6f * p.X) / l;
        return d is > 0.35f and < 0.45f or > 0.6f and < 0.7f;
    });

    public static readonly StencilPattern Hearts = new("Hearts", (p, w, l) =>
    {
        var q = (p - new Vector2(0f, 0.5f * l)) / (0.36f * w);
        // The classic implicit heart, its point toward the free edge so it stands upright seen from the player.
        float x = q.X, y = -q.Y;
        float a = x * x + y * y - 1f;
        return a * a * a - x * x * y * y * y < 0f;
    });

    public static readonly StencilPattern Stars = new("Stars", (p, w, l) =>
    {
        var q = p - new Vector2(0f, 0.5f * l);
        float angle = MathF.Atan2(q.Y, q.X), radius = q.Length();
        float edge = 0.42f * w * (0.55f + 0.45f * MathF.Cos(5f * (angle - MathF.PI / 2f)));
        return radius < edge;
    });

    public static readonly StencilPattern Flowers = new("Flowers", (p, w, l) =>
    {
        var q = p - new Vector2(0f, 0.5f * l);
        float angle = MathF.Atan2(q.Y, q.X), radius = q.Length();
        float petals = 0.4f * w * (0.35f + 0.65f * MathF.Abs(MathF.Cos(2.5f * angle)));
        return radius < petals && radius > 0.05f * w;
    });

    public static readonly IReadOnlyList<StencilPattern> All = new[] { Hearts, Stars, Dots, Stripes, Flowers };
}
