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

    /// <summary>A price button: its label takes rich text (a coin sprite and the price).</summary>
    public static (UiButton Button, UiLabel Label) PriceButton(UiNode parent, string name, Color4 fill, float fontSize = 48f)
    {
        var label = Widgets.Label(name + "Text", "", fontSize, ScreenLook.TextColor, FontWeight.Bold);
        label.AutoSize = true;
        label.MinFontSize = 26f;
        var button = Filled(parent.Add(Widgets.Button(name, ScreenLook.RoundedSprite, color: ScreenLook.OutlineColor)), fill, label);
        return (button, label);
    }

    private static UiButton Filled(UiButton button, Color4 fill, UiLabel label)
    {
        button.Sliced = true;
        button.SliceSize = 40f;
        button.Add(Widgets.Panel(button.Name + "Fill", ScreenLook.RoundedSprite, fill, 34f).Stretch(7f, 7f, 7f, 7f)).PassThrough();
        button.Add(Widgets.Panel(button.Name + "Shine", ScreenLook.RoundedSprite, Color4.White.WithAlpha(0.2f), 20f)
            .Band(Anchor.Top, 12f, 26f, 24f, 24f)).PassThrough();
        button.Add(label.Stretch(14f, 0f, 14f, 0f)).PassThrough();
        return button;
    }
}
