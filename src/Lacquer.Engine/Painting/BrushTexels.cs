using Lacquer.Engine.Maths;
using Lacquer.Engine.Rendering;

namespace Lacquer.Engine.Painting;

/// <summary>
/// A textured brush's lookup for one target size: the brush texture's texels tinted, and which of them each target
/// column and row takes (nearest, at the same UV). Worked out again only when the texture, its pixels, its wrapping,
/// the tint or the target size change, so a stamp reads one texel per painted texel.
/// </summary>
internal sealed class BrushTexels
{
    private Texture2D? _texture;
    private int _version, _targetWidth, _targetHeight;
    private bool _repeat;
    private Color32 _tint;
    private Color32[] _tinted = Array.Empty<Color32>();
    private int[] _columns = Array.Empty<int>();
    private int[] _rowStarts = Array.Empty<int>();

    public ReadOnlySpan<Color32> Tinted => _tinted;
    public ReadOnlySpan<int> Columns => _columns;
    public ReadOnlySpan<int> RowStarts => _rowStarts;

    public void Refresh(Texture2D texture, Color32 tint, int targetWidth, int targetHeight)
    {
        if (ReferenceEquals(texture, _texture) && texture.Version == _version && texture.Repeat == _repeat &&
            tint == _tint && targetWidth == _targetWidth && targetHeight == _targetHeight) return;
        (_texture, _version, _repeat, _tint, _targetWidth, _targetHeight) = (texture, texture.Version, texture.Repeat, tint, targetWidth, targetHeight);
        int width = texture.Width, height = texture.Height;
        var pixels = texture.Pixels;
        if (_tinted.Length != pixels.Length) _tinted = new Color32[pixels.Length];
        for (int i = 0; i < pixels.Length; i++)
        {
            var p = pixels[i];
            _tinted[i] = new Color32(Tint(p.R, tint.R), Tint(p.G, tint.G), Tint(p.B, tint.B), Tint(p.A, tint.A));
        }
        if (_columns.Length != targetWidth) _columns = new int[targetWidth];
        for (int x = 0; x < targetWidth; x++) _columns[x] = Math.Clamp(Wrap((x + 0.5f) / targetWidth, width, _repeat), 0, width - 1);
        if (_rowStarts.Length != targetHeight) _rowStarts = new int[targetHeight];
        for (int y = 0; y < targetHeight; y++) _rowStarts[y] = Math.Clamp(Wrap((y + 0.5f) / targetHeight, height, _repeat), 0, height - 1) * width;
    }

    private static int Wrap(float coordinate, int size, bool repeat)
    {
        int texel = (int)MathF.Floor(coordinate * size);
        return repeat ? ((texel % size) + size) % size : texel;
    }

    private static byte Tint(byte sample, byte tint) => (byte)((sample * tint + 127) / 255);
}
