using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Kit;

/// <summary>
/// The one button builder: a dark rim, a face of the style's colour, an optional shine, the cover shown while the
/// button cannot act, and bold text over all. Its nodes are named after the button: name + "Fill", "Shine",
/// "Disabled" and "Text", so tests and taps find them by name.
/// <code>
/// var ok = ThemeButton.Build(panel, "Ok", "OK", ButtonStyle.Wide(Theme.Confirm, 60f)).Place(Anchor.Bottom, 0f, -60f, 420f, 130f);
/// </code>
/// </summary>
public sealed class ThemeButton
{
    private ThemeButton(UiButton button, UiImage face, UiImage? cover, UiLabel text)
    {
        Button = button;
        Face = face;
        Cover = cover;
        Text = text;
    }

    public UiButton Button { get; }
    public UiImage Face { get; }
    /// <summary>The cannot-act cover; none when the style cannot dim.</summary>
    public UiImage? Cover { get; }
    public UiLabel Text { get; }

    public static ThemeButton Build(UiNode parent, string name, string text, ButtonStyle style)
    {
        var button = parent.Add(Widgets.Button(name, Theme.RoundedSprite, color: Theme.Outline));
        button.Sliced = true;
        button.SliceSize = style.SliceSize;
        var rim = style.Rim;
        var face = button.Add(Widgets.Panel(name + "Fill", Theme.RoundedSprite, style.Face, style.Corner).Stretch(rim, rim, rim, rim)).PassThrough();
        UiImage? cover = null;
        if (style.CanDim && !style.CoverOverShine) cover = BuildCover(button, name, style);
        if (style.Shine is { } s)
            button.Add(Widgets.Panel(name + "Shine", Theme.RoundedSprite, Color4.White.WithAlpha(s.Alpha), s.Corner)
                .Band(Anchor.Top, s.Top, s.Height, s.Inset, s.Inset)).PassThrough();
        if (style.CanDim && style.CoverOverShine) cover = BuildCover(button, name, style);
        var label = button.Add(Widgets.Label(name + "Text", text, style.FontSize, Theme.TextOn(style.Face), FontWeight.Bold)
            .Stretch(style.TextInset, 0f, style.TextInset, 0f)).PassThrough();
        return new ThemeButton(button, face, cover, label);
    }

    /// <summary>Places the button in its parent (see <see cref="UiNodeBuilders.Place{T}"/>).</summary>
    public ThemeButton Place(Anchor anchor, float x, float y, float width, float height)
    {
        Button.Place(anchor, x, y, width, height);
        return this;
    }

    /// <summary>Gives the button its size for the column or row it sits in.</summary>
    public ThemeButton Sized(float width, float height)
    {
        Button.Sized(width, height);
        return this;
    }

    /// <summary>
    /// The game's button over it. The cover shows while the button cannot act: by default when the screen says so
    /// through <see cref="ButtonAnimation.AbleClick"/>; with <paramref name="dimWhileNotInteractable"/> whenever the
    /// button (or a parent) is not interactable instead. One or the other: both would fight over the cover.
    /// </summary>
    public ButtonAnimation Animated(Action? onClick = null, bool dimWhileNotInteractable = false, ButtonType type = ButtonType.Animation)
    {
        var animated = new ButtonAnimation(Button, onClick, type, Text);
        if (Cover is not { } cover) return animated;
        var (button, face, text, live) = (Button, Face, Text, Text.Color);
        if (dimWhileNotInteractable)
        {
            // The cover takes the face's place: over a face its soft edge would let the face's colour through.
            button.Bind(() => button.InteractableInHierarchy, on =>
            {
                (cover.Active, face.Active) = (!on, on);
                Dim(text, live, !on);
            });
        }
        else
        {
            animated.UseAbleLook(TypeVisualAbleUpgrade.Button, cover: cover);
            // Only the theme's grey is the cannot-act look; a darker cover carries a price the screen colours itself.
            if (cover.Color == Theme.Disabled) button.Bind(() => cover.Active, shown => Dim(text, live, shown));
        }
        return animated;
    }

    // The text dims with the grey cover, so a button that cannot act reads as greyed, not as a grey button. A colour
    // the screen gave the text itself is left alone.
    private static void Dim(UiLabel text, Color4 live, bool dim)
    {
        if (dim && text.Color == live) text.Color = Theme.DisabledText;
        else if (!dim && text.Color == Theme.DisabledText) text.Color = live;
    }

    private static UiImage BuildCover(UiButton button, string name, ButtonStyle style) =>
        button.Add(Widgets.Panel(name + "Disabled", Theme.RoundedSprite, style.Cover, style.Corner)
            .Stretch(style.Rim, style.Rim, style.Rim, style.Rim).Hidden()).PassThrough();
}
