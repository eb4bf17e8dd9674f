/*
 * Receives records from Tracker and turns them into calls on the analytics service. Awake
 * registers the controller and sets the user id, then Start asks the service to check its
 * dependencies, and a good answer sets the ready flag. Until then LogEvent and SetUserProperties
 * drop what they are given; nothing is queued. LogEvent reuses the same lists on each call, so
 * calls must not overlap.
 */
using System.Globalization;
using Brenmor.Engine;
using Brenmor.Engine.Scenes;
using Brenmor.InAppAdvertising;

namespace Brenmor.Analytics;

/// <summary>Turns event records into analytics events once the service has said it is ready.</summary>
public sealed class TrackerController : Component
{
    /// <summary>Sent in place of an event that could not be built; the failure itself goes to crash reporting.</summary>
    public const string ErrorEventName = "analytics_error";
    /// <summary>
    /// Text of an unset enum field; a string field holding exactly this text is dropped as well.
    /// </summary>
    public const string NoneText = "NONE";

    public bool enableLog = true;
    // Set once from a worker thread, read on the main thread.
    private volatile bool _analyticsIsReady;
    public List<KeyValuePair<string, object?>> propertyInfo = new();
    /// <summary>
    /// Runs parallel to parameterValue: the same index belongs to the same property, and index 0
    /// holds the event name.
    /// </summary>
    public List<string> parameterName = null!;
    public List<string> parameterValue = null!;
    public string? stringCache;
    public readonly string _null = NoneText;

    /// <summary>The current game's controller, looked up in its scene on first use; none outside any loop.</summary>
    public static TrackerController? Instance
    {
        get
        {
            if (EngineLoop.Current is not { } loop) return null;
            // A destroyed controller may still be registered, so a dead one falls through to the
            // scene search.
            if (loop.Services.Find<TrackerController>() is { IsAlive: true } registered) return registered;
            var found = loop.ActiveScene.FindObjectOfType<TrackerController>();
            if (found is not null) loop.Services.Set(found);
            return found;
        }
    }

    public bool analyticsIsReady
    {
        get => _analyticsIsReady;
        set => _analyticsIsReady = value;
    }

    private IAnalyticsService? Service => MonetizationServices.Of(Loop).Analytics;

    protected override void Awake()
    {
        // Instance may have registered this very controller before its Awake ran, so only a
        // different live one makes it a duplicate.
        if (Loop.Services.Find<TrackerController>() is { IsAlive: true } registered && registered != this)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        Loop.Services.Set(this);
        parameterName = new List<string>();
        parameterValue = new List<string>();
        var prefs = MonetizationServices.Of(Loop).Preferences;
        // Without a service the argument is not evaluated either, so no install id is requested.
        if (prefs is not null) Service?.SetUserId(InstallId.GetOrCreate(prefs));
    }

    protected override void Start()
    {
        var service = Service;
        if (service is null) return;
        // The answer comes on a worker thread; its failure is logged on the main thread, in this game's log.
        var main = MainThreadDispatcher.Of(Loop);
        service.CheckAndFixDependenciesAsync().ContinueWith(t =>
        {
            // Result is read only after success, because reading it from a failed or cancelled
            // task throws.
            if (t.IsCompletedSuccessfully && t.Result == DependencyStatus.Available)
            {
                analyticsIsReady = true;
                return;
            }
            // A cancelled task has no exception, which leaves the reason empty.
            var reason = t.IsCompletedSuccessfully ? t.Result.ToString() : t.Exception?.GetBaseException().Message;
            main.RunOnMainThread(() => Log.Error("Could not resolve all analytics dependencies: " + reason));
        }, TaskScheduler.Default);
    }

    protected override void OnDestroy() => Loop.Services.Remove(this);

    public void LogEvent(TrackingRecord record)
    {
        if (!analyticsIsReady) return;
        string? eventName = null;
        try
        {
            propertyInfo.Clear();
            // The record's iterator runs here, inside the try, so a failing property is reported
            // and does not reach the game code.
            propertyInfo.AddRange(record.GetProperties());
            parameterName.Clear();
            parameterValue.Clear();
            foreach (var (name, value) in propertyInfo)
            {
                if (value is null) continue;
                stringCache = Convert.ToString(value, CultureInfo.InvariantCulture);
                if (stringCache is null || stringCache == _null) continue;
                parameterName.Add(name);
                parameterValue.Add(stringCache);
            }
            if (parameterName.Count == 0) return;
            // The first value that survived the filter is the name, so a record's first property
            // must not be null or NONE.
            eventName = parameterValue[0];
            var parameters = new AnalyticsParameter[parameterName.Count - 1];
            for (var i = 1; i < parameterName.Count; i++)
                parameters[i - 1] = AnalyticsParameter.Text(parameterName[i], parameterValue[i]);
            Service?.LogEvent(eventName, parameters);
        }
        catch (Exception e)
        {
            // eventName is still null if the failure came before the name was picked; the record's
            // type name then identifies it.
            CrashReporting.LogException(new CustomException(e.Message, e.StackTrace ?? "", " at TrackerController.LogEvent event " + (eventName ?? record.GetType().Name)));
            try
            {
                Service?.LogEvent(ErrorEventName, Array.Empty<AnalyticsParameter>());
            }
            catch (Exception again)
            {
                Log.Error("Analytics error event failed: " + again.Message);
            }
        }
    }

    public void SetUserProperties(USER_PROPERTIES record)
    {
        if (!analyticsIsReady) return;
        // A null value is sent as empty text, not skipped as in LogEvent.
        Service?.SetUserProperty(record.user_properties.ToString(), record.value ?? "");
    }

    public void LogEventML(string name) => Service?.LogEvent(name, Array.Empty<AnalyticsParameter>());
}
