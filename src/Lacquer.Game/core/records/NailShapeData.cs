using Lacquer.Content;
using Lacquer.Content.DataFiles;
using Lacquer.Engine.Core;

namespace Lacquer.Game.Core.Records;

/// <summary>One nail shape and the nail set modelled with it.</summary>
public sealed class NailShapeData
{
    public string nailName = "";
    public string displayName = "";
    public string localizationKey = "";
    public string previewSpritePainted = "";
    public string previewSpriteUnpainted = "";
    public string NailTemplateKey { get; set; } = "";

    /// <summary>The nail-set template with nails of this shape, looked up in the running game's catalogue.</summary>
    public GameObject? nailTemplate => TemplateCatalogue.Instance.Resolve(NailTemplateKey);

    /// <summary>A shape read from its table entry, or null (reported) when it has no name.</summary>
    internal static NailShapeData? FromData(DataNode node)
    {
        var name = node.String("nailName", required: true);
        if (name.Length == 0) return null;
        return new NailShapeData
        {
            nailName = name,
            displayName = node.String("displayName", name),
            localizationKey = node.String("localizationKey"),
            previewSpritePainted = node.String("previewSpritePainted"),
            previewSpriteUnpainted = node.String("previewSpriteUnpainted"),
            NailTemplateKey = node.String("nailTemplate", required: true),
        };
    }

    public override string ToString() => nailName;
}
