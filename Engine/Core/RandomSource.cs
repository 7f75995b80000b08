namespace Engine;

/// <summary>Uniform random numbers; seeded in tests.</summary>
public sealed class RandomSource
{
    private Random _random;

    public RandomSource(int? seed = null) => _random = seed.HasValue ? new Random(seed.Value) : new Random();

    public void Reseed(int seed) => _random = new Random(seed);

    /// <summary>0 ≤ value &lt; 1.</summary>
    public float Value => (float)_random.NextDouble();

    /// <summary>min ≤ value ≤ max (floats).</summary>
    public float Range(float min, float max) => min + (float)_random.NextDouble() * (max - min);

    /// <summary>min ≤ value &lt; max (integers); min when the range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : _random.Next(min, max);
}
