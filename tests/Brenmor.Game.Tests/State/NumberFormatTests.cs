/*
 * Pins the exact texts of the three number formats in Constant, each with its own rules for
 * suffixes, decimals and rounding. The tests run under a German culture, so a format that follows
 * the machine's settings fails on its separators.
 */
using System.Globalization;

namespace Brenmor.Tests.State;

public class NumberFormatTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the culture from before
    /// the switch; Dispose puts it back for later tests on the thread.
    /// </summary>
    private readonly CultureInfo _before = CultureInfo.CurrentCulture;

    // A machine whose numbers use a decimal comma and a point for thousands: the texts must not follow it.
    public NumberFormatTests() => CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");

    public void Dispose() => CultureInfo.CurrentCulture = _before;

    /// <summary>
    /// The suffix is chosen before the two-decimal rounding: 999,999 is still in the thousands,
    /// becomes 999.999 and rounds to 1000k. Negative amounts are not shortened.
    /// </summary>
    [Theory]
    [InlineData(999f, "999")]
    [InlineData(1234f, "1.23k")]
    [InlineData(999_999f, "1000k")]
    [InlineData(999_999.7f, "1m")]
    [InlineData(1_500_000f, "1.5m")]
    [InlineData(2_500_000_000f, "2.5b")]
    [InlineData(0.5f, "0.5")]
    [InlineData(1000f, "1k")]
    [InlineData(999.999f, "1000")]
    [InlineData(-5000f, "-5000")]
    public void ConvertNumber_gives_the_short_counter_text(float amount, string expected) =>
        Assert.Equal(expected, Constant.ConvertNumber(amount));

    /// <summary>
    /// Thousands get no suffix here, and exactly one million or billion drops the decimal that 2.0m
    /// keeps.
    /// </summary>
    [Theory]
    [InlineData(1_000_000f, "1m")]
    [InlineData(1_500_000f, "1.5m")]
    [InlineData(2_000_000f, "2.0m")]
    [InlineData(250_000f, "250000")]
    [InlineData(1_000_000_000f, "1b")]
    [InlineData(1_200_000_000f, "1.2b")]
    [InlineData(1_234_500_000_000f, "1,234.5b")]
    public void ConvertNumberShop_gives_the_shop_text(float amount, string expected) =>
        Assert.Equal(expected, Constant.ConvertNumberShop(amount));

    [Theory]
    [InlineData(1000f, "1k")]
    [InlineData(1500f, "1.5k")]
    [InlineData(0f, "0")]
    [InlineData(0.25f, "0.3")]
    [InlineData(12.9f, "12")]
    [InlineData(3_000_000f, "3.0m")]
    public void The_third_variant_floors_small_amounts_and_groups_large_ones(float amount, string expected) =>
        Assert.Equal(expected, Constant.ConvertNumber(amount, 2));
}
