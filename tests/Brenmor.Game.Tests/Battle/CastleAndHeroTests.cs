/*
 * Hits castles and lets a hero fight in a FighterWorld, then reads back health, alarms, sounds,
 * coins, health bars and the battle's result. Most tests move the battle on with Ticks or Seconds.
 * The trailing bar runs on real time, also while the game is paused, so its test steps the harness
 * in frames of a chosen length. CountingSound takes the place of the sound manager to record which
 * clips were asked for.
 */
using System.Numerics;
using Brenmor.Unit;

namespace Brenmor.Tests.Battle;

public sealed class CastleAndHeroTests
{
    [Fact]
    public void The_own_castle_raises_the_alarm_on_each_hit_below_a_fifth_but_not_once_below_zero()
    {
        var w = new FighterWorld();
        var castle = w.Game.OwnCastle;
        var alarms = new List<bool>();
        castle._onCastleLowHealthEventChannel = new OnCastleLowHealthEventChannel();
        castle._onCastleLowHealthEventChannel.OnEventRaised += e => alarms.Add(e.Value);
        castle.AdjustDataCastle(true);
        var full = castle.InitialHealth;
        // Leaves 15% of the health, under the fifth, and raises the first alarm. The next hit
        // leaves 5% and raises the second; the last one goes to about -2% and raises none.
        castle.ApplyDamage(full * 0.85f, null);
        castle.ApplyDamage(full * 0.1f, null);
        castle.ApplyDamage(full * 0.07f, null);
        Assert.Equal(new[] { true, true }, alarms);
        Assert.True(castle.CurrentHealth < 0f);
    }

    [Fact]
    public void Two_castle_hits_within_a_tenth_of_a_second_play_one_hit_sound()
    {
        var w = new FighterWorld();
        var sound = new CountingSound();
        // Put in place before the first hit, so that no sound escapes the count.
        SoundManager.Use(w.Harness.Loop, sound);
        var castle = w.Game.EnemyCastle;
        castle.ApplyDamage(1f, null);
        // Two ticks are 0.04 s, inside the tenth of a second. The five further on bring the third
        // hit to 0.14 s after the first, so it is heard again.
        w.Ticks(2);
        castle.ApplyDamage(1f, null);
        Assert.Equal(1, ((CountingSound)sound).Count(castle._castleHitSound));
        w.Ticks(5);
        castle.ApplyDamage(1f, null);
        Assert.Equal(2, sound.Count(castle._castleHitSound));
    }

    [Fact]
    public void A_hit_on_the_enemy_castle_drops_coins_for_the_damage_it_could_take()
    {
        var w = new FighterWorld(battle: 3);
        var castle = w.Game.EnemyCastle;
        castle.ApplyDamage(50f, null);
        // min(50, health) x 2^(battle - 1) with no gold bonus.
        Assert.Equal(50f * 4f, w.Data.CoinCollectOnBattleByCastle);
        Assert.Equal(1, w.Game.Coins.Count);
        // The castle's sum above is booked at the hit, but this one waits for the coin still in
        // flight.
        Assert.Equal(0f, w.Data.CoinCollectOnBattle);
        w.Seconds(2.5);
        // The coin counts only once its flight has landed, whole coins only.
        Assert.Equal(200f, w.Data.CoinCollectOnBattle);
        Assert.True(w.Game.Coins.IsEmpty);
    }

    [Fact]
    public void The_enemy_castle_falling_wins_and_its_look_sinks()
    {
        var w = new FighterWorld();
        var decided = new List<BattleResult>();
        w.Game.PlayBattle(BattleType.Default);
        // Sets the fight going at once instead of waiting for the preparation to pass.
        w.Data.BattleState = BattleState.Begin;
        w.Game.BattleDecided += decided.Add;
        w.Game.EnemyCastle.DestroyCastle();
        w.Ticks(1);
        Assert.Equal(new[] { BattleResult.Victory }, decided);
        Assert.Equal(BattleState.End, w.Data.BattleState);
        Assert.True(w.Game.EnemyCastle.DestroyVfxPlaying);
        // Looks in the middle of the fall, when the offset must have left 0 without passing -1.5.
        w.Seconds(1.25);
        Assert.InRange(w.Game.EnemyCastle.SinkOffset, -1.5f, -0.1f);
        w.Ticks(2);
        // The castle is still down on these ticks, yet the victory is not announced a second time.
        Assert.Single(decided);
        // The result comes 2 s after the fall, in the lobby, where castles are not ticked; the look sinks all the way.
        w.Seconds(1.5);
        Assert.Equal(BattleState.Lobby, w.Data.BattleState);
        Assert.Equal(Brenmor.Unit.Castle.Castle.SinkDepth, w.Game.EnemyCastle.SinkOffset);
        w.Game.RestoreCastle();
        Assert.Equal(0f, w.Game.EnemyCastle.SinkOffset);
    }

    [Theory]
    [InlineData(30, false)]
    [InlineData(64, false)]
    [InlineData(144, false)]
    [InlineData(64, true)]
    public void The_castle_trailing_bar_waits_a_fifth_of_a_second_then_runs_one_bar_a_second_of_real_time(int framesPerSecond, bool paused)
    {
        var w = new FighterWorld();
        var castle = w.Game.OwnCastle;
        // With 1000 health a hit of 500 puts the bar at exactly one half.
        w.Data.StatFoodAndHealth!.CurrentCastleHealth = 1000f;
        castle.AdjustDataCastle(true);
        castle.ApplyDamage(500f, null);
        if (paused) Cheating.PauseGame(true);
        var frame = 1.0 / framesPerSecond;
        // Turns a moment since the hit into a whole number of frames. Steps are taken as
        // differences of two such numbers, so rounding does not add up: at 64 frames a second,
        // 0.19 s is frame 12 and 0.45 s is frame 29, hence 17 steps.
        double At(double seconds) => Math.Round(seconds * framesPerSecond);
        w.Harness.Step((int)At(0.19), frame);
        Assert.Equal(0.5f, castle.SliderHealth);
        Assert.Equal(1f, castle.SliderHealthSlow);
        // 0.2 s of waiting and 0.5 s of running down: halfway at 0.45 s, down to the health at 0.7 s.
        w.Harness.Step((int)(At(0.45) - At(0.19)), frame);
        Assert.InRange(castle.SliderHealthSlow, 0.75f - 1.5f * (float)frame, 0.75f + 1.5f * (float)frame);
        // Stops two frames short of the end, where the bar must still be above the health. The
        // four frames after that cross the end, which leaves two frames of slack either way.
        w.Harness.Step((int)(At(0.7) - At(0.45)) - 2, frame);
        Assert.True(castle.SliderHealthSlow > 0.5f);
        w.Harness.Step(4, frame);
        Assert.Equal(0.5f, castle.SliderHealthSlow);
        Cheating.PauseGame(false);
    }

    [Fact]
    public void The_hero_casts_its_skill_only_after_its_cooldown_and_hits_enemies_within_four_and_the_castle()
    {
        var w = new FighterWorld();
        // An attack speed of 0.01 all but rules out normal hits, so the damage seen later comes
        // from the skill. The skill cool-down of 0.1 is a rate: 1 / 0.1 = 10 s of charge.
        var hero = w.Spawn<HeroHuman>("hero-warden", TypeEntity.Own, 0f, health: 10000f, damage: 5f, attackSpeed: 0.01f, range: 0.5f,
            skillCooldown: 0.1f);
        var near = w.Spawn("small-melee", TypeEntity.Enemy, 0.9f, health: 10000f, damage: 0.001f);
        var inside = w.Spawn("small-melee", TypeEntity.Enemy, 4.6f, health: 10000f, damage: 0.001f);
        var outside = w.Spawn("small-melee", TypeEntity.Enemy, 6f, health: 10000f, damage: 0.001f);
        // Frozen enemies keep their distances, so who is in reach depends only on where they were
        // spawned.
        foreach (var e in new[] { near, inside, outside }) e.SetFreezeStatus(true);
        var castle = w.Game.EnemyCastle.CurrentHealth;
        w.Seconds(9.5);
        // One normal hit at most so far, and no skill before 10 s of charge.
        Assert.Equal(10000f, inside.CurrentHealth);
        Assert.Equal(castle, w.Game.EnemyCastle.CurrentHealth);
        // Brings the total to 12 s, past the 10 s of charge but too short for a second cast, so
        // one blow of 5 is expected.
        w.Seconds(2.5);
        Assert.Equal(9995f, inside.CurrentHealth);
        Assert.Equal(10000f, outside.CurrentHealth);
        Assert.Equal(castle - 5f, w.Game.EnemyCastle.CurrentHealth);
        // A value below 1 shows that the charge started over after the cast.
        Assert.True(hero.RecoverySkill < 1f);
    }

    /// <summary>
    /// Notes the clip names instead of playing them, so a test can count one clip whatever else was
    /// played.
    /// </summary>
    private sealed class CountingSound : SoundManager
    {
        private readonly List<string> _played = new();
        public int Count(string clip) => _played.Count(c => c == clip);
        public override void PlayOneShotTargetAudio(string clip) => _played.Add(clip);
    }
}
