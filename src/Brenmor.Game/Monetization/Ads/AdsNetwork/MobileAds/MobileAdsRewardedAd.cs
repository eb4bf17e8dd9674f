/*
 * Shows a rewarded advert and pays its reward separately from the close callback. ShowAds stores
 * the reward before queuing the show, and the SDK's reward signal reaches EarnReward through the
 * main-thread executor.
 */
namespace Brenmor.InAppAdvertising.AdsNetwork;

public sealed class MobileAdsRewardedAd : MobileAdsFullScreenAd
{
    /// <summary>The caller's placement of the latest show, for revenue reports (read on the SDK's thread).</summary>
    public volatile string placement = "";
    /// <summary>
    /// Held from ShowAds until EarnReward; the next show overwrites an unearned one.
    /// </summary>
    public Action? rewardCallback;
    private readonly string _suffix;

    public MobileAdsRewardedAd(IMobileAdsSdk sdk, string id, string adPlatform, string suffix) : base(sdk, AdFormat.Reward, id, adPlatform) =>
        _suffix = suffix;

    protected override string RevenuePlacement => placement;

    public bool ShowAds(Action? callback, Action? reward, string adsPosition)
    {
        if (!TakeForShow(callback, adsPosition, _suffix)) return false;
        placement = adsPosition;
        rewardCallback = reward;
        var ad = instance!;
        IAAController.instance?.OpenAdsNoShield(() => ad.Show(() => sdk.ExecuteOnMainThread(EarnReward)));
        return true;
    }

    private void EarnReward()
    {
        var reward = rewardCallback;
        // Cleared before it runs, so a repeated signal can't pay the same reward twice.
        rewardCallback = null;
        RunGuarded(reward);
        InAppAdvertisingEvent.EarnReward(new AdContent(null, adPlatform, placement: position));
    }
}
