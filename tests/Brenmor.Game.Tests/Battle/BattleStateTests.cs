/*
 * Checks battle rules in a FighterWorld: the health bar's timing, a coin's payout, unit calls
 * counted per battle, and the scenery chosen by battle number. The bar is ticked by hand with
 * chosen time steps, while the coin also runs on the world's clock. The battle tests set the state
 * to Lobby before PlayBattle, then read what the start or the return home left in the data.
 */
using Brenmor.Unit;

namespace Brenmor.Tests.Battle;

public sealed class BattleStateTests
{
    [Fact]
    public void A_health_bar_trails_after_the_last_hit_and_hides_two_real_seconds_later()
    {
        var w = new FighterWorld();
        var e = w.Spawn("small-melee", TypeEntity.Enemy, 3f, health: 100f);
        var bar = e.HealthBar!;
        bar.SetValue(0.8f);
        bar.Tick(0.1f);
        bar.SetValue(0.5f);
        // This is 0.25 s after the first hit but just 0.15 s after the second, and the slow value
        // has not moved yet.
        bar.Tick(0.15f);
        Assert.Equal(1f, bar.sliderHealthSlow);
        bar.Tick(0.1f);
        // At 0.45 s after the last hit the slow value has come down to 0.8, the earlier hit's
        // value, not yet 0.5.
        bar.Tick(0.2f);
        Assert.Equal(0.8f, bar.sliderHealthSlow, 3);
        Assert.True(bar.Visible);
        // Brings the time since the last hit to 2.05 s, just past the two seconds after which the
        // bar hides.
        bar.Tick(1.6f);
        Assert.Equal(0.5f, bar.sliderHealthSlow, 3);
        Assert.False(bar.Visible);
    }

    [Fact]
    public void A_coin_of_three_point_nine_adds_three_and_signals_the_whole_amount_and_lands_within_the_lane()
    {
        var w = new FighterWorld();
        var earned = new List<float>();
        SceneReferences.Constant.EventOnEarnCoin.AddListener(earned.Add);
        var coin = w.Game.InstantiateCoinFall();
        // A start at 5.9 with a jump of 2 could reach 7.9, so the range check below needs the
        // landing held inside the lane's edge at 6.
        coin.OffsetJump = 2f;
        coin.Initialize(new System.Numerics.Vector3(5.9f, 0f, 0f), 3.9f);
        coin.Fly(coin.DurationJump);
        Assert.InRange(coin.Transform.Position.X, -6f, 6f);
        w.Seconds(2.5);
        Assert.Equal(3f, w.Data.CoinCollectOnBattle);
        Assert.Equal(new[] { 3.9f }, earned);
    }

    [Fact]
    public void Unit_calls_are_counted_per_battle_and_a_battle_without_calls_pays_the_nine_coin_bonus()
    {
        var w = new FighterWorld();
        w.Data.GetRewardAfterDoneBattle = StatusTutorial.Done;
        w.Data.BattleState = BattleState.Lobby;
        w.Game.PlayBattle(BattleType.Default);
        w.Game.CallUnitFirst();
        w.Game.CallUnitFirst();
        Assert.Equal(2, w.Data.TotalUnitFirstCalled);
        w.Game.DoneBattle(BattleResult.Defeat);
        w.Game.BackToHome(false);
        Assert.Equal(0f, w.Data.CoinCollectOnBattle);

        // The second battle starts the call count at 0 again; with no call made, going home pays 9
        // even after a defeat.
        w.Game.PlayBattle(BattleType.Default);
        Assert.Equal(0, w.Data.TotalUnitFirstCalled);
        w.Game.DoneBattle(BattleResult.Defeat);
        w.Game.BackToHome(false);
        Assert.Equal(9f, w.Data.CoinCollectOnBattle);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    [InlineData(6, 2)]
    public void Battles_pick_their_scenario_and_show_the_environment_and_enemy_castle_of_their_age(int battle, int scenario)
    {
        var w = new FighterWorld(battle: battle);
        w.Data.BattleState = BattleState.Lobby;
        w.Game.PlayBattle(BattleType.Default);
        Assert.Equal(scenario, w.Game.IndexScenario);
        var ages = w.Harness.Scene.References.ScriptTableObjectReferenceInstance.TimelineConfig!.ListEvolveConfig[0].AgeConfig;
        var env = w.Game._environmentAndCastleControl!;
        env.ChangeCastle(EnvironmentAndCastleType.Default);
        Assert.Equal(ages[battle - 1].EnvironmentTemplate, env.CurrentEnvironment);
        Assert.Equal(ages[battle - 1].CastleIngameTemplate, w.Game.EnemyCastle.Look);
        // The player's castle stays that of age 0, whichever battle is fought; the enemy's follows
        // the battle number minus one.
        Assert.Equal(ages[0].CastleIngameTemplate, w.Game.OwnCastle.Look);
    }
}
