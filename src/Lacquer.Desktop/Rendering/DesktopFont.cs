using System.Numerics;
using Lacquer.Engine.Diagnostics;
using Lacquer.Engine.Ui;
using Raylib_cs;

namespace Lacquer.Desktop.Rendering;

/// <summary>
/// The game's TrueType face rasterised once into an atlas, with its glyph sizes copied to managed arrays so that
/// measuring and laying out text never crosses into native code. Falls back to the library's built-in font (one
/// log line) when the file is missing or unreadable.
/// </summary>
public sealed unsafe class DesktopFont : IFontMetrics, IDisposable
{
    public const string DefaultFileName = "Quicksand-Bold.ttf";
    private const int AtlasSize = 96;

    /// <summary>One glyph: where it sits in the atlas (pixels, y down) and how it is placed on a line at the atlas size.</summary>
    internal readonly record struct Glyph(Vector2 AtlasMin, Vector2 AtlasMax, Vector2 Offset, float Advance);

    private readonly Font _font;
    private readonly bool _owned;
    private readonly Glyph[] _glyphs;
    private readonly Dictionary<int, int> _indexOf = new();
    private readonly int _fallbackIndex;

    private DesktopFont(Font font, bool owned)
    {
        _font = font;
        _owned = owned;
        BaseSize = Math.Max(1, font.BaseSize);
        _glyphs = new Glyph[font.GlyphCount];
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var info = font.Glyphs[i];
            var rec = font.Recs[i];
            float advance = info.AdvanceX != 0 ? info.AdvanceX : rec.Width;
            _glyphs[i] = new Glyph(new Vector2(rec.X, rec.Y), new Vector2(rec.X + rec.Width, rec.Y + rec.Height), new Vector2(info.OffsetX, info.OffsetY), advance);
            _indexOf.TryAdd(info.Value, i);
        }
        _fallbackIndex = _indexOf.TryGetValue('?', out int q) ? q : 0;
        AtlasWidth = font.Texture.Width;
        AtlasHeight = font.Texture.Height;
    }

    /// <summary>Pixel height the atlas was rasterised at.</summary>
    public int BaseSize { get; }

    /// <summary>True when the TrueType face loaded (false: the built-in fallback).</summary>
    public bool IsTrueType => _owned;

    internal uint TextureId => _font.Texture.Id;
    internal int AtlasWidth { get; }
    internal int AtlasHeight { get; }

    /// <summary>
    /// Loads <paramref name="path"/> (Latin-1 and a few typographic signs) once a window exists; on failure logs one
    /// line and uses the built-in font.
    /// </summary>
    public static DesktopFont Load(string path)
    {
        if (File.Exists(path))
        {
            var codepoints = Codepoints();
            var font = Raylib.LoadFontEx(path, AtlasSize, codepoints, codepoints.Length);
            if (Raylib.IsFontValid(font) && font.GlyphCount > 0 && font.Texture.Id != Rlgl.GetTextureIdDefault())
            {
                Raylib.GenTextureMipmaps(ref font.Texture);
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
                return new DesktopFont(font, owned: true);
            }
            if (Raylib.IsFontValid(font)) Raylib.UnloadFont(font);
        }
        Log.Warning($"font {path} could not be loaded: using the built-in font");
        return new DesktopFont(Raylib.GetFontDefault(), owned: false);
    }

    internal ref readonly Glyph GlyphOf(char c) => ref _glyphs[IndexOf(c)];

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize)
    {
        float width = 0f;
        foreach (char c in text) width += _glyphs[IndexOf(c)].Advance;
        return width * fontSize / BaseSize;
    }

    public float LineHeight(float fontSize) => fontSize * 1.2f;

    public void Dispose()
    {
        if (_owned) Raylib.UnloadFont(_font);
    }

    private int IndexOf(char c) => _indexOf.TryGetValue(c, out int i) ? i : _fallbackIndex;

    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2192, 0x2605, 0x2713 });
        return list.ToArray();
    }
}
