using Lacquer.Engine.Maths;

namespace Lacquer.Engine.Particles;

/// <summary>A value drawn uniformly from [<see cref="Min"/>, <see cref="Max"/>] (a constant when both are equal).</summary>
public readonly record struct MinMax(float Min, float Max)
{
    public static implicit operator MinMax(float constant) => new(constant, constant);

    internal float Draw(GameRandom random) => Min == Max ? Min : random.Range(Min, Max);
}
