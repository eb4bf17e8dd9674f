using System.Globalization;
using Brenmor.DataConfigGame;
using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Shop;

/// <summary>
/// The nodes of one shop card: a panel with the reward's icons and amount, the buy button with its price or claims
/// label, and what the owned state switches. Packs are wide, with a line per reward; the rest fill grid cells.
/// </summary>
public sealed class ShopCardView
{
    public const float CellWidth = 316f;
    public const float CellHeight = 400f;
    public const float HalfWidth = 488f;
    public const float WideWidth = 1000f;
    public const float WideHeight = 420f;
    private const float ButtonHeight = 104f;
    private const float HalfIconSize = 140f;
    private const float HalfIconTop = 24f;
    private const float CellIconSize = 130f;
    private const float CellIconTop = 42f;
    private const float RaisedIcon = 20f;

    public ShopCardView(ShopCardConfig card)
    {
        var wide = card.Reward is PurchaseRewardType.StartPack or PurchaseRewardType.VipPack;
        var half = card.Reward is PurchaseRewardType.NoAds or PurchaseRewardType.BoostSpeed;
        var fill = card.Reward switch
        {
            PurchaseRewardType.VipPack => Theme.VipCard,
            PurchaseRewardType.StartPack or PurchaseRewardType.NoAds or PurchaseRewardType.BoostSpeed => Theme.PackCard,
            _ => Theme.Card,
        };
        Root = ScreenLook.Panel("Card" + card.Name, fill, 34f).Sized(wide ? WideWidth : half ? HalfWidth : CellWidth, wide ? WideHeight : CellHeight);
        Root.RaycastTarget = true;
        var buy = ShopLook.Buy(Root, "Buy" + card.Name, ButtonColor(card.PaidBy), 50f);
        Button = buy.Button;
        TextPrice = buy.Text;
        Purchase = buy.Animated();
        TextAmountReward = Root.Add(Widgets.Label("Amount" + card.Name, "", 56f, Theme.Title, FontWeight.Bold));
        TextAmountReward.PassThrough();
        if (wide) BuildWide(card);
        else BuildCell(card, half);
        if (card.PaidBy == PurchaseType.AdsReward)
        {
            var ribbon = Root.Add(Widgets.Panel("Free" + card.Name, Theme.RoundedSprite, Theme.Warning, 20f)
                .Place(Anchor.TopLeft, -10f, -10f, 130f, 56f).WithPivot(0f, 0f)).PassThrough();
            ribbon.Add(Widgets.Label("FreeText" + card.Name, ShopLook.FreeLabel, 34f, Theme.Text, FontWeight.Bold).Stretch()).PassThrough();
            Notice = Root.Add(ScreenLook.NoticeDot("Notice" + card.Name).Place(Anchor.TopRight, 14f, -14f, 52f, 52f).Hidden()).PassThrough();
        }
        if (half) Owned = BuildOwned(card.Name);
    }

    public UiImage Root { get; }
    public UiButton Button { get; }
    /// <summary>The buy button's press and its too-dear look; the card gives it its handler.</summary>
    public ButtonAnimation Purchase { get; }
    public UiLabel TextPrice { get; }
    public UiLabel TextAmountReward { get; }
    /// <summary>The dot a free card shows while claims are left.</summary>
    public UiNode? Notice { get; }
    /// <summary>The mark a one-off card the player owns shows in place of its buy button.</summary>
    public UiNode? Owned { get; }
    /// <summary>The start pack's time left.</summary>
    public UiLabel? Countdown { get; private set; }

    public static Color4 ButtonColor(PurchaseType paidBy) => paidBy switch
    {
        PurchaseType.AdsReward => Theme.Advert,
        PurchaseType.Gem => Theme.Gem,
        _ => Theme.Confirm,
    };

    // One icon for the smallest pack of a section, up to three for the larger ones, so a row reads as growing.
    public static int IconCount(ShopCardConfig card, IReadOnlyList<ShopCardConfig> all)
    {
        if (card.PaidBy == PurchaseType.AdsReward) return 1;
        var rank = all.Where(c => c.Reward == card.Reward && c.PaidBy == card.PaidBy).TakeWhile(c => !ReferenceEquals(c, card)).Count();
        return Math.Min(3, 1 + rank);
    }

    /// <summary>The icon row: <paramref name="count"/> copies of the reward's sprite, overlapping.</summary>
    public void ShowIcons(ShopCardConfig card, int count)
    {
        // Packs draw their own picture.
        if (card.Reward is PurchaseRewardType.StartPack or PurchaseRewardType.VipPack) return;
        var sprite = card.Reward switch
        {
            PurchaseRewardType.Gem => "Gem",
            PurchaseRewardType.Ticket => "Ticket",
            PurchaseRewardType.NoAds => "NoAdsIcon",
            PurchaseRewardType.BoostSpeed => "BoostSpeedIcon",
            _ => "Coin",
        };
        var half = card.Reward is PurchaseRewardType.NoAds or PurchaseRewardType.BoostSpeed;
        var size = half ? HalfIconSize : CellIconSize;
        var step = size * 0.42f;
        for (var i = 0; i < count; i++)
        {
            var x = (i - (count - 1) / 2f) * step;
            // The middle icon sits higher and in front; every icon ends clear of the amount or name below.
            var y = half ? HalfIconTop : count == 3 && i == 1 ? CellIconTop - RaisedIcon : CellIconTop;
            var icon = Root.Add(Widgets.Image("Icon" + card.Name + i, sprite).Place(Anchor.Top, x, y, size, size));
            icon.PreserveAspect = true;
            icon.PassThrough();
        }
        if (count == 3) Root.Children.First(n => n.Name == "Icon" + card.Name + "1").SetAsLastSibling();
        Owned?.SetAsLastSibling();
    }

    private void BuildCell(ShopCardConfig card, bool half)
    {
        Button.Place(Anchor.Bottom, 0f, -24f, half ? 300f : 262f, ButtonHeight);
        TextAmountReward.Band(Anchor.Bottom, -140f, 70f, 12f, 12f);
        TextAmountReward.AutoSize = true;
        TextAmountReward.MinFontSize = 30f;
    }

    private void BuildWide(ShopCardConfig card)
    {
        var vip = card.Reward == PurchaseRewardType.VipPack;
        var title = Root.Add(Widgets.Label("Title" + card.Name, vip ? "VIP Pack" : "Start Pack", 64f, Theme.Title, FontWeight.Bold)
            .Band(Anchor.Top, 24f, 80f, 300f, 24f));
        title.HorizontalAlign = HorizontalAlign.Left;
        title.PassThrough();
        var icon = Root.Add(Widgets.Image("Icon" + card.Name, vip ? "VipIcon" : "PackIcon").Place(Anchor.Left, 30f, 0f, 250f, 250f).WithPivot(0f, 0.5f));
        icon.PreserveAspect = true;
        icon.PassThrough();
        // The amount label holds the reward lines.
        TextAmountReward.Place(Anchor.TopLeft, 300f, 110f, 380f, 270f).WithPivot(0f, 0f);
        TextAmountReward.HorizontalAlign = HorizontalAlign.Left;
        TextAmountReward.VerticalAlign = VerticalAlign.Top;
        TextAmountReward.FontSize = 50f;
        TextAmountReward.LineSpacing = 1.15f;
        TextAmountReward.Text = RewardLines(card);
        Button.Place(Anchor.BottomRight, -30f, -30f, 260f, ButtonHeight).WithPivot(1f, 1f);
        if (vip) return;
        Countdown = Root.Add(Widgets.Label("Countdown" + card.Name, "", 40f, Theme.Text, FontWeight.Bold)
            .Place(Anchor.TopRight, -30f, 34f, 300f, 60f).WithPivot(1f, 0f));
        Countdown.HorizontalAlign = HorizontalAlign.Right;
        Countdown.PassThrough();
    }

    /// <summary>"&lt;sprite name="Coin"&gt; 5,000" and so on, one line per reward of a pack.</summary>
    public static string RewardLines(ShopCardConfig card)
    {
        var lines = new List<string>();
        if (card.AmountCoin > 0f) lines.Add(Line("Coin", card.AmountCoin));
        if (card.AmountGem > 0f) lines.Add(Line("Gem", card.AmountGem));
        if (card.AmountTicket > 0) lines.Add(Line("Ticket", card.AmountTicket));
        if (card.Reward == PurchaseRewardType.VipPack) lines.Add("<sprite name=\"NoAdsIcon\"> No Ads");
        return string.Join("\n", lines);
    }

    private static string Line(string sprite, float amount) =>
        "<sprite name=\"" + sprite + "\"> " + amount.ToString("#,##0", CultureInfo.InvariantCulture);

    // Takes the buy button's place, so the card reads "No Ads: Owned" and offers nothing to tap.
    private UiNode BuildOwned(string name)
    {
        var badge = Root.Add(ScreenLook.Panel("Owned" + name, Theme.PanelDark).Place(Anchor.Bottom, 0f, -24f, 300f, ButtonHeight).Hidden())
            .PassThrough();
        badge.Add(Widgets.Image("OwnedCheck" + name, "Check").Place(Anchor.Left, 16f, 0f, 76f, 76f).WithPivot(0f, 0.5f)).PassThrough();
        var label = badge.Add(Widgets.Label("OwnedText" + name, ShopLook.OwnedLabel, 50f, Theme.Title, FontWeight.Bold)
            .Stretch(96f, 0f, 12f, 0f));
        label.PassThrough();
        return badge;
    }
}
