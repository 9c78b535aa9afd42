using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Ui;
using Lacquer.Game.Core;
using Lacquer.Game.Economy;
using Lacquer.Game.Scenes;
using Lacquer.Game.Ui.Settings;

namespace Lacquer.Game.Ads;

/// <summary>
/// The cross-promotion tile that menu screens show: a medium rectangle 5 % from the left and 28 % from the top of
/// the screen, 30 % wide and 30 % high, with one of the game's own house cards, the next one each time it shows.
/// Drawn by the game on its own canvas; it lives for the whole run.
/// </summary>
public sealed class CrossPromotionManager : PersistentSingleton<CrossPromotionManager>
{
    public const int SortingOrder = 150;
    public static readonly Vector2 TileMin = new(0.05f, 1f - 0.28f - 0.3f);
    public static readonly Vector2 TileMax = new(0.35f, 1f - 0.28f);

    private static readonly Color Lilac = new(0.84f, 0.78f, 0.95f);

    private GameObject? _canvas;
    private Text? _title;
    private Image? _picture;
    private int _shows;

    public GameObject? Tile { get; private set; }

    /// <summary>The house card on the tile now.</summary>
    public HouseAdvertCreative? Shown { get; private set; }

    protected override void Awake()
    {
        _canvas = UiElements.Canvas(GameObject.Scene!, "CrossPromotionCanvas", SortingOrder);
        Tile = UiElements.Fill(_canvas, "CrossPromoTile");
        RectTransform.Of(Tile).SetAnchors(TileMin, TileMax);
        UiElements.Panel(Tile, Lilac, cornerRadius: 40f, shadow: true).RaycastTarget = false;
        LocalizedWidgets.Label(UiElements.Box(Tile, "Header", new Vector2(0.5f, 0.9f), new Vector2(280f, 60f)), "Text", "AD_PRESENTS", 30f, UiElements.Plum);
        var picture = UiElements.Box(Tile, "Picture", new Vector2(0.5f, 0.55f), new Vector2(150f, 150f));
        UiElements.Panel(picture, UiElements.Cream, cornerRadius: 75f).RaycastTarget = false;
        _picture = UiElements.Box(picture, "Tool", new Vector2(0.5f, 0.5f), new Vector2(115f, 115f)).AddComponent<Image>();
        _picture.RaycastTarget = false;
        _title = UiElements.Label(UiElements.Box(Tile, "Title", new Vector2(0.5f, 0.18f), new Vector2(290f, 90f)), "Text", "", 38f, UiElements.Plum);
        Tile.SetActive(false);
    }

    protected override void OnDestroy() => World.Destroy(_canvas);

    public void ShowCrossPromo()
    {
        if (Tile == null || Tile.ActiveSelf) return;
        Shown = HouseAdvertCreative.Pick(_shows++);
        if (_title != null) _title.Value = GameTexts.Text(Shown.TitleKey);
        if (_picture != null) _picture.Sprite = ToolThumbnails.For(Shown.PictureTool);
        Tile.SetActive(true);
        Log.Info("CROSS PROMO");
    }

    public void HideCrossPromo() => Tile?.SetActive(false);
}
