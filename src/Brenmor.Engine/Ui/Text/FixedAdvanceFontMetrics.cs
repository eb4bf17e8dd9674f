namespace Brenmor.Engine.Ui;

/// <summary>
/// Every character, space included, advances the same share of the font size; a line is the font size tall and a
/// capital 0.7 of it. For headless runs (tests, the harness, benchmarks), where widths must be easy to work out by hand.
/// </summary>
public sealed class FixedAdvanceFontMetrics : IFontMetrics
{
    public const float CapShare = 0.7f;

    /// <param name="advance">A character's width as a share of the font size.</param>
    /// <param name="baseline">The baseline's depth below the line's top as a share of the font size.</param>
    public FixedAdvanceFontMetrics(float advance = 0.5f, float baseline = 0.8f)
    {
        Advance = advance;
        Baseline = baseline;
    }

    public float Advance { get; }
    public float Baseline { get; }
    public int Generation => 0;

    public float MeasureWidth(ReadOnlySpan<char> text, float size, FontWeight weight) => text.Length * Advance * size;

    public FontLine Line(float size, FontWeight weight) => new(size, Baseline * size, CapShare * size);
}
