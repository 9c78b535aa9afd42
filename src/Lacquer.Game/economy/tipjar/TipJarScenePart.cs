using System.Numerics;
using Lacquer.Content.Materials;
using Lacquer.Content.Models;
using Lacquer.Engine.Core;
using Lacquer.Engine.Meshes;
using Lacquer.Engine.Particles;

namespace Lacquer.Game.Economy.TipJar;

/// <summary>
/// A glass tip jar on the manicure table's front left corner, with a pile of coins inside. The pile's lower part
/// sinks into the table top and its apron when the day starts, so only the top of the pile shows.
/// </summary>
public static class TipJarScenePart
{
    public const float JarHeight = 20f, JarRadius = 7.5f, PileHeight = 14f;

    /// <summary>On the table, in front of the lamp and clear of the hand.</summary>
    public static readonly Vector3 Place = new(-42f, SalonPoints.TableTopHeight, 12f);

    public static TipJarHandler AddTo(Scene scene)
    {
        var holder = scene.Create("TipJar");
        holder.Transform.Position = Place;
        var jar = ModelNodes.Node("Jar", null);
        var glass = Primitives.Lathe(new[]
        {
            new Vector2(0f, 0f), new Vector2(JarRadius, 0f), new Vector2(JarRadius, 0f), new Vector2(JarRadius + 0.4f, 1f),
            new Vector2(JarRadius + 0.4f, JarHeight - 3f), new Vector2(JarRadius - 1f, JarHeight - 1.5f), new Vector2(JarRadius - 1f, JarHeight),
        }, 28);
        var glassMaterial = ContentMaterials.Glass("TipJarGlass", Palette.Mint);
        var gold = ContentMaterials.Glossy("TipJarCoins", Palette.Gold);
        var rim = ContentMaterials.Glossy("TipJarRim", Palette.DeepBlush);

        var pile = ModelNodes.Node("Coins", jar);
        ModelNodes.MeshNode("Stack", pile, Primitives.Cylinder(JarRadius - 0.6f, PileHeight, 24), gold, new Vector3(0f, PileHeight / 2f, 0f));
        var random = new Random(5);
        for (int i = 0; i < 7; i++)
        {
            float angle = i * MathF.Tau / 7f, r = i == 0 ? 0f : 2.6f;
            var coin = Primitives.Cylinder(1.6f, 0.35f, 16);
            ModelNodes.MeshNode("Coin", pile, coin, gold, new Vector3(r * MathF.Cos(angle), PileHeight + 0.3f + (float)random.NextDouble() * 0.6f, r * MathF.Sin(angle)),
                ModelNodes.Degrees(random.Next(-25, 25), 0f, random.Next(-25, 25)));
        }
        ModelNodes.MeshNode("Glass", jar, glass, glassMaterial);
        ModelNodes.MeshNode("Rim", jar, Primitives.Cylinder(JarRadius - 0.6f, 1.2f, 28, capped: false, topRadius: JarRadius - 0.6f), rim, new Vector3(0f, JarHeight - 0.6f, 0f));

        var splash = ModelNodes.Node("CoinsSplash", jar, new Vector3(0f, JarHeight + 6f, 0f));
        var effect = splash.AddComponent<ParticleEmitter>();
        effect.PlayOnAwake = false;
        effect.Looping = true;
        effect.EmissionRate = 18f;
        effect.StartLifetime = new MinMax(0.5f, 0.8f);
        effect.StartSpeed = new MinMax(2f, 5f);
        effect.StartSize = new MinMax(0.8f, 1.3f);
        effect.StartColorMin = Palette.Gold;
        effect.StartColorMax = Palette.Butter;
        effect.GravityModifier = 2f;
        effect.Shape = Engine.Particles.EmitterShape.Sphere;
        effect.ShapeRadius = 2f;
        effect.SimulationSpace = SimulationSpace.World;

        var handler = jar.AddComponent<TipJarHandler>();
        handler.tipJarCoins = pile;
        // Low: the pile's top just above the jar's floor; full: just under its neck.
        handler.lowestPosition = 1f - PileHeight;
        handler.fullPosition = JarHeight - 3.5f - PileHeight;
        pile.Transform.LocalPosition = new Vector3(0f, handler.lowestPosition, 0f);
        handler.coinsParticleEffect = effect;
        handler.coinsSound = Content.Audio.SoundCatalogue.Shipped.Clip(Content.Audio.SoundNames.Tips);
        return scene.World.Instantiate(handler, holder.Transform);
    }
}
