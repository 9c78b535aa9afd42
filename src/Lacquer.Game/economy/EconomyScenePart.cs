using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Ui;
using Lacquer.Game.Core;
using Lacquer.Game.Scenes;

namespace Lacquer.Game.Economy;

/// <summary>
/// The economy of the gameplay scene: the wallet, the tool unlocks, the coin counter at the top of the screen
/// (where coins land) and the layer the coins fly on, above every screen but the adverts.
/// </summary>
public static class EconomyScenePart
{
    public const int CounterSortingOrder = 300;
    public const int CoinTrackSortingOrder = 900;

    private static readonly Color Gold = new(1f, 0.8f, 0.25f);

    public static void AddTo(Scene scene)
    {
        scene.Create(nameof(EconomyManager)).AddComponent<EconomyManager>();
        scene.Create(nameof(ToolUnlockingManager)).AddComponent<ToolUnlockingManager>();

        var hud = UiElements.Canvas(scene, "CoinCounterCanvas", CounterSortingOrder);
        var counter = UiElements.PinToTop(UiElements.Box(hud, "CoinCounter", new Vector2(0.8f, 1f), new Vector2(330f, 100f)), 18f);
        UiElements.Panel(counter, UiElements.Cream with { A = 0.92f }, cornerRadius: 50f, shadow: true);
        var coin = UiElements.Box(counter, "Coin", new Vector2(0.17f, 0.5f), new Vector2(76f, 76f));
        UiElements.Panel(coin, Gold, cornerRadius: 38f);
        coin.Tag = GameConstants.GameTags.CoinDestination;
        var label = UiElements.Label(UiElements.Box(counter, "Coins", new Vector2(0.6f, 0.5f), new Vector2(220f, 80f)), "Text", "0", 60f, UiElements.Plum);
        counter.AddComponent<EconomyUiUpdater>().coinsText = label;
        counter.AddComponent<CoinCounterVisibility>().group = counter.AddComponent<CanvasGroup>();

        var track = UiElements.Canvas(scene, "CoinTrackCanvas", CoinTrackSortingOrder);
        var layer = UiElements.Fill(track, "CoinTrack");
        layer.Tag = GameConstants.GameTags.CoinTrack;
    }
}
