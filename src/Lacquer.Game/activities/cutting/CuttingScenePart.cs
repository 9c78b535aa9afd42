using Lacquer.Content;
using Lacquer.Content.Audio;
using Lacquer.Content.Effects;
using Lacquer.Content.Models;
using Lacquer.Engine.Core;
using Lacquer.Engine.Particles;
using Lacquer.Engine.Physics;
using Lacquer.Game.Scenes;

namespace Lacquer.Game.Activities.Cutting;

/// <summary>
/// Cutting in the gameplay scene: the clipper template gets its <see cref="NailCutter"/>, every nail set its
/// cutting guide, and the scene the slice manager with its piece container and the accuracy bar.
/// </summary>
public static class CuttingScenePart
{
    public const string ClipperKey = "Tool_NailCutter";

    /// <summary>The clipper's blend rate toward its position, per second: about a second and a half per nail.</summary>
    public const float ClipperDamping = 3f;

    /// <summary>Impulse of a thrown piece (the salon is in centimetres, so about a metre per second).</summary>
    public const float PieceThrowForce = 80f;

    public static void AddTo(Scene scene)
    {
        var catalogue = TemplateCatalogue.Instance;
        // Gravity in the salon's units, so cut pieces drop as they would in a real room.
        PhysicsWorld.Of(scene.World).Gravity = new System.Numerics.Vector3(0f, -9.81f * SalonScenePart.UnitsPerMetre, 0f);
        if (catalogue.Resolve(ClipperKey) is { } clipper) EquipClipper(clipper, SoundCatalogue.Shipped);
        foreach (var shape in NailShape.Choosable)
            if (catalogue.Resolve(ContentCatalogue.NailSetKey(shape)) is { } set) EquipGuide(set);

        var holder = scene.Create(nameof(SliceManager));
        holder.AddComponent<MeshSlicer>();
        var manager = holder.AddComponent<SliceManager>();
        manager.ObjectContainer = scene.Create("CutPieces", holder.Transform).Transform;
        manager.ForceAmount = PieceThrowForce;
        manager.WidthOfTheCone = manager.HeightOfTheCone = manager.LengthOfTheCone = 0.5f;
        AccuracyBarUi.Create(scene);
    }

    /// <summary>Gives the clipper template its cutter: blade ends, lever, chips and snips.</summary>
    public static NailCutter EquipClipper(GameObject clipper, SoundCatalogue? sounds = null)
    {
        var cutter = clipper.GetComponent<NailCutter>() ?? clipper.AddComponent<NailCutter>();
        cutter.pointA = clipper.Transform.Find(ToolModels.PointAName);
        cutter.pointB = clipper.Transform.Find(ToolModels.PointBName);
        cutter.lever = clipper.Transform.Find("Model")?.Find("Lever");
        cutter.MovementDampingAmountCloseToTheNail = ClipperDamping;
        if (sounds != null)
        {
            var clips = new List<Engine.Audio.AudioClip>();
            foreach (var name in SoundNames.CutSnips)
                if (sounds.Clip(name) is { } clip) clips.Add(clip);
            cutter.cutSoundEffect = clips.ToArray();
        }
        cutter.CuttingParticleEffect ??= Chips(clipper);
        return cutter;
    }

    /// <summary>Gives a nail-set template's cutting guide its points.</summary>
    public static void EquipGuide(GameObject nailSet)
    {
        var node = nailSet.Transform.Find(NailSetModel.CuttingGuide);
        if (node == null) return;
        var guide = node.GameObject.GetComponent<NailCuttingGuide>() ?? node.GameObject.AddComponent<NailCuttingGuide>();
        guide.CollectChildrenAsPoints();
    }

    // Pale nail chips spring from the blades: the same dust a file throws off.
    private static ParticleEmitter Chips(GameObject clipper) => ParticleLooks.FilerDust(ModelNodes.Node("Chips", clipper));
}
