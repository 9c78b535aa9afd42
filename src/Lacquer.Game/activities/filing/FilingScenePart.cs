using Lacquer.Content;
using Lacquer.Content.Audio;
using Lacquer.Content.Models;
using Lacquer.Engine.Core;

namespace Lacquer.Game.Activities.Filing;

/// <summary>Filing in the gameplay scene: the file template gets its <see cref="Filer"/>, every nail set its filing guide.</summary>
public static class FilingScenePart
{
    public const string FileKey = "Tool_NailFiler";

    /// <summary>The file's blend rates (per second): a couple of seconds between nails, about a second's push to reach the nail.</summary>
    public const float TravelDamping = 3f, ForwardSpeed = 2f;

    public static void AddTo(Scene scene)
    {
        var catalogue = TemplateCatalogue.Instance;
        if (catalogue.Resolve(FileKey) is { } file) EquipFile(file, SoundCatalogue.Shipped);
        foreach (var shape in NailShape.Choosable)
            if (catalogue.Resolve(ContentCatalogue.NailSetKey(shape)) is { } set) EquipGuide(set);
        // The filing widget of the panel links itself to each new file.
        if (scene.FindObjectOfType<Ui.Gameplay.GamePlayUiPanel>(includeInactive: true)?.nailFilerUi is { } widget && widget.GetComponent<FilingSliderUi>() == null)
        {
            var slider = Ui.Gameplay.MeterWidgets.MeterSlider(widget, Scenes.UiElements.Rose);
            // A release short of the mark leaves the file where it is, so the mark shows how far to hold.
            Ui.Gameplay.MeterWidgets.ThresholdMark(slider, Filer.AdvanceThreshold);
            widget.AddComponent<FilingSliderUi>().filingSlider = slider;
        }
    }

    public static Filer EquipFile(GameObject file, SoundCatalogue? sounds = null)
    {
        if (file.GetComponent<MeshDeformer>() == null) file.AddComponent<MeshDeformer>();
        var filer = file.GetComponent<Filer>() ?? file.AddComponent<Filer>();
        filer.MovementDampingAmountCloseToTheNail = TravelDamping;
        filer.FilingForwardSpeed = ForwardSpeed;
        filer.nailFileSoundEffect = sounds?.Clip(SoundNames.FileRaspLoop);
        return filer;
    }

    public static NailFilingGuide? EquipGuide(GameObject nailSet)
    {
        var node = nailSet.Transform.Find(NailSetModel.FilingGuide);
        if (node == null) return null;
        var guide = node.GameObject.GetComponent<NailFilingGuide>() ?? node.GameObject.AddComponent<NailFilingGuide>();
        guide.CollectChildrenAsPoints();
        return guide;
    }
}
