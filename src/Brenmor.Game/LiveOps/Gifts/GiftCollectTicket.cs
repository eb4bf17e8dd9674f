using Brenmor.Analytics;

namespace Brenmor;

/// <summary>Tickets; analytics has no air-drop placement for them, so an air-drop ticket is credited unreported.</summary>
public sealed class GiftCollectTicket(UIManager uiManager, float amountTicket) : GiftCollect(uiManager)
{
    public float AmountTicket => amountTicket;
    public override float Amount => amountTicket;

    protected override void Grant(CollectFrom collectFrom, float amount)
    {
        if (collectFrom != CollectFrom.AirDrop)
            TrackingEvent.CollectTicket(AmountText(amount), collectFrom == CollectFrom.OnlineGift
                ? Feature_TICKET.PLACEMENT._online_reward
                : Feature_TICKET.PLACEMENT._daily_reward);
        UIManager.PlayTicketCollectAnimation(amount);
    }
}
