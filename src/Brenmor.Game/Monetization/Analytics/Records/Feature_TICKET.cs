/*
 * Reports tickets gained or spent: TrackingEvent picks _in or _out for the direction and passes
 * the amount on as text, so the sign of value is not what tells the two apart.
 */
namespace Brenmor.Analytics;

#pragma warning disable IDE1006 // record, field and member names are the wire names
public sealed class Feature_TICKET : TrackingRecord
{
    public enum EVENT_NAME { ticket }
    public enum ACTION_TYPE { NONE, _in, _out }
    public enum PLACEMENT { NONE, _shop, _daily_reward, _online_reward, _in_app_purchase, _watch_video_ad }

    public EVENT_NAME eventName = EVENT_NAME.ticket;
    public ACTION_TYPE action_type;
    public PLACEMENT placement;
    public string? value;

    public override IEnumerable<KeyValuePair<string, object?>> GetProperties()
    {
        yield return P(nameof(eventName), eventName);
        yield return P(nameof(action_type), action_type);
        yield return P(nameof(placement), placement);
        yield return P(nameof(value), value);
    }
}
