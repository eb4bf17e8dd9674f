namespace Brenmor.Engine.Ui;

/// <summary>
/// How wide text is and how tall its lines are, in canvas units, as the host draws it. Labels lay out through it;
/// the desktop answers from the font it draws with, tests from a fixed advance.
/// </summary>
public interface IFontMetrics
{
    /// <summary>Changes whenever earlier answers may no longer hold (the window was resized); labels lay out again.</summary>
    int Generation { get; }

    /// <summary>How far the pen moves drawing <paramref name="text"/> (one line, no tags) at a font size.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float size, FontWeight weight);

    FontLine Line(float size, FontWeight weight);
}
