/*
 * Builds the demo's canvas and card once, then animates them every frame. Build creates the
 * element tree through Element, Fill and Label, and keeps in the panel the parts that change
 * later. Update drives the fills and the ribbon from the elapsed time, and has PlaceCard re-anchor
 * the card when the window's shape changes. A tap reaches OnTapped through the OnClick handler
 * that Build attaches last.
 */
using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Rendering;
using Lacquer.Engine.Ui;

namespace Lacquer.Desktop.Demo;

/// <summary>
/// The demo's UI: a rounded panel with a drop shadow, a title, a horizontal and a radial fill that run, a ribbon of
/// text clipped by a mask, the mirror camera's picture, and a button that changes colour and label when tapped.
/// </summary>
public sealed class DemoPanel : Component
{
    public const string Title = "Lacquer renderer demo";
    public const string ButtonIdle = "Tap me";

    public static readonly Color ButtonIdleColor = Color.FromBytes(240, 130, 165);
    public static readonly Color ButtonTappedColor = Color.FromBytes(110, 200, 170);

    private Image? _bar, _dial;
    private RectTransform? _ribbon, _card;
    /// <summary>
    /// Null until the card is first placed, so the first PlaceCard call gets past its comparison
    /// whichever shape the window has.
    /// </summary>
    private bool? _wide;

    public Button? Button { get; private set; }
    public Image? ButtonImage { get; private set; }
    public Text? ButtonLabel { get; private set; }
    public Text? TitleText { get; private set; }
    public int Taps { get; private set; }

    internal static DemoPanel Build(Scene scene, RenderTexture mirror)
    {
        var root = scene.Create("Demo Canvas");
        var canvas = root.AddComponent<Canvas>();
        canvas.MatchWidthOrHeight = 0.5f;
        var panel = root.AddComponent<DemoPanel>();

        var card = Element(scene, "Panel", root, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(980f, 640f));
        Fill(card, Color.FromBytes(255, 250, 246, 240), 48f);
        card.AddComponent<DropShadow>();
        panel._card = RectTransform.Of(card);

        var title = Element(scene, "Title", card, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -24f), new Vector2(920f, 96f));
        panel.TitleText = Label(title, Title, 64f, Color.FromBytes(96, 52, 86));

        var track = Element(scene, "Bar", card, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -140f), new Vector2(860f, 56f));
        Fill(track, Color.FromBytes(250, 222, 230), 28f);
        // Anchors from zero to one with no extra size stretch the fill over the whole track.
        var bar = Element(scene, "Bar Fill", track, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        panel._bar = Fill(bar, Color.FromBytes(236, 88, 140), 28f);
        panel._bar.Type = ImageType.Filled;

        var mask = Element(scene, "Ribbon Mask", card, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(-110f, -222f), new Vector2(640f, 64f));
        Fill(mask, Color.FromBytes(232, 246, 240), 16f);
        mask.AddComponent<RectMask>();
        // Anchored and pivoted at the mask's left edge, so at position 0 the two left edges meet.
        var ribbon = Element(scene, "Ribbon", mask, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(1500f, 64f));
        Label(ribbon, "masks clip this ribbon of text as it slides by  *  polish  *  files  *  glitter", 40f, Color.FromBytes(70, 120, 104)).Wrap = false;
        panel._ribbon = RectTransform.Of(ribbon);

        var dial = Element(scene, "Dial", card, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(-330f, -310f), new Vector2(150f, 150f));
        panel._dial = Fill(dial, Color.FromBytes(150, 220, 196), 0f);
        panel._dial.Type = ImageType.Filled;
        panel._dial.FillMethod = FillMethod.Radial360;

        var picture = Element(scene, "Mirror", card, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(330f, -222f), new Vector2(200f, 200f));
        Fill(picture, Color.White, 24f).Sprite = new Sprite("Mirror", new Vector2(mirror.Width, mirror.Height)) { Texture = mirror };

        var badge = Element(scene, "Badge", card, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(20f, -320f), new Vector2(300f, 110f));
        var frame = Fill(badge, Color.White, 0f);
        frame.Type = ImageType.Sliced;
        frame.Sprite = FrameSprite();
        Label(Element(scene, "Badge Label", badge, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero), "nine-slice", 40f, Color.FromBytes(110, 80, 160));

        var button = Element(scene, "Button", card, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 44f), new Vector2(520f, 140f));
        // The radius of 70 is half the height of 140, which rounds the ends into half circles.
        panel.ButtonImage = Fill(button, ButtonIdleColor, 70f);
        button.AddComponent<DropShadow>();
        panel.Button = button.AddComponent<Button>();
        var label = Element(scene, "Label", button, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        panel.ButtonLabel = Label(label, ButtonIdle, 60f, Color.White);
        // Attached after ButtonImage and ButtonLabel are set, because OnTapped uses both without a
        // null check.
        panel.Button.OnClick += panel.OnTapped;
        return panel;
    }

    protected override void Update()
    {
        PlaceCard();
        float t = (float)Time.Elapsed;
        // Swings between 0 and 1, one full cycle taking about 4.8 seconds.
        if (_bar != null) _bar.FillAmount = 0.5f + 0.5f * MathF.Sin(t * 1.3f);
        // Climbs from 0 towards 1 in 2.5 seconds, then starts again.
        if (_dial != null) _dial.FillAmount = t * 0.4f % 1f;
        // 860 is the ribbon's width of 1500 less the mask's 640, so a pass ends where the right
        // edges meet, after about 9.6 seconds, and the ribbon jumps back. A change to either width
        // must be carried over here.
        if (_ribbon != null) _ribbon.AnchoredPosition = new Vector2(-(t * 90f % 860f), 0f);
    }

    /// <summary>Along the bottom of a portrait window; beside the room, on the right, in a wide one.</summary>
    private void PlaceCard()
    {
        bool wide = World.Screen.Width > World.Screen.Height;
        // Leaves the card alone until the shape flips, so resizing within one shape costs nothing.
        // A square window counts as portrait.
        if (_card == null || wide == _wide) return;
        _wide = wide;
        var anchor = wide ? new Vector2(1f, 0.5f) : new Vector2(0.5f, 0f);
        _card.SetAnchors(anchor, anchor);
        // With the pivot on the anchor, the offset below is a plain gap of 40 units from the
        // window's right or bottom edge.
        _card.Pivot = anchor;
        _card.AnchoredPosition = wide ? new Vector2(-40f, 0f) : new Vector2(0f, 40f);
    }

    private void OnTapped()
    {
        Taps++;
        ButtonLabel!.Value = $"Tapped {Taps}";
        ButtonImage!.Color = ButtonTappedColor;
    }

    /// <summary>A 48-pixel frame with 14-pixel rounded borders, drawn once into a texture for nine-slicing.</summary>
    private static Sprite FrameSprite()
    {
        const int size = 48, border = 14;
        var texture = new Texture2D(size, size) { Name = "Frame" };
        var pixels = texture.GetWritablePixels();
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // Distance outside the rounded inner square: 0 inside, growing across the border.
                float dx = MathF.Max(0f, MathF.Abs(x + 0.5f - size * 0.5f) - (size * 0.5f - border));
                float dy = MathF.Max(0f, MathF.Abs(y + 0.5f - size * 0.5f) - (size * 0.5f - border));
                float d = MathF.Sqrt(dx * dx + dy * dy);
                // The inner square reaches 10 pixels from the centre (24 - 14). Halfway along the
                // left side d is 13.5 at x = 0, 9.5 at x = 4 and 8.5 at x = 5, so the outline is
                // five pixels wide. In the corner pixel both distances are 13.5 and d is about
                // 19.1, past the border and therefore transparent.
                pixels[y * size + x] = d > border ? new Color32(0, 0, 0, 0) : d > border - 5 ? new Color32(170, 140, 225) : new Color32(240, 234, 252);
            }
        // The slice border equals the corner radius, so the rounded parts stay inside the corner
        // slices and are not stretched.
        return new Sprite("Frame", new Vector2(size, size)) { Texture = texture, Border = new Vector4(border) };
    }

    private static GameObject Element(Scene scene, string name, GameObject parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size)
    {
        var go = scene.Create(name, parent.Transform);
        var rect = RectTransform.Of(go);
        rect.SetAnchors(anchorMin, anchorMax);
        // On an axis where the anchors coincide the pivot takes the anchor's value, so position is
        // measured from that edge: the title, anchored at the top with -24, hangs 24 units below
        // the card's top. A stretched axis pivots at its middle.
        rect.Pivot = new Vector2(anchorMin.X == anchorMax.X ? anchorMin.X : 0.5f, anchorMin.Y == anchorMax.Y ? anchorMin.Y : 0.5f);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return go;
    }

    private static Image Fill(GameObject go, Color color, float radius)
    {
        var image = go.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        return image;
    }

    private static Text Label(GameObject go, string value, float size, Color color)
    {
        var text = go.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        return text;
    }
}
