/*
 * Checks how RichTextSpans.Lines cuts text at newlines and each line into spans, where a null
 * colour means untagged text.
 */
using Brenmor.Engine.Tweens;
using Brenmor.DataConfigGame;
using Brenmor.Desktop.DeveloperUi;

namespace Brenmor.Desktop.Tests.DeveloperUi;

public sealed class RichTextSpansTests
{
    [Fact]
    public void Colour_tags_colour_their_runs_and_any_other_tag_stays_in_the_text()
    {
        var lines = RichTextSpans.Lines("<color=#A9F16C>Bot</color>: hi <b>there</b>\nset 2<color=#FF0000>(Wrong Command)</color>\n<color=red>x</color>");
        Color4.TryParseHtml("#A9F16C", out var green);
        Color4.TryParseHtml("#FF0000", out var red);
        Assert.Equal([new("Bot", green), new(": hi <b>there</b>", null)], lines[0]);
        Assert.Equal([new("set 2", null), new("(Wrong Command)", red)], lines[1]);
        // A colour name is not read as a colour: the opening tag stays as text, but its closing
        // tag is dropped.
        Assert.Equal([new("<color=red>x", null)], lines[2]);
    }
}
