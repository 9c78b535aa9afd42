using System.Numerics;
using Lacquer.Engine.Core;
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

        var canvas = UiElements.Canvas(scene, "SplashCanvas", 0);
        BuildSplashScreen(canvas, scene.Create("SplashManager").AddComponent<SplashManager>());
        BuildResetScreen(canvas, scene.Create("ResetGame").AddComponent<ResetGame>());
        var consent = askPrivacyConsent ? Ui.Consent.ConsentScenePart.AddTo(scene) : null;
        Core.Save.ReadOnlySaveNotice.AddTo(scene);
        // After the splash screen, whose gameplay load it may hold back while consent is pending.
        Ads.AdsScenePart.AddRunLongObjectsTo(scene);
        if (consent != null) consent.Ads = scene.FindObjectOfType<Ads.AdMediationManager>(includeInactive: true);
        yield return 1f;
    }

    private static void BuildSplashScreen(GameObject canvas, SplashManager splash)
    {
        var background = UiElements.Fill(canvas, "Background");
        UiElements.Panel(background, UiElements.Blush);
        var title = UiElements.Box(background, "Title", new Vector2(0.5f, 0.62f), new Vector2(900f, 260f));
        UiElements.Label(title, "Text", "Lacquer", 180f, UiElements.Plum);

        var track = UiElements.Box(background, "LoadingBarTrack", new Vector2(0.5f, 0.2f), new Vector2(760f, 56f));
        UiElements.Panel(track, UiElements.Cream, cornerRadius: 28f, shadow: true);
        var fill = UiElements.Panel(UiElements.Fill(track, "LoadingBarFill"), UiElements.Rose, cornerRadius: 28f);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        splash.loadingBar = fill;
    }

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
