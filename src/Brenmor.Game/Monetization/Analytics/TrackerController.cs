using Brenmor.Engine;
using Brenmor.Engine.Scenes;
using Brenmor.InAppAdvertising;

namespace Brenmor.Analytics;

/// <summary>Turns event records into analytics events once the service has said it is ready.</summary>
public sealed class TrackerController : Component
{
    /// <summary>Sent in place of an event that could not be built; the failure itself goes to crash reporting.</summary>
    public const string ErrorEventName = "analytics_error";
    public const string NoneText = "NONE";

    private static TrackerController? _instance;

    public bool enableLog = true;
    // Set once from a worker thread, read on the main thread.
    private volatile bool _analyticsIsReady;
    public List<KeyValuePair<string, object?>> propertyInfo = new();
    public List<string> parameterName = null!;
    public List<string> parameterValue = null!;
    public string? stringCache;
    public readonly string _null = NoneText;

    public static TrackerController? Instance
    {
        get
        {
            if (_instance) return _instance;
            _instance = EngineLoop.Current?.ActiveScene.FindObjectOfType<TrackerController>();
            return _instance;
        }
    }

    public bool analyticsIsReady
    {
        get => _analyticsIsReady;
        set => _analyticsIsReady = value;
    }

    private static IAnalyticsService? Service => MonetizationServices.Analytics;

    protected override void Awake()
    {
        if (_instance && _instance != this)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        _instance = this;
        parameterName = new List<string>();
        parameterValue = new List<string>();
        var prefs = MonetizationServices.Preferences;
        if (prefs is not null) Service?.SetUserId(InstallId.GetOrCreate(prefs));
    }

    protected override void Start()
    {
        var service = Service;
        if (service is null) return;
        service.CheckAndFixDependenciesAsync().ContinueWith(t =>
        {
            if (t.IsCompletedSuccessfully && t.Result == DependencyStatus.Available)
                analyticsIsReady = true;
            else
                Log.Error("Could not resolve all analytics dependencies: " + (t.IsCompletedSuccessfully ? t.Result.ToString() : t.Exception?.GetBaseException().Message));
        }, TaskScheduler.Default);
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    public void LogEvent(TrackingRecord record)
    {
        if (!analyticsIsReady) return;
        string? eventName = null;
        try
        {
            propertyInfo.Clear();
            propertyInfo.AddRange(record.GetProperties());
            parameterName.Clear();
            parameterValue.Clear();
            foreach (var (name, value) in propertyInfo)
            {
                if (value is null) continue;
                stringCache = value.ToString();
                if (stringCache is null || stringCache == _null) continue;
                parameterName.Add(name);
                parameterValue.Add(stringCache);
            }
            if (parameterName.Count == 0) return;
            eventName = parameterValue[0];
            var parameters = new AnalyticsParameter[parameterName.Count - 1];
            for (var i = 1; i < parameterName.Count; i++)
                parameters[i - 1] = AnalyticsParameter.Text(parameterName[i], parameterValue[i]);
            Service?.LogEvent(eventName, parameters);
        }
        catch (Exception e)
        {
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
        Service?.SetUserProperty(record.user_properties.ToString(), record.value ?? "");
    }

    public void LogEventML(string name) => Service?.LogEvent(name, Array.Empty<AnalyticsParameter>());

    /// <summary>For tests and a restart of the scene.</summary>
    public static void ResetStatics() => _instance = null;
}
