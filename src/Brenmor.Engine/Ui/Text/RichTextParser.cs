/*
 * Turns a label's string into a flat list of tokens that TextLayout then walks. Parse scans once
 * from left to right, sending plain stretches through Flush and each '<' to TryTag, which reads
 * values with TryValue and TryNumber. Text tokens hold offsets, not copies, so they only make
 * sense beside the same string. Opening and closing tags are not paired here; TextLayout keeps the
 * style stacks.
 */
using System.Globalization;
using Brenmor.Engine.Tweens;

namespace Brenmor.Engine.Ui;

/// <summary>
/// Reads the interface's rich text: <c>&lt;sprite name="X"&gt;</c>, <c>&lt;size=N&gt;</c>, <c>&lt;voffset=Xem&gt;</c>,
/// <c>&lt;color=#RRGGBB&gt;</c> with their closing tags, and line breaks. Anything else in angle brackets, or a known
/// tag with a value it cannot read, stays in the text as written.
/// </summary>
internal static class RichTextParser
{
    public static void Parse(string text, List<RichToken> into)
    {
        into.Clear();
        var plainStart = 0;
        var i = 0;
        while (i < text.Length)
        {
            var c = text[i];
            if (c == '\n')
            {
                Flush(text, plainStart, i, into);
                into.Add(new RichToken(RichTokenKind.LineBreak));
                plainStart = ++i;
            }
            else if (c == '<' && TryTag(text, i, out var token, out var end))
            {
                // Plain text before the tag goes in first, keeping tokens in reading order;
                // scanning resumes just past the '>'.
                Flush(text, plainStart, i, into);
                into.Add(token);
                plainStart = i = end;
            }
            else
            {
                // An unrecognised '<' advances one character only, so in "a < b <size=20>" the
                // second '<' is still tried as a tag.
                i++;
            }
        }
        Flush(text, plainStart, text.Length, into);
    }

    private static void Flush(string text, int start, int end, List<RichToken> into)
    {
        // A Windows line end leaves a '\r' before the break; it is not drawn.
        if (end > start && text[end - 1] == '\r') end--;
        // Empty slices add nothing, so adjacent tags or breaks leave no blank text tokens between
        // them.
        if (end > start) into.Add(new RichToken(RichTokenKind.Text, start, end - start));
    }

    private static bool TryTag(string text, int open, out RichToken token, out int end)
    {
        token = default;
        end = text.IndexOf('>', open + 1);
        if (end < 0) return false;
        var body = text.AsSpan(open + 1, end - open - 1);
        end++;
        switch (body)
        {
            case "/size":
                token = new RichToken(RichTokenKind.EndSize);
                return true;
            case "/color":
                token = new RichToken(RichTokenKind.EndColor);
                return true;
            case "/voffset":
                token = new RichToken(RichTokenKind.EndVOffset);
                return true;
        }
        if (body.StartsWith("sprite ") && TryValue(body["sprite ".Length..].Trim(), "name", out var name) && name.Length > 0)
        {
            token = new RichToken(RichTokenKind.Sprite, Name: name.ToString());
            return true;
        }
        // Zero and negative sizes are refused, so "<size=0>" is shown as written.
        if (TryValue(body, "size", out var size) && TryNumber(size, out var n) && n > 0f)
        {
            token = new RichToken(RichTokenKind.Size, Value: n);
            return true;
        }
        if (TryValue(body, "voffset", out var shift))
        {
            // "0.25em" gives 0.25 with InEm set, which TextLayout multiplies by the current font
            // size; "4px" and "4" both give 4 canvas units before auto-size scaling.
            var inEm = shift.EndsWith("em");
            if (inEm) shift = shift[..^2];
            else if (shift.EndsWith("px")) shift = shift[..^2];
            if (!TryNumber(shift, out var v)) return false;
            token = new RichToken(RichTokenKind.VOffset, Value: v, InEm: inEm);
            return true;
        }
        if (TryValue(body, "color", out var hex) && hex.StartsWith("#") && Color4.TryParseHtml(hex.ToString(), out var colour))
        {
            token = new RichToken(RichTokenKind.Color, Color: colour);
            return true;
        }
        return false;
    }

    /// <summary>Reads <c>key=value</c>, the value bare or in single or double quotes.</summary>
    private static bool TryValue(ReadOnlySpan<char> body, string key, out ReadOnlySpan<char> value)
    {
        value = default;
        // The '=' must follow the key directly, so "sizes=3" is not taken for "size".
        if (!body.StartsWith(key) || body.Length <= key.Length || body[key.Length] != '=') return false;
        value = body[(key.Length + 1)..];
        if (value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0]) value = value[1..^1];
        return true;
    }

    /// <summary>
    /// The invariant culture keeps "0.5" readable on any system locale; the finite check refuses
    /// "NaN" and "Infinity", which TryParse accepts.
    /// </summary>
    private static bool TryNumber(ReadOnlySpan<char> s, out float value) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);
}
