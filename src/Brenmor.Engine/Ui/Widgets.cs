using System.Numerics;
using Brenmor.Engine.Tweens;

namespace Brenmor.Engine.Ui;

/// <summary>
/// Short ways to make the common nodes, so a screen reads as its layout:
/// <code>
/// var buy = panel.Add(Widgets.Button("Buy", "rounded-rect", OnBuy).Place(Anchor.Bottom, 0, -40, 420, 140));
/// buy.Add(Widgets.Label("Price", "", 56).Stretch()).BindText(() => price, p => $"&lt;sprite name=\"Coin\"&gt; {p}");
/// </code>
/// </summary>
public static class Widgets
{
    public static UiNode Node(string name) => new(name);

    /// <summary>A sprite of the host's art, tinted (white: as drawn).</summary>
    public static UiImage Image(string name, string sprite, Color4? color = null) => new(name, sprite) { Color = color ?? Color4.White };

    /// <summary>A plain rectangle of one colour.</summary>
    public static UiImage Box(string name, Color4 color) => new(name) { Color = color };

    /// <summary>A nine-sliced sprite (a rounded panel) whose corners keep their size.</summary>
    public static UiImage Panel(string name, string sprite, Color4 color, float cornerSize = 0f) =>
        new(name, sprite) { Color = color, Sliced = true, SliceSize = cornerSize };

    public static UiLabel Label(string name, string text, float fontSize, Color4? color = null, FontWeight weight = FontWeight.Regular) =>
        new(name, text, fontSize) { Color = color ?? Color4.White, Weight = weight };

    /// <summary>A button drawn as a sprite (null: invisible, the children are its look) that runs <paramref name="onClick"/>.</summary>
    public static UiButton Button(string name, string? sprite, Action? onClick = null, Color4? color = null)
    {
        var b = new UiButton(name, sprite) { Color = color ?? (sprite is null ? Color4.Clear : Color4.White) };
        if (onClick is not null) b.Clicked += onClick;
        return b;
    }

    /// <summary>A vertical scroll view whose content stacks its children top to bottom and fits their height.</summary>
    public static UiScrollView ScrollView(string name, float spacing = 0f, UiPadding padding = default)
    {
        var s = new UiScrollView(name);
        s.Content.Layout = new VerticalLayout { Spacing = spacing, Padding = padding, FitContent = true };
        return s;
    }

    public static UiSlider Slider(string name, string? backSprite, Color4 back, string? fillSprite, Color4 fill)
    {
        var s = new UiSlider(name);
        s.Background.Sprite = backSprite;
        s.Background.Color = back;
        s.Fill.Sprite = fillSprite;
        s.Fill.Color = fill;
        s.Background.Sliced = s.Fill.Sliced = backSprite is not null;
        return s;
    }

    public static UiRenderImage RenderImage(string name, string texture) => new(name, texture);

    /// <summary>A node laying its children out left to right.</summary>
    public static UiNode Row(string name, float spacing = 0f, UiPadding padding = default, LayoutAlign crossAlign = LayoutAlign.Stretch) =>
        new(name) { Layout = new HorizontalLayout { Spacing = spacing, Padding = padding, CrossAlign = crossAlign } };

    /// <summary>A node laying its children out top to bottom.</summary>
    public static UiNode Column(string name, float spacing = 0f, UiPadding padding = default, LayoutAlign crossAlign = LayoutAlign.Stretch) =>
        new(name) { Layout = new VerticalLayout { Spacing = spacing, Padding = padding, CrossAlign = crossAlign } };

    public static UiNode Grid(string name, Vector2 cellSize, int columns, float spacing = 0f, float rowSpacing = 0f) =>
        new(name) { Layout = new GridLayout { CellSize = cellSize, Columns = columns, Spacing = spacing, RowSpacing = rowSpacing } };

    public static UiPopup Popup(string name) => new(name);
}
