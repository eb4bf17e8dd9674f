using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Upgrade;

/// <summary>
/// The food or the castle panel of the upgrade screen: its icon, title and current value, the upgrade button that
/// repeats while held with its price, and the hint that says so.
/// </summary>
internal sealed class UpgradePanelView
{
    public const string HoldHintText = "Hold to upgrade faster";
    private const float IconSize = 110f;
    private const float IconLeft = 28f;
    private const float IconTop = 24f;
    private const float TextLeft = 150f;
    private const float TextRight = 20f;
    private const float TitleTop = 26f;
    private const float TitleHeight = 50f;
    private const float TitleSize = 38f;
    private const float ValueTop = 76f;
    private const float ValueHeight = 70f;
    private const float ValueSize = 60f;
    private const float ButtonBottom = -24f;
    private const float ButtonHeight = 120f;
    private const float ButtonSide = 26f;
    private const float ButtonCorner = 34f;
    private const float ButtonTextSize = 54f;
    // Over the title row, clear of the value and the price the taps change.
    private const float HintTop = 4f;
    private const float HintHeight = 84f;
    private const float HintWidth = 460f;

    /// <summary>A panel named after <paramref name="name"/> ("Food", "Castle"); its button is "Upgrade" + name.</summary>
    public UpgradePanelView(UiNode row, string name, string title, string icon)
    {
        var panel = row.Add(ScreenLook.Panel(name + "Panel", Theme.Panel).Flex(1f));
        panel.Add(Widgets.Image(name + "PanelIcon", icon).Place(Anchor.TopLeft, IconLeft, IconTop, IconSize, IconSize)).PassThrough();
        var heading = panel.Add(Widgets.Label(name + "Title", title, TitleSize, Theme.Title, FontWeight.Bold).Band(Anchor.Top, TitleTop, TitleHeight, TextLeft, TextRight));
        heading.HorizontalAlign = HorizontalAlign.Left;
        Value = panel.Add(Widgets.Label(name + "Value", "", ValueSize, Theme.Text, FontWeight.Bold).Band(Anchor.Top, ValueTop, ValueHeight, TextLeft, TextRight));
        Value.HorizontalAlign = HorizontalAlign.Left;

        var button = ThemeButton.Build(panel, "Upgrade" + name, "", ButtonStyle.Pill(Theme.Confirm, ButtonCorner, ButtonTextSize) with { Cover = UpgradeView.Unaffordable });
        button.Button.Band(Anchor.Bottom, ButtonBottom, ButtonHeight, ButtonSide, ButtonSide);
        Price = button.Text;
        Upgrade = new DragAndDrop(button.Animated());
        Hint = UpgradeView.Hint(panel, name + "HoldHint", HoldHintText, 0f, HintWidth, tail: false);
        Hint.Place(Anchor.Top, 0f, HintTop, HintWidth, HintHeight);
    }

    public UiLabel Value { get; }
    public DragAndDrop Upgrade { get; }
    public UiLabel Price { get; }
    /// <summary>"Hold to upgrade faster", shown for a moment after a few separate taps.</summary>
    public UiNode Hint { get; }
}
