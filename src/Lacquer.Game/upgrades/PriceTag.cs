using System.Globalization;
using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;
using Lacquer.Engine.Rendering;
using Lacquer.Engine.Ui;
using Lacquer.Game.Core;

namespace Lacquer.Game.Upgrades;

/// <summary>
/// An item's floating tag on the tags canvas: its name, level and either the coin price or the video badge.
/// The tag's root is shown and hidden by the item; its card (<see cref="tagRect"/>) pops up 0.1 s after each
/// refresh, so a hidden tag stays hidden.
/// </summary>
public sealed class PriceTag : Component
{
    public const float ShowDelay = 0.1f;

    public Text? ItemNameText { get; set; }
    public Text? ItemLevel { get; set; }
    public Text? ItemPrice { get; set; }
    public GameObject? RewardedPanel { get; set; }
    public GameObject? PricePanel { get; set; }
    public Button? PriceTagButton { get; set; }
    public GameObject? tagRect;
    private Action? _onClickCallBack;

    /// <summary>Whether the tag now offers a video rather than a coin price.</summary>
    public bool ShowsVideo => RewardedPanel is { ActiveSelf: true };

    protected override void OnDestroy()
    {
        if (PriceTagButton != null) PriceTagButton.OnClick -= OnClickCallback;
    }

    public void InitializePriceTag(string itemName, string level, bool rewardedUpgrade, string price, Action clickedCallBack)
    {
        Invoke(ShowPriceTagUI, ShowDelay, nameof(ShowPriceTagUI));
        _onClickCallBack = clickedCallBack;
        if (PriceTagButton != null)
        {
            // Exactly one listener of the tag's own, however often the tag is refreshed.
            PriceTagButton.OnClick -= OnClickCallback;
            PriceTagButton.OnClick += OnClickCallback;
            PriceTagButton.Interactable = true;
        }
        if (ItemNameText != null) ItemNameText.Value = GameTexts.Text(itemName);
        if (ItemLevel != null) ItemLevel.Value = GameTexts.Text("LVL") + ":" + level;
        if (ItemPrice != null) ItemPrice.Value = price;
        ShowPrice(!rewardedUpgrade);
    }

    public void OnClickCallback()
    {
        Log.Debug($"click detected on {GameObject.Name}");
        _onClickCallBack?.Invoke();
    }

    public void MarkFullyUpgraded(string itemName, string level)
    {
        Log.Info($"{itemName} is fully upgraded at level {level}: its price tag is hidden");
        GameObject.SetActive(false);
    }

    public void MarkTooExpensive() => ShowPrice(false);

    public void ShowPriceTagUI() => tagRect?.SetActive(true);

    /// <summary>Canvas units kept between a tag's card and the window's edge.</summary>
    public const float EdgeMargin = 12f;

    /// <summary>
    /// Puts the tag over a world point as the camera sees it; a card that would show only in part at the window's edge
    /// slides in to show whole, one wholly out of view stays there (off the canvas when the point is behind the camera).
    /// </summary>
    public void SetScreenPosition(RectTransform canvasRect, Camera camera, Vector3 worldPoint)
    {
        var p = WorldToCanvasPoint(camera, canvasRect, worldPoint);
        RectTransform.Of(GameObject).AnchoredPosition = KeepCardWholeOrOut(new Vector2(p.X, p.Y), canvasRect.Size);
    }

    private Vector2 KeepCardWholeOrOut(Vector2 at, Vector2 canvas)
    {
        if (tagRect == null) return at;
        var card = RectTransform.Of(tagRect);
        var half = card.SizeDelta / 2f;
        var offset = card.AnchoredPosition;
        var middle = at + offset;
        bool partlyInView = MathF.Abs(middle.X) - half.X < canvas.X / 2f && MathF.Abs(middle.Y) - half.Y < canvas.Y / 2f;
        if (!partlyInView) return at;
        var reach = canvas / 2f - half - new Vector2(EdgeMargin);
        return new Vector2(Within(at.X, -reach.X - offset.X, reach.X - offset.X), Within(at.Y, -reach.Y - offset.Y, reach.Y - offset.Y));
    }

    // On a canvas too small for the card, its middle goes to the canvas's middle.
    private static float Within(float value, float min, float max) => min > max ? (min + max) / 2f : Math.Clamp(value, min, max);

    public static Vector3 WorldToCanvasPoint(Camera camera, RectTransform canvasRect, Vector3 worldPoint)
    {
        var v = camera.WorldToViewportPoint(worldPoint);
        var size = canvasRect.Size;
        if (v.Z <= 0f) return new Vector3(size.X * 4f, size.Y * 4f, 0f);
        return new Vector3(v.X * size.X - size.X * 0.5f, v.Y * size.Y - size.Y * 0.5f, 0f);
    }

    private void ShowPrice(bool coins)
    {
        RewardedPanel?.SetActive(!coins);
        PricePanel?.SetActive(coins);
        if (ItemPrice != null) ItemPrice.Enabled = coins;
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"PriceTag {ItemNameText?.Value} {ItemLevel?.Value} {(ShowsVideo ? "video" : ItemPrice?.Value)}");
}
