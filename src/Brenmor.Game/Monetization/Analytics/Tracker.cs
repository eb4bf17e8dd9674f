namespace Brenmor.Analytics;

/// <summary>Forwards records to the scene's analytics controller; without one they are dropped.</summary>
public static class Tracker
{
    public static void LogEvent(TrackingRecord record) => TrackerController.Instance?.LogEvent(record);

    public static void SetUserProperties(USER_PROPERTIES record) => TrackerController.Instance?.SetUserProperties(record);

    public static void LogEventML(ML_EVENT_TYPE type) => TrackerController.Instance?.LogEventML(type.ToString());
}
