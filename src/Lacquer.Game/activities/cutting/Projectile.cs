using System.Numerics;

namespace Lacquer.Game.Activities.Cutting;

/// <summary>Ballistic launches: the velocity that carries a body from one point to another under gravity.</summary>
public static class Projectile
{
    /// <summary>Launches closer than this (world units) are not launched at all.</summary>
    public const float MinimumDistance = 1e-4f;

    /// <summary>Speed steps tried before giving up on a solution.</summary>
    public const int MaxSpeedSteps = 100_000;

    /// <summary>
    /// The velocity change that flies a body at rest from <paramref name="source"/> to <paramref name="target"/> under
    /// <paramref name="gravity"/>. Starts at <paramref name="speed"/> and raises it by 1 until a ballistic solution
    /// exists; <paramref name="arch"/> 0 takes the flat (short) flight, 1 the high (long) one. Zero when source and
    /// target (nearly) coincide; a straight shot at <paramref name="speed"/> without gravity.
    /// </summary>
    public static Vector3 LaunchVelocityChange(Vector3 source, Vector3 target, Vector3 gravity, float speed, float arch)
    {
        var delta = target - source;
        float distanceSquared = delta.LengthSquared();
        if (!(distanceSquared > MinimumDistance * MinimumDistance) || !float.IsFinite(distanceSquared)) return Vector3.Zero;
        float g2 = gravity.LengthSquared();
        if (!(g2 > 0f)) return Vector3.Normalize(delta) * MathF.Max(speed, 1f);

        float b = 0f, root = 0f;
        for (int step = 0; step < MaxSpeedSteps; step++, speed += 1f)
        {
            b = speed * speed + Vector3.Dot(delta, gravity);
            float discriminant = b * b - g2 * distanceSquared;
            if (discriminant < 0f) continue;
            root = MathF.Sqrt(discriminant);
            // With b below zero both flight times would be square roots of negatives.
            if (b - root >= 0f) break;
        }
        float longTime = MathF.Sqrt(2f * (b + root) / g2);
        float shortTime = MathF.Sqrt(MathF.Max(0f, 2f * (b - root) / g2));
        float time = shortTime + (longTime - shortTime) * Math.Clamp(arch, 0f, 1f);
        if (!(time > 1e-6f) || !float.IsFinite(time)) return Vector3.Zero;
        return delta / time - gravity * time / 2f;
    }
}
