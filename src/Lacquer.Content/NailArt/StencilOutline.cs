using System.Numerics;
using Lacquer.Content.Models;

namespace Lacquer.Content.NailArt;

/// <summary>
/// Where a stencil is open, drawn the same on every nail: points are in centimetres on the nail's outline (x across
/// from its middle, z from the cuticle) of a nail <c>w</c> wide and <c>l</c> long.
/// </summary>
public sealed class StencilOutline
{
    private readonly Func<Vector2, float, float, bool> _isOpen;

    public StencilOutline(string name, Func<Vector2, float, float, bool> isOpen)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        _isOpen = isOpen ?? throw new ArgumentNullException(nameof(isOpen));
    }

    public string Name { get; }

    public bool IsOpen(Vector2 point, float width, float length) => _isOpen(point, width, length);

    public static StencilOutline From(StencilPattern pattern) => new(pattern.Name, pattern.IsOpen);
}
