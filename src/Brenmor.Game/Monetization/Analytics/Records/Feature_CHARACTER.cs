/*
 * Describes a character event that carries only its name, which GetProperties yields as its single
 * pair.
 */
namespace Brenmor.Analytics;

#pragma warning disable IDE1006 // record, field and member names are the wire names
public sealed class Feature_CHARACTER : TrackingRecord
{
    public enum EVENT_NAME { character }

    public EVENT_NAME eventName = EVENT_NAME.character;

    public override IEnumerable<KeyValuePair<string, object?>> GetProperties()
    {
        yield return P(nameof(eventName), eventName);
    }
}
