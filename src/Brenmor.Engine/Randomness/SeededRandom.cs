/*
 * Draws every value from one generator built from the seed, so repeating the same calls in the
 * same order repeats the results.
 */
namespace Brenmor.Engine.Randomness;

public sealed class SeededRandom : IRandom
{
    private readonly Random _random;

    public SeededRandom(int seed)
    {
        Seed = seed;
        _random = new Random(seed);
    }

    public int Seed { get; }

    public float Value()
    {
        // 2^24 + 1 outcomes so that both 0 and 1 can come up, each float step equally likely.
        const int steps = 1 << 24;
        return _random.Next(steps + 1) / (float)steps;
    }

    /// <summary>
    /// An empty or reversed range returns early and takes no draw, leaving the sequence where it
    /// was.
    /// </summary>
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    public float Range(float minInclusive, float maxInclusive) =>
        minInclusive + (maxInclusive - minInclusive) * Value();
}
