namespace Brenmor.Screens.Evolution;

/// <summary>The not-enough-coins offer, opened where a purchase falls short.</summary>
internal static class CoinOffer
{
    public static void Open(UIManager uiManager, float price)
    {
        uiManager.PopupPurchaseCoin.OpenPopup();
        uiManager.PopupPurchaseCoin.SetCoinNeed(price);
    }
}
