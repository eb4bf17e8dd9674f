using Brenmor.Engine.Scenes;
using Brenmor.Engine.Ui;

namespace Brenmor;

/// <summary>
/// The not-enough-coins popup: the price the player lacks, and the two coin packs sold for gems, each enabled
/// only while the gems cover it.
/// </summary>
public sealed class PopupPurchaseCoin : Component
{
    public const string AmountPrefix = "<voffset=-0.15em><size=60><sprite name=\"Coin\"></size></voffset> ";
    public const string NeedPrefix = "<voffset=-0.1em><size=65><sprite name=\"Coin\"></size></voffset> ";

    public UiPopup _holder = null!;
    public ButtonAnimation _buttonPurchaseCoinOne = null!;
    public ButtonAnimation _buttonPurchaseCoinTwo = null!;
    public ButtonAnimation _buttonClose = null!;
    public UiLabel _textAmountCoinOne = null!;
    public UiLabel _textAmountCoinTwo = null!;
    public UiLabel _textCoinNeed = null!;
    public DataManager _dataManager = null!;
    public UIManager _uiManager = null!;
    private OfferPopupView _view = null!;
    private (UiImage Fill, UiLabel Price) _lookOne;
    private (UiImage Fill, UiLabel Price) _lookTwo;

    public bool IsOpen => _holder.IsOpen;

    public void Build(ScreenContext context)
    {
        _view = new OfferPopupView(nameof(PopupPurchaseCoin), "Not Enough Coins", 920f, 1000f, ScreenLook.PanelColor);
        _holder = _view.Popup;
        _holder.OnEscape = ClosePopup;
        _buttonClose = _view.Close;
        _buttonClose.ActionOnClick(ClosePopup);
        var panel = _view.Panel;
        var need = panel.Add(ScreenLook.Panel("CoinNeedPill", ScreenLook.PanelDarkColor, 40f).Place(Anchor.Top, 0f, 170f, 620f, 110f));
        _textCoinNeed = need.Add(Widgets.Label("CoinNeed", "", 60f, ScreenLook.TitleColor, FontWeight.Bold).Stretch(20f, 0f, 20f, 0f));
        _textCoinNeed.PassThrough();
        panel.Add(Widgets.Label("CoinNeedHint", "Trade gems for coins:", 46f, ScreenLook.TextColor).Band(Anchor.Top, 310f, 70f)).PassThrough();
        (_buttonPurchaseCoinOne, _textAmountCoinOne, _lookOne) = Pack(panel, "One", -210f, 1, PurchaseCoinOne);
        (_buttonPurchaseCoinTwo, _textAmountCoinTwo, _lookTwo) = Pack(panel, "Two", 210f, 2, PurchaseCoinTwo);
    }

    public void Initialized(UIManager uiManager, DataManager dataManager)
    {
        _uiManager = uiManager;
        _dataManager = dataManager;
    }

    public void OpenPopup()
    {
        _view.Show(_uiManager.Ui);
        var age = _dataManager.GetCurrentAge(DataType.Default);
        _textAmountCoinOne.Text = AmountPrefix + Constant.ConvertNumber(GemCoinPack.Coins(1, age));
        _textAmountCoinTwo.Text = AmountPrefix + Constant.ConvertNumber(GemCoinPack.Coins(2, age));
        var gems = _dataManager.GetGem();
        Enable(_buttonPurchaseCoinOne, _lookOne, gems >= GemCoinPack.PriceOne);
        Enable(_buttonPurchaseCoinTwo, _lookTwo, gems >= GemCoinPack.PriceTwo);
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

    private static void Enable(ButtonAnimation button, (UiImage Fill, UiLabel Price) look, bool enabled)
    {
        button.Button.Interactable = enabled;
        look.Fill.Color = enabled ? ShopLook.GemButtonColor : ShopLook.DisabledButtonColor;
        look.Price.Color = enabled ? ScreenLook.TextColor : ShopLook.ShortColor;
    }

    private static (ButtonAnimation, UiLabel, (UiImage, UiLabel)) Pack(UiNode panel, string name, float x, int pack, Action buy)
    {
        var box = panel.Add(ScreenLook.Panel("CoinPack" + name, ShopLook.CardColor, 34f).Place(Anchor.Top, x, 400f, 380f, 520f));
        for (var i = 0; i < pack + 1; i++)
        {
            var icon = box.Add(Widgets.Image("CoinPackIcon" + name + i, "Coin").Place(Anchor.Top, (i - pack / 2f) * 60f, pack == 2 && i == 1 ? 40f : 60f, 150f, 150f));
            icon.PassThrough();
        }
        var amount = box.Add(Widgets.Label("CoinPackAmount" + name, "", 58f, ScreenLook.TitleColor, FontWeight.Bold).Band(Anchor.Top, 240f, 90f, 14f, 14f));
        amount.PassThrough();
        var (button, fill, price) = ShopLook.Button(box, "BuyCoin" + name, ShopLook.GemButtonColor, 54f);
        button.Place(Anchor.Bottom, 0f, -30f, 300f, 110f);
        price.Text = "<sprite name=\"Gem\"> " + GemCoinPack.Price(pack);
        return (new ButtonAnimation(button, buy), amount, (fill, price));
    }
}
