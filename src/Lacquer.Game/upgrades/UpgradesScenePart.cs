/*
 * Assembles the salon upgrades in a scene and connects parts that refer to each other. AddTo
 * creates the camera, tags and panel first, then the handler that uses them, then an item for each
 * table record with a matching model, and after those the controller. From then on a main-menu
 * request passes from the controller to the panel and back through the panel's event to the
 * controller's Route, which hands it to the handler. The particle templates are made once and
 * shared by the items.
 */
using System.Numerics;
using Lacquer.Content.Effects;
using Lacquer.Content.Models;
using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Rendering;
using Lacquer.Engine.Ui;
using Lacquer.Game.Interaction;
using static Lacquer.Game.Core.GameConstants;

namespace Lacquer.Game.Upgrades;

/// <summary>
/// The salon upgrades of the gameplay scene: an <see cref="UpgradableItem"/> on each item model the table names,
/// the upgrade camera, the tags and the panel, both variants' handlers and the controller the game opens upgrade
/// mode through. The world clicker taps items through the upgrade camera.
/// </summary>
public static class UpgradesScenePart
{
    /// <summary>The upgrade camera's overview from the front of the salon, looking at the back wall.</summary>
    public static readonly Vector3 HomePosition = new(0f, 300f, 360f);
    /// <summary>
    /// Seen from HomePosition the view direction is (40, −260, −660), about 21 degrees below the
    /// horizontal.
    /// </summary>
    public static readonly Vector3 HomeLookAt = new(40f, 40f, -300f);

    /// <summary>Wider than the gameplay camera, so a portrait screen takes in most of the back wall.</summary>
    public const float FieldOfView = 72f;

    public static UpgradeVersionController AddTo(Scene scene) => AddTo(scene, UpgradeItemTable.Load());

    /// <summary>
    /// The records' order becomes the order of the handler's items. An empty list still yields the
    /// camera, panel and controller, only without items.
    /// </summary>
    public static UpgradeVersionController AddTo(Scene scene, IReadOnlyList<UpgradeItemRecord> records)
    {
        var holder = scene.Create("SalonUpgrades");
        var camera = AddUpgradeCamera(scene, holder);
        var tags = UpgradeUiBuilder.TagsCanvas(scene);
        var panel = UpgradeUiBuilder.Panel(scene);
        var handler = holder.AddComponent<EnvironmentUpgradeHandler>();
        handler.UpgradeCam = camera.GameObject;
        handler.upgradeSound = Content.Audio.SoundCatalogue.Shipped.Clip(Content.Audio.SoundNames.Upgrade);
        handler.GamePlayCam = scene.FindWithTag(GameTags.MainCamera);
        handler.UpgradePanel = panel;
        handler.updateCamController = camera.GetComponent<CameraUpgradeModeRotation>();
        // The null-forgiving mark holds because AddUpgradeCamera puts the rotation component on
        // the same node as the camera.
        handler.updateCamController!.toggleSwipeTutorial = panel.ToggleSwipeTutorial;
        panel.environmentUpgradeHandler = handler;
        var particles = ParticleTemplates();
        // Without the models' root every record ends in the error below and the handler gets no
        // items.
        var models = scene.Find(SalonUpgradeModels.RootName);
        foreach (var record in records)
        {
            var model = models?.Transform.Find(record.Name)?.GameObject;
            if (model == null)
            {
                Log.Error($"{UpgradeItemTable.FileName}: the salon has no model for the item \"{record.Name}\"; it is left out");
                continue;
            }
            handler.UpgradableItems.Add(AddItem(model, record, UpgradeUiBuilder.Tag(tags, record.Name), particles));
        }
        foreach (var item in handler.UpgradableItems) item.overlayCanvasRect = RectTransform.Of(tags);

        var threeButton = holder.AddComponent<ThreeButtonUpgradeHandler>();
        threeButton.environment = handler;
        handler.threeButtonUpgradeHandler = threeButton;
        var controller = holder.AddComponent<UpgradeVersionController>();
        controller.environmentUpgradeHandler = handler;
        controller.threeButtonUpgradeHandler = threeButton;
        controller.upgradePanel = panel;
        // Route is subscribed, not the controller's ActivateUpgradeMode: for a main-menu source
        // the latter calls the panel, whose event would call it again without end.
        panel.upgardeButtonClicked += controller.Route;
        UpgradeUiBuilder.BindExits(panel);
        if (scene.FindObjectOfType<ObjectClicker>(includeInactive: true) is { } clicker) clicker.cam = camera;
        return controller;
    }

    private static Camera AddUpgradeCamera(Scene scene, GameObject holder)
    {
        var node = scene.Create("UpgradeCamera", holder.Transform);
        node.Transform.SetPositionAndRotation(HomePosition, MathUtil.LookRotation(HomeLookAt - HomePosition));
        var camera = node.AddComponent<Camera>();
        camera.BackgroundColor = new Color(0.98f, 0.9f, 0.9f);
        camera.NearClipPlane = 1f;
        camera.FarClipPlane = 2000f;
        camera.FieldOfView = FieldOfView;
        node.AddComponent<CameraUpgradeModeRotation>();
        // Starts inactive, so that adding the upgrades does not change the view before upgrade
        // mode is entered.
        node.SetActive(false);
        return camera;
    }

    private static UpgradableItem AddItem(GameObject model, UpgradeItemRecord record, PriceTag tag, (GameObject Smoke, GameObject Sparkles, GameObject Confetti) particles)
    {
        var item = model.AddComponent<UpgradableItem>();
        item.Name = record.Name;
        item.LocalizationKey = record.LocalizationKey;
        item.titleColor = record.TitleColor;
        item.StartsWithNoObject = record.StartsWithNoObject;
        item.PriceTag = tag;
        item.camUpgradePos = model.Transform.Find(SalonUpgradeModels.CameraPointName);
        item.tagAnchor = model.Transform.Find(SalonUpgradeModels.TagAnchorName);
        (item.smokeParticles, item.sparklesParticles, item.confettiParticles) = particles;
        if (model.Transform.Find(SalonUpgradeModels.ClickAreaName) is { } click) click.GameObject.Layer = GameLayers.UpgradableItemLayer;
        // The shorter of table and model wins: four authored stages on a three-stage model give
        // three and an error, while spare model stages are left unregistered without a message.
        int count = Math.Min(record.Stages.Count, SalonUpgradeModels.StageCount(record.Name));
        if (count < record.Stages.Count) Log.Error($"{UpgradeItemTable.FileName}: \"{record.Name}\" has {record.Stages.Count} stages but its model {count}; the extra ones are left out");
        for (int i = 0; i < count; i++)
        {
            var stage = model.Transform.Find(SalonUpgradeModels.StagePrefix + i)?.GameObject;
            var twin = model.Transform.Find(SalonUpgradeModels.TwinPrefix + i)?.GameObject;
            // One twin among the stages is enough to set the flag.
            item.hasTwinObject |= twin != null;
            // The tweener goes on the direct children of a look, not on the look itself or on
            // deeper nodes.
            foreach (var look in new[] { stage, twin })
                if (look != null) foreach (var part in look.Transform.Children) part.GameObject.AddComponent<ShowScaleTweener>();
            // A stage whose model node is missing is still added, with a null object, so that list
            // positions keep matching the table's stages.
            item.UpgradeStages.Add(new UpgradeInfo { Price = record.Stages[i].Price, IsUnlockedByRewarded = record.Stages[i].Rewarded, UpgradedItemObject = stage, TwinObject = twin });
        }
        return item;
    }

    private static (GameObject, GameObject, GameObject) ParticleTemplates()
    {
        // Creates a template node and lets look put the emitter on it; PlayOnAwake is set so that
        // a copy starts by itself, with no further call.
        GameObject Template(string name, Func<GameObject, Engine.Particles.ParticleEmitter> look)
        {
            var node = GameObject.CreateTemplate(name);
            look(node).PlayOnAwake = true;
            return node;
        }
        return (Template("UpgradeSmoke", ParticleLooks.UpgradeSmoke), Template("UpgradeSparkles", ParticleLooks.UpgradeSparkles),
            Template("UpgradeConfetti", static n => ParticleLooks.Confetti(n, big: true)));
    }
}
