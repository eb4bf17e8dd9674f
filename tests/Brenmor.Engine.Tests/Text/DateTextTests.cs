/*
 * Checks how DateText writes, reads and adds dates. Written texts are spelled out and must survive
 * a round trip, other spellings of one moment must read as that moment, and unreadable texts must
 * be refused by both reading methods. Sums are held inside the range of DateTime.
 */
using System.Globalization;
using Brenmor.Engine.Text;

namespace Brenmor.Engine.Tests.Text;

public class DateTextTests
{
    /// <summary>
    /// Noon is 12 PM, one second past midnight is 12:00:01 AM, and year 999 is padded to four
    /// digits.
    /// </summary>
    public static TheoryData<DateTime, string> Written => new()
    {
        { new DateTime(2025, 3, 10, 15, 0, 0), "3/10/2025 3:00:00 PM" },
        { new DateTime(2025, 3, 10, 12, 0, 0), "3/10/2025 12:00:00 PM" },
        { new DateTime(2025, 3, 11, 0, 0, 1), "3/11/2025 12:00:01 AM" },
        { new DateTime(2025, 12, 31, 23, 59, 59), "12/31/2025 11:59:59 PM" },
        { new DateTime(999, 1, 2, 9, 5, 7), "1/2/0999 9:05:07 AM" },
    };

    [Theory]
    [MemberData(nameof(Written))]
    public void Dates_are_written_with_an_ascii_space_and_read_back(DateTime date, string text)
    {
        Assert.Equal(text, DateText.Write(date));
        Assert.True(DateText.TryParse(text, out var back));
        Assert.Equal(date, back);
    }

    /// <summary>
    /// The first two texts put a narrow no-break space and a no-break space before PM, where Write
    /// puts a plain one.
    /// </summary>
    [Theory]
    [InlineData("3/10/2025 3:00:00\u202FPM")]
    [InlineData("3/10/2025 3:00:00\u00A0PM")]
    [InlineData(" 3/10/2025 3:00:00 PM ")]
    [InlineData("3/10/2025 15:00:00")]
    [InlineData("03/10/2025 03:00:00 PM")]
    [InlineData("2025-03-10T15:00:00")]
    [InlineData("March 10, 2025 3:00 PM")]
    public void Other_spaces_and_what_en_us_reads_are_accepted(string text)
    {
        Assert.True(DateText.TryParse(text, out var value));
        Assert.Equal(new DateTime(2025, 3, 10, 15, 0, 0), value);
    }

    [Fact]
    public void A_time_without_a_date_does_not_read_the_machine_clock()
    {
        // DateTime parsing fills in today's date by default, so expecting 1 January of year 1
        // keeps the result the same on any day.
        Assert.True(DateText.TryParse("3:00:00 PM", out var value));
        Assert.Equal(new DateTime(1, 1, 1, 15, 0, 0), value);
    }

    [Fact]
    public void What_this_machine_writes_for_en_us_reads_back()
    {
        var date = new DateTime(2025, 3, 10, 15, 0, 0);
        CultureInfo culture;
        try
        {
            culture = CultureInfo.GetCultureInfo("en-US");
        }
        catch (CultureNotFoundException)
        {
            // Without en-US culture data there is no text to compare, so the test ends as passed.
            return;
        }
        Assert.True(DateText.TryParse(date.ToString(culture), out var back));
        Assert.Equal(date, back);
    }

    /// <summary>
    /// 13/40 is no date in either order of day and month; 10/3 is a date, but hour 25 is out of
    /// range.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("xx")]
    [InlineData("13/40/2025 3:00:00 PM")]
    [InlineData("10/3/2025 25:00:00 PM")]
    public void Unreadable_text_is_refused(string? text)
    {
        Assert.False(DateText.TryParse(text, out var value));
        Assert.Equal(default, value);
        Assert.Throws<FormatException>(() => DateText.Parse(text));
    }

    /// <summary>
    /// Plain DateTime addition throws past either end. Here 31 December 9999 plus three days gives
    /// MaxValue, and 2 January of year 1 less three days gives MinValue.
    /// </summary>
    public static TheoryData<DateTime, TimeSpan, DateTime> Sums() => new()
    {
        { new DateTime(2026, 3, 14), TimeSpan.FromDays(3), new DateTime(2026, 3, 17) },
        { new DateTime(9999, 12, 31, 23, 59, 59), TimeSpan.FromDays(3), DateTime.MaxValue },
        { DateTime.MaxValue, TimeSpan.FromTicks(1), DateTime.MaxValue },
        { DateTime.MaxValue, TimeSpan.MaxValue, DateTime.MaxValue },
        { new DateTime(1, 1, 2), TimeSpan.FromDays(-3), DateTime.MinValue },
        { new DateTime(2026, 3, 14), TimeSpan.MinValue, DateTime.MinValue },
    };

    [Theory]
    [MemberData(nameof(Sums))]
    public void A_sum_past_either_end_of_the_calendar_stops_there(DateTime start, TimeSpan span, DateTime sum) =>
        Assert.Equal(sum, DateText.Plus(start, span));
}
