using Lacquer.Content.Models;

namespace Lacquer.Content.NailArt;

/// <summary>Registers the stencils cut from <see cref="StencilOutlines"/> under "Stencil_…", beside the stencil models' own.</summary>
public static class NailArtContent
{
    public static void RegisterAll(TemplateCatalogue catalogue, ContentLabels labels)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        var pairs = new List<AutomaticStencilData>();
        foreach (var outline in StencilOutlines.All) pairs.Add(StencilMeshPair.Cut(outline));
        foreach (var stencil in AutomaticNailArtGeneration.Generate(pairs, labels)) catalogue.Register(stencil.Name, stencil);
    }
}
