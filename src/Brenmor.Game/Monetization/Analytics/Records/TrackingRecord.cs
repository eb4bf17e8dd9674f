namespace Brenmor.Analytics;

/// <summary>An analytics event record: its properties in declaration order, the first being the event name.</summary>
public abstract class TrackingRecord
{
    public abstract IEnumerable<KeyValuePair<string, object?>> GetProperties();

    protected static KeyValuePair<string, object?> P(string name, object? value) => new(name, value);
}
