using Lacquer.Engine.Maths;

namespace Lacquer.Content.Customers;

/// <summary>The colours customers are dressed in: skin tones, a natural-and-fashion hair palette and pastel clothes.</summary>
public static class CustomerLook
{
    public static readonly Color[] SkinTones =
    [
        Hex("#F6D5C3"), Hex("#EBC2A4"), Hex("#D9A27E"), Hex("#C18460"), Hex("#9C6445"), Hex("#744631"),
    ];

    // Natural shades first, then a few fashion colours; fully random hues gave green-haired grandmothers.
    public static readonly Color[] HairColors =
    [
        Hex("#2B1D16"), Hex("#4A2F21"), Hex("#7A4B2A"), Hex("#B07A45"), Hex("#E3C27A"), Hex("#C9C3BC"),
        Hex("#A8322D"), Hex("#E48FB5"), Hex("#9C8CE0"), Hex("#6FC2C9"),
    ];

    public static readonly Color[] Clothes =
    [
        Hex("#F7A8C4"), Hex("#A8E6CF"), Hex("#C9B6F2"), Hex("#FFD3A5"), Hex("#9AD0F5"), Hex("#FFF1A8"),
        Hex("#F58F8F"), Hex("#7FC8A9"), Hex("#FFFFFF"), Hex("#5D6B8A"),
    ];

    public static readonly Color Shoes = Hex("#4B3B47");
    public static readonly Color Soles = Hex("#F3E6DA");
    public static readonly Color Eyes = Hex("#2E2430");
    public static readonly Color Lips = Hex("#D45A72");
    public static readonly Color MouthInside = Hex("#7A2E3B");
    public static readonly Color Gold = Hex("#E8C16A");

    public static Color Hex(string hex) => Color.TryParseHex(hex, out var c) ? c : Color.White;
}
