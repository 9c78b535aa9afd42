using Lacquer.Engine.Rendering;
using Raylib_cs;
using EngineRenderTexture = Lacquer.Engine.Rendering.RenderTexture;
using EngineTexture = Lacquer.Engine.Rendering.Texture;
using EngineTexture2D = Lacquer.Engine.Rendering.Texture2D;

namespace Lacquer.Desktop.Rendering;

/// <summary>
/// GPU copies of the game's textures and render targets. A texture is uploaded when first used and again only
/// when its version changed; every load here has its unload here (when unused for a while, or on dispose).
/// On the GPU every texture keeps row 0 at the bottom, as the game wrote it.
/// </summary>
public sealed class TextureCache : IDisposable
{
    private const int EvictAfterFrames = 600;

    private sealed class TextureEntry
    {
        public Raylib_cs.Texture2D Gpu;
        public int Version;
        public int LastUsed;
    }

    private sealed class TargetEntry
    {
        public Raylib_cs.RenderTexture2D Gpu;
        public int LastUsed;
    }

    private readonly Dictionary<EngineTexture2D, TextureEntry> _textures = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<EngineRenderTexture, TargetEntry> _targets = new(ReferenceEqualityComparer.Instance);
    private readonly List<object> _stale = new();
    private Raylib_cs.Texture2D _white;
    private int _frame;

    /// <summary>Plain white 1×1, sampled by untextured materials.</summary>
    public Raylib_cs.Texture2D White
    {
        get
        {
            if (_white.Id == 0)
            {
                var image = Raylib.GenImageColor(1, 1, Raylib_cs.Color.White);
                _white = Raylib.LoadTextureFromImage(image);
                Raylib.UnloadImage(image);
            }
            return _white;
        }
    }

    /// <summary>The GPU texture to sample for a game texture (white for null), uploading changed pixels first.</summary>
    public Raylib_cs.Texture2D Get(EngineTexture? texture) => texture switch
    {
        EngineTexture2D t => Upload(t),
        EngineRenderTexture r => GetTarget(r).Texture,
        _ => White,
    };

    /// <summary>The framebuffer a camera draws into for <paramref name="target"/>.</summary>
    public Raylib_cs.RenderTexture2D GetTarget(EngineRenderTexture target)
    {
        if (!_targets.TryGetValue(target, out var entry))
        {
            entry = new TargetEntry { Gpu = Raylib.LoadRenderTexture(target.Width, target.Height) };
            ApplySampling(entry.Gpu.Texture, target);
            _targets.Add(target, entry);
        }
        entry.LastUsed = _frame;
        return entry.Gpu;
    }

    /// <summary>Rebuilds the smaller sizes of a trilinear render target from what was just drawn into it.</summary>
    public void RefreshMipmaps(EngineRenderTexture target)
    {
        if (target.Filter != Lacquer.Engine.Rendering.TextureFilter.Trilinear || !_targets.TryGetValue(target, out var entry)) return;
        int levels = entry.Gpu.Texture.Mipmaps;
        Raylib.GenTextureMipmaps(ref entry.Gpu.Texture);
        if (entry.Gpu.Texture.Mipmaps != levels) ApplySampling(entry.Gpu.Texture, target);
    }

    /// <summary>Called once per drawn frame; unloads what has not been used for a while.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % 120 != 0) return;
        _stale.Clear();
        foreach (var (key, entry) in _textures) if (_frame - entry.LastUsed > EvictAfterFrames) _stale.Add(key);
        foreach (var (key, entry) in _targets) if (_frame - entry.LastUsed > EvictAfterFrames) _stale.Add(key);
        foreach (var key in _stale)
        {
            if (key is EngineTexture2D t && _textures.Remove(t, out var texture)) Raylib.UnloadTexture(texture.Gpu);
            else if (key is EngineRenderTexture r && _targets.Remove(r, out var target)) Raylib.UnloadRenderTexture(target.Gpu);
        }
    }

    public void Dispose()
    {
        foreach (var entry in _textures.Values) Raylib.UnloadTexture(entry.Gpu);
        foreach (var entry in _targets.Values) Raylib.UnloadRenderTexture(entry.Gpu);
        _textures.Clear();
        _targets.Clear();
        if (_white.Id != 0) Raylib.UnloadTexture(_white);
        _white = default;
    }

    private Raylib_cs.Texture2D Upload(EngineTexture2D texture)
    {
        if (!_textures.TryGetValue(texture, out var entry))
        {
            var image = Raylib.GenImageColor(texture.Width, texture.Height, Raylib_cs.Color.White);
            entry = new TextureEntry { Gpu = Raylib.LoadTextureFromImage(image), Version = texture.Version - 1 };
            Raylib.UnloadImage(image);
            _textures.Add(texture, entry);
        }
        if (entry.Version != texture.Version)
        {
            Raylib.UpdateTexture(entry.Gpu, texture.Pixels);
            if (texture.Filter == Lacquer.Engine.Rendering.TextureFilter.Trilinear) Raylib.GenTextureMipmaps(ref entry.Gpu);
            ApplySampling(entry.Gpu, texture);
            entry.Version = texture.Version;
            Uploads++;
        }
        entry.LastUsed = _frame;
        return entry.Gpu;
    }

    /// <summary>Texture uploads so far (tests check that unchanged textures are not sent again).</summary>
    public int Uploads { get; private set; }

    private static void ApplySampling(Raylib_cs.Texture2D gpu, EngineTexture texture)
    {
        Raylib.SetTextureFilter(gpu, texture.Filter switch
        {
            Lacquer.Engine.Rendering.TextureFilter.Point => Raylib_cs.TextureFilter.Point,
            // Without mip levels (a driver that made none) trilinear sampling would read black: fall back to bilinear.
            Lacquer.Engine.Rendering.TextureFilter.Trilinear when gpu.Mipmaps > 1 => Raylib_cs.TextureFilter.Trilinear,
            _ => Raylib_cs.TextureFilter.Bilinear,
        });
        Raylib.SetTextureWrap(gpu, texture.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
    }
}
