using Type = Brenmor.PopupPurchasePack.PurchasePopupType;

namespace Brenmor;

// The shop screen, the not-enough-coins popup and the three pack popups, which grant the shop's pack cards.
internal sealed partial class ScreensBuilder
{
    partial void BuildShop()
    {
        var cards = _scene.References.ScriptTableObjectReferenceInstance.Content?.ShopCards ?? [];
        var shop = Screen<ShopUIState>(nameof(ShopUIState), s => s._cardConfigs = cards);
        References.Shop = shop;

        var coin = _newObject(nameof(PopupPurchaseCoin)).AddComponent<PopupPurchaseCoin>();
        coin.Build(Context);
        Manager.PopupPurchaseCoin = coin;

        var noAds = Pack(Type.NoAds, shop);
        var start = Pack(Type.StartPack, shop);
        var vip = Pack(Type.VipPack, shop);
        foreach (var p in new[] { noAds, start, vip })
        {
            p._popupPackNoAds = noAds;
            p._popupStartPack = start;
            p._popupVipPack = vip;
        }
        Manager.PopupPackNoAds = noAds;
        Manager.PopupStartPack = start;
        Manager.PopupVipPack = vip;
    }

    private PopupPurchasePack Pack(Type type, ShopUIState shop)
    {
        var popup = _newObject(PopupPurchasePack.NameOf(type)).AddComponent<PopupPurchasePack>();
        popup.Build(type, shop, Context.DataManager);
        return popup;
    }
}
