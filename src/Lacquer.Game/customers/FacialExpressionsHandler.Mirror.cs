using Lacquer.Engine.Diagnostics;

namespace Lacquer.Game.Customers;

// Mirrors the customer's chosen parts onto the face model the close-up camera films.
public sealed partial class FacialExpressionsHandler
{
    public void SetMaterialToTargetRenderers(CharacterModifiableElement part)
    {
        var chosen = part.ChosenRendererForThisRandomLook;
        if (chosen == null) return;
        // The position in the customer's list also selects the face's variant, so both lists must
        // keep the same order.
        int index = part.ListOfMeshRenderersToBeChosenFrom.IndexOf(chosen);
        var materials = chosen.SharedMaterials;
        // A negative slot turns into a huge number as uint, so one comparison rejects both ends of
        // the range.
        if (index < 0 || (uint)part.MaterialIndex >= (uint)materials.Length) return;
        foreach (var element in customerAppearanceElements)
        {
            if (element.Name != part.Name) continue;
            if (index >= element.rendererToUpdate.Length)
            {
                Log.Warning($"Face part '{element.Name}' has no variant {index}.");
                continue;
            }
            for (int i = 0; i < element.rendererToUpdate.Length; i++) element.rendererToUpdate[i].GameObject.SetActive(i == index);
            var face = element.rendererToUpdate[index];
            var slots = (Engine.Rendering.Material[])face.SharedMaterials.Clone();
            // Clamped because the face may have fewer slots: slot 2 on a two-slot face writes slot
            // 1.
            slots[Math.Min(part.MaterialIndex, slots.Length - 1)] = materials[part.MaterialIndex];
            face.SharedMaterials = slots;
        }
    }

    /// <summary>
    /// Mirrors one of a VIP's fixed parts onto the celebrity face: a part with variants shows only the one she wears
    /// (found by name) in her material; a single piece takes her material.
    /// </summary>
    public void SetMaterialCelebrity(AppearanceElement source)
    {
        if (source.rendererToUpdate.Length == 0) return;
        var worn = source.rendererToUpdate[0];
        foreach (var element in celebrityAppearanceElements)
        {
            if (element.Name != source.Name || element.rendererToUpdate.Length == 0) continue;
            var face = element.rendererToUpdate.Length == 1
                ? element.rendererToUpdate[0]
                : Array.Find(element.rendererToUpdate, r => r.GameObject.Name == worn.GameObject.Name);
            if (face == null)
            {
                Log.Warning($"Face part '{element.Name}' has no variant '{worn.GameObject.Name}'.");
                continue;
            }
            foreach (var renderer in element.rendererToUpdate) renderer.GameObject.SetActive(renderer == face);
            face.SharedMaterials = worn.SharedMaterials;
        }
    }
}
