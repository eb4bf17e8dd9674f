namespace Brenmor;

/// <summary>
/// Sums for stored counts and wallets that stop at the largest (or smallest) value the field holds instead of
/// wrapping: 2147483647 tickets and one more bought must stay 2147483647, not turn into a debt the next start clears.
/// </summary>
public static class Saturating
{
    public static int Add(int value, int amount) => (int)Math.Clamp((long)value + amount, int.MinValue, int.MaxValue);

    /// <summary>A finite sum of finite values past the float range stops at its end; NaN and infinities pass as they are.</summary>
    public static float Add(float value, float amount)
    {
        var sum = value + amount;
        if (!float.IsInfinity(sum) || !float.IsFinite(value) || !float.IsFinite(amount)) return sum;
        return sum > 0f ? float.MaxValue : float.MinValue;
    }
}
