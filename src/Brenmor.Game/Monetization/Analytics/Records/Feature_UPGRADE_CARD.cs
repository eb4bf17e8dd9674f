/*
 * Reports a card upgrade with the card's id and level, both as text supplied by the caller of
 * TrackingEvent.UpgradeCard, which sets action_type itself because NONE would be dropped.
 */
namespace Brenmor.Analytics;

#pragma warning disable IDE1006 // record, field and member names are the wire names
public sealed class Feature_UPGRADE_CARD : TrackingRecord
{
    public enum EVENT_NAME { upgrade_card }
    public enum ACTION_TYPE { NONE, _upgrade }

    public EVENT_NAME eventName = EVENT_NAME.upgrade_card;
    public ACTION_TYPE action_type;
    public string? card_id;
    public string? card_level;

    public override IEnumerable<KeyValuePair<string, object?>> GetProperties()
    {
        yield return P(nameof(eventName), eventName);
        yield return P(nameof(action_type), action_type);
        yield return P(nameof(card_id), card_id);
        yield return P(nameof(card_level), card_level);
    }
}
