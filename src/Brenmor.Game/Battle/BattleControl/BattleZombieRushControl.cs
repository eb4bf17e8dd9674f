/*
 * Runs one zombie rush from setup to result. PlayBattle picks the stage, hooks the kill counter
 * and lets SetupBattle leave the battle in Prepare with the start timer at zero. GameUpdate runs
 * that timer up to the stage's SpawnTime, begins the scenario, and reports victory once the
 * scenario has finished and no enemy is left. DoneBattle stops the rush, and ShowResult then
 * either goes home or records the win. The shared BattleState, the timer and the running flag
 * together decide what a tick does, so GameUpdate changes nothing until PlayBattle has run.
 */
using Brenmor.Engine.Tweens;
using System.Globalization;
using System.Numerics;
using Brenmor.Analytics;
using Brenmor.DataConfigGame;
using Brenmor.Engine;
using Brenmor.Engine.Randomness;
using Brenmor.Engine.Scenes;

namespace Brenmor.BattleControl;

/// <summary>
/// The zombie rush: the chosen level's fixed army holds the own castle against one stage's waves of zombies,
/// whose stats are used as written. Outlasting the last wave wins; the castle falling loses. The start delay
/// counts battle-tick time, so a rush plays the same at any frame rate.
/// </summary>
public class BattleZombieRushControl : BattleControl
{
    /// <summary>The zombies' tint.</summary>
    public const string ZombieColor = "#15CB0F";

    public GameScenario[] _scenario = Array.Empty<GameScenario>();
    public PopupVictoryAndDefeat _popupVictory = new(true);
    public Transform[] _randomPointAppearEnemyDungeon = Array.Empty<Transform>();
    public EntityFactory? _ownEntityFactory;
    public EnvironmentAndCastleControl? _environmentAndCastleControl;
    public ZombieRushConfig? _zombieRushConfig;
    /// <summary>
    /// Negative means no start is pending; zero or more is the time waited so far in Prepare.
    /// </summary>
    private float _playBattleTimer = -1f;
    /// <summary>
    /// Holds a begun scenario only while _scenarioRunning is true.
    /// </summary>
    private GameScenario.State _activeScenario;
    private bool _scenarioRunning;
    private int _indexScenario;
    /// <summary>
    /// Ends the kill counting only; victory is judged in GameUpdate from the scenario and the
    /// living enemies.
    /// </summary>
    private int _targetProgress;
    private int _currentProgress;
    private static readonly Color4 ZombieTint = Color4.TryParseHtml(ZombieColor, out var tint) ? tint : Color4.White;

    public int UnitKill => _currentProgress;
    public int IndexScenario => _indexScenario;

    /// <summary>
    /// A configuration set on this control wins over the shared one; having neither throws.
    /// </summary>
    private ZombieRushConfig Config => _zombieRushConfig ?? ScriptTableObjectReference.Instance?.ZombieRushConfig
        ?? throw new InvalidOperationException("The zombie rush has no configuration.");

    /// <summary>
    /// The chosen level is used directly as a zero-based index, so it must have a bracket.
    /// </summary>
    private ZombieRushContainer Bracket => Config.ZombieRushBrackets[Data.CacheLevelZombieRush];
    private GameScenario Scenario => _scenario[_indexScenario];

    public override void PlayBattle()
    {
        var data = Data;
        var game = World;
        game.IndexScenario = data.CacheSubLevelZombieRush;
        _indexScenario = game.IndexScenario;
        // Must follow the index assignment, because Scenario looks the stage up by _indexScenario.
        _targetProgress = Scenario.GetAmountUnitInWave(0);
        _currentProgress = 0;
        data.TargetKillDungeonZombie = _targetProgress;
        data.CurrentKillDungeonZombie = 0;
        // The counter takes the kill signal over: other code listeners are dropped until they add themselves again.
        var kills = SceneReferences.Constant.EventOnKillUnit;
        kills.RemoveAllListeners();
        kills.AddListener(CountKill);
        SetupBattle();
        _onBattleBeginEventChannel?.RaiseEvent();
    }

    /// <summary>
    /// Counts a kill of any order and stops listening at the target. With a target of 20, the 20th
    /// kill is the last one counted, so UnitKill stays at 20.
    /// </summary>
    private void CountKill(UnitOrder order)
    {
        _currentProgress++;
        Data.CurrentKillDungeonZombie = _currentProgress;
        if (_currentProgress >= _targetProgress) SceneReferences.Constant.EventOnKillUnit.RemoveListener(CountKill);
    }

    private void SetupBattle()
    {
        var data = Data;
        var game = World;
        // Set before the rest of the setup, since food prices, production rate and card rules all
        // branch on the battle type.
        data.BattleType = BattleType.ZombieRush;
        game.ResetCoinCollected();
        data.ResetTotalUnitCalled();
        game.SetupEnvironment(BattleType.ZombieRush);
        _environmentAndCastleControl?.ChangeEnvironment(EnvironmentAndCastleType.ZombieRush);
        game.UpdateStatFoodProductionAndCastleHealth();
        data.BattleState = BattleState.Prepare;
        _environmentAndCastleControl?.ChangeCastle(EnvironmentAndCastleType.ZombieRush);
        game.OwnCastle.AdjustDataCastle(true);
        _indexScenario = game.IndexScenario;
        _scenarioRunning = false;
        // Zero arms the start delay; GameUpdate ignores a negative timer.
        _playBattleTimer = 0f;
        Cheating.SetUpRecordForBattle();
    }

    public override void GameUpdate()
    {
        var data = Data;
        var dt = World.TickDelta;
        // The timer advances inside the condition, so only while it is armed and the battle is in
        // Prepare. With a SpawnTime of 2 and ticks of 0.5, the fourth tick starts the scenario; a
        // SpawnTime of 0 starts it on the first.
        if (_playBattleTimer >= 0f && data.BattleState == BattleState.Prepare && (_playBattleTimer += dt) >= Scenario.SpawnTime)
        {
            _playBattleTimer = -1f;
            _activeScenario = Scenario.Begin();
            _scenarioRunning = true;
            data.BattleState = BattleState.Begin;
        }
        // The starting tick passes this check too, so the scenario already progresses by that
        // tick's full delta.
        if (data.BattleState != BattleState.Begin || Cheating.UsingCreative || !_scenarioRunning) return;
        // Progress comes first because it must run on every tick; the enemy count matters only
        // once it returns false. Zombies still alive after the last spawn therefore hold victory
        // back.
        if (_activeScenario.Progress(dt) || World.EnemyEntityCount > 0) return;
        if (Cheating.DebugMode != DebugMode.Release) Log.Info("Victory!");
        Cheating.EndTimer();
        // Level and stage are packed into one number: level 2, stage 3 is sent as 23.
        TrackingEvent.BattleDungeonInfo(Feature_DUNGEON.RESULT._win, Cheating.DurationTimer(),
            data.GetCurrentLevelZombieRush() * 10 + data.GetCurrentSubLevelZombieRush(),
            World.OwnCastle.CurrentHealth.ToString(CultureInfo.InvariantCulture), _currentProgress, data.CollectFoodByReward ? 2 : 1,
            data.TotalUnitFirstCalled, data.TotalUnitSecondCalled, data.TotalUnitThirdCalled);
        World.DoneBattle(BattleResult.Victory);
    }

    public override void InstantiateEnemy(EntityFactory factory, UnitOrder type)
    {
        if (!SpawnsAllowed) return;
        var game = World;
        var c = Bracket.EnemyUnits[(int)type];
        var unit = factory.GetByTemplate(Template(c), type);
        var random = SharedRandom.Instance;
        // Needs at least one spawn point, as indexing an empty array throws.
        var point = _randomPointAppearEnemyDungeon[random.Range(0, _randomPointAppearEnemyDungeon.Length)].Position;
        // X and Z are drawn separately, so zombies scatter over a square around the point while
        // its height is kept.
        var offset = new Vector3(random.Range(-SpawnJitter, SpawnJitter), 0f, random.Range(-SpawnJitter, SpawnJitter));
        unit.OnInstantiate(point + offset, 180f);
        unit.Initialize(Record(c, c.HealthPoint, c.Damage, TypeEntity.Enemy, type, ZombieTint), game);
        game.AddEnemyEntity(unit);
    }

    public override void InstantiateOwn(UnitOrder type)
    {
        if (!SpawnsAllowed) return;
        var age = Bracket.PlayerAge;
        var c = age.Units[(int)type];
        // The bracket's army is used as written: the card boosts only, no formula.
        var health = c.HealthPoint * (1f + SceneReferences.GetStatModifiers(StatType.UnitHealthMultiplier));
        // Boosts are fractions added to 1: damage 50 with a modifier of 0.2 gives 60, and a
        // modifier of 0 keeps the written value.
        var damage = c.Damage * (1f + SceneReferences.GetStatModifiers(StatType.UnitDamageMultiplier));
        SpawnOwn(_ownEntityFactory ?? World._ownEntityFactory, c, type, health, damage, age.PlayerUnitColor);
    }

    public override void DoneBattle(BattleResult result)
    {
        var game = World;
        // Once the battle counts as over, a further call must not repeat the teardown or the
        // result.
        if (BattleOver) return;
        Cheating.PauseGame(false);
        // A negative timer, a cleared flag and the End state each keep GameUpdate from starting or
        // winning the rush again.
        _playBattleTimer = -1f;
        _scenarioRunning = false;
        Data.BattleState = BattleState.End;
        game.OwnCastle.DoneGame();
        ClearLosers(result);
        StartResult(result);
    }

    protected override void ShowResult(BattleResult result)
    {
        var data = Data;
        if (result == BattleResult.Defeat)
        {
            // A lost rush costs no entry and shows no result.
            BackToHome(false);
            return;
        }
        data.UpdateKeyZombieRush(1);
        // Only beating the player's current stage moves progress on. Replaying level 1, stage 3
        // (13) while the current one is level 2, stage 1 (21) leaves it alone. The packed numbers
        // stay distinct while stages are below 10.
        if (data.CacheLevelZombieRush * 10 + data.CacheSubLevelZombieRush == data.GetCurrentLevelZombieRush() * 10 + data.GetCurrentSubLevelZombieRush())
            data.UpdateLevelZombieRush();
        // Copied after the possible advance, so the selection points at the new current stage.
        data.CacheLevelZombieRush = data.GetCurrentLevelZombieRush();
        data.CacheSubLevelZombieRush = data.GetCurrentSubLevelZombieRush();
        _popupVictory.OpenPopup();
        data.SaveData();
    }

    /// <summary>
    /// The coin flag has no effect here; a rush goes home the same way for either value.
    /// </summary>
    public override void BackToHome(bool extraCoin)
    {
        _popupVictory.ClosePopup();
        ReturnFromDungeon();
    }

    /// <summary>
    /// An empty scenario list gives 0, so this can be asked before any stages are assigned.
    /// </summary>
    public override int GetTotalEnemyInScenario() => _scenario.Length == 0 ? 0 : Scenario.GetAmountUnitInWave(0);
}
