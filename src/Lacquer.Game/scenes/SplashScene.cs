/*
 * Builds the start-up scene in steps as an iterator, so nothing is created until the caller
 * enumerates it. Build first makes the long-lived managers, then one canvas that carries both the
 * splash picture and the hidden reset screen, and last the consent and advert objects. The private
 * builders create the widgets and hand references to SplashManager, SplashEntrance and ResetGame,
 * which work on them afterwards. The order matters near the end: the consent panel looks for the
 * splash manager, and the advert manager is then looked up for the consent panel.
 */
using System.Numerics;
using Lacquer.Content.Branding;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Rendering;
using Lacquer.Engine.Ui;
using Lacquer.Game.Analytics;
using Lacquer.Game.Core.LevelGen;
using Lacquer.Game.Ui.Settings;

namespace Lacquer.Game.Scenes;

/// <summary>
/// The first scene: the remote settings holder, the survivors of every scene load, the data-version check with its
/// reset screen, and the splash screen whose loading bar fills while "Gameplay" loads.
/// </summary>
public static class SplashScene
{
    public static IEnumerable<float> Build(Scene scene, Action quit, bool askPrivacyConsent = false)
    {
        // Subscribed before anything can deliver remote values.
        scene.Create("AbTestingManager").AddComponent<AbTestingManager>();
        scene.Create("LevelGenerationSystem").AddComponent<LevelGenerationSystem>();
        scene.Create(nameof(SceneLoader)).AddComponent<SceneLoader>().Quit = quit;
        scene.Create("TargetFramerate").AddComponent<TargetFramerate>();
        yield return 0.5f;

        // Sorting order 0 keeps this canvas below the consent canvas, which uses 60.
        var canvas = UiElements.Canvas(scene, "SplashCanvas", 0);
        BuildSplashScreen(canvas, scene.Create("SplashManager").AddComponent<SplashManager>());
        BuildResetScreen(canvas, scene.Create("ResetGame").AddComponent<ResetGame>());
        // Must follow the splash manager: as the consent panel wakes, it wraps that manager's
        // HoldGameplayLoad, and without an instance to find it installs no hold. Without
        // askPrivacyConsent there is no panel and consent stays null.
        var consent = askPrivacyConsent ? Ui.Consent.ConsentScenePart.AddTo(scene) : null;
        Core.Save.ReadOnlySaveNotice.AddTo(scene);
        // After the splash screen, whose gameplay load it may hold back while consent is pending.
        Ads.AdsScenePart.AddRunLongObjectsTo(scene);
        // Looked up only now because the advert objects were added just above; inactive ones count
        // too. If none is found, Ads stays null and the panel merely logs the player's answer.
        if (consent != null) consent.Ads = scene.FindObjectOfType<Ads.AdMediationManager>(includeInactive: true);
        yield return 1f;
    }

    private static void BuildSplashScreen(GameObject canvas, SplashManager splash)
    {
        var background = UiElements.Fill(canvas, "Background");
        // Comes before the labels, since Label checks for a panel under its parent when it picks a
        // readable ink.
        UiElements.Panel(background, UiElements.Blush);
        var entrance = background.AddComponent<SplashEntrance>();
        // The mark, the name and the line under it as one group, shrunk to fit a wide window.
        var logo = UiElements.Box(background, "Logo", new Vector2(0.5f, 0.56f), new Vector2(900f, 860f));
        logo.AddComponent<Ui.Gameplay.ScaleToFit>().share = new Vector2(0.9f, 0.62f);
        var shine = UiElements.Box(logo, "Shine", new Vector2(0.5f, 0.7f), new Vector2(1200f, 1200f));
        var rays = shine.AddComponent<Image>();
        rays.Sprite = Ui.Reward.RewardPictures.Rays();
        rays.Color = Color.White.WithAlpha(0.55f);
        // The rays cover 1200 by 1200 units, more than the logo box itself, so they must not catch
        // the pointer.
        rays.RaycastTarget = false;
        shine.AddComponent<Ui.Reward.UiSpin>().degreesPerSecond = 10f;

        // Shares the anchor of the shine, so the rays turn around its centre. In the 860-unit logo
        // the mark spans about 372 to 832 from the bottom, the title 122 to 342 and the tagline 15
        // to 105, so the three do not overlap.
        var mark = UiElements.Box(logo, "Mark", new Vector2(0.5f, 0.7f), new Vector2(460f, 460f));
        mark.AddComponent<Image>().Sprite = Brand("BrandMark", BrandMark.Draw(MarkPixels));
        entrance.mark = mark.Transform;
        var title = UiElements.Box(logo, "Title", new Vector2(0.5f, 0.27f), new Vector2(900f, 220f));
        entrance.name = title.AddComponent<CanvasGroup>();
        UiElements.Label(title, "Text", "Lacquer", 180f, UiElements.Plum);
        var line = UiElements.Box(logo, "Tagline", new Vector2(0.5f, 0.07f), new Vector2(900f, 90f));
        entrance.line = line.AddComponent<CanvasGroup>();
        LocalizedWidgets.Label(line, "Text", "TAGLINE", 60f, UiElements.Rose);

        // A child of the background, not of the logo, so the logo's ScaleToFit does not shrink the
        // bar.
        var track = UiElements.Box(background, "LoadingBarTrack", new Vector2(0.5f, 0.2f), new Vector2(760f, 56f));
        entrance.bar = track.AddComponent<CanvasGroup>();
        UiElements.Panel(track, UiElements.Cream, cornerRadius: 28f, shadow: true);
        var fill = UiElements.Panel(UiElements.Fill(track, "LoadingBarFill"), UiElements.Rose, cornerRadius: 28f);
        // The fill is stretched over the whole track and revealed from the left or right by
        // FillAmount, so 0 shows an empty bar without changing the element's size.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        // The splash manager and the entrance hold the same image, so a change made through one is
        // seen by the other.
        splash.loadingBar = fill;
        entrance.fill = fill;
        // A drop of polish rides the end of the fill.
        var drop = UiElements.Box(track, "Drop", new Vector2(0.5f, 0.5f), new Vector2(96f, 96f));
        drop.AddComponent<Image>().Sprite = Brand("PolishDrop", BrandMark.Drop(MarkPixels / 2));
        entrance.drop = RectTransform.Of(drop);
    }

    // The mark is drawn at about the largest size a window shows it.
    private const int MarkPixels = 256;

    private static Sprite Brand(string name, Texture2D texture) => new(name, new Vector2(texture.Width, texture.Height)) { Texture = texture };

    /// <summary>
    /// Lays a dimming panel with a card over the whole splash canvas and connects its OK button to
    /// ResetGame.Understood. The screen is switched off once complete and handed over through
    /// gameResetUi, which is how ResetGame can show it.
    /// </summary>
    private static void BuildResetScreen(GameObject canvas, ResetGame reset)
    {
        var screen = UiElements.Fill(canvas, "GameResetUi");
        UiElements.Panel(screen, UiElements.Plum with { A = 0.55f });
        var card = UiElements.Box(screen, "Card", new Vector2(0.5f, 0.5f), new Vector2(920f, 1000f));
        UiElements.Panel(card, UiElements.Cream, cornerRadius: 60f, shadow: true);
        var heading = UiElements.Box(card, "Heading", new Vector2(0.5f, 0.86f), new Vector2(800f, 140f));
        LocalizedWidgets.Label(heading, "Text", "FRESH_START", 88f, UiElements.Plum);
        var body = UiElements.Box(card, "Message", new Vector2(0.5f, 0.5f), new Vector2(800f, 480f));
        LocalizedWidgets.Label(body, "Text", "FRESH_START_MESSAGE", 52f, UiElements.Plum);
        var ok = LocalizedWidgets.Labelled(UiElements.Button(card, "OkButton", "", new Vector2(0.5f, 0.14f), UiElements.Rose), "OK");
        ok.OnClick += reset.Understood;
        ok.IsMainAction = true;
        screen.SetActive(false);
        reset.gameResetUi = screen;
    }
}
