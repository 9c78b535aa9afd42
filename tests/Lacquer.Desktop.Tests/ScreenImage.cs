using Lacquer.Engine.Maths;
using Raylib_cs;

namespace Lacquer.Desktop.Tests;

/// <summary>A screenshot read back from its PNG, addressed like the screen: pixels from the bottom-left, y up.</summary>
public sealed class ScreenImage
{
    private readonly Color32[] _pixels;

    private ScreenImage(int width, int height, Color32[] pixels)
    {
        Width = width;
        Height = height;
        _pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }

    public static unsafe ScreenImage Load(string path)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var pixels = new ReadOnlySpan<Color32>(image.Data, image.Width * image.Height).ToArray();
            return new ScreenImage(image.Width, image.Height, pixels);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>The pixel at screen position (x, y), y up from the bottom row.</summary>
    public Color32 At(float x, float y)
    {
        int px = Math.Clamp((int)x, 0, Width - 1), py = Math.Clamp((int)y, 0, Height - 1);
        return _pixels[(Height - 1 - py) * Width + px];
    }

    /// <summary>How many pixels of the screen rectangle lie within <paramref name="tolerance"/> of a colour (per channel).</summary>
    public int Count(Lacquer.Engine.Ui.UiRect rect, Color32 color, int tolerance)
    {
        int count = 0;
        for (int y = (int)rect.Y; y < (int)rect.YMax; y++)
            for (int x = (int)rect.X; x < (int)rect.XMax; x++)
                if (Near(At(x, y), color, tolerance)) count++;
        return count;
    }

    public static bool Near(Color32 a, Color32 b, int tolerance) =>
        Math.Abs(a.R - b.R) <= tolerance && Math.Abs(a.G - b.G) <= tolerance && Math.Abs(a.B - b.B) <= tolerance;

    public static float Luma(Color32 c) => 0.299f * c.R + 0.587f * c.G + 0.114f * c.B;
}
