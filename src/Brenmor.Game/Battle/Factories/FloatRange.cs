using Brenmor.Engine.Randomness;

namespace Brenmor;

/// <summary>An authored range of values; max is never below min.</summary>
public readonly struct FloatRange
{
    public readonly float min;
    public readonly float max;

    public FloatRange(float value) => min = max = value;

    public FloatRange(float min, float max)
    {
        this.min = min;
        this.max = max < min ? min : max;
    }

    public float Min => min;
    public float Max => max;
    public float RandomValueInRange => SharedRandom.Instance.Range(min, max);
}
