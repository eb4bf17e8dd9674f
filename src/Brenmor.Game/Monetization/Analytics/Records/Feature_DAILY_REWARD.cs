/*
 * Describes a collected daily reward as an analytics record, which GetProperties lists field by
 * field under the field names.
 */
namespace Brenmor.Analytics;

#pragma warning disable IDE1006 // record, field and member names are the wire names
public sealed class Feature_DAILY_REWARD : TrackingRecord
{
    public enum EVENT_NAME { daily_reward }
    public enum ACTION_TYPE { NONE, _collected }

    public EVENT_NAME eventName = EVENT_NAME.daily_reward;
    /// <summary>
    /// Starts as NONE, so the creator must set _collected itself.
    /// </summary>
    public ACTION_TYPE action_type;
    public string? task_number;
    public string? value;

    public override IEnumerable<KeyValuePair<string, object?>> GetProperties()
    {
        yield return P(nameof(eventName), eventName);
        yield return P(nameof(action_type), action_type);
        yield return P(nameof(task_number), task_number);
        yield return P(nameof(value), value);
    }
}
