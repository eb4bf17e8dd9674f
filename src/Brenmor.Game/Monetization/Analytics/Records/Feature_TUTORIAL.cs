/*
 * Reports a tutorial step: TrackingEvent.Tutorial turns the step number into text, and a null
 * tutorial_name would simply be missing from the event.
 */
namespace Brenmor.Analytics;

#pragma warning disable IDE1006 // record, field and member names are the wire names
public sealed class Feature_TUTORIAL : TrackingRecord
{
    public enum EVENT_NAME { tutorial }

    public EVENT_NAME eventName = EVENT_NAME.tutorial;
    public string? step;
    public string? tutorial_name;

    public override IEnumerable<KeyValuePair<string, object?>> GetProperties()
    {
        yield return P(nameof(eventName), eventName);
        yield return P(nameof(step), step);
        yield return P(nameof(tutorial_name), tutorial_name);
    }
}
