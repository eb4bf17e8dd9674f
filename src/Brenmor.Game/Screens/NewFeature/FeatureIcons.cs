namespace Brenmor.Screens.NewFeature;

/// <summary>The icons the new-feature popup shows for each feature, as the scene sets them.</summary>
/// <param name="NavigationBar">Tab icons: 0 upgrade, 1 shop, 2 support, 3 dungeon.</param>
/// <param name="Equipment">One per equipment slot: weapon, armor, helmet, neck, ring, belt.</param>
public sealed record FeatureIcons(string[] NavigationBar, string DungeonZombie, string Event, string Hero, string[] Equipment,
    string DungeonBoss);
