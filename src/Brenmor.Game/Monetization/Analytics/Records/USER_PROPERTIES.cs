/*
 * Holds one user property and its text; TrackerController.SetUserProperties reads both fields
 * directly and sends the enum member's name, such as age, as the key.
 */
namespace Brenmor.Analytics;

#pragma warning disable IDE1006 // record, field and member names are the wire names
public enum USER_PROPERTIES_TYPE { age = 0, timeline = 1, current_ss = 2 }

public sealed class USER_PROPERTIES : TrackingRecord
{
    public USER_PROPERTIES_TYPE user_properties;
    public string? value;

    public override IEnumerable<KeyValuePair<string, object?>> GetProperties()
    {
        yield return P(nameof(user_properties), user_properties);
        yield return P(nameof(value), value);
    }
}
