using System.Numerics;
using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor;

/// <summary>The frame of an offer popup: a dimmed popup, a panel that pops in, its title and a close button of its own name.</summary>
public sealed class OfferPopupView
{
    public OfferPopupView(string name, string title, float width, float height, Color4 fill)
    {
        Popup = Widgets.Popup(name);
        Popup.Active = false;
        Panel = Popup.Add(ScreenLook.Panel(name + "Panel", fill).Place(Anchor.Center, 0f, 0f, width, height));
        Panel.RaycastTarget = true;
        Panel.Add(Widgets.Label(name + "Title", title, 76f, ScreenLook.TitleColor, FontWeight.Bold).Band(Anchor.Top, 36f, 110f, 120f, 120f))
            .PassThrough();
        Close = ScreenLook.CloseButton(Panel, () => { });
        Close.Button.Name = "Close" + name;
    }

    public UiPopup Popup { get; }
    public UiNode Panel { get; }
    public ButtonAnimation Close { get; }

    /// <summary>Opens above everything with the panel popping in.</summary>
    public void Show(UiRoot ui)
    {
        ui.Popups.Show(Popup);
        Panel.KillTweens();
        Panel.Scale = new Vector2(0.7f);
        Panel.Alpha = 0f;
        Panel.TweenScale(1f, 0.25f).SetEase(Ease.OutBack);
        Panel.TweenAlpha(1f, 0.15f);
    }

    public void Hide()
    {
        Panel.KillTweens();
        Panel.Scale = Vector2.One;
        Panel.Alpha = 1f;
        Popup.Close();
        Popup.Active = false;
    }
}
