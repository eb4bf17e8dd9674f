/*
 * Holds the state of a battle as plain mutable fields that start at their type's default.
 * LoadState builds a new instance at each load, calls InitData on it, then copies the two counters
 * into the shared variables.
 */
using Brenmor.Engine.Storage;

namespace Brenmor;

/// <summary>The battle record in memory, never saved; only the two counters come back from their keys.</summary>
public sealed class DataRuntime
{
    public int WinBattle;
    public int BattleBeginner;
    public BattleType BattleType;
    public BattleState BattleState;
    public int TotalUnitFirstCalled;
    public int TotalUnitSecondCalled;
    public int TotalUnitThirdCalled;
    public bool CollectFoodByReward;
    public float CoinCollectOnBattle;
    public float CoinCollectOnBattleByEnemy;
    public float CoinCollectOnBattleByCastle;
    public int CacheLevelZombieRush;
    public int CacheSubLevelZombieRush;
    public int CacheLevelBossDungeon;
    public int CacheSubLevelBossDungeon;
    public StatFoodProductionAndCastleHealth? StatFoodAndHealth;
    public float TargetResultQuest;
    public float RewardQuest;
    public float TargetKillDungeonZombie;
    public float CurrentKillDungeonZombie;

    /// <summary>
    /// Sets three fields and leaves the rest alone, so clearing the whole record takes a new
    /// instance. When content is present, LooseKeyFit has already clamped both stored counters to 0
    /// or more.
    /// </summary>
    public void InitData(IPreferenceStore store)
    {
        WinBattle = store.GetInt(PreferenceKeys.WinBattle);
        BattleBeginner = store.GetInt(PreferenceKeys.BattleBeginner);
        BattleType = BattleType.Default;
    }
}
