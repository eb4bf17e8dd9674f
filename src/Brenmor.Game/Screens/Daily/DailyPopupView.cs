using System.Numerics;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Daily;

/// <summary>
/// The frame the daily popups share (login calendar, air drop, online gift): a closed popup with a centred panel, its
/// title, a line under it and the corner "X", the panel popping in on each open. Nodes are named after the part
/// ("LoginDayPanel", "CloseLoginDay").
/// </summary>
public sealed class DailyPopupView
{
    public const float SubtitleTop = 140f;
    private const float TitleTop = 40f;
    private const float TitleHeight = 100f;
    private const float TitleSize = 72f;
    private const float SubtitleHeight = 60f;
    private const float SubtitleSize = 40f;
    private const float SubtitleInset = 40f;

    public DailyPopupView(string name, string part, string title, string subtitle, Vector2 size, float subtitleTop = SubtitleTop)
    {
        Holder = Widgets.Popup(name);
        Holder.Active = false;
        Panel = Holder.Add(ScreenLook.Panel(part + "Panel", Theme.Panel).Place(Anchor.Center, 0f, 0f, size.X, size.Y));
        Panel.RaycastTarget = true;
        Panel.Add(Widgets.Label(part + "Title", title, TitleSize, Theme.Title, FontWeight.Bold).Band(Anchor.Top, TitleTop, TitleHeight)).PassThrough();
        Panel.Add(Widgets.Label(part + "Subtitle", subtitle, SubtitleSize, Theme.Text)
            .Band(Anchor.Top, subtitleTop, SubtitleHeight, SubtitleInset, SubtitleInset)).PassThrough();
        Close = ScreenLook.CloseButton(Panel, () => { }, "Close" + part);
        Opening = PopupOpening.Attach(Holder, Panel);
    }

    public UiPopup Holder { get; }
    public UiImage Panel { get; }
    public ButtonAnimation Close { get; }
    public UIAnimationSector Opening { get; }

    /// <summary>
    /// A claim button that goes off while there is nothing to claim: it wears the theme's cannot-act look whenever the
    /// button is not interactable (animate it with <c>dimWhileNotInteractable</c>).
    /// </summary>
    public static ThemeButton OffWhenSpent(UiNode parent, string name, Engine.Tweens.Color4 face) =>
        ThemeButton.Build(parent, name, "", ButtonStyle.Claim(face));
}
