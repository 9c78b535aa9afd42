/*
 * Checks HSV conversion against known colours, to three decimals. Hue is a fraction of a full
 * turn, so 1/3 is green and 1 is red again, while zero saturation gives grey.
 */
using Lacquer.Engine.Maths;

namespace Lacquer.Engine.Tests.Maths;

public class ColorTests
{
    [Theory]
    [InlineData(0f, 1f, 1f, 1f, 0f, 0f)]
    [InlineData(1f / 3f, 1f, 1f, 0f, 1f, 0f)]
    [InlineData(2f / 3f, 1f, 1f, 0f, 0f, 1f)]
    [InlineData(1f, 1f, 1f, 1f, 0f, 0f)]
    [InlineData(0.5f, 0f, 0.5f, 0.5f, 0.5f, 0.5f)]
    [InlineData(1f / 6f, 1f, 1f, 1f, 1f, 0f)]
    public void HsvGivesTheExpectedRgb(float h, float s, float v, float r, float g, float b)
    {
        var c = Color.FromHsv(h, s, v);
        Assert.Equal(r, c.R, 3);
        Assert.Equal(g, c.G, 3);
        Assert.Equal(b, c.B, 3);
        Assert.Equal(1f, c.A);
    }
}
