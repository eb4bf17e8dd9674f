using Brenmor.Unit;

namespace Brenmor.Tests.Formulas;

/// <summary>The shipped numbers make battle 1 a win for a player who keeps calling units and a loss for one who does not.</summary>
public class BattleOneBalanceTests
{
    private const float Horizon = 600f;

    private static BattleEstimate BattleOne() => new(Config.ShippedContent.Loaded, timeline: 0, age: 0, battle: 1);

    public static TheoryData<UnitOrder[]> Unlocked => new() { new[] { UnitOrder.Small }, new[] { UnitOrder.Small, UnitOrder.Medium, UnitOrder.Large } };

    [Theory]
    [MemberData(nameof(Unlocked))]
    public void A_player_calling_the_dearest_affordable_unit_wins_within_four_minutes(UnitOrder[] unlocked)
    {
        var e = BattleOne();
        var (won, time, margin) = e.Outcome(e.GreedyCalls(Horizon, unlocked), Horizon);
        Assert.True(won, $"lost at {time} s (least strength margin {margin})");
        // The first age hits lightly, so that its castle survives a few blows, and the far castle takes long.
        Assert.InRange(time, 45f, 240f);
        // Room for what the estimate leaves out: walking order, splash, ranged enemies hitting first.
        Assert.True(margin >= 1.3f, $"least margin {margin}");
    }

    [Fact]
    public void A_player_who_calls_nothing_loses_to_the_first_enemy()
    {
        var e = BattleOne();
        var (won, time, _) = e.Outcome([], Horizon);
        Assert.False(won);
        var first = e.EnemySpawns(Horizon)[0];
        var enemy = e.Enemy.Units[(int)first.Order];
        var hit = Brenmor.Balancing.EnemyDamage(new FormulaData(0, 0, 0, 1f, enemy.Damage), first.Order);
        var hitsToFall = MathF.Ceiling(e.OwnCastleHealth / hit);
        var fallsAt = first.Time + e.WalkTime + enemy.UnitTemplate.Attack.EventTime + (hitsToFall - 1) * enemy.AttackDuration;
        Assert.InRange(time, first.Time, fallsAt + 1f);
        Assert.True(fallsAt < 60f, $"an idle player lasts {fallsAt} s");
    }

    // A fresh castle of 2 health falls to any blow, so the first unit must meet the first enemy well out in the lane.
    [Fact]
    public void The_first_unit_meets_the_first_enemy_of_battle_one_well_away_from_the_castle()
    {
        var e = BattleOne();
        var lane = Config.ShippedContent.Loaded.Battlefield;
        var (own, enemy) = (lane.PointAppearMeleeOwn[0].X, lane.PointAppearMeleeEnemy[0].X);
        var (called, spawned) = (e.GreedyCalls(Horizon, [UnitOrder.Small])[0].Time, e.EnemySpawns(Horizon)[0].Time);
        var speed = InitStatEntityData.FighterWalkSpeed;
        // Both walk at the same speed: the enemy's head start shifts the meeting point towards the own castle.
        var meet = (own + enemy) / 2f - speed * (called - spawned) / 2f;
        Assert.True(meet - lane.OwnCastlePosition.X >= 3f, $"they meet at x = {meet}, the castle stands at {lane.OwnCastlePosition.X}");
    }

    [Fact]
    public void The_first_unit_is_affordable_before_the_first_enemy_arrives()
    {
        var e = BattleOne();
        var firstCall = e.GreedyCalls(Horizon, [UnitOrder.Small])[0].Time;
        var firstArrival = e.EnemySpawns(Horizon)[0].Time + e.WalkTime;
        Assert.True(firstCall < firstArrival, $"first call {firstCall} s, first enemy at the castle {firstArrival} s");
    }

    [Fact]
    public void The_loop_wait_never_spawns_faster_than_the_scenario_itself()
    {
        foreach (var s in Config.ShippedContent.Loaded.CampaignScenarios)
        {
            var e = new BattleEstimate(Config.ShippedContent.Loaded, 0, 0, Config.ShippedContent.Loaded.CampaignScenarios.ToList().IndexOf(s) + 1);
            Assert.True(s.LoopCooldownTime >= e.LongestGap(), $"loop wait {s.LoopCooldownTime} s below a gap of {e.LongestGap()} s");
        }
    }
}
