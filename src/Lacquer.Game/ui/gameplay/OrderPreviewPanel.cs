/*
 * Fills a card from a customer's order and pops it into view. Initialize first resets the title,
 * nail, art and ribbon to a plain first request, then takes one branch: nail art, polish with or
 * without a shape, or shape alone. TogglePanel shows or hides the card separately and never
 * changes its content, so Initialize should run first. Picture and text fields may be null, in
 * which case their part is skipped.
 */
using System.Numerics;
using Lacquer.Engine.Animation;
using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Tweening;
using Lacquer.Engine.Ui;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Records;
using Lacquer.Game.Painting;

namespace Lacquer.Game.Ui.Gameplay;

/// <summary>The card of what the customer ordered: the nail shape, the colour or the nail-art design, and a ribbon for a shape request.</summary>
public sealed class OrderPreviewPanel : Component
{
    public const float PopSeconds = 0.5f;
    public const string NailFilerToolName = "NailFiler";
    private static readonly Color Unpainted = new(0.99f, 0.9f, 0.88f);

    public Text? titleText;
    public Image? nailImg;
    public Image? artImg;
    public GameObject? panel;
    public GameObject? ribbon;
    public AnimationCurve? scaleCurve;

    public void Initialize(CustomerData customer, IOrderRequests requests, ColorRefData references)
    {
        // The first request supplies the fallback shape for the whole card, so an empty list
        // leaves the earlier content untouched.
        if (customer.nailShapeRequests.Count == 0)
        {
            Log.Error($"{customer} has no nail-shape request; the order preview stays as it was");
            return;
        }
        // Clears what an earlier customer left; an order that matches no branch below keeps this
        // plain card.
        var first = customer.nailShapeRequests[0];
        SetTitle(first);
        SetNail(first.nailName, painted: null);
        SetArt(null, false);
        ribbon?.SetActive(false);

        var color = requests.RequestedColor;
        if (customer.levelType == GameEnums.LevelType.NailArt)
        {
            // This unpainted nail remains when there is no design to draw.
            SetNail(first.nailName, Unpainted);
            if (requests.Design is { } design && nailImg != null)
            {
                // White stands in when the store is missing or doesn't know the colour.
                Color Tone(ColorID id) => references.store?.GetSpecificColor(id)?.nailPolishColor ?? Color.White;
                nailImg.Sprite = DesignPictures.For(design.Name, first.nailName, Tone(design.BaseColorId), design.StencilColors.Select(Tone).ToArray());
                nailImg.Color = Color.White;
            }
            SetArt(UiIcons.Thumbnail("Icon_NailArtBrush"), true);
            // Returning here keeps the ribbon off, even if the customer also carries a cutter or
            // filer.
            return;
        }
        bool shapeRequest = customer.HasToolDataNamed(GameManager.NailCutterToolName) || customer.HasToolDataNamed(NailFilerToolName);
        var shape = requests.RequestedShape ?? first;
        if (customer.HasToolDataNamed(GameManager.NailPolishToolName))
        {
            SetNail(first.nailName, color?.nailPolishColor ?? Color.White);
            SetArt(color != null ? references.GetNailPaintSpriteFromId((int)color.colorId) : null, color != null);
            if (!shapeRequest) return;
            // Polish and shape together: the nail is redrawn in the requested shape but keeps the
            // ordered colour.
            SetNail(shape.nailName, color?.nailPolishColor ?? Color.White);
            SetTitle(shape);
            ribbon?.SetActive(true);
            return;
        }
        if (!shapeRequest) return;
        SetArt(null, false);
        SetTitle(shape);
        SetNail(shape.nailName, painted: null);
        ribbon?.SetActive(true);
    }

    /// <summary>
    /// Does nothing, not even hiding, unless a game manager exists with customer feedback enabled.
    /// Hiding takes effect at once; only showing is animated.
    /// </summary>
    public void TogglePanel(bool on)
    {
        if (GameManager.InstanceIfAny is not { enableCustomerFeedback: true } manager || panel == null) return;
        var t = panel.Transform;
        // Stops a pop still running, which would otherwise go on changing the scale reset below.
        t.KillTweens();
        t.LocalScale = new Vector3(0f, 0f, 1f);
        panel.SetActive(on);
        if (!on) return;
        var tween = t.ScaleTo(Vector3.One, PopSeconds);
        // The panel's own curve wins over the manager's; OutBack serves when neither is set.
        var curve = scaleCurve ?? manager.scaleCurve;
        if (curve != null) tween.SetEase(curve);
        else tween.SetEase(Ease.OutBack);
    }

    private void SetTitle(NailShapeData shape)
    {
        if (titleText != null) titleText.Value = shape.localizationKey.Length > 0 ? GameTexts.Text(shape.localizationKey) : shape.displayName;
    }

    private void SetNail(string shape, Color? painted)
    {
        if (nailImg == null) return;
        nailImg.Sprite = UiIcons.Nail(shape);
        nailImg.Color = painted ?? Unpainted;
    }

    private void SetArt(Sprite? sprite, bool shown)
    {
        if (artImg == null) return;
        artImg.Sprite = sprite;
        // A null sprite keeps the image disabled even when showing was asked for.
        artImg.Enabled = shown && sprite != null;
    }
}
