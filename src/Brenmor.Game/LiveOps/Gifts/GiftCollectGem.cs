/*
 * Reports a gem gift under its source's gem placement, then credits it through the UI manager.
 */
using Brenmor.Analytics;

namespace Brenmor;

public sealed class GiftCollectGem(UIManager uiManager, float amountGem) : GiftCollect(uiManager)
{
    public float AmountGem => amountGem;
    public override float Amount => amountGem;

    /// <summary>
    /// The amount arrives already multiplied: a 5-gem gift in a doubled login box reaches here as
    /// 10.
    /// </summary>
    protected override void Grant(CollectFrom collectFrom, float amount)
    {
        TrackingEvent.CollectGem(AmountText(amount), collectFrom switch
        {
            CollectFrom.OnlineGift => Feature_GEM.PLACEMENT._online_reward,
            CollectFrom.AirDrop => Feature_GEM.PLACEMENT._airdrop_reward,
            _ => Feature_GEM.PLACEMENT._daily_reward,
        });
        UIManager.PlayGemCollectAnimation(amount);
    }
}
