using System.Numerics;
using Lacquer.Content;
using Lacquer.Content.Customers;
using Lacquer.Content.Materials;
using Lacquer.Content.Models;
using Lacquer.Engine.Core;
using Lacquer.Game.Core;
using Lacquer.Game.Customers;

namespace Lacquer.Game.Scenes;

/// <summary>
/// The salon of the gameplay scene: every model registered under the keys the data names, the room itself, the
/// customers who walk its paths, and the face close-up set.
/// </summary>
public static class SalonScenePart
{
    /// <summary>The salon is modelled in centimetres.</summary>
    public const float UnitsPerMetre = 100f;

    public static void AddTo(Scene scene)
    {
        var catalogue = TemplateCatalogue.Instance;
        var labels = GameContentLabels.Labels;
        Activities.NailSets.NailSetTemplates.Equip(ContentCatalogue.RegisterAll(catalogue, labels));
        CustomerModels.RegisterAll(catalogue, new CustomerModels.Setup(
            Route, UnitsPerMetre, SalonPoints.HandRest, Quaternion.Identity, () => HandModel.Build(Palette.SkinTones[0], labels)));

        var holder = scene.Create("Salon");
        if (catalogue.Resolve(ContentCatalogue.SalonKey) is { } salon) scene.World.Instantiate(salon, holder.Transform);
        FaceCloseUp.Create(scene, GameConstants.GameLayers.FaceCloseUpLayer);
        FaceWindow.AddTo(scene);
    }

    /// <summary>Door to chair, then chair to door; seated customers face the table (+Z).</summary>
    public static readonly CustomerRoute Route = new(
        [.. SalonPoints.ArrivalPath],
        180f,
        [SalonPoints.Chair with { Y = 0f }, .. SalonPoints.LeavePath],
        1.1f * UnitsPerMetre);

    /// <summary>Puts new customers at the salon's door, where their walk begins.</summary>
    public static void PlaceCustomerSpawn(Scene scene)
    {
        if (scene.FindObjectOfType<GameManager>(includeInactive: true)?.customerSpawnPoint is { } spawn) spawn.Position = Route.WalkIn[0];
    }
}
