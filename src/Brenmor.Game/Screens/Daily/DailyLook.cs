using System.Numerics;
using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor;

/// <summary>The daily popups' shared pieces: their panel, the panel's pop-in and the big filled claim button.</summary>
public static class DailyLook
{
    public static readonly Color4 ClaimColor = ScreenLook.Hex("#4CC26B");

    /// <summary>
    /// A closed popup <paramref name="name"/> with a centred panel of <paramref name="size"/>, its title, a line under it
    /// and the corner "X"; the nodes are named after <paramref name="part"/> ("LoginDayPanel", "CloseLoginDay").
    /// </summary>
    public static (UiPopup Holder, UiImage Panel, ButtonAnimation Close) Popup(string name, string part, string title, string subtitle,
        Vector2 size, Action onClose, float subtitleTop = 140f)
    {
        var holder = Widgets.Popup(name);
        holder.Active = false;
        var panel = holder.Add(ScreenLook.Panel(part + "Panel", ScreenLook.PanelColor).Place(Anchor.Center, 0f, 0f, size.X, size.Y));
        panel.RaycastTarget = true;
        panel.Add(Widgets.Label(part + "Title", title, 72f, ScreenLook.TitleColor, FontWeight.Bold).Band(Anchor.Top, 40f, 100f)).PassThrough();
        panel.Add(Widgets.Label(part + "Subtitle", subtitle, 40f, ScreenLook.TextColor).Band(Anchor.Top, subtitleTop, 60f, 40f, 40f)).PassThrough();
        var close = ScreenLook.CloseButton(panel, onClose);
        close.Button.Name = "Close" + part;
        return (holder, panel, close);
    }

    public static void PopIn(UiNode panel)
    {
        panel.KillTweens();
        panel.Scale = new Vector2(0.6f);
        panel.TweenScale(1f, 0.25f).SetEase(Ease.OutBack);
    }

    /// <summary>A rounded button of <paramref name="fill"/> in a dark rim, with its label; the fill is named name + "Fill".</summary>
    public static UiButton ClaimButton(UiNode parent, string name, Color4 fill, out UiLabel label)
    {
        var button = parent.Add(Widgets.Button(name, ScreenLook.RoundedSprite, color: ScreenLook.OutlineColor));
        button.Sliced = true;
        button.SliceSize = 44f;
        button.Add(Widgets.Panel(name + "Fill", ScreenLook.RoundedSprite, fill, 38f).Stretch(7f, 7f, 7f, 7f)).PassThrough();
        label = button.Add(Widgets.Label(name + "Text", "", 56f, ScreenLook.TextColor, FontWeight.Bold).Stretch(10f, 0f, 10f, 0f));
        label.PassThrough();
        return button;
    }
}
