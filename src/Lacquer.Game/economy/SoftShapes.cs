using System.Numerics;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Rendering;
using Lacquer.Engine.Ui;

namespace Lacquer.Game.Economy;

/// <summary>Small anti-aliased drawing for the game's generated pictures: coverage of signed distances in unit space.</summary>
internal static class SoftShapes
{
    /// <summary>Coverage of an edge at <paramref name="signedDistance"/> (positive inside) over one pixel.</summary>
    public static float Coverage(float signedDistance, float pixel) => MathUtil.Clamp01(signedDistance / pixel + 0.5f);

    public static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float lengthSquared = ab.LengthSquared();
        float t = lengthSquared <= 0f ? 0f : MathUtil.Clamp01(Vector2.Dot(p - a, ab) / lengthSquared);
        return Vector2.Distance(p, a + ab * t);
    }

    /// <summary>A square picture whose every pixel is <paramref name="shade"/>(point in 0..1, pixel size), drawn once.</summary>
    public static Sprite Draw(string name, int size, Func<Vector2, float, Color> shade)
    {
        var texture = new Texture2D(size, size, new Color32(0, 0, 0, 0));
        var pixels = texture.GetWritablePixels();
        float px = 1f / size;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                pixels[y * size + x] = shade(new Vector2((x + 0.5f) * px, (y + 0.5f) * px), px).ToColor32();
        return new Sprite(name, new Vector2(size, size)) { Texture = texture };
    }
}
