using Brenmor.DataConfigGame;

namespace Brenmor;

/// <summary>
/// Food in a battle as the toolbar keeps it: it starts at the first card's price minus 3, grows by the
/// production rate on game time (at most one food a tick) and is spent on unit calls. The rules that differ
/// by kind of battle (prices, rate, which cards show, the extra food) live here too.
/// </summary>
public sealed class BattleFoodModel
{
    /// <summary>Food per second in the dungeons before boosts, whatever the player's levels.</summary>
    public const float DungeonFoodRate = 1f;
    /// <summary>The extra food of a dungeon battle.</summary>
    public const int DungeonExtraFood = 50;

    private readonly float[] _prices = new float[3];

    public int Food { get; private set; }
    public float Progress { get; private set; }

    public float Price(UnitOrder order) => _prices[(int)order];

    /// <summary>Sets the battle's prices and the starting food.</summary>
    public void Begin(FoodProduceEntity prices)
    {
        _prices[0] = prices.FoodProduceOne;
        _prices[1] = prices.FoodProduceTwo;
        _prices[2] = prices.FoodProduceThree;
        Food = (int)MathF.Floor(prices.FoodProduceOne) - 3;
        Progress = 0f;
    }

    /// <summary>The card prices of a battle of the kind being set up; none when the content lacks them.</summary>
    public static FoodProduceEntity? PricesFor(DataManager data, ScriptTableObjectReference content)
    {
        switch (data.BattleType)
        {
            case BattleType.Event:
                var liveEvent = content.EventConfigs.Count > 0 ? content.EventConfigs[0].FoodProduceEntity : [];
                return At(liveEvent, data.GetCurrentAge(DataType.Event));
            case BattleType.ZombieRush:
                return Dungeon(content.ZombieRushConfig?.ZombieRushBrackets.ElementAtOrDefault(data.CacheLevelZombieRush)?.PlayerAge);
            case BattleType.BossDungeon:
                return Dungeon(content.Content?.BossDungeonConfig.BossDungeonBrackets.ElementAtOrDefault(data.CacheLevelBossDungeon)?.PlayerAge);
            default:
                return At(content.TimelineConfig?.ListFoodProduceEntity ?? [], data.GetCurrentAge(DataType.Default));
        }
    }

    private static FoodProduceEntity? At(IReadOnlyList<FoodProduceEntity> list, int index) =>
        index >= 0 && index < list.Count ? list[index] : null;

    private static FoodProduceEntity? Dungeon(AgeConfig? age) =>
        age is { FoodProduceEntity: [var one, var two, var three, ..] } ? new FoodProduceEntity(one, two, three) : null;

    /// <summary>Food per second: a fixed rate in the dungeons, the player's production elsewhere; both with the food boost.</summary>
    public static float RateFor(DataManager data)
    {
        var boost = 1f + SceneReferences.GetStatModifiers(StatType.FoodProduction);
        return data.BattleType is BattleType.ZombieRush or BattleType.BossDungeon
            ? DungeonFoodRate * boost
            : (data.StatFoodAndHealth?.CurrentFoodProduction ?? 0f) * boost;
    }

    /// <summary>The dungeons show all three cards; elsewhere the second and third show once unlocked.</summary>
    public static bool CardShown(DataManager data, UnitOrder order) => order == UnitOrder.Small || data.BattleType switch
    {
        BattleType.ZombieRush or BattleType.BossDungeon => true,
        BattleType.Event => data.GetCharacterUnlock(DataType.Event, (int)order),
        _ => data.GetCharacterUnlock(DataType.Default, (int)order),
    };

    public void Produce(float rate, float dt)
    {
        Progress += rate * dt;
        if (Progress < 1f) return;
        Progress -= 1f;
        Food++;
    }

    /// <summary>The once-a-battle extra food that an advert or a ticket buys: the ceiling of the rate times 50.</summary>
    public static int ExtraFood(float rate) => (int)MathF.Ceiling(rate * 50f);

    /// <summary>The extra food of the kind of battle being played.</summary>
    public static int ExtraFood(DataManager data) => data.BattleType is BattleType.ZombieRush or BattleType.BossDungeon
        ? DungeonExtraFood
        : ExtraFood(data.StatFoodAndHealth?.CurrentFoodProduction ?? 0f);

    public void AddFood(int amount) => Food += amount;

    public bool CanPay(UnitOrder order) => _prices[(int)order] <= Food;

    /// <summary>Pays for a unit; false, and nothing spent, when the food is short.</summary>
    public bool Spend(UnitOrder order)
    {
        if (!CanPay(order)) return false;
        Food -= (int)_prices[(int)order];
        return true;
    }
}
