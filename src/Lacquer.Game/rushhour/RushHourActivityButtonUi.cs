using Lacquer.Engine.Core;
using Lacquer.Engine.Ui;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Events;

namespace Lacquer.Game.RushHour;

/// <summary>
/// A tool's button in the rush-hour tray: a tap offers the tool to the first seated customer who wants it; while
/// the tool works, the button fills up over the treatment's time and, full, ends the treatment.
/// </summary>
public sealed class RushHourActivityButtonUi : Component
{
    public const float ButtonPunchDelay = 1f;

    /// <summary>The tool's unlock identifier.</summary>
    public string identifier = "";
    public ActivityType activityType;
    public Image? processing;
    public float processSpeed, currentProcessing;
    public bool startProcess;
    public Button? button;

    private UiManager? _hub;

    protected override void Awake()
    {
        button ??= GetComponent<Button>();
        if (button != null) button.OnClick += RushHourToolClicked;
    }

    protected override void OnEnable()
    {
        var hub = _hub = UiManager.Instance;
        hub.OnRushHourToolStart += StartProcessing;
        hub.OnRushHourToolStop += StopToolAnimation;
    }

    // The tray is shown and hidden with every rush hour: each showing subscribes once.
    protected override void OnDisable()
    {
        if (_hub is { } hub)
        {
            hub.OnRushHourToolStart -= StartProcessing;
            hub.OnRushHourToolStop -= StopToolAnimation;
        }
        _hub = null;
        startProcess = false;
        processing?.GameObject.SetActive(false);
        if (button != null) button.Interactable = true;
    }

    protected override void OnDestroy()
    {
        if (button != null) button.OnClick -= RushHourToolClicked;
    }

    public void RushHourToolClicked()
    {
        if (button is { Interactable: false }) return;
        UiManager.Instance.RaiseOnUIRushHourToolClick(activityType);
    }

    public void StartProcessing(float seconds, ActivityType type)
    {
        if (type != activityType || !CheckIfThisIsTheToolIsRequestedByCustomer(type)) return;
        if (button != null) button.Interactable = false;
        currentProcessing = 0f;
        // No time at all fills on the next frame.
        processSpeed = seconds > 0f ? 1f / seconds : float.PositiveInfinity;
        if (processing != null)
        {
            processing.FillAmount = 0f;
            processing.GameObject.SetActive(true);
        }
        startProcess = true;
    }

    protected override void Update()
    {
        if (!startProcess) return;
        currentProcessing = Math.Min(1f, currentProcessing + Time.DeltaTime * processSpeed);
        if (processing != null) processing.FillAmount = currentProcessing;
        if (currentProcessing < 1f) return;
        startProcess = false;
        UiManager.Instance.RaiseOnRushHourToolStop(activityType);
    }

    public void StopToolAnimation(ActivityType type)
    {
        if (type != activityType) return;
        startProcess = false;
        processing?.GameObject.SetActive(false);
        CancelInvoke(nameof(ButtonPunch));
        Invoke(ButtonPunch, ButtonPunchDelay, nameof(ButtonPunch));
    }

    private void ButtonPunch()
    {
        if (button != null) button.Interactable = true;
    }

    /// <summary>Shows the button only while the cart offers its tool.</summary>
    public void EnableIfToolUnlocked() => GameObject.SetActive(QueueManager.InstanceIfAny?.IsOffered(activityType) ?? false);

    public bool CheckIfThisIsTheToolIsRequestedByCustomer(ActivityType type) => QueueManager.InstanceIfAny?.IsWanted(type) ?? false;
}
