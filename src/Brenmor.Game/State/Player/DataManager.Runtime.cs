/*
 * Gives the rest of the game access to the state of the running battle and to the tutorial steps.
 * The properties keep nothing themselves: each reads and writes straight through to the runtime or
 * tutorial record, so both must be assigned before use. Setting one raises no event and requests
 * no save here. The unit counters are the exception to plain access, with a reset for the start of
 * a battle and a method that counts each call.
 */
namespace Brenmor;

// Plain views of the battle and tutorial records in memory, and the battle's unit-call counters.
public sealed partial class DataManager
{
    public BattleType BattleType { get => _dataRuntime.BattleType; set => _dataRuntime.BattleType = value; }
    public BattleState BattleState { get => _dataRuntime.BattleState; set => _dataRuntime.BattleState = value; }
    /// <summary>
    /// These three stay writable from outside, so a direct assignment replaces what
    /// UpdateTotalUnitCalled has counted.
    /// </summary>
    public int TotalUnitFirstCalled { get => _dataRuntime.TotalUnitFirstCalled; set => _dataRuntime.TotalUnitFirstCalled = value; }
    public int TotalUnitSecondCalled { get => _dataRuntime.TotalUnitSecondCalled; set => _dataRuntime.TotalUnitSecondCalled = value; }
    public int TotalUnitThirdCalled { get => _dataRuntime.TotalUnitThirdCalled; set => _dataRuntime.TotalUnitThirdCalled = value; }
    public bool CollectFoodByReward { get => _dataRuntime.CollectFoodByReward; set => _dataRuntime.CollectFoodByReward = value; }
    /// <summary>
    /// The total and its enemy and castle shares are stored separately. Setting one does not adjust
    /// the others, so the code that adds coins must keep them in step.
    /// </summary>
    public float CoinCollectOnBattle { get => _dataRuntime.CoinCollectOnBattle; set => _dataRuntime.CoinCollectOnBattle = value; }
    public float CoinCollectOnBattleByEnemy { get => _dataRuntime.CoinCollectOnBattleByEnemy; set => _dataRuntime.CoinCollectOnBattleByEnemy = value; }
    public float CoinCollectOnBattleByCastle { get => _dataRuntime.CoinCollectOnBattleByCastle; set => _dataRuntime.CoinCollectOnBattleByCastle = value; }
    public int CacheLevelZombieRush { get => _dataRuntime.CacheLevelZombieRush; set => _dataRuntime.CacheLevelZombieRush = value; }
    public int CacheSubLevelZombieRush { get => _dataRuntime.CacheSubLevelZombieRush; set => _dataRuntime.CacheSubLevelZombieRush = value; }
    public int CacheLevelBossDungeon { get => _dataRuntime.CacheLevelBossDungeon; set => _dataRuntime.CacheLevelBossDungeon = value; }
    public int CacheSubLevelBossDungeon { get => _dataRuntime.CacheSubLevelBossDungeon; set => _dataRuntime.CacheSubLevelBossDungeon = value; }
    /// <summary>
    /// May be null, so readers must check before using it.
    /// </summary>
    public StatFoodProductionAndCastleHealth? StatFoodAndHealth { get => _dataRuntime.StatFoodAndHealth; set => _dataRuntime.StatFoodAndHealth = value; }
    public float TargetResultQuest { get => _dataRuntime.TargetResultQuest; set => _dataRuntime.TargetResultQuest = value; }
    public float RewardQuest { get => _dataRuntime.RewardQuest; set => _dataRuntime.RewardQuest = value; }
    public float TargetKillDungeonZombie { get => _dataRuntime.TargetKillDungeonZombie; set => _dataRuntime.TargetKillDungeonZombie = value; }
    /// <summary>
    /// Only stored here: reaching the target triggers nothing, and the caller has to compare the
    /// two.
    /// </summary>
    public float CurrentKillDungeonZombie { get => _dataRuntime.CurrentKillDungeonZombie; set => _dataRuntime.CurrentKillDungeonZombie = value; }

    /// <summary>
    /// Each tutorial step has its own status, and moving one forward leaves the others unchanged.
    /// </summary>
    public StatusTutorial ClickBattle { get => _dataTutorial.ClickBattle; set => _dataTutorial.ClickBattle = value; }
    public StatusTutorial ClickSpawnUnit { get => _dataTutorial.ClickSpawnUnit; set => _dataTutorial.ClickSpawnUnit = value; }
    public StatusTutorial ClickUpgrade { get => _dataTutorial.ClickUpgrade; set => _dataTutorial.ClickUpgrade = value; }
    public StatusTutorial ClickUpgradeLevel { get => _dataTutorial.ClickUpgradeLevel; set => _dataTutorial.ClickUpgradeLevel = value; }
    public StatusTutorial GetRewardAfterDoneBattle { get => _dataTutorial.GetRewardAfterDoneBattle; set => _dataTutorial.GetRewardAfterDoneBattle = value; }
    public StatusTutorial ClickEvolve { get => _dataTutorial.ClickEvolve; set => _dataTutorial.ClickEvolve = value; }
    public StatusTutorial PopNoticeEvolve { get => _dataTutorial.PopNoticeEvolve; set => _dataTutorial.PopNoticeEvolve = value; }
    public StatusTutorial ClaimDailyQuest { get => _dataTutorial.ClaimDailyQuest; set => _dataTutorial.ClaimDailyQuest = value; }

    /// <summary>
    /// Hands out the live record, not a copy, so edits made through it show up in the properties
    /// above.
    /// </summary>
    public DataTutorial GetDataTutorial() => _dataTutorial;

    /// <summary>A battle starts with no units called; its end reports and the no-units bonus read the counts.</summary>
    public void ResetTotalUnitCalled()
    {
        // Only the unit counters return to zero; coins, kills and the cached levels keep their
        // values. Without this call, the counts of the previous battle would carry into the next.
        _dataRuntime.TotalUnitFirstCalled = 0;
        _dataRuntime.TotalUnitSecondCalled = 0;
        _dataRuntime.TotalUnitThirdCalled = 0;
    }

    /// <summary>Counts one own unit called into the battle, by its slot; <see cref="UnitOrder.None"/> counts nothing.</summary>
    public void UpdateTotalUnitCalled(UnitOrder order)
    {
        // There is no default case, so any value besides these three is ignored without an error.
        // Calling Small, Small and Large after a reset leaves the counts at 2, 0 and 1.
        switch (order)
        {
            case UnitOrder.Small: _dataRuntime.TotalUnitFirstCalled++; break;
            case UnitOrder.Medium: _dataRuntime.TotalUnitSecondCalled++; break;
            case UnitOrder.Large: _dataRuntime.TotalUnitThirdCalled++; break;
        }
    }
}
