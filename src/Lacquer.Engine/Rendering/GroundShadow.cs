using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;

namespace Lacquer.Engine.Rendering;

/// <summary>
/// A soft round shadow that follows its parent over a flat surface: each frame it lies on the plane y =
/// <see cref="GroundHeight"/> straight under the parent, darkest and smallest when the parent is near the surface
/// and fading away as it rises to <see cref="FadeHeight"/> above it. Sits on an object with a
/// <see cref="MeshRenderer"/> drawing a flat, see-through patch.
/// </summary>
public sealed class GroundShadow : Component
{
    public float GroundHeight { get; set; }
    public float FadeHeight { get; set; } = 1f;
    public float Size { get; set; } = 1f;

    /// <summary>Opacity when the parent touches the surface.</summary>
    public float Strength { get; set; } = 0.45f;

    private MeshRenderer? _renderer;

    protected internal override void Awake() => _renderer = GetComponent<MeshRenderer>();

    protected internal override void LateUpdate()
    {
        var parent = Transform.Parent;
        if (parent == null || _renderer == null) return;
        var above = parent.Position;
        float lift = MathUtil.Clamp01((above.Y - GroundHeight) / MathF.Max(FadeHeight, 1e-4f));
        Transform.Position = new Vector3(above.X, GroundHeight + 0.03f, above.Z);
        Transform.Rotation = Quaternion.Identity;
        float scale = Size * (1f + lift) / MathF.Max(parent.LossyScale.X, 1e-4f);
        Transform.LocalScale = new Vector3(scale, 1f, scale);
        _renderer.Material.Color = new Color(0f, 0f, 0f, Strength * (1f - lift) * (1f - lift));
    }
}
