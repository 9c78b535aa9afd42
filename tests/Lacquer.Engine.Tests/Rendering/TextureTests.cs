/*
 * Checks the version counter that reveals changes to a texture, and the handling of coordinates
 * and sizes out of range.
 */
using Lacquer.Engine.Maths;
using Lacquer.Engine.Rendering;

namespace Lacquer.Engine.Tests.Rendering;

public class TextureTests
{
    [Fact]
    public void EveryWriteBumpsTheVersionAndOutsideWritesAreIgnored()
    {
        var texture = new Texture2D(8, 4);
        int version = texture.Version;
        texture.SetPixel(7, 3, new Color32(1, 2, 3));
        Assert.NotEqual(version, texture.Version);
        Assert.Equal(new Color32(1, 2, 3), texture.GetPixel(7, 3));

        version = texture.Version;
        // Valid X runs from 0 to 7, so 8 is just outside; ignored writes must leave the version
        // alone.
        texture.SetPixel(8, 0, new Color32(9, 9, 9));
        texture.SetPixel(-1, 0, new Color32(9, 9, 9));
        Assert.Equal(version, texture.Version);

        // Asking for the writable pixels must itself change the version.
        texture.GetWritablePixels()[0] = new Color32(5, 5, 5);
        Assert.NotEqual(version, texture.Version);
        // Reads outside are clamped to the edge, so (-3, -3) gives pixel 0.
        Assert.Equal(new Color32(5, 5, 5), texture.GetPixel(-3, -3));
    }

    [Theory]
    [InlineData(0, 4)]
    [InlineData(4, -1)]
    public void EmptySizesAreRejected(int width, int height) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new Texture2D(width, height));
}
