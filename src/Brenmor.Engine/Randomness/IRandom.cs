namespace Brenmor.Engine.Randomness;

/// <summary>The one door to randomness, so a seed replays a run.</summary>
public interface IRandom
{
    /// <summary>A value in [0, 1], both ends included.</summary>
    float Value();

    /// <summary>An integer in [min, max); min when max is not above min.</summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>A value in [min, max], both ends included.</summary>
    float Range(float minInclusive, float maxInclusive);
}
