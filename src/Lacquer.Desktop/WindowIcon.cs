using System.Runtime.InteropServices;
using Lacquer.Content.Branding;
using Raylib_cs;

namespace Lacquer.Desktop;

/// <summary>Gives the window the game's mark, so it can be told apart in the task bar.</summary>
internal static class WindowIcon
{
    private const int Size = 64;

    public static unsafe void Apply()
    {
        var mark = BrandMark.Draw(Size).Pixels;
        var image = Raylib.GenImageColor(Size, Size, Color.Blank);
        try
        {
            var target = new Span<byte>(image.Data, Size * Size * 4);
            // The library's images keep row 0 at the top; the game's textures at the bottom.
            for (int y = 0; y < Size; y++)
                MemoryMarshal.AsBytes(mark.Slice((Size - 1 - y) * Size, Size)).CopyTo(target.Slice(y * Size * 4, Size * 4));
            Raylib.SetWindowIcon(image);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
