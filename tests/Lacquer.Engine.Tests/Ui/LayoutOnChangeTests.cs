/*
 * Guards the shortcut that lets a frame leave unchanged canvases alone. The constructor builds two
 * canvases, Main with a panel, button, label and row, and Overlay with a single badge, and runs
 * frames until they settle. One test applies a named change, runs a frame and compares a text
 * snapshot of the result with one taken after an explicit layout. The other empties the canvases'
 * item lists and sees which of them a frame fills again. A property that the layout reads but that
 * fails to mark its canvas as changed shows up as a difference between the two snapshots.
 */
using System.Globalization;
using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Ui;

namespace Lacquer.Engine.Tests.Ui;

/// <summary>
/// The frame's layout skips canvases in which nothing changed. Each row changes one thing the layout reads, on a
/// settled screen, and the frame after it must show what a full layout of every canvas shows.
/// </summary>
public sealed class LayoutOnChangeTests : IDisposable
{
    private readonly GameWorld _world = new();
    private readonly UiSystem _ui;
    private readonly RectTransform _panel, _button, _spare, _other;
    private readonly CanvasGroup _group;
    private readonly Button _press;
    private readonly Text _label;
    private readonly HorizontalLayoutGroup _row;
    private readonly Image _icon;
    private readonly Canvas _overlay;

    /// <summary>
    /// Keeps as fields the parts that Apply changes or the tests read. Main and Overlay are
    /// separate canvases so that a change in one can be told from work done in the other.
    /// </summary>
    public LayoutOnChangeTests()
    {
        _world.Logger.EchoToStandardError = false;
        _world.MakeCurrent();
        var main = _world.Create("Main");
        main.AddComponent<Canvas>();
        _panel = Element("Panel", main, new Vector2(600f, 900f));
        _group = _panel.GameObject.AddComponent<CanvasGroup>();
        _button = Element("Button", _panel.GameObject, new Vector2(300f, 120f));
        _button.GameObject.AddComponent<Image>();
        _press = _button.GameObject.AddComponent<Button>();
        var label = Element("Label", _button.GameObject, Vector2.Zero);
        // The label fills the button, so its zero size does not matter and a change to the
        // button's size reaches the text as well.
        label.Stretch();
        _label = label.GameObject.AddComponent<Text>();
        _label.Value = "Start";
        var row = Element("Row", _panel.GameObject, new Vector2(500f, 100f));
        row.AnchoredPosition = new Vector2(0f, -300f);
        _row = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        _row.Spacing = 10f;
        var icon = Element("Icon", row.GameObject, new Vector2(80f, 80f));
        _icon = icon.GameObject.AddComponent<Image>();
        // Stands between Icon and Last, so hiding it leaves the row with neighbours to arrange
        // anew.
        _spare = Element("Spare", row.GameObject, new Vector2(80f, 80f));
        _spare.GameObject.AddComponent<Image>();
        Element("Last", row.GameObject, new Vector2(80f, 80f)).GameObject.AddComponent<Image>();
        var overlayObject = _world.Create("Overlay");
        _overlay = overlayObject.AddComponent<Canvas>();
        _other = Element("Badge", overlayObject, new Vector2(100f, 100f));
        _other.GameObject.AddComponent<Image>();
        _ui = UiSystem.Of(_world);
        // Later frames must start with no change pending, or the first frame of a test would lay
        // out everything and hide a missed change.
        for (int i = 0; i < 3; i++) _world.Frame(1f / 60f);
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Each name must have a case in Apply, which throws on an unknown one, so a row added here
    /// alone fails instead of passing untested.
    /// </summary>
    public static TheoryData<string> Changes => new()
    {
        "size", "anchored position", "pivot", "anchors", "transform moved", "parent scaled", "group alpha",
        "group not interactable", "text", "font size", "pressed", "not interactable", "pressed colour", "spacing",
        "child hidden", "image disabled", "new element", "mask added", "screen resized", "other canvas moved",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_shows_in_the_next_frame_as_a_full_layout_would_show_it(string change)
    {
        // Order matters: the frame's own result has to be captured before the explicit Layout
        // call, which would repair anything the frame had missed.
        string before = Snapshot();
        Apply(change);
        _world.Frame(1f / 60f);
        string after = Snapshot();
        _ui.Layout();
        Assert.Equal(Snapshot(), after);
        // Keeps a row from passing without proof: if the change left no trace in the snapshot, the
        // comparison above would hold even for a frame that did nothing.
        Assert.NotEqual(before, after);
    }

    [Fact]
    public void A_settled_screen_is_not_laid_out_again_and_one_change_lays_out_only_its_canvas()
    {
        _world.Frame(1f / 60f);
        // The version and the emptied lists are two separate signs of a pass: a layout would move
        // the first on and refill the second.
        int placedAt = _label.LayoutVersion;
        var badge = _other.ScreenRect;
        // Moved behind the layout's back: only a pass that runs would put it back.
        var main = _ui.Canvases.First(c => c.GameObject.Name == "Main");
        main.Items.Clear();
        _world.Frame(1f / 60f);
        Assert.Empty(main.Items);

        // From here both lists are empty, so whichever is filled after the next frame belongs to a
        // canvas that was laid out.
        _overlay.Items.Clear();
        _other.SizeDelta = new Vector2(140f, 140f);
        _world.Frame(1f / 60f);
        Assert.Empty(main.Items);
        // The badge's image is the one graphic on this canvas, hence a single item.
        Assert.Single(_overlay.Items);
        Assert.NotEqual(badge, _other.ScreenRect);
        Assert.Equal(placedAt, _label.LayoutVersion);
    }

    /// <summary>
    /// Makes exactly one change and runs no frame, so the caller decides when the layout gets to
    /// see it.
    /// </summary>
    private void Apply(string change)
    {
        switch (change)
        {
            case "size": _button.SizeDelta = new Vector2(340f, 150f); break;
            case "anchored position": _button.AnchoredPosition = new Vector2(20f, 40f); break;
            case "pivot": _button.Pivot = new Vector2(0f, 1f); break;
            case "anchors": _button.SetAnchors(new Vector2(0.1f, 0.1f), new Vector2(0.9f, 0.2f)); break;
            case "transform moved": _button.Transform.LocalPosition += new Vector3(15f, -5f, 0f); break;
            case "parent scaled": _panel.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f); break;
            case "group alpha": _group.Alpha = 0.4f; break;
            case "group not interactable": _group.Interactable = false; break;
            case "text": _label.Value = "A much longer label that wraps"; break;
            case "font size": _label.FontSize = 70f; break;
            // Calls the handler directly, without a pointer or a hit test. The press is visible in
            // the snapshot through the tint of the button's image.
            case "pressed": _press.OnPointerDown(new PointerEventData()); break;
            case "not interactable": _press.Interactable = false; break;
            case "pressed colour": _press.NormalColor = new Lacquer.Engine.Maths.Color(1f, 0.5f, 0.5f); break;
            case "spacing": _row.Spacing = 40f; break;
            case "child hidden": _spare.GameObject.SetActive(false); break;
            case "image disabled": _icon.Enabled = false; break;
            case "new element": Element("Extra", _row.GameObject, new Vector2(60f, 60f)).GameObject.AddComponent<Image>(); break;
            // The mask moves nothing. It shows only in the clip rectangles, which is why the
            // snapshot records them.
            case "mask added": _row.GameObject.AddComponent<RectMask>(); break;
            case "screen resized": _world.Screen.Resize(720, 1280); break;
            case "other canvas moved": _other.AnchoredPosition = new Vector2(-120f, 200f); break;
            default: throw new ArgumentException(change);
        }
    }

    /// <summary>
    /// Creates a child object with a rect of the given size. The other rect settings keep their
    /// defaults, and callers add the graphic or control themselves.
    /// </summary>
    private RectTransform Element(string name, GameObject parent, Vector2 size)
    {
        var rect = RectTransform.Of(_world.Create(name, parent.Transform));
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>Everything the layout hands on: draw lists, places, group states, clips, text lines and tints.</summary>
    private string Snapshot()
    {
        var lines = new List<string>();
        foreach (var canvas in _ui.Canvases)
        {
            lines.Add($"canvas {canvas.GameObject.Name}: {string.Join(", ", canvas.DrawItems.Select(r => r.GameObject.Name))}");
            // Inactive elements are listed too, so a hidden child keeps its line and a stale place
            // or state on it would still be compared.
            foreach (var rect in canvas.GameObject.GetComponentsInChildren<RectTransform>(includeInactive: true))
            {
                // Line count and resolved size reveal text that was not wrapped or fitted again
                // even where its rectangle stayed the same.
                string text = rect.Graphic is Text t ? $" lines {t.Lines.Count} size {t.ResolvedFontSize}" : "";
                string tint = rect.Graphic is { } g ? $" tint {g.Tint}" : "";
                lines.Add(string.Create(CultureInfo.InvariantCulture,
                    $"{rect.GameObject.Name} {rect.ScreenRect} a {rect.Alpha} i {rect.GroupsAllowInteraction} clip {rect.ClipRect}{text}{tint}"));
            }
        }
        return string.Join("\n", lines);
    }
}
