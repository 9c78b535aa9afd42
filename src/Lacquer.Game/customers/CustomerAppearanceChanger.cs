/*
 * Dresses an ordinary customer when it starts: one skin colour and one hair colour are drawn for
 * the whole figure, then each part picks its own variant and is coloured according to its
 * colorType. Each dressed part is handed at once to the face handler, which copies the chosen
 * variant and material onto the close-up head. With no handler in the world the body is still
 * dressed and only the mirroring is skipped.
 */
using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;
using Lacquer.Engine.Maths;

namespace Lacquer.Game.Customers;

/// <summary>Assembles an ordinary customer's look at random once, before its first frame, and mirrors it onto the face model.</summary>
public sealed class CustomerAppearanceChanger : Component
{
    public List<CharacterModifiableElement> CharacterModifiableElements { get; set; } = new();
    public List<Color> SkinColors { get; set; } = new();

    /// <summary>Hair colours drawn from a natural-and-fashion palette; when empty, any hue.</summary>
    public List<Color> HairColors { get; set; } = new();

    protected override void Start() => RandomizeAppearance();

    public void RandomizeAppearance()
    {
        var face = FacialExpressionsHandler.Instance;
        face?.SetCelebrityLevel(false);
        var skin = SkinColors.Count > 0 ? SkinColors[World.Random.Range(0, SkinColors.Count)] : new Color(0.93f, 0.76f, 0.64f);
        if (SkinColors.Count == 0) Log.Warning($"Customer '{Name}' has no skin colours; using a default tone.");
        var hair = HairColors.Count > 0 ? HairColors[World.Random.Range(0, HairColors.Count)] : CharacterModifiableElement.RandomHsv(World.Random);
        foreach (var part in CharacterModifiableElements)
        {
            switch (part.colorType)
            {
                case ColorType.SkinColor: part.RandomizeLook(skin); break;
                case ColorType.HairColor: part.RandomizeLook(hair); break;
                case ColorType.RandomColor: part.RandomizeLook(); break;
                case ColorType.RandomColorFromFixedPool: part.RandomizeLookFromFixedPool(); break;
                default: part.DefaultLook(); break;
            }
            // Has to follow the switch, because the handler reads the variant and material that
            // the part has just chosen.
            face?.SetMaterialToTargetRenderers(part);
        }
    }
}
