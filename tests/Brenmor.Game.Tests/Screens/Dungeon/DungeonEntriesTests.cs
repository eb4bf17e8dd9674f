/*
 * Checks how many times a day a dungeon mode can be entered and what its buttons say at each
 * point. Used counts the entries spent and Extra the paid ones; after two wins a further entry
 * costs a ticket or, without one, an advert. The first test is one long sequence in which every
 * step relies on the counts left by the one before, driven by a manual clock that starts an hour
 * before midnight.
 */
using Brenmor.Engine.Text;
using Brenmor.Engine.Time;
using Brenmor.Engine.Ui;

namespace Brenmor.Tests.Screens.Dungeon;

public class DungeonEntriesTests
{
    private const string Mode = DungeonScreens.ZombieRush;

    /// <summary>
    /// Needs the mode's popup open, and leaves it open again after collecting, so calls can follow
    /// each other.
    /// </summary>
    private static void WinAndCollect(GameHarness h)
    {
        h.Fight(Mode).Decide(BattleResult.Victory).Collect();
    }

    [Fact]
    public void Two_free_wins_then_two_paid_extra_entries_then_the_time_to_midnight_and_a_new_day_starts_the_count_again()
    {
        // At 23:00, so that advancing 3600 s later is enough to pass midnight.
        var clock = new ManualClock(new DateTime(2026, 3, 14, 23, 0, 0));
        var h = DungeonScreens.OnDungeonScreen(change: d => d.TicketRewardAds = 1, clock: clock).OpenMode(Mode);
        var popup = h.Dungeon().ZombieRush;
        // These read the label again at each call, so they give the text as it is at that moment.
        string Enter() => h.Label("ButtonOpenPopupZombieRushText");
        string Fight() => h.Label(Mode + "FightText");
        WinAndCollect(h);
        WinAndCollect(h);
        Assert.Equal((2, 0), (popup.Used, popup.Extra));
        Assert.Equal(DungeonEntries.PopupKeyCounter("KeyZombie", 2), h.Label(Mode + "KeyText"));
        Assert.Equal("<size=90><voffset=-0.05em><sprite name=\"Ticket\"></voffset></size> Fight", Fight());
        Assert.Equal("<size=70><voffset=-0.05em><sprite name=\"Ticket\"></voffset></size> Enter", Enter());

        // The ticket pays the first extra entry; the fight is lost, so the win it gave back stays given back.
        h.Fight(Mode);
        Assert.Equal(BattleType.ZombieRush, h.Data.BattleType);
        Assert.NotEqual(BattleState.Lobby, h.Data.BattleState);
        // The ticket goes from 1 to 0, Extra from 0 to 1, and Used drops from 2 to 1, which is
        // what makes room for one more fight.
        Assert.Equal((1, 1, 0f), (popup.Used, popup.Extra, h.Data.GetTicketRewardAds()));
        h.Decide(BattleResult.Defeat);
        Assert.True(popup.IsOpen);
        Assert.Equal(DungeonEntries.FightLabel, Fight());
        WinAndCollect(h);
        // The defeat left Used at 1; only this win takes it back to 2.
        Assert.Equal((2, 1), (popup.Used, popup.Extra));

        // No ticket now: the entry is counted before the advert, and an advert that never pays starts nothing.
        Assert.Equal("<size=90><voffset=-0.05em><sprite name=\"Ads\"></voffset></size> Fight", Fight());
        h.Fight(Mode);
        // Extra is counted at once, but Used stays at 2, unlike with the ticket, because the
        // advert has not paid.
        Assert.Equal((2, 2), (popup.Used, popup.Extra));
        Assert.Equal(BattleState.Lobby, h.Data.BattleState);
        var stamped = DateText.Parse(h.Store.GetString(PreferenceKeys.LastTimeGetKeyZombieRushReward));
        // The saved time is parsed back from its text and must lie within a second before the
        // clock's present time.
        Assert.InRange((clock.Now - stamped).TotalSeconds, 0, 1);

        // Both extras taken: the fight button answers nothing, and the card counts down to midnight every frame.
        h.StepSeconds(0.5);
        Assert.Equal(DungeonEntries.FightLabel, Fight());
        Assert.False(h.Node<UiButton>(Mode + "Fight").Interactable);
        Assert.True(h.Node<UiNode>(Mode + "FightDisabled").Active);
        h.Ui.Tap(Mode + "Fight");
        h.StepSeconds(0.5);
        Assert.Equal(BattleState.Lobby, h.Data.BattleState);
        // The tap on the disabled button must neither start a battle nor count a third extra
        // entry.
        Assert.Equal(2, popup.Extra);
        h.Tap(Mode + "Close");
        h.StepSeconds(0.3);
        Assert.Equal("<size=45>" + DungeonEntries.TimeToMidnight(clock.Now) + "</size>", Enter());
        // The text shows seconds, so one second of stepping is enough to change it.
        var before = Enter();
        h.StepSeconds(1);
        Assert.NotEqual(before, Enter());

        // Past midnight the next entry to the screen starts the day's count again.
        clock.AdvanceSeconds(3600);
        // The count is reset on entering the dungeon screen, so the test leaves for the home tab
        // and comes back.
        h.Tap("TabHomeButton");
        h.StepSeconds(0.5);
        h.Tap("TabDungeonButton");
        h.StepSeconds(0.5);
        Assert.Equal((0, 0), (popup.Used, popup.Extra));
        Assert.Equal(DungeonEntries.ScreenKeyCounter("KeyZombie", 0), h.Label("ZombieRushKeyText"));
        Assert.Equal(DungeonEntries.EnterLabel, Enter());
    }

    /// <summary>
    /// 15:00 leaves nine hours. Midnight itself gives a full 24 hours, not 00, because it counts to
    /// the next midnight, and one second later the hours fall to 23.
    /// </summary>
    [Theory]
    [InlineData(15, 0, 0, "09h:00:00")]
    [InlineData(23, 59, 59, "00h:00:01")]
    [InlineData(0, 0, 0, "24h:00:00")]
    [InlineData(0, 0, 1, "23h:59:59")]
    public void The_time_to_midnight_counts_whole_hours(int hour, int minute, int second, string text)
    {
        Assert.Equal(text, DungeonEntries.TimeToMidnight(new DateTime(2026, 3, 14, hour, minute, second)));
    }
}
