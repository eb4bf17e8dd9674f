/*
 * Holds the battle's type, state and coin totals, and the player's progress, in memory. Progress
 * is kept separately for each DataType, whose number is the index into two-slot arrays, so a new
 * DataType value needs longer arrays.
 */
using Brenmor.Engine.Scenes;

namespace Brenmor;

// filled by its owner
public class DataManager : Component
{
    private readonly int[] _age = new int[2];
    /// <summary>
    /// Battles start at 1 for both data types, while ages and levels start at 0.
    /// </summary>
    private readonly int[] _battle = { 1, 1 };
    private readonly int[] _levelFood = new int[2];
    private readonly int[] _levelCastle = new int[2];
    /// <summary>
    /// The one hero has ID 0, which matches what GetCurrentHero returns, so looking up the current
    /// hero finds it.
    /// </summary>
    private readonly List<DataHero> _heroes = new() { new DataHero() };

    public BattleType BattleType { get; set; }
    public BattleState BattleState { get; set; }
    public StatFoodProductionAndCastleHealth StatFoodAndHealth { get; set; } = null!;
    public float CoinCollectOnBattle { get; set; }
    public float CoinCollectOnBattleByEnemy { get; set; }
    public float CoinCollectOnBattleByCastle { get; set; }

    public int GetCurrentTimeline() => 0;
    public int GetCurrentAge(DataType type) => _age[(int)type];
    public void SetCurrentAge(DataType type, int value) => _age[(int)type] = value;
    public int GetCurrentBattle(DataType type) => _battle[(int)type];
    public void SetCurrentBattle(DataType type, int battle) => _battle[(int)type] = battle;
    public float GetLevelFoodProduction(DataType type) => _levelFood[(int)type];
    public void SetLevelFoodProduction(DataType type, int level) => _levelFood[(int)type] = level;
    public float GetLevelCastleHealth(DataType type) => _levelCastle[(int)type];
    public void SetLevelCastleHealth(DataType type, int level) => _levelCastle[(int)type] = level;
    public int GetCurrentHero() => 0;
    /// <summary>
    /// Gives null when no hero has the ID.
    /// </summary>
    public DataHero? GetDataHeroByID(int id) => _heroes.Find(h => h.ID == id);
}
