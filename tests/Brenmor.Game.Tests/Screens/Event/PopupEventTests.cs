/*
 * Follows the event popup from the home screen into a boss battle and back, checking the battle
 * type, the purses and the stored boss health. Opening runs two leaderboard steps and the return
 * from a battle runs one, and each step drains the boss. The boss's health is kept in the data
 * between openings and battles, so the checks build on amounts read earlier in the same run.
 */
using Brenmor.DataConfigGame;
using Brenmor.Engine.Ui;
using Brenmor.Unit.Boss;

namespace Brenmor.Tests.Screens.Event;

public sealed class PopupEventTests
{
    private static EventLeaderBoardConfig Board(GameHarness h) => h.Scene.References.ScriptTableObjectReferenceInstance.EventConfigs[0].EventLeaderBoardConfig;

    [Fact]
    public void Opening_enters_event_mode_with_two_leaderboard_steps_and_leaving_goes_back_to_the_campaign()
    {
        var h = EventScreens.StartAtTimeline1();
        // Entry 0 is the drain per step while no event battle has been fought; after one battle,
        // entry 1 applies.
        var drain = Board(h).HealthBossUpgrade[0].X;

        h.OpenEvent();
        var popup = h.Event();
        Assert.True(popup.IsOpen);
        Assert.Equal(BattleType.Event, h.Data.BattleType);
        Assert.False(h.UIManager.NavigationBarHolder.Active);
        Assert.NotNull(h.Ui.FindShown("EventRankingTab"));
        Assert.Equal(Constant.WorldBossHealth - 2 * drain, h.Data.GetCurrentBossHealth());

        h.Tap("ButtonExitEvent");
        h.StepSeconds(0.3);
        Assert.False(popup.IsOpen);
        Assert.Equal(BattleType.Default, h.Data.BattleType);
        Assert.True(h.UIManager.NavigationBarHolder.Active);
        Assert.Same(h.UIManager.StateReferences.Battle, h.UIManager.CurrentState);

        h.OpenEvent();
        // Reopening runs two more steps on the health already stored, so four drains are gone in
        // all, still at the rate for no battles.
        Assert.Equal(Constant.WorldBossHealth - 4 * drain, h.Data.GetCurrentBossHealth());
    }

    [Fact]
    public void An_event_battle_entered_by_the_buttons_wears_the_stored_boss_down_and_the_next_starts_from_it()
    {
        var h = EventScreens.StartAtTimeline1();
        h.OpenEvent();
        var popup = h.Event();
        var game = h.Scene.References.GameInstance;
        // Read after the opening, so its two drains are already taken off.
        var before = h.Data.GetCurrentBossHealth();

        h.Fight();
        Assert.False(popup.IsOpen);
        Assert.Equal(BattleState.Begin, h.Data.BattleState);
        var boss = Assert.IsType<Davuzivur>(Assert.Single(game.EnemyEntities));
        Assert.Equal(before, boss.CurrentHealth);
        boss.ApplyDamage(5000f, null);
        h.Step();
        // One frame after the hit the stored health has followed the boss's, while the battle is
        // still running.
        var left = h.Data.GetCurrentBossHealth();
        Assert.Equal(before - 5000f, left);

        // The hit's coin drop lands in the event purse first.
        h.StepSeconds(2);
        // Both purses are read once the drop has landed, so the 40 coins of the result are the
        // only change expected afterwards.
        var eventCoins = h.Data.GetCoin(DataType.Event);
        var campaignCoins = h.Data.GetCoin(DataType.Default);
        h.LoseAndLeave(coins: 40f);
        Assert.True(popup.IsOpen);
        // The event's own tabs take the bottom row; the campaign's tab bar would show through their gaps.
        Assert.False(h.UIManager.NavigationBarHolder.Active);
        Assert.Equal(1, h.Data.GetBattleEventCount());
        // The refresh after the battle drains the boss once more, by the one-battle step.
        var afterBattle = left - Board(h).HealthBossUpgrade[1].X;
        Assert.Equal(afterBattle, h.Data.GetCurrentBossHealth());
        // The battle's coins go to the event purse, once.
        Assert.Equal(eventCoins + 40f, h.Data.GetCoin(DataType.Event));
        Assert.Equal(campaignCoins, h.Data.GetCoin(DataType.Default));

        h.Fight();
        // The next boss takes over the stored health, which is the first one's start less 5000 for
        // the hit and one drain.
        Assert.Equal(afterBattle, Assert.Single(game.EnemyEntities).CurrentHealth);
    }
}
