using Brenmor.Engine.Tweens;

namespace Brenmor.Engine.Ui;

/// <summary>
/// One piece of a laid-out label: text of one style on one line (a slice of the label's text), or an inline sprite,
/// a square of the font size. <see cref="X"/> and <see cref="Y"/> are the top-left of its box from the label's
/// top-left, in canvas units.
/// </summary>
public readonly record struct TextRun(
    string? Sprite,
    int Start,
    int Length,
    float X,
    float Y,
    float Width,
    float Size,
    Color4 Color,
    bool HasColor)
{
    public bool IsSprite => Sprite is not null;
}
