using System.Numerics;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Ui;
using Lacquer.Game.Economy;

namespace Lacquer.Game.Ui.Reward;

/// <summary>The reward screen's generated pictures: mood faces, the shine rays and the video icon, made once and shared.</summary>
internal static class RewardPictures
{
    private const int FaceSize = 128;
    private const int RaysSize = 256;
    private const int RayCount = 14;

    private static readonly Color[] MoodTones =
    {
        new(0.93f, 0.42f, 0.42f), new(0.97f, 0.62f, 0.45f), new(0.98f, 0.83f, 0.42f), new(0.72f, 0.88f, 0.5f), new(0.5f, 0.85f, 0.62f),
    };

    private static readonly Dictionary<int, Sprite> _faces = new();
    private static Sprite? _rays;
    private static Sprite? _video;

    /// <summary>A face for mood 1 (angry) to 5 (delighted); other values give the neutral 3.</summary>
    public static Sprite Face(int mood)
    {
        if (mood < 1 || mood > 5) mood = 3;
        lock (_faces)
        {
            if (_faces.TryGetValue(mood, out var face)) return face;
            var tone = MoodTones[mood - 1];
            // Mouth curvature from a frown (-1) to a wide smile (+1).
            float smile = (mood - 3) / 2f;
            face = SoftShapes.Draw("Mood_" + mood, FaceSize, (p, px) => ShadeFace(p, px, tone, smile));
            _faces[mood] = face;
            return face;
        }
    }

    public static Sprite Rays()
    {
        lock (_faces) return _rays ??= SoftShapes.Draw("ShineRays", RaysSize, ShadeRays);
    }

    public static Sprite VideoIcon()
    {
        lock (_faces) return _video ??= SoftShapes.Draw("VideoIcon", 64, ShadePlay);
    }

    private static Color ShadeFace(Vector2 p, float px, Color tone, float smile)
    {
        float disc = SoftShapes.Coverage(0.46f - Vector2.Distance(p, new Vector2(0.5f)), px);
        if (disc <= 0f) return Color.Clear;
        float eyes = MathF.Max(
            SoftShapes.Coverage(0.055f - Vector2.Distance(p, new Vector2(0.36f, 0.6f)), px),
            SoftShapes.Coverage(0.055f - Vector2.Distance(p, new Vector2(0.64f, 0.6f)), px));
        // The mouth: a short arc bent up or down by the mood.
        float mouth = 0f;
        for (int i = 0; i < 6; i++)
        {
            float a = i / 5f, b = (i + 1) / 5f;
            var pa = new Vector2(0.32f + 0.36f * a, 0.36f - smile * 0.1f * (1f - 4f * (a - 0.5f) * (a - 0.5f)));
            var pb = new Vector2(0.32f + 0.36f * b, 0.36f - smile * 0.1f * (1f - 4f * (b - 0.5f) * (b - 0.5f)));
            mouth = MathF.Max(mouth, SoftShapes.Coverage(0.03f - SoftShapes.DistanceToSegment(p, pa, pb), px));
        }
        var ink = new Color(0.3f, 0.16f, 0.22f);
        return Color.Lerp(tone, ink, MathF.Max(eyes, mouth)).WithAlpha(disc);
    }

    private static Color ShadeRays(Vector2 p, float px)
    {
        var d = p - new Vector2(0.5f);
        float r = d.Length();
        if (r > 0.5f) return Color.Clear;
        float angle = MathF.Atan2(d.Y, d.X);
        float wave = 0.5f + 0.5f * MathF.Cos(angle * RayCount);
        float alpha = MathF.Pow(wave, 3f) * (1f - r / 0.5f) + MathF.Max(0f, 0.18f - r) * 3f;
        return Color.White.WithAlpha(MathUtil.Clamp01(alpha));
    }

    private static Color ShadePlay(Vector2 p, float px)
    {
        // A triangle pointing right, inside a rounded disc.
        float disc = SoftShapes.Coverage(0.46f - Vector2.Distance(p, new Vector2(0.5f)), px);
        float inside = MathF.Min(MathF.Min(p.X - 0.36f, 0.5f * (0.72f - p.X) - MathF.Abs(p.Y - 0.5f) + 0.07f), 0.22f - MathF.Abs(p.Y - 0.5f));
        float triangle = SoftShapes.Coverage(inside, px);
        return Color.Lerp(new Color(0.91f, 0.45f, 0.58f), Color.White, triangle).WithAlpha(disc);
    }
}
