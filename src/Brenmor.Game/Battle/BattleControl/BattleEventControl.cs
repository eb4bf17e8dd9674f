/*
 * Runs the live event's fight against a single boss. PlayBattle stamps the time, starts the music
 * and has SetupBattle place the boss before the begin event goes out; from then on GameUpdate
 * treats a lane without enemies as a victory. DoneBattle closes the fight and starts the base
 * class's delayed wait, ShowResult then handles the win or loss, and BackToHome restores the
 * castles and saves. Data.BattleState guards the spawns and the ending, so it must be set before
 * either is used.
 */
using System.Numerics;
using Brenmor.DataConfigGame;
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Text;
using Brenmor.InAppAdvertising;
using Brenmor.Unit;

namespace Brenmor.BattleControl;

/// <summary>
/// The live event's battle: the units of the event age against the world boss alone, whose health carries
/// over from battle to battle. The boss dying wins; the own castle falling loses.
/// </summary>
public class BattleEventControl : BattleControl
{
    /// <summary>
    /// The boss's attack values are fixed here and do not pass through the balancing formulas; only
    /// its health comes from the player's data.
    /// </summary>
    public const float BossDamage = 10f;
    public const float BossAttackSpeed = 1f;
    public const float BossAttackRange = 2.2f;
    /// <summary>Victories move the event battle on up to this one.</summary>
    public const int LastBattle = 3;

    public string _soundStartBattle = "StartBattle";
    public string _soundVictory = "Victory";
    public string _soundDefeat = "Defeat";
    public PopupVictoryAndDefeat _popupVictory = new(true);
    public PopupVictoryAndDefeat _popupDefeat = new(false);
    public SceneObject? _bossHealthBar;
    public Transform? _pointAppearBoss;
    public EntityFactory? _ownEntityFactory;
    public EnvironmentAndCastleControl? _environmentAndCastleControl;
    private PopupVictoryAndDefeat? _currentPopupVictoryDefeat;

    /// <summary>
    /// The first configured event is the one played; an empty list or a missing reference object
    /// throws.
    /// </summary>
    private static EventConfig Event =>
        ScriptTableObjectReference.Instance is { EventConfigs.Count: > 0 } r
            ? r.EventConfigs[0]
            : throw new InvalidOperationException("The live event has no configuration.");

    /// <summary>
    /// Uses the event's own age, which is stored apart from the campaign's.
    /// </summary>
    private AgeConfig EventAge => Event.EventStoryConfig.EvolveConfig.AgeConfig[Data.GetCurrentAge(DataType.Event)];

    public override void PlayBattle()
    {
        Cheating.StartTimer();
        var data = Data;
        // Written at the start, so the battle counts as played however it ends.
        data.Services.Store.SetString(PreferenceKeys.LastTimePlayBattleEvent, DateText.Write(data.Services.Clock.Now));
        SoundManager.Instance.PlayOneShotTargetAudio(_soundStartBattle);
        SoundManager.Instance.PlayMusicTargetAudio(EventAge.SoundBackground, MusicDelay);
        SetupBattle();
        _onBattleBeginEventChannel?.RaiseEvent();
    }

    // No preparing phase and no start delay: the boss is there at once.
    private void SetupBattle()
    {
        var data = Data;
        var game = World;
        game.ResetCoinCollected();
        data.ResetTotalUnitCalled();
        // Must precede InstantiateEnemy, which does nothing in End or Lobby. Without the boss, the
        // first GameUpdate would find an empty lane and declare a victory.
        data.BattleState = BattleState.Begin;
        game.SetupEnvironment(BattleType.Event);
        game.UpdateStatFoodProductionAndCastleHealth();
        game.OwnCastle.AdjustDataCastle(true);
        _environmentAndCastleControl?.ChangeEnvironment(EnvironmentAndCastleType.Event);
        _bossHealthBar?.SetActive(true);
        InstantiateEnemy(game.EnemyEntityFactory, UnitOrder.Large);
        Cheating.SetUpRecordForBattle();
    }

    public override void GameUpdate() => WinWhenNoEnemyIsLeft();

    public override void InstantiateEnemy(EntityFactory factory, UnitOrder type)
    {
        if (BattleOver) return;
        var game = World;
        var boss = Event.EventStoryConfig.BossEntityTemplate;
        var unit = factory.GetByTemplate(Template(boss), type);
        // Without a marked point the boss appears at the enemy castle, turned half round from the
        // own units' 0 degrees.
        unit.OnInstantiate(_pointAppearBoss?.Position ?? game.EnemyCastle.Position, 180f);
        // Filled in directly instead of through Record, which would take range and attack speed
        // from the unit's config. The health is what the player's data holds for the boss at this
        // moment, not a full bar.
        unit.Initialize(new InitStatEntityData
        {
            WalkSpeed = BossWalkSpeed,
            Scale = Vector3.One,
            InitiationHealthPoint = Data.GetCurrentBossHealth(),
            AttackDamage = BossDamage,
            AttackSpeed = BossAttackSpeed,
            AttackRange = BossAttackRange,
            SkillCooldown = 0f,
            TypeEntity = TypeEntity.Enemy,
            UnitOrder = type,
            ColorEntity = Vector4.One,
        }, game);
        game.AddEnemyEntity(unit);
    }

    public override void InstantiateOwn(UnitOrder type)
    {
        if (BattleOver) return;
        var age = EventAge;
        var c = age.Units[(int)type];
        // Timeline and battle stay at 0, so of the three only the event age varies; OwnStats adds
        // the card boosts.
        var (health, damage) = OwnStats(new FormulaData { Timeline = 0, Age = Data.GetCurrentAge(DataType.Event), Battle = 0 }, c, type);
        SpawnOwn(_ownEntityFactory ?? World._ownEntityFactory, c, type, health, damage, age.PlayerUnitColor);
    }

    public override void DoneBattle(BattleResult result)
    {
        var data = Data;
        var game = World;
        // Covers both the wait and the lobby after it, so a repeated call cannot start a second
        // result.
        if (BattleOver) return;
        Cheating.PauseGame(false);
        Cheating.EndTimer();
        // Set before ClearLosers empties the lane, so the win check in GameUpdate does not fire
        // again.
        data.BattleState = BattleState.End;
        game.OwnCastle.DoneGame();
        ClearLosers(result);
        _bossHealthBar?.SetActive(false);
        StartResult(result);
    }

    protected override void ShowResult(BattleResult result)
    {
        SoundManager.Instance.StopMusicTargetAudio(EventAge.SoundBackground);
        // Counts wins and losses alike.
        Data.UpdateBattleEventCount();
        if (result == BattleResult.Victory) VictoryStep();
        else DefeatStep();
    }

    private void VictoryStep()
    {
        var data = Data;
        SoundManager.Instance.PlayOneShotTargetAudio(_soundVictory);
        var battle = data.GetCurrentBattle(DataType.Event);
        // Raised before the number moves on, so listeners receive the battle that was won.
        SceneReferences.Constant.EventOnWinBattle.Invoke(battle);
        // Winning 1 leads to 2 and 2 to 3; winning 3 stays at 3.
        if (battle < LastBattle) data.UpdateCurrentBattle(DataType.Event);
        Open(_popupVictory);
    }

    private void DefeatStep()
    {
        var data = Data;
        SoundManager.Instance.PlayOneShotTargetAudio(_soundDefeat);
        // Only a defeat with coins has a popup to show. With none, the player goes home at once if
        // ads are turned off, otherwise from the ad's callback.
        if (data.CoinCollectOnBattle > 0f) Open(_popupDefeat);
        else if (data.GetNoAds()) BackToHome(false);
        else IAAController.ShowInterstitialAds(() => Cheating.EnqueueRewardAds(() => BackToHome(false)), PlacementLoseNoCoin);
    }

    private void Open(PopupVictoryAndDefeat popup)
    {
        popup.OpenPopup();
        _currentPopupVictoryDefeat = popup;
    }

    public override void BackToHome(bool extraCoin)
    {
        var data = Data;
        var game = World;
        // The live-event popup is still open behind the result, so its view stays.
        _environmentAndCastleControl?.ChangeCastle(EnvironmentAndCastleType.Event);
        _environmentAndCastleControl?.ChangeEnvironment(EnvironmentAndCastleType.Event);
        ResetCamera();
        // A battle fought without calling a unit still pays 9 coins, added before the save below.
        if (data.TotalUnitFirstCalled + data.TotalUnitSecondCalled + data.TotalUnitThirdCalled == 0) game.AddCoinCollected(NoUnitsCoins);
        game.RestoreCastle();
        // The lane returns to the campaign's bounds although the event's look stays in place.
        game.SetupEnvironment(BattleType.Default);
        _currentPopupVictoryDefeat?.ClosePopup();
        // Saved before the end event, so this save does not hold what its listeners change.
        data.SaveData();
        _onBattleEndEventChannel?.RaiseEvent();
    }

    /// <summary>
    /// The boss is the whole wave.
    /// </summary>
    public override int GetTotalEnemyInScenario() => 1;
}
