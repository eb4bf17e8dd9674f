/*
 * Keeps the remotely tuned values in public fields and moves them through one start-up sequence.
 * Start checks the service's dependencies; InitializeServices then loads the cache, hands those
 * values over as defaults and starts a fetch. FetchComplete activates the result, and
 * RefrectProperties copies it into the fields and saves it for the next start. The service's tasks
 * come back through the game's main-thread queue, so these steps run there. Other code reads some
 * values through static properties, which check the range again and fall back to constants.
 */
using Brenmor.Analytics;
using Brenmor.Engine;
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Text;
using Brenmor.InAppAdvertising;
using Brenmor.RemoteConfig;
using System.Globalization;
using K = Brenmor.RemoteConfigKeys;

namespace Brenmor;

/// <summary>
/// Owner of the remotely tuned values: built-in defaults, then the values cached from the last fetch,
/// then this start's fetched values (written back to the cache).
/// </summary>
public sealed class RemoteConfigControl : Component
{
    public const float DefaultAdsInterval = 20f;
    public const float DefaultTaichiThreshold = 0.01f;
    public const float DefaultValueMultiply = 1f;
    public const float DefaultTimeRestoreAdsRewardGem = 12f;
    public const string DefaultBiddingText = "ca-app-pub-0000000000000000/0000000000";

    /// <summary>The bidding text (the value of "ID_Admob_Bidding").</summary>
    public string ID_Admob_Bidding = DefaultBiddingText;

    /// <summary>
    /// Set last in RefrectProperties, once the fields and the cache are both updated; a failed or
    /// pending fetch does not touch it.
    /// </summary>
    public bool IsDataFetched;
    public bool EnableLog;
    public bool LoadRemoveConfigSuccess;
    /// <summary>
    /// Raised after a successful refresh, but also after a failed or pending fetch, so hearing it
    /// does not prove that new values arrived. When there is no service, or the dependency check at
    /// start fails, no fetch begins and it is not raised.
    /// </summary>
    public Action? OnFetchDone;

#pragma warning disable IDE1006 // field names are the remote keys
    public int fullads_enable = 1;
    public int banner_enable = 1;
    public int startapp_enable = 1;
    public int ads_interval = 20;
    public int time_showIconAds = 3;
    public int first_startapp_enable;
    public int level_no_ads = 3;
    public int time_load_startapp = 7;
    public float taichi_threshold = DefaultTaichiThreshold;
    public float _timeRestoreAdsRewardGem = DefaultTimeRestoreAdsRewardGem;
    public float _valueMultiply = DefaultValueMultiply;
    public int _popDamage;
#pragma warning restore IDE1006

    private bool _isServiceInitialized;
    private DependencyStatus _dependencyStatus = DependencyStatus.UnavailableOther;
    /// <summary>
    /// Refilled in place by ParseIdMobileAdsBidding, so a reference held elsewhere sees the new
    /// ids.
    /// </summary>
    public readonly List<string> IdsMobileAdsBidding = new();

    /// <summary>The current game's client, or none.</summary>
    public static RemoteConfigControl? Instance =>
        EngineLoop.Current?.Services.Find<RemoteConfigControl>() is { IsAlive: true } client ? client : null;

    public static bool HasInstance => Instance is not null;
    // Without a client, or with a value out of its range, the built-in defaults answer rather than failing the caller.
    public static float ValueMultiply => InForce(K.ValueMultiply, Instance?._valueMultiply, DefaultValueMultiply);
    public static float TimeRestoreAdsRewardGem => InForce(K.TimeRestoreAdsRewardGem, Instance?._timeRestoreAdsRewardGem, DefaultTimeRestoreAdsRewardGem);
    /// <summary>
    /// The trip through float loses nothing, since the range ends at 1000 and floats hold whole
    /// numbers of that size exactly.
    /// </summary>
    public static int PopDamage => (int)InForce(K.PopDamage, Instance?._popDamage, 0);
    /// <summary>Seconds between full-screen adverts; the built-in default without a client.</summary>
    public static float AdsInterval => InForce(K.AdsInterval, Instance?.ads_interval, DefaultAdsInterval);

    /// <summary>
    /// The value is null when no live client exists. For example, a multiplier field of 0 lies
    /// below the minimum of 0.01, so ValueMultiply answers 1.
    /// </summary>
    private static float InForce(string key, float? value, float fallback) =>
        value is { } v && RemoteValueRanges.Of(key).Allows(v) ? v : fallback;

    public bool IsServiceInitialized => _isServiceInitialized;
    public DependencyStatus DependencyStatus => _dependencyStatus;

    private MonetizationServices Services => MonetizationServices.Of(Loop);
    private IRemoteConfigService? Service => Services.RemoteConfig;
    // The service answers on worker threads; its answers come back through this game's queue.
    private MainThreadQueue Main => MainThreadDispatcher.Of(Loop);

    /// <summary>
    /// The first live client wins: a later one destroys its own scene object and returns before
    /// registering, so it does not take the first one's place.
    /// </summary>
    protected override void Awake()
    {
        if (Instance is { } first && first != this)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        // Instance finds the client through this entry; until it is set, the static properties
        // answer with their defaults.
        Loop.Services.Set(this);
    }

    protected override void OnDestroy() => Loop.Services.Remove(this);

    protected override void Start()
    {
        // Registered before the service check, so the consent gate is in place even when remote
        // configuration is unavailable.
        IAAController.RegisterConsent(new ConsentGate());
        var service = Service;
        if (service is null)
        {
            // Without a service the cache is not loaded either; the fields keep their initial
            // values.
            OnDependencyChecked(DependencyStatus.UnavailableOther);
            return;
        }
        // Captured here because the continuation below runs on a worker thread and only posts back
        // to this queue.
        var main = Main;
        service.CheckAndFixDependenciesAsync().ContinueWith(t =>
        {
            // Reading Result of a faulted or cancelled task would throw inside the continuation,
            // and OnDependencyChecked would then not run. Both cases count as unavailable instead.
            var status = t.IsCompletedSuccessfully ? t.Result : DependencyStatus.UnavailableOther;
            main.RunOnMainThread(() => OnDependencyChecked(status));
        }, TaskScheduler.Default);
    }

    private void OnDependencyChecked(DependencyStatus status)
    {
        if (status != DependencyStatus.Available)
        {
            _dependencyStatus = status;
            Log.Error("Could not resolve all remote config dependencies: " + status);
            return;
        }
        InitializeServices();
        // Comes after the set-up; LogEventAnalytics drops events while this flag is false.
        if (TrackerController.Instance is { } tracker) tracker.analyticsIsReady = true;
    }

    public void InitializeServices()
    {
        _isServiceInitialized = true;
        // Must run before the defaults are built, so that they carry the cached values. With a
        // cached ads_interval of 45, a key the server does not know answers 45, and the refresh
        // keeps it instead of going back to 20.
        LoadData();
        var defaults = new List<KeyValuePair<string, object>>
        {
            new(K.FullAdsEnable, fullads_enable),
            new(K.BannerEnable, banner_enable),
            new(K.StartAppEnable, startapp_enable),
            new(K.LevelNoAds, level_no_ads),
            new(K.FirstStartAppEnable, first_startapp_enable),
            new(K.TimeLoadStartApp, time_load_startapp),
            new(K.AdsInterval, ads_interval),
            new(K.TimeShowIconAds, time_showIconAds),
            new(K.TaichiThreshold, taichi_threshold),
            new(K.IdAdmobBidding, ID_Admob_Bidding),
            new(K.TimeRestoreAdsRewardGem, _timeRestoreAdsRewardGem),
            new(K.ValueMultiply, _valueMultiply),
            new(K.PopDamage, _popDamage),
        };
        LastDefaults = defaults;
        _ = Service?.SetDefaultsAsync(defaults);
        if (EnableLog) Log.Info("RemoteConfig configured and ready!");
        FetchDataAsync();
    }

    /// <summary>The defaults map handed to the service at this start.</summary>
    public IReadOnlyList<KeyValuePair<string, object>> LastDefaults { get; private set; } = Array.Empty<KeyValuePair<string, object>>();

    public void FetchDataAsync()
    {
        if (EnableLog) Log.Info("Fetching data...");
        var service = Service;
        if (service is null) return;
        var main = Main;
        // Zero expiration asks for fresh values rather than a recent cached fetch. The
        // continuation has no outcome filter, so FetchComplete also receives failed and cancelled
        // tasks.
        service.FetchAsync(TimeSpan.Zero).ContinueWith(t => main.RunOnMainThread(() => FetchComplete(t)), TaskScheduler.Default);
    }

    /// <summary>
    /// The task's outcome only picks the log line. What happens next depends on the last fetch
    /// status the service reports.
    /// </summary>
    public void FetchComplete(Task fetchTask)
    {
        if (EnableLog)
        {
            if (fetchTask.IsCanceled) Log.Info("Fetch canceled.");
            else if (fetchTask.IsFaulted) Log.Info("Fetch encountered an error.");
            else Log.Info("Fetch completed successfully!");
        }
        var service = Service!;
        var info = service.Info;
        switch (info.LastFetchStatus)
        {
            case LastFetchStatus.Success:
                // Read only once the fetched values are active, so a change applies on this start.
                var main = Main;
                service.ActivateAsync().ContinueWith(_ => main.RunOnMainThread(() =>
                {
                    if (EnableLog) Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Remote data loaded and ready (last fetch time {0}).", info.FetchTime));
                    RefrectProperties();
                    OnFetchDone?.Invoke();
                }), TaskScheduler.Default);
                // Leaves without reaching the call at the end: the queued action raises
                // OnFetchDone itself after the refresh, and a break here would raise it early and
                // then a second time.
                return;
            case LastFetchStatus.Failure:
                if (EnableLog)
                {
                    if (info.LastFetchFailureReason == FetchFailureReason.Throttled)
                        Log.Info("Fetch throttled until " + DateText.Write(info.ThrottledEndTime));
                    else Log.Info("Fetch failed for unknown reason");
                }
                break;
            case LastFetchStatus.Pending:
                if (EnableLog) Log.Info("Latest Fetch call still pending.");
                break;
        }
        // Reached after a failure or a pending fetch: the fields still hold the earlier values,
        // and listeners are told so they need not wait.
        OnFetchDone?.Invoke();
    }

    /// <summary>
    /// Each field passes its present value as the fallback, so one refused entry leaves that field
    /// alone and the others still update.
    /// </summary>
    public void RefrectProperties()
    {
        first_startapp_enable = FetchedInt(K.FirstStartAppEnable, first_startapp_enable);
        fullads_enable = FetchedInt(K.FullAdsEnable, fullads_enable);
        banner_enable = FetchedInt(K.BannerEnable, banner_enable);
        ads_interval = FetchedInt(K.AdsInterval, ads_interval);
        time_showIconAds = FetchedInt(K.TimeShowIconAds, time_showIconAds);
        level_no_ads = FetchedInt(K.LevelNoAds, level_no_ads);
        startapp_enable = FetchedInt(K.StartAppEnable, startapp_enable);
        time_load_startapp = FetchedInt(K.TimeLoadStartApp, time_load_startapp);
        taichi_threshold = FetchedFloat(K.TaichiThreshold, taichi_threshold);
        ID_Admob_Bidding = FetchedText(K.IdAdmobBidding, ID_Admob_Bidding);
        _timeRestoreAdsRewardGem = FetchedFloat(K.TimeRestoreAdsRewardGem, _timeRestoreAdsRewardGem);
        _valueMultiply = FetchedFloat(K.ValueMultiply, _valueMultiply);
        _popDamage = FetchedInt(K.PopDamage, _popDamage);
        // Has to follow the assignment of ID_Admob_Bidding, since the id list is built from that
        // field.
        ParseIdMobileAdsBidding();
        LoadRemoveConfigSuccess = true;
        // Saves refused fields with the value they kept, so the cache matches what is in force.
        SaveData();
        IsDataFetched = true;
    }

    // A fetched value outside its key's range is refused and the one in force (the cached one) stays.
    private int FetchedInt(string key, int current)
    {
        // For a 0 to 1 switch, 1.9 is kept as 1 and -0.5 as 0, while 2 is refused. Text that is
        // not a number has a null DoubleValue and is refused too.
        var value = Service!.GetValue(key);
        // Ints are truncated toward zero, so the range speaks of the value kept.
        return value.DoubleValue is { } d && RemoteValueRanges.Of(key).Allows(Math.Truncate(d))
            ? (int)d
            : Refuse("Remote", key, value.StringValue, current);
    }

    /// <summary>
    /// Nothing is truncated before the check, so fractions count: 0.05 hours is refused for
    /// TimeRestoreAdsRewardGem, whose range starts at 0.1.
    /// </summary>
    private float FetchedFloat(string key, float current)
    {
        var value = Service!.GetValue(key);
        return value.DoubleValue is { } d && RemoteValueRanges.Of(key).Allows(d)
            ? (float)d
            : Refuse("Remote", key, value.StringValue, current);
    }

    /// <summary>
    /// The range limits the length, not the content, and a refusal logs the character count instead
    /// of the text.
    /// </summary>
    private string FetchedText(string key, string current)
    {
        var text = Service!.GetValue(key).StringValue;
        return RemoteValueRanges.Of(key).Allows(text.Length) ? text : Refuse("Remote", key, $"{text.Length} characters", current);
    }

    /// <summary>
    /// Only logs and hands back the kept value, which lets callers use it as the other branch of a
    /// conditional; any write to the cache is the caller's job.
    /// </summary>
    private static T Refuse<T>(string source, string key, string value, T kept)
    {
        Log.Warning(string.Create(CultureInfo.InvariantCulture,
            $"{source} value \"{key}\" = \"{value}\" refused (allowed: {RemoteValueRanges.Of(key)}); {kept} stays."));
        return kept;
    }

    /// <summary>
    /// Throws when no preference store was given. The numeric fallbacks are constants, not the
    /// present fields, so calling this again replaces values changed in memory with the cached
    /// ones.
    /// </summary>
    public void LoadData()
    {
        var p = Services.RequirePreferences();
        // A cached value out of range (one an older build took) gives way to the default, in the cache too.
        int Int(string key, int fallback)
        {
            // A cached ads_interval of 5000 exceeds 3600, so 20 is written back and returned, and
            // the next load finds a valid value without another warning.
            var v = p.GetInt(key, fallback);
            if (RemoteValueRanges.Of(key).Allows(v)) return v;
            p.SetInt(key, fallback);
            return Refuse("Cached", key, v.ToString(CultureInfo.InvariantCulture), fallback);
        }
        float Float(string key, float fallback)
        {
            var v = p.GetFloat(key, fallback);
            if (RemoteValueRanges.Of(key).Allows(v)) return v;
            p.SetFloat(key, fallback);
            return Refuse("Cached", key, v.ToString(CultureInfo.InvariantCulture), fallback);
        }
        fullads_enable = Int(K.FullAdsEnable, 1);
        banner_enable = Int(K.BannerEnable, 1);
        startapp_enable = Int(K.StartAppEnable, 1);
        ads_interval = Int(K.AdsInterval, 20);
        time_showIconAds = Int(K.TimeShowIconAds, 3);
        first_startapp_enable = Int(K.FirstStartAppEnable, 0);
        level_no_ads = Int(K.LevelNoAds, 3);
        time_load_startapp = Int(K.TimeLoadStartApp, 6);
        taichi_threshold = Float(K.TaichiThreshold, DefaultTaichiThreshold);
        // Here the fallback is the text the field holds now, which is the built-in default on a
        // first load.
        var bidding = p.GetString(K.IdAdmobBidding, ID_Admob_Bidding);
        ID_Admob_Bidding = RemoteValueRanges.Of(K.IdAdmobBidding).Allows(bidding.Length)
            ? bidding
            : Refuse("Cached", K.IdAdmobBidding, $"{bidding.Length} characters", ID_Admob_Bidding);
        _timeRestoreAdsRewardGem = Float(K.TimeRestoreAdsRewardGem, DefaultTimeRestoreAdsRewardGem);
        _valueMultiply = Float(K.ValueMultiply, DefaultValueMultiply);
        _popDamage = Int(K.PopDamage, 0);
        ParseIdMobileAdsBidding();
    }

    /// <summary>
    /// Writes the fields as they stand, without a range check of its own. The next start's LoadData
    /// reads them back and passes them to the service as defaults.
    /// </summary>
    public void SaveData()
    {
        var p = Services.RequirePreferences();
        p.SetInt(K.FullAdsEnable, fullads_enable);
        p.SetInt(K.BannerEnable, banner_enable);
        p.SetInt(K.StartAppEnable, startapp_enable);
        p.SetInt(K.AdsInterval, ads_interval);
        p.SetInt(K.TimeShowIconAds, time_showIconAds);
        p.SetInt(K.FirstStartAppEnable, first_startapp_enable);
        p.SetInt(K.LevelNoAds, level_no_ads);
        p.SetInt(K.TimeLoadStartApp, time_load_startapp);
        p.SetFloat(K.TaichiThreshold, taichi_threshold);
        p.SetString(K.IdAdmobBidding, ID_Admob_Bidding);
        p.SetFloat(K.TimeRestoreAdsRewardGem, _timeRestoreAdsRewardGem);
        p.SetFloat(K.ValueMultiply, _valueMultiply);
        p.SetInt(K.PopDamage, _popDamage);
    }

    public void ParseIdMobileAdsBidding()
    {
        // Cleared first because the parse runs after the cache load and again after a fetch;
        // otherwise the ids would pile up.
        IdsMobileAdsBidding.Clear();
        if (string.IsNullOrEmpty(ID_Admob_Bidding)) return;
        // Whitespace goes everywhere, not just at the ends: "id1 | id2" becomes "id1|id2" and
        // gives two entries. Text without a bar gives one.
        var compact = string.Concat(ID_Admob_Bidding.Where(c => !char.IsWhiteSpace(c)));
        IdsMobileAdsBidding.AddRange(compact.Split('|'));
    }

    /// <summary>
    /// An event sent with no tracker, before the tracker is ready or without an analytics service
    /// is dropped, not queued.
    /// </summary>
    public void LogEventAnalytics(string value)
    {
        if (TrackerController.Instance is { analyticsIsReady: true })
            Services.Analytics?.LogEvent(value, Array.Empty<AnalyticsParameter>());
    }
}
