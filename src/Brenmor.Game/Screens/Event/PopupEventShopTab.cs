using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Event;

/// <summary>The event popup's third tab: a column of offer cards that fill the event purse, and its notice dot.</summary>
public sealed class PopupEventShopTab
{
    public const string Title = "Event Shop";
    private const float ListTop = 120f;
    private const float ListInset = 12f;
    private const float CardGap = 18f;

    private readonly UiNode _holder;
    private readonly PopupEventCardPurchaseShop[] _cardPurchaseShops;
    private readonly PopupEventCardPurchaseShop? _cardNoAds;
    private readonly PopupEventCardPurchaseShop? _cardBoostSpeed;
    private readonly UIAnimationSector _uiAnimationSector;
    /// <summary>The shop tab's dot.</summary>
    private readonly UiNode _notice;
    private PopupEvent _popupEvent = null!;
    private UIManager _uiManager = null!;
    private DataManager _dataManager = null!;

    public PopupEventShopTab(ScreenContext context, UiNode tabArea, IReadOnlyList<EventShopOffer> offers, UiNode notice)
    {
        var frame = new EventTabFrame(tabArea, "EventShop", Title);
        var list = frame.Panel.Add(Widgets.ScrollView("EventShopScroll", spacing: CardGap, new UiPadding(24f, 12f, 24f, 24f))
            .Stretch(ListInset, ListTop, ListInset, ListInset));
        (_holder, _uiAnimationSector, _notice) = (frame.Holder, frame.Section, notice);
        _cardPurchaseShops = offers.Select((o, i) => new PopupEventCardPurchaseShop(list.Content, i, o, context)).ToArray();
        _cardNoAds = _cardPurchaseShops.FirstOrDefault(c => c.RewardType == PurchaseRewardType.NoAds);
        _cardBoostSpeed = _cardPurchaseShops.FirstOrDefault(c => c.RewardType == PurchaseRewardType.BoostSpeed);
        // The advert cards' time left counts down while the tab shows.
        _holder.Updating += _ => RefreshAdvertPrices();
    }

    public UiNode Holder => _holder;
    /// <summary>The cards, top to bottom, as <see cref="EventShopOffer.Cards"/> lists them.</summary>
    public IReadOnlyList<PopupEventCardPurchaseShop> Cards => _cardPurchaseShops;

    public void Initialized(PopupEvent popupEvent, UIManager uiManager, DataManager dataManager)
    {
        _popupEvent = popupEvent;
        _uiManager = uiManager;
        _dataManager = dataManager;
    }

    public void OnEnableTab()
    {
        _uiAnimationSector.PlayAnimationFadeIn(0f);
        CheckNotice();
        foreach (var card in _cardPurchaseShops) card.Init(this, _uiManager, _dataManager);
        _cardNoAds?.Reload();
        _cardBoostSpeed?.Reload();
    }

    /// <summary>Renews the advert window when it is over; the dot shows while fewer than two advert rewards were taken.</summary>
    public void CheckNotice()
    {
        _dataManager.AbleGetCoinEventByRewardAds();
        _notice.Active = _dataManager.GetCurrentCoinGetByRewardAds(DataType.Event) < PopupEventCardPurchaseShop.RewardsPerWindow;
    }

    private void RefreshAdvertPrices()
    {
        if (_dataManager is null || !_holder.ActiveInHierarchy) return;
        if (_dataManager.GetCurrentCoinGetByRewardAds(DataType.Event) < PopupEventCardPurchaseShop.RewardsPerWindow) return;
        foreach (var card in _cardPurchaseShops) card.ShowTimeLeft();
    }
}
