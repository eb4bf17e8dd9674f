using Brenmor.Engine.Randomness;

namespace Brenmor.Tests.Config;

/// <summary>Hands out the draws a test lists, in order; integer picks are offsets from the range's start.</summary>
internal sealed class ScriptedRandom(IEnumerable<float>? values = null, IEnumerable<int>? picks = null) : IRandom
{
    private readonly Queue<float> _values = new(values ?? []);
    private readonly Queue<int> _picks = new(picks ?? []);

    public List<(int Min, int Max)> RangesAsked { get; } = [];
    /// <summary>Every call in order: "Value" or "Range(min, max)".</summary>
    public List<string> Calls { get; } = [];

    public float Value()
    {
        Calls.Add("Value");
        return _values.Dequeue();
    }

    public int Range(int minInclusive, int maxExclusive)
    {
        Calls.Add($"Range({minInclusive}, {maxExclusive})");
        RangesAsked.Add((minInclusive, maxExclusive));
        return minInclusive + _picks.Dequeue();
    }

    public float Range(float minInclusive, float maxInclusive) => minInclusive + (maxInclusive - minInclusive) * Value();
}
