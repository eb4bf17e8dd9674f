using System.Globalization;
using Brenmor.Engine.Ui;
using PurchasePopupType = Brenmor.Screens.Shop.PopupPurchasePack.PurchasePopupType;

namespace Brenmor.Screens.Shop;

/// <summary>
/// A one-off offer as a button inside another popup (the settings popup's no-ads and speed-boost offers): it grants
/// at once and hides while the player owns what it sells. The host calls <see cref="Reload"/> each time it opens.
/// </summary>
public sealed class PackPurchaseInline
{
    /// <summary>What each offer is called wherever it is sold inline: its icon and its name.</summary>
    public const string NoAdsIcon = "NoAdsIcon";
    public const string BoostSpeedIcon = "BoostSpeedIcon";
    public const string NoAdsName = "No Ads";
    public static readonly string BoostSpeedName = string.Create(CultureInfo.InvariantCulture, $"Speed x{PlayServices.BoostedSpeed}");
    public const string NoAdsText = "<sprite name=\"" + NoAdsIcon + "\"> " + NoAdsName;
    public static readonly string BoostSpeedText = "<sprite name=\"" + BoostSpeedIcon + "\"> " + BoostSpeedName;

    private readonly ButtonAnimation _buttonPurchase;
    private readonly PurchasePopupType _purchasePopupType;
    private readonly DataManager _dataManager;

    public PackPurchaseInline(ButtonAnimation button, PurchasePopupType type, DataManager dataManager)
    {
        _buttonPurchase = button;
        _purchasePopupType = type;
        _dataManager = dataManager;
        button.ActionOnClick(Purchase);
    }

    /// <summary>A row-sized button under <paramref name="parent"/>: the offer's icon, its name and "Get".</summary>
    public static PackPurchaseInline Build(UiNode parent, PurchasePopupType type, DataManager dataManager)
    {
        var noAds = type == PurchasePopupType.NoAds;
        var name = noAds ? "InlineNoAds" : "InlineBoostSpeed";
        var button = ShopLook.Buy(parent, name, Theme.PackCard, 52f);
        button.Text.Text = (noAds ? NoAdsText : BoostSpeedText) + "  -  " + ShopLook.MoneyLabel;
        return new PackPurchaseInline(button.Animated(), type, dataManager);
    }

    public void Purchase()
    {
        var data = _dataManager;
        switch (_purchasePopupType)
        {
            case PurchasePopupType.NoAds when !data.GetNoAds() && Approved():
                PackGrants.NoAds(data);
                break;
            case PurchasePopupType.BoostSpeed when Approved():
                PackGrants.BoostSpeed(data);
                break;
            default:
                return;
        }
        Reload();
    }

    /// <summary>Shown while the player does not own what it sells.</summary>
    public void Reload() => _buttonPurchase.Button.Active = _purchasePopupType switch
    {
        PurchasePopupType.NoAds => !_dataManager.GetNoAds(),
        PurchasePopupType.BoostSpeed => !_dataManager.GetBoostSpeedForever(),
        _ => _buttonPurchase.Button.Active,
    };

    private bool Approved() => GrantAtOncePurchaseGate.Of(_dataManager.Loop).Approve(_buttonPurchase.Button.Name);
}
