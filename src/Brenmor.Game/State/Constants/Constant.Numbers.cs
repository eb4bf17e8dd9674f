using System.Globalization;

namespace Brenmor;

// Comparisons stay in single precision: 999999.6f is 999999.625, so 999,999 still reads "1000k".
public sealed partial class Constant
{
    private const float Billion = 1_000_000_000f;
    private const float Million = 1_000_000f;
    private const float Thousand = 1000f;
    private const float MillionThreshold = 999_999.6f;

    /// <summary>Counters and prices: "0.##" with "k", "m" or "b"; a point for the decimals whatever the machine's language.</summary>
    public static string ConvertNumber(float amount)
    {
        if (amount >= Billion) return (amount / Billion).ToString("0.##", CultureInfo.InvariantCulture) + "b";
        if (amount >= MillionThreshold) return (amount / Million).ToString("0.##", CultureInfo.InvariantCulture) + "m";
        if (amount >= Thousand) return (amount / Thousand).ToString("0.##", CultureInfo.InvariantCulture) + "k";
        return amount.ToString("0.##", CultureInfo.InvariantCulture);
    }

    /// <summary>Shop amounts: one decimal above the round unit, none at it; plain digits below a million.</summary>
    public static string ConvertNumberShop(float amount)
    {
        if (amount >= Billion) return Grouped(amount, Billion) + "b";
        if (amount >= MillionThreshold) return Grouped(amount, Million) + "m";
        return amount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The third short form; <paramref name="floatPoint"/> is not used.</summary>
    public static string ConvertNumber(float amount, int floatPoint)
    {
        if (amount >= Billion) return Grouped(amount, Billion) + "b";
        if (amount >= MillionThreshold) return Grouped(amount, Million) + "m";
        if (amount >= Thousand) return Grouped(amount, Thousand) + "k";
        if (amount < 1f)
            return amount.ToString(amount == MathF.Floor(amount) ? "0" : "0.#", CultureInfo.InvariantCulture);
        return MathF.Floor(amount).ToString(CultureInfo.InvariantCulture);
    }

    private static string Grouped(float amount, float unit) =>
        (amount / unit).ToString(amount > unit ? "n1" : "n0", CultureInfo.InvariantCulture);
}
