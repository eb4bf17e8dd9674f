using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor;

/// <summary>
/// A rounded button in the interface's look: a dark outline, a coloured face with a light band along its top, an
/// optional dimmed face for when it cannot act, and a bold label over both.
/// </summary>
internal sealed class PillButton
{
    private const float Outline = 7f;

    public PillButton(UiButton button, Color4 face, float corner, float fontSize, Color4? dimmed = null)
    {
        Button = button;
        var name = button.Name;
        button.Sliced = true;
        button.SliceSize = corner + Outline - 1f;
        Face = button.Add(Widgets.Panel(name + "Fill", ScreenLook.RoundedSprite, face, corner).Stretch(Outline, Outline, Outline, Outline));
        Face.PassThrough();
        button.Add(Widgets.Panel(name + "Shine", ScreenLook.RoundedSprite, Color4.White.WithAlpha(0.2f), corner * 0.7f)
            .Band(Anchor.Top, 2f * Outline, corner, corner * 0.7f, corner * 0.7f)).PassThrough();
        if (dimmed is { } dim)
        {
            // Under the label, so a red price stays readable on the dimmed face.
            Dimmed = button.Add(Widgets.Panel(name + "Disabled", ScreenLook.RoundedSprite, dim, corner).Stretch(Outline, Outline, Outline, Outline).Hidden());
            Dimmed.PassThrough();
        }
        Label = button.Add(Widgets.Label(name + "Text", "", fontSize, ScreenLook.TextColor, FontWeight.Bold).Stretch(12f, 0f, 12f, 0f));
        Label.PassThrough();
    }

    public UiButton Button { get; }
    public UiImage Face { get; }
    public UiImage? Dimmed { get; }
    public UiLabel Label { get; }

    /// <summary>The game's button over it, showing <see cref="Dimmed"/> while it cannot act.</summary>
    public ButtonAnimation Animated() =>
        new(Button) { _typeVisualAbleUpgrade = TypeVisualAbleUpgrade.Button, _disableButton = Dimmed };
}
