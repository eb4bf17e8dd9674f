using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor;

/// <summary>The look the launch, settings, rating and new-feature popups share: wide labelled buttons and their colours.</summary>
public static class LaunchLook
{
    public const float WideWidth = 640f;

    public static readonly Color4 LinkColor = ScreenLook.Hex("#3D8EF0");
    public static readonly Color4 ConfirmColor = ScreenLook.Hex("#3FB35F");
    public static readonly Color4 WarningColor = ScreenLook.Hex("#E8443A");
    public static readonly Color4 DisabledColor = ScreenLook.Hex("#6B7280");
    public static readonly Color4 MutedText = ScreenLook.Hex("#C9D6E2");

    /// <summary>A wide rounded button with its label, greyed out while it cannot be pressed.</summary>
    public static ButtonAnimation Wide(UiNode parent, string name, string label, Color4 colour, float y, Anchor anchor, float height,
        float fontSize, float width = WideWidth, float x = 0f)
    {
        var button = parent.Add(Widgets.Button(name, ScreenLook.RoundedSprite, color: ScreenLook.OutlineColor).Place(anchor, x, y, width, height));
        button.Sliced = true;
        button.SliceSize = 40f;
        var fill = button.Add(Widgets.Panel(name + "Fill", ScreenLook.RoundedSprite, colour, 34f)
            .Stretch(ScreenLook.Outline, ScreenLook.Outline, ScreenLook.Outline, ScreenLook.Outline)).PassThrough();
        button.Add(Widgets.Label(name + "Label", label, fontSize, ScreenLook.TextColor, FontWeight.Bold).Stretch(16f, 0f, 16f, 0f)).PassThrough();
        button.Bind(() => button.InteractableInHierarchy, on => fill.Color = on ? colour : DisabledColor);
        return new ButtonAnimation(button);
    }

    /// <summary>The round close button of <see cref="ScreenLook.CloseButton"/> under a name of its own.</summary>
    public static ButtonAnimation Close(UiNode panel, string name, Action onClose)
    {
        var close = ScreenLook.CloseButton(panel, onClose);
        close.Button.Name = name;
        return close;
    }
}
