/*
 * Casts the active skills in a running battle and checks their strength, duration and end. Cast
 * gives the player a skill at a level and triggers it, after which the skill lives in the game's
 * NonEntity collection until it is over, and Running looks for it there. Time is advanced in ticks
 * of 0.02 s, and durations are tested by looking shortly before and shortly after the expected
 * moment. Expected values follow from the level formulas, which have a test of their own.
 */
using Brenmor.DataConfigGame;
using Brenmor.Skills;
using Brenmor.Unit;

namespace Brenmor.Tests.Battle;

public sealed class SkillTests
{
    private readonly FighterWorld _w = new();

    /// <summary>
    /// Casting goes through Cheating, so its debug mode is set before any test casts.
    /// </summary>
    public SkillTests() => _w.Harness.Scene.Cheating._debugMode = DebugMode.Editor;

    /// <summary>
    /// The skill has to be added before its level can be set, and the level set before the cast,
    /// because strength and duration depend on it. The type check fails here if the id yields
    /// another kind of skill.
    /// </summary>
    private T Cast<T>(ActiveSkill skill, int level) where T : Skill
    {
        var id = (int)skill;
        _w.Data.AddNewSkill(id, out _);
        _w.Data.UpdateLevelSkill(id, level);
        return Assert.IsType<T>(Cheating.CastSkill(id));
    }

    private bool Running(Skill skill)
    {
        for (var i = 0; i < _w.Game.NonEntity.Count; i++)
            if (_w.Game.NonEntity[i] == skill) return true;
        return false;
    }

    /// <summary>
    /// The two rows of each skill lie on a line: freeze gains 0.5 s per level, the shield 0.1 s,
    /// the stronger factor 0.1, speed-up 0.01 and the meteorite 0.04. For example 1.34 + 19 x 0.04
    /// = 2.1.
    /// </summary>
    [Theory]
    [InlineData(ActiveSkill.Freeze, 0, 0.5f)]
    [InlineData(ActiveSkill.Freeze, 2, 1.5f)]
    [InlineData(ActiveSkill.GodShield, 0, 0.6f)]
    [InlineData(ActiveSkill.GodShield, 4, 1.0f)]
    [InlineData(ActiveSkill.Stronger, 0, 0.6f)]
    [InlineData(ActiveSkill.Stronger, 5, 1.1f)]
    [InlineData(ActiveSkill.SpeedUp, 0, 1.11f)]
    [InlineData(ActiveSkill.SpeedUp, 9, 1.2f)]
    [InlineData(ActiveSkill.Meteorite, 0, 1.34f)]
    [InlineData(ActiveSkill.Meteorite, 19, 2.1f)]
    public void Each_skill_grows_with_its_level(ActiveSkill skill, int level, float expected)
    {
        // Any skill without its own arm is measured as the meteorite, so a row for a new skill
        // needs a new arm too.
        var value = skill switch
        {
            ActiveSkill.Freeze => FreezeSkill.DurationAt(level),
            ActiveSkill.GodShield => GodShieldSkill.DurationAt(level),
            ActiveSkill.Stronger => StrongerSkill.FactorAt(level),
            ActiveSkill.SpeedUp => SpeedUpSkill.FactorAt(level),
            _ => MeteoriteSkill.DamageFactorAt(level),
        };
        Assert.Equal(expected, value, 5);
    }

    [Fact]
    public void A_freeze_at_level_two_stops_the_enemies_there_at_the_cast_for_one_and_a_half_seconds_but_not_later_ones()
    {
        var nearFrozen = _w.Spawn("small-melee", TypeEntity.Own, 0f, health: 1000f, damage: 0.001f);
        var frozen = _w.Spawn("small-melee", TypeEntity.Enemy, 0.9f, health: 1000f, damage: 10f);
        var freeze = Cast<FreezeSkill>(ActiveSkill.Freeze, 2);
        // This pair arrives after the cast and fights on, which shows that the freeze picks its
        // targets once, at the cast.
        var nearLater = _w.Spawn("small-melee", TypeEntity.Own, 4f, health: 1000f, damage: 0.001f);
        _w.Spawn("small-melee", TypeEntity.Enemy, 4.9f, health: 1000f, damage: 10f);
        Assert.Equal([frozen], freeze.Entities);
        Assert.Single(freeze.EffectInstances);

        // The freeze lasts 0.5 + 2 x 0.5 = 1.5 s. The checks fall at 1.46 s, still frozen, and at
        // 1.54 s, over.
        _w.Seconds(1.46);
        Assert.Equal(1000f, nearFrozen.CurrentHealth);
        Assert.True(nearLater.CurrentHealth < 1000f);
        Assert.True(Running(freeze));
        _w.Seconds(0.08);
        Assert.False(Running(freeze));
        _w.Seconds(1.5);
        Assert.True(nearFrozen.CurrentHealth < 1000f);
    }

    [Fact]
    public void A_unit_that_dies_while_frozen_loses_its_effect_at_once_and_the_freeze_ends_on_time_for_the_rest()
    {
        var dying = _w.Spawn("small-melee", TypeEntity.Enemy, 3f);
        var other = _w.Spawn("small-melee", TypeEntity.Enemy, 5f);
        var freeze = Cast<FreezeSkill>(ActiveSkill.Freeze, 0);
        // The effect is fetched while its unit is alive, because the skill lets go of the unit
        // when it dies.
        var effect = freeze.EffectInstances[dying];
        _w.Ticks(2);
        dying.ApplyDamage(1e6f, null);
        _w.Ticks(1);
        Assert.False(effect.IsAlive);
        Assert.Equal([other], freeze.Entities);
        // Three ticks have already passed, so this reaches 0.46 s of the 0.5 s freeze and the next
        // step 0.52 s. The death neither shortens nor extends it.
        _w.Seconds(0.4);
        Assert.True(Running(freeze));
        _w.Seconds(0.06);
        Assert.False(Running(freeze));
    }

    [Fact]
    public void A_shield_at_level_zero_ignores_hits_for_six_tenths_of_a_second()
    {
        var unit = _w.Spawn("small-melee", TypeEntity.Own, -3f);
        Cast<GodShieldSkill>(ActiveSkill.GodShield, 0);
        // Hits are tried at 0.56 s and 0.62 s, on either side of the 0.6 s shield. Only the second
        // takes its 40.
        _w.Seconds(0.56);
        unit.ApplyDamage(40f, null);
        Assert.Equal(100f, unit.CurrentHealth);
        _w.Seconds(0.06);
        unit.ApplyDamage(40f, null);
        Assert.Equal(60f, unit.CurrentHealth);
    }

    /// <summary>
    /// The factor replaces the plain damage instead of adding to it: 10 x 0.6 = 6 at level 0 and 10
    /// x 1.1 = 11 at level 5.
    /// </summary>
    [Theory]
    [InlineData(0, 6f)]
    [InlineData(5, 11f)]
    public void A_stronger_skill_multiplies_every_hit_its_units_deal(int level, float hit)
    {
        _w.Spawn("small-melee", TypeEntity.Own, 0f, health: 1000f, damage: 10f);
        var target = _w.Spawn("small-melee", TypeEntity.Enemy, 0.9f, health: 1000f, damage: 0.001f);
        Cast<StrongerSkill>(ActiveSkill.Stronger, level);
        while (target.CurrentHealth == 1000f && _w.Game.TickCount < 500) _w.Ticks(1);
        Assert.Equal(1000f - hit, target.CurrentHealth, 3);
    }

    /// <summary>
    /// The skill survives the first death because it still holds the second unit. With nobody left
    /// on the own side, the next cast has nothing to hold and is gone after one tick.
    /// </summary>
    [Fact]
    public void A_lasting_buff_ends_when_the_last_unit_it_holds_dies_and_at_once_on_an_empty_side()
    {
        var first = _w.Spawn("small-melee", TypeEntity.Own, -3f);
        var second = _w.Spawn("small-melee", TypeEntity.Own, -4f);
        var speedUp = Cast<SpeedUpSkill>(ActiveSkill.SpeedUp, 0);
        first.ApplyDamage(1e6f, null);
        _w.Ticks(2);
        Assert.True(Running(speedUp));
        second.ApplyDamage(1e6f, null);
        _w.Ticks(2);
        Assert.False(Running(speedUp));

        var onNobody = Cast<StrongerSkill>(ActiveSkill.Stronger, 0);
        _w.Ticks(1);
        Assert.False(Running(onNobody));
    }

    [Fact]
    public void A_meteorite_drops_one_ball_on_each_point_a_few_tenths_apart_and_ends_when_the_last_lands()
    {
        var struck = _w.Spawn("small-melee", TypeEntity.Enemy, 1.5f, health: 1000f);
        struck.SetFreezeStatus(true);
        var meteor = Cast<MeteoriteSkill>(ActiveSkill.Meteorite, 0);
        // The cast itself counts as the first launch, which is why the launch count starts at 1.
        var launches = new List<long> { _w.Game.TickCount };
        var landed = new HashSet<(float, float)>();
        var launched = 1;
        var blast = false;
        while (Running(meteor) && _w.Game.TickCount < 1000)
        {
            blast |= _w.HasEffect(MeteoriteSkill.ImpactEffectIndex);
            // The set is built before the tick runs. A lazy query would be evaluated afterwards
            // and miss the balls that have just landed.
            var before = meteor.Falling.Select(b => (b.To.X, b.To.Z)).ToHashSet();
            _w.Ticks(1);
            // A ball that was falling before the tick and isn't any more has landed. Balls are
            // told apart by their target point, so the final count of 4 also proves four different
            // points.
            landed.UnionWith(before.Except(meteor.Falling.Select(b => (b.To.X, b.To.Z))));
            // Landed plus falling is the number launched so far. A landing alone leaves it
            // unchanged, so it grows only with a launch, even when both happen in the same tick.
            var total = landed.Count + meteor.Falling.Count;
            if (total > launched) launches.Add(_w.Game.TickCount);
            launched = total;
        }
        Assert.Equal(4, landed.Count);
        Assert.Equal(4, meteor.AmountBallDone);
        Assert.True(blast, "a landing shows the meteor's blast");
        // Launches lie 0.28 to 0.52 s apart, which is 14 to 26 ticks.
        for (var i = 1; i < launches.Count; i++) Assert.InRange((launches[i] - launches[i - 1]) * 0.02, 0.28, 0.52);
        // The skill ends with the last landing, a flight after the last launch.
        Assert.InRange((_w.Game.TickCount - launches[^1]) * 0.02, 0.78, 0.84);
        // The expected loss is 1.34 times the damage of the first unit in the first age of the
        // first timeline, and it is taken just once: the other three balls don't hurt this unit.
        var d = ScriptTableObjectReference.Instance!.TimelineConfig!.ListEvolveConfig[0].AgeConfig[0].Units[0].Damage;
        Assert.Equal(1000f - MeteoriteSkill.DamageFactorAt(0) * d, struck.CurrentHealth, 3);
    }
}
