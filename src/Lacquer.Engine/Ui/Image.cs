using Lacquer.Engine.Maths;

namespace Lacquer.Engine.Ui;

public enum ImageType
{
    /// <summary>The sprite (or a solid colour) stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine-sliced: the sprite's borders keep their size, the middle stretches.</summary>
    Sliced,

    /// <summary>Only part of the rectangle is drawn, by <see cref="Image.FillAmount"/>.</summary>
    Filled,
}

public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>
/// A rectangle of colour, optionally textured with a sprite, optionally with rounded corners. Filled images show
/// <see cref="FillAmount"/> of the rectangle: horizontally from the left (<see cref="FillOrigin"/> 0) or right (1),
/// vertically from the bottom (0) or top (1), or as a radial sweep starting at the bottom (0), right (1), top (2) or
/// left (3), clockwise unless <see cref="FillClockwise"/> is false.
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    /// <summary>Without a sprite the image is a solid colour.</summary>
    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;
    public int FillOrigin { get; set; }
    public bool FillClockwise { get; set; } = true;

    /// <summary>Fraction shown by a filled image, clamped to [0, 1]; NaN counts as 0.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : MathUtil.Clamp01(value);
    }

    /// <summary>Radius of rounded corners in canvas units (simple images and horizontal or vertical fills).</summary>
    public float CornerRadius { get; set; }

    /// <summary>Multiplies the sprite's nine-slice borders.</summary>
    public float SliceScale { get; set; } = 1f;
}
