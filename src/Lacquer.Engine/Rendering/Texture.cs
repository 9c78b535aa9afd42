namespace Lacquer.Engine.Rendering;

/// <summary>
/// How a texture is sampled: nearest texel, a blend of the four nearest, or also blended between sizes (mip levels),
/// so a texture shown much smaller than it is stays smooth instead of shimmering and stair-stepping.
/// </summary>
public enum TextureFilter { Point, Bilinear, Trilinear }

/// <summary>Something a material can sample: a texture the game writes (<see cref="Texture2D"/>) or one a camera renders into (<see cref="RenderTexture"/>).</summary>
public abstract class Texture
{
    protected Texture(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"a texture must be at least 1×1, not {width}×{height}");
        Width = width;
        Height = height;
    }

    public string Name { get; set; } = "";
    public int Width { get; }
    public int Height { get; }
    public TextureFilter Filter { get; set; } = TextureFilter.Bilinear;

    /// <summary>True: coordinates outside [0, 1] repeat; false: they clamp to the edge.</summary>
    public bool Repeat { get; set; }
}
