using Lacquer.Content;
using Lacquer.Content.Models;
using Lacquer.Engine.Core;
using Lacquer.Game.Core;

namespace Lacquer.Game.Activities.NailSets;

/// <summary>Gives every nail-set template of the content its <see cref="NailSet"/>: the layer list and the nail looks.</summary>
public static class NailSetTemplates
{
    /// <summary>The marking overlays under the names the tool records use.</summary>
    public const string CuttingMarking = "Marking_Cut", FilingMarking = "Marking_File";

    public static void Equip(ContentCatalogue content)
    {
        ArgumentNullException.ThrowIfNull(content);
        foreach (var look in content.NailSets.Values) Equip(look);
    }

    public static NailSet Equip(NailSetLook look)
    {
        var root = look.Root;
        var set = root.GetComponent<NailSet>() ?? root.AddComponent<NailSet>();
        set.nailSetList.Clear();
        foreach (var child in root.Transform.Children)
        {
            // Layer objects are named after their layer; guides and skin folds are not layers.
            if (Enum.TryParse<NailLayer>(child.GameObject.Name, ignoreCase: false, out var layer))
                set.nailSetList.Add(new NailLayerObject { NailLayer = layer, NailLayerObjectReference = child.GameObject });
        }
        set.nailCleanTexture = look.Clean;
        set.nailUglyTexture = look.Ugly;
        set.nailWornOffTexture = look.WornOff;
        set.markingTextures[CuttingMarking] = look.MarkingCut;
        set.markingTextures[FilingMarking] = look.MarkingFile;
        return set;
    }
}
