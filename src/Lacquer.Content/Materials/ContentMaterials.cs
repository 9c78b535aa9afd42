using Lacquer.Engine.Maths;
using Lacquer.Engine.Rendering;

namespace Lacquer.Content.Materials;

/// <summary>Material recipes shared by the models: matte furniture, glossy nails and polish, glass, skin.</summary>
public static class ContentMaterials
{
    public static Material Matte(string name, Color color) => new(name) { Color = color, Specular = 0.08f, Gloss = 0.2f };

    public static Material Satin(string name, Color color) => new(name) { Color = color, Specular = 0.35f, Gloss = 0.55f };

    /// <summary>Polish, chrome and lacquered wood: a tight, strong highlight.</summary>
    public static Material Glossy(string name, Color color) => new(name) { Color = color, Specular = 0.9f, Gloss = 0.9f };

    public static Material Skin(Color tone) => new("Skin") { Color = tone, Specular = 0.15f, Gloss = 0.3f };

    public static Material Glass(string name, Color tint) =>
        new(name) { Color = tint.WithAlpha(0.45f), Blend = BlendMode.Transparent, Specular = 1f, Gloss = 0.95f };

    /// <summary>Shows a texture, optionally see-through where the texture's alpha is low.</summary>
    public static Material Textured(string name, Texture texture, bool transparent = false, float specular = 0.3f) => new(name)
    {
        Texture = texture,
        Blend = transparent ? BlendMode.Transparent : BlendMode.Opaque,
        Specular = specular,
        Gloss = 0.85f,
    };

    public static Material Glow(string name, Color color, float strength = 0.8f) =>
        new(name) { Color = color, Emission = color * strength, Specular = 0f };
}
