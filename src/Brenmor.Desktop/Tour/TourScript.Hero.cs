using Brenmor.DataConfigGame;

namespace Brenmor.Desktop.Tour;

/// <summary>
/// The hero tab and its popups: the save is given the summon screen, a late timeline, a handful of items, meat and
/// two skills directly, then the walk equips and upgrades an item, levels the hero and upgrades and slots a skill.
/// </summary>
public static class TourScriptHero
{
    private const int Timeline = 7;

    public static IReadOnlyList<TourStep> Steps(GameScene scene) =>
    [
        new("50-hero-tab", t => t.Do(() => Arrange(scene)).Tap("TabSupportButton").Seconds(0.6).Tap("ButtonTabHero").Seconds(1.2)),
        new("51-hero-tab-weapon-filter", t => t.Tap("ButtonFilterWeapon").Seconds(1)),
        new("52-equipment-popup", t => t.Tap("ButtonFilterAll").Seconds(0.8).Tap("EquipmentTile1Button").Seconds(0.8)),
        new("53-equipment-upgraded", t => t.Tap("ButtonUpgradeEquipment").Seconds(0.6)),
        new("54-equipment-equipped", t => t.Tap("ButtonEquipEquipment").Seconds(0.8)),
        new("55-hero-popup", t => t.Tap("ButtonOpenPopupUpgradeHero").Seconds(0.9)),
        new("56-hero-levelled", t => t.Tap("ButtonUpgradeHero").Seconds(0.6)),
        // The first level's meteor figure is the one single precision spoils (1.3399999): the popup reads 1.34.
        new("57-skill-popup", t => t.Tap("PopupUpgradeHeroClose").Seconds(0.5).Tap("SkillBox0").Seconds(0.8)),
        new("58-skill-upgraded", t => t.Tap(nameof(UpdateSkill) + "Close").Seconds(0.5).Tap("SkillBox1").Seconds(0.8)
            .Tap("ButtonUpgradeSkill").Seconds(0.6)),
        new("59-skill-equipped", t => t.Tap("ButtonEquipSkill").Seconds(0.8)),
    ];

    // What a player reaches after some weeks: the summon screen open, three slots, items from the dungeon.
    private static void Arrange(GameScene scene)
    {
        var data = scene.DataManager;
        while (data._dataStructure.BattleBeginner.Value < NavigationBar.BattlesToUnlockShop) data.UpdateBattleBeginner();
        data.SetCurrentTimeline(Timeline);
        data.UnlockEquipment(DataManager.GetEquipmentStage(Timeline));
        var items = scene.References.ScriptTableObjectReferenceInstance.ListEquipmentConfig!.ListEquipmentConfigs;
        foreach (var (name, level, pieces) in new[]
                 {
                     ("Oak Cudgel", 2, 1), ("Runed Axe", 0, 3), ("Scale Hauberk", 1, 1), ("Leather Cap", 0, 0),
                     ("Jade Pendant", 3, 2), ("Copper Band", 0, 1), ("Sunforged Blade", 0, 0),
                 })
        {
            var id = items.First(e => e.Name == name).ID;
            data.AddEquipment(id);
            var owned = data.GetDataEquipmentByID(id)!;
            (owned.Level, owned.Piece) = (level, pieces);
        }
        data.EquipArmorHero(items.First(e => e.Name == "Scale Hauberk").ID);
        data.UpdateMeat(9f);
        foreach (var (skill, level, pieces) in new[] { (ActiveSkill.Meteorite, 0, 1), (ActiveSkill.Freeze, 3, 7) })
        {
            data.AddNewSkill((int)skill, out _);
            data.UpdateLevelSkill((int)skill, level);
            data.UpdatePieceSkill((int)skill, pieces);
        }
        scene.References._boostSummary.UpdateStatModifiersByEquipment();
        scene.References.NavigationBarInstance.Reload();
        scene.References.UIManagerInstance.HeaderUI.ReloadHeader();
    }
}
