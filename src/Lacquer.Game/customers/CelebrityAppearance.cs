using Lacquer.Engine.Core;

namespace Lacquer.Game.Customers;

/// <summary>A VIP's fixed look, mirrored onto the celebrity face model before the first frame.</summary>
public sealed class CelebrityAppearance : Component
{
    public List<AppearanceElement> FaceRenderers { get; set; } = new();

    protected override void Start()
    {
        var face = FacialExpressionsHandler.Instance;
        if (face == null) return;
        face.SetCelebrityLevel(true);
        foreach (var element in FaceRenderers) face.SetMaterialCelebrity(element);
    }
}
