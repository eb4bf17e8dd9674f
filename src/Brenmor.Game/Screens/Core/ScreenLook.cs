using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Core;

/// <summary>
/// The interface's shared pieces: flat panels with a dark outline and one highlight, headings, titled popups and
/// the close button. Its colours and sizes are <see cref="Theme"/>'s, under their older names.
/// </summary>
public static class ScreenLook
{
    public const string RoundedSprite = Theme.RoundedSprite;
    public const string CircleSprite = Theme.CircleSprite;
    /// <summary>Width of the dark outline around panels and buttons.</summary>
    public const float Outline = Theme.PanelRim;
    public const float Corner = Theme.Corner;
    public const float ShineHeight = Theme.ShineHeight;
    /// <summary>Height of the banner advert's strip at the bottom of the canvas.</summary>
    public const float BannerHeight = Theme.BannerHeight;

    public static readonly Color4 OutlineColor = Theme.Outline;
    public static readonly Color4 PanelDarkColor = Theme.PanelDark;
    public static readonly Color4 TitleColor = Theme.Title;
    public static readonly Color4 TextColor = Theme.Text;
    public static readonly Color4 BannerColor = Theme.Neutral;
    public static readonly Color4 CloseColor = Theme.Warning;
    public static readonly Color4 NoticeDotColor = Theme.Notice;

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
    public static ButtonAnimation CloseButton(UiNode panel, Action onClose, string name = "Close")
    {
        var button = panel.Add(Widgets.Button(name, CircleSprite, color: OutlineColor).Place(Anchor.TopRight, 20f, -20f, 120f, 120f));
        button.Add(Widgets.Image("CloseFill", CircleSprite, CloseColor).Stretch(Outline, Outline, Outline, Outline)).PassThrough();
        button.Add(Widgets.Label("CloseMark", "X", 60, TextColor, FontWeight.Bold).Stretch()).PassThrough();
        return new ButtonAnimation(button, onClose);
    }

    /// <summary>The small red dot on a tab or button that says something is due there.</summary>
    public static UiImage NoticeDot(string name) => Widgets.Image(name, CircleSprite, NoticeDotColor);

    public static Color4 Hex(string text) => Theme.Hex(text);
}
