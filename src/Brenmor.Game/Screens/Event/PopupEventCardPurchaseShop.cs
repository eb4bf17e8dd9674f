/*
 * Builds one card in the constructor from an offer, then waits for Init to hand over the tab, the
 * UI manager and the data manager; until then anything that reads Data throws. A press on the buy
 * button enters Purchase, which branches on the reward type and afterwards asks the tab to recheck
 * its notice dot. Coin cards paid by advert share one count of rewards taken, held by the data
 * manager, and one window start, held in the store, so a grant on one card uses up the allowance
 * of the others. The no-ads and speed-boost cards hide themselves through Reload once owned.
 */
using System.Globalization;
using Brenmor.Engine.Text;
using Brenmor.Engine.Ui;
using Brenmor.InAppAdvertising;

namespace Brenmor.Screens.Event;

/// <summary>
/// One offer card of the event shop. Advert coin cards pay event coins at most twice per advert window (a ticket
/// stands in for the advert); bought coin cards, the no-ads card and the permanent speed boost grant from their button.
/// </summary>
public sealed class PopupEventCardPurchaseShop
{
    public const string PlacementCoinReward = "Get Coin Reward";
    public const string TicketPrice = "<size=65><sprite name=\"Ticket\"></size>  ";
    public const string AdsPrice = "<size=65><sprite name=\"Ads\"></size>  ";
    /// <summary>
    /// The shop tab compares the same count against this limit for its dot and its countdown, so
    /// card and tab must keep sharing it.
    /// </summary>
    public const int RewardsPerWindow = ButtonAnimation.AdsRewardsPerPeriod;
    public const float Height = 230f;

    private const float CardCorner = 30f;
    private const float FrameSize = 180f;
    private const float FrameInset = 22f;
    /// <summary>
    /// Clears the icon frame, which ends at 22 + 180 = 202, and leaves a gap of 28 before the text.
    /// </summary>
    private const float TextLeft = 230f;
    private const float ButtonWidth = 350f;
    private const float ButtonHeight = 130f;
    private const float ButtonInset = 24f;

    private readonly float _amountGem = 0f;
    private readonly int _amountTicket = 0;
    private readonly float _amountCoin;
    private readonly PurchaseRewardType _purchaseRewardType;
    private readonly PurchaseType _purchaseType;
    private readonly UiNode _root;
    private readonly ButtonAnimation _buttonPurchase;
    private readonly UiLabel _textPrice;
    private readonly string _product;
    private readonly UiLabel _textAmountReward;
    /// <summary>Shown once the card's one-off purchase is owned.</summary>
    private readonly UiNode _packOwns;
    private readonly int _indexCard;
    private readonly PlayServices _play;
    private readonly Constant _constant;
    /// <summary>
    /// These three stay null until Init, which the tab runs again each time it is enabled.
    /// </summary>
    private PopupEventShopTab? _popupEventShopTab;
    private DataManager? _dataManager;
    private UIManager? _uiManager;

    /// <summary>Nodes named "EventShopCard" and the index, its buy button that + "Buy".</summary>
    public PopupEventCardPurchaseShop(UiNode list, int index, EventShopOffer offer, ScreenContext context)
    {
        _indexCard = index;
        _purchaseRewardType = offer.Reward;
        _purchaseType = offer.Payment;
        _amountCoin = offer.Coins;
        _play = context.Play;
        _constant = context.Constant;
        var name = "EventShopCard" + index;
        _root = list.Add(ScreenLook.Panel(name, Theme.Card, CardCorner).Sized(0f, Height));
        var frame = _root.Add(ScreenLook.Panel(name + "Frame", Theme.PanelDark, 24f).Place(Anchor.Left, FrameInset, 0f, FrameSize, FrameSize)
            .WithPivot(0f, 0.5f)).PassThrough();
        frame.Add(Widgets.Image(name + "Icon", offer.Icon).Stretch(20f, 20f, 20f, 20f)).PassThrough();
        var title = _root.Add(Widgets.Label(name + "Title", offer.Title, 44f, Theme.Text, FontWeight.Bold).Band(Anchor.Top, 34f, 60f, TextLeft, 390f));
        title.HorizontalAlign = HorizontalAlign.Left;
        title.AutoSize = true;
        title.MinFontSize = 28f;
        _textAmountReward = _root.Add(Widgets.Label(name + "Amount", "", 62f, Theme.Title, FontWeight.Bold).Band(Anchor.Top, 104f, 84f, TextLeft, 420f));
        _textAmountReward.HorizontalAlign = HorizontalAlign.Left;
        _textAmountReward.AutoSize = true;
        _textAmountReward.MinFontSize = 30f;
        // The no-ads and speed-boost cards keep this text, since Init replaces it just for coins,
        // gems and tickets.
        _textAmountReward.Text = offer.Detail;
        var fill = _purchaseType == PurchaseType.AdsReward ? Theme.EventBlue : Theme.Buy;
        var buy = EventPriceButton.Build(_root, name + "Buy", fill, 50f);
        buy.Button.Place(Anchor.Right, -ButtonInset, 0f, ButtonWidth, ButtonHeight).WithPivot(1f, 0.5f);
        _buttonPurchase = buy.Animated(Purchase);
        _textPrice = buy.Text;
        _product = offer.Product;
        // An advert card gets no price here because its label depends on the count and tickets in
        // the data manager, which arrives with Init.
        if (_purchaseType == PurchaseType.Money) _textPrice.Text = ShopLook.MoneyLabel;
        _packOwns = _root.Add(Widgets.Label(name + "Owned", "Owned", 50f, Theme.Title, FontWeight.Bold)
            .Place(Anchor.Right, -ButtonInset, 0f, ButtonWidth, ButtonHeight).WithPivot(1f, 0.5f).Hidden()).PassThrough();
    }

    public float AmountGem => _amountGem;
    public float AmountCoin => _amountCoin;
    public int AmountTicket => _amountTicket;
    public PurchaseRewardType RewardType => _purchaseRewardType;
    /// <summary>True for a coin card paid by an advert or a ticket.</summary>
    public bool IsAdvertCoins => _purchaseRewardType == PurchaseRewardType.Coin && _purchaseType == PurchaseType.AdsReward;
    private DataManager Data => _dataManager ?? throw new InvalidOperationException("The event shop card has not been initialised.");

    public void Init(PopupEventShopTab popupEventShopTab, UIManager uiManager, DataManager dataManager)
    {
        _popupEventShopTab = popupEventShopTab;
        _uiManager = uiManager;
        _dataManager = dataManager;
        switch (_purchaseRewardType)
        {
            case PurchaseRewardType.Coin:
                _textAmountReward.Text = Constant.ConvertNumberShop(_amountCoin);
                // Needs _dataManager to be set already, as the label is worked out from saved
                // data.
                if (_purchaseType == PurchaseType.AdsReward) ShowAdvertPrice();
                break;
            case PurchaseRewardType.Gem or PurchaseRewardType.Ticket:
                _textAmountReward.Text = Constant.ConvertNumberShop(_amountTicket);
                break;
        }
    }

    public void Purchase()
    {
        switch (_purchaseRewardType)
        {
            case PurchaseRewardType.Coin: PurchaseCoin(); break;
            case PurchaseRewardType.NoAds: PurchaseNoAds(); break;
            case PurchaseRewardType.BoostSpeed: PurchaseBoostSpeed(); break;
        }
        // Runs as soon as the branch returns, so a rewarded advert may still be pending and its
        // grant not yet counted.
        _popupEventShopTab?.CheckNotice();
    }

    /// <summary>
    /// Money cards go through the purchase gate and never touch the advert count. Advert cards
    /// check the window first, then spend a ticket if there is one, and show an advert only when
    /// there is none.
    /// </summary>
    public void PurchaseCoin()
    {
        var data = Data;
        if (_purchaseType == PurchaseType.Money)
        {
            // The amount goes to PlayAnimation and nowhere else from here; this class writes no
            // coin balance itself, so the call is more than decoration to keep in mind when
            // changing it.
            if (Approved()) _uiManager?.CoinEventCollectionAnimation.PlayAnimation(_amountCoin);
            return;
        }
        // Must come before the count is read: it renews a window that is over, and without it a
        // full count from the old window would still block the reward.
        data.AbleGetCoinEventByRewardAds();
        if (data.GetCurrentCoinGetByRewardAds(DataType.Event) >= RewardsPerWindow) return;
        if (data.UseTicketRewardAds())
        {
            GrantAdvertCoins();
            return;
        }
        // The count rises only when the queued GrantAdvertCoins runs, so an advert that never
        // calls back uses up nothing.
        IAAController.ShowRewardAds(null, () => _play.EnqueueRewardAds(GrantAdvertCoins), PlacementCoinReward);
    }

    public void PurchaseNoAds()
    {
        // Ownership is tested first, so a card already owned never reaches the purchase gate.
        if (Data.GetNoAds() || !Approved()) return;
        PackGrants.NoAds(Data);
        Reload();
    }

    public void PurchaseBoostSpeed()
    {
        if (Data.GetBoostSpeedForever() || !Approved()) return;
        PackGrants.BoostSpeed(Data);
        Reload();
    }

    /// <summary>
    /// Gate for the three paid routes: bought coins, no ads and speed boost. A refusal leaves the
    /// saved data and the card as they were.
    /// </summary>
    private bool Approved() => GrantAtOncePurchaseGate.Of(Data.Loop).Approve(_product);

    /// <summary>The no-ads and speed-boost cards leave for good once owned; other cards stay.</summary>
    public void Reload()
    {
        switch (_purchaseRewardType)
        {
            case PurchaseRewardType.BoostSpeed: _root.Active = !Data.GetBoostSpeedForever(); break;
            case PurchaseRewardType.NoAds: _root.Active = !Data.GetNoAds(); break;
        }
    }

    /// <summary>Time left of the advert window: "05h 03m", "04m 09s", "7s", or empty when there is none.</summary>
    public string GetTimeRemainToGetCoinReward()
    {
        var data = Data;
        var store = data.Services.Store;
        if (!store.HasKey(PreferenceKeys.LastTimeGetCoinEventReward)) return "";
        var now = data.Services.Clock.Now;
        var start = StoredDate.Read(store, PreferenceKeys.LastTimeGetCoinEventReward,
            nameof(PopupEventCardPurchaseShop) + "." + nameof(GetTimeRemainToGetCoinReward), now, now, now.Date.AddDays(-1));
        var hours = DataManager.GetHoursRestoreAdsReward();
        // Past this check the remaining time is above zero, so the formats below never see a
        // negative span.
        if ((now - start).TotalHours >= hours) return "";
        var t = Engine.Text.DateText.Plus(start, TimeSpan.FromHours(hours)) - now;
        // Total hours keep spans over a day whole: 25.5 hours left gives "25h 30m", where the
        // Hours part alone would give 1. Smaller units are cut, not rounded, so 5 h 3 min 50 s
        // reads "05h 03m".
        if (t >= TimeSpan.FromHours(1)) return string.Format(CultureInfo.InvariantCulture, "{0:D2}h {1:D2}m", (int)t.TotalHours, t.Minutes);
        if (t >= TimeSpan.FromMinutes(1)) return string.Format(CultureInfo.InvariantCulture, "{0:D2}m {1:D2}s", (int)t.TotalMinutes, t.Seconds);
        if (t >= TimeSpan.FromSeconds(1)) return ((int)t.TotalSeconds).ToString(CultureInfo.InvariantCulture) + "s";
        return "";
    }

    /// <summary>Once the window's advert rewards are taken, an advert coin card counts its time left down.</summary>
    public void ShowTimeLeft()
    {
        // Replaces the price without looking at the count; the tab calls it only once the limit is
        // reached, otherwise the rewards-left label would be lost.
        if (IsAdvertCoins) _textPrice.Text = GetTimeRemainToGetCoinReward();
    }

    /// <summary>
    /// Shared end of the ticket and advert routes. It does not test the limit again; PurchaseCoin
    /// did that before the ticket or advert was used.
    /// </summary>
    private void GrantAdvertCoins()
    {
        var data = Data;
        _constant.EventWatchAds.Invoke();
        data.SetCurrentCoinGetByRewardAds(data.GetCurrentCoinGetByRewardAds(DataType.Event) + 1);
        data.SaveData();
        // The window starts again at every grant.
        data.Services.Store.SetString(PreferenceKeys.LastTimeGetCoinEventReward, DateText.Write(data.Services.Clock.Now));
        // Follows both writes because the label reads them: after the last reward it shows the
        // countdown, which starts from the time just stored.
        ShowAdvertPrice();
        _uiManager?.UpdateNotice();
        _uiManager?.CoinEventCollectionAnimation.PlayAnimation(_amountCoin);
    }

    /// <summary>
    /// With a limit of 2, none taken shows "2/2", one taken shows "1/2", and two taken shows the
    /// time left instead.
    /// </summary>
    private void ShowAdvertPrice()
    {
        var data = Data;
        var taken = data.GetCurrentCoinGetByRewardAds(DataType.Event);
        // The ticket mark matches PurchaseCoin, which tries a ticket before an advert.
        var mark = data.GetTicketRewardAds() >= 1f ? TicketPrice : AdsPrice;
        _textPrice.Text = taken >= RewardsPerWindow
            ? GetTimeRemainToGetCoinReward()
            : string.Create(CultureInfo.InvariantCulture, $"{mark}{RewardsPerWindow - taken}/{RewardsPerWindow}");
    }
}
