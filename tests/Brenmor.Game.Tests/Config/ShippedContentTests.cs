/*
 * Checks the real content files rather than a made-up catalogue: their list sizes, ids, shared
 * objects and unit values, then the holder component that serves them to the game. Tests that only
 * read take the cached ShippedContent.Loaded, while the shape test and the holder test load their
 * own copy. A failure here can come from an edited content file as well as from changed code.
 */
using Brenmor.DataConfigGame;
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Time;

namespace Brenmor.Tests.Config;

public class ShippedContentTests
{
    [Fact]
    public void Shipped_content_loads_with_the_shape_every_reader_indexes()
    {
        var c = ContentLoader.LoadDefault();
        // Exact counts must be updated together with the content, while those written with >= are
        // minimums that leave room for more entries.
        Assert.Equal(14, c.TimelineConfig.ListEvolveConfig.Count);
        Assert.All(c.TimelineConfig.ListEvolveConfig, t =>
        {
            Assert.Equal(6, t.AgeConfig.Count);
            Assert.All(t.AgeConfig, a => Assert.Equal(3, a.Units.Count));
        });
        Assert.All(c.TimelineConfig.ListFoodProduceEntity, f => Assert.True(f.FoodProduceOne >= 3f));
        Assert.True(c.EvolveCostAndRewards.Count >= 5);
        Assert.Equal(3, c.CampaignScenarios.Count);
        Assert.Equal(10, c.ZombieRushScenarios.Count);
        Assert.Equal(10, c.ZombieRushConfig.ZombieRushBrackets.Count);
        Assert.True(c.BossDungeonConfig.BossDungeonBrackets.Count >= 6);
        Assert.Equal(5, c.ScriptableActiveSkillsConfig.ActiveSkills.Count);
        Assert.NotEmpty(c.ListHeroConfig.ListHeroes);
        // The check covers the hero at index 0 only, so a hero placed there needs a skill cooldown
        // above zero.
        Assert.True(c.ListHeroConfig.ListHeroes[0].UnitConfig.SkillCooldown > 0f);
        var board = c.EventConfigs[0].EventLeaderBoardConfig;
        Assert.Equal((29, 20, 20), (board.GemRewards.Count, board.RankUpgrade.Count, board.HealthBossUpgrade.Count));
        Assert.True(board.PlayerNickname.Count >= 20);
        Assert.True(c.EventConfigs[0].EventStoryConfig.EvolveConfig.AgeConfig.Count >= 3);
        Assert.True(c.Battlefield.PointAppearDefaultOwn.Count >= 3 && c.Battlefield.PointAppearDefaultEnemy.Count >= 3);
    }

    /// <summary>
    /// An ID must match its entry's position, so inserting, removing or reordering entries means
    /// renumbering those that follow.
    /// </summary>
    [Fact]
    public void Ids_equal_list_indices()
    {
        // This instance is cached and shared between tests, so it must only be read; changing a
        // value here would leak into the others.
        var c = ShippedContent.Loaded;
        Assert.All(c.ListCardConfig.ListCardData.Select((card, i) => (card, i)), x => Assert.Equal(x.i, x.card.ID));
        Assert.All(c.ListEquipmentConfig.ListEquipmentConfigs.Select((e, i) => (e, i)), x => Assert.Equal(x.i, x.e.ID));
        Assert.All(c.ListHeroConfig.ListHeroes.Select((h, i) => (h, i)), x => Assert.Equal(x.i, x.h.ID));
        Assert.All(c.EventConfigs[0].EventLeaderBoardConfig.PlayerNickname.Select((n, i) => (n, i)), x => Assert.Equal(x.i, x.n.ID));
    }

    [Fact]
    public void Dungeon_brackets_share_the_campaign_age_objects()
    {
        var c = ShippedContent.Loaded;
        var campaignAges = c.TimelineConfig.ListEvolveConfig.SelectMany(t => t.AgeConfig).ToHashSet();
        Assert.All(c.ZombieRushConfig.ZombieRushBrackets, b => Assert.Contains(b.PlayerAge, campaignAges));
        Assert.All(c.BossDungeonConfig.BossDungeonBrackets, b => Assert.Contains(b.PlayerAge, campaignAges));
        // Assert.Same compares references, so an equal copy of the age would fail. Bracket 2 must
        // hold the very object at index 2 of the first timeline.
        Assert.Same(c.TimelineConfig.ListEvolveConfig[0].AgeConfig[2], c.ZombieRushConfig.ZombieRushBrackets[2].PlayerAge);
    }

    [Fact]
    public void Units_carry_what_the_battle_reads()
    {
        var c = ShippedContent.Loaded;
        var units = c.TimelineConfig.ListEvolveConfig.SelectMany(t => t.AgeConfig).SelectMany(a => a.Units).ToList();
        // 14 timelines of 6 ages with 3 units each make 252 units, so the checks below can't pass
        // on an empty list.
        Assert.Equal(14 * 6 * 3, units.Count);
        Assert.All(units, u =>
        {
            Assert.False(string.IsNullOrEmpty(u.UnitName));
            Assert.False(string.IsNullOrEmpty(u.Look));
            Assert.True(u.AttackDuration > 0f && u.HealthPoint > 0f && u.Damage > 0f && u.AttackRange > 0f);
            // The attack's event may fall at the very end of the attack but not after it.
            Assert.True(u.UnitTemplate.Attack.Length > 0f && u.UnitTemplate.Attack.EventTime <= u.UnitTemplate.Attack.Length);
        });
        // The medium slot shoots, the others fight up close.
        Assert.All(c.TimelineConfig.ListEvolveConfig[0].AgeConfig, a =>
        {
            Assert.False(a.Units[0].UnitTemplate.IsRanged);
            Assert.True(a.Units[1].UnitTemplate.IsRanged);
        });
    }

    [Fact]
    public void The_holder_serves_the_loaded_instances()
    {
        // The holder is a component, so it needs a scene object in a loop before it can load
        // anything. The content that LoadDefault returns must be the same objects the holder then
        // exposes, not copies.
        var loop = new EngineLoop();
        var holderObject = new SceneObject("Config", loop.CreateScene("Main"));
        var holder = holderObject.AddComponent<ScriptTableObjectReference>();
        var content = holder.LoadDefault();
        Assert.Same(content.TimelineConfig, holder.TimelineConfig);
        Assert.Same(content.ListCardConfig, holder.ListCardConfig);
        Assert.Same(content.ZombieRushConfig, holder.ZombieRushConfig);
        Assert.Same(content.EvolveCostAndRewards, holder.EvolveCostAndRewards);
        Assert.Same(holder, ScriptTableObjectReference.Instance);
        // CoinEvolve is given no content, yet its result must equal the loaded cost at index 1
        // raised by 5 percent, so it is called while the holder is still alive.
        Assert.Equal(content.EvolveCostAndRewards[1].Cost * 1.05f, Brenmor.Balancing.CoinEvolve(2, 1));
        SceneObject.Destroy(holderObject);
        // One frame runs between the destroy and the check, so the test promises an empty Instance
        // only after that frame. Instance is static, and leaving it set would carry this holder
        // into later tests.
        loop.Frame(TimeSpan.FromTicks(GameTime.FixedStepTicks));
        Assert.Null(ScriptTableObjectReference.Instance);
    }
}
