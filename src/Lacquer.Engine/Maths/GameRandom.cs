namespace Lacquer.Engine.Maths;

/// <summary>
/// The one shared uniform generator. Seeded once; draws never reseed. Not thread-safe: game thread only.
/// </summary>
public sealed class GameRandom
{
    private Random _random;

    public GameRandom(int seed)
    {
        Seed = seed;
        _random = new Random(seed);
    }

    public int Seed { get; private set; }

    public void Reseed(int seed)
    {
        Seed = seed;
        _random = new Random(seed);
    }

    /// <summary>Integer in [min, max); returns min when max ≤ min.</summary>
    public int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    /// <summary>Float in [min, max].</summary>
    public float Range(float min, float max) => min + (max - min) * (float)_random.NextDouble();

    /// <summary>Float in [0, 1).</summary>
    public float Value => (float)_random.NextDouble();

    public bool Chance(float probability) => Value < probability;
}
