/*
 * Holds the shape records and finds a shape's pictures or nail-set template by identifier, with
 * all three look-ups sharing one search of the reference list.
 */
using Lacquer.Engine.Core;
using Lacquer.Engine.Ui;

namespace Lacquer.Game.Painting.Shapes;

/// <summary>The shape catalogue in authored order, with the pictures and templates of each shape.</summary>
public sealed class NailArtState
{
    public NailArtReferenceData nailArtReferenceData = new();
    public NailArtData[] NailArt { get; set; } = Array.Empty<NailArtData>();

    public Sprite? GetNailArtSpriteFromIdentifier(string identifier) => Reference(identifier)?.NailArtThumbnail;

    public GameObject? GetNailSetTemplateFromIdentifier(string identifier) => Reference(identifier)?.nailSetTemplate;

    public Sprite? GetNailPreviewImageFromIdentifier(string identifier) => Reference(identifier)?.unpaintedPreview;

    private NailArtReference? Reference(string identifier)
    {
        // Case matters and the first match wins, so a later duplicate is never reached. A null
        // from here passes through the callers' null-conditional access.
        foreach (var reference in nailArtReferenceData.NailArtReferences)
            if (string.Equals(reference.Identifier, identifier, StringComparison.Ordinal)) return reference;
        return null;
    }
}
