using Lacquer.Content.Models;

namespace Lacquer.Content.NailArt;

/// <summary>
/// Every nail-art design a customer can ask for: the designs the stencil models came with and the ones made from
/// <see cref="StencilOutlines"/>. Colours are names of the polish catalogue; stencils are template keys.
/// </summary>
public static class NailArtDesigns
{
    private static string Key(StencilOutline outline) => AutomaticNailArtGeneration.TemplateKey(outline.Name);

    private static readonly Dictionary<string, StencilDesign> Added = new(StringComparer.Ordinal)
    {
        ["Design_Chevrons"] = new("Gloss_White", new[] { (Key(StencilOutlines.Chevrons), "Gloss_Black") }),
        ["Design_Leopard"] = new("Gloss_Yellow", new[] { (Key(StencilOutlines.Leopard), "Gloss_Black"), (StencilModels.TemplateKey(StencilPattern.Dots), "Gloss_Orange") }),
        ["Design_FrenchTip"] = new("Gloss_Red", new[] { (Key(StencilOutlines.FrenchTip), "Gloss_White") }),
        ["Design_Moons"] = new("Gloss_Blue", new[] { (Key(StencilOutlines.Moons), "Gloss_Yellow"), (StencilModels.TemplateKey(StencilPattern.Stars), "Gloss_White") }),
        ["Design_Waves"] = new("Gloss_Cyan", new[] { (Key(StencilOutlines.Waves), "Gloss_White") }),
        ["Design_Checks"] = new("Gloss_White", new[] { (Key(StencilOutlines.Checks), "Gloss_Black") }),
        ["Design_Lightning"] = new("Gloss_Purple", new[] { (Key(StencilOutlines.Lightning), "Gloss_Yellow") }),
        ["Design_Sunset"] = new("Gloss_Orange", new[] { (Key(StencilOutlines.Waves), "Gloss_Red"), (Key(StencilOutlines.FrenchTip), "Gloss_Yellow"), (Key(StencilOutlines.Moons), "Gloss_White") }),
    };

    /// <summary>All designs by name, the stencil models' own first.</summary>
    public static readonly IReadOnlyDictionary<string, StencilDesign> All = Merge();

    /// <summary>Where the stencil of a template key is open, for drawing a design; null for a key no stencil has.</summary>
    public static StencilOutline? Outline(string stencilKey) => Outlines.GetValueOrDefault(stencilKey);

    private static readonly Dictionary<string, StencilOutline> Outlines = StencilPattern.All
        .Select(p => (Key: StencilModels.TemplateKey(p), Outline: StencilOutline.From(p)))
        .Concat(StencilOutlines.All.Select(o => (Key: Key(o), Outline: o)))
        .ToDictionary(e => e.Key, e => e.Outline, StringComparer.Ordinal);

    private static Dictionary<string, StencilDesign> Merge()
    {
        var all = new Dictionary<string, StencilDesign>(StencilModels.Designs, StringComparer.Ordinal);
        foreach (var (name, design) in Added) all[name] = design;
        return all;
    }
}
