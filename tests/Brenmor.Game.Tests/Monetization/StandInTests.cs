/*
 * Runs the local replacements for the outside services: remote config read from a file, analytics,
 * attribution and crash reports written to files, and simulated adverts with a consent dialog.
 * Every test has its own temporary folder, and some build a second or third service over it to
 * play a later start of the game. The tests of the whole setup go through MonetizationSetup and
 * use StepUntil to advance the loop until a condition holds, then shut the setup down, except
 * where a crash is played.
 */
using System.Text.Json;
using Brenmor.Analytics;
using Brenmor.Engine;
using Brenmor.Engine.Randomness;
using Brenmor.InAppAdvertising;
using Brenmor.InAppAdvertising.StandIns;
using Brenmor.RemoteConfig;

namespace Brenmor.Tests.Monetization;

/// <summary>
/// Test classes in the same xunit collection do not run in parallel with each other.
/// </summary>
[Collection(ProcessLog.Name)]
public class StandInTests : IDisposable
{
    /// <summary>
    /// Only the path is made here. xunit builds a new instance for each test and each theory row,
    /// so none sees another's files. A test that needs the folder beforehand creates it.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "brenmor-ads-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The check is needed because deleting a folder that was never created would throw.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public async Task A_missing_remote_config_file_fails_the_fetch_and_keeps_the_defaults()
    {
        var clock = new Brenmor.Engine.Time.ManualClock();
        var service = new FileRemoteConfigService(_folder, clock);
        await service.SetDefaultsAsync(new KeyValuePair<string, object>[] { new("ads_interval", 20), new("_valueMultiply", 1f) });
        // Not even the folder exists here, and the fetch still has to fail with
        // FileNotFoundException. The failure shows twice, as the exception and in the service's
        // Info.
        await Assert.ThrowsAsync<FileNotFoundException>(() => service.FetchAsync(TimeSpan.Zero));
        Assert.Equal(LastFetchStatus.Failure, service.Info.LastFetchStatus);
        Assert.Equal(FetchFailureReason.Error, service.Info.LastFetchFailureReason);
        Assert.Equal(20, service.GetValue("ads_interval").DoubleValue);
    }

    [Fact]
    public async Task Fetched_file_values_become_active_only_on_activation_and_a_throttle_date_refuses_the_fetch()
    {
        var clock = new Brenmor.Engine.Time.ManualClock(new DateTime(2026, 3, 1, 0, 0, 0, DateTimeKind.Utc));
        Directory.CreateDirectory(_folder);
        var path = Path.Combine(_folder, FileRemoteConfigService.FileName);
        File.WriteAllText(path, """{ "ads_interval": 30.9, "ID_Admob_Bidding": "a|b" }""");
        var service = new FileRemoteConfigService(_folder, clock);
        await service.SetDefaultsAsync(new KeyValuePair<string, object>[] { new("ads_interval", 20) });
        await service.FetchAsync(TimeSpan.Zero);
        Assert.Equal(LastFetchStatus.Success, service.Info.LastFetchStatus);
        // The fetched 30.9 is held back: until ActivateAsync runs, readers still get the default
        // of 20.
        Assert.Equal(20, service.GetValue("ads_interval").DoubleValue);
        Assert.True(await service.ActivateAsync());
        Assert.Equal(30.9, service.GetValue("ads_interval").DoubleValue);
        Assert.Equal("a|b", service.GetValue("ID_Admob_Bidding").StringValue);

        // The throttle time lies five hours after the manual clock's fixed time, so the fetch is
        // refused.
        File.WriteAllText(path, """{ "$throttledUntil": "2026-03-01T05:00:00Z", "ads_interval": 5 }""");
        // A throttled fetch does not throw, unlike one with a missing or unreadable file; the
        // caller learns of it from Info alone.
        await service.FetchAsync(TimeSpan.Zero);
        Assert.Equal(FetchFailureReason.Throttled, service.Info.LastFetchFailureReason);
        Assert.Equal(30.9, service.GetValue("ads_interval").DoubleValue);
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("""[{ "ads_interval": 5 }]""")]
    [InlineData("""{ "ads_interval": [5], "$throttledUntil": 5 }""")]
    [InlineData("""{ "$throttledUntil": "soon", "ads_interval": 5 }""")]
    [InlineData("")]
    [InlineData(null)] // a folder where the file should be
    [InlineData(Pipe)]
    [InlineData(Oversized)]
    public async Task An_unreadable_remote_config_file_fails_the_fetch_with_one_warning(string? text)
    {
        // One row per way a file can be unusable: broken or empty text, a root that is not an
        // object, a throttle entry that is not a date text, and a path that is a folder, a pipe or
        // far too large. The whole fetch must fail in each case, even where another entry would
        // have been valid.
        var log = LogRecorder.OnThisThread();
        var path = Path.Combine(_folder, FileRemoteConfigService.FileName);
        // For the null row the folder is created at the file's own path, so the name is taken by
        // something that cannot be read as a file.
        Directory.CreateDirectory(text is null ? path : _folder);
        switch (text)
        {
            case null: break;
            // Relies on the mkfifo command, so this row needs a Unix-like system.
            case Pipe:
                // Opened, it would hold a pool worker for the whole run.
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path])) mkfifo.WaitForExit();
                break;
            // 300L << 20 is 300 × 1,048,576, or 314,572,800 bytes.
            case Oversized:
                // Sparse: the size is there without the disk space, and the file is never read whole.
                using (var f = File.Create(path)) f.SetLength(300L << 20);
                break;
            default:
                File.WriteAllText(path, text);
                break;
        }
        var service = new FileRemoteConfigService(_folder, new Brenmor.Engine.Time.ManualClock());
        await service.SetDefaultsAsync(new KeyValuePair<string, object>[] { new("ads_interval", 20) });
        // The exception type differs with the cause. ThrowsAnyAsync accepts derived types, where
        // ThrowsAsync would want exactly Exception.
        await Assert.ThrowsAnyAsync<Exception>(() => service.FetchAsync(TimeSpan.Zero));
        Assert.Equal((LastFetchStatus.Failure, FetchFailureReason.Error), (service.Info.LastFetchStatus, service.Info.LastFetchFailureReason));
        // Activating after a failed fetch must publish nothing from the bad file, so the default
        // of 20 still stands.
        await service.ActivateAsync();
        Assert.Equal(20, service.GetValue("ads_interval").DoubleValue);
        Assert.Contains(FileRemoteConfigService.FileName, Assert.Single(log.Warnings));
    }

    /// <summary>
    /// These two are labels for the switch and are never written to a file. They are constants
    /// because attribute arguments have to be.
    /// </summary>
    private const string Pipe = "<a pipe>";
    private const string Oversized = "<a file of 300 MB>";

    [Fact]
    public async Task A_file_entry_that_is_neither_number_nor_text_is_refused_alone_and_a_text_number_reads_as_a_number()
    {
        var log = LogRecorder.OnThisThread();
        Directory.CreateDirectory(_folder);
        // Three outcomes in one file: the object is refused with a warning and its default stays,
        // "5" reads as the number 5, and "abc" is kept as text whose DoubleValue is null. The last
        // causes no warning, which is why the single one names ads_interval.
        File.WriteAllText(Path.Combine(_folder, FileRemoteConfigService.FileName),
            """{ "ads_interval": { "seconds": 5 }, "level_no_ads": "5", "time_showIconAds": "abc" }""");
        var service = new FileRemoteConfigService(_folder, new Brenmor.Engine.Time.ManualClock());
        await service.SetDefaultsAsync(new KeyValuePair<string, object>[] { new("ads_interval", 20) });
        await service.FetchAsync(TimeSpan.Zero);
        await service.ActivateAsync();
        Assert.Equal(20, service.GetValue("ads_interval").DoubleValue);
        Assert.Equal(5, service.GetValue("level_no_ads").DoubleValue);
        Assert.Null(service.GetValue("time_showIconAds").DoubleValue);
        Assert.Contains("\"ads_interval\"", Assert.Single(log.Warnings));
    }

    [Fact]
    public void Bad_values_in_the_remote_file_are_refused_at_start_and_the_file_gone_leaves_the_defaults_in_force()
    {
        Directory.CreateDirectory(_folder);
        var path = Path.Combine(_folder, FileRemoteConfigService.FileName);
        // 1e300 fits a double but not a float, "abc" is no number, and 1e400 is beyond even a
        // double. Each of the three falls back to its default with one warning, while the valid
        // level_no_ads of 5 reaches the preferences.
        File.WriteAllText(path, """{ "_valueMultiply": 1e300, "ads_interval": "abc", "_timeRestoreAdsRewardGem": 1e400, "level_no_ads": 5 }""");
        // Both starts share this store, so a bad value saved by the first would show up in the
        // second.
        var prefs = new MemoryPreferences();
        using (var f = new AdsFixture(withDispatcher: false))
        {
            var setup = Install(f, prefs);
            // The pattern is also false while Instance is null, so the wait covers the time before
            // the control exists.
            StepUntil(f, () => RemoteConfigControl.Instance is { IsDataFetched: true });
            Assert.Equal((1f, 20f, 12f), (RemoteConfigControl.ValueMultiply, RemoteConfigControl.AdsInterval, RemoteConfigControl.TimeRestoreAdsRewardGem));
            Assert.Equal(5, prefs.GetInt("level_no_ads"));
            Assert.Equal(3, f.Log.Warnings.Count);
            setup.Shutdown();
        }
        File.Delete(path);
        using (var g = new AdsFixture(withDispatcher: false))
        {
            var setup = Install(g, prefs);
            // Waits for the service and not for fetched data, as there is no file to fetch. A
            // missing file leaves the defaults without a warning, unlike an unreadable one.
            StepUntil(g, () => RemoteConfigControl.Instance is { IsServiceInitialized: true });
            Assert.Equal((1f, 20f, 12f), (RemoteConfigControl.ValueMultiply, RemoteConfigControl.AdsInterval, RemoteConfigControl.TimeRestoreAdsRewardGem));
            Assert.Empty(g.Log.Warnings);
            setup.Shutdown();
        }
    }

    [Fact]
    public void A_crashed_previous_run_is_reported_once_at_the_next_start_and_a_clean_exit_reports_nothing()
    {
        // Reads the disk on each call, so it shows what earlier runs really left behind.
        List<string> Reports() => File.ReadAllLines(Path.Combine(_folder, LocalCrashReportService.FileName)).ToList();
        // As the loading overlay does when it closes.
        MonetizationSetup Start(AdsFixture f)
        {
            var setup = Install(f, f.Prefs);
            CrashReportUtils.ReportCrashInPreviousExecution();
            return setup;
        }
        // The first run has no predecessor to report, hence no report file. It ends without
        // Shutdown, which is what makes it count as crashed.
        using (var f = new AdsFixture(withDispatcher: false)) Start(f);
        Assert.False(File.Exists(Path.Combine(_folder, LocalCrashReportService.FileName)));

        // This start finds the unclean end and writes one report, then shuts down cleanly.
        using (var f = new AdsFixture(withDispatcher: false)) Start(f).Shutdown();
        using var report = JsonDocument.Parse(Assert.Single(Reports()));
        Assert.Equal(CrashReportUtils.CrashPreviousSessionMessage, report.RootElement.GetProperty("message").GetString());

        // After a clean exit nothing is added, so the count stays at one.
        using (var f = new AdsFixture(withDispatcher: false)) Start(f).Shutdown();
        Assert.Single(Reports());
    }

    [Fact]
    public void The_mobile_ads_network_makes_no_interstitial_since_only_network_zero_is_ever_asked_for_one()
    {
        using var f = new AdsFixture(withDispatcher: false);
        // Consent stored before the install lets the networks start without anyone answering the
        // dialog.
        f.Prefs.SetInt(LocalConsentSdk.ConsentKey, LocalConsentSdk.Personalised);
        var setup = Install(f, f.Prefs);
        var mediation = (Brenmor.InAppAdvertising.AdsNetwork.MediationNetworkAdapter)setup.Controller.networks[MonetizationSetup.MediationIndex];
        var mobileAds = (Brenmor.InAppAdvertising.AdsNetwork.MobileAdsNetworkAdapter)setup.Controller.networks[MonetizationSetup.MobileAdsIndex];
        // Waiting for the mediation interstitial and the mobile-ads rewarded advert first shows
        // that both networks have made their adverts, so the null below is not just a matter of
        // asking too early.
        StepUntil(f, () => mediation.interstitialAds is not null && mobileAds.rewardAds is not null);
        Assert.Null(mobileAds.interstitialAds);
        Assert.False(mobileAds.useInterstitialAds);
        setup.Shutdown();
    }

    [Fact]
    public void With_every_format_switched_off_the_consent_still_starts_the_networks_but_no_advert_or_banner_ever_shows()
    {
        using var f = new AdsFixture(withDispatcher: false);
        f.Prefs.SetInt(LocalConsentSdk.ConsentKey, LocalConsentSdk.Personalised);
        var setup = Install(f, f.Prefs);
        // The formats go off after the install but before the first step of the loop.
        setup.SwitchOffEveryFormat();
        var networks = setup.Controller.networks;
        var mediation = (Brenmor.InAppAdvertising.AdsNetwork.MediationNetworkAdapter)networks[MonetizationSetup.MediationIndex];
        var mobileAds = (Brenmor.InAppAdvertising.AdsNetwork.MobileAdsNetworkAdapter)networks[MonetizationSetup.MobileAdsIndex];
        StepUntil(f, () => mediation.isInitialization && mobileAds.isInitialization);
        // Past the first loads and the banner's creation.
        f.Run(3);
        // A banner counts as switched off when its priority is negative; zero would still be on.
        Assert.All(networks, n => Assert.False(n.useAppOpenAds || n.useInterstitialAds || n.useRewardsAds || n.bannerPriority >= 0));

        // Both requests must call their done callback although no advert appears, so a game
        // waiting on it can go on. The reward callback fails the test if it is ever called.
        var done = 0;
        IAAController.ShowBanner(0);
        IAAController.ShowInterstitialAds(() => done++, "Victory");
        IAAController.ShowRewardAds(() => done++, () => Assert.Fail("no advert was watched"), "Get Gem Reward");
        f.Run(1);
        Assert.Equal(2, done);
        Assert.Null(setup.AdScreen.VisibleBanner);
        Assert.Null(setup.AdScreen.Current);
        Assert.Equal(IAAController.AdsNotReadyMessage, setup.Toast.Visible);
        setup.Shutdown();
    }

    /// <summary>
    /// No load latency, a fill rate of 1 and a fixed seed keep runs repeatable. The preferences
    /// come in separately from the fixture so that two starts can share one store.
    /// </summary>
    private MonetizationSetup Install(AdsFixture f, Brenmor.Engine.Storage.IPreferenceStore prefs) => MonetizationSetup.Install(f.Loop, new MonetizationOptions
    {
        DataFolder = _folder,
        Preferences = prefs,
        Random = new SeededRandom(7),
        Clock = f.Clock,
        Realtime = f.Clock,
        AdSettings = new SimulatedAdSettings { LoadLatencySeconds = 0f, FillRate = 1f },
    });


    [Fact]
    public void Analytics_lines_carry_the_name_and_ordered_typed_parameters()
    {
        var service = new LocalAnalyticsService(_folder, new Brenmor.Engine.Time.ManualClock());
        service.SetUserId("install-1");
        service.LogEvent("coin", new[] { AnalyticsParameter.Text("value", "250"), AnalyticsParameter.Text("placement", "_free_coin") });
        service.LogEvent("paid_ad_impression", new[] { AnalyticsParameter.Number("value", 0.004) });
        var lines = service.File.ReadLines();
        // Three lines for two events: setting the user id writes a line of its own, so the coin
        // event is at index 1 and the paid impression at index 2.
        Assert.Equal(3, lines.Count);
        using var coin = JsonDocument.Parse(lines[1]);
        Assert.Equal("coin", coin.RootElement.GetProperty("name").GetString());
        Assert.Equal("install-1", coin.RootElement.GetProperty("user").GetString());
        // Parameters are an array of pairs, which keeps their order. Text stays quoted even when
        // it looks like a number, so "250" is a string here while 0.004 below is a JSON number.
        Assert.Equal("""[["value","250"],["placement","_free_coin"]]""", coin.RootElement.GetProperty("params").GetRawText());
        using var paid = JsonDocument.Parse(lines[2]);
        Assert.Equal(JsonValueKind.Number, paid.RootElement.GetProperty("params")[0][1].ValueKind);
    }

    [Fact]
    public void A_stop_the_host_caught_is_written_as_a_fatal_report_and_the_next_start_counts_it_as_a_crash()
    {
        var clock = new Brenmor.Engine.Time.ManualClock();
        var first = new LocalCrashReportService(_folder, clock);

        first.ReportFatal(new IndexOutOfRangeException("Index was outside the bounds of the array."));

        using var report = JsonDocument.Parse(Assert.Single(first.File.ReadLines()));
        Assert.True(report.RootElement.GetProperty("fatal").GetBoolean());
        Assert.Equal(nameof(IndexOutOfRangeException), report.RootElement.GetProperty("type").GetString());
        // A second service over the same folder plays the next start.
        Assert.True(new LocalCrashReportService(_folder, clock).DidCrashOnPreviousExecution());
    }

    [Fact]
    public void A_run_that_ends_without_a_clean_exit_is_reported_by_the_next_start()
    {
        var clock = new Brenmor.Engine.Time.ManualClock();
        var first = new LocalCrashReportService(_folder, clock);
        // In a new folder there is no previous run, so there is nothing to have crashed.
        Assert.False(first.DidCrashOnPreviousExecution());
        first.LogException(new CustomException("User using cheat", "No stack trace", " at Open Cheat"));

        // The first service never marked a clean exit, so building the second finds a crash. Once
        // the second has marked its own, the third finds none.
        var second = new LocalCrashReportService(_folder, clock);
        Assert.True(second.DidCrashOnPreviousExecution());
        second.MarkCleanExit();
        Assert.False(new LocalCrashReportService(_folder, clock).DidCrashOnPreviousExecution());

        using var report = JsonDocument.Parse(first.File.ReadLines()[0]);
        // The message is the exception's text and its context joined as they are; the space comes
        // from " at Open Cheat".
        Assert.Equal("User using cheat at Open Cheat", report.RootElement.GetProperty("message").GetString());
        Assert.Equal("No stack trace", report.RootElement.GetProperty("stack").GetString());
    }

    // Each stand-in meets something in the way of its file (as a read-only or full folder would refuse it).
    public static TheoryData<string, Action<string>> RefusedFiles => new()
    {
        { LocalAnalyticsService.FileName, folder =>
            {
                var analytics = new LocalAnalyticsService(folder, new Brenmor.Engine.Time.ManualClock());
                analytics.SetUserId("install-1");
                analytics.LogEvent("coin", []);
                // Both the user id line and the event line are lost and counted, yet together they
                // may cost only one warning.
                Assert.Equal(2, analytics.File.DroppedLines);
            } },
        { LocalAttributionService.FileName, folder =>
            {
                var attribution = new LocalAttributionService(folder, new Brenmor.Engine.Time.ManualClock());
                attribution.TrackEvent("abc");
                // The repeat checks that a second failure on the same file adds no second warning.
                attribution.TrackEvent("abc");
            } },
        { LocalCrashReportService.FileName, folder =>
            {
                var crashes = new LocalCrashReportService(folder, new Brenmor.Engine.Time.ManualClock());
                crashes.LogException(new InvalidOperationException("one"));
                crashes.LogException(new InvalidOperationException("two"));
                crashes.MarkCleanExit();
            } },
        { LocalCrashReportService.MarkerName, folder =>
            {
                var crashes = new LocalCrashReportService(folder, new Brenmor.Engine.Time.ManualClock());
                crashes.LogException(new InvalidOperationException("one"));
                crashes.MarkCleanExit();
                // Only the marker is blocked here, so the report itself must still be written to
                // its own file.
                Assert.Single(crashes.File.ReadLines());
            } },
    };

    [Theory]
    [MemberData(nameof(RefusedFiles))]
    public void A_file_the_folder_refuses_costs_one_warning_and_never_the_game(string name, Action<string> use)
    {
        // A folder under the file's own name blocks it on any system, without touching
        // permissions.
        Directory.CreateDirectory(Path.Combine(_folder, name));
        var log = LogRecorder.OnThisThread();
        // The case gets the folder as an argument because the static case list cannot see this
        // instance's field. Any exception it lets out fails the test.
        use(_folder);
        Assert.Contains(name, Assert.Single(log.Warnings));
    }

    [Fact]
    public void The_simulated_network_asks_consent_first_and_a_rewarded_advert_grants_only_when_watched_to_the_end()
    {
        using var f = new AdsFixture(withDispatcher: false);
        var setup = MonetizationSetup.Install(f.Loop, new MonetizationOptions
        {
            DataFolder = _folder,
            Preferences = f.Prefs,
            Random = new SeededRandom(7),
            Clock = f.Clock,
            Realtime = f.Clock,
            AdSettings = new SimulatedAdSettings { LoadLatencySeconds = 0f, FillRate = 1f },
        });
        var mediation = (Brenmor.InAppAdvertising.AdsNetwork.MediationNetworkAdapter)setup.Controller.networks[0];

        // No consent is stored this time, so the dialog must appear, and mediation stays
        // uninitialised until it is answered.
        StepUntil(f, () => setup.ConsentDialog.IsVisible);
        Assert.False(mediation.isInitialization);
        setup.ConsentDialog.Agree();
        StepUntil(f, () => mediation.rewardAds?.adStatus == AdsStatus.READY);

        var rewards = 0;
        var done = 0;
        IAAController.ShowRewardAds(() => done++, () => rewards++, "Get Gem Reward");
        StepUntil(f, () => setup.AdScreen.Current is not null);
        // Closing after 2 seconds calls done but grants nothing, while 5.1 seconds in the second
        // showing is enough for the reward.
        f.Run(2);
        setup.AdScreen.CloseAdvert();
        StepUntil(f, () => done == 1);
        // A little more time after done, so that a reward arriving late would still be caught.
        f.Run(0.2);
        Assert.Equal(0, rewards);

        StepUntil(f, () => mediation.rewardAds?.adStatus == AdsStatus.READY);
        IAAController.ShowRewardAds(() => done++, () => rewards++, "Get Gem Reward");
        StepUntil(f, () => setup.AdScreen.Current is not null);
        f.Run(5.1);
        setup.AdScreen.CloseAdvert();
        // The counters run on from the first showing: done goes from 1 to 2 and rewards from 0 to
        // 1.
        StepUntil(f, () => rewards == 1 && done == 2);
        StepUntil(f, () => f.Prefs.GetFloat(InAppAdvertisingConfig.TotalRevenueKey) > 0f);
        setup.Shutdown();
    }

    /// <summary>
    /// Steps the loop at most 400 times and waits up to 5 ms after each step for work on other
    /// threads, so about two seconds of waiting in all. The condition is evaluated many times, and
    /// once more in the final assert, so it must have no side effects and must stay true once met.
    /// </summary>
    private static void StepUntil(AdsFixture f, Func<bool> condition)
    {
        for (var i = 0; i < 400 && !condition(); i++)
        {
            f.Step();
            SpinWait.SpinUntil(condition, 5);
        }
        Assert.True(condition());
    }
}
