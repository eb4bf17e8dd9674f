/*
 * Follows the loading overlay from the first frame of a launch until it closes, along with what
 * hangs on it: the terms panel, the session count, the rating and start pack offers, the crash
 * report and the web links. Launches starts each game on a chosen store, and Loaded steps past the
 * fill and the closing. A store without accepted terms holds the bar at zero, so tests of the
 * later steps begin from an accepted one.
 */
using System.Text.Json;
using Brenmor.Engine.Storage;
using Brenmor.Engine.Ui;
using Brenmor.InAppAdvertising.StandIns;

namespace Brenmor.Tests.Screens.Launch;

public class LoadingOverlayTests
{
    [Fact]
    public void A_first_launch_asks_for_the_terms_and_loads_only_after_accept_then_the_next_launch_skips_the_panel()
    {
        var store = new InMemoryPreferenceStore();
        var h = Launches.Launch(store);
        var loading = h.Loading();
        Assert.Equal(1, store.GetInt(PreferenceKeys.Session));
        // The default of -1 tells a stored 0 from a missing key: the launch must have written the
        // refusal state itself.
        Assert.Equal(0, store.GetInt(PreferenceKeys.AcceptPrivacy, -1));
        Assert.True(h.Node<UiNode>("TermsOfServiceHolder").ActiveInHierarchy);
        // The overlay covers the home screen: a tap on Play reaches the overlay, not the button.
        Assert.NotEqual("Play", h.Tap("Play")?.Name);

        // Ten seconds is longer than the whole six-second fill, so a bar still at zero shows that
        // it waits for the terms.
        h.StepSeconds(10);
        Assert.Equal(0f, h.Node<UiImage>("LoadingFill").FillAmount);
        Assert.True(loading.IsActiveAndEnabled);

        h.Tap("AcceptTermsOfService");
        h.StepSeconds(0.3);
        Assert.Equal(1, store.GetInt(PreferenceKeys.AcceptPrivacy));
        Assert.False(h.Node<UiNode>("TermsOfServiceHolder").ActiveInHierarchy);
        h.StepSeconds(3);
        // About 3.3 of 6 seconds have passed since the tap, a fill near 0.55; the range leaves
        // room for the panel's own closing time.
        Assert.InRange(h.Node<UiImage>("LoadingFill").FillAmount, 0.4f, 0.6f);
        h.Loaded();
        Assert.False(h.Node<UiNode>("LoadingGame").ActiveInHierarchy);
        Assert.Equal("Play", h.Tap("Play")?.Name);

        // The relaunch uses the same store, so the session goes from 1 to 2 and the accepted terms
        // are remembered.
        var next = h.Relaunch();
        Assert.Equal(2, store.GetInt(PreferenceKeys.Session));
        Assert.False(next.Node<UiNode>("TermsOfServiceHolder").ActiveInHierarchy);
        next.Loaded();
        Assert.False(next.Node<UiNode>("LoadingGame").ActiveInHierarchy);
    }

    // The session stored before the launch (none: a first launch, or the key deleted) and what the launch then shows.
    [Theory]
    [InlineData(null, 1, false, false)]
    [InlineData(1, 2, false, true)]
    [InlineData(2, 3, true, true)]
    [InlineData(3, 4, false, true)]
    public void Each_launch_counts_the_session_and_offers_the_rating_at_the_third_and_the_start_pack_from_the_second(
        int? stored, int session, bool rating, bool startPack)
    {
        var store = Launches.Accepted(stored);
        var h = Launches.Launch(store);
        Assert.Equal(session, store.GetInt(PreferenceKeys.Session));
        // Stops while the overlay has yet to finish closing: the offers may not open before that.
        h.StepSeconds(LoadingGame.LoadingSeconds);
        Assert.False(h.UIManager.PopupStartPack.IsOpen);

        h.Loaded();
        // A stored session of 2 becomes 3, the one row where rating and start pack are both open;
        // at 4 the rating is gone again.
        Assert.Equal(rating, h.Rating().IsOpen);
        Assert.Equal(startPack, h.UIManager.PopupStartPack.IsOpen);
    }

    [Fact]
    public void Deleting_the_session_key_makes_the_next_launch_a_first_one_again()
    {
        var store = Launches.Accepted(session: 5);
        store.DeleteKey(PreferenceKeys.Session);
        Launches.Launch(store).Loaded();
        Assert.Equal(1, store.GetInt(PreferenceKeys.Session));
    }

    // The game speed (0: paused) moves the dots, never the bar.
    [Theory]
    [InlineData(1f, 5)]
    [InlineData(2f, 10)]
    [InlineData(0f, 0)]
    public void The_dots_follow_game_time_while_the_bar_takes_six_real_seconds(float speed, int changesPerSecond)
    {
        var h = Launches.Launch(Launches.Accepted());
        var loading = h.Loading();
        Cheating.SetTimeScaleStatic(speed);
        h.StepSeconds(1);
        // Holds a text only when it differs from the one before, so the count less one is the
        // number of changes. At speed 1 two seconds should give 10, and 8 to 11 are accepted.
        var texts = new List<string>();
        for (var i = 0; i < 64 * 2; i++)
        {
            h.Step();
            if (texts.Count == 0 || texts[^1] != h.Node<UiLabel>("LoadingText").Text) texts.Add(h.Node<UiLabel>("LoadingText").Text);
        }
        // A wait ends on the first frame past it, so a few changes fall out at 64 frames a second.
        Assert.InRange(texts.Count - 1, (int)(2 * changesPerSecond * 0.85f), 2 * changesPerSecond + 1);
        Assert.All(texts, t => Assert.Contains(t, new[] { "Loading", "Loading.", "Loading..", "Loading..." }));
        // The four texts repeat in a cycle, so the fifth equals the first. A paused game has a
        // single text and skips this.
        if (texts.Count > 4) Assert.Equal(texts[0], texts[4]);
        // One second before the loop and 128 frames in it make 3 of the 6 seconds, half the bar at
        // every speed.
        Assert.InRange(h.Node<UiImage>("LoadingFill").FillAmount, 0.49f, 0.52f);
        Assert.Equal(LoadingGame.VersionPrefix + Launches.Version, h.Node<UiLabel>("LoadingVersion").Text);
    }

    [Fact]
    public void A_crashed_previous_run_is_reported_once_as_loading_closes_and_a_clean_one_never()
    {
        using var temp = new TempFolder();
        var reports = Path.Combine(temp.Path, LocalCrashReportService.FileName);
        int Reports() => File.Exists(reports) ? File.ReadAllLines(reports).Length : 0;
        // A marker file already in the services folder is what makes the previous run count as
        // crashed.
        File.WriteAllText(Path.Combine(temp.Path, LocalCrashReportService.MarkerName), "");

        var h = Launches.Launch(Launches.Accepted(), Launches.Options(services: temp.Path));
        h.StepSeconds(LoadingGame.LoadingSeconds);
        // Nothing is reported while the bar fills; the report comes with the closing, and ten more
        // seconds add no second one.
        Assert.Equal(0, Reports());
        h.Loaded().StepSeconds(10);
        using (var report = JsonDocument.Parse(Assert.Single(File.ReadAllLines(reports))))
            Assert.Equal(CrashReportUtils.CrashPreviousSessionMessage, report.RootElement.GetProperty("message").GetString());

        // Shutting down first ends this run cleanly. Without it the relaunch would find a crashed
        // run and the count would not stay at 1.
        h.Scene.Monetization!.Shutdown();
        h.Relaunch().Loaded();
        Assert.Equal(1, Reports());
    }

    [Theory]
    [InlineData("LoadingPrivacyPolicy", Launches.Website + WebPages.PrivacyPolicyPath)]
    [InlineData("LoadingTermsOfService", Launches.Website + WebPages.TermsPath)]
    public void The_panel_opens_the_pages_under_the_web_site_and_without_a_site_its_links_do_nothing(string button, string page)
    {
        var browser = new RecordingBrowser();
        var h = Launches.Launch(new InMemoryPreferenceStore(), Launches.Options(browser));
        h.Tap(button);
        h.StepSeconds(0.3);
        Assert.Equal([page], browser.Opened);

        // With an empty site the tap must neither open an address nor close the panel.
        var none = new RecordingBrowser();
        var bare = Launches.Launch(new InMemoryPreferenceStore(), Launches.Options(none, website: ""));
        bare.Tap(button);
        bare.StepSeconds(0.3);
        Assert.Empty(none.Opened);
        Assert.True(bare.Node<UiNode>("TermsOfServiceHolder").ActiveInHierarchy);
    }
}
