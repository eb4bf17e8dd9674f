using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Shop;

/// <summary>The frame of an offer popup: a dimmed popup whose panel pops in on each open, its title and a close button of its own name.</summary>
public sealed class OfferPopupView
{
    private const float TitleSize = 76f;
    private const float TitleTop = 36f;
    private const float TitleHeight = 110f;
    // Clear of the corner "X" on both sides, so the title stays centred.
    private const float TitleInset = 120f;

    public OfferPopupView(string name, string title, float width, float height, Color4 fill)
    {
        Popup = Widgets.Popup(name);
        Popup.Active = false;
        Panel = Popup.Add(ScreenLook.Panel(name + "Panel", fill).Place(Anchor.Center, 0f, 0f, width, height));
        Panel.RaycastTarget = true;
        Panel.Add(Widgets.Label(name + "Title", title, TitleSize, Theme.Title, FontWeight.Bold).Band(Anchor.Top, TitleTop, TitleHeight, TitleInset, TitleInset))
            .PassThrough();
        Close = ScreenLook.CloseButton(Panel, () => { }, "Close" + name);
        Opening = PopupOpening.Attach(Popup, Panel);
    }

    public UiPopup Popup { get; }
    public UiNode Panel { get; }
    public ButtonAnimation Close { get; }
    public UIAnimationSector Opening { get; }

    /// <summary>Opens above everything.</summary>
    public void Show(UiRoot ui) => ui.Popups.Show(Popup);

    public void Hide()
    {
        Popup.Close();
        Popup.Active = false;
    }
}
