using Brenmor.Engine.Ui;

namespace Brenmor;

/// <summary>Builds the header: coin, gem and ticket pills, each with its "+" into the shop, and the settings gear.</summary>
internal static class HeaderView
{
    public const float Height = 150f;
    public const float Top = 30f;
    public const float PillWidth = 240f;

    public static UiNode Build(HeaderUI header, UiNode parent)
    {
        var view = parent.Add(Widgets.Node("HeaderUI").Band(Anchor.Top, Top, Height, 24f, 24f));
        // Fixed widths, so the pills keep their places while some are still hidden.
        var row = view.Add(Widgets.Row("HeaderRow", spacing: 56f).Stretch(30f, 14f, 160f, 14f));
        (header._coinPlaceholder, header._textCoin, header._enterShopCoin) = Pill(row, "Coin");
        (header._gemPlaceholder, header._textGem, header._enterShopGem) = Pill(row, "Gem");
        (header._ticketPlaceholder, header._textTicket, header._enterShopTicket) = Pill(row, "Ticket");
        var gear = view.Add(Widgets.Button("Setting", ScreenLook.CircleSprite, color: ScreenLook.OutlineColor).Place(Anchor.Right, 0f, 0f, 140f, 140f));
        gear.Add(Widgets.Image("SettingFill", ScreenLook.CircleSprite, ScreenLook.PanelColor).Stretch(ScreenLook.Outline, ScreenLook.Outline,
            ScreenLook.Outline, ScreenLook.Outline)).PassThrough();
        gear.Add(Widgets.Image("SettingIcon", "Gear").Stretch(26f, 26f, 26f, 26f)).PassThrough();
        header._setting = new ButtonAnimation(gear);
        header._view = view;
        return view;
    }

    // A dark pill: the currency's icon, its count, and a green "+" that opens the shop on it.
    private static (UiNode, UiLabel, ButtonAnimation) Pill(UiNode row, string currency)
    {
        var pill = row.Add(ScreenLook.Panel(currency + "Placeholder", ScreenLook.PanelDarkColor, 50f).Sized(PillWidth, 0f));
        // The icon hangs over the pill's left end and the "+" over its right end, leaving the middle to the count.
        pill.Add(Widgets.Image(currency + "Icon", currency).Place(Anchor.Left, -26f, 0f, 104f, 104f).WithPivot(0f, 0.5f)).PassThrough();
        var text = pill.Add(Widgets.Label("Text" + currency, "0", 46, ScreenLook.TextColor, FontWeight.Bold).Stretch(78f, 0f, 54f, 0f));
        text.AutoSize = true;
        text.MinFontSize = 28f;
        var plus = pill.Add(Widgets.Button("EnterShop" + currency, ScreenLook.CircleSprite, color: ScreenLook.OutlineColor)
            .Place(Anchor.Right, 22f, 0f, 72f, 72f));
        plus.Add(Widgets.Image("PlusFill", ScreenLook.CircleSprite, ScreenLook.Hex("#4CC26B")).Stretch(5f, 5f, 5f, 5f)).PassThrough();
        plus.Add(Widgets.Label("Plus", "+", 54, ScreenLook.TextColor, FontWeight.Bold).Stretch(0f, -6f, 0f, 0f)).PassThrough();
        return (pill, text, new ButtonAnimation(plus));
    }
}
