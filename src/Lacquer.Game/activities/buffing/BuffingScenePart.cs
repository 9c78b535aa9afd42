/*
 * Fits the objects of polish removal and buffing with the components that make them work. AddTo is
 * the entry: it resolves the two tools and each choosable nail set from the catalogue, skips those
 * that do not resolve, and builds the stars bar on the panel's removal widget. The Equip methods
 * look for a component before adding it, so equipping the same object again adds no duplicates,
 * though it does assign settings such as sounds and brush anew. The meters set here are what
 * ElectricBuffer later searches for by activity.
 */
using Lacquer.Content;
using Lacquer.Content.Audio;
using Lacquer.Content.Effects;
using Lacquer.Content.Models;
using Lacquer.Engine.Animation;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Painting;
using Lacquer.Game.Core;
using Lacquer.Game.Interaction;

namespace Lacquer.Game.Activities.Buffing;

/// <summary>
/// Polish removal and buffing in the gameplay scene: the cotton pad and the buffer get their tools, every nail
/// set's removal and buffing layers their meters.
/// </summary>
public static class BuffingScenePart
{
    public const string PadKey = "Tool_NailPolishRemover", BufferKey = "Tool_ElectricNailBuffer";
    public const float ShineRadius = 0.7f;

    /// <summary>The shine the buffer lays on the nail: a soft, half-clear white the meter counts.</summary>
    public static readonly Color32 Shine = new(255, 252, 250, 190);

    /// <summary>
    /// Needs the gameplay panel to be in the scene already, active or not, or the stars bar is not
    /// built.
    /// </summary>
    public static void AddTo(Scene scene)
    {
        var catalogue = TemplateCatalogue.Instance;
        var sounds = SoundCatalogue.Shipped;
        if (catalogue.Resolve(PadKey) is { } pad) EquipPad(pad, sounds);
        if (catalogue.Resolve(BufferKey) is { } buffer) EquipBuffer(buffer, sounds);
        foreach (var shape in NailShape.Choosable)
            if (catalogue.Resolve(ContentCatalogue.NailSetKey(shape)) is { } set) EquipLayers(set);
        // The removal widget of the panel carries the stars bar.
        if (scene.FindObjectOfType<Ui.Gameplay.GamePlayUiPanel>(includeInactive: true)?.nailRemoverUi is { } widget && widget.GetComponent<StarsBar>() == null)
            BuildStarsBar(widget);
    }

    // The stars stand where each is lost; the last one, which always stays, at the bar's end.
    private static void BuildStarsBar(GameObject widget)
    {
        // The caller has checked that the widget has no bar yet; this method adds one
        // unconditionally.
        var bar = widget.AddComponent<StarsBar>();
        bar.starSlider = Ui.Gameplay.MeterWidgets.MeterSlider(widget, new Engine.Maths.Color(0.99f, 0.84f, 0.45f));
        // The bar starts full, and listeners of the slider are not told of this first value.
        bar.starSlider.SetValueWithoutNotify(1f);
        var (stars, bursts) = Ui.Gameplay.MeterWidgets.Stars(bar.starSlider, new[] { 0.12f, StarsBar.SecondStarAt, StarsBar.ThirdStarAt });
        bar.stars = stars;
        bar.starGoneEffect = bursts;
    }

    /// <summary>
    /// Without a sound catalogue the three clips are set to null, even on a pad that had them.
    /// </summary>
    public static NailRemover EquipPad(GameObject tool, SoundCatalogue? sounds = null)
    {
        if (tool.GetComponent<InteractableEntity>() == null) tool.AddComponent<InteractableEntity>();
        var padMesh = tool.Transform.Find("Pad")?.GameObject;
        // The pad mesh is optional: a tool without a child of that name is equipped all the same.
        if (padMesh != null && padMesh.GetComponent<BlendShapeWeights>() == null) padMesh.AddComponent<BlendShapeWeights>();
        var remover = tool.GetComponent<NailRemover>() ?? tool.AddComponent<NailRemover>();
        remover.removerRubSoundEffect = sounds?.Clip(SoundNames.RemoverRubLoop);
        remover.removerHoldSoundEffect = sounds?.Clip(SoundNames.RemoverHold);
        remover.removerReleaseSoundEffect = sounds?.Clip(SoundNames.RemoverRelease);
        return remover;
    }

    /// <summary>
    /// Puts the rotators and the painter on the tool before the ElectricBuffer, whose Awake looks
    /// them up there and in the children.
    /// </summary>
    public static ElectricBuffer EquipBuffer(GameObject tool, SoundCatalogue? sounds = null)
    {
        if (tool.GetComponent<InteractableEntity>() == null) tool.AddComponent<InteractableEntity>();
        var head = tool.Transform.Find(ToolModels.HeadName);
        // The spin belongs on the head; a tool without a head node carries it itself.
        // ElectricBuffer finds it in either place, as it searches the children too.
        var spin = (head?.GameObject ?? tool).GetComponent<RotateWithInertia>() ?? (head?.GameObject ?? tool).AddComponent<RotateWithInertia>();
        spin.targetTransform = head;
        spin.rotateDirection = new System.Numerics.Vector3(0f, 25f, 0f);
        if (tool.GetComponent<ToolSwipeBasedRotation>() == null) tool.AddComponent<ToolSwipeBasedRotation>();
        if (tool.GetComponent<ToolScreenBasedRotation>() == null) tool.AddComponent<ToolScreenBasedRotation>();
        var painter = tool.GetComponent<StrokePainter>() ?? tool.AddComponent<StrokePainter>();
        painter.Tip = tool.Transform.Find(ToolModels.TipName);
        // A new brush on each call, so changes made to an earlier one are lost. The alpha of 190
        // out of 255 leaves the shine about three quarters opaque.
        painter.Brush = new SphereBrush { Radius = ShineRadius, Color = Shine, Hardness = 1f, BlendSpeed = 1f };
        var buffer = tool.GetComponent<ElectricBuffer>() ?? tool.AddComponent<ElectricBuffer>();
        buffer.bufferSoundEffect = sounds?.Clip(SoundNames.BufferWhirrLoop);
        // An emitter that is already set is kept, and then no scraps node is asked for.
        buffer.nailScrapsParticleSystem ??= ParticleLooks.Scraps(ModelNodes.Node("Scraps", tool));
        return buffer;
    }

    /// <summary>
    /// Either layer may be missing from a set; the other is still equipped. The meter goes on
    /// before the layer's own component, because BuffedLayer.Start looks for a meter on its object
    /// and does nothing without one.
    /// </summary>
    public static void EquipLayers(GameObject nailSet)
    {
        if (nailSet.Transform.Find(NailSetModel.RemovableBase)?.GameObject is { } removable)
        {
            Meter(removable, ActivityType.NailPaintRemoving);
            if (removable.GetComponent<PolishRemovalSurface>() == null) removable.AddComponent<PolishRemovalSurface>();
        }
        if (nailSet.Transform.Find(NailSetModel.BufferBase)?.GameObject is { } buffed)
        {
            Meter(buffed, ActivityType.NailBuffer);
            if (buffed.GetComponent<BuffedLayer>() == null) buffed.AddComponent<BuffedLayer>();
        }
    }

    /// <summary>
    /// Both layers carry the same meter type, so the activity is what tells them apart. It is set
    /// on a meter that was already there as well.
    /// </summary>
    private static void Meter(GameObject layer, ActivityType activity) =>
        (layer.GetComponent<NailCoverageMeter>() ?? layer.AddComponent<NailCoverageMeter>()).activity = activity;
}
