/*
 * Runs one shop card, turning its config into labels and a tap into a grant. The constructor
 * copies the config and ties the button, but Init must follow before a tap counts, because it
 * supplies the managers that the other methods read. Purchase chooses by the pair of reward and
 * payment: free cards go through ClaimFree and GrantFree, coin packs through GemCoinPack, and
 * money cards must first pass Approved. The two Refresh methods keep the price label current
 * between taps and do nothing before Init.
 */
using System.Globalization;
using Brenmor.Analytics;
using Brenmor.DataConfigGame;
using Brenmor.Engine.Ui;
using Brenmor.InAppAdvertising;

namespace Brenmor.Screens.Shop;

/// <summary>
/// One offer card of the shop: what it grants, how it is paid, and its labels. Its button is ignored until the
/// shop has initialised it on entry. The pack popups read their amounts from the pack cards.
/// </summary>
public sealed class CardPurchaseShop
{
    /// <summary>
    /// Guards the three fields filled by Init: while this is NotInitialization they are still null.
    /// </summary>
    private ObjectState _objectState = ObjectState.NotInitialization;
    private UIManager _uiManager = null!;
    private DataManager _dataManager = null!;
    private readonly float _amountGem;
    private readonly int _amountTicket;
    private readonly float _amountCoin;
    private readonly PurchaseRewardType _purchaseRewardType;
    private readonly PurchaseType _purchaseType;
    private readonly ButtonAnimation _buttonPurchase;
    private readonly UiLabel _textPrice;
    private readonly UiLabel _textAmountReward;
    private readonly UiNode[] _packOwns;
    /// <summary>
    /// Has two meanings by payment: for a gem-paid coin card it is the GemCoinPack number (1 or 2),
    /// for a free coin card the position in an age's Amount list.
    /// </summary>
    private readonly int _indexCard;
    private ShopUIState _shopUIState = null!;
    private readonly PlayServices _play;
    private readonly Constant _constant;
    private readonly Brenmor.DataConfigGame.ScriptTableObjectReference _content;

    public CardPurchaseShop(ShopCardConfig config, ShopCardView view, ScreenContext context)
    {
        Config = config;
        View = view;
        (_play, _constant, _content) = (context.Play, context.Constant, context.Content);
        _amountGem = config.AmountGem;
        _amountTicket = config.AmountTicket;
        _amountCoin = config.AmountCoin;
        _purchaseRewardType = config.Reward;
        _purchaseType = config.PaidBy;
        _indexCard = config.IndexCard;
        _textPrice = view.TextPrice;
        _textAmountReward = view.TextAmountReward;
        // A one-off flag shows its owned shade; any other card hides whole once taken.
        _packOwns = view.Owned is { } owned ? [owned] : [view.Root];
        _buttonPurchase = view.Purchase;
        _buttonPurchase.ActionOnClick(Purchase);
    }

    public ShopCardConfig Config { get; }
    public ShopCardView View { get; }
    public float AmountGem => _amountGem;
    public float AmountCoin => _amountCoin;
    public float AmountTicket => _amountTicket;
    /// <summary>The free offer this card is, when paid by advert.</summary>
    public FreeClaim? Claim => _purchaseType != PurchaseType.AdsReward ? null
        : _purchaseRewardType == PurchaseRewardType.Gem ? FreeClaim.Gem
        : _purchaseRewardType == PurchaseRewardType.Coin ? FreeClaim.Coin : null;

    /// <summary>
    /// Read anew on each use, so coin amounts follow the campaign age; needs Init to have run.
    /// </summary>
    private int Age => _dataManager.GetCurrentAge(DataType.Default);

    /// <summary>
    /// The state is set before the labels are written because WriteLabels ends in RefreshAffordable
    /// for gem-paid cards, which returns early while the card is not initialised. Calling Init
    /// again rewrites the labels and renews a free claim.
    /// </summary>
    public void Init(ShopUIState shopUIState, UIManager uiManager, DataManager dataManager)
    {
        _shopUIState = shopUIState;
        _uiManager = uiManager;
        _dataManager = dataManager;
        _objectState = ObjectState.Initialization;
        WriteLabels();
    }

    public void Purchase()
    {
        if (_objectState == ObjectState.NotInitialization) return;
        // A guard after "when" runs only once its pair has matched, so approval is asked for the
        // tapped card alone. When it is refused, no later case has the same pair, and nothing is
        // granted.
        switch (_purchaseRewardType, _purchaseType)
        {
            case (PurchaseRewardType.Coin or PurchaseRewardType.Gem, PurchaseType.AdsReward):
                ClaimFree();
                break;
            case (PurchaseRewardType.Coin, PurchaseType.Gem):
                // Buy checks the gems itself and changes nothing when they fall short, so its
                // result is not needed here.
                GemCoinPack.Buy(_uiManager, _dataManager, _indexCard);
                break;
            case (PurchaseRewardType.Gem, PurchaseType.Money) when Approved():
                // Apart from tracking, this is the only call given the gem amount, so it is more
                // than decoration: without it the purchase would hand over nothing.
                _uiManager.GemCollectionAnimation.PlayAnimation(_amountGem);
                TrackingEvent.CollectGem(_amountGem.ToString(CultureInfo.InvariantCulture), Feature_GEM.PLACEMENT._in_app_purchase);
                break;
            // Ownership is tested before approval, so a player who already has no-ads is not put
            // through a purchase.
            case (PurchaseRewardType.NoAds, PurchaseType.Money) when !_dataManager.GetNoAds() && Approved():
                PackGrants.NoAds(_dataManager);
                PackOwn(true);
                break;
            case (PurchaseRewardType.BoostSpeed, PurchaseType.Money) when Approved():
                PackGrants.BoostSpeed(_dataManager);
                PackOwn(true);
                break;
            case (PurchaseRewardType.Ticket, PurchaseType.Money) when Approved():
                _uiManager.TicketCollectionAnimation.PlayAnimation(_amountTicket);
                TrackingEvent.CollectTicket(_amountTicket.ToString(CultureInfo.InvariantCulture), Feature_TICKET.PLACEMENT._shop);
                break;
            case (PurchaseRewardType.VipPack, PurchaseType.Money) when Approved():
                _uiManager.TicketCollectionAnimation.PlayAnimation(_amountTicket);
                _uiManager.GemCollectionAnimation.PlayAnimation(_amountGem);
                PackGrants.NoAds(_dataManager);
                TakenPacks.Of(_dataManager.Loop).TakeVipPack();
                _shopUIState.DisableVipPack();
                break;
            case (PurchaseRewardType.StartPack, PurchaseType.Money) when Approved():
                _uiManager.CoinCollectionAnimation.PlayAnimation(_amountCoin);
                _uiManager.GemCollectionAnimation.PlayAnimation(_amountGem);
                _uiManager.TicketCollectionAnimation.PlayAnimation(_amountTicket);
                TakenPacks.Of(_dataManager.Loop).TakeStartPack();
                _shopUIState.DisableStartPack();
                break;
        }
        // Reached after a refused or unmatched tap too. A free reward granted later, after an
        // advert, does its own check in GrantFree.
        _shopUIState.CheckNotice();
    }

    /// <summary>
    /// No-ads and the speed boost show their owned mark in place of the buy button (an owned flag is not for sale);
    /// any other card hides once owned.
    /// </summary>
    public void PackOwn(bool ownPack)
    {
        // For no-ads, owned turns the owned shade on and the buy button off; for a VIP pack, owned
        // turns the card's root off. Passing false reverses either.
        var shownWhenOwned = _purchaseRewardType is PurchaseRewardType.NoAds or PurchaseRewardType.BoostSpeed;
        foreach (var o in _packOwns) o.Active = shownWhenOwned ? ownPack : !ownPack;
        if (shownWhenOwned) _buttonPurchase.Button.Active = !ownPack;
    }

    public string GetTimeRemainToGetCoinReward() => FreeClaim.Coin.TimeRemaining(_dataManager.Services.Store, _dataManager.Services.Clock.Now);

    public string GetTimeRemainToGetGemReward() => FreeClaim.Gem.TimeRemaining(_dataManager.Services.Store, _dataManager.Services.Clock.Now);

    /// <summary>Rewrites a free card's label: the countdown ticks, and a ticket spent or bought elsewhere changes the mark.</summary>
    public void RefreshPriceLabel()
    {
        if (Claim is { } claim && _objectState == ObjectState.Initialization) _textPrice.Text = claim.PriceLabel(_dataManager);
    }

    /// <summary>Gem-paid cards: the price turns red on a dark face while the gems fall short (a look; the tap still decides).</summary>
    public void RefreshAffordable()
    {
        if (_purchaseType != PurchaseType.Gem || _objectState == ObjectState.NotInitialization) return;
        // Reaching the price exactly is enough: pack 1 at 50 gems is affordable with 50 and short
        // with 49, the same test as in GemCoinPack.Buy.
        var affordable = _dataManager.GetGem() >= GemCoinPack.Price(_indexCard);
        _textPrice.Color = affordable ? Theme.Text : Theme.Short;
        _buttonPurchase.AbleClick(affordable);
    }

    private bool Approved() => GrantAtOncePurchaseGate.Of(_dataManager.Loop).Approve(Config.Name);

    private void WriteLabels()
    {
        var data = _dataManager;
        if (Claim is { } claim)
        {
            // Renewed before the label is written, so a period that ran out while away shows its claims again.
            claim.Renew(data);
            _textPrice.Text = claim.PriceLabel(data);
        }
        // Order matters: arms on the reward come first, so a gem card paid by advert stops at the
        // first one and shows its gems. Only what they leave over, such as coin cards, reaches the
        // two arms on payment.
        switch (_purchaseRewardType, _purchaseType)
        {
            case (PurchaseRewardType.Gem, _):
                // Groups thousands with a comma in any locale, so 1200 reads "1,200".
                _textAmountReward.Text = _amountGem.ToString("#,##0", CultureInfo.InvariantCulture);
                break;
            case (PurchaseRewardType.Ticket, _):
                _textAmountReward.Text = _amountTicket.ToString(CultureInfo.InvariantCulture);
                break;
            case (PurchaseRewardType.NoAds, _):
                _textAmountReward.Text = "No Ads";
                break;
            case (PurchaseRewardType.BoostSpeed, _):
                _textAmountReward.Text = "Speed x" + PlayServices.BoostedSpeed.ToString(CultureInfo.InvariantCulture);
                break;
            case (PurchaseRewardType.VipPack or PurchaseRewardType.StartPack, _):
                break;
            case (_, PurchaseType.Gem):
                _textAmountReward.Text = Constant.ConvertNumberShop(GemCoinPack.Coins(_indexCard, Age));
                _textPrice.Text = "<sprite name=\"Gem\"> " + GemCoinPack.Price(_indexCard).ToString(CultureInfo.InvariantCulture);
                RefreshAffordable();
                break;
            case (_, PurchaseType.AdsReward):
                _textAmountReward.Text = Constant.ConvertNumberShop(FreeCoins());
                break;
        }
        if (_purchaseType == PurchaseType.Money) _textPrice.Text = ShopLook.MoneyLabel;
    }

    /// <summary>
    /// Coins of the free card for the current age. A missing or empty table gives 0, and an age
    /// beyond the table uses its last row: with six rows, age 9 reads row 5. Each row must have an
    /// entry at _indexCard.
    /// </summary>
    private float FreeCoins()
    {
        var ages = _content.PurchaseConfig?.CoinPurchaseInAges ?? [];
        return ages.Count == 0 ? 0f : ages[Math.Clamp(Age, 0, ages.Count - 1)].Amount[_indexCard];
    }

    private void ClaimFree()
    {
        var data = _dataManager;
        // Not null here: Purchase calls this only for coin or gem cards paid by advert, the very
        // pairs for which Claim returns an offer.
        var claim = Claim!;
        var coins = _purchaseRewardType == PurchaseRewardType.Coin;
        // Fixed before any advert starts, so the player gets the amount for the age at the tap
        // even if the grant comes later.
        var amount = coins ? FreeCoins() : _amountGem;
        claim.Renew(data);
        if (claim.Exhausted(data)) return;
        // Asked only after the exhausted check, so a ticket is not used on a claim that has run
        // out. True grants at once, without an advert.
        if (data.UseTicketRewardAds())
        {
            GrantFree(claim, amount, coins);
            return;
        }
        // The claim is recorded inside the queued grant, not here, so an advert that never reports
        // its reward uses up no claim.
        IAAController.ShowRewardAds(null, () => _play.EnqueueRewardAds(() => GrantFree(claim, amount, coins)), claim.Placement);
    }

    private void GrantFree(FreeClaim claim, float amount, bool coins)
    {
        var data = _dataManager;
        _constant.EventWatchAds.Invoke();
        // Recorded before the label and notices are refreshed, so they are worked out from the
        // claim just used.
        claim.Record(data);
        _textPrice.Text = claim.PriceLabel(data);
        _uiManager.UpdateNotice();
        var text = amount.ToString(CultureInfo.InvariantCulture);
        if (coins)
        {
            TrackingEvent.CollectCoin(text, Feature_COIN.PLACEMENT._free_coin);
            _uiManager.CoinCollectionAnimation.PlayAnimation(amount);
        }
        else
        {
            TrackingEvent.CollectGem(text, Feature_GEM.PLACEMENT._free_gem);
            _uiManager.GemCollectionAnimation.PlayAnimation(amount);
        }
        // Purchase may have made its own check before an advert's reward arrived, so the notice is
        // checked again after the grant.
        _shopUIState.CheckNotice();
        if (coins) _uiManager.SetActiveClickHereAnimation(null, false, false);
    }
}
