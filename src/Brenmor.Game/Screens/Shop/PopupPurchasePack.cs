using Brenmor.Engine.Scenes;
using Brenmor.Engine.Ui;

namespace Brenmor;

/// <summary>
/// One pack offer outside the shop (the start pack, no-ads or the VIP pack): it opens only while its offer
/// applies, grants the shop card's amounts, and on close may hand over to a sibling offer.
/// </summary>
public sealed class PopupPurchasePack : Component
{
    public enum PurchasePopupType
    {
        StartPack = 0,
        NoAds = 1,
        BoostSpeed = 2,
        VipPack = 3,
    }

    public enum NavigateToPack
    {
        None = 0,
        NoAds = 1,
        StartPack = 2,
        VipPack = 3,
    }

    /// <summary>The start-pack popup needs this many beginner battles played.</summary>
    public const int StartPackBattles = 5;

    public PurchasePopupType _purchasePopupType;
    public UiPopup _holder = null!;
    public ButtonAnimation _closePopupButton = null!;
    public ButtonAnimation _purchaseButton = null!;
    public CardPurchaseShop _cardPurchaseNoAds = null!;
    public CardPurchaseShop _cardPurchaseStartPack = null!;
    public CardPurchaseShop _cardPurchaseVipPack = null!;
    public PopupPurchasePack _popupPackNoAds = null!;
    public PopupPurchasePack _popupStartPack = null!;
    public PopupPurchasePack _popupVipPack = null!;
    public NavigateToPack _navigateToPack;
    public UIManager _uiManager = null!;
    public DataManager _dataManager = null!;
    private OfferPopupView _view = null!;

    public bool IsOpen => _holder.IsOpen;

    /// <summary>The popup's name by type, as its nodes and buttons carry it.</summary>
    public static string NameOf(PurchasePopupType type) => type switch
    {
        PurchasePopupType.StartPack => "PopupStartPack",
        PurchasePopupType.VipPack => "PopupVipPack",
        PurchasePopupType.BoostSpeed => "PopupBoostSpeed",
        _ => "PopupPackNoAds",
    };

    public void Build(PurchasePopupType type, ShopUIState shop, DataManager data)
    {
        _purchasePopupType = type;
        _cardPurchaseNoAds = shop._cardNoAds;
        _cardPurchaseStartPack = shop._cardStartPack;
        _cardPurchaseVipPack = shop._cardVipPack;
        var card = type switch
        {
            PurchasePopupType.StartPack => _cardPurchaseStartPack,
            PurchasePopupType.VipPack => _cardPurchaseVipPack,
            PurchasePopupType.BoostSpeed => shop._cardBoostSpeed,
            _ => _cardPurchaseNoAds,
        };
        _view = PackPopupView.Build(NameOf(type), type, card.Config, data);
        _holder = _view.Popup;
        _holder.OnEscape = OnClickClose;
        _closePopupButton = _view.Close;
        _closePopupButton.ActionOnClick(OnClickClose);
        _purchaseButton = new ButtonAnimation((UiButton)_view.Panel.Find("Buy" + NameOf(type))!, Purchase);
    }

    public void Initialized(UIManager uiManager, DataManager dataManager)
    {
        _uiManager = uiManager;
        _dataManager = dataManager;
    }

    /// <summary>Shows the popup when its offer applies: see <see cref="Applies"/>.</summary>
    public void OpenPopup()
    {
        if (Applies()) _view.Show(_uiManager.Ui);
    }

    /// <summary>
    /// The start pack from the 5th beginner battle for three days from its start (a missing or unreadable start is
    /// now), no-ads and the speed boost until owned; the start and VIP packs until taken in this run.
    /// </summary>
    public bool Applies()
    {
        var data = _dataManager;
        switch (_purchasePopupType)
        {
            case PurchasePopupType.StartPack:
                if (TakenPacks.Of(Loop).StartPack) return false;
                var now = data.Services.Clock.Now;
                var start = StoredDate.Read(data.Services.Store, PreferenceKeys.LastTimeStartPackBegin,
                    nameof(PopupPurchasePack) + "." + nameof(OpenPopup), now, now, now);
                return data.GetBattleBeginner() >= StartPackBattles && now - start <= CooldownTimeUI.OfferLength;
            case PurchasePopupType.BoostSpeed:
                return !data.GetBoostSpeedForever();
            case PurchasePopupType.VipPack:
                return !TakenPacks.Of(Loop).VipPack;
            default:
                return !data.GetNoAds();
        }
    }

    public void Purchase()
    {
        var data = _dataManager;
        var ui = _uiManager;
        if (_purchasePopupType == PurchasePopupType.BoostSpeed) return;
        if (!GrantAtOncePurchaseGate.Of(Loop).Approve(NameOf(_purchasePopupType))) return;
        PackGrants.LeavePause(data);
        switch (_purchasePopupType)
        {
            case PurchasePopupType.StartPack:
                ui.CoinCollectionAnimation.PlayAnimation(_cardPurchaseStartPack.AmountCoin);
                ui.GemCollectionAnimation.PlayAnimation(_cardPurchaseStartPack.AmountGem);
                ui.TicketCollectionAnimation.PlayAnimation(_cardPurchaseStartPack.AmountTicket);
                TakenPacks.Of(Loop).TakeStartPack();
                break;
            case PurchasePopupType.VipPack:
                PackGrants.NoAds(data);
                ui.GemCollectionAnimation.PlayAnimation(_cardPurchaseVipPack.AmountGem);
                ui.TicketCollectionAnimation.PlayAnimation(_cardPurchaseVipPack.AmountTicket);
                TakenPacks.Of(Loop).TakeVipPack();
                break;
            default:
                PackGrants.NoAds(data);
                break;
        }
        ClosePopup();
        (ui.StateReferences.Battle as BattleUIState)?.CheckObjectVisible(BattleUIState.ObjectVisibleType.Pack);
    }

    /// <summary>Opens the sibling offer the hand-over names (by its own rules), then forgets the hand-over.</summary>
    public void NavigateToOtherPack()
    {
        switch (_navigateToPack)
        {
            case NavigateToPack.VipPack: _popupVipPack.OpenPopup(); break;
            case NavigateToPack.StartPack: _popupStartPack.OpenPopup(); break;
            case NavigateToPack.NoAds: _popupPackNoAds.OpenPopup(); break;
        }
        _navigateToPack = NavigateToPack.None;
    }

    public void SetNavigate(NavigateToPack to) => _navigateToPack = to;

    public void ClosePopup() => _view.Hide();

    private void OnClickClose()
    {
        PackGrants.LeavePause(_dataManager);
        ClosePopup();
        NavigateToOtherPack();
    }
}
