using Type = Brenmor.Screens.Shop.PopupPurchasePack.PurchasePopupType;

namespace Brenmor;

// The shop screen, the not-enough-coins popup and the three pack popups, which grant the shop's pack cards.
internal sealed partial class ScreensBuilder
{
    private void BuildShop()
    {
        var shop = Screen<ShopUIState>(nameof(ShopUIState));
        References.Shop = shop;

        var coin = _newObject(nameof(PopupPurchaseCoin)).AddComponent<PopupPurchaseCoin>();
        coin.Build(Context);
        Manager.PopupPurchaseCoin = coin;

        // Each hands over to the others through the UI manager.
        Manager.PopupPackNoAds = Pack(Type.NoAds, shop);
        Manager.PopupStartPack = Pack(Type.StartPack, shop);
        Manager.PopupVipPack = Pack(Type.VipPack, shop);
    }

    private PopupPurchasePack Pack(Type type, ShopUIState shop)
    {
        var popup = _newObject(PopupPurchasePack.NameOf(type)).AddComponent<PopupPurchasePack>();
        popup.Build(Context, type, shop);
        return popup;
    }
}
