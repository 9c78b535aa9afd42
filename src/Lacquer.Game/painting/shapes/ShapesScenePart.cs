using Lacquer.Content.Materials;
using Lacquer.Content.Models;
using Lacquer.Engine.Core;
using Lacquer.Game.Core.LevelGen;
using Lacquer.Game.Core.Records;
using Lacquer.Game.Scenes;
using Lacquer.Game.Ui.Gameplay;

namespace Lacquer.Game.Painting.Shapes;

/// <summary>Nail shapes in the gameplay scene: the shape catalogue and the other hand with its fake nails.</summary>
public static class ShapesScenePart
{
    /// <summary>The nail-art set is the canvas of nail-art levels, not a shape the list offers.</summary>
    public const string NailArtShapeName = "NailArt";

    /// <summary>Shapes that start locked; every other shape starts unlocked.</summary>
    public static readonly IReadOnlySet<string> LockedAtFirst = new HashSet<string>(StringComparer.Ordinal) { "Squoval" };

    public static void AddTo(Scene scene)
    {
        var shapes = LevelGenerationSystem.InstanceIfAny is { } generation
            ? generation.Data?.NailShapes ?? (IEnumerable<NailShapeData>)generation.nailShapesAvailable
            : Array.Empty<NailShapeData>();
        scene.Create(nameof(NailArtStateManager)).AddComponent<NailArtStateManager>().nailArtState = Catalogue(shapes);
        var spawner = scene.Create(nameof(FakeNailsSpawner)).AddComponent<FakeNailsSpawner>();
        spawner.otherHandTemplate = OtherHand();
    }

    public static NailArtState Catalogue(IEnumerable<NailShapeData> shapes)
    {
        var records = new List<NailArtData>();
        var references = new List<NailArtReference>();
        foreach (var shape in shapes)
        {
            if (shape.nailName == NailArtShapeName) continue;
            records.Add(new NailArtData { Identifier = shape.nailName, localizationKey = shape.localizationKey, isUnlocked = !LockedAtFirst.Contains(shape.nailName) });
            references.Add(new NailArtReference
            {
                Identifier = shape.nailName,
                NailArtThumbnail = UiIcons.Nail(shape.nailName),
                unpaintedPreview = UiIcons.Nail(shape.nailName),
                nailSetTemplate = shape.nailTemplate,
            });
        }
        return new NailArtState { NailArt = records.ToArray(), nailArtReferenceData = new NailArtReferenceData { NailArtReferences = references.ToArray() } };
    }

    /// <summary>A left hand with one fake-nail node per shape, palm down, without hair; the hand close-ups leave it out.</summary>
    public static GameObject OtherHand()
    {
        var hand = HandModel.Build(Palette.SkinTones[0], GameContentLabels.Labels, left: true);
        hand.Name = "OtherHand";
        // Only the working hand grows hair to trim.
        foreach (var patch in HandModel.HairPatchNames) hand.Transform.Find(patch)?.GameObject.SetActive(false);
        FakeNailsModel.AddTo(hand, left: true);
        hand.AddComponent<FakeNails>();
        Cameras.CloseUpCulling.LeaveOut(hand);
        return hand;
    }
}
