/*
 * Checks that HtmlColor reads a hash with six or eight hex digits into one number, red in the top
 * byte and alpha in the lowest, and refuses other shapes. Color4's reader must refuse the same
 * texts and turn each byte into a float.
 */
using Brenmor.Engine.Text;
using Brenmor.Engine.Tweens;

namespace Brenmor.Engine.Tests.Text;

public sealed class HtmlColorTests
{
    /// <summary>
    /// Six digits get full alpha: #21A5EE reads as 0x21A5EEFF.
    /// </summary>
    [Theory]
    [InlineData("#21A5EE", 0x21A5EEFFu)]
    [InlineData("#fd885e80", 0xFD885E80u)]
    [InlineData("#00000000", 0x00000000u)]
    [InlineData("#FFFFFF", 0xFFFFFFFFu)]
    public void Colour_texts_read_as_red_green_blue_and_alpha_bytes(string text, uint rgba)
    {
        Assert.True(HtmlColor.TryParse(text, out var read));
        Assert.Equal(rgba, read);
        Assert.Equal(rgba, HtmlColor.Parse(text));
    }

    /// <summary>
    /// "#+12345" has the right length, so a sign must not pass as a digit.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("#")]
    [InlineData("F14D28")]
    [InlineData("#0f0")]
    [InlineData("#FF00")]
    [InlineData("#12345")]
    [InlineData("#1234567")]
    [InlineData("#GGHHII")]
    [InlineData("#+12345")]
    [InlineData(" #21A5EE")]
    [InlineData("#21A5EE ")]
    [InlineData("#0x21A5E")]
    public void Anything_else_is_refused(string? text)
    {
        Assert.False(HtmlColor.TryParse(text, out _));
        Assert.False(Color4.TryParseHtml(text, out _));
        if (text is not null) Assert.Throws<FormatException>(() => HtmlColor.Parse(text));
    }

    [Fact]
    public void A_colour_read_as_floats_keeps_each_byte()
    {
        Assert.True(Color4.TryParseHtml("#15CB0F80", out var c));
        Assert.Equal(new Color4(0x15 / 255f, 0xCB / 255f, 0x0F / 255f, 0x80 / 255f), c);
    }
}
