namespace Lacquer.Game.NailArt;

/// <summary>The nail-art designs the levels draw from.</summary>
public sealed class StencilDatabase
{
    public StencilDesignDataPerLevel[] stencilsForLevels = Array.Empty<StencilDesignDataPerLevel>();

    /// <summary>The design of that name, or null.</summary>
    public StencilDesignDataPerLevel? Find(string designName)
    {
        foreach (var design in stencilsForLevels)
            if (string.Equals(design.designName, designName, StringComparison.Ordinal)) return design;
        return null;
    }
}
