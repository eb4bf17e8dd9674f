using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Gacha;

/// <summary>
/// The frame of the collection popups: a hidden popup whose panel has the corner "X" (named after the popup plus
/// "Close") and whose dimmed backdrop ("Background") closes it too; the panel pops in at each opening. The popup
/// gives both closers their handler.
/// </summary>
public sealed class CollectionPopupFrame
{
    public CollectionPopupFrame(string name, float width, float height)
    {
        Holder = Widgets.Popup(name);
        Holder.Active = false;
        var backdrop = Holder.Add(Widgets.Button(name + "Background", null).Stretch());
        Panel = Holder.Add(ScreenLook.Panel(name + "Panel", Theme.Panel).Place(Anchor.Center, 0f, 0f, width, height).CatchTaps());
        Close = ScreenLook.CloseButton(Panel, () => { }, name + "Close");
        Background = new ButtonAnimation(backdrop, null, ButtonType.Static);
        PopupOpening.Attach(Holder, Panel);
    }

    public UiPopup Holder { get; }
    public UiImage Panel { get; }
    public ButtonAnimation Close { get; }
    /// <summary>The backdrop: a tap on it closes at once, with no press.</summary>
    public ButtonAnimation Background { get; }
}
