using Lacquer.Engine.Core;
using Lacquer.Engine.Ui;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Core.Records;

namespace Lacquer.Game.Activities.Cutting;

/// <summary>
/// The cut button and the accuracy bar above it. The button works exactly while the clipper rests at a cutting
/// position; the marker then runs to and fro along the bar. Every press counts as a cut in the green zone.
/// </summary>
public sealed partial class AccuracyBarUi : Component
{
    public Slider? accuracyBarNailCutter;
    public bool shouldStartAccuracyBarOfNailCutter;
    public NailCutter? nailCutterTool;
    public Button? cutButton;
    public AccuracyResult accuracyResult;
    public float speed = 0.5f;
    public Image? triangleSlider;
    public float pingPongValue;

    /// <summary>The bar and button on their own canvas, shown while cutting; null inside the gameplay panel, which shows them.</summary>
    public GameObject? view;

    /// <summary>The gameplay panel that says when the cutter interface is on; null when the bar stands alone.</summary>
    public Ui.Gameplay.GamePlayUiPanel? panel;

    private UiManager? _hub;

    protected override void OnEnable()
    {
        nailCutterTool = CurrentCutter();
        if (cutButton != null) cutButton.Interactable = false;
        _hub = UiManager.Instance;
        _hub.OnActivityStarted += ShowForCutting;
        _hub.OnActivityCompleted += HideAfterCutting;
    }

    protected override void OnDisable()
    {
        if (_hub == null) return;
        _hub.OnActivityStarted -= ShowForCutting;
        _hub.OnActivityCompleted -= HideAfterCutting;
        _hub = null;
    }

    protected override void Update()
    {
        if (panel != null) shouldStartAccuracyBarOfNailCutter = panel.ShouldStartAccuracyBarOfNailCutter;
        view?.SetActive(shouldStartAccuracyBarOfNailCutter);
        if (!shouldStartAccuracyBarOfNailCutter) return;
        // The clipper arrives after the bar is shown (it comes with the shape choice), so keep looking for it.
        if (nailCutterTool == null) nailCutterTool = CurrentCutter();
        if (nailCutterTool == null)
        {
            if (cutButton != null) cutButton.Interactable = false;
            return;
        }
        bool ready = nailCutterTool.readyToTakeBite;
        if (cutButton != null) cutButton.Interactable = ready;
        triangleSlider?.GameObject.SetActive(ready);
        if (!ready)
        {
            pingPongValue = 0f;
            return;
        }
        pingPongValue += Time.DeltaTime;
        accuracyBarNailCutter?.SetValueWithoutNotify(PingPong(pingPongValue * speed));
    }

    /// <summary>The cut button's handler: one bite, always judged green.</summary>
    public void TakeABiteNow()
    {
        if (nailCutterTool == null || !nailCutterTool.readyToTakeBite) return;
        accuracyResult = AccuracyResult.GreenZone;
        var manager = GameManager.InstanceIfAny;
        if (manager == null) return;
        manager.RaiseOnNailCutterBiteTaken(accuracyResult);
        manager.RaisePlayFaceExpression(true, ActivityIdentifier.NailCutter);
    }

    /// <summary>0 → 1 → 0 over two units of <paramref name="t"/>.</summary>
    public static float PingPong(float t)
    {
        float phase = t % 2f;
        if (phase < 0f) phase += 2f;
        return 1f - MathF.Abs(phase - 1f);
    }

    // Without a gameplay panel the bar shows itself for the cutting activity.
    private void ShowForCutting(ToolData activity, int level)
    {
        if (panel == null) shouldStartAccuracyBarOfNailCutter = activity.currentActivityType == ActivityType.NailCutting;
        nailCutterTool = CurrentCutter();
        pingPongValue = 0f;
    }

    private void HideAfterCutting(ToolData activity)
    {
        if (activity.currentActivityType != ActivityType.NailCutting) return;
        if (panel == null) shouldStartAccuracyBarOfNailCutter = false;
        if (cutButton != null) cutButton.Interactable = false;
        nailCutterTool = null;
    }

    private static NailCutter? CurrentCutter() =>
        GameManager.InstanceIfAny?.customerToolRequest?.GetComponentInChildren<NailCutter>(includeInactive: true);
}
