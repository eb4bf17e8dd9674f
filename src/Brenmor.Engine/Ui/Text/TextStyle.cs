namespace Brenmor.Engine.Ui;

/// <summary>How a label sets its text; a change of any of these lays it out again.</summary>
internal readonly record struct TextStyle(
    float FontSize,
    FontWeight Weight,
    HorizontalAlign Horizontal,
    VerticalAlign Vertical,
    bool Wrap,
    bool AutoSize,
    float MinFontSize,
    float LineSpacing)
{
    public float HorizontalShare => Horizontal switch { HorizontalAlign.Center => 0.5f, HorizontalAlign.Right => 1f, _ => 0f };
    public float VerticalShare => Vertical switch { VerticalAlign.Middle => 0.5f, VerticalAlign.Bottom => 1f, _ => 0f };
}
