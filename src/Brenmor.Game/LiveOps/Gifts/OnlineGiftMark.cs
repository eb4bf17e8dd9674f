namespace Brenmor;

/// <summary>One mark of the online-gift chain: minutes until it can be claimed, its gifts and its look.</summary>
public sealed class OnlineGiftMark(int id, float interval, IReadOnlyList<GiftCollect> giftCollects)
{
    public const string LockText = "Lock";

    public int ID => id;
    /// <summary>Minutes from the previous claim (or the day's start) until this mark can be claimed.</summary>
    public float GetInterval => interval;
    public IReadOnlyList<GiftCollect> GiftCollects => giftCollects;
    public bool ClaimedLook { get; private set; }
    public bool AbleClaimLook { get; private set; }
    public bool CooldownShown { get; private set; }
    public string CooldownText { get; private set; } = "";

    /// <summary>0 claimed; 1 (current) and 2 (later) locked behind the cooldown.</summary>
    public void SetClaimed(int state)
    {
        AbleClaimLook = false;
        ClaimedLook = state is not (1 or 2);
        CooldownShown = !ClaimedLook;
        if (CooldownShown) CooldownText = LockText;
    }

    public void SetAbleClaim(bool able) => AbleClaimLook = able;

    public void ClaimReward()
    {
        foreach (var gift in giftCollects) gift.CollectGift(CollectFrom.OnlineGift);
        SetClaimed(0);
    }
}
