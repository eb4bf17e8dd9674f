using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor;

/// <summary>
/// The interface's shared look: flat panels with a dark outline and one highlight, and the few colours every
/// screen uses. Screens build from these so they match.
/// </summary>
public static class ScreenLook
{
    public const string RoundedSprite = "rounded-rect";
    public const string CircleSprite = "circle";
    /// <summary>Width of the dark outline around panels and buttons.</summary>
    public const float Outline = 6f;
    public const float Corner = 28f;
    public const float ShineHeight = 14f;
    /// <summary>Height of the banner advert's strip at the bottom of the canvas.</summary>
    public const float BannerHeight = 220f;

    public static readonly Color4 OutlineColor = Hex("#141B29");
    public static readonly Color4 PanelColor = Hex("#2B3A55");
    public static readonly Color4 PanelDarkColor = Hex("#1E2A3E");
    public static readonly Color4 BackdropColor = Hex("#2A3B5C");
    public static readonly Color4 TitleColor = Hex("#FFE7A3");
    public static readonly Color4 TextColor = Color4.White;
    public static readonly Color4 BannerColor = Hex("#9AA0A8");
    public static readonly Color4 CloseColor = Hex("#E8443A");
    public static readonly Color4 GoldColor = Hex("#FFC83D");
    public static readonly Color4 NoticeDotColor = Hex("#F0372E");

    /// <summary>A panel of <paramref name="fill"/> inside a dark outline, with a lighter band along its top.</summary>
    public static UiImage Panel(string name, Color4 fill, float corner = Corner)
    {
        var outline = Widgets.Panel(name, RoundedSprite, OutlineColor, corner);
        var body = outline.Add(Widgets.Panel(name + "Fill", RoundedSprite, fill, corner - Outline).Stretch(Outline, Outline, Outline, Outline));
        // A thin band: a thick one reads as a title bar on tall panels.
        body.Add(Widgets.Panel(name + "Shine", RoundedSprite, Color4.White.WithAlpha(0.14f), ShineHeight / 2f)
            .Band(Anchor.Top, 7f, ShineHeight, corner * 0.6f, corner * 0.6f)).PassThrough();
        return outline;
    }

    /// <summary>A screen's title across the top, under the header.</summary>
    public static UiLabel Heading(UiNode view, string title) =>
        view.Add(Widgets.Label("Title", title, 84, TitleColor, FontWeight.Bold).Band(Anchor.Top, 200f, 120f)).PassThrough();

    /// <summary>The round red "X" at a panel's top-right corner.</summary>
    public static ButtonAnimation CloseButton(UiNode panel, Action onClose)
    {
        var button = panel.Add(Widgets.Button("Close", CircleSprite, color: OutlineColor).Place(Anchor.TopRight, 20f, -20f, 120f, 120f));
        button.Add(Widgets.Image("CloseFill", CircleSprite, CloseColor).Stretch(Outline, Outline, Outline, Outline)).PassThrough();
        button.Add(Widgets.Label("CloseMark", "X", 60, TextColor, FontWeight.Bold).Stretch()).PassThrough();
        return new ButtonAnimation(button, onClose);
    }

    /// <summary>The small red dot on a tab or button that says something is due there.</summary>
    public static UiImage NoticeDot(string name) => Widgets.Image(name, CircleSprite, NoticeDotColor);

    public static Color4 Hex(string text) =>
        Color4.TryParseHtml(text, out var c) ? c : throw new FormatException($"'{text}' is not a colour.");
}
