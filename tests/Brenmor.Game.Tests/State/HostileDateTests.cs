/*
 * Plants a bad date under each of six stored keys and starts the game on it. The theory crosses
 * those keys with three texts, visits the shop and returns home, then relaunches from the same
 * store to show that the replacement lasted. Warnings in the log and the crashes gathered by a
 * probe tell how the date was treated.
 */
using Brenmor.Engine.Text;
using Brenmor.Tests.Screens;

namespace Brenmor.Tests.State;

/// <summary>Stored dates no build of the game wrote: each is refused once, replaced, and never stops a start.</summary>
public sealed class HostileDateTests
{
    public static TheoryData<string, string> Dates()
    {
        var data = new TheoryData<string, string>();
        // Six keys with three texts give 18 rows. The first text lies at the very end of what
        // DateTime can hold, the second exactly a year past the harness's clock, and the third
        // does not parse.
        foreach (var key in new[] { PreferenceKeys.LastTimeStartPackBegin, PreferenceKeys.LastTimeEventBegin, PreferenceKeys.LastTimeDayLogin,
                     PreferenceKeys.LastTimeMissionRestore, PreferenceKeys.LastTimeGetGemReward, PreferenceKeys.OnlineGiftDayLogin })
        foreach (var text in new[] { "12/31/9999 11:59:59 PM", "3/14/2027 3:00:00 PM", "not a date" })
            data.Add(key, text);
        return data;
    }

    [Theory]
    [MemberData(nameof(Dates))]
    public void A_date_far_ahead_or_unreadable_is_warned_about_once_rewritten_and_every_later_start_runs(string key, string text)
    {
        // Both records stored, as after any earlier start: a fresh event record would start its own clock.
        var store = BattleScreens.Veteran(_ => { }, battles: 10);
        store.SetInt(PreferenceKeys.Rated, 5);
        store.SetString(key, text);

        var h = new GameHarness(store);
        // Attached before the first step, so it is in place when the frames begin.
        var probe = new ReportProbe(h);
        h.StepSeconds(10);
        h.Tap("TabShopButton");
        h.StepSeconds(2);
        h.Tap("TabHomeButton");
        h.StepSeconds(2);

        Assert.True(h.Scene.References.StartUpCompleted);
        Assert.True(DateText.TryParse(h.Store.GetString(key), out var now), h.Store.GetString(key));
        // Readable is not enough: a replacement still in the future would be as wrong as the
        // planted one.
        Assert.True(now <= h.Clock.Now, $"{key} still holds {now}");
        Assert.Single(h.Log.Warnings, w => w.StartsWith($"Stored date \"{key}\" held \"{text}\"", StringComparison.Ordinal));
        var next = h.Relaunch(n => _ = new ReportProbe(n));
        next.StepSeconds(10);
        Assert.True(next.Scene.References.StartUpCompleted);
        Assert.DoesNotContain(next.Log.Warnings, w => w.Contains(text));
        // A report that quotes the planted text is accepted; one without it fails the test.
        Assert.DoesNotContain(probe.Crashes, c => !c.Message.Contains(text));
    }
}
