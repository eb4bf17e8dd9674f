using Brenmor.DataConfigGame;
using Brenmor.Engine.Ui;

namespace Brenmor;

/// <summary>The inside of a pack popup: the pack's picture, what it grants and its "Get" button.</summary>
internal static class PackPopupView
{
    public const string NoAdsText = "No more banner or break adverts.\nVideos for rewards stay your choice.";

    public static OfferPopupView Build(string name, PopupPurchasePack.PurchasePopupType type, ShopCardConfig card, DataManager data)
    {
        var (title, icon, fill) = type switch
        {
            PopupPurchasePack.PurchasePopupType.StartPack => ("Start Pack", "PackIcon", ShopLook.PackCardColor),
            PopupPurchasePack.PurchasePopupType.VipPack => ("VIP Pack", "VipIcon", ShopLook.VipCardColor),
            PopupPurchasePack.PurchasePopupType.BoostSpeed => ("Speed Boost", "BoostSpeedIcon", ShopLook.PackCardColor),
            _ => ("No Ads", "NoAdsIcon", ShopLook.PackCardColor),
        };
        var view = new OfferPopupView(name, title, 900f, 1100f, fill);
        var panel = view.Panel;
        var picture = panel.Add(Widgets.Image(name + "Icon", icon).Place(Anchor.Top, 0f, 160f, 320f, 320f));
        picture.PreserveAspect = true;
        picture.PassThrough();
        var lines = type == PopupPurchasePack.PurchasePopupType.NoAds ? NoAdsText : ShopCardView.RewardLines(card);
        var text = panel.Add(Widgets.Label(name + "Rewards", lines, 56f, ScreenLook.TextColor, FontWeight.Bold).Stretch(70f, 510f, 70f, 230f));
        text.Wrap = true;
        text.LineSpacing = 1.2f;
        text.PassThrough();
        if (type == PopupPurchasePack.PurchasePopupType.StartPack)
        {
            var countdown = panel.Add(Widgets.Label(name + "Countdown", "", 44f, ScreenLook.TitleColor, FontWeight.Bold).Band(Anchor.Top, 140f, 56f));
            countdown.PassThrough();
            _ = new CooldownTimeUI(countdown, CooldownTimeUI.CooldownType.StartPack, data);
        }
        var (button, _, label) = ShopLook.Button(panel, "Buy" + name, ShopLook.MoneyButtonColor, 64f);
        button.Place(Anchor.Bottom, 0f, -60f, 440f, 130f);
        label.Text = ShopLook.MoneyLabel;
        return view;
    }
}
