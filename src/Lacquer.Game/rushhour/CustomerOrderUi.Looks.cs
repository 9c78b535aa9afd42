using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Rendering;
using Lacquer.Engine.Tweening;
using Lacquer.Engine.Ui;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Records;
using Lacquer.Game.Ui.Gameplay;

namespace Lacquer.Game.RushHour;

/// <summary>The order on show and its icon's object.</summary>
public sealed class CustomerActivityUi
{
    public ToolData? activity;
    public GameObject? activityUi;
}

// The bubble's looks: the numbered order circles, the tool icon, the treatment ring, the patience colours and its place over the customer.
public sealed partial class CustomerOrderUi
{
    public const float GrowSeconds = 0.5f;
    public const float ShrinkSeconds = 0.5f;
    public const float BandChangeSeconds = 1f;
    public const float HighBand = 0.7f, LowBand = 0.4f;
    /// <summary>The point over the customer's feet the bubble is placed from, in salon units (a seated customer's head).</summary>
    public const float HeadHeight = 130f;

    public CustomerActivityUi activitiesUi = new();
    /// <summary>The patience bar's fill, tinted by its band.</summary>
    public Image? sliderColor;
    public List<OrderBaseUi> activityOrderCircles = new();
    public RectTransform? mainPanel;
    /// <summary>Screen offsets of the bubble over a standing (or walking) and a seated customer.</summary>
    public Vector2 standingDelatPos = new(0f, 45f), sittingDelatPos = new(0f, 5f);
    public Func<Transform, int, bool, OrderBaseUi>? orderUiBaseTemplate;
    public Transform? orderUiBaseParent;
    public Image? orderTimeFill;
    public GameObject? orderTimeBar;
    public Image? toolIcon;
    public int totalActivitiesPerCustomer;
    /// <summary>Treatments finished so far.</summary>
    public int currentActivitiy;

    /// <summary>The first order: one numbered circle per order, then the bubble grows in with the call or tool icon.</summary>
    public void InitOrder(ToolData order, int total, bool waiting)
    {
        activitiesUi.activityUi?.SetActive(true);
        activitiesUi.activity = order;
        if (orderUiBaseParent != null && orderUiBaseTemplate != null)
            for (int number = 1; number <= total; number++) activityOrderCircles.Add(orderUiBaseTemplate(orderUiBaseParent, number, number == total));
        AdjustAsPerTotalActivities(total);
        if (mainPanel != null)
        {
            var panel = mainPanel.Transform;
            panel.LocalScale = Vector3.Zero;
            panel.ScaleTo(Vector3.One, GrowSeconds).SetDelay(GrowSeconds).SetEase(Ease.OutBack)
                .OnComplete(() =>
                {
                    ShowIcon(waiting ? UiIcons.CallToSeat : UiIcons.Thumbnail(order.coloredThumbnail));
                    RushHourSounds.PlayOrder();
                });
        }
        ShowPointer(waiting ? CallHintKey : ToolHintKey);
    }

    public void AdjustAsPerTotalActivities(int total) => totalActivitiesPerCustomer = total;

    /// <summary>The customer sat down at its main seat: its order's picture shows and it can be tapped a second later.</summary>
    public void ShowOrderUI(ToolData order)
    {
        Invoke(SetButtonInteractable, 1f, nameof(SetButtonInteractable));
        SetToolIcon(UiIcons.Thumbnail(order.coloredThumbnail));
        RushHourSounds.PlayOrder();
        ShowPointer(ToolHintKey);
    }

    public void SetToolIcon(Sprite sprite)
    {
        if (toolIcon == null) return;
        var icon = toolIcon.Transform;
        icon.KillTweens();
        icon.ScaleTo(Vector3.Zero, 0.25f).OnComplete(() =>
        {
            ShowIcon(sprite);
            icon.LocalScale = Vector3.Zero;
            icon.ScaleTo(Vector3.One, 0.4f).SetEase(Ease.OutBack);
        });
    }

    /// <summary>A treatment started: its circle shows it in progress and the ring fills over its time.</summary>
    public void StartOrder(ToolData order, float seconds)
    {
        if (activitiesUi.activity?.currentActivityType == order.currentActivityType && currentActivitiy < activityOrderCircles.Count)
            activityOrderCircles[currentActivitiy].OrderStarted();
        StartCountDown(seconds);
        HidePointer();
    }

    public void StartCountDown(float seconds)
    {
        orderTimeBar?.SetActive(true);
        if (toolIcon != null) Tweens.KillByTarget(toolIcon);
        FadeIcon(0.4f);
        if (orderTimeFill == null) return;
        var ring = orderTimeFill;
        Tweens.KillByTarget(ring);
        ring.FillAmount = 0f;
        Tweens.To(() => ring.FillAmount, f => ring.FillAmount = f, 1f, Math.Max(seconds, 0.01f)).SetTarget(ring).OnComplete(() =>
        {
            orderTimeBar?.SetActive(false);
            FadeIcon(1f);
        });
    }

    /// <summary>The next order shows.</summary>
    public void NextOrderUi(ToolData order)
    {
        activitiesUi.activityUi?.SetActive(true);
        activitiesUi.activity = order;
        SetToolIcon(UiIcons.Thumbnail(order.coloredThumbnail));
        RushHourSounds.PlayOrder();
        ShowPointer(ToolHintKey);
    }

    /// <summary>Puts the bubble over <paramref name="feet"/> as the main camera sees it.</summary>
    public void Place(Vector3 feet, bool standing)
    {
        if (Camera.Main is not { } camera || Transform.Parent?.GameObject.GetComponent<RectTransform>() is not { } canvas) return;
        SetWorldToCanvasPosition(camera, canvas, feet + new Vector3(0f, HeadHeight, 0f), standing);
    }

    public void SetWorldToCanvasPosition(Camera camera, RectTransform canvas, Vector3 world, bool standing)
    {
        var v = camera.WorldToViewportPoint(world);
        var size = canvas.Size;
        var offset = standing ? standingDelatPos : sittingDelatPos;
        RectTransform.Of(GameObject).AnchoredPosition = new Vector2(offset.X + v.X * size.X - size.X * 0.5f, offset.Y + v.Y * size.Y - size.Y * 0.5f);
    }

    // Exactly on a band's edge the bar keeps the band it had.
    private void UpdateBand(float patience)
    {
        var band = patience > HighBand ? BarColor.Green : patience < LowBand ? BarColor.Red : patience > LowBand && patience < HighBand ? BarColor.Yellow : barColor;
        if (band == barColor) return;
        barColor = band;
        ChangeColor(BandColor(band));
    }

    public void ChangeColor(Color color)
    {
        if (sliderColor == null) return;
        var bar = sliderColor;
        Tweens.KillByTarget(bar);
        Tweens.To(() => bar.Color, c => bar.Color = c, color, BandChangeSeconds).SetTarget(bar);
    }

    public static Color BandColor(BarColor band) => band switch
    {
        BarColor.Green => new Color(0.3f, 0.78f, 0.45f),
        BarColor.Yellow => new Color(0.98f, 0.8f, 0.2f),
        _ => new Color(0.9f, 0.25f, 0.25f),
    };

    private void MarkDone(int circle)
    {
        if (circle >= 0 && circle < activityOrderCircles.Count) activityOrderCircles[circle].OrderDone();
    }

    private void ShowIcon(Sprite sprite)
    {
        if (toolIcon == null) return;
        toolIcon.Sprite = sprite;
    }

    private void FadeIcon(float alpha)
    {
        if (toolIcon == null) return;
        var icon = toolIcon;
        Tweens.Fade(() => icon.Color, c => icon.Color = c, alpha, 0.5f).SetTarget(icon);
    }

    private void Shrink()
    {
        if (mainPanel == null) return;
        mainPanel.Transform.KillTweens();
        mainPanel.Transform.ScaleTo(Vector3.Zero, ShrinkSeconds).SetEase(Ease.InBack);
    }
}
