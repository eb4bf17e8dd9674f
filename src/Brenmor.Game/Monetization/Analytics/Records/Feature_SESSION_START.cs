/*
 * Reports session_start without parameters: the one property yielded becomes the event name, which
 * leaves an empty parameter list.
 */
namespace Brenmor.Analytics;

#pragma warning disable IDE1006 // record, field and member names are the wire names
public sealed class Feature_SESSION_START : TrackingRecord
{
    public enum EVENT_NAME { session_start }

    public EVENT_NAME eventName = EVENT_NAME.session_start;

    public override IEnumerable<KeyValuePair<string, object?>> GetProperties()
    {
        yield return P(nameof(eventName), eventName);
    }
}
