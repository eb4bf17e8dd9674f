/*
 * Checks how RemoteConfigControl chooses between built-in defaults, values cached in preferences
 * and values fetched from a server. FakeRemote plays the service, and Setup creates the client on
 * demand and steps frames until its background answers have arrived. Tests seed the preferences
 * and the server before calling Start, then read the static properties, the cache and the logged
 * warnings. The range tests feed bad numbers in through the server, the cache and the field
 * itself, to show what takes their place at each point.
 */
using Brenmor.Analytics;
using Brenmor.Engine;
using Brenmor.Engine.Scenes;
using Brenmor.RemoteConfig;

namespace Brenmor.Tests.Monetization;

public class RemoteConfigControlTests
{
    /// <summary>A service whose server values and activation the test controls.</summary>
    private sealed class FakeRemote : IRemoteConfigService
    {
        public Dictionary<string, object> Server = new();
        public bool Online = true;
        public DependencyStatus Status = DependencyStatus.Available;
        /// <summary>
        /// Left unfinished by a test that wants to look at the client between a successful fetch
        /// and its activation.
        /// </summary>
        public readonly TaskCompletionSource<bool> Activation = new();
        /// <summary>
        /// Values pass through three stages: Server is copied here by a fetch, this becomes _active
        /// on activation, and GetValue reads only _active and the defaults. A server value of 30.9
        /// is therefore invisible until both steps have run.
        /// </summary>
        private Dictionary<string, object> _fetched = new();
        private Dictionary<string, object> _active = new();
        private readonly Dictionary<string, object> _defaults = new();

        public ConfigInfo Info { get; private set; } = new(LastFetchStatus.Pending, FetchFailureReason.Unknown, default, default);

        public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(Status);

        public Task SetDefaultsAsync(IReadOnlyList<KeyValuePair<string, object>> defaults)
        {
            foreach (var (k, v) in defaults) _defaults[k] = v;
            return Task.CompletedTask;
        }

        public Task FetchAsync(TimeSpan cacheExpiration)
        {
            if (!Online)
            {
                // The status is recorded before the failed task is returned, so a client that
                // catches the exception already sees Failure. Earlier fetched values are left
                // alone.
                Info = Info with { LastFetchStatus = LastFetchStatus.Failure, LastFetchFailureReason = FetchFailureReason.Error };
                return Task.FromException(new IOException("offline"));
            }
            // Copied, so that a test can change Server afterwards without altering what was
            // already fetched.
            _fetched = new Dictionary<string, object>(Server);
            Info = Info with { LastFetchStatus = LastFetchStatus.Success };
            return Task.CompletedTask;
        }

        public async Task<bool> ActivateAsync()
        {
            // The continuation does not return to the captured context, so the client cannot count
            // on the answer arriving on the main thread.
            await Activation.Task.ConfigureAwait(false);
            _active = _fetched;
            return true;
        }

        public ConfigValue GetValue(string key)
        {
            // An activated value wins over the default; a key found in neither throws.
            var v = _active.TryGetValue(key, out var a) ? a : _defaults[key];
            var invariant = System.Globalization.CultureInfo.InvariantCulture;
            // Text that is not a number gives null: "abc" has no number but keeps its text, while
            // 30.9 gives both forms.
            double? number = v is string text
                ? double.TryParse(text, System.Globalization.NumberStyles.Float, invariant, out var d) ? d : null
                : Convert.ToDouble(v, invariant);
            return new ConfigValue(number, Convert.ToString(v, invariant)!);
        }
    }

    private sealed class Setup : AdsFixture
    {
        public readonly FakeRemote Remote;
        public IReadOnlyList<string> Warnings => Log.Warnings;
        public RemoteConfigControl Control = null!;
        public bool FetchDone;

        /// <summary>
        /// The client is not created here, so a test can still fill the preferences and the server
        /// before Start.
        /// </summary>
        public Setup(FakeRemote? remote = null)
        {
            Remote = remote ?? new FakeRemote();
            Services.RemoteConfig = Remote;
        }

        /// <summary>Starts the client and settles: until the fetch is done, or until the fetch has gone out when not activated.</summary>
        public void Start(bool activate = true, Func<bool>? settled = null)
        {
            Control = new SceneObject("RemoteConfigControl").AddComponent<RemoteConfigControl>();
            // Attached before the first frame is stepped, so a fetch that finishes quickly is
            // still noticed.
            Control.OnFetchDone += () => FetchDone = true;
            if (activate) Remote.Activation.TrySetResult(true);
            Settle(settled ?? (activate ? null : () => Remote.Info.LastFetchStatus == LastFetchStatus.Success));
        }

        /// <summary>Steps frames until the service's worker-thread answers have reached the main thread and <paramref name="settled"/> holds.</summary>
        public void Settle(Func<bool>? settled = null)
        {
            settled ??= () => FetchDone;
            // Bounded to 500 rounds of at most 10 ms waiting each, about five seconds. Running out
            // raises no error here; the test's own assertions then fail.
            for (var i = 0; i < 500 && !settled(); i++)
            {
                Step();
                // Gives worker threads time to post an answer; without the wait the frames could
                // all pass before anything arrived.
                SpinWait.SpinUntil(() => Brenmor.InAppAdvertising.MainThreadDispatcher.PendingCount > 0, 10);
            }
            // One more frame runs whatever was queued while the condition was becoming true.
            Step();
        }
    }

    [Fact]
    public void A_first_start_without_network_keeps_the_built_in_values_and_hands_them_over_as_defaults()
    {
        using var f = new Setup();
        f.Remote.Online = false;
        f.Start();
        Assert.Equal(20f, RemoteConfigControl.AdsInterval);
        Assert.Equal(1f, RemoteConfigControl.ValueMultiply);
        Assert.Equal(12f, RemoteConfigControl.TimeRestoreAdsRewardGem);
        Assert.False(f.Control.IsDataFetched);
        var defaults = f.Control.LastDefaults.ToDictionary(kv => kv.Key, kv => kv.Value);
        // Handed over as an int, as it is cached, although AdsInterval reads as a float.
        Assert.Equal(20, defaults["ads_interval"]);
        Assert.Equal(1f, defaults["_valueMultiply"]);
        Assert.Equal(12f, defaults["_timeRestoreAdsRewardGem"]);
        Assert.Equal(6, defaults["time_load_startapp"]);
        // Adding or removing a default means changing this count.
        Assert.Equal(13, defaults.Count);
    }

    [Fact]
    public void Fetched_values_are_read_only_after_activation_truncated_and_cached()
    {
        using var f = new Setup();
        // The interval 30.9 is cut to 30 and not rounded to 31, the threshold is stored as a
        // float, and the text loses its blanks before it is split into a, b and c.
        f.Remote.Server = new() { ["ads_interval"] = 30.9, ["taichi_threshold"] = 0.05, ["_valueMultiply"] = 1.5, ["ID_Admob_Bidding"] = "a | b|c" };
        f.Start(activate: false);
        // The fetch has succeeded by now, but activation is held back, so the built-in 20 is still
        // in force.
        Assert.Equal(20f, RemoteConfigControl.AdsInterval);
        Assert.False(f.Control.IsDataFetched);

        f.Remote.Activation.SetResult(true);
        f.Settle();
        Assert.True(f.Control.IsDataFetched);
        Assert.Equal(30f, RemoteConfigControl.AdsInterval);
        Assert.Equal(30, f.Prefs.GetInt("ads_interval"));
        Assert.Equal(0.05f, f.Prefs.GetFloat("taichi_threshold"));
        Assert.Equal(1.5f, RemoteConfigControl.ValueMultiply);
        Assert.Equal(new[] { "a", "b", "c" }, f.Control.IdsMobileAdsBidding);
    }

    [Fact]
    public void After_one_good_fetch_a_start_without_network_uses_the_cached_values()
    {
        var prefs = new Dictionary<string, object>();
        using (var f = new Setup())
        {
            f.Remote.Server = new() { ["ads_interval"] = 45, ["_timeRestoreAdsRewardGem"] = 6 };
            f.Start();
            // Copied out before the fixture is disposed; the dictionary plays the part of storage
            // that outlives one run of the game.
            foreach (var kv in f.Prefs.Values) prefs[kv.Key] = kv.Value;
        }
        using var g = new Setup();
        // Seeded before Start, so the new client finds the cache of the earlier run.
        foreach (var kv in prefs) g.Prefs.Values[kv.Key] = kv.Value;
        g.Remote.Online = false;
        g.Start();
        Assert.Equal(45f, RemoteConfigControl.AdsInterval);
        Assert.Equal(6f, RemoteConfigControl.TimeRestoreAdsRewardGem);
    }

    [Fact]
    public void A_failed_dependency_check_skips_the_cache_for_the_whole_run()
    {
        using var f = new Setup(new FakeRemote { Status = DependencyStatus.UnavailableOther });
        f.Log.ExpectErrors("Could not resolve all remote config dependencies");
        // A valid cached value that differs from the default: reading 20 below proves that the
        // cache was not used.
        f.Prefs.SetInt("ads_interval", 99);
        // Waits for the logged error, since the service is never initialized in this run.
        f.Start(settled: () => f.Log.Errors.Count > 0);
        Assert.Equal(20f, RemoteConfigControl.AdsInterval);
        Assert.False(f.Control.IsServiceInitialized);
    }

    /// <summary>
    /// Blanks go first and the split follows, so " a | |b " becomes "a||b" and then a, an empty
    /// entry and b. Empty entries between bars are kept, which preserves each id's position.
    /// </summary>
    [Theory]
    [InlineData("a|b|c", new[] { "a", "b", "c" })]
    [InlineData(" a | |b ", new[] { "a", "", "b" })]
    [InlineData("a||b", new[] { "a", "", "b" })]
    [InlineData("", new string[0])]
    public void The_bidding_text_loses_its_blanks_and_splits_at_each_bar(string text, string[] ids)
    {
        using var f = new Setup();
        var control = new SceneObject("RemoteConfigControl").AddComponent<RemoteConfigControl>();
        // Set directly and parsed by hand, with no fetch or frame involved.
        control.ID_Admob_Bidding = text;
        control.ParseIdMobileAdsBidding();
        Assert.Equal(ids, control.IdsMobileAdsBidding);
    }

    [Fact]
    public void Without_a_client_the_static_values_answer_the_built_in_defaults()
    {
        using var f = new Setup();
        // Setup alone creates no client, and this test never calls Start.
        Assert.False(RemoteConfigControl.HasInstance);
        Assert.Equal(1f, RemoteConfigControl.ValueMultiply);
        Assert.Equal(12f, RemoteConfigControl.TimeRestoreAdsRewardGem);
        Assert.Equal(20f, RemoteConfigControl.AdsInterval);
    }

    /// <summary>
    /// The cases cover different ways to be unusable: 1e300 is too large for a float, 3e9 is above
    /// the largest int, "abc" is no number at all, and the others are finite, infinite or NaN
    /// values outside the range for their key.
    /// </summary>
    [Theory]
    [InlineData("_valueMultiply", 1e300)]
    [InlineData("_valueMultiply", 0)]
    [InlineData("ads_interval", "abc")]
    [InlineData("ads_interval", double.PositiveInfinity)] // what "1e400" reads as
    [InlineData("ads_interval", -100)]
    [InlineData("ads_interval", double.NaN)]
    [InlineData("_timeRestoreAdsRewardGem", 1e9)]
    [InlineData("_timeRestoreAdsRewardGem", 0)]
    [InlineData("taichi_threshold", -0.01)]
    [InlineData("fullads_enable", 2)]
    [InlineData("_popDamage", 3e9)]
    public void A_fetched_value_out_of_its_range_is_refused_with_one_warning_and_the_cached_value_stays(string key, object value)
    {
        using var f = new Setup();
        // Each boxed type must match the getter used for its key, because the memory store does
        // not convert. Values such as 45 and 1.5 differ from the defaults 20 and 1, so a fallback
        // to the default would be noticed.
        var cached = new Dictionary<string, object>
        {
            ["ads_interval"] = 45, ["_valueMultiply"] = 1.5f, ["_timeRestoreAdsRewardGem"] = 6f,
            ["taichi_threshold"] = 0.02f, ["fullads_enable"] = 0, ["_popDamage"] = 1,
        };
        foreach (var kv in cached) f.Prefs.Values[kv.Key] = kv.Value;
        // A good value travels with the bad one, to show that refusing one key does not stop the
        // others from being stored.
        f.Remote.Server = new() { [key] = value, ["level_no_ads"] = 5 };
        f.Start();
        Assert.True(f.Control.IsDataFetched);
        Assert.Equal(5, f.Prefs.GetInt("level_no_ads"));
        Assert.Equal(cached[key], f.Prefs.Values[key]);
        Assert.Contains($"\"{key}\"", Assert.Single(f.Warnings));
    }

    /// <summary>
    /// Functions and not values, so each property is read when the test asserts, after the client
    /// has started. Every key used by the theory below needs an entry here.
    /// </summary>
    private static readonly Dictionary<string, Func<float>> InForce = new()
    {
        ["ads_interval"] = () => RemoteConfigControl.AdsInterval,
        ["_valueMultiply"] = () => RemoteConfigControl.ValueMultiply,
        ["_timeRestoreAdsRewardGem"] = () => RemoteConfigControl.TimeRestoreAdsRewardGem,
    };

    /// <summary>
    /// The fallback's type is that of the cache entry: the interval is an int 20, the other two are
    /// floats.
    /// </summary>
    [Theory]
    [InlineData("_valueMultiply", float.PositiveInfinity, 1f)]
    [InlineData("_timeRestoreAdsRewardGem", float.NaN, 12f)]
    [InlineData("ads_interval", -100, 20)]
    public void A_cached_value_out_of_its_range_gives_way_to_the_default_in_the_cache_too(string key, object bad, object fallback)
    {
        using var f = new Setup();
        f.Prefs.Values[key] = bad;
        // Kept offline so that no server value can replace the bad cache entry and hide the
        // fallback.
        f.Remote.Online = false;
        f.Start();
        Assert.Equal(fallback, f.Prefs.Values[key]);
        Assert.Equal(Convert.ToSingle(fallback, System.Globalization.CultureInfo.InvariantCulture), InForce[key]());
        Assert.Contains($"\"{key}\"", Assert.Single(f.Warnings));
    }

    [Theory]
    [InlineData(6f, 6)]
    [InlineData(1e9f, 12)]
    [InlineData(float.NaN, 12)]
    [InlineData(float.PositiveInfinity, 12)]
    [InlineData(0f, 12)]
    [InlineData(-3f, 12)]
    public void Refill_hours_out_of_range_fall_back_to_the_default_so_renewals_neither_throw_nor_repeat(float hours, int periodHours)
    {
        // Uses the full game harness because the renewal period is applied by the game's data, not
        // by the client.
        var h = GameHarness.Start();
        try
        {
            var control = new SceneObject("RemoteConfigControl").AddComponent<RemoteConfigControl>();
            // Written straight to the field, past the checks on fetched and cached values, so the
            // property that reads it has to cope.
            control._timeRestoreAdsRewardGem = hours;
            // Called for its effect and not its answer: this is the call that renews the count
            // once a period has passed.
            h.Data.AbleGetGemByRewardAds();
            h.Data.UpdateCurrentGemGetByRewardAds();
            // One minute short of the period the count must still be 1; the minute added below
            // completes it and the count returns to 0. For 6 hours that is 5 h 59 min and then 6
            // h, and for the refused inputs 11 h 59 min and then 12 h.
            h.Clock.Advance(TimeSpan.FromHours(periodHours) - TimeSpan.FromMinutes(1));
            h.Data.AbleGetGemByRewardAds();
            Assert.Equal(1, h.Data.GetCurrentGemGetByRewardAds());
            h.Clock.Advance(TimeSpan.FromMinutes(1));
            h.Data.AbleGetGemByRewardAds();
            Assert.Equal(0, h.Data.GetCurrentGemGetByRewardAds());
        }
        finally
        {
            // Shuts the loop down even when an assertion fails, so this game does not linger into
            // later tests.
            h.Loop.Shutdown();
        }
    }
}
