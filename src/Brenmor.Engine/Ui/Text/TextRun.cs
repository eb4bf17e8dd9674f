using Brenmor.Engine.Tweens;

namespace Brenmor.Engine.Ui;

/// <summary>
/// One piece of a laid-out label: text of one style on one line (a slice of the label's text), or an inline sprite.
/// <see cref="X"/> and <see cref="Y"/> are the top-left of its box from the label's top-left, in canvas units. A
/// sprite takes <see cref="Width"/> along the line and is drawn as a square of side <see cref="Size"/> centred in it.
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
