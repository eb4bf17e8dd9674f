/*
 * Plays the home screen through a whole game: battle selector, tutorial gate, battle begin and
 * end, speed boost, pending gems and the start pack offer. Each test prepares the stored data
 * first, starts a harness on it, then taps and steps time, because the screen needs frames to
 * react. Results are read from the named nodes and from the game data or the store, so that
 * display and saved state are held together.
 */
using Brenmor.Engine.Ui;

namespace Brenmor.Tests.Screens;

public class HomeScreenTests
{
    // Taps: P previous, N next. Then the title and which arrows show.
    [Theory]
    [InlineData(1, "", "Battle 1", false, false)]
    [InlineData(6, "", "Battle 6", false, true)]
    [InlineData(6, "PPPPP", "Battle 1", true, false)]
    [InlineData(3, "P", "Battle 2", true, true)]
    [InlineData(3, "PPNN", "Battle 3", false, true)]
    [InlineData(3, "PPN", "Battle 2", true, true)]
    public void The_selector_opens_on_the_newest_battle_and_its_arrows_stop_at_the_ends(int unlocked, string taps, string title, bool next, bool previous)
    {
        // The selector opens on the battle set here. With 3 unlocked, the taps PPNN walk 3, 2, 1,
        // 2, 3 and end where the next arrow is hidden.
        var h = GameHarness.Start(BattleScreens.Veteran(d => d.BattleUnlocked = unlocked));
        h.StepSeconds(0.3);
        foreach (var tap in taps)
        {
            h.Tap(tap == 'P' ? "PreviousBattle" : "NextBattle");
            h.StepSeconds(0.2);
        }
        Assert.Equal(title, h.Node<UiLabel>("BattleTitle").Text);
        Assert.Equal(next, h.Node<UiButton>("NextBattle").Active);
        Assert.Equal(previous, h.Node<UiButton>("PreviousBattle").Active);
        // Only the title's last character is parsed, so the rows must keep to battles 1 to 9;
        // "Battle 12" would be read as 2.
        Assert.Equal(int.Parse(title[^1..]), h.Data.GetCurrentBattle(DataType.Default));
    }

    [Fact]
    public void Entering_home_again_goes_back_to_the_newest_battle_and_an_event_battle_hides_both_arrows()
    {
        var h = GameHarness.Start(BattleScreens.Veteran(d => d.BattleUnlocked = 4));
        h.StepSeconds(0.3);
        // Stepping back to battle 3 first gives the new entry something to undo; otherwise "Battle
        // 4" would already be showing.
        h.Tap("PreviousBattle");
        h.StepSeconds(0.2);
        var home = h.Home();
        home.EnterState();
        Assert.Equal("Battle 4", h.Node<UiLabel>("BattleTitle").Text);

        // The type is changed in the data alone, so title and arrows have to be reloaded by hand
        // before they are checked.
        h.Data.BattleType = BattleType.Event;
        home.Reload();
        home.ReloadPreviousAndNextBtn();
        Assert.Equal(BattleUIState.EventTitle, h.Node<UiLabel>("BattleTitle").Text);
        Assert.False(h.Node<UiButton>("NextBattle").Active || h.Node<UiButton>("PreviousBattle").Active);
    }

    [Fact]
    public void Play_is_refused_while_the_tutorial_forces_the_upgrade_tab_and_starts_the_battle_once_it_was_visited()
    {
        var store = ScreenSetup.Veteran(battles: 1);
        // Written before the game starts, so that it comes up with the upgrade step of the
        // tutorial still open.
        store.SetInt("ClickUpgrade", (int)StatusTutorial.NotDone);
        var h = GameHarness.Start(store);
        h.StepSeconds(0.5);
        h.PlayTapped();
        // A refused tap leaves the battle state in the lobby and shows the click-here hint
        // instead.
        Assert.Equal(BattleState.Lobby, h.Data.BattleState);
        Assert.True(h.UIManager.ClickHereAnimation.Active);

        h.Tap("TabUpgradeButton");
        h.StepSeconds(0.3);
        h.Tap("TabHomeButton");
        h.StepSeconds(0.5);
        h.PlayTapped();
        Assert.Equal(BattleState.Prepare, h.Data.BattleState);
    }

    [Fact]
    public void Battle_begin_swaps_the_lobby_for_the_toolbar_and_battle_end_credits_the_coins_and_brings_the_lobby_back()
    {
        var h = GameHarness.Start(BattleScreens.Veteran());
        h.StepSeconds(0.3);
        var coins = h.Data.GetCoin(DataType.Default);
        h.PlayTapped();
        var play = h.Node<UiButton>("Play");
        Assert.True(h.Toolbar().View!.Root.ActiveInHierarchy);
        Assert.False(h.UIManager.NavigationBarHolder.Active);
        Assert.False(play.Active);
        Assert.True(h.Node<UiNode>("CoinCollectPlaceHolder").Active);

        h.Decided(BattleResult.Victory, 120f);
        // The way home is not offered at the moment of the decision, so the test has to wait
        // before it can tap BackHome.
        Assert.Null(h.Ui.FindShown("BackHome"));
        h.StepSeconds(3.6);
        h.Tap("BackHome");
        h.StepSeconds(1);
        Assert.Equal(coins + 120f, h.Data.GetCoin(DataType.Default));
        Assert.True(play.ActiveInHierarchy);
        Assert.False(h.Toolbar().View!.Root.Active);
        Assert.True(h.UIManager.NavigationBarHolder.Active);
    }

    [Fact]
    public void The_timed_speed_boost_counts_down_only_in_battle_and_at_zero_switches_the_speed_back_and_saves()
    {
        var h = GameHarness.Start(BattleScreens.Veteran(d =>
        {
            d.BoostSpeedGame = true;
            d.BoostSpeedGameTime = 3f;
        }));
        h.StepSeconds(2);
        // Two seconds in the lobby must leave the 3 seconds untouched; the countdown runs only
        // once Play is tapped.
        Assert.Equal(3f, h.Data.GetBoostSpeedGameTime());

        h.PlayTapped();
        Assert.Equal(1.5f, h.Loop.Time.TimeScale);
        h.StepSeconds(1.5);
        Assert.Equal("00:01", h.Toolbar().View!.TextBoostSpeedGame.Text);
        h.StepSeconds(1.5);
        Assert.False(h.Data.GetBoostSpeedGame());
        Assert.Equal(1f, h.Loop.Time.TimeScale);
        Assert.Equal(ToolbarBattleView.SpeedLabelBoost, h.Toolbar().View!.TextBoostSpeedGame.Text);
        // Reads the stored text rather than the live data, which proves that the end of the boost
        // was also saved.
        Assert.Contains("\"BoostSpeedGame\":false", h.Store.GetString("datagame"));
    }

    [Fact]
    public void Pending_quest_gems_are_paid_on_the_next_home_entry_and_an_unreadable_offer_date_counts_as_now_without_a_report_each_frame()
    {
        var store = ScreenSetup.Veteran(battles: 5);
        store.SetFloat(PreferenceKeys.RewardNotReceived, 50f);
        var h = GameHarness.Start(store);
        var probe = new State.ReportProbe(h);
        // Replaces the date in the running game's store once the probe is listening, so the report
        // it causes is counted.
        h.Store.SetString(PreferenceKeys.LastTimeStartPackBegin, "not a date");
        var home = h.Home();
        home.EnterState();
        h.StepSeconds(0.3);

        Assert.Equal(50f, h.Data.GetGem());
        // The stored amount is cleared with the payment, so a further entry has nothing left to
        // pay.
        Assert.Equal(0f, h.Store.GetFloat(PreferenceKeys.RewardNotReceived));
        Assert.True(h.Node<UiButton>("ButtonStartPack").Active);
        // An offer counted from now has three days left; the second text allows for the minute
        // that turns over as soon as a little time has passed.
        Assert.Contains(h.Node<UiLabel>("StartPackTime").Text, new[] { "3d:00h:00", "2d:23h:59" });
        var reports = probe.Crashes.Count;
        Assert.Equal(1, reports);
        // Another second of frames and one direct check would each add a report if the bad date
        // were still being read and reported.
        h.StepSeconds(1);
        home.CheckObjectVisible(BattleUIState.ObjectVisibleType.Pack);
        Assert.Equal(reports, probe.Crashes.Count);
    }

    [Fact]
    public void A_new_player_s_first_won_battle_pays_its_coins_once_and_a_restart_keeps_them_and_the_next_battle()
    {
        var h = GameHarness.Start();
        h.StepSeconds(0.5);
        h.PlayTapped();
        var game = h.Scene.References.GameInstance;
        // One point more than the castle's current health is certain to bring it to zero, which
        // wins the battle.
        game.EnemyCastle.ApplyDamage(game.EnemyCastle.CurrentHealth + 1f, null);
        h.StepSeconds(2.5);
        var won = h.Data.CoinCollectOnBattle;
        // Without this, a battle that paid nothing would pass the equality checks below.
        Assert.True(won > 0f);
        h.StepSeconds(3.5);
        h.Tap("BackHome");
        h.StepSeconds(2);
        // The balance equals the winnings alone, so this also fails if the coins are paid twice or
        // if a new player starts with some.
        Assert.Equal(won, h.Data.GetCoin(DataType.Default));

        var next = h.Relaunch();
        next.StepSeconds(1);
        Assert.Equal(won, next.Data.GetCoin(DataType.Default));
        Assert.Equal("Battle 2", next.Node<UiLabel>("BattleTitle").Text);
    }
}
