/*
 * Covers boss dungeon battles from the start to the reward. Two tests fight whole battles through
 * BattleHarness, one with units called and one without; the others use a ModeWorld and, where a
 * reward matters, decide the battle directly. The cached level and stage are set before PlayBattle
 * and choose the boss, while the current level and stage hold the player's progress. Drops come
 * from a ScriptedRandom put in place before the win, so the exact items can be checked.
 */
using Brenmor.DataConfigGame;
using Brenmor.Tests.Config;
using Brenmor.Unit.Boss;

namespace Brenmor.Tests.Battle;

public sealed class BossDungeonBattleTests
{
    /// <summary>
    /// Read from the shipped content, so the expected items follow the catalogue instead of fixed
    /// IDs.
    /// </summary>
    private static IReadOnlyList<EquipmentConfig> Catalogue => ShippedContent.Loaded.ListEquipmentConfig.ListEquipmentConfigs;

    // The items the pick chooses from for a rarity with every slot open, in the order it gathers them.
    private static List<EquipmentConfig> Candidates(Rarity rarity)
    {
        // The slot order matters: a scripted pick is an index into this list, so another order
        // would name a different item.
        TypeEquipment[] order = [TypeEquipment.Armor, TypeEquipment.Weapon, TypeEquipment.Helmet, TypeEquipment.Neck, TypeEquipment.Ring, TypeEquipment.Belt];
        return order.SelectMany(slot => Catalogue.Where(e => e.Rarity == rarity && e.TypeEquipment == slot)).ToList();
    }

    [Fact]
    public void A_greedy_player_beats_the_first_boss_and_takes_the_scripted_drop_the_meat_and_the_next_stage()
    {
        var b = new BattleHarness(1, callUnits: true, mode: BattleType.BossDungeon, level: 0, stage: 0);
        b.Harness.Step();
        // Without open slots the draw would fall back to the catalogue's first item and never
        // reach the uncommon candidates.
        b.Data.UnlockEquipment(5);
        // Rates of level 0: common 0.7, uncommon 0.2; a draw of 0.75 is uncommon, the second candidate is taken.
        b.Game.BossDungeonMode().DropRandom = new ScriptedRandom(values: [0.75f], picks: [1]);
        var bossHealth = new List<(float Current, float Max)>();
        // Subscribed before the battle is played, so that the first report, the full bar, is
        // caught as well.
        b.Harness.Scene.Assets.BossHealthUpdate.OnEventRaised += (c, m) => bossHealth.Add((c, m));
        b.Play(64);

        Assert.Equal(BattleResult.Victory, b.Result);
        var expected = Candidates(Rarity.Uncommon)[1].ID;
        var popup = b.Game.BossDungeonMode()._popupVictory;
        Assert.Equal([expected], popup.EquipmentIds);
        Assert.Equal(5f, popup.MeatReward);
        Assert.NotNull(b.Data.GetDataEquipmentByID(expected));
        Assert.Equal(5f, b.Data.GetMeat());
        Assert.Equal(1, b.Data.GetKeyBossDungeon());
        // Winning stage 0 of level 0 moves both the progress and the cached choice to stage 1; the
        // level stays.
        Assert.Equal((0, 1), (b.Data.GetCurrentLevelBossDungeon(), b.Data.GetCurrentSubLevelBossDungeon()));
        Assert.Equal((0, 1), (b.Data.CacheLevelBossDungeon, b.Data.CacheSubLevelBossDungeon));
        // The bar started full at the boss's own health and ran down to nothing.
        var full = ShippedContent.Loaded.BossDungeonConfig.BossDungeonBrackets[0].BossConfigs[0].HealthPoint;
        Assert.Equal((full, full), bossHealth[0]);
        Assert.Equal((0f, full), bossHealth[^1]);
        // The sector remembers the length of the animation it played last: its fade-out ran.
        Assert.Equal(0.25f, b.Game.BossDungeonMode()._fadeInObject!.TimePlayAnimation);
    }

    [Fact]
    public void An_idle_player_falls_to_the_boss_and_goes_home_with_nothing_used_or_won()
    {
        var b = new BattleHarness(1, callUnits: false, mode: BattleType.BossDungeon, level: 0, stage: 0);
        var returns = 0;
        b.Harness.Scene.Assets.BattleEnd.OnEventRaised += () => returns++;
        // Play returns once the battle is decided, the state is back to Lobby and no coins are
        // left, so the checks below see the state after the return home.
        b.Play(64);
        Assert.Equal(BattleResult.Defeat, b.Result);
        Assert.Equal(0, b.Data.GetKeyBossDungeon());
        Assert.Equal(0f, b.Data.GetMeat());
        Assert.Empty(b.Data.GetAllDataEquipment());
        Assert.Equal(0, b.Data.GetCurrentSubLevelBossDungeon());
        Assert.Equal(0, b.Game.BossDungeonMode()._popupVictory.TimesOpened);
        Assert.Equal(1, returns);
        Assert.Empty(b.Game.EnemyEntities);
    }

    /// <summary>
    /// Level 0 gives 1 item and 5 meat; level 3 gives 3 + 1 = 4 items and 3 x 5 + 5 = 20 meat.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 5f)]
    [InlineData(3, 4, 20f)]
    public void A_win_drops_one_item_per_level_plus_one_and_pays_five_meat_per_level_plus_five(int level, int items, float meat)
    {
        var w = new ModeWorld();
        // Every slot is locked for a new player: each draw falls back to item 0.
        w.BossDungeon.DropRandom = new ScriptedRandom(values: Enumerable.Repeat(0.5f, items));
        w.Data.CacheLevelBossDungeon = level;
        w.Game.PlayBattle(BattleType.BossDungeon);
        w.Decide(BattleResult.Victory);
        Assert.Equal(Enumerable.Repeat(Catalogue[0].ID, items), w.BossDungeon._popupVictory.EquipmentIds);
        Assert.Equal(meat, w.Data.GetMeat());
        // One new item, the rest pieces of it.
        Assert.Equal(items - 1, w.Data.GetDataEquipmentByID(Catalogue[0].ID)!.Piece);
    }

    /// <summary>
    /// The cases are a win on the frontier, a replay of an earlier stage, and a win on the last
    /// stage, 9, which does not lead into the next level.
    /// </summary>
    [Theory]
    // frontier stage, played stage, frontier after the win
    [InlineData(0, 0, 1)]
    [InlineData(4, 2, 4)]
    [InlineData(9, 9, 9)]
    public void A_win_moves_the_stage_on_only_from_the_frontier_and_never_past_the_last(int frontier, int played, int next)
    {
        var w = new ModeWorld();
        // Each call moves a new player's progress on by one stage, starting from 0.
        for (var i = 0; i < frontier; i++) w.Data.UpdateLevelBossDungeon();
        w.BossDungeon.DropRandom = new ScriptedRandom(values: [0.1f]);
        w.Data.CacheSubLevelBossDungeon = played;
        w.Game.PlayBattle(BattleType.BossDungeon);
        w.Decide(BattleResult.Victory);
        Assert.Equal(next, w.Data.GetCurrentSubLevelBossDungeon());
        // The cached stage follows the progress, not the stage played: after replaying 2 with the
        // frontier at 4 it is 4.
        Assert.Equal(next, w.Data.CacheSubLevelBossDungeon);
        Assert.Equal(0, w.Data.GetCurrentLevelBossDungeon());
    }

    [Fact]
    public void The_boss_grows_with_level_and_stage_and_rises_at_its_point_before_it_acts()
    {
        var w = new ModeWorld();
        w.Data.CacheLevelBossDungeon = 2;
        w.Data.CacheSubLevelBossDungeon = 3;
        w.Game.PlayBattle(BattleType.BossDungeon);
        var boss = Assert.IsType<VodEruz>(Assert.Single(w.Game.EnemyEntities));
        // The base numbers are those of the first boss in the level's bracket, although stage 3 is
        // played.
        var b = ShippedContent.Loaded.BossDungeonConfig.BossDungeonBrackets[2].BossConfigs[0];
        // 1.2^2 x 1.5^3 of the body's numbers.
        Assert.Equal(b.HealthPoint * 4.86f, boss.Stats.InitiationHealthPoint, 2);
        Assert.Equal(b.Damage * 4.86f, boss.Stats.AttackDamage, 3);
        Assert.Equal(ShippedContent.Loaded.Battlefield.PointAppearBoss.X, boss.Position.X);
        // The battle has already begun while the boss is still appearing, with no time stepped
        // since PlayBattle.
        Assert.Equal(BattleState.Begin, w.Data.BattleState);
        Assert.Equal(Unit.EntityState.OnAppear, boss.EntityState);
        // Waits out the appear animation plus 0.1 s, so the check does not fall on its very last
        // moment.
        w.Seconds(ShippedContent.Loaded.BossDungeonConfig.BossDungeonBrackets[2].BossConfigs[0].UnitTemplate.Appear!.Value.Length + 0.1);
        Assert.NotEqual(Unit.EntityState.OnAppear, boss.EntityState);
    }
}
