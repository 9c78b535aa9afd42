using Lacquer.Content.Materials;
using Lacquer.Engine.Core;
using Lacquer.Engine.Meshes;

namespace Lacquer.Content.Models;

/// <summary>
/// The shaped "fake" nails on the customer's other hand: for each choosable shape one node ("FakeNails_Square" …)
/// drawing all five nails as one mesh with one material, so a texture or colour change shows on every nail at once.
/// </summary>
public static class FakeNailsModel
{
    public static string NodeName(NailShape shape) => $"FakeNails_{shape.Name}";

    /// <summary>Adds one node per shape under <paramref name="hand"/>, laid out for a left hand when <paramref name="left"/> is set.</summary>
    public static void AddTo(GameObject hand, bool left)
    {
        ArgumentNullException.ThrowIfNull(hand);
        foreach (var shape in NailShape.Choosable)
        {
            var combiner = new MeshCombiner();
            foreach (var finger in Enum.GetValues<Finger>())
                combiner.Add(new NailGeometry(HandLayout.Of(finger, left), shape).Plate(), HandLayout.NailFrame(finger, left));
            var freeEdgeV = new NailGeometry(HandLayout.Of(Finger.Middle, left), shape).FreeEdgeStartV;
            var material = ContentMaterials.Textured($"FakeNails{shape.Name}", NailTextures.Clean(freeEdgeV), specular: 0.7f);
            ModelNodes.MeshNode(NodeName(shape), hand, combiner.Build(NodeName(shape)), material);
        }
    }
}
