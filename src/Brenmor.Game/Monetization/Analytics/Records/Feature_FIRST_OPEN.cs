/*
 * Reports first_open without parameters: eventName is the sole property, and TrackerController
 * uses it up as the event name.
 */
namespace Brenmor.Analytics;

#pragma warning disable IDE1006 // record, field and member names are the wire names
public sealed class Feature_FIRST_OPEN : TrackingRecord
{
    public enum EVENT_NAME { first_open }

    public EVENT_NAME eventName = EVENT_NAME.first_open;

    public override IEnumerable<KeyValuePair<string, object?>> GetProperties()
    {
        yield return P(nameof(eventName), eventName);
    }
}
