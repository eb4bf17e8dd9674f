using System.Collections;
using Brenmor.Engine.Routines;
using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Shop;

/// <summary>
/// The shop screen: a scrolling list of offer cards, initialised on every entry. The one-off cards take their owned
/// state from the player and from the packs taken this run, the free offers light their dots while claims remain,
/// and the pack section shows from the end of the first frame.
/// </summary>
public sealed class ShopUIState : UIStateBase
{
    /// <summary>Vertical positions of <see cref="ScrollToCoin"/>: 0 tickets, 1 gems, 2 coins, anything else the top.</summary>
    public const float ScrollTickets = 0.55f;
    public const float ScrollGems = 0.24f;
    public const float ScrollCoins = 0f;
    public const float ScrollTop = 1f;
    public const float ScrollSeconds = 0.2f;
    /// <summary>The start pack leaves the shop once more battles than this were played and its days are over.</summary>
    public const int StartPackBattles = 4;
    private const float CountdownSeconds = 0.5f;

    private UiScrollView _contentShopScrollRect = null!;
    private CardPurchaseShop[] _cardPurchaseShops = [];
    private CardPurchaseShop _cardBoostSpeed = null!;
    private CardPurchaseShop _cardNoAds = null!;
    private CardPurchaseShop _cardStartPack = null!;
    private CardPurchaseShop _cardVipPack = null!;
    private UiNode? _noticeGemRewardAds;
    private UiNode? _noticeCoinRewardAds;
    private UiNode _popupTicketFree = null!;
    private ButtonAnimation _buttonClosePopupTicketFree = null!;
    private UiNode _handSwipeTutorial = null!;
    private UIAnimationSector _uiAnimOpenState = null!;
    private UiNode _packHolder = null!;
    private Routine? _routineShowPack;
    private float _countdownTimer;

    /// <summary>The section last asked for: 0 tickets, 1 gems, 2 coins, anything else the top.</summary>
    public int ScrolledTo { get; private set; } = -1;
    /// <summary>The offer cards in list order.</summary>
    public IReadOnlyList<CardPurchaseShop> Cards => _cardPurchaseShops;

    /// <summary>The one card that grants <paramref name="reward"/> (the pack popups grant the pack cards' amounts).</summary>
    public CardPurchaseShop Card(PurchaseRewardType reward) => _cardPurchaseShops.Single(c => c.Config.Reward == reward);

    // The cards come from the authored shop table.
    protected override void BuildView(UiNode view, ScreenContext context)
    {
        var shop = new ShopView(view, context.Content.Content?.ShopCards ?? []);
        _contentShopScrollRect = shop.List;
        _cardPurchaseShops = shop.Cards.Select(c => new CardPurchaseShop(c.Config, c.View, context)).ToArray();
        _cardBoostSpeed = Card(PurchaseRewardType.BoostSpeed);
        _cardNoAds = Card(PurchaseRewardType.NoAds);
        _cardStartPack = Card(PurchaseRewardType.StartPack);
        _cardVipPack = Card(PurchaseRewardType.VipPack);
        _noticeGemRewardAds = _cardPurchaseShops.FirstOrDefault(c => c.Claim == FreeClaim.Gem)?.View.Notice;
        _noticeCoinRewardAds = _cardPurchaseShops.FirstOrDefault(c => c.Claim == FreeClaim.Coin)?.View.Notice;
        _uiAnimOpenState = shop.OpenState;
        (_packHolder, _popupTicketFree, _buttonClosePopupTicketFree, _handSwipeTutorial) = (shop.PackHolder, shop.TicketFree, shop.CloseTicketFree, shop.HandSwipe);
        var data = context.DataManager;
        foreach (var card in _cardPurchaseShops) card.View.Root.Bind(() => data._dataStructure.Gem.Value, _ => card.RefreshAffordable());
        if (_cardStartPack.View.Countdown is { } countdown) _ = new CooldownTimeUI(countdown, CooldownTimeUI.CooldownType.StartPack, data);
    }

    protected override void Awake() => _buttonClosePopupTicketFree.ActionOnClick(() =>
    {
        _popupTicketFree.Active = false;
        _handSwipeTutorial.Active = true;
    });

    public override void EnterState()
    {
        base.EnterState();
        _packHolder.Active = false;
        _uiAnimOpenState.PlayAnimationFadeIn(0f);
        foreach (var card in _cardPurchaseShops) card.Init(this, _uiManager, _dataManager);
        _cardNoAds.PackOwn(_dataManager.GetNoAds());
        _cardBoostSpeed.PackOwn(_dataManager.GetBoostSpeedForever());
        var taken = TakenPacks.Of(Loop);
        _cardStartPack.PackOwn(taken.StartPack || StartPackOver());
        _cardVipPack.PackOwn(taken.VipPack);
        CheckNotice();
        _contentShopScrollRect.VerticalPosition = ScrollTop;
        StopRoutine(_routineShowPack);
        _routineShowPack = StartRoutine(IEShowPack());
        _uiManager.UpdateNotice();
    }

    public override void UpdateState()
    {
        base.UpdateState();
        _countdownTimer += Time.UnscaledDeltaTime;
        if (_countdownTimer < CountdownSeconds) return;
        _countdownTimer = 0f;
        foreach (var card in _cardPurchaseShops) card.RefreshPriceLabel();
    }

    public override void ExitState() => _uiManager.UpdateNotice();

    /// <summary>Renews the free periods when due, then lights each free offer's dot while claims remain.</summary>
    public void CheckNotice()
    {
        FreeClaim.Coin.Renew(_dataManager);
        FreeClaim.Gem.Renew(_dataManager);
        if (_noticeGemRewardAds is not null) _noticeGemRewardAds.Active = !FreeClaim.Gem.Exhausted(_dataManager);
        if (_noticeCoinRewardAds is not null) _noticeCoinRewardAds.Active = !FreeClaim.Coin.Exhausted(_dataManager);
    }

    /// <summary>Scrolls the list over 0.2 s to a section: 0 tickets, 1 gems, 2 coins, anything else the top.</summary>
    public void ScrollToCoin(int scroll)
    {
        ScrolledTo = scroll;
        var target = scroll switch { 0 => ScrollTickets, 1 => ScrollGems, 2 => ScrollCoins, _ => ScrollTop };
        var list = _contentShopScrollRect;
        Tweening.Manager(list.Root?.Loop).Kill(this);
        Tweening.To(() => list.VerticalPosition, v => list.VerticalPosition = v, target, ScrollSeconds, list.Root?.Loop)
            .SetUpdate(true).SetTarget(this);
    }

    public void DisablePackAds() => _cardNoAds.PackOwn(true);

    public void DisableVipPack() => _cardVipPack.PackOwn(true);

    public void DisableStartPack() => _cardStartPack.PackOwn(true);

    // Played past the beginner battles and three days since the offer began; a date that does not read counts as now.
    private bool StartPackOver()
    {
        var now = _dataManager.Services.Clock.Now;
        var start = StoredDate.Read(_dataManager.Services.Store, PreferenceKeys.LastTimeStartPackBegin,
            nameof(ShopUIState) + "." + nameof(EnterState), now, now, now);
        return _dataManager.GetBattleBeginner() > StartPackBattles && now - start > CooldownTimeUI.OfferLength;
    }

    private IEnumerator IEShowPack()
    {
        yield return WaitForEndOfFrame.Instance;
        _packHolder.Active = true;
    }
}
