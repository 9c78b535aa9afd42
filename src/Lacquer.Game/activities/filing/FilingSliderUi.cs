using Lacquer.Engine.Core;
using Lacquer.Engine.Ui;
using Lacquer.Game.Core;

namespace Lacquer.Game.Activities.Filing;

/// <summary>
/// Links the interface slider to the current file. The file may arrive after the slider is shown, so the link is
/// made whenever a new file appears, not only when the slider is enabled.
/// </summary>
public sealed class FilingSliderUi : Component, Ui.Gameplay.IActivityWidget
{
    public Filer? filerTool;
    public Slider? filingSlider;
    public bool Started { get; private set; }

    /// <summary>Called by the gameplay panel when filing is shown.</summary>
    public void SetupFiling() => Started = true;

    public void BeginActivity() => SetupFiling();

    protected override void OnEnable() => Acquire();

    protected override void Update()
    {
        if (filerTool == null || filerTool.GameObject != GameManager.InstanceIfAny?.customerToolRequest) Acquire();
    }

    private void Acquire()
    {
        var tool = GameManager.InstanceIfAny?.customerToolRequest;
        var filer = tool != null ? tool.GetComponentInChildren<Filer>() : null;
        if (filer == null || filer == filerTool) return;
        filerTool = filer;
        filer.slider = filingSlider;
        filer.ProcessAllGuidePoints();
    }
}
