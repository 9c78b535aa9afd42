/*
 * Parses the shared colours from hex text once, when the type is first used, and keeps them in
 * read-only fields for the model and texture builders. The named fields and the skin tone list go
 * through the same parser, so a literal it rejects surfaces at run time, not at compile time.
 */
using Lacquer.Engine.Maths;

namespace Lacquer.Content.Materials;

/// <summary>The salon's colours: soft pastels, cream and warm wood, plus skin tones for customers.</summary>
public static class Palette
{
    public static readonly Color BlushPink = FromHex("#F6C9D0");
    public static readonly Color DeepBlush = FromHex("#E89AAE");
    public static readonly Color Mint = FromHex("#BFE8D6");
    public static readonly Color DeepMint = FromHex("#8FD0B8");
    public static readonly Color Lilac = FromHex("#D9C8EE");
    public static readonly Color DeepLilac = FromHex("#B49AD9");
    public static readonly Color Cream = FromHex("#FFF4E3");
    public static readonly Color Butter = FromHex("#FBE7A9");
    public static readonly Color WarmWood = FromHex("#C8966B");
    public static readonly Color LightWood = FromHex("#E3C29F");
    public static readonly Color Chrome = FromHex("#D8DDE3");
    public static readonly Color Charcoal = FromHex("#4A4650");
    public static readonly Color Gold = FromHex("#F2C14E");
    public static readonly Color WindowSky = FromHex("#CFEAFB");
    public static readonly Color NailBed = FromHex("#F4C7C3");
    /// <summary>
    /// NailTextures blends this in twice, at 60% for the half-moon and in full past the free edge,
    /// so a change shows in both places.
    /// </summary>
    public static readonly Color NailFreeEdge = FromHex("#FBF1EA");
    public static readonly Color Cuticle = FromHex("#E9A89C");
    public static readonly Color Hair = FromHex("#5B4537");

    /// <summary>Skin tones from light to deep; customers pick one.</summary>
    public static readonly IReadOnlyList<Color> SkinTones = new[]
    {
        FromHex("#F9DCD2"), FromHex("#F0BFAE"), FromHex("#DB9F88"), FromHex("#C2826B"), FromHex("#985E4A"), FromHex("#6A4233"),
    };

    /// <summary>
    /// Runs inside the static field initialisers, so one bad literal makes any use of the palette
    /// fail with a TypeInitializationException wrapping this ArgumentException.
    /// </summary>
    private static Color FromHex(string hex) =>
        Color.TryParseHex(hex, out var color) ? color : throw new ArgumentException($"bad colour {hex}", nameof(hex));
}
