/*
 * Builds the popup for one pack type inside an OfferPopupView frame, all in the constructor:
 * picture, reward text, then the buy button. The type decides title, icon and colour, and the
 * start pack alone also gets a countdown with a smaller picture to make room. Nothing is sold
 * here: Buy is handed out for its user to attach the click.
 */
using Brenmor.DataConfigGame;
using Brenmor.Engine.Ui;
using PurchasePopupType = Brenmor.Screens.Shop.PopupPurchasePack.PurchasePopupType;

namespace Brenmor.Screens.Shop;

/// <summary>A pack popup's nodes: the offer frame with the pack's picture, what it grants and its "Get" button.</summary>
public sealed class PackPopupView
{
    public const string NoAdsText = "No more banner or break adverts.\nVideos for rewards stay your choice.";
    private const float Width = 900f;
    private const float Height = 1100f;
    private const float PictureTop = 160f;
    private const float PictureSize = 320f;
    // The start pack's countdown sits between the title and a smaller picture.
    private const float TimedPictureTop = 214f;
    /// <summary>
    /// The smaller picture ends at 214 + 270 = 484 and the normal one at 160 + 320 = 480, so both
    /// stay above the text at 510.
    /// </summary>
    private const float TimedPictureSize = 270f;
    private const float TextInset = 70f;
    private const float TextTop = 510f;
    /// <summary>
    /// The button's top is 60 + 130 = 190 above the panel's foot, which leaves 40 clear below the
    /// text.
    /// </summary>
    private const float TextBottom = 230f;
    /// <summary>
    /// Starts where the title band ends (36 + 110 = 146) and ends at 202, 12 above the timed
    /// picture.
    /// </summary>
    private const float CountdownTop = 146f;
    private const float CountdownHeight = 56f;
    private const float BuyWidth = 440f;
    private const float BuyHeight = 130f;
    private const float BuyBottom = -60f;

    public PackPopupView(string name, PurchasePopupType type, ShopCardConfig card, DataManager data)
    {
        // A type without its own arm gets the No Ads look, so a new pack needs an arm here.
        var (title, icon, fill) = type switch
        {
            PurchasePopupType.StartPack => ("Start Pack", "PackIcon", Theme.PackCard),
            PurchasePopupType.VipPack => ("VIP Pack", "VipIcon", Theme.VipCard),
            PurchasePopupType.BoostSpeed => ("Speed Boost", "BoostSpeedIcon", Theme.PackCard),
            _ => ("No Ads", "NoAdsIcon", Theme.PackCard),
        };
        Frame = new OfferPopupView(name, title, Width, Height, fill);
        var panel = Frame.Panel;
        var timed = type == PurchasePopupType.StartPack;
        var picture = panel.Add(Widgets.Image(name + "Icon", icon)
            .Place(Anchor.Top, 0f, timed ? TimedPictureTop : PictureTop, timed ? TimedPictureSize : PictureSize, timed ? TimedPictureSize : PictureSize));
        picture.PreserveAspect = true;
        picture.PassThrough();
        var lines = type == PurchasePopupType.NoAds ? NoAdsText : ShopCardView.RewardLines(card);
        var text = panel.Add(Widgets.Label(name + "Rewards", lines, 56f, Theme.Text, FontWeight.Bold).Stretch(TextInset, TextTop, TextInset, TextBottom));
        text.Wrap = true;
        text.LineSpacing = 1.2f;
        text.PassThrough();
        if (timed)
        {
            var countdown = panel.Add(Widgets.Label(name + "Countdown", "", 44f, Theme.Title, FontWeight.Bold).Band(Anchor.Top, CountdownTop, CountdownHeight));
            countdown.PassThrough();
            // The label starts empty and the object is not kept here; it is made only to drive
            // that label.
            _ = new CooldownTimeUI(countdown, CooldownTimeUI.CooldownType.StartPack, data);
        }
        var buy = ShopLook.Buy(panel, "Buy" + name, Theme.Confirm, Theme.ButtonTextSize).Place(Anchor.Bottom, 0f, BuyBottom, BuyWidth, BuyHeight);
        buy.Text.Text = ShopLook.MoneyLabel;
        Buy = buy.Animated();
    }

    public OfferPopupView Frame { get; }
    public ButtonAnimation Buy { get; }
}
