using System.Numerics;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Ui;
using Lacquer.Game.Economy;
using Lacquer.Game.Ui.Gameplay;

namespace Lacquer.Game.Ui.Reward;

/// <summary>The reward screen's generated pictures: mood badges, the shine rays and the video icon, made once and shared.</summary>
internal static class RewardPictures
{
    private const int RaysSize = 256;
    private const int RayCount = 14;

    private static readonly object _gate = new();
    private static Sprite? _rays;
    private static Sprite? _video;

    /// <summary>The badge for mood 1 (furious) to 5 (delighted); other values give the neutral 3.</summary>
    public static Sprite Face(int mood) => UiIcons.Mood(ShownMood(mood));

    /// <summary>The mood a badge shows for <paramref name="mood"/>: itself from 1 to 5, else the neutral 3.</summary>
    public static int ShownMood(int mood) => mood is >= 1 and <= 5 ? mood : 3;

    public static Sprite Rays()
    {
        lock (_gate) return _rays ??= SoftShapes.Draw("ShineRays", RaysSize, ShadeRays);
    }

    public static Sprite VideoIcon()
    {
        lock (_gate) return _video ??= SoftShapes.Draw("VideoIcon", 64, ShadePlay);
    }

    private static Color ShadeRays(Vector2 p, float px)
    {
        var d = p - new Vector2(0.5f);
        float r = d.Length();
        if (r > 0.5f) return Color.Clear;
        float angle = MathF.Atan2(d.Y, d.X);
        // A cosine with 14 peaks around the circle, shifted to 0..1. The count must be whole, or
        // the rays would not meet where the angle jumps from pi to -pi.
        float wave = 0.5f + 0.5f * MathF.Cos(angle * RayCount);
        // Cubing thins the rays (0.5 becomes 0.125), and they fade to nothing at radius 0.5. The
        // bright core adds up to 0.54, so the centre reaches 1.54 and needs the clamp.
        float alpha = MathF.Pow(wave, 3f) * (1f - r / 0.5f) + MathF.Max(0f, 0.18f - r) * 3f;
        return Color.White.WithAlpha(MathUtil.Clamp01(alpha));
    }

    private static Color ShadePlay(Vector2 p, float px)
    {
        // A triangle pointing right, inside a rounded disc.
        float disc = SoftShapes.Coverage(0.46f - Vector2.Distance(p, new Vector2(0.5f)), px);
        // Positive inside the edges: a left side at x 0.36, two slopes meeting at x 0.86, and a
        // cut 0.22 above and below the middle. At the centre the left side is nearest, giving
        // 0.14.
        float inside = MathF.Min(MathF.Min(p.X - 0.36f, 0.5f * (0.72f - p.X) - MathF.Abs(p.Y - 0.5f) + 0.07f), 0.22f - MathF.Abs(p.Y - 0.5f));
        float triangle = SoftShapes.Coverage(inside, px);
        return Color.Lerp(new Color(0.91f, 0.45f, 0.58f), Color.White, triangle).WithAlpha(disc);
    }
}
