using Brenmor.Unit;
using static Brenmor.Tests.Screens.Hero.HeroScreens;

namespace Brenmor.Tests.Screens.Hero;

public class EquipmentInBattleTests
{
    /// <summary>The first unit of battle 1 after the named items were equipped through their popups (none: nothing equipped).</summary>
    private static Entity FirstUnit(params string[] equip)
    {
        var h = OnHeroTab(6, null, [Owned("Runed Axe", 2), Owned("Scale Hauberk")]);
        foreach (var name in equip)
        {
            var tile = h.HeroTab().Tiles.ToList().FindIndex(t => t.DataEquipment!.ID == Item(name).ID);
            h.Press("EquipmentTile" + tile + "Button");
            h.Press("ButtonEquipEquipment");
        }
        h.Press("TabHomeButton");
        h.PlayTapped();
        var game = h.Scene.References.GameInstance;
        for (var i = 0; i < 64 * 30 && !h.Toolbar().IsAffordable(UnitOrder.Small); i++) h.Step();
        h.Tap(ToolbarBattleView.CardName(UnitOrder.Small));
        for (var i = 0; i < 64 * 2 && game.OwnEntities.Count == 0; i++) h.Step();
        return Assert.Single(game.OwnEntities);
    }

    [Fact]
    public void Items_equipped_on_the_hero_tab_give_the_battles_units_their_damage_and_health_factors()
    {
        var plain = FirstUnit();
        var boosted = FirstUnit("Runed Axe", "Scale Hauberk");
        // Level-2 rare weapon: 1 + 0.075 x 3 x 3, then its bonus; level-0 rare armour: 1 + 0.075 x 3, then its bonus.
        Assert.Equal(1.675f * (1f + Item("Runed Axe").StatPassive.BaseValue), boosted.Stats.AttackDamage / plain.Stats.AttackDamage, 4);
        Assert.Equal(1.225f * (1f + Item("Scale Hauberk").StatPassive.BaseValue),
            boosted.Stats.InitiationHealthPoint / plain.Stats.InitiationHealthPoint, 4);
    }
}
