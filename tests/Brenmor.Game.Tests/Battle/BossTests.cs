/*
 * Stages boss fights in a FighterWorld and checks how the bosses choose and land their attacks,
 * and what a hit on them does to score, stored health, coins and the health bar. The tests build
 * their own world and place frozen units before spawning the boss, so the crowd is already near
 * when it first looks for targets. Time moves only when a test asks for ticks or seconds. Attacks
 * turns those ticks into a list of hit counts, where 1 stands for a sweep and 0 for a single
 * strike.
 */
using Brenmor.Unit;
using Brenmor.Unit.Boss;

namespace Brenmor.Tests.Battle;

public sealed class BossTests
{
    // Nearest first, all within 6 of a boss at x = 3 and within 4 of the point 3 ahead of it.
    private static readonly float[] Crowd = [2f, 1.5f, 1f, 0.5f];

    /// <summary>
    /// Places units at the first count positions of Crowd; a count above 4 still gives four. ToList
    /// matters: Select is lazy, so without it a caller that ignores the result would spawn nothing,
    /// and one that reads it twice would spawn a second crowd.
    /// </summary>
    private static List<Entity> Surround(FighterWorld w, int count) =>
        Crowd.Take(count).Select(x =>
        {
            // The huge health keeps the unit standing through a whole test, and the tiny damage
            // keeps it from wearing the boss down.
            var unit = w.Spawn("small-melee", TypeEntity.Own, x, health: 100000f, damage: 0.001f);
            // They stand where they are put.
            unit.SetFreezeStatus(true);
            return unit;
        }).ToList();

    /// <summary>Plays ticks and notes the hit count of every attack the boss begins.</summary>
    private static List<int> Attacks(FighterWorld w, BossEntity boss, int count, int maxTicks = 4000)
    {
        var seen = new List<int>();
        // An attack already under way when the call starts is not counted; only a change into
        // OnAttack is. This lets a test call the method again on the same boss without noting one
        // attack twice.
        var attacking = boss.EntityState == EntityState.OnAttack;
        for (var i = 0; i < maxTicks && seen.Count < count; i++)
        {
            w.Ticks(1);
            var now = boss.EntityState == EntityState.OnAttack;
            if (now && !attacking) seen.Add(boss.AttackHitCount);
            attacking = now;
        }
        // The list is shorter than count when maxTicks runs out first.
        return seen;
    }

    [Theory]
    // Units near, seconds of battle, damage each unit hit takes, the swing effect shown (-1 none).
    [InlineData(1, 30, 10f, 3)]
    [InlineData(1, 61, 20f, 3)]
    [InlineData(2, 61, 10f, 4)]
    [InlineData(4, 61, 2f, -1)]
    public void The_world_boss_hits_by_the_started_minute_and_by_how_many_stand_near(int near, int seconds, float each, int effect)
    {
        var w = new FighterWorld(BattleType.Event);
        Cheating.StartTimer();
        // The first blow falls about 2.5 s after the boss appears.
        w.Harness.Clock.AdvanceSeconds(seconds - 2.5);
        var units = Surround(w, near);
        var boss = w.Spawn<Davuzivur>("event-boss", TypeEntity.Enemy, 3f, health: 300000f, range: 2.2f);
        var sawEffect = false;
        // Stops on the tick the first unit loses health, so the check below also demands that the
        // units were hit together and just once. 250 ticks of 0.02 s give the blow 5 s to fall.
        for (var i = 0; i < 250 && units.All(u => u.CurrentHealth == 100000f); i++)
        {
            w.Ticks(1);
            sawEffect |= effect >= 0 && w.HasEffect(effect);
        }
        Assert.All(units, u => Assert.Equal(100000f - each, u.CurrentHealth));
        Assert.InRange(Cheating.DurationTimerNow(), seconds - 1, seconds + 1);
        Assert.Equal(effect >= 0, sawEffect);
        // A sweep sets the cool-down to 3, while a single strike takes one off: from 0 to -1 here.
        Assert.Equal(near >= 2 ? 3 : -1, boss.CooldownWideRangeAttack);
    }

    [Fact]
    public void The_world_boss_strikes_singly_while_one_unit_is_near_and_sweeps_as_soon_as_a_second_comes()
    {
        var w = new FighterWorld(BattleType.Event);
        Surround(w, 1);
        var boss = w.Spawn<Davuzivur>("event-boss", TypeEntity.Enemy, 3f, health: 300000f, range: 2.2f);
        Assert.Equal([0, 0, 0, 0], Attacks(w, boss, 4));
        // The cool-down keeps falling below 0 while it strikes singly.
        Assert.Equal(-4, boss.CooldownWideRangeAttack);
        var second = w.Spawn("small-melee", TypeEntity.Own, 1.5f, health: 100000f, damage: 0.001f);
        second.SetFreezeStatus(true);
        // The cool-down is already below 0, so the very next attack is a sweep, with no further
        // single strikes to wait through.
        Assert.Equal([1], Attacks(w, boss, 1));
        Assert.Equal(3, boss.CooldownWideRangeAttack);
    }

    [Fact]
    public void The_dungeon_boss_needs_three_near_for_its_sweep_and_then_strikes_singly_at_least_three_times()
    {
        var w = new FighterWorld(BattleType.BossDungeon);
        Surround(w, 2);
        var pair = w.Spawn<VodEruz>("dungeon-boss", TypeEntity.Enemy, 3f, health: 100000f, range: 1.6f);
        Assert.All(Attacks(w, pair, 5), h => Assert.Equal(0, h));
        pair.ApplyDamage(1e9f, null);

        var crowded = new FighterWorld(BattleType.BossDungeon);
        Surround(crowded, 3);
        var boss = crowded.Spawn<VodEruz>("dungeon-boss", TypeEntity.Enemy, 3f, health: 100000f, range: 1.6f);
        // Seven attacks leave room for the second sweep. The search for it starts at index 1 to
        // pass over the opening one; finding it at 4 means three single strikes between, at 5
        // four.
        var hits = Attacks(crowded, boss, 7);
        Assert.Equal([1, 0, 0, 0], hits.Take(4));
        // A cool-down of 3 or 4 single hits before the next sweep.
        Assert.Contains(hits.IndexOf(1, 1), new[] { 4, 5 });
    }

    [Fact]
    public void A_hit_on_the_world_boss_scores_keeps_its_health_in_the_event_and_drops_event_coins()
    {
        var w = new FighterWorld(BattleType.Event);
        // Battle 2 gives the coin a factor of 2^(2 - 1) = 2, which tells the battle's share of the
        // amount apart from the fixed 12.
        w.Data.SetCurrentBattle(DataType.Event, 2);
        var bar = new List<(float, float)>();
        // Listens before the spawn, because the first bar update is raised while the boss is being
        // spawned.
        w.Harness.Scene.Assets.BossHealthUpdate.OnEventRaised += (c, m) => bar.Add((c, m));
        var boss = w.Spawn<Davuzivur>("event-boss", TypeEntity.Enemy, 3f, health: 120000f);
        Assert.True(w.HasEffect(BossEntity.AppearEffectIndex));
        var score = w.Data.GetPlayerScoreEvent();
        boss.ApplyDamage(5000f, null);
        Assert.Equal(score + 5000f, w.Data.GetPlayerScoreEvent());
        Assert.Equal(115000f, w.Data.GetCurrentBossHealth());
        // min(5000, starting health) x 2^(battle - 1) x 12.
        Assert.Equal(1, w.Game.Coins.Count);
        var coin = Assert.IsType<CoinFall>(w.Game.Coins[0]);
        Assert.Equal(5000f * 2f * 12f, coin.Amount);
        // Full against itself at spawn, then what is left against the world boss's full health.
        Assert.Equal([(120000f, 120000f), (115000f, Constant.WorldBossHealth)], bar);
    }

    [Fact]
    public void A_hit_on_the_dungeon_boss_only_lowers_its_bar_against_its_own_start()
    {
        var w = new FighterWorld(BattleType.BossDungeon);
        var bar = new List<(float, float)>();
        w.Harness.Scene.Assets.BossHealthUpdate.OnEventRaised += (c, m) => bar.Add((c, m));
        var boss = w.Spawn<VodEruz>("dungeon-boss", TypeEntity.Enemy, 3f, health: 900f);
        var score = w.Data.GetPlayerScoreEvent();
        var stored = w.Data.GetCurrentBossHealth();
        boss.ApplyDamage(1000f, null);
        // The hit is 100 more than the boss has, yet the bar is told 0 and not -100.
        Assert.Equal([(900f, 900f), (0f, 900f)], bar);
        Assert.True(w.Game.Coins.IsEmpty);
        Assert.Equal((score, stored), (w.Data.GetPlayerScoreEvent(), w.Data.GetCurrentBossHealth()));
    }

    [Fact]
    public void A_boss_at_no_health_stays_on_the_lane_harmless_until_its_death_animation_ends()
    {
        var w = new FighterWorld(BattleType.BossDungeon);
        var kills = 0;
        SceneReferences.Constant.EventOnKillUnit.AddListener(_ => kills++);
        var unit = Surround(w, 1)[0];
        var boss = w.Spawn<VodEruz>("dungeon-boss", TypeEntity.Enemy, 3f, health: 500f, range: 1.6f);
        // Waits until a swing has begun, so the boss falls with a blow still pending.
        Attacks(w, boss, 1);
        boss.ApplyDamage(600f, null);
        w.Ticks(2);
        var health = unit.CurrentHealth;
        Assert.Equal(DeadState.Dying, boss.DeadState);
        // With the 2 ticks before it this makes about 1.34 s after the fall, and the boss is still
        // listed. The kill is reported only when it leaves the list, which happens by about 1.74
        // s.
        w.Seconds(1.3);
        Assert.Contains(boss, w.Game.EnemyEntities);
        Assert.Equal(MovementState.OnDisable, boss.MovementState);
        Assert.Equal(0, kills);
        w.Seconds(0.4);
        Assert.DoesNotContain(boss, w.Game.EnemyEntities);
        Assert.Equal(1, kills);
        // A swing under way when it fell landed no blow, and none came after.
        Assert.Equal(health, unit.CurrentHealth);
    }
}
