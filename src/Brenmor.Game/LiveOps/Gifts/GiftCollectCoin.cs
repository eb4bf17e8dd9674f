/*
 * Turns a coin gift's amount, as passed on by the base class's collect methods, into one analytics
 * report and one coin credit.
 */
using Brenmor.Analytics;

namespace Brenmor;

/// <summary>Coins, to the purse of the current battle type.</summary>
public sealed class GiftCollectCoin(UIManager uiManager, float amountCoin) : GiftCollect(uiManager)
{
    public float AmountCoin => amountCoin;
    public override float Amount => amountCoin;

    protected override void Grant(CollectFrom collectFrom, float amount)
    {
        // Any source without its own arm is filed as a daily reward, so a new one needs an arm
        // here.
        TrackingEvent.CollectCoin(AmountText(amount), collectFrom switch
        {
            CollectFrom.OnlineGift => Feature_COIN.PLACEMENT._online_reward,
            CollectFrom.AirDrop => Feature_COIN.PLACEMENT._airdrop_reward,
            _ => Feature_COIN.PLACEMENT._daily_reward,
        });
        UIManager.PlayCoinCollectAnimation(amount);
    }
}
