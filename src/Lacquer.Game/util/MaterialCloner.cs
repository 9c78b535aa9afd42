using Lacquer.Engine.Core;
using Lacquer.Engine.Rendering;

namespace Lacquer.Game.Util;

/// <summary>
/// Gives its renderer private copies of its materials on creation, so colour changes made later to this object
/// show on it alone. The copies belong to the renderer and go away with the object.
/// </summary>
public sealed class MaterialCloner : Component
{
    public bool isMultipleMaterials;

    /// <summary>The material the object started with (single-material mode).</summary>
    public Material? originalMaterial;

    /// <summary>The materials the object started with (multiple-material mode).</summary>
    public Material[]? originalMaterials;

    public MeshRenderer? meshRenderer;

    protected override void Awake()
    {
        meshRenderer = GetComponent<MeshRenderer>();
        if (meshRenderer == null) return;
        if (isMultipleMaterials)
        {
            originalMaterials = (Material[])meshRenderer.SharedMaterials.Clone();
            _ = meshRenderer.Materials;
        }
        else
        {
            originalMaterial = meshRenderer.SharedMaterial;
            _ = meshRenderer.Material;
        }
    }
}
