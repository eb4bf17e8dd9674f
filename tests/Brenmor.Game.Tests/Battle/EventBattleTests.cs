/*
 * Checks what an event battle leaves behind for the next one: the boss's remaining health, the
 * battle number and the count of battles. One test plays a full battle through BattleHarness. The
 * others use ModeWorld, where PlayEvent is set before PlayBattle, and then hit the boss, force a
 * result with Decide or set the battle state directly.
 */
using Brenmor.Unit.Boss;

namespace Brenmor.Tests.Battle;

public sealed class EventBattleTests
{
    [Fact]
    public void An_event_battle_wears_the_stored_boss_down_and_the_next_one_starts_from_what_is_left()
    {
        var b = new BattleHarness(1, callUnits: true, mode: BattleType.Event).Play(64);
        Assert.NotNull(b.Result);
        var left = b.Data.GetCurrentBossHealth();
        Assert.True(left < Constant.WorldBossHealth);
        // Every point of damage is score, and the boss keeps exactly what the hits left.
        Assert.Equal(Constant.WorldBossHealth - left, b.Data.GetPlayerScoreEvent(), 1);
        Assert.Equal(1, b.Data.GetBattleEventCount());

        // Starts again in the same game, so the new boss must take its starting health from the
        // stored value and not from the full health.
        b.Game.PlayBattle(BattleType.Event);
        var boss = Assert.IsType<Davuzivur>(Assert.Single(b.Game.EnemyEntities));
        Assert.Equal(left, boss.Stats.InitiationHealthPoint);
        Assert.Equal(left, boss.CurrentHealth);
    }

    [Fact]
    public void Killing_the_boss_wins_and_moves_the_event_battle_on()
    {
        var w = new ModeWorld();
        // Stored before the battle starts, because the boss takes its health from here when it is
        // spawned.
        w.Data.SetCurrentBossHealth(60f);
        w.Game.PlayEvent = true;
        var won = new List<int>();
        SceneReferences.Constant.EventOnWinBattle.AddListener(won.Add);
        w.Game.PlayBattle(BattleType.Event);
        var boss = w.Game.EnemyEntities[0];
        Assert.Equal(60f, boss.Stats.InitiationHealthPoint);
        boss.ApplyDamage(100f, null);
        // The boss falls through its death animation; the win comes once it is gone.
        w.Seconds(0.5);
        Assert.Equal(BattleState.Begin, w.Data.BattleState);
        w.Seconds(1.5);
        Assert.Equal(BattleState.End, w.Data.BattleState);
        // The win is announced only after this delay, counted from the end of the battle.
        w.Seconds(BattleControl.BattleControl.ResultDelay);
        // The event carries the number of the battle just won, although the stored number has
        // already moved on to 2.
        Assert.Equal([1], won);
        Assert.Equal(2, w.Data.GetCurrentBattle(DataType.Event));
        Assert.Equal(1, w.Event._popupVictory.TimesOpened);
        Assert.True(w.Data.GetCurrentBossHealth() <= 0f);
    }

    [Fact]
    public void The_event_battle_number_goes_one_two_three_with_victories_and_stays_at_three()
    {
        var w = new ModeWorld();
        w.Game.PlayEvent = true;
        var numbers = new List<int>();
        // Two wins reach battle 3 and two more show that it stays there, while the count of
        // battles goes on to 4.
        for (var i = 0; i < 4; i++)
        {
            w.Game.PlayBattle(BattleType.Event);
            w.Decide(BattleResult.Victory);
            numbers.Add(w.Data.GetCurrentBattle(DataType.Event));
            w.Game.BackToHome(false);
        }
        Assert.Equal([2, 3, 3, 3], numbers);
        Assert.Equal(4, w.Data.GetBattleEventCount());
    }

    [Fact]
    public void A_defeat_with_no_coins_and_no_ads_goes_home_at_once_with_no_popup()
    {
        var w = new ModeWorld();
        // With coins from the fight or with ads, a defeat might stop at a popup; this test removes
        // both reasons.
        w.Data.PurchaseNoAds();
        w.Game.PlayEvent = true;
        var returns = w.CountReturns();
        w.Game.PlayBattle(BattleType.Event);
        w.Decide(BattleResult.Defeat);
        Assert.Equal(1, returns());
        Assert.Equal(0, w.Event._popupDefeat.TimesOpened);
        // No unit was called: the consolation coins.
        Assert.Equal(BattleControl.BattleControl.NoUnitsCoins, w.Data.CoinCollectOnBattle);
        Assert.Equal(1, w.Data.GetCurrentBattle(DataType.Event));
    }

    [Theory]
    [InlineData(BattleState.Lobby)]
    [InlineData(BattleState.End)]
    public void Spawn_requests_outside_the_fight_are_ignored(BattleState state)
    {
        var w = new ModeWorld();
        w.Game.PlayEvent = true;
        w.Game.PlayBattle(BattleType.Event);
        // Forced after the start, so the boss is already on the lane. It must stay the only enemy,
        // as the large one is refused.
        w.Data.BattleState = state;
        w.Game.CallUnitFirst();
        w.Game.InstantiateEnemy(w.Game.EnemyEntityFactory, UnitOrder.Large);
        Assert.Empty(w.Game.OwnEntities);
        Assert.Single(w.Game.EnemyEntities);
    }
}
