/*
 * Drives units and projectiles through the real game and checks the fight by its results: health
 * lost, ticks elapsed and membership of the game's lists. Each test builds a FighterWorld, spawns
 * units at chosen x positions on the lane, advances whole ticks and compares health before and
 * after. Freezing a unit takes it out of the fight, so that only the hit under test changes
 * health. Loops that wait for an event also stop at a tick limit, so a missing event fails an
 * assertion instead of hanging the run.
 */
using Brenmor.Unit;

namespace Brenmor.Tests.Battle;

public sealed class FighterTests
{
    [Fact]
    public void A_melee_hit_lands_on_the_clip_event_and_the_next_waits_the_clip_plus_a_refilled_meter()
    {
        var w = new FighterWorld();
        // Face to face, in reach from the start: small-melee attacks 0.6 s long with the hit at 0.35 s.
        var a = w.Spawn("small-melee", TypeEntity.Own, 0f, health: 1000f, damage: 10f);
        // The tiny damage keeps the own unit alive while still being measurable: a float near 1000
        // resolves steps of about 0.00006, so 0.001 shows up in the last assertion.
        var b = w.Spawn("small-melee", TypeEntity.Enemy, 0.9f, health: 1000f, damage: 0.001f);
        var hits = new List<long>();
        var last = b.CurrentHealth;
        for (var i = 0; i < 300; i++)
        {
            w.Ticks(1);
            // Health is sampled after every single tick, which dates each hit to its exact tick.
            // Two hits within one tick would be recorded as one.
            if (b.CurrentHealth < last) hits.Add(w.Game.TickCount);
            last = b.CurrentHealth;
        }
        Assert.True(hits.Count >= 3);
        // 0.6 s of clip, then 1 s to refill the meter at one attack a second: 1.6 s between hits, within a decision's ticks.
        for (var i = 1; i < hits.Count; i++) Assert.InRange((hits[i] - hits[i - 1]) * FighterWorld.Step, 1.6, 1.6 + 5 * FighterWorld.Step);
        // Ties the number of recorded drops to the damage: with 4 hits of 10 the health must read
        // 960, so no drop was larger or smaller than one hit.
        Assert.Equal(1000f - 10f * hits.Count, b.CurrentHealth, 3);
        Assert.True(a.CurrentHealth < 1000f);
    }

    [Fact]
    public void A_splash_hit_deals_the_full_damage_to_its_target_and_the_reduced_share_around_it()
    {
        var w = new FighterWorld();
        // large-heavy splashes 0.8 around the struck unit at half damage.
        w.Spawn("large-heavy", TypeEntity.Own, 0f, health: 1000f, damage: 20f);
        var struck = w.Spawn("small-melee", TypeEntity.Enemy, 1.2f, health: 1000f, damage: 0.001f);
        // This unit starts 0.5 from the struck one, inside the 0.8 splash, and loses 20 x 0.5 =
        // 10. The next one starts 2.3 away and must stay at full health.
        var near = w.Spawn("small-melee", TypeEntity.Enemy, 1.7f, health: 1000f, damage: 0.001f);
        var far = w.Spawn("small-melee", TypeEntity.Enemy, 3.5f, health: 1000f, damage: 0.001f);
        while (struck.CurrentHealth == 1000f && w.Game.TickCount < 500) w.Ticks(1);
        Assert.Equal(980f, struck.CurrentHealth, 3);
        Assert.Equal(990f, near.CurrentHealth, 3);
        Assert.Equal(1000f, far.CurrentHealth, 3);
    }

    [Fact]
    public void A_shielded_unit_ignores_hits_and_a_killed_one_dies_on_the_next_tick_dropping_coins()
    {
        // The battle number feeds the coin value checked at the end, so changing it changes the
        // expected 1024.
        var w = new FighterWorld(battle: 3);
        var e = w.Spawn("small-melee", TypeEntity.Enemy, 3f, health: 10f);
        e.SetGodShieldStatus(true);
        e.ApplyDamage(50f, null);
        Assert.Equal(10f, e.CurrentHealth);
        e.SetGodShieldStatus(false);
        e.ApplyDamage(50f, null);
        // Health isn't clamped at zero: 10 - 50 leaves -40, and the fraction goes negative with
        // it. Code that reads either value between the killing hit and the next tick has to cope
        // with that.
        Assert.Equal(-40f, e.CurrentHealth);
        Assert.True(e.HealthFraction < 0f);
        // Death is handled by the tick, not by ApplyDamage, so the dead unit is still listed here.
        Assert.Contains(e, w.Game.EnemyEntities);
        w.Ticks(1);
        Assert.DoesNotContain(e, w.Game.EnemyEntities);
        // Battle 3, order Medium, no gold bonus: 16 x 8^2.
        Assert.Equal(1024f, w.Data.CoinCollectOnBattleByEnemy);
        Assert.Equal(1, w.Game.Coins.Count);
    }

    [Theory]
    [InlineData(BattleType.Default, true)]
    [InlineData(BattleType.ZombieRush, false)]
    public void A_unit_out_of_reach_of_its_enemy_strikes_the_castle_in_reach_only_outside_the_dungeons(BattleType type, bool castle)
    {
        var w = new FighterWorld(type);
        // 0.8 reach + body radii: the enemy at 10 units is out of reach, the castle at 7.5 (shifted by 1) is in it.
        var own = w.Spawn("small-melee", TypeEntity.Own, 5.5f, health: 1000f);
        // Empties the side list so that the enemy spawned next is the only candidate target in it.
        w.Game.EnemyEntities.Clear();
        var enemy = w.Spawn("small-melee", TypeEntity.Enemy, 7.4f, health: 1000f, damage: 0.001f);
        // Moving the enemy 5 units off the lane puts it about 5.3 from the own unit, past its
        // reach, while the castle stays ahead on the lane.
        enemy.Transform.Position = new System.Numerics.Vector3(7.4f, 0f, 5f);
        // The transform and the physics body each hold a position, so both are moved to the same
        // place.
        enemy.Body!.Position = enemy.Transform.Position;
        enemy.SetFreezeStatus(true);
        var before = w.Game.EnemyCastle.CurrentHealth;
        w.Seconds(3);
        Assert.Equal(castle, w.Game.EnemyCastle.CurrentHealth < before);
        // A unit that strikes the castle stops near its start at 5.5. In the dungeon case it must
        // have walked on to 5.6 or beyond, which the same comparison proves by being false.
        Assert.Equal(castle, own.Position.X < 5.6f);
    }

    [Fact]
    public void A_curve_projectile_of_speed_two_lands_half_a_second_after_launch_also_when_reused()
    {
        var w = new FighterWorld();
        var target = w.Spawn("small-melee", TypeEntity.Enemy, 3f, health: 1000f);
        target.SetFreezeStatus(true);
        var shooter = w.Spawn("medium-archer", TypeEntity.Own, 0f, health: 1000f);
        // A frozen shooter launches nothing itself, so the only projectile is the one the test
        // initializes.
        shooter.SetFreezeStatus(true);
        // The second round takes an artifact from the game again after the first has landed, so
        // flight time left over from an earlier use would show up as a wrong landing tick.
        for (var round = 0; round < 2; round++)
        {
            var a = w.Game.InstantiateArtifact(0);
            a._speed = 2f;
            var before = target.CurrentHealth;
            a.Initialize(shooter.Position, target.Position, 7f, -1, target.GetMyTargetPoint(), shooter, TargetMode.SingleTarget, 0f, 0f);
            // Speed 2 means a flight of 1 / 2 = 0.5 s, whatever the distance, which is 25 ticks of
            // 0.02 s. Checking after 24 and after 26 ticks brackets the landing with one tick to
            // spare on each side.
            w.Ticks(24);
            Assert.Equal(before, target.CurrentHealth);
            w.Ticks(2);
            Assert.Equal(before - 7f, target.CurrentHealth);
        }
    }

    /// <summary>
    /// The splash share is 0.5 of 100 within a radius of 1.5. The neighbour 0.3 away loses 50 in
    /// both modes. The target loses 100 from the curve projectile, but 100 + 50 from the straight
    /// one, whose splash includes the unit it struck directly.
    /// </summary>
    [Theory]
    [InlineData(MoveType.Linear, 150f)]
    [InlineData(MoveType.Curve, 100f)]
    public void A_straight_splash_projectile_hits_its_own_target_twice_and_a_curve_one_once(MoveType mode, float targetLoss)
    {
        var w = new FighterWorld();
        var target = w.Spawn("small-melee", TypeEntity.Enemy, 3f, health: 1000f);
        var other = w.Spawn("small-melee", TypeEntity.Enemy, 3.3f, health: 1000f);
        var shooter = w.Spawn("medium-archer", TypeEntity.Own, 0f, health: 1000f);
        foreach (var e in new[] { target, other, shooter }) e.SetFreezeStatus(true);
        // Template 0 is the curve projectile and template 1 the straight one, so the index has to
        // match the mode in the row.
        var a = w.Game.InstantiateArtifact(mode == MoveType.Curve ? 0 : 1);
        a.Initialize(shooter.Position + System.Numerics.Vector3.UnitY, target.Position, 100f, -1, target.GetMyTargetPoint(), shooter,
            TargetMode.MultiTarget, 1.5f, 0.5f);
        w.Seconds(3);
        Assert.Equal(1000f - targetLoss, target.CurrentHealth);
        Assert.Equal(950f, other.CurrentHealth);
    }

    [Fact]
    public void A_single_target_projectile_whose_target_is_gone_vanishes_without_a_hit()
    {
        var w = new FighterWorld();
        var target = w.Spawn("small-melee", TypeEntity.Enemy, 3f, health: 10f);
        var shooter = w.Spawn("medium-archer", TypeEntity.Own, 0f, health: 1000f);
        shooter.SetFreezeStatus(true);
        var a = w.Game.InstantiateArtifact(0);
        a.Initialize(shooter.Position, target.Position, 7f, 1, target.GetMyTargetPoint(), shooter, TargetMode.SingleTarget, 0f, 0f);
        // The target is killed after launch, so the projectile starts with a valid target and
        // loses it in flight.
        target.ApplyDamage(100f, null);
        w.Ticks(2);
        // NonEntity offers a count and an indexer, hence the range over indices to list its
        // members.
        Assert.DoesNotContain(a, Enumerable.Range(0, w.Game.NonEntity.Count).Select(i => w.Game.NonEntity[i]));
    }

    [Fact]
    public void An_overshot_fires_its_first_shot_from_its_second_launch_point()
    {
        var w = new FighterWorld();
        // A range of 3.5 covers the frozen enemy at 3 from the start, so no approach is needed
        // before the first shot.
        var o = w.Spawn<EntityOvershot>("medium-overshot", TypeEntity.Own, 0f, health: 1000f, range: 3.5f);
        w.Spawn("small-melee", TypeEntity.Enemy, 3f, health: 1000f).SetFreezeStatus(true);
        while (w.Game.NonEntity.Count == 0 && w.Game.TickCount < 400) w.Ticks(1);
        // The loop stops on the first tick that puts anything into NonEntity, so the index is read
        // right after the first shot.
        Assert.Equal(1, o.NextPoint);
    }
}
