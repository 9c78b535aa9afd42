using Lacquer.Engine.Maths;

namespace Lacquer.Engine.Rendering;

/// <summary>
/// An RGBA8 texture kept in memory that the game reads and writes. Row 0 is the bottom row (v = 0). Every write
/// increases <see cref="Version"/>; the host uploads a texture again only when its version changed.
/// </summary>
public sealed class Texture2D : Texture
{
    private readonly Color32[] _pixels;

    public Texture2D(int width, int height) : this(width, height, new Color32(255, 255, 255)) { }

    public Texture2D(int width, int height, Color32 fill) : base(width, height)
    {
        _pixels = new Color32[width * height];
        Array.Fill(_pixels, fill);
    }

    /// <summary>Increases on every change of the pixels; compare it with the value seen last time.</summary>
    public int Version { get; private set; }

    /// <summary>All pixels, row by row from the bottom. Do not keep the span past the frame.</summary>
    public ReadOnlySpan<Color32> Pixels => _pixels;

    /// <summary>The pixel at (x, y), clamped to the edges.</summary>
    public Color32 GetPixel(int x, int y) =>
        _pixels[Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1)];

    /// <summary>Sets one pixel; a position outside the texture is ignored.</summary>
    public void SetPixel(int x, int y, Color32 color)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        _pixels[y * Width + x] = color;
        Version++;
    }

    public void Fill(Color32 color)
    {
        Array.Fill(_pixels, color);
        Version++;
    }

    /// <summary>Replaces every pixel; <paramref name="pixels"/> must hold exactly Width × Height values.</summary>
    public void SetPixels(ReadOnlySpan<Color32> pixels)
    {
        if (pixels.Length != _pixels.Length) throw new ArgumentException($"expected {_pixels.Length} pixels, got {pixels.Length}", nameof(pixels));
        pixels.CopyTo(_pixels);
        Version++;
    }

    /// <summary>
    /// Direct write access for bulk painting. Counts as a change (the version increases now), so write before the
    /// frame is drawn and do not keep the span.
    /// </summary>
    public Span<Color32> GetWritablePixels()
    {
        Version++;
        return _pixels;
    }
}
