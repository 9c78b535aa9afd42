using Lacquer.Game.Core;
using Lacquer.Game.Core.Records;
using Lacquer.Game.Painting;
using Lacquer.Game.Ui.Gameplay;

namespace Lacquer.Game.NailArt;

/// <summary>
/// The customer's requests with the stencil design of a nail-art level filled in from the design table; the
/// colour and shape come from the requests it wraps. The design is looked up from the customer each time, so it
/// is right from the moment the level is announced.
/// </summary>
public sealed class NailArtOrderRequests : IOrderRequests
{
    private readonly IOrderRequests _inner;
    private readonly StencilDatabase _designs;

    public NailArtOrderRequests(IOrderRequests inner, StencilDatabase designs)
    {
        _inner = inner;
        _designs = designs;
    }

    public NailColorsData? RequestedColor => _inner.RequestedColor;

    public NailShapeData? RequestedShape => _inner.RequestedShape;

    public NailArtDesignInfo? Design
    {
        get
        {
            if (GameManager.InstanceIfAny?.customerData is not { isNailArtLevel: true } customer) return _inner.Design;
            if (_designs.Find(customer.stencilDesign) is not { } design) return _inner.Design;
            var colors = new ColorID[design.stencilsCompleteDesign.Length];
            for (int i = 0; i < colors.Length; i++) colors[i] = design.stencilsCompleteDesign[i].colorId;
            return new NailArtDesignInfo(design.baseColorId, colors, customer.stencilDesign);
        }
    }
}
