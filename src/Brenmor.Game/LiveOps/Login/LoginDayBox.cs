namespace Brenmor;

/// <summary>One box of the login calendar: its gifts, and whether it shows as claimed.</summary>
public sealed class LoginDayBox(IReadOnlyList<GiftCollect> giftCollects)
{
    public const float ExtraReward = 2f;

    public IReadOnlyList<GiftCollect> GiftCollects => giftCollects;
    public bool IsClaimed { get; private set; }

    public void Claimed(bool claimed) => IsClaimed = claimed;

    /// <summary>Every gift once, or twice over when the claim was doubled.</summary>
    public void CollectGift(bool extraReward)
    {
        foreach (var gift in giftCollects) gift.CollectGiftMore(CollectFrom.DailyReward, extraReward ? ExtraReward : 1f);
    }
}
