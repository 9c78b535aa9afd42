using Lacquer.Engine.Core;
using Lacquer.Engine.Meshes;

namespace Lacquer.Engine.Rendering;

/// <summary>
/// Draws a mesh at its object's transform, sub-mesh i with material i (the last material repeats when there are
/// fewer). Blend-shape weights come from a <see cref="Animation.BlendShapeWeights"/> on the same object.
/// </summary>
public sealed class MeshRenderer : Component
{
    private Material[] _materials = { new Material("Default") };
    private bool _ownsMaterials;

    public Mesh? Mesh { get; set; }

    /// <summary>The materials as authored, shared with every renderer that uses them.</summary>
    public Material[] SharedMaterials
    {
        get => _materials;
        set
        {
            _materials = value is { Length: > 0 } ? value : new[] { new Material("Default") };
            _ownsMaterials = false;
        }
    }

    public Material SharedMaterial
    {
        get => _materials[0];
        set => SharedMaterials = new[] { value };
    }

    /// <summary>This renderer's own first material: the first access copies the shared ones, so changes show here only.</summary>
    public Material Material => Materials[0];

    /// <summary>This renderer's own copies of its materials, made once on first access.</summary>
    public Material[] Materials
    {
        get
        {
            if (!_ownsMaterials)
            {
                var own = new Material[_materials.Length];
                for (int i = 0; i < own.Length; i++) own[i] = _materials[i].Clone();
                _materials = own;
                _ownsMaterials = true;
            }
            return _materials;
        }
    }

    /// <summary>The material that draws sub-mesh <paramref name="subMesh"/>.</summary>
    public Material MaterialFor(int subMesh) => _materials[Math.Min(subMesh, _materials.Length - 1)];

    protected internal override void OnEnable() => RenderRegistry.Of(World).Add(this);
    protected internal override void OnDisable() => RenderRegistry.Of(World).Remove(this);
}
