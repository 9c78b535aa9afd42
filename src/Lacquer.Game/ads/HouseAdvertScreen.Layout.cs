/*
 * Builds the widgets that the rest of the class drives: a full-screen card and a banner strip,
 * both under one canvas and both left hidden. Awake runs the build, and Update then switches card
 * and banner on and off from the network's state. Present fills in title, tagline and picture,
 * while RefreshCountdown writes the countdown and the close button's caption. Destroying the
 * canvas in OnDestroy takes all of these widgets with it.
 */
using System.Numerics;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Ui;
using Lacquer.Game.Core;
using Lacquer.Game.Scenes;
using Lacquer.Game.Ui.Screens;
using Lacquer.Game.Ui.Settings;

namespace Lacquer.Game.Ads;

// The house advert's card and banner strip, built once on creation.
public sealed partial class HouseAdvertScreen
{
    /// <summary>The banner strip's height on its canvas, which always fits the window's 1920-unit height.</summary>
    public const float BannerHeight = 150f;

    /// <summary>The share of the window's height the banner strip takes at the bottom.</summary>
    public const float BannerShare = BannerHeight / 1920f;

    private static readonly Color Backdrop = new(0.2f, 0.1f, 0.18f, 0.82f);
    private static readonly Color Lilac = new(0.84f, 0.78f, 0.95f);

    private void Build()
    {
        var canvas = _canvas = UiElements.Canvas(GameObject.Scene!, "HouseAdvertCanvas", SortingOrder);
        // The card fits the height, so a wide window shows it whole.
        canvas.GetComponent<Canvas>()!.MatchWidthOrHeight = 1f;

        // Card is the full-screen backdrop and the local card the panel on it, so switching Card
        // off hides the whole advert. The banner hangs from the canvas instead, because it shows
        // only while no advert does.
        Card = UiElements.Fill(canvas, "HouseAdvert");
        UiElements.Panel(Card, Backdrop);
        var card = UiElements.Box(Card, "Card", new Vector2(0.5f, 0.5f), new Vector2(900f, 1320f));
        UiElements.Panel(card, UiElements.Cream, cornerRadius: 70f, shadow: true);

        var badge = UiElements.Box(card, "AdBadge", new Vector2(0.14f, 0.95f), new Vector2(130f, 64f));
        UiElements.Panel(badge, UiElements.Plum, cornerRadius: 32f);
        LocalizedWidgets.Label(badge, "Text", "AD_LABEL", 40f, Color.White);

        var header = UiElements.Box(card, "Presents", new Vector2(0.5f, 0.88f), new Vector2(760f, 80f));
        LocalizedWidgets.Label(header, "Text", "AD_PRESENTS", 46f, UiElements.Rose);

        // A corner radius of half the side makes the square a circle: 470 / 2 = 235.
        var halo = UiElements.Box(card, "Halo", new Vector2(0.5f, 0.64f), new Vector2(470f, 470f));
        UiElements.Panel(halo, Lilac, cornerRadius: 235f);
        var picture = UiElements.Box(halo, "Picture", new Vector2(0.5f, 0.5f), new Vector2(400f, 400f));
        _picture = picture.AddComponent<Image>();

        _title = UiElements.Label(UiElements.Box(card, "Title", new Vector2(0.5f, 0.38f), new Vector2(820f, 130f)), "Text", "", 96f, UiElements.Plum);
        _tagline = UiElements.Label(UiElements.Box(card, "Tagline", new Vector2(0.5f, 0.27f), new Vector2(780f, 150f)), "Text", "", 50f, UiElements.Plum);
        _countdown = UiElements.Label(UiElements.Box(card, "Countdown", new Vector2(0.5f, 0.19f), new Vector2(760f, 80f)), "Text", "", 50f, UiElements.Rose);

        CloseButton = LocalizedWidgets.Labelled(UiElements.Button(card, "CloseButton", "", new Vector2(0.5f, 0.07f), UiElements.Rose), "AD_CLOSE");
        _closeLabel = CloseButton.GetComponentInChildren<Text>(includeInactive: true);
        CloseButton.OnClick += CloseAdvert;
        EscapeCloses.Add(Card, CloseButton);
        // Stays hidden until RefreshCountdown sees that the advert's CanClose is true.
        CloseButton.GameObject.SetActive(false);
        Card.SetActive(false);

        Banner = UiElements.Box(canvas, "BannerStrip", new Vector2(0.5f, 0f), new Vector2(1080f, BannerHeight));
        // With anchor and pivot both at height 0, the strip stands on the bottom edge; a centred
        // pivot would push 75 of its 150 units below it.
        RectTransform.Of(Banner).Pivot = new Vector2(0.5f, 0f);
        UiElements.Panel(Banner, UiElements.Mint);
        var bannerButton = Banner.AddComponent<Button>();
        // Network is read at each click, so a network set later receives it, and without one the
        // click does nothing.
        bannerButton.OnClick += () => Network?.Click();
        LocalizedWidgets.Label(UiElements.Box(Banner, "Text", new Vector2(0.5f, 0.5f), new Vector2(1000f, 110f)), "Text", "AD_BANNER", 48f, UiElements.Plum);
        Banner.SetActive(false);
    }
}
