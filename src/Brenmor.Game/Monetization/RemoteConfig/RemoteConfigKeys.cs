namespace Brenmor;

/// <summary>The remote keys, which are also the preference keys of their cached values.</summary>
public static class RemoteConfigKeys
{
    public const string FullAdsEnable = "fullads_enable";
    public const string BannerEnable = "banner_enable";
    public const string StartAppEnable = "startapp_enable";
    public const string AdsInterval = "ads_interval";
    public const string TimeShowIconAds = "time_showIconAds";
    public const string FirstStartAppEnable = "first_startapp_enable";
    public const string LevelNoAds = "level_no_ads";
    public const string TimeLoadStartApp = "time_load_startapp";
    public const string TaichiThreshold = "taichi_threshold";
    public const string IdAdmobBidding = "ID_Admob_Bidding";
    public const string TimeRestoreAdsRewardGem = "_timeRestoreAdsRewardGem";
    public const string ValueMultiply = "_valueMultiply";
    public const string PopDamage = "_popDamage";
}
