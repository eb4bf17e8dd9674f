/*
 * Keeps template keys in one pool per mode and picks the environment and castles to show from
 * them. The Update methods refill pools from the configurations, while ChangeEnvironment and
 * ChangeCastle read a slot chosen from the player's progress and record it as current. Init does
 * both for the default mode. Refilling a pool does not alter what is showing, so a Change call
 * must follow for new keys to appear.
 */
using Brenmor.DataConfigGame;
using Brenmor.Engine.Scenes;
using CastleEntity = Brenmor.Unit.Castle.Castle;

namespace Brenmor;

/// <summary>
/// Holds every environment and castle look the timeline and the side modes can need, by template key, and
/// says which ones are showing. Switching only picks another slot; nothing is made during play.
/// </summary>
public class EnvironmentAndCastleControl : Component
{
    public TimelineConfig? _timelineConfig;
    public ZombieRushConfig? _zombieRushConfig;
    public BossDungeonConfig? _bossDungeonConfig;
    public CastleEntity? _ownCastle;
    public CastleEntity? _enemyCastle;
    /// <summary>
    /// Pool lengths match the slot clamps below: six slots for indexes 0 to 5, three for 0 to 2.
    /// Change both together, or a lookup can run past the end.
    /// </summary>
    private readonly string?[] _environmentDefaultPool = new string?[6];
    private readonly string?[] _environmentEventPool = new string?[3];
    private readonly string?[] _environmentZombieRushPool = new string?[1];
    private readonly string?[] _environmentBossDungeonPool = new string?[6];
    private readonly string?[] _castleDefaultOwnPool = new string?[6];
    private readonly string?[] _castleDefaultEnemyPool = new string?[6];
    private readonly string?[] _castleEventPool = new string?[3];
    private readonly string?[] _castleZombieRushPool = new string?[6];
    private readonly string?[] _castleBossDungeonPool = new string?[6];
    /// <summary>
    /// Null until Init; the slot properties then fall back to slot 0 and the campaign ages to an
    /// empty list.
    /// </summary>
    private DataManager? _dataManager;

    /// <summary>The environment showing, as its template key; none before <see cref="Init"/>.</summary>
    public string? CurrentEnvironment { get; private set; }
    public EnvironmentAndCastleType CurrentEnvironmentType { get; private set; }
    public string? CurrentCastleOwn { get; private set; }
    /// <summary>
    /// Set in the default mode only; the side modes leave it null.
    /// </summary>
    public string? CurrentCastleEnemy { get; private set; }
    public EnvironmentAndCastleType CurrentCastleType { get; private set; }

    /// <summary>
    /// The configurations must be assigned beforehand, as pools are filled from them here. The data
    /// manager is stored first because the campaign ages depend on it, and each Change call follows
    /// the fills it reads.
    /// </summary>
    public void Init(DataManager dataManager)
    {
        _dataManager = dataManager;
        UpdateEnvironmentDefault();
        UpdateEnvironmentEvent();
        UpdateEnvironmentZombieRush();
        UpdateEnvironmentBossDungeon();
        ChangeEnvironment(EnvironmentAndCastleType.Default);
        UpdateCastleDefault();
        UpdateCastleEvent();
        UpdateCastleZombieRush();
        UpdateCastleBossDungeon();
        ChangeCastle(EnvironmentAndCastleType.Default);
    }

    /// <summary>
    /// Ages of the player's current timeline; empty without a configuration or data manager, or
    /// when the timeline index is past the last entry.
    /// </summary>
    private IReadOnlyList<AgeConfig> CampaignAges =>
        _timelineConfig is { } t && _dataManager is { } d && d.GetCurrentTimeline() < t.ListEvolveConfig.Count
            ? t.ListEvolveConfig[d.GetCurrentTimeline()].AgeConfig
            : [];

    /// <summary>
    /// Only the first event configuration is used; without one the list is empty and the event
    /// pools fill with null.
    /// </summary>
    private static IReadOnlyList<AgeConfig> EventAges =>
        ScriptTableObjectReference.Instance is { EventConfigs.Count: > 0 } r ? r.EventConfigs[0].EventStoryConfig.EvolveConfig.AgeConfig : [];

    /// <summary>
    /// Rewrites every slot, so keys of an earlier timeline cannot linger. Six slots and four ages
    /// leave slots 4 and 5 null; ages beyond the pool's length are ignored.
    /// </summary>
    private static void Fill(string?[] pool, IReadOnlyList<AgeConfig> ages, Func<AgeConfig, string> key)
    {
        for (var i = 0; i < pool.Length; i++) pool[i] = i < ages.Count ? key(ages[i]) : null;
    }

    public void UpdateEnvironmentDefault() => Fill(_environmentDefaultPool, CampaignAges, static a => a.EnvironmentTemplate);
    public void UpdateEnvironmentEvent() => Fill(_environmentEventPool, EventAges, static a => a.EnvironmentTemplate);
    /// <summary>
    /// One environment serves every rush level, so a single slot is enough.
    /// </summary>
    public void UpdateEnvironmentZombieRush() => _environmentZombieRushPool[0] = _zombieRushConfig?.EnvironmentTemplate;

    public void UpdateEnvironmentBossDungeon()
    {
        var brackets = _bossDungeonConfig?.BossDungeonBrackets ?? [];
        for (var i = 0; i < _environmentBossDungeonPool.Length; i++)
            _environmentBossDungeonPool[i] = i < brackets.Count ? brackets[i].PlayerAge.EnvironmentTemplate : null;
    }

    /// <summary>
    /// Both pools get the same keys but are read at different slots: the own castle by the player's
    /// age, the enemy's by the current battle.
    /// </summary>
    public void UpdateCastleDefault()
    {
        Fill(_castleDefaultOwnPool, CampaignAges, static a => a.CastleIngameTemplate);
        Fill(_castleDefaultEnemyPool, CampaignAges, static a => a.CastleIngameTemplate);
    }

    public void UpdateCastleEvent() => Fill(_castleEventPool, EventAges, static a => a.CastleIngameTemplate);

    /// <summary>
    /// The first bracket's castle stands for all rush levels, whichever level is chosen.
    /// </summary>
    public void UpdateCastleZombieRush()
    {
        var brackets = _zombieRushConfig?.ZombieRushBrackets ?? [];
        _castleZombieRushPool[0] = brackets.Count > 0 ? brackets[0].PlayerAge.CastleIngameTemplate : null;
    }

    public void UpdateCastleBossDungeon()
    {
        var brackets = _bossDungeonConfig?.BossDungeonBrackets ?? [];
        for (var i = 0; i < _castleBossDungeonPool.Length; i++)
            _castleBossDungeonPool[i] = i < brackets.Count ? brackets[i].PlayerAge.CastleIngameTemplate : null;
    }

    /// <summary>
    /// Battles count from 1 and slots from 0: battle 3 reads slot 2, and battle 9 is held at slot
    /// 5.
    /// </summary>
    private int BattleSlot => Math.Clamp((_dataManager?.GetCurrentBattle(DataType.Default) ?? 1) - 1, 0, 5);
    private int EventAgeSlot => Math.Clamp(_dataManager?.GetCurrentAge(DataType.Event) ?? 0, 0, 2);
    /// <summary>
    /// Follows the player's current boss level, already counted from 0, so nothing is subtracted.
    /// </summary>
    private int BossSlot => Math.Clamp(_dataManager?.GetCurrentLevelBossDungeon() ?? 0, 0, 5);
    private int AgeSlot => Math.Clamp(_dataManager?.GetCurrentAge(DataType.Default) ?? 0, 0, 5);

    /// <summary>
    /// The default environment follows the battle, not the player's age. An unfilled slot makes
    /// CurrentEnvironment null.
    /// </summary>
    public void ChangeEnvironment(EnvironmentAndCastleType type)
    {
        CurrentEnvironmentType = type;
        CurrentEnvironment = type switch
        {
            EnvironmentAndCastleType.Event => _environmentEventPool[EventAgeSlot],
            EnvironmentAndCastleType.ZombieRush => _environmentZombieRushPool[0],
            EnvironmentAndCastleType.BossDungeon => _environmentBossDungeonPool[BossSlot],
            _ => _environmentDefaultPool[BattleSlot],
        };
    }

    /// <summary>
    /// Clears both castles before choosing new keys, then hands each its own. In the default mode,
    /// a player at age 2 in battle 5 gets own slot 2 and enemy slot 4.
    /// </summary>
    public void ChangeCastle(EnvironmentAndCastleType type)
    {
        _ownCastle?.ClearVisual();
        _enemyCastle?.ClearVisual();
        CurrentCastleType = type;
        // Reset up front because only the default branch sets it; otherwise a side mode would keep
        // the campaign's enemy castle.
        CurrentCastleEnemy = null;
        switch (type)
        {
            case EnvironmentAndCastleType.Event: CurrentCastleOwn = _castleEventPool[EventAgeSlot]; break;
            case EnvironmentAndCastleType.ZombieRush: CurrentCastleOwn = _castleZombieRushPool[0]; break;
            case EnvironmentAndCastleType.BossDungeon: CurrentCastleOwn = _castleBossDungeonPool[BossSlot]; break;
            default:
                CurrentCastleOwn = _castleDefaultOwnPool[AgeSlot];
                CurrentCastleEnemy = _castleDefaultEnemyPool[BattleSlot];
                break;
        }
        _ownCastle?.UpdateVisual(CurrentCastleOwn);
        _enemyCastle?.UpdateVisual(CurrentCastleEnemy);
    }
}
