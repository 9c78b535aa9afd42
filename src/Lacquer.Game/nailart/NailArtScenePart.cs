/*
 * Prepares a gameplay scene for nail art by equipping templates up front, so the stencils spawned
 * later are copies that already carry their components. AddTo registers the content first, because
 * the brush and the design table are both resolved from the catalogue. The finished table is then
 * shared: the stencil manager spawns from it and the panel's order requests describe the design
 * from it, so both see the same designs.
 */
using Lacquer.Content;
using Lacquer.Content.Models;
using Lacquer.Content.NailArt;
using Lacquer.Engine.Animation;
using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;
using Lacquer.Engine.Painting;
using Lacquer.Engine.Rendering;
using Lacquer.Game.Interaction;
using Lacquer.Game.Painting;
using Lacquer.Game.Scenes;
using Lacquer.Game.Ui.Gameplay;

namespace Lacquer.Game.NailArt;

/// <summary>
/// Nail art in the gameplay scene: the stencil templates get their movement and completion meter, the nail-art
/// brush template its brush, and the stencil manager the design table; the gameplay panel learns each level's design.
/// </summary>
public static class NailArtScenePart
{
    public const string BrushKey = "Tool_NailArtBrush";

    /// <summary>Brush radius in world units (centimetres): a fine brush for the openings.</summary>
    public const float BrushRadius = 0.22f;

    public static void AddTo(Scene scene)
    {
        var catalogue = TemplateCatalogue.Instance;
        NailArtContent.RegisterAll(catalogue, GameContentLabels.Labels);
        // If the catalogue has no such template, the brush is skipped and nothing is logged here.
        if (catalogue.Resolve(BrushKey) is { } brush) EquipBrush(brush);
        var manager = scene.Create(nameof(NailStencilsManager)).AddComponent<NailStencilsManager>();
        manager.stencilDatabase = Designs(catalogue);
        // Stencils are created at this point and peeled ones fly back to it before being
        // destroyed, so it has to lie out of view.
        manager.spawnPoint = scene.Create("StencilSpawnPoint", manager.Transform).Transform;
        manager.spawnPoint.Position = SalonPoints.ToolOffScreen;
        // Wraps the panel's present requests instead of replacing them: colour and shape still
        // come from the inner ones, as does the design on levels without nail art. Running this
        // twice would wrap the wrapper.
        if (scene.FindObjectOfType<GamePlayUiPanel>(includeInactive: true) is { } panel) panel.Requests = new NailArtOrderRequests(panel.Requests, manager.stencilDatabase);
    }

    /// <summary>The design table with its stencil templates equipped; designs naming unknown colours or templates are reported and left out.</summary>
    public static StencilDatabase Designs(TemplateCatalogue catalogue)
    {
        var designs = new List<StencilDesignDataPerLevel>();
        foreach (var (name, design) in NailArtDesigns.All)
        {
            // The match is case-sensitive. A bad base colour drops the whole design, while a bad
            // stencil further down drops only itself.
            if (!Enum.TryParse<ColorID>(design.BaseColor, out var baseColor))
            {
                Log.Error($"nail-art design \"{name}\" names the unknown base colour \"{design.BaseColor}\"");
                continue;
            }
            var stencils = new List<Stencil>();
            foreach (var (key, color) in design.Stencils)
            {
                var template = catalogue.Resolve(key);
                // A design of three stencils with one unavailable stays in the table with the
                // other two, in their order.
                if (template == null || !Enum.TryParse<ColorID>(color, out var colorId))
                {
                    Log.Error($"nail-art design \"{name}\": stencil \"{key}\" in \"{color}\" is not available");
                    continue;
                }
                // This changes the template itself, so a template named by several designs comes
                // through here repeatedly and relies on the early return in EquipStencil.
                EquipStencil(template);
                stencils.Add(new Stencil { stencilParent = template, colorId = colorId });
            }
            // A design left without stencils is omitted, so Find returns null for its name and the
            // order requests fall back to the inner design.
            if (stencils.Count == 0) continue;
            designs.Add(new StencilDesignDataPerLevel
            {
                designName = name,
                baseColorId = baseColor,
                previewSprite = UiIcons.Thumbnail("Icon_NailArtBrush"),
                giftSprite = UiIcons.Thumbnail("Icon_NailArtBrush"),
                stencilsCompleteDesign = stencils.ToArray(),
            });
        }
        return new StencilDatabase { stencilsForLevels = designs.ToArray() };
    }

    /// <summary>Gives a stencil template (negative part first, positive part second) its movement and its own completion meter.</summary>
    public static StencilMovementSystem EquipStencil(GameObject stencil)
    {
        // The movement component marks a template as equipped; without this check a second pass
        // would add another completion meter.
        if (stencil.GetComponent<StencilMovementSystem>() is { } equipped) return equipped;
        var movement = stencil.AddComponent<StencilMovementSystem>();
        // Child order is a contract with the model: child 0 is the negative part that stays on the
        // nails, and the first child of child 1 is the sheet that peels.
        var negative = stencil.Transform.GetChild(0).GameObject;
        var sheet = stencil.Transform.GetChild(1).GetChild(0).GameObject;
        movement.negativeStencil = negative;
        movement.sheet = sheet;
        movement.stencilAnimator = sheet.GetComponent<BlendShapeWeights>() ?? sheet.AddComponent<BlendShapeWeights>();
        var counter = negative.GetComponent<PaintCounter>() ?? negative.AddComponent<PaintCounter>();
        // A mask mesh already set on the counter is kept; otherwise it is taken from the paintable
        // surface, if there is one.
        counter.MaskMesh ??= negative.GetComponent<PaintableSurface>()?.MaskMesh;
        // The meter must sit on the negative part, because PeelOffAndGoAway looks for it there to
        // switch it off.
        var meter = negative.AddComponent<PaintCompletionCalculator>();
        meter.paintCounter = counter;
        meter.dontInvokeFinishActivity = true;
        // Created at the spawn point, outside any tracked parent, so it reports on its own.
        meter.shouldIgnoreProgressTracker = true;
        return movement;
    }

    public static NailBrush EquipBrush(GameObject tool)
    {
        var brush = tool.GetComponent<NailBrush>() ?? tool.AddComponent<NailBrush>();
        if (tool.GetComponent<InteractableEntity>() == null) tool.AddComponent<InteractableEntity>();
        if (tool.GetComponent<OffsetTool>() == null) tool.AddComponent<OffsetTool>();
        // May be null when the model has no such node; the probe then starts from the tool's own
        // transform.
        brush.PaintTip = tool.Transform.Find(ToolModels.TipName);
        brush.brushRenderer = tool.Transform.Find(ToolModels.BrushName)?.GameObject.GetComponent<MeshRenderer>();
        brush.tintedMaterialIndex = ToolModels.BristleSubMesh;
        brush.NailPolishRotationController = tool.GetComponent<ToolSwipeBasedRotation>();
        // Update moves this node to the spot the probe hits, and the stroke painter is built on
        // the same node, so both must keep using one transform.
        brush.paintContact ??= ModelNodes.Node("PaintContact", tool).Transform;
        brush.PaintingHitSystem = PaintingScenePart.AddStrokePainter(tool, brush.paintContact, BrushRadius);
        brush.PaintingSound ??= Content.Audio.SoundCatalogue.Shipped.Clip(Content.Audio.SoundNames.NailArtBrushLoop);
        return brush;
    }
}
