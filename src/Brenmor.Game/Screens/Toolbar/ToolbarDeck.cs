using Brenmor.DataConfigGame;

namespace Brenmor.Screens.Toolbar;

/// <summary>
/// The three unit cards of one battle as its type sets them: food prices, the figures shown, which cards are out, and
/// the extra food the advert or a ticket buys.
/// </summary>
public sealed record ToolbarDeck(FoodProduceEntity Prices, IReadOnlyList<string> Icons, IReadOnlyList<bool> Shown, bool DungeonFood)
{
    /// <summary>Extra food in the zombie rush and the boss dungeon, whatever the production.</summary>
    public const int DungeonExtraFood = 50;

    private static readonly FoodProduceEntity NoPrices = new(0f, 0f, 0f);

    /// <summary>The food the extra-food button gives at this production: 50 in dungeons, else the ceiling of 50 times it.</summary>
    public int ExtraFood(float currentFoodProduction) =>
        DungeonFood ? DungeonExtraFood : BattleFoodModel.ExtraFood(currentFoodProduction);

    public static ToolbarDeck For(BattleType type, GameContent content, DataManager data) => type switch
    {
        BattleType.Event => Campaign(EventPrices(content, data), EventAge(content, data), data, DataType.Event),
        BattleType.ZombieRush => Dungeon(Bracket(content.ZombieRushConfig.ZombieRushBrackets, data.CacheLevelZombieRush)?.PlayerAge),
        BattleType.BossDungeon => Dungeon(Bracket(content.BossDungeonConfig.BossDungeonBrackets, data.CacheLevelBossDungeon)?.PlayerAge),
        _ => Campaign(CampaignPrices(content, data), CampaignAge(content, data), data, DataType.Default),
    };

    private static ToolbarDeck Campaign(FoodProduceEntity prices, AgeConfig? age, DataManager data, DataType record) =>
        new(prices, IconsOf(age), [true, data.GetCharacterUnlock(record, 1), data.GetCharacterUnlock(record, 2)], false);

    private static ToolbarDeck Dungeon(AgeConfig? age)
    {
        var p = age?.FoodProduceEntity ?? [];
        var prices = p.Count >= 3 ? new FoodProduceEntity(p[0], p[1], p[2]) : NoPrices;
        return new ToolbarDeck(prices, IconsOf(age), [true, true, true], true);
    }

    private static FoodProduceEntity CampaignPrices(GameContent content, DataManager data) =>
        At(content.TimelineConfig.ListFoodProduceEntity, data.GetCurrentAge(DataType.Default)) ?? NoPrices;

    private static FoodProduceEntity EventPrices(GameContent content, DataManager data) =>
        At(content.EventConfigs.Count > 0 ? content.EventConfigs[0].FoodProduceEntity : [], data.GetCurrentAge(DataType.Event)) ?? NoPrices;

    private static AgeConfig? CampaignAge(GameContent content, DataManager data) =>
        At(content.TimelineConfig.ListEvolveConfig, data.GetCurrentTimeline()) is { } evolve
            ? At(evolve.AgeConfig, data.GetCurrentAge(DataType.Default)) : null;

    private static AgeConfig? EventAge(GameContent content, DataManager data) =>
        content.EventConfigs.Count > 0 ? At(content.EventConfigs[0].EventStoryConfig.EvolveConfig.AgeConfig, data.GetCurrentAge(DataType.Event)) : null;

    private static T? Bracket<T>(IReadOnlyList<T> brackets, int level) where T : class => At(brackets, level);

    private static string[] IconsOf(AgeConfig? age) =>
        [.. Enumerable.Range(0, 3).Select(i => age is not null && i < age.Units.Count ? age.Units[i].Icon : "")];

    private static T? At<T>(IReadOnlyList<T> list, int index) where T : class =>
        index >= 0 && index < list.Count ? list[index] : null;
}
