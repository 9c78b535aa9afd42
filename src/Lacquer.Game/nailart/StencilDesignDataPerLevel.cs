using Lacquer.Engine.Ui;
using Lacquer.Game.Painting;

namespace Lacquer.Game.NailArt;

/// <summary>A nail-art design: the base coat's colour, then its stencils in order of application (at least one).</summary>
public sealed class StencilDesignDataPerLevel
{
    /// <summary>The name customers ask for the design by ("Design_Hearts" …).</summary>
    public string designName = "";
    public Sprite? previewSprite;
    public Sprite? giftSprite;
    public ColorID baseColorId;
    public Stencil[] stencilsCompleteDesign = Array.Empty<Stencil>();
}
