using Brenmor.Engine.Tweens;
using Brenmor.DataConfigGame;

namespace Brenmor.Desktop.DeveloperUi;

/// <summary>One run of text in one colour; none means the window's own text colour.</summary>
public readonly record struct RichTextSpan(string Text, Color4? Color);

/// <summary>
/// Splits the console's rich text into lines of coloured runs. Only colour tags are read; any other tag, or a
/// colour that does not parse, stays in the text as written.
/// </summary>
public static class RichTextSpans
{
    private const string Open = "<color=";
    private const string Close = "</color>";

    public static List<List<RichTextSpan>> Lines(string text) => text.Split('\n').Select(Line).ToList();

    public static List<RichTextSpan> Line(string line)
    {
        var spans = new List<RichTextSpan>();
        var colors = new Stack<Color4>();
        var start = 0;
        var i = 0;
        while (i < line.Length)
        {
            if (TryTag(line, i, out var length, out var color, out var closes))
            {
                if (i > start) spans.Add(new RichTextSpan(line[start..i], colors.Count > 0 ? colors.Peek() : null));
                if (closes) colors.TryPop(out _);
                else colors.Push(color);
                i += length;
                start = i;
                continue;
            }
            i++;
        }
        if (start < line.Length) spans.Add(new RichTextSpan(line[start..], colors.Count > 0 ? colors.Peek() : null));
        return spans;
    }

    private static bool TryTag(string line, int at, out int length, out Color4 color, out bool closes)
    {
        color = default;
        closes = false;
        length = 0;
        if (string.CompareOrdinal(line, at, Close, 0, Close.Length) == 0)
        {
            closes = true;
            length = Close.Length;
            return true;
        }
        if (string.CompareOrdinal(line, at, Open, 0, Open.Length) != 0) return false;
        var end = line.IndexOf('>', at);
        if (end < 0 || !Color4.TryParseHtml(line[(at + Open.Length)..end], out color)) return false;
        length = end - at + 1;
        return true;
    }
}
