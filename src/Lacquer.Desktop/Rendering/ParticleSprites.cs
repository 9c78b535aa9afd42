using System.Numerics;
using Lacquer.Engine.Particles;
using Raylib_cs;

namespace Lacquer.Desktop.Rendering;

/// <summary>
/// The white shapes camera-facing particles are drawn with, tinted by each particle's colour: drawn once into
/// small images when the renderer starts, with mipmaps so a few-pixel particle stays smooth.
/// </summary>
internal sealed class ParticleSprites : IDisposable
{
    private const int Size = 64;
    private static readonly Color Clear = new(255, 255, 255, 0);
    private readonly Texture2D[] _textures = new Texture2D[Enum.GetValues<ParticleSprite>().Length];

    public ParticleSprites()
    {
        foreach (var sprite in Enum.GetValues<ParticleSprite>())
        {
            if (sprite == ParticleSprite.Cube) continue;
            var image = Draw(sprite);
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.UnloadImage(image);
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            _textures[(int)sprite] = texture;
        }
    }

    public Texture2D this[ParticleSprite sprite] => _textures[(int)sprite];

    /// <summary>The shape in white on a clear white ground, so filtering never darkens its edge; top row first.</summary>
    private static Image Draw(ParticleSprite sprite)
    {
        if (sprite == ParticleSprite.Dot) return Raylib.GenImageGradientRadial(Size, Size, 0.45f, Color.White, Clear);
        var image = Raylib.GenImageColor(Size, Size, Clear);
        switch (sprite)
        {
            case ParticleSprite.Heart:
                Raylib.ImageDrawCircle(ref image, 20, 22, 14, Color.White);
                Raylib.ImageDrawCircle(ref image, 44, 22, 14, Color.White);
                Triangle(ref image, new(7.5f, 27f), new(56.5f, 27f), new(32f, 58f));
                break;
            case ParticleSprite.Drop:
                Raylib.ImageDrawCircle(ref image, 32, 42, 17, Color.White);
                Triangle(ref image, new(32f, 4f), new(17f, 35f), new(47f, 35f));
                break;
            case ParticleSprite.Star:
                Triangle(ref image, new(32f, 1f), new(25f, 32f), new(39f, 32f));
                Triangle(ref image, new(32f, 63f), new(25f, 32f), new(39f, 32f));
                Triangle(ref image, new(1f, 32f), new(32f, 25f), new(32f, 39f));
                Triangle(ref image, new(63f, 32f), new(32f, 25f), new(32f, 39f));
                Raylib.ImageDrawCircle(ref image, 32, 32, 9, Color.White);
                break;
            case ParticleSprite.Confetti:
                Raylib.ImageDrawRectangle(ref image, 4, 18, 56, 28, Color.White);
                break;
        }
        return image;
    }

    // Image triangles fill only one winding; the shapes above are written without minding it.
    private static void Triangle(ref Image image, Vector2 a, Vector2 b, Vector2 c)
    {
        float turn = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (turn > 0f) (b, c) = (c, b);
        Raylib.ImageDrawTriangle(ref image, a, b, c, Color.White);
    }

    public void Dispose()
    {
        foreach (var texture in _textures)
            if (texture.Id != 0) Raylib.UnloadTexture(texture);
    }
}
