using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor;

/// <summary>The shop's colours and its one button shape, shared by the screen's cards and the offer popups.</summary>
public static class ShopLook
{
    /// <summary>Money offers: there is no store on the desktop, so the button only says the pack is there to take.</summary>
    public const string MoneyLabel = "Get";
    public const string OwnedLabel = "Owned";
    public const string FreeLabel = "FREE";

    public static readonly Color4 CardColor = ScreenLook.Hex("#34476A");
    public static readonly Color4 PackCardColor = ScreenLook.Hex("#5B3A7A");
    public static readonly Color4 VipCardColor = ScreenLook.Hex("#7A5A1E");
    public static readonly Color4 MoneyButtonColor = ScreenLook.Hex("#4CC26B");
    public static readonly Color4 AdsButtonColor = ScreenLook.Hex("#2F8FE0");
    public static readonly Color4 GemButtonColor = ScreenLook.Hex("#8C5BE0");
    public static readonly Color4 DisabledButtonColor = ScreenLook.Hex("#6B7280");
    public static readonly Color4 ShortColor = ScreenLook.Hex("#FF5A4E");
    public static readonly Color4 FreeRibbonColor = ScreenLook.Hex("#E8443A");

    /// <summary>A rounded, outlined button of <paramref name="fill"/> with one label filling it.</summary>
    public static (UiButton Button, UiImage Fill, UiLabel Label) Button(UiNode parent, string name, Color4 fill, float fontSize)
    {
        var button = parent.Add(Widgets.Button(name, ScreenLook.RoundedSprite, color: ScreenLook.OutlineColor));
        button.Sliced = true;
        button.SliceSize = 36f;
        var body = button.Add(Widgets.Panel(name + "Fill", ScreenLook.RoundedSprite, fill, 30f).Stretch(6f, 6f, 6f, 6f)).PassThrough();
        button.Add(Widgets.Panel(name + "Shine", ScreenLook.RoundedSprite, Color4.White.WithAlpha(0.2f), 12f).Band(Anchor.Top, 12f, 18f, 24f, 24f))
            .PassThrough();
        var label = button.Add(Widgets.Label(name + "Text", "", fontSize, ScreenLook.TextColor, FontWeight.Bold).Stretch(12f, 0f, 12f, 0f));
        label.AutoSize = true;
        label.MinFontSize = fontSize * 0.6f;
        label.PassThrough();
        return (button, body, label);
    }
}
