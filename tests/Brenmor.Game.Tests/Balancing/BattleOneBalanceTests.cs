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

    public static TheoryData<int> Timelines => new(Enumerable.Range(0, Config.ShippedContent.Loaded.TimelineConfig.ListEvolveConfig.Count));

    // The first enemy reaches a fresh castle before the first unit: it may chip the castle, not fell it at once.
    [Theory]
    [MemberData(nameof(Timelines))]
    public void A_fresh_castle_takes_at_least_three_blows_from_the_enemy_that_opens_battle_one(int timeline)
    {
        var e = new BattleEstimate(Config.ShippedContent.Loaded, timeline, age: 0, battle: 1);
        var health = Brenmor.Balancing.OwnCastleHealth(new FormulaData(timeline, 0, 0, 1f, 1f), 0);
        var order = e.Scenario.Waves[0].SpawnSequences[0].Type;
        var hit = Brenmor.Balancing.EnemyDamage(new FormulaData(timeline, 0, 0, 1f, e.Enemy.Units[(int)order].Damage), order);
        var left = health;
        var blows = 0;
        while (left > 0f)
        {
            left -= hit;
            blows++;
        }
        Assert.True(blows >= 3, $"a {order} enemy fells the {health} castle in {blows}");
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
