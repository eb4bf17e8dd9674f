using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor;

/// <summary>The live event's own look over the shared one: its blue, its big buttons and its price buttons.</summary>
public static class EventLook
{
    public static readonly Color4 EventBlue = ScreenLook.Hex("#2F7FD8");
    public static readonly Color4 FightColor = ScreenLook.Hex("#F5A623");
    public static readonly Color4 ClaimColor = ScreenLook.Hex("#4CC26B");
    public static readonly Color4 PriceColor = ScreenLook.Hex("#3FA34D");
    public static readonly Color4 LockedColor = ScreenLook.Hex("#59606B");
    public static readonly Color4 CardColor = ScreenLook.Hex("#33456A");

    /// <summary>The wide button at a panel's foot (fight, claim): a coloured fill inside the outline, one shine band.</summary>
    public static UiButton BigButton(UiNode panel, string name, string text, Color4 fill) =>
        Filled(panel.Add(Widgets.Button(name, ScreenLook.RoundedSprite, color: ScreenLook.OutlineColor).Place(Anchor.Bottom, 0f, -40f, 560f, 150f)),
            fill, Widgets.Label(name + "Text", text, 76f, ScreenLook.TextColor, FontWeight.Bold));

    /// <summary>
    /// A price button: its label takes rich text (a coin sprite and the price); its grey cover shows while it cannot
    /// be afforded (a <see cref="ButtonAnimation"/>'s disabled look).
    /// </summary>
    public static ButtonAnimation PriceButton(UiNode parent, string name, Color4 fill, Action? onClick, float fontSize = 48f)
    {
        var label = Widgets.Label(name + "Text", "", fontSize, ScreenLook.TextColor, FontWeight.Bold);
        label.AutoSize = true;
        label.MinFontSize = 26f;
        UiNode grey = null!;
        var button = Filled(parent.Add(Widgets.Button(name, ScreenLook.RoundedSprite, color: ScreenLook.OutlineColor)), fill, label,
            b => grey = b.Add(Widgets.Panel(name + "Grey", ScreenLook.RoundedSprite, LockedColor, 34f).Stretch(7f, 7f, 7f, 7f).Hidden()).PassThrough());
        return new ButtonAnimation(button, onClick)
        {
            _typeVisualAbleUpgrade = TypeVisualAbleUpgrade.Button,
            _disableButton = grey,
            _textButton = label,
        };
    }

    private static UiButton Filled(UiButton button, Color4 fill, UiLabel label, Action<UiButton>? underLabel = null)
    {
        button.Sliced = true;
        button.SliceSize = 40f;
        button.Add(Widgets.Panel(button.Name + "Fill", ScreenLook.RoundedSprite, fill, 34f).Stretch(7f, 7f, 7f, 7f)).PassThrough();
        underLabel?.Invoke(button);
        button.Add(Widgets.Panel(button.Name + "Shine", ScreenLook.RoundedSprite, Color4.White.WithAlpha(0.2f), 20f)
            .Band(Anchor.Top, 12f, 26f, 24f, 24f)).PassThrough();
        button.Add(label.Stretch(14f, 0f, 14f, 0f)).PassThrough();
        return button;
    }
}
