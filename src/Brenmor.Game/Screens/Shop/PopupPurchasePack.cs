using Brenmor.Engine.Scenes;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Shop;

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

    private PurchasePopupType _purchasePopupType;
    private UiPopup _holder = null!;
    private ButtonAnimation _closePopupButton = null!;
    private ButtonAnimation _purchaseButton = null!;
    private CardPurchaseShop _cardPurchaseStartPack = null!;
    private CardPurchaseShop _cardPurchaseVipPack = null!;
    private PopupPurchasePack _popupPackNoAds = null!;
    private PopupPurchasePack _popupStartPack = null!;
    private PopupPurchasePack _popupVipPack = null!;
    private NavigateToPack _navigateToPack;
    private UIManager _uiManager = null!;
    private DataManager _dataManager = null!;
    private PlayServices _play = null!;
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

    /// <summary>The sibling offer a close hands over to, when one was set (see <see cref="SetNavigate"/>).</summary>
    public NavigateToPack Navigate => _navigateToPack;

    /// <summary>Makes the popup for <paramref name="type"/>, granting the amounts of <paramref name="shop"/>'s pack cards.</summary>
    public void Build(ScreenContext context, PurchasePopupType type, ShopUIState shop)
    {
        _purchasePopupType = type;
        _play = context.Play;
        _cardPurchaseStartPack = shop.Card(PurchaseRewardType.StartPack);
        _cardPurchaseVipPack = shop.Card(PurchaseRewardType.VipPack);
        var card = shop.Card(type switch
        {
            PurchasePopupType.StartPack => PurchaseRewardType.StartPack,
            PurchasePopupType.VipPack => PurchaseRewardType.VipPack,
            PurchasePopupType.BoostSpeed => PurchaseRewardType.BoostSpeed,
            _ => PurchaseRewardType.NoAds,
        });
        var view = new PackPopupView(NameOf(type), type, card.Config, context.DataManager);
        _view = view.Frame;
        (_holder, _closePopupButton, _purchaseButton) = (_view.Popup, _view.Close, view.Buy);
    }

    protected override void Awake()
    {
        _holder.OnEscape = OnClickClose;
        _closePopupButton.ActionOnClick(OnClickClose);
        _purchaseButton.ActionOnClick(Purchase);
    }

    /// <summary>Takes the managers, and the three pack popups it may hand over to from the UI manager.</summary>
    public void Initialized(UIManager uiManager, DataManager dataManager)
    {
        _uiManager = uiManager;
        _dataManager = dataManager;
        (_popupPackNoAds, _popupStartPack, _popupVipPack) = (uiManager.PopupPackNoAds, uiManager.PopupStartPack, uiManager.PopupVipPack);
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
        PackGrants.LeavePause(_play, data);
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
        PackGrants.LeavePause(_play, _dataManager);
        ClosePopup();
        NavigateToOtherPack();
    }
}
