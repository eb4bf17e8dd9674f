/*
 * Adds a reward to the shared full-screen cycle: ShowAds keeps the caller's reward action, Handle
 * takes RewardReceived and posts RewardStep, and other callbacks go to the base class.
 */
namespace Brenmor.InAppAdvertising.AdsNetwork;

public sealed class MediationRewardedAd : MediationFullScreenAd
{
    public const float RewardDelay = 0.05f;

    /// <summary>The caller's placement of the latest show, for revenue reports (read on the SDK's thread).</summary>
    public volatile string placement = "";
    public Action? rewardCallback;

    public MediationRewardedAd(IMediationSdk sdk, string adId, string adFormat, string adPlatform)
        : base(sdk, MediationAdKind.Rewarded, adId, adFormat, adPlatform) { }

    protected override string RevenuePlacement => placement;

    public bool ShowAds(Action? callback, Action? reward, string adsPosition)
    {
        // Checked before the reward is stored, so a refused call cannot replace the action of a
        // show in progress.
        if (!TakeForShow(callback, adsPosition)) return false;
        placement = adsPosition;
        rewardCallback = reward;
        var id = adId;
        IAAController.instance?.OpenAdsNoShield(() => sdk.Show(MediationAdKind.Rewarded, id, adsPosition));
        return true;
    }

    protected override void Handle(MediationAdEvent e)
    {
        if (e.Type != MediationEventType.RewardReceived)
        {
            base.Handle(e);
            return;
        }
        MainThreadDispatcher.RunOnMainThread(RewardStep, RewardDelay);
    }

    private void RewardStep()
    {
        var reward = rewardCallback;
        // Cleared before the action runs, so a repeated reward callback for the same show cannot
        // run it again.
        rewardCallback = null;
        RunGuarded(reward);
        InAppAdvertisingEvent.EarnReward(new AdContent(null, adPlatform, placement: position));
    }
}
