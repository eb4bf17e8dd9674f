using Brenmor.Data.Card;

namespace Brenmor.DataConfigGame;

/// <summary>
/// Everything the content files describe, loaded and checked once. Every reader gets its assets from this
/// one root, so dungeon brackets and the campaign share the same age objects.
/// </summary>
public sealed class GameContent
{
    public required TimelineConfig TimelineConfig { get; init; }
    /// <summary>Index = age: evolve prices.</summary>
    public required IReadOnlyList<EvolveCostAndReward> EvolveCostAndRewards { get; init; }
    public required ListCardConfig ListCardConfig { get; init; }
    public required ListEquipmentConfig ListEquipmentConfig { get; init; }
    public required ListHeroConfig ListHeroConfig { get; init; }
    public required ScriptableActiveSkillsConfig ScriptableActiveSkillsConfig { get; init; }
    public required SkillUpgradeCountGoogleConfig SkillUpgradeCountGoogleConfig { get; init; }
    public required ZombieRushConfig ZombieRushConfig { get; init; }
    public required BossDungeonConfig BossDungeonConfig { get; init; }
    public required IReadOnlyList<EventConfig> EventConfigs { get; init; }
    /// <summary>The three campaign scenarios (battles 1 and 4, 2 and 5, 3 and 6).</summary>
    public required IReadOnlyList<GameScenarioData> CampaignScenarios { get; init; }
    /// <summary>Index = zombie-rush stage.</summary>
    public required IReadOnlyList<GameScenarioData> ZombieRushScenarios { get; init; }
    public required BattlefieldConfig Battlefield { get; init; }
    public required LiveOpsConfig LiveOps { get; init; }
    public required Monetization.PurchaseConfig PurchaseConfig { get; init; }
    /// <summary>The shop's offer cards in the screen's order.</summary>
    public required IReadOnlyList<ShopCardConfig> ShopCards { get; init; }
}
