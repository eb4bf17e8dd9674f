/*
 * Checks that ColorRgba.TryParseHtml accepts a hash with six or eight hex digits and refuses other
 * texts.
 */
using Brenmor.DataConfigGame;

namespace Brenmor.Tests.Config;

public class ColorRgbaTests
{
    /// <summary>
    /// Each digit pair is divided by 255, and a missing alpha pair reads as 1.
    /// </summary>
    [Theory]
    [InlineData("#FF0000", 1f, 0f, 0f, 1f)]
    [InlineData("#15CB0F", 0x15 / 255f, 0xCB / 255f, 0x0F / 255f, 1f)]
    [InlineData("#00000080", 0f, 0f, 0f, 0x80 / 255f)]
    public void Html_colour_texts_read_as_four_floats(string text, float r, float g, float b, float a)
    {
        Assert.True(ColorRgba.TryParseHtml(text, out var c));
        Assert.Equal(new ColorRgba(r, g, b, a), c);
    }

    /// <summary>
    /// The last two cases have a valid length but a bad digit.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("FF0000")]
    [InlineData("#FF00")]
    [InlineData("#GG0000")]
    [InlineData("#+F0000")]
    public void Anything_else_is_refused(string? text) => Assert.False(ColorRgba.TryParseHtml(text, out _));
}
