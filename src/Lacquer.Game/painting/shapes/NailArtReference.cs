using Lacquer.Engine.Core;
using Lacquer.Engine.Ui;

namespace Lacquer.Game.Painting.Shapes;

/// <summary>The pictures and the nail-set template of one shape, matched to its record by <see cref="Identifier"/>.</summary>
public sealed class NailArtReference
{
    public string Identifier { get; set; } = "";
    public Sprite? NailArtThumbnail { get; set; }
    public Sprite? unpaintedPreview;
    public GameObject? nailSetTemplate;
}

/// <summary>The references of every shape.</summary>
public sealed class NailArtReferenceData
{
    public NailArtReference[] NailArtReferences { get; set; } = Array.Empty<NailArtReference>();
}
