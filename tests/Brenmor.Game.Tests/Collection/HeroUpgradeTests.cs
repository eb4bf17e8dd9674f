/*
 * Covers levelling a hero with meat and the damage, health and skill numbers shown for it. State
 * lives in the world's DataManager, and HeroUpgrade is built over it on each use.
 */
using Brenmor.DataConfigGame;
using Brenmor.Gacha;

namespace Brenmor.Tests.Collection;

public class HeroUpgradeTests
{
    private readonly CollectionWorld _w = new();
    private HeroUpgrade Hero => new(_w.Data, _w.Boost);
    /// <summary>
    /// A new game already owns hero 0, at level 0.
    /// </summary>
    private DataHero Owned => _w.Data.GetDataHeroByID(0)!;

    [Fact]
    public void A_level_costs_2L_plus_2_meat_and_is_saved()
    {
        _w.Data.SetMeat(2f);
        Assert.True(Hero.UpgradeHero(0));
        // Leaving level 0 costs 2, and the cost read afterwards is that of level 1: 2 × 1 + 2 = 4.
        Assert.Equal((1, 0f, 4), (Owned.Level, _w.Data.GetMeat(), HeroUpgrade.GetCost(Owned)));
        Assert.Equal(1, _w.Harness.Relaunch().Data.GetDataHeroByID(0)!.Level);
    }

    [Fact]
    public void Too_little_meat_or_a_hero_not_owned_changes_nothing()
    {
        _w.Data.SetMeat(1.5f);
        Assert.False(Hero.CanUpgrade(Owned));
        Assert.False(Hero.UpgradeHero(0));
        _w.Data.SetMeat(100f);
        // 100 meat is plenty, so ownership alone stops this one.
        Assert.False(Hero.UpgradeHero(7));
        Assert.Equal((0, 100f), (Owned.Level, _w.Data.GetMeat()));
    }

    [Fact]
    public void The_figures_are_the_hero_formula_at_the_level_rounded_up_with_the_players_boosts()
    {
        var body = new UnitConfig { Damage = 10f, HealthPoint = 100f };
        var m = Balancing.ValueMultiply;
        Assert.Equal(MathF.Ceiling(m * 10f), Hero.GetHeroDamage(StatGetType.Current, Owned, body));
        Assert.Equal(MathF.Ceiling(m * 12f), Hero.GetHeroDamage(StatGetType.Upgrade, Owned, body));
        // A hero not owned shows level 1.
        Assert.Equal(MathF.Ceiling(m * 12f), Hero.GetHeroDamage(StatGetType.Current, null, body));
        // Base gives the level 1 figure, 120 from a body of 100, although the hero is at level 0.
        Assert.Equal(MathF.Ceiling(m * 120f), Hero.GetHeroHealthPoint(StatGetType.Base, Owned, body));

        // The card's Uncommon stat uses the Common steps: 1 + 0.01 × 20 = 1.2.
        _w.Own(1, level: 19);
        Assert.Equal(MathF.Ceiling(m * 100f * 1.2f), Hero.GetHeroHealthPoint(StatGetType.Current, Owned, body));
    }

    [Theory]
    [InlineData(0, 10)]
    [InlineData(4, 50)]
    public void The_skill_text_number_is_10L_plus_10(int level, int value) =>
        Assert.Equal(value, HeroUpgrade.GetSkillValue(new DataHero { Level = level }));

    [Fact]
    public void A_hero_not_owned_shows_the_level_1_skill_number() => Assert.Equal(10, HeroUpgrade.GetSkillValue(null));
}
