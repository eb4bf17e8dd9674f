using Brenmor.Engine.Tweens;

namespace Brenmor.Engine.Ui;

/// <summary>
/// A sprite of the host's art (by name) tinted by <see cref="Color"/>, or a plain rectangle of that colour when no
/// sprite is set. <see cref="FillAmount"/> shows only a share of it from the left (a progress bar).
/// </summary>
public class UiImage : UiNode
{
    private float _fill = 1f;

    public UiImage(string name, string? sprite = null) : base(name) => Sprite = sprite;

    /// <summary>The art's name; null draws a plain rectangle.</summary>
    public string? Sprite { get; set; }
    public Color4 Color { get; set; } = Color4.White;
    /// <summary>Share of the width shown, from the left edge, 0 to 1.</summary>
    public float FillAmount { get => _fill; set => _fill = Math.Clamp(value, 0f, 1f); }
    /// <summary>True: corners keep their size while the middle stretches (rounded panels); fill does not apply.</summary>
    public bool Sliced { get; set; }
    /// <summary>Corner size on the canvas for a sliced sprite; 0 keeps the art's own.</summary>
    public float SliceSize { get; set; }
    /// <summary>True: the sprite keeps its proportions, centred in the rectangle (icons).</summary>
    public bool PreserveAspect { get; set; }

    private protected override void Draw(UiDisplayList list, float alpha)
    {
        var colour = Color.WithAlpha(Color.A * alpha);
        if (colour.A <= 0f || _fill <= 0f) return;
        if (Sprite is null)
        {
            var r = Rect;
            list.AddQuad(UiDrawKind.Rectangle, ToCanvas, r with { Width = r.Width * _fill }, colour);
            return;
        }
        list.AddQuad(UiDrawKind.Sprite, ToCanvas, Rect, colour, Sprite, Sliced ? 1f : _fill, Sliced, SliceSize, PreserveAspect);
    }
}
