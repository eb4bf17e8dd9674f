using System.Numerics;
using Brenmor.Engine.Tweens;

namespace Brenmor.Engine.Ui;

/// <summary>
/// Lays a label's rich text out in its box: words on lines (wrapped at spaces when asked), lines aligned, mixed sizes
/// sharing a baseline, and the whole shrunk step by step until it fits when auto-size is on. Reuses its buffers, so
/// only a change of text or box costs anything (the sprite names it reads are the only strings it makes).
/// An inline icon sits on the line of the text it goes with (the nearest words in the label): a little taller than
/// that text's capitals and centred on them, with a narrow margin each side. The size and offset tags the game's
/// texts wrap round an icon were written for another engine's sprite art; here they move and size only text.
/// </summary>
internal sealed class TextLayout
{
    private const int FitSteps = 7;
    private const float Slack = 0.01f;

    private readonly List<RichToken> _tokens = new();
    private readonly List<Piece> _pieces = new();
    private readonly List<TextRun> _runs = new();
    private readonly List<float> _sizes = new();
    private readonly List<Color4> _colours = new();
    private readonly List<float> _shifts = new();

    private enum PieceKind : byte { Text, Sprite, Break }

    // Size is the font size; an icon's is the size of the text it goes with and Side its own square.
    private record struct Piece(PieceKind Kind, int Start, int Length, int Trail, string? Sprite, float Size, Color4 Color,
        bool HasColor, float Shift, float Width, float TrimmedWidth, float Side = 0f);

    public IReadOnlyList<TextRun> Runs => _runs;
    /// <summary>The share of the set sizes the text was drawn at (below 1 when auto-size shrank it).</summary>
    public float FontScale { get; private set; } = 1f;
    /// <summary>The laid-out block's size, in canvas units.</summary>
    public Vector2 Size { get; private set; }

    public void Build(string text, in TextStyle style, Vector2 box, IFontMetrics metrics)
    {
        RichTextParser.Parse(text, _tokens);
        var scale = 1f;
        if (style.AutoSize && !Fits(text, style, box, metrics, 1f))
        {
            var lo = Math.Min(1f, style.MinFontSize / MathF.Max(style.FontSize, 1e-3f));
            var hi = 1f;
            scale = lo;
            for (var i = 0; i < FitSteps; i++)
            {
                var mid = (lo + hi) * 0.5f;
                if (Fits(text, style, box, metrics, mid))
                {
                    scale = mid;
                    lo = mid;
                }
                else
                {
                    hi = mid;
                }
            }
        }
        FontScale = scale;
        BuildPieces(text, style, metrics, scale);
        Size = Emit(text, style, box, metrics, scale, emit: true);
    }

    private bool Fits(string text, in TextStyle style, Vector2 box, IFontMetrics metrics, float scale)
    {
        BuildPieces(text, style, metrics, scale);
        var size = Emit(text, style, box, metrics, scale, emit: false);
        return size.X <= box.X + Slack && size.Y <= box.Y + Slack;
    }

    private void BuildPieces(string text, in TextStyle style, IFontMetrics metrics, float scale)
    {
        _pieces.Clear();
        _sizes.Clear();
        _colours.Clear();
        _shifts.Clear();
        var size = style.FontSize * scale;
        var colour = Color4.White;
        var hasColour = false;
        var shift = 0f;
        foreach (var t in _tokens)
        {
            switch (t.Kind)
            {
                case RichTokenKind.Text:
                    AddText(text, t.Start, t.Length, style, metrics, size, colour, hasColour, shift);
                    break;
                case RichTokenKind.Sprite:
                    _pieces.Add(new Piece(PieceKind.Sprite, 0, 0, 0, t.Name, size, colour, hasColour, shift, 0f, 0f));
                    break;
                case RichTokenKind.LineBreak:
                    _pieces.Add(new Piece(PieceKind.Break, 0, 0, 0, null, size, colour, hasColour, shift, 0f, 0f));
                    break;
                case RichTokenKind.Size:
                    _sizes.Add(size);
                    size = t.Value * scale;
                    break;
                case RichTokenKind.EndSize:
                    if (_sizes.Count > 0) size = Pop(_sizes);
                    break;
                case RichTokenKind.Color:
                    _colours.Add(hasColour ? colour : Color4.Clear);
                    colour = t.Color;
                    hasColour = true;
                    break;
                case RichTokenKind.EndColor:
                    if (_colours.Count > 0)
                    {
                        colour = Pop(_colours);
                        // A cleared colour on the stack marks "the label's own".
                        hasColour = colour != Color4.Clear;
                    }
                    break;
                case RichTokenKind.VOffset:
                    _shifts.Add(shift);
                    shift = t.InEm ? t.Value * size : t.Value * scale;
                    break;
                case RichTokenKind.EndVOffset:
                    if (_shifts.Count > 0) shift = Pop(_shifts);
                    break;
            }
        }
        FitIcons(style.FontSize * scale, style, metrics);
    }

    private void FitIcons(float labelSize, in TextStyle style, IFontMetrics metrics)
    {
        for (var i = 0; i < _pieces.Count; i++)
        {
            var p = _pieces[i];
            if (p.Kind != PieceKind.Sprite) continue;
            var size = NearestTextSize(i) ?? labelSize;
            var side = metrics.Line(size, style.Weight).CapHeight * UiLabel.IconCapShare;
            var room = side * (1f + 2f * UiLabel.IconMargin);
            _pieces[i] = p with { Size = size, Width = room, TrimmedWidth = room, Side = side };
        }
    }

    // The words after the icon on its line, else those before it.
    private float? NearestTextSize(int icon)
    {
        for (var i = icon + 1; i < _pieces.Count && _pieces[i].Kind != PieceKind.Break; i++)
            if (_pieces[i] is { Kind: PieceKind.Text, TrimmedWidth: > 0f } after) return after.Size;
        for (var i = icon - 1; i >= 0 && _pieces[i].Kind != PieceKind.Break; i--)
            if (_pieces[i] is { Kind: PieceKind.Text, TrimmedWidth: > 0f } before) return before.Size;
        return null;
    }

    private void AddText(string text, int start, int length, in TextStyle style, IFontMetrics metrics, float size, Color4 colour,
        bool hasColour, float shift)
    {
        var end = start + length;
        var i = start;
        while (i < end)
        {
            // A piece is a word and the spaces after it; without wrapping the whole slice is one piece.
            var j = i;
            if (style.Wrap)
            {
                while (j < end && text[j] != ' ') j++;
            }
            else
            {
                j = end;
                while (j > i && text[j - 1] == ' ') j--;
            }
            var wordEnd = j;
            while (j < end && text[j] == ' ') j++;
            var span = text.AsSpan(i, j - i);
            var width = metrics.MeasureWidth(span, size, style.Weight);
            var trimmed = wordEnd == j ? width : metrics.MeasureWidth(text.AsSpan(i, wordEnd - i), size, style.Weight);
            _pieces.Add(new Piece(PieceKind.Text, i, j - i, j - wordEnd, null, size, colour, hasColour, shift, width, trimmed));
            i = j;
        }
    }

    /// <summary>Breaks the pieces into lines and places them; answers the block's size. Runs are kept only when <paramref name="emit"/>.</summary>
    private Vector2 Emit(string text, in TextStyle style, Vector2 box, IFontMetrics metrics, float scale, bool emit)
    {
        if (emit) _runs.Clear();
        var baseLine = metrics.Line(style.FontSize * scale, style.Weight);
        var top = 0f;
        var widest = 0f;
        var lastHeight = 0f;
        var lastAdvance = 0f;
        var first = 0;
        while (true)
        {
            var end = LineEnd(first, style.Wrap, box.X);
            var (ascent, descent) = LineExtent(first, end, style, metrics, baseLine);
            var runsBefore = _runs.Count;
            var width = PlaceLine(text, first, end, style, metrics, top, ascent, emit);
            if (emit)
            {
                var shiftX = (box.X - width) * style.HorizontalShare;
                if (shiftX != 0f)
                    for (var r = runsBefore; r < _runs.Count; r++) _runs[r] = _runs[r] with { X = _runs[r].X + shiftX };
            }
            widest = MathF.Max(widest, width);
            lastHeight = ascent + descent;
            lastAdvance = lastHeight * style.LineSpacing;
            top += lastAdvance;
            if (end >= _pieces.Count) break;
            // A break is dropped and the next line starts after it (text ending in one gets an empty last line);
            // otherwise the piece that did not fit opens the next line.
            first = _pieces[end].Kind == PieceKind.Break ? end + 1 : end;
        }
        var height = top - lastAdvance + lastHeight;
        if (emit)
        {
            var shiftY = (box.Y - height) * style.VerticalShare;
            if (shiftY != 0f)
                for (var r = 0; r < _runs.Count; r++) _runs[r] = _runs[r] with { Y = _runs[r].Y + shiftY };
        }
        return new Vector2(widest, height);
    }

    /// <summary>The first piece after the line that starts at <paramref name="first"/> (a break, or one that does not fit).</summary>
    private int LineEnd(int first, bool wrap, float maxWidth)
    {
        var x = 0f;
        var i = first;
        for (; i < _pieces.Count; i++)
        {
            var p = _pieces[i];
            if (p.Kind == PieceKind.Break) return i;
            if (wrap && i > first && x + p.TrimmedWidth > maxWidth + Slack) return i;
            x += p.Width;
        }
        return i;
    }

    private (float Ascent, float Descent) LineExtent(int first, int end, in TextStyle style, IFontMetrics metrics, FontLine empty)
    {
        if (end <= first) return (empty.Baseline, empty.Height - empty.Baseline);
        var ascent = 0f;
        var descent = 0f;
        for (var i = first; i < end; i++)
        {
            var line = metrics.Line(_pieces[i].Size, style.Weight);
            ascent = MathF.Max(ascent, line.Baseline);
            descent = MathF.Max(descent, line.Height - line.Baseline);
        }
        return (ascent, descent);
    }

    /// <summary>Places one line's pieces, joining neighbouring text of one style into one run; answers its width.</summary>
    private float PlaceLine(string text, int first, int end, in TextStyle style, IFontMetrics metrics, float top, float ascent, bool emit)
    {
        var x = 0f;
        var i = first;
        while (i < end)
        {
            var p = _pieces[i];
            var line = metrics.Line(p.Size, style.Weight);
            if (p.Kind == PieceKind.Sprite)
            {
                var middle = top + ascent - line.CapHeight * 0.5f;
                if (emit) _runs.Add(new TextRun(p.Sprite, 0, 0, x, middle - p.Side * 0.5f, p.Width, p.Side, p.Color, p.HasColor));
                x += p.Width;
                i++;
                continue;
            }
            var y = top + ascent - line.Baseline - p.Shift;
            var j = i + 1;
            while (j < end && SameRun(_pieces[j - 1], _pieces[j])) j++;
            var start = p.Start;
            var last = _pieces[j - 1];
            // Spaces that end a line take no room.
            var length = last.Start + last.Length - (j == end ? last.Trail : 0) - start;
            float width;
            if (j == i + 1) width = j == end ? p.TrimmedWidth : p.Width;
            else width = metrics.MeasureWidth(text.AsSpan(start, length), p.Size, style.Weight);
            if (emit && length > 0) _runs.Add(new TextRun(null, start, length, x, y, width, p.Size, p.Color, p.HasColor));
            x += width;
            i = j;
        }
        return x;
    }

    private static bool SameRun(in Piece a, in Piece b) =>
        a.Kind == PieceKind.Text && b.Kind == PieceKind.Text && a.Start + a.Length == b.Start && a.Size == b.Size &&
        a.Color == b.Color && a.HasColor == b.HasColor && a.Shift == b.Shift;

    private static T Pop<T>(List<T> stack)
    {
        var v = stack[^1];
        stack.RemoveAt(stack.Count - 1);
        return v;
    }
}
