/*
 * Moves a point along a closed curve and blends three brush dabs a frame into the pixels of
 * Texture, with position and colour both derived from _t. The step is per frame, not per second,
 * so the brush's speed follows the frame rate. Nothing is painted while Texture is null.
 */
using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Rendering;

namespace Lacquer.Desktop.Demo;

/// <summary>Paints a soft round brush along a looping path into a texture, a few dabs a frame.</summary>
public sealed class DemoPainter : Component
{
    private const int Radius = 7;
    private float _t;

    public Texture2D? Texture { get; set; }

    /// <summary>Dabs painted so far.</summary>
    public int Dabs { get; private set; }

    protected override void Update()
    {
        if (Texture == null) return;
        var pixels = Texture.GetWritablePixels();
        for (int step = 0; step < 3; step++)
        {
            _t += 0.012f;
            var at = new Vector2(0.5f + 0.36f * MathF.Sin(_t * 2f), 0.5f + 0.34f * MathF.Sin(_t * 3f + 0.6f));
            var color = ColorAt(_t);
            Dab(pixels, (int)(at.X * Texture.Width), (int)(at.Y * Texture.Height), color);
            Dabs++;
        }
    }

    private static Color32 ColorAt(float t)
    {
        // The three colours repeat every 4 units of t, about 333 dabs; at t = 2 the phase is 0.5,
        // which picks the second.
        float phase = t * 0.25f % 1f;
        return phase < 0.33f ? new Color32(236, 88, 140) : phase < 0.66f ? new Color32(120, 200, 176) : new Color32(160, 130, 230);
    }

    private void Dab(Span<Color32> pixels, int cx, int cy, Color32 color)
    {
        int w = Texture!.Width, h = Texture.Height;
        for (int y = Math.Max(0, cy - Radius); y <= Math.Min(h - 1, cy + Radius); y++)
            for (int x = Math.Max(0, cx - Radius); x <= Math.Min(w - 1, cx + Radius); x++)
            {
                float d = MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) / Radius;
                if (d > 1f) continue;
                // Full strength at the centre and none at the rim: 3.5 pixels out, d is 0.5 and k
                // is 0.75.
                float k = 1f - d * d;
                ref var p = ref pixels[y * w + x];
                p = new Color32(Mix(p.R, color.R, k), Mix(p.G, color.G, k), Mix(p.B, color.B, k), 255);
            }
    }

    /// <summary>
    /// With k from 0 to 1 the result lies between a and b, so the cast cannot overflow.
    /// </summary>
    private static byte Mix(byte a, byte b, float k) => (byte)(a + (b - a) * k);
}
