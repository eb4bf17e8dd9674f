/*
 * Walks the shortest path through the hero tab: two owned items are listed with the rarer first,
 * and equipping the first through its popup puts its id in the weapon slot.
 */
namespace Brenmor.Tests.Screens.Hero;

public class HeroTabSmokeTests
{
    [Fact]
    public void Smoke()
    {
        var h = HeroScreens.OnHeroTab(3, null, HeroScreens.Owned("Runed Axe", 0, 2), HeroScreens.Owned("Oak Cudgel"));
        Assert.True(h.HeroTab().View!.ActiveInHierarchy);
        Assert.Equal(new[] { HeroScreens.Item("Runed Axe").ID, HeroScreens.Item("Oak Cudgel").ID }, h.ShownTiles());
        h.Press("EquipmentTile0Button");
        h.Press("ButtonEquipEquipment");
        Assert.Equal(HeroScreens.Item("Runed Axe").ID, h.Data.GetEquipmentHero().WeaponID);
    }
}
