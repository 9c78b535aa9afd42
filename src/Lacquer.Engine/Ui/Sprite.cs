using System.Numerics;

namespace Lacquer.Engine.Ui;

/// <summary>
/// A picture for images: a region of a texture, its size in pixels and the borders that nine-slicing keeps
/// unstretched. Shared, read-mostly data.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, Vector2 pixelSize)
    {
        Name = name;
        PixelSize = pixelSize;
    }

    public string Name { get; }

    /// <summary>The texture the picture is cut from; null draws the image's colour alone.</summary>
    public Rendering.Texture? Texture { get; init; }

    /// <summary>Width and height of the picture in texture pixels.</summary>
    public Vector2 PixelSize { get; }

    /// <summary>The region of the texture, in texture coordinates 0 to 1 with v up.</summary>
    public UiRect UvRect { get; init; } = new(0f, 0f, 1f, 1f);

    /// <summary>Nine-slice borders in pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; init; }

    /// <summary>Pixels of the picture per canvas unit at slice scale 1 is this divided by 100.</summary>
    public float PixelsPerUnit { get; init; } = 100f;
}
