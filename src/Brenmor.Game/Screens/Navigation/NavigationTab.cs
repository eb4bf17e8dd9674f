using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Navigation;

/// <summary>The parts of one tab of the bar: its button, looks and the layout element that sizes it.</summary>
public sealed class NavigationTab
{
    public NavigationTab(NavigationBarType type, ButtonAnimation button, UiNode layout, UiImage highlight, UiImage hidden, UiImage icon,
        UiNode lockIcon, UiNode enableIcon, UiLabel label)
    {
        Type = type;
        Button = button;
        Layout = layout;
        Highlight = highlight;
        Hidden = hidden;
        Icon = icon;
        Lock = lockIcon;
        EnableIcon = enableIcon;
        Label = label;
    }

    public NavigationBarType Type { get; }
    public ButtonAnimation Button { get; }
    /// <summary>The element whose share of the bar grows when the tab is open.</summary>
    public UiNode Layout { get; }
    public UiImage Highlight { get; }
    public UiImage Hidden { get; }
    public UiImage Icon { get; }
    public UiNode Lock { get; }
    /// <summary>The "selected" look, shown only on the open tab.</summary>
    public UiNode EnableIcon { get; }
    public UiLabel Label { get; }
    /// <summary>False: a tap only shows the notice, if any.</summary>
    public bool AbleClick { get; set; } = true;

    /// <summary>Shows the tab as open to the player or locked.</summary>
    public void SetLocked(bool locked)
    {
        Icon.Active = !locked;
        Lock.Active = locked;
        AbleClick = !locked;
    }
}
