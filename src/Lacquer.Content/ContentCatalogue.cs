using Lacquer.Content.Materials;
using Lacquer.Content.Models;
using Lacquer.Engine.Core;

namespace Lacquer.Content;

/// <summary>
/// Registers the procedural models as templates under the keys the data tables use: "Tool_…" for every tool,
/// "NailSet_…" for every nail shape, "Decorations/…" for the nail decorations, "Stencil_…" for the nail-art stencils, "Salon", "Hand", "Coin" and "Sprinkle_…". Keeps the nail looks of each
/// registered nail set for the component that swaps them.
/// </summary>
public sealed class ContentCatalogue
{
    public const string SalonKey = "Salon";
    public const string HandKey = "Hand";
    public const string CoinKey = "Coin";

    private readonly Dictionary<string, NailSetLook> _nailSets = new(StringComparer.Ordinal);

    private ContentCatalogue() { }

    /// <summary>The looks of each registered nail set, by template key.</summary>
    public IReadOnlyDictionary<string, NailSetLook> NailSets => _nailSets;

    public static string NailSetKey(NailShape shape) => $"NailSet_{shape.Name}";

    public static string SprinkleKey(string sprinkle) => $"Sprinkle_{sprinkle}";

    /// <summary>The key the decoration table names a decoration's template by.</summary>
    public static string DecorationKey(string id) => $"Decorations/{id}";

    /// <summary>Builds every model once and registers it; the hand wears the first skin tone.</summary>
    public static ContentCatalogue RegisterAll(TemplateCatalogue catalogue, ContentLabels labels)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        ArgumentNullException.ThrowIfNull(labels);
        var content = new ContentCatalogue();
        foreach (var (key, build) in ToolModels.ByTemplateKey) catalogue.Register(key, build(labels));
        foreach (var shape in NailShape.Choosable)
        {
            var look = NailSetModel.Build(shape, labels);
            content._nailSets[NailSetKey(shape)] = look;
            catalogue.Register(NailSetKey(shape), look.Root);
        }
        catalogue.Register(SalonKey, SalonModel.Build(labels));
        catalogue.Register(HandKey, HandModel.Build(Palette.SkinTones[0], labels));
        catalogue.Register(CoinKey, DecorationModels.Coin());
        foreach (var (name, build) in DecorationModels.Sprinkles) catalogue.Register(SprinkleKey(name), build());
        foreach (var (id, build) in DecorationModels.NailDecorations) catalogue.Register(DecorationKey(id), build());
        foreach (var pattern in StencilPattern.All) catalogue.Register(StencilModels.TemplateKey(pattern), StencilModels.Build(pattern, labels));
        return content;
    }
}
