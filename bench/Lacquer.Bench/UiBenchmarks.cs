/*
 * Measures the steady per-frame cost of laying out and hit-testing a fixed canvas. Setup builds
 * the tree through the small helpers Child, Graphic and Text, runs one layout and checks the
 * number of drawn elements before anything is timed. LayoutAndRaycast then repeats the layout on
 * the unchanged tree and probes it at four fixed points. Cleanup disposes the world that owns it
 * all.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Ui;

namespace Lacquer.Bench;

/// <summary>
/// One frame of UI work on a 200-element canvas (40 rows in a vertical layout, each a horizontal layout holding a
/// rounded image, a button with a label, a filled bar and a text; some rows under a mask and a canvas group): the
/// full layout pass and four pointer raycasts. Headless; goal: at most 50 µs per frame.
/// </summary>
[MemoryDiagnoser]
public class UiBenchmarks
{
    /// <summary>
    /// Also scales the expected count in Setup: 40 rows of five graphics make 200.
    /// </summary>
    public const int Rows = 40;

    private GameWorld _world = null!;
    private UiSystem _ui = null!;
    private readonly Vector2[] _probes = { new(100f, 900f), new(270f, 480f), new(500f, 40f), new(10f, 10f) };

    /// <summary>Elements that draw something (the goal's count).</summary>
    public int GraphicCount { get; private set; }

    [GlobalSetup]
    public void Setup()
    {
        _world = new GameWorld(seed: 1);
        _world.Logger.EchoToStandardError = false;
        _world.MakeCurrent();
        var root = _world.Create("Canvas");
        root.AddComponent<Canvas>();
        // Anchors from zero to one with no extra size stretch the list over the whole canvas; the
        // button labels fill their buttons the same way.
        var list = Child(root, "List", Vector2.Zero, Vector2.One, Vector2.Zero);
        var column = list.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 4f;
        column.ControlChildWidth = true;
        list.AddComponent<RectMask>();
        for (int row = 0; row < Rows; row++)
        {
            // Rows are 44 high with a spacing of 4, so 40 of them need 40 × 44 + 39 × 4 = 1916
            // units of height.
            var line = Child(list, $"Row {row}", new Vector2(0.5f), new Vector2(0.5f), new Vector2(1000f, 44f));
            var layout = line.AddComponent<HorizontalLayoutGroup>();
            layout.Spacing = 8f;
            // Rows 0, 4, 8 up to 36 get a group, ten in all, so the pass covers rows with and
            // without one.
            if (row % 4 == 0) line.AddComponent<CanvasGroup>().Alpha = 0.8f;
            Graphic(Child(line, "Icon", new Vector2(0.5f), new Vector2(0.5f), new Vector2(44f, 44f)), 12f);
            var button = Child(line, "Button", new Vector2(0.5f), new Vector2(0.5f), new Vector2(220f, 44f));
            Graphic(button, 22f);
            button.AddComponent<Button>();
            Text(Child(button, "Label", Vector2.Zero, Vector2.One, Vector2.Zero), $"Buy {row}");
            var bar = Graphic(Child(line, "Bar", new Vector2(0.5f), new Vector2(0.5f), new Vector2(300f, 20f)), 10f);
            bar.Type = ImageType.Filled;
            // The cast keeps the fraction, which integer division would drop to 0: row 0 is empty,
            // row 10 a quarter full and row 39 at 0.975.
            bar.FillAmount = row / (float)Rows;
            Text(Child(line, "Price", new Vector2(0.5f), new Vector2(0.5f), new Vector2(300f, 44f)), $"{row * 150} coins");
        }
        _ui = UiSystem.Of(_world);
        _ui.Layout();
        // Read only after Layout, since the check is on what that pass laid out.
        foreach (var canvas in _ui.Canvases) GraphicCount += canvas.DrawItems.Count;
        // Five per row are the icon, button, label, bar and price. Adding or removing a graphic in
        // the loop means changing this factor too.
        if (GraphicCount != Rows * 5) throw new InvalidOperationException($"expected {Rows * 5} graphics, laid out {GraphicCount}");
    }

    [Benchmark]
    public int LayoutAndRaycast()
    {
        _ui.Layout();
        int hits = 0;
        foreach (var probe in _probes)
            if (_ui.Raycast(probe) != null) hits++;
        // Returning the count keeps the raycast results in use, so the calls cannot be optimised
        // away.
        return hits;
    }

    [GlobalCleanup]
    public void Cleanup() => _world.Dispose();

    private GameObject Child(GameObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 size)
    {
        var go = _world.Create(name, parent.Transform);
        var rect = RectTransform.Of(go);
        rect.SetAnchors(anchorMin, anchorMax);
        rect.SizeDelta = size;
        return go;
    }

    /// <summary>
    /// Returns the image so that a caller can go on configuring it, as Setup does to turn the bar
    /// into a filled one.
    /// </summary>
    private static Image Graphic(GameObject go, float radius)
    {
        var image = go.AddComponent<Image>();
        image.Color = Color.FromBytes(240, 130, 165);
        image.CornerRadius = radius;
        return image;
    }

    private static void Text(GameObject go, string value) => go.AddComponent<Lacquer.Engine.Ui.Text>().Value = value;
}
