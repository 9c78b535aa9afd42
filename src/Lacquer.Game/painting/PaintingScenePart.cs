using Lacquer.Content;
using Lacquer.Content.Effects;
using Lacquer.Content.Models;
using Lacquer.Engine.Core;
using Lacquer.Engine.Painting;
using Lacquer.Engine.Particles;
using Lacquer.Engine.Rendering;
using Lacquer.Game.Core;
using Lacquer.Game.Interaction;

namespace Lacquer.Game.Painting;

/// <summary>
/// Painting in the gameplay scene: the polish brush template gets its <see cref="NailPolish"/> and stroke painter,
/// and every nail set's paintable layer its coverage meter, which the done button closes.
/// </summary>
public static class PaintingScenePart
{
    public const string PolishKey = "Tool_NailPolish";

    /// <summary>Polish drops shed per second of painting.</summary>
    public const float DropsPerSecond = 14f;

    /// <summary>Brush radius in world units (centimetres): about a quarter of a nail's width.</summary>
    public const float BrushRadius = 0.3f;

    public static void AddTo(Scene scene)
    {
        var catalogue = TemplateCatalogue.Instance;
        if (catalogue.Resolve(PolishKey) is { } polish) EquipPolish(polish);
        foreach (var shape in NailShape.Choosable)
            if (catalogue.Resolve(ContentCatalogue.NailSetKey(shape)) is { } set) EquipMeter(set);
        var manager = scene.FindObjectOfType<GameManager>();
        var colors = scene.FindObjectOfType<ColorDataManager>();
        if (colors != null)
        {
            // Stored unlock flags count from the first frame on: the requested colour and gift boxes read them
            // before any palette is filled.
            colors.LoadUnlockStates();
            // A fresh brush starts with the catalogue's first colour.
            if (manager is { nailColorsDatabase.nailColorOptions.Length: 0 }) manager.nailColorsDatabase = colors.colorStoreData;
        }
        // Brushes rest just above the nails, where their probes reach them (until tool placement names a point).
        if (manager != null && manager.toolTargetInGamePosition == GameManager.DefaultToolTargetInGamePosition)
            manager.toolTargetInGamePosition = SalonPoints.ToolTargetNails;
    }

    public static NailPolish EquipPolish(GameObject tool)
    {
        var polish = tool.GetComponent<NailPolish>() ?? tool.AddComponent<NailPolish>();
        if (tool.GetComponent<InteractableEntity>() == null) tool.AddComponent<InteractableEntity>();
        polish.PaintTip = tool.Transform.Find(ToolModels.TipName);
        polish.brushRenderer = tool.Transform.Find(ToolModels.BrushName)?.GameObject.GetComponent<MeshRenderer>();
        polish.tintedMaterialIndex = ToolModels.BristleSubMesh;
        polish.NailPolishRotationController = tool.GetComponent<ToolSwipeBasedRotation>();
        polish.paintContact ??= ModelNodes.Node("PaintContact", tool).Transform;
        var painter = AddStrokePainter(tool, polish.paintContact, BrushRadius);
        polish.PaintingHitSystem = painter;
        polish.PaintSetting = painter.Brush;
        polish.PaintBrushRubbingParticleEffect ??= Droplets(tool);
        polish.PaintingSound ??= Content.Audio.SoundCatalogue.Shipped.Clip(Content.Audio.SoundNames.PolishBrushLoop);
        return polish;
    }

    /// <summary>A switched-off stroke painter with a hard, full-strength sphere brush, painting where <paramref name="contact"/> is.</summary>
    public static StrokePainter AddStrokePainter(GameObject tool, Transform contact, float radius)
    {
        var painter = tool.GetComponent<StrokePainter>() ?? tool.AddComponent<StrokePainter>();
        painter.Brush = new SphereBrush { Radius = radius, Hardness = 1f, BlendSpeed = 1f };
        painter.Tip = contact;
        painter.Enabled = false;
        return painter;
    }

    /// <summary>Gives the nail set's polish layer its meter over the visible plates; the player closes the coat with the done button.</summary>
    public static PaintCompletionCalculator? EquipMeter(GameObject nailSet)
    {
        var layer = nailSet.Transform.Find(NailSetModel.PaintableBase)?.GameObject;
        if (layer == null) return null;
        var counter = layer.GetComponent<PaintCounter>() ?? layer.AddComponent<PaintCounter>();
        counter.MaskMeshOf ??= static surface => CountedPlates.For(surface.Transform);
        var meter = layer.GetComponent<PaintCompletionCalculator>() ?? layer.AddComponent<PaintCompletionCalculator>();
        meter.paintCounter = counter;
        meter.dontInvokeFinishActivity = true;
        return meter;
    }

    // Glossy drops shed by the bristles, a steady trickle while they rub.
    private static ParticleEmitter Droplets(GameObject tool)
    {
        var drops = ParticleLooks.PolishDrops(ModelNodes.Node("Droplets", tool));
        drops.Looping = true;
        drops.EmissionRate = DropsPerSecond;
        return drops;
    }
}
