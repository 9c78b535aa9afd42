using Lacquer.Engine.Core;
using Lacquer.Engine.Rendering;
using Lacquer.Game.Core;

namespace Lacquer.Game.Cameras;

/// <summary>
/// The hand close-ups show only the working hand: the seated customer's own arms and her other hand are drawn on a
/// layer the camera leaves out while it is orthographic.
/// </summary>
public static class CloseUpCulling
{
    public const int Layer = GameConstants.GameLayers.BesideTheWorkLayer;
    public const int Mask = 1 << Layer;

    /// <summary>Puts every renderer under <paramref name="root"/> on the layer the close-ups leave out.</summary>
    public static void LeaveOut(GameObject root)
    {
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true)) renderer.GameObject.Layer = Layer;
    }

    public static void Apply(Camera camera, bool closeUp) =>
        camera.CullingMask = closeUp ? camera.CullingMask & ~Mask : camera.CullingMask | Mask;
}
