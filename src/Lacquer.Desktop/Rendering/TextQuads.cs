using System.Numerics;
using System.Runtime.CompilerServices;
using Lacquer.Engine.Ui;

namespace Lacquer.Desktop.Rendering;

/// <summary>
/// The glyph rectangles of each text in its element's own space, worked out again only when the text's layout,
/// rectangle or alignment changed; drawing a steady text is then a walk over cached quads.
/// </summary>
internal sealed class TextQuads
{
    /// <summary>One glyph: corners in the element's space (y up) and atlas coordinates (v down).</summary>
    public readonly record struct Quad(Vector2 Min, Vector2 Max, Vector2 UvMin, Vector2 UvMax);

    private sealed class Entry
    {
        public Quad[] Quads = Array.Empty<Quad>();
        public int Count;
        public int LayoutVersion = -1;
        public UiRect Rect;
        public UiAlignment Alignment;
    }

    private readonly ConditionalWeakTable<Text, Entry> _entries = new();
    private readonly DesktopFont _font;

    public TextQuads(DesktopFont font) => _font = font;

    /// <summary>Times a text's quads were rebuilt (tests check steady texts are not).</summary>
    public int Rebuilds { get; private set; }

    public ReadOnlySpan<Quad> Get(Text text)
    {
        var entry = _entries.GetOrCreateValue(text);
        var rect = text.RectTransform.Rect;
        if (entry.LayoutVersion != text.LayoutVersion || entry.Rect != rect || entry.Alignment != text.Alignment)
        {
            Build(text, entry);
            entry.LayoutVersion = text.LayoutVersion;
            entry.Rect = rect;
            entry.Alignment = text.Alignment;
            Rebuilds++;
        }
        return entry.Quads.AsSpan(0, entry.Count);
    }

    private void Build(Text text, Entry entry)
    {
        entry.Count = 0;
        string value = text.Value ?? "";
        var lines = text.Lines;
        float scale = text.ResolvedFontSize / _font.BaseSize;
        // The glyphs' box is one font size tall; centre it in the taller line.
        float topGap = (text.LineHeight - text.ResolvedFontSize) * 0.5f;
        var atlas = new Vector2(_font.AtlasWidth, _font.AtlasHeight);
        for (int l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            var origin = text.GetLineOrigin(l);
            float x = origin.X;
            float top = origin.Y - topGap;
            for (int i = line.Start; i < line.Start + line.Length && i < value.Length; i++)
            {
                ref readonly var glyph = ref _font.GlyphOf(value[i]);
                var size = glyph.AtlasMax - glyph.AtlasMin;
                if (size.X > 0f && size.Y > 0f && value[i] != ' ')
                {
                    float left = x + glyph.Offset.X * scale;
                    float glyphTop = top - glyph.Offset.Y * scale;
                    var quad = new Quad(new Vector2(left, glyphTop - size.Y * scale), new Vector2(left + size.X * scale, glyphTop),
                        glyph.AtlasMin / atlas, glyph.AtlasMax / atlas);
                    if (entry.Count == entry.Quads.Length) Array.Resize(ref entry.Quads, Math.Max(16, entry.Count * 2));
                    entry.Quads[entry.Count++] = quad;
                }
                x += glyph.Advance * scale;
            }
        }
    }
}
