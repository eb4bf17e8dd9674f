using System.Numerics;
using Brenmor.Engine.Tweens;

namespace Brenmor.Engine.Ui;

/// <summary>
/// One thing to draw, in canvas units. Quads (rectangles, sprites, textures) are a centre, a size and a turn in
/// radians (clockwise); text is the top-left of its run, stretched by <see cref="TextScale"/> and turned the same
/// way. Colours have straight alpha, the opacity down the tree already applied.
/// </summary>
public readonly struct UiDrawItem
{
    public UiDrawKind Kind { get; init; }
    public Vector2 Center { get; init; }
    public Vector2 Size { get; init; }
    public float Rotation { get; init; }
    public Color4 Color { get; init; }
    /// <summary>The sprite's or texture's name.</summary>
    public string? Name { get; init; }
    /// <summary>Share of a sprite's width shown, from its left edge.</summary>
    public float Fill { get; init; }
    /// <summary>True: the sprite keeps its corners unscaled (nine-sliced), <see cref="SliceSize"/> units wide (0: the art's own).</summary>
    public bool Sliced { get; init; }
    public float SliceSize { get; init; }
    /// <summary>True: the sprite keeps its own proportions, centred in the size.</summary>
    public bool PreserveAspect { get; init; }
    /// <summary>The string a text run is a slice of (<see cref="Start"/>, <see cref="Length"/>).</summary>
    public string? Text { get; init; }
    public int Start { get; init; }
    public int Length { get; init; }
    public Vector2 Position { get; init; }
    public Vector2 TextScale { get; init; }
    /// <summary>The font size the text was laid out at; the host rasterises at this times its own scale.</summary>
    public float FontSize { get; init; }
    public FontWeight Weight { get; init; }
    public UiRect Clip { get; init; }
}
