using System.Globalization;
using Brenmor.DataConfigGame;

namespace Brenmor;

/// <summary>
/// A fixed amount of one currency handed out outside battle (login calendar, air drop, online gift). A grant
/// reports the gain under its source's placement, then credits it through the UI manager, which saves.
/// </summary>
public abstract class GiftCollect(UIManager uiManager)
{
    protected UIManager UIManager => uiManager;

    /// <summary>The gift's own amount.</summary>
    public abstract float Amount { get; }

    public virtual void CollectGift(CollectFrom collectFrom) => Grant(collectFrom, Amount);

    public virtual void CollectGift(CollectFrom collectFrom, float amount) => Grant(collectFrom, amount);

    public virtual void CollectGiftMore(CollectFrom collectFrom, float extraReward) => Grant(collectFrom, Amount * extraReward);

    protected abstract void Grant(CollectFrom collectFrom, float amount);

    protected static string AmountText(float amount) => amount.ToString(CultureInfo.InvariantCulture);

    public static GiftCollect Create(GiftConfig gift, UIManager uiManager) => gift.Kind switch
    {
        GiftKind.Gem => new GiftCollectGem(uiManager, gift.Amount),
        GiftKind.Ticket => new GiftCollectTicket(uiManager, gift.Amount),
        _ => new GiftCollectCoin(uiManager, gift.Amount),
    };

    public static IReadOnlyList<GiftCollect> Create(IEnumerable<GiftConfig> gifts, UIManager uiManager) =>
        gifts.Select(g => Create(g, uiManager)).ToList();
}
