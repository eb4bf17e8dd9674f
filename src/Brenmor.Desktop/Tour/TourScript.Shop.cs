using Brenmor.Engine.Text;

namespace Brenmor.Desktop.Tour;

/// <summary>
/// The shop's pictures: every section scrolled to, two free claims paid with tickets (the countdown), coins bought
/// with gems, the not-enough-coins popup, the start pack handing over to the VIP pack, and the shop once no-ads is owned.
/// </summary>
public static class TourScriptShop
{
    public static IReadOnlyList<TourStep> Steps(GameScene scene)
    {
        var data = scene.DataManager;
        var ui = scene.References.UIManagerInstance;
        var shop = ui.StateReferences.Shop;
        void Arrange()
        {
            // Past the battles that open the shop tab, with gems for the small coin pack but not the large one.
            while (data.GetBattleBeginner() < NavigationBar.BattlesToUnlockShop) data.UpdateBattleBeginner();
            data.CollectGem(150f - data.GetGem());
            data.PurchaseTicket(2);
            data.SaveData();
            ui.NavigationBar.Reload();
            ui.HeaderUI.ReloadHeader();
        }
        void StartPackBegins() => data.Services.Store.SetString(PreferenceKeys.LastTimeStartPackBegin, DateText.Write(data.Services.Clock.Now));
        return
        [
            new("60-shop-packs", t => t.Do(Arrange).Seconds(0.3).Tap("TabShopButton").Seconds(1.2)),
            new("61-shop-tickets", t => t.Do(() => shop.ScrollToCoin(0)).Seconds(0.6)),
            new("62-shop-gems", t => t.Do(() => shop.ScrollToCoin(1)).Seconds(0.6)),
            new("63-shop-coins", t => t.Do(() => shop.ScrollToCoin(2)).Seconds(0.6)),
            new("64-shop-free-coins-claimed", t => t.Tap("BuyCoinFree").Seconds(1.5).Tap("BuyCoinFree").Seconds(1.6)),
            new("65-shop-coins-for-gems", t => t.Tap("BuyCoinGem1").Seconds(0.45)),
            new("66-coin-popup", t => t.Seconds(1.5).Do(() =>
            {
                ui.PopupPurchaseCoin.SetCoinNeed(4200f);
                ui.PopupPurchaseCoin.OpenPopup();
            }).Seconds(0.6)),
            new("67-start-pack-popup", t => t.Tap("ClosePopupPurchaseCoin").Seconds(0.4).Do(() =>
            {
                StartPackBegins();
                ui.PopupStartPack.SetNavigate(PopupPurchasePack.NavigateToPack.VipPack);
                ui.PopupStartPack.OpenPopup();
            }).Seconds(0.6)),
            new("68-vip-pack-popup", t => t.Tap("ClosePopupStartPack").Seconds(0.6)),
            new("69-shop-no-ads-owned", t => t.Tap("BuyPopupVipPack").Seconds(1.5).Tap("TabHomeButton").Seconds(0.5)
                .Tap("TabShopButton").Seconds(1.2)),
        ];
    }
}
