using Brenmor.Engine.Scenes;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Shop;

/// <summary>
/// The not-enough-coins popup: the price the player lacks, and the two coin packs sold for gems, each enabled
/// only while the gems cover it.
/// </summary>
public sealed class PopupPurchaseCoin : Component
{
    public const string AmountPrefix = "<voffset=-0.15em><size=60><sprite name=\"Coin\"></size></voffset> ";
    public const string NeedPrefix = "<voffset=-0.1em><size=65><sprite name=\"Coin\"></size></voffset> ";

    private UiPopup _holder = null!;
    private ButtonAnimation _buttonPurchaseCoinOne = null!;
    private ButtonAnimation _buttonPurchaseCoinTwo = null!;
    private ButtonAnimation _buttonClose = null!;
    private UiLabel _textAmountCoinOne = null!;
    private UiLabel _textAmountCoinTwo = null!;
    private UiLabel _textCoinNeed = null!;
    private UiLabel _textPriceOne = null!;
    private UiLabel _textPriceTwo = null!;
    private DataManager _dataManager = null!;
    private UIManager _uiManager = null!;
    private OfferPopupView _view = null!;

    public bool IsOpen => _holder.IsOpen;

    /// <summary>Makes the popup's nodes; runs once, before it wakes.</summary>
    public void Build(ScreenContext context)
    {
        var view = new PopupPurchaseCoinView();
        _view = view.Frame;
        (_holder, _buttonClose, _textCoinNeed) = (_view.Popup, _view.Close, view.CoinNeed);
        (_buttonPurchaseCoinOne, _textAmountCoinOne, _textPriceOne) = (view.BuyOne, view.AmountOne, view.PriceOne);
        (_buttonPurchaseCoinTwo, _textAmountCoinTwo, _textPriceTwo) = (view.BuyTwo, view.AmountTwo, view.PriceTwo);
    }

    protected override void Awake()
    {
        _holder.OnEscape = ClosePopup;
        _buttonClose.ActionOnClick(ClosePopup);
        _buttonPurchaseCoinOne.ActionOnClick(PurchaseCoinOne);
        _buttonPurchaseCoinTwo.ActionOnClick(PurchaseCoinTwo);
    }

    public void Initialized(UIManager uiManager, DataManager dataManager)
    {
        _uiManager = uiManager;
        _dataManager = dataManager;
    }

    /// <summary>Opens (its panel pops in) with each pack's coins for the age and each buy button live while the gems cover it.</summary>
    public void OpenPopup()
    {
        _view.Show(_uiManager.Ui);
        var age = _dataManager.GetCurrentAge(DataType.Default);
        _textAmountCoinOne.Text = AmountPrefix + Constant.ConvertNumber(GemCoinPack.Coins(1, age));
        _textAmountCoinTwo.Text = AmountPrefix + Constant.ConvertNumber(GemCoinPack.Coins(2, age));
        var gems = _dataManager.GetGem();
        Enable(_buttonPurchaseCoinOne, _textPriceOne, gems >= GemCoinPack.PriceOne);
        Enable(_buttonPurchaseCoinTwo, _textPriceTwo, gems >= GemCoinPack.PriceTwo);
    }

    public void SetCoinNeed(float amount) => _textCoinNeed.Text = NeedPrefix + Constant.ConvertNumber(amount);

    public void PurchaseCoinOne()
    {
        if (GemCoinPack.Buy(_uiManager, _dataManager, 1)) ClosePopup();
    }

    public void PurchaseCoinTwo()
    {
        if (GemCoinPack.Buy(_uiManager, _dataManager, 2)) ClosePopup();
    }

    public void ClosePopup() => _view.Hide();

    // A pack the gems do not cover cannot act, and its price turns red.
    private static void Enable(ButtonAnimation button, UiLabel price, bool enabled)
    {
        button.Button.Interactable = enabled;
        price.Color = enabled ? Theme.Text : Theme.Short;
    }
}
