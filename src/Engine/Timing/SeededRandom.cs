namespace Yashiki.Engine.Timing;

/// <summary>Uniform random numbers from one seed, so a run with --seed repeats exactly.</summary>
public sealed class SeededRandom
{
    private Random _random;

    public SeededRandom(int seed) { _random = new Random(seed); }

    public void Reseed(int seed) => _random = new Random(seed);

    /// <summary>An integer in [min, max), as the game's random ranges expect.</summary>
    public int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    /// <summary>A float in [min, max].</summary>
    public float Range(float min, float max) => min + (float)_random.NextDouble() * (max - min);
}
