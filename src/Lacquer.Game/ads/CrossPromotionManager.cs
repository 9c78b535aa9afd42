using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Ui;
using Lacquer.Game.Core;
using Lacquer.Game.Scenes;
using Lacquer.Game.Ui.Settings;

namespace Lacquer.Game.Ads;

/// <summary>
/// The cross-promotion tile that menu screens show: a medium rectangle 5 % from the left and 28 % from the top of
/// the screen, 30 % wide and 30 % high. Drawn by the game on its own canvas; it lives for the whole run.
/// </summary>
public sealed class CrossPromotionManager : PersistentSingleton<CrossPromotionManager>
{
    public const int SortingOrder = 150;
    public static readonly Vector2 TileMin = new(0.05f, 1f - 0.28f - 0.3f);
    public static readonly Vector2 TileMax = new(0.35f, 1f - 0.28f);

    private static readonly Color Lilac = new(0.84f, 0.78f, 0.95f);

    private GameObject? _canvas;

    public GameObject? Tile { get; private set; }

    protected override void Awake()
    {
        _canvas = UiElements.Canvas(GameObject.Scene!, "CrossPromotionCanvas", SortingOrder);
        Tile = UiElements.Fill(_canvas, "CrossPromoTile");
        RectTransform.Of(Tile).SetAnchors(TileMin, TileMax);
        UiElements.Panel(Tile, Lilac, cornerRadius: 40f, shadow: true);
        LocalizedWidgets.Label(UiElements.Box(Tile, "Title", new Vector2(0.5f, 0.7f), new Vector2(280f, 90f)), "Text", "PROMO_TITLE", 44f, UiElements.Plum);
        LocalizedWidgets.Label(UiElements.Box(Tile, "Body", new Vector2(0.5f, 0.35f), new Vector2(280f, 120f)), "Text", "PROMO_BODY", 34f, UiElements.Plum);
        Tile.SetActive(false);
    }

    protected override void OnDestroy() => World.Destroy(_canvas);

    public void ShowCrossPromo()
    {
        Tile?.SetActive(true);
        Log.Info("CROSS PROMO");
    }

    public void HideCrossPromo() => Tile?.SetActive(false);
}
