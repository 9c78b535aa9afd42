using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using Lacquer.Engine.Maths;

namespace Lacquer.Engine.Painting;

public enum TexelChannel { Red, Green, Blue, Alpha }

/// <summary>
/// Counts, per channel, the covered texels whose value reaches the channel's threshold, over one or more paintable
/// textures. Counts follow every stamp texel by texel, never by re-scanning; a texture written behind the painter's
/// back is recounted once, when next read. <see cref="CoveredCount"/> is the number of texels that can be painted at
/// all, so <c>CountOf(channel) / CoveredCount</c> is the painted share. Game thread only.
/// </summary>
public sealed class TexelCounter
{
    private readonly List<Watched> _watched = new();
    private readonly int[] _totals = new int[4];
    private int _covered;

    /// <param name="thresholds">Per channel, the value (0–255) a texel must reach to count.</param>
    public TexelCounter(Color32 thresholds) => Thresholds = thresholds;

    /// <summary>Counts at 128 in every channel (half way).</summary>
    public TexelCounter() : this(new Color32(128, 128, 128, 128)) { }

    public Color32 Thresholds { get; }

    /// <summary>Texels the watched meshes cover (inside their masks): the count of a fully painted set.</summary>
    public int CoveredCount => _covered;

    public int CountOf(TexelChannel channel)
    {
        for (int s = 0; s < _watched.Count; s++)
            if (_watched[s].Texture is { InSync: false }) Resync(s);
        return _totals[(int)channel];
    }

    /// <summary><see cref="CountOf"/> ÷ <see cref="CoveredCount"/>, 0–1; 0 when nothing is covered.</summary>
    public float FractionOf(TexelChannel channel) => _covered == 0 ? 0f : CountOf(channel) / (float)_covered;

    /// <summary>Starts counting <paramref name="texture"/> (only inside <paramref name="mask"/> when given); counts it in full now.</summary>
    /// <exception cref="ArgumentException">The mask has another size than the texture.</exception>
    public void Watch(PaintableTexture texture, TexelMask? mask = null)
    {
        ArgumentNullException.ThrowIfNull(texture);
        mask?.CheckSize(texture.Width, texture.Height);
        for (int s = 0; s < _watched.Count; s++)
            if (_watched[s].Texture == texture) throw new ArgumentException("This texture is already counted.", nameof(texture));
        _watched.Add(new Watched(texture, mask));
        int slot = _watched.Count - 1;
        texture.Link(this, slot);
        RecountSlot(slot);
    }

    /// <summary>Stops counting <paramref name="texture"/>; its texels leave every count.</summary>
    public void Unwatch(PaintableTexture texture)
    {
        for (int s = 0; s < _watched.Count; s++)
        {
            var watched = _watched[s];
            if (watched.Texture != texture) continue;
            for (int c = 0; c < 4; c++) _totals[c] -= watched.Counts[c];
            _covered -= watched.Covered;
            texture.Unlink(this, s);
            // The slot stays, empty, so the other textures keep their slot numbers.
            _watched[s] = new Watched(null, null);
        }
    }

    /// <summary>Counts every watched texture from scratch (what the incremental counts always equal).</summary>
    public void Recount()
    {
        for (int s = 0; s < _watched.Count; s++) RecountSlot(s);
    }

    internal void RecountSlot(int slot)
    {
        var watched = _watched[slot];
        if (watched.Texture == null) return;
        for (int c = 0; c < 4; c++) _totals[c] -= watched.Counts[c];
        _covered -= watched.Covered;
        Array.Clear(watched.Counts);

        var pixels = watched.Texture.Texture.Pixels;
        var texels = watched.Texture.SurfaceMap.Texels;
        var mask = watched.Mask;
        var t = Thresholds;
        int covered = 0, r = 0, g = 0, b = 0, a = 0;
        foreach (int texel in texels)
        {
            if (mask != null && !mask.Allows(texel)) continue;
            covered++;
            var p = pixels[texel];
            if (p.R >= t.R) r++;
            if (p.G >= t.G) g++;
            if (p.B >= t.B) b++;
            if (p.A >= t.A) a++;
        }
        watched.Counts[0] = r;
        watched.Counts[1] = g;
        watched.Counts[2] = b;
        watched.Counts[3] = a;
        watched.Covered = covered;
        for (int c = 0; c < 4; c++) _totals[c] += watched.Counts[c];
        _covered += covered;
        watched.SeenVersion = watched.Texture.Texture.Version;
    }

    /// <summary>Recounts a texture written behind the painter's back, unless already done since that write.</summary>
    internal void Resync(int slot)
    {
        var watched = _watched[slot];
        if (watched.Texture != null && watched.SeenVersion != watched.Texture.Texture.Version) RecountSlot(slot);
    }

    /// <summary>
    /// Texels of a watched texture changed, texel index <c>texels[i]</c> from <c>before[i]</c> to <c>after[i]</c>.
    /// </summary>
    internal void Apply(int slot, ReadOnlySpan<int> texels, ReadOnlySpan<Color32> before, ReadOnlySpan<Color32> after)
    {
        var watched = _watched[slot];
        var mask = watched.Mask;
        var t = Thresholds;
        int r = 0, g = 0, b = 0, a = 0, i = 0;
        if (mask == null)
        {
            // Four texels at a time: each byte lane gains 1 where the texel now reaches its channel's threshold and
            // loses 1 where it did before; lane c, c + 4, … belong to channel c.
            var thresholds = Vector128.Create(Unsafe.BitCast<Color32, uint>(t)).AsByte();
            var wasBytes = MemoryMarshal.AsBytes(before);
            var nowBytes = MemoryMarshal.AsBytes(after);
            for (; i + 4 <= texels.Length;)
            {
                // Lanes are bytes, so at most 127 steps are summed before they are read out.
                var lanes = Vector128<sbyte>.Zero;
                for (int steps = 0; steps < 127 && i + 4 <= texels.Length; steps++, i += 4)
                {
                    var was = Vector128.GreaterThanOrEqual(Vector128.Create(wasBytes.Slice(4 * i, 16)), thresholds).AsSByte();
                    var now = Vector128.GreaterThanOrEqual(Vector128.Create(nowBytes.Slice(4 * i, 16)), thresholds).AsSByte();
                    lanes += was - now;
                }
                for (int lane = 0; lane < 16; lane += 4)
                {
                    r += lanes[lane];
                    g += lanes[lane + 1];
                    b += lanes[lane + 2];
                    a += lanes[lane + 3];
                }
            }
        }
        for (; i < texels.Length; i++)
        {
            if (mask != null && !mask.Allows(texels[i])) continue;
            Color32 was = before[i], now = after[i];
            r += Reached(now.R, t.R) - Reached(was.R, t.R);
            g += Reached(now.G, t.G) - Reached(was.G, t.G);
            b += Reached(now.B, t.B) - Reached(was.B, t.B);
            a += Reached(now.A, t.A) - Reached(was.A, t.A);
        }
        var counts = watched.Counts;
        counts[0] += r;
        counts[1] += g;
        counts[2] += b;
        counts[3] += a;
        _totals[0] += r;
        _totals[1] += g;
        _totals[2] += b;
        _totals[3] += a;
    }

    private static int Reached(byte value, byte threshold) => value >= threshold ? 1 : 0;

    private sealed class Watched(PaintableTexture? texture, TexelMask? mask)
    {
        public PaintableTexture? Texture { get; } = texture;
        public TexelMask? Mask { get; } = mask;
        public int[] Counts { get; } = new int[4];
        public int Covered { get; set; }
        public int SeenVersion { get; set; }
    }
}
