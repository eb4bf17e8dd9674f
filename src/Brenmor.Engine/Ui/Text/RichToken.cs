using Brenmor.Engine.Tweens;

namespace Brenmor.Engine.Ui;

internal enum RichTokenKind
{
    Text,
    Sprite,
    LineBreak,
    Size,
    EndSize,
    Color,
    EndColor,
    VOffset,
    EndVOffset,
}

/// <summary>A piece of rich text: a slice of plain text, a sprite, a line break or a style tag.</summary>
/// <param name="Value">The size of a size tag; the shift of a voffset tag (in em when <paramref name="InEm"/>).</param>
internal readonly record struct RichToken(RichTokenKind Kind, int Start = 0, int Length = 0, string? Name = null,
    float Value = 0f, bool InEm = false, Color4 Color = default);
