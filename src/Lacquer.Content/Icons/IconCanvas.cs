using System.Numerics;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Rendering;

namespace Lacquer.Content.Icons;

/// <summary>A shape as a signed distance in the picture's unit square (x right, y up, 0..1): negative inside.</summary>
public delegate float Shape(Vector2 p);

/// <summary>
/// A square picture painted in layers: each layer is a shape filled with a colour or a paint, its edge antialiased
/// over one pixel, laid over what is already there. The same calls always give the same pixels.
/// </summary>
public sealed class IconCanvas
{
    private const int Block = 8;
    private readonly Color[] _pixels;

    public IconCanvas(int size)
    {
        Size = Math.Clamp(size, 8, 1024);
        _pixels = new Color[Size * Size];
    }

    public int Size { get; }

    /// <summary>One pixel in unit space.</summary>
    public float Pixel => 1f / Size;

    public IconCanvas Fill(Shape shape, Color colour) => Fill(shape, _ => colour);

    public IconCanvas Fill(Shape shape, Func<Vector2, Color> paint)
    {
        float pixel = Pixel;
        ForBlocksNear(shape, pixel, (x, y, p, inside) =>
        {
            float coverage = inside ? 1f : MathUtil.Clamp01(0.5f - shape(p) / pixel);
            if (coverage <= 0f) return;
            var colour = paint(p);
            ref var under = ref _pixels[y * Size + x];
            under = Over(under, colour, coverage * colour.A);
        });
        return this;
    }

    /// <summary>A soft shadow of <paramref name="shape"/> moved by <paramref name="offset"/>, fading over <paramref name="blur"/>.</summary>
    public IconCanvas Shadow(Shape shape, Vector2 offset, float blur, Color colour)
    {
        Shape moved = p => shape(p - offset);
        ForBlocksNear(moved, blur, (x, y, p, _) =>
        {
            float t = MathUtil.Clamp01(1f - (moved(p) + blur) / (2f * blur));
            if (t <= 0f) return;
            ref var under = ref _pixels[y * Size + x];
            under = Over(under, colour, t * t * (3f - 2f * t) * colour.A);
        });
        return this;
    }

    public Texture2D ToTexture(string name)
    {
        var texture = new Texture2D(Size, Size, new Color32(0, 0, 0, 0)) { Name = name };
        var pixels = texture.GetWritablePixels();
        for (int i = 0; i < _pixels.Length; i++) pixels[i] = _pixels[i].ToColor32();
        return texture;
    }

    /// <summary>A washed-out grey copy, for something not yet available.</summary>
    public static Texture2D Greyed(Texture2D source, string name)
    {
        var texture = new Texture2D(source.Width, source.Height, new Color32(0, 0, 0, 0)) { Name = name };
        var target = texture.GetWritablePixels();
        var pixels = source.Pixels;
        for (int i = 0; i < pixels.Length; i++)
        {
            var c = pixels[i].ToColor();
            float grey = 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;
            float light = 0.55f + 0.4f * grey;
            target[i] = new Color(light, light * 0.98f, light, c.A).ToColor32();
        }
        return texture;
    }

    // Visits the pixels of every block of the picture whose centre lies within reach of the shape, telling whether
    // the block lies wholly inside it: a shape's distance never overstates how far it is, so a block farther than
    // its own half-diagonal holds none of it.
    private void ForBlocksNear(Shape shape, float reach, Action<int, int, Vector2, bool> visit)
    {
        float pixel = Pixel;
        float halfDiagonal = Block * pixel * 0.7072f;
        for (int by = 0; by < Size; by += Block)
            for (int bx = 0; bx < Size; bx += Block)
            {
                var centre = new Vector2((bx + Block / 2f) * pixel, (by + Block / 2f) * pixel);
                float distance = shape(centre);
                if (distance > halfDiagonal + reach + pixel) continue;
                bool inside = distance < -halfDiagonal - pixel;
                for (int y = by; y < Math.Min(by + Block, Size); y++)
                    for (int x = bx; x < Math.Min(bx + Block, Size); x++)
                        visit(x, y, new Vector2((x + 0.5f) * pixel, (y + 0.5f) * pixel), inside);
            }
    }

    private static Color Over(Color under, Color over, float alpha)
    {
        if (alpha <= 0f) return under;
        alpha = MathUtil.Clamp01(alpha);
        float a = alpha + under.A * (1f - alpha);
        if (a <= 0f) return under;
        float k = alpha / a;
        return new Color(under.R + (over.R - under.R) * k, under.G + (over.G - under.G) * k, under.B + (over.B - under.B) * k, a);
    }
}
