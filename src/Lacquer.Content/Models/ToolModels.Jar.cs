/*
 * Assembles one tool template under a plain root: a tilted model node holds the lathed glass and a
 * single merged mesh of beads, while the collider and the tip hang directly on the root. Because
 * those two do not inherit the model node's offset and tilt, the same transform is applied to them
 * by hand. The root comes from the helper shared by the tool builders, which rejects null labels
 * and sets the layer.
 */
using System.Numerics;
using Lacquer.Content.Materials;
using Lacquer.Engine.Core;
using Lacquer.Engine.Meshes;

namespace Lacquer.Content.Models;

public static partial class ToolModels
{
    /// <summary>A small glass jar of colourful sprinkles with its lid off, tilted to pour; "Tip" is at its mouth.</summary>
    public static GameObject SprinkleJar(ContentLabels labels)
    {
        var root = ToolRoot("Tool_NailSprinkles", labels);
        var tilt = ModelNodes.Degrees(35f, 0f, 0f);
        var model = ModelNodes.Node("Model", root, new Vector3(0f, 0f, 2.2f), tilt);
        var jar = Primitives.Lathe(new[]
        {
            new Vector2(0f, 0f), new Vector2(1.8f, 0f), new Vector2(1.8f, 0f), new Vector2(2f, 0.5f), new Vector2(2f, 3.6f),
            new Vector2(1.5f, 4.2f), new Vector2(1.5f, 4.6f),
        }, 24);
        ModelNodes.MeshNode("Glass", model, jar, ContentMaterials.Glass("JarGlass", Palette.Mint));
        var colours = new[] { Palette.DeepBlush, Palette.DeepMint, Palette.DeepLilac, Palette.Gold, Palette.Cream };
        // The fixed seed gives the same bead layout on each build.
        var random = new Random(11);
        var fill = new MeshCombiner();
        for (int i = 0; i < 40; i++)
        {
            // The square root spreads beads evenly over the disc; a plain random radius would
            // crowd them at the centre.
            float angle = (float)random.NextDouble() * MathF.Tau, r = 1.5f * MathF.Sqrt((float)random.NextDouble());
            var bead = Primitives.Capsule(0.16f, 0.6f, 8, 2, colours[i % colours.Length].ToColor32());
            fill.Add(bead, new Vector3(r * MathF.Cos(angle), 0.3f + 2.2f * (float)random.NextDouble(), r * MathF.Sin(angle)),
                ModelNodes.Degrees(random.Next(180), random.Next(180), 0f), Vector3.One);
        }
        var sprinkles = ContentMaterials.Satin("JarSprinkles", Engine.Maths.Color.White);
        sprinkles.UseVertexColors = true;
        ModelNodes.MeshNode("Sprinkles", model, fill.Build("JarSprinkles"), sprinkles);
        // Half the 4.6 height, tilted and then offset, gives the box centre; change it together
        // with the model node's placement.
        ModelColliders.AddBox(root, new Vector3(4f, 4.6f, 4f), Vector3.Transform(new Vector3(0f, 2.3f, 0f), tilt) + new Vector3(0f, 0f, 2.2f));
        Tip(root, new Vector3(0f, 0f, 2.2f) + Vector3.Transform(new Vector3(0f, 4.6f, 0f), tilt), Vector3.Transform(Vector3.UnitY, tilt));
        return root;
    }
}
