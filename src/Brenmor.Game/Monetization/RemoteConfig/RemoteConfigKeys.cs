/*
 * Names each remotely tuned value once for both the server lookup and the local cache. A key added
 * here also needs an entry in RemoteValueRanges, whose lookup throws without one, and its own
 * lines in RemoteConfigControl's load, defaults, refresh and save steps. Changing a text in
 * PreferenceKeys moves both lookups together.
 */
namespace Brenmor;

/// <summary>The remote keys, which are also the preference keys of their cached values (kept in the key index).</summary>
public static class RemoteConfigKeys
{
    public const string FullAdsEnable = PreferenceKeys.FullAdsEnable;
    public const string BannerEnable = PreferenceKeys.BannerEnable;
    public const string StartAppEnable = PreferenceKeys.StartAppEnable;
    public const string AdsInterval = PreferenceKeys.AdsInterval;
    public const string TimeShowIconAds = PreferenceKeys.TimeShowIconAds;
    public const string FirstStartAppEnable = PreferenceKeys.FirstStartAppEnable;
    public const string LevelNoAds = PreferenceKeys.LevelNoAds;
    public const string TimeLoadStartApp = PreferenceKeys.TimeLoadStartApp;
    public const string TaichiThreshold = PreferenceKeys.TaichiThreshold;
    public const string IdAdmobBidding = PreferenceKeys.IdAdmobBidding;
    public const string TimeRestoreAdsRewardGem = PreferenceKeys.TimeRestoreAdsRewardGem;
    public const string ValueMultiply = PreferenceKeys.ValueMultiply;
    public const string PopDamage = PreferenceKeys.PopDamage;
}
