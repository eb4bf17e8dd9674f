using System.Numerics;
using Brenmor.Engine.Ui;

namespace Brenmor;

/// <summary>The event popup's third tab: a column of offer cards that fill the event purse, and its notice dot.</summary>
public sealed class PopupEventShopTab
{
    public readonly UiNode _holder;
    public readonly PopupEventCardPurchaseShop[] _cardPurchaseShops;
    public readonly PopupEventCardPurchaseShop? _cardNoAds;
    public readonly PopupEventCardPurchaseShop? _cardBoostSpeed;
    public readonly UIAnimationSector _uiAnimationSector;
    /// <summary>The shop tab's dot.</summary>
    public UiNode? _notice;
    private PopupEvent _popupEvent = null!;
    private UIManager _uiManager = null!;
    private DataManager _dataManager = null!;

    public PopupEventShopTab(UiNode tabArea, IReadOnlyList<EventShopOffer> offers)
    {
        _holder = tabArea.Add(Widgets.Node("EventShopTab").Stretch().Hidden());
        var panel = _holder.Add(ScreenLook.Panel("EventShopPanel", ScreenLook.PanelColor).Stretch());
        panel.RaycastTarget = true;
        panel.Add(Widgets.Label("EventShopTitle", "Event Shop", 64f, ScreenLook.TitleColor, FontWeight.Bold).Band(Anchor.Top, 26f, 80f)).PassThrough();
        var list = panel.Add(Widgets.ScrollView("EventShopScroll", spacing: 18f, new UiPadding(24f, 12f, 24f, 24f)).Stretch(12f, 120f, 12f, 12f));
        _cardPurchaseShops = offers.Select((o, i) => new PopupEventCardPurchaseShop(list.Content, i, o)).ToArray();
        _cardNoAds = _cardPurchaseShops.FirstOrDefault(c => c._purchaseRewardType == PurchaseRewardType.NoAds);
        _cardBoostSpeed = _cardPurchaseShops.FirstOrDefault(c => c._purchaseRewardType == PurchaseRewardType.BoostSpeed);
        _uiAnimationSector = new UIAnimationSector(_holder, 0.25f, 0.2f, UIAnimation.FadeAndMove(panel, new Vector2(0f, 120f)));
        // The advert cards' time left counts down while the tab shows.
        _holder.Updating += _ => RefreshAdvertPrices();
    }

    public UiNode Holder => _holder;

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
        if (_notice is not null)
            _notice.Active = _dataManager.GetCurrentCoinGetByRewardAds(DataType.Event) < PopupEventCardPurchaseShop.RewardsPerWindow;
    }

    private void RefreshAdvertPrices()
    {
        if (_dataManager is null || !_holder.ActiveInHierarchy) return;
        if (_dataManager.GetCurrentCoinGetByRewardAds(DataType.Event) < PopupEventCardPurchaseShop.RewardsPerWindow) return;
        foreach (var card in _cardPurchaseShops)
            if (card._purchaseRewardType == PurchaseRewardType.Coin && card._purchaseType == PurchaseType.AdsReward)
                card._textPrice.Text = card.GetTimeRemainToGetCoinReward();
    }
}
