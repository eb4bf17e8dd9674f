/*
 * Runs a campaign battle from its start to the return home. PlayBattle picks the scenario and
 * SetupBattle enters Prepare; GameUpdate then waits out the start delay, moves to Begin and steps
 * the waves, starting them again as the fight goes on. DoneBattle closes the fight and starts the
 * base class's delayed wait, after which ShowResult opens a popup or goes straight home, and
 * BackToHome settles coins, castles and the save. Data.BattleState ties these steps together: it
 * decides whether units may appear and whether the waves advance.
 */
using Brenmor.Analytics;
using Brenmor.InAppAdvertising;
using System.Globalization;
using Brenmor.DataConfigGame;
using Brenmor.Engine;

namespace Brenmor.BattleControl;

/// <summary>
/// The campaign battle: six battles per age against the units of age n - 1, a looping wave scenario, and a
/// victory that unlocks the next battle. The start delay and the loop restart count battle-tick time, so a
/// battle plays the same at any frame rate.
/// </summary>
public class BattleDefaultControl : BattleControl
{
    public const int TutorialCoins = NoUnitsCoins;
    /// <summary>
    /// The count of finished battles stops rising here: DoneBattle adds to it only while it is
    /// below 20.
    /// </summary>
    public const int BeginnerCap = 20;

    public ActionBattleEventChannel? _fadeScreenEventChannel;
    public OnCastleLowHealthEventChannel? _onCastleLowHealthEventChannel;
    public GameScenario[] _scenario = Array.Empty<GameScenario>();
    public PopupVictoryAndDefeat _popupVictory = new(true);
    public PopupVictoryAndDefeat _popupDefeat = new(false);
    public AirDrop? _airDrop;
    public string _soundStartBattle = "StartBattle";
    public string _soundVictory = "Victory";
    public string _soundDefeat = "Defeat";
    public EntityFactory? _ownEntityFactory;
    public EnvironmentAndCastleControl? _environmentAndCastleControl;
    public TimelineConfig? _timelineConfig;
    /// <summary>
    /// Seconds of tick time spent in the start delay; -1 means it is not counting.
    /// </summary>
    private float _playBattleTimer = -1f;
    /// <summary>
    /// Seconds since the lane last stood empty, counted while enemies are present; -1 means no
    /// restart is pending.
    /// </summary>
    private float _loopScenarioTimer = -1f;
    /// <summary>
    /// The current run through the scenario. GameUpdate steps it only while _scenarioRunning is
    /// set, because before the first Begin it holds no started run.
    /// </summary>
    private GameScenario.State _activeScenario;
    private bool _scenarioRunning;
    // The developer line comes once a battle: the scenario stays spent until the castle falls.
    private bool _victoryLogged;
    private int _indexScenario;
    private PopupVictoryAndDefeat? _currentPopupVictoryDefeat;

    public int IndexScenario => _indexScenario;

    /// <summary>
    /// Counts from 1, while ages and the balancing formulas count from 0, hence the n - 1 in the
    /// code below.
    /// </summary>
    private int BattleNumber => Data.GetCurrentBattle(DataType.Default);

    /// <summary>
    /// The ages of the player's current timeline, looked up on each call so a change of timeline
    /// takes effect at once. A config set on this object wins over the shared one, and having
    /// neither throws.
    /// </summary>
    private IReadOnlyList<AgeConfig> Ages
    {
        get
        {
            var timeline = _timelineConfig ?? ScriptTableObjectReference.Instance?.TimelineConfig
                ?? throw new InvalidOperationException("The campaign has no timeline configuration.");
            return timeline.ListEvolveConfig[Data.GetCurrentTimeline()].AgeConfig;
        }
    }

    public override void PlayBattle()
    {
        Cheating.StartTimer();
        var n = BattleNumber;
        // Six battles share three scenarios: battles 1 and 4 use index 0, 2 and 5 use 1, 3 and 6
        // use 2. Another number leaves the index as it was.
        switch (n)
        {
            case 1 or 4: _indexScenario = 0; break;
            case 2 or 5: _indexScenario = 1; break;
            case 3 or 6: _indexScenario = 2; break;
        }
        // Has to be set before SetupBattle, which reads the index back from the world.
        World.IndexScenario = _indexScenario;
        SoundManager.Instance.PlayOneShotTargetAudio(_soundStartBattle);
        var ages = Ages;
        // Battle n plays the music of age n - 1, the age its enemies come from. The range check
        // skips the music when no such age exists.
        if (n >= 1 && n <= ages.Count) SoundManager.Instance.PlayMusicTargetAudio(ages[n - 1].SoundBackground, MusicDelay);
        SetupBattle();
        _onBattleBeginEventChannel?.RaiseEvent();
    }

    private void SetupBattle()
    {
        var data = Data;
        var game = World;
        data.BattleType = BattleType.Default;
        // Prepare already allows units to be called, so the player can build an army during the
        // start delay.
        data.BattleState = BattleState.Prepare;
        game.ResetCoinCollected();
        // Each battle counts its own unit calls; the no-units bonus and the reports read them.
        data.ResetTotalUnitCalled();
        game.SetupEnvironment(BattleType.Default);
        _environmentAndCastleControl?.ChangeEnvironment(EnvironmentAndCastleType.Default);
        game.UpdateStatFoodProductionAndCastleHealth();
        game.OwnCastle.AdjustDataCastle(true);
        _indexScenario = game.IndexScenario;
        Cheating.SetUpRecordForBattle();
        _scenarioRunning = false;
        _loopScenarioTimer = -1f;
        // Zero starts the delay that GameUpdate counts; the loop timer stays at -1 until the
        // battle has begun.
        _playBattleTimer = 0f;
        _victoryLogged = false;
    }

    private GameScenario Scenario => _scenario[_indexScenario];

    public override void GameUpdate()
    {
        var data = Data;
        var dt = World.TickDelta;
        // Both conditions are needed: the timer is running and the battle has not yet moved on.
        // When the delay ends, the timer goes back to -1, so this start happens once per battle.
        if (_playBattleTimer >= 0f && data.BattleState == BattleState.Prepare)
        {
            _playBattleTimer += dt;
            if (_playBattleTimer >= Scenario.SpawnTime)
            {
                _playBattleTimer = -1f;
                _activeScenario = Scenario.Begin();
                _scenarioRunning = true;
                data.BattleState = BattleState.Begin;
            }
        }
        // Nothing below runs during Prepare or in the lobby.
        if (data.BattleState is not (BattleState.Begin or BattleState.End)) return;
        // An empty lane holds the timer at 0, and it counts only once an enemy stands there. With
        // a cooldown of 10, the scenario restarts after enemies have been present for 10 seconds;
        // the timer then rests at -1 until the lane is empty again, so one long fight does not
        // restart it twice.
        if (World.EnemyEntityCount == 0 && data.BattleState != BattleState.End) _loopScenarioTimer = 0f;
        else if (_loopScenarioTimer >= 0f && (_loopScenarioTimer += dt) >= Scenario.LoopCooldownTime)
        {
            _loopScenarioTimer = -1f;
            _activeScenario = Scenario.Begin();
            _scenarioRunning = true;
        }
        if (Cheating.UsingCreative || data.BattleState == BattleState.End || !_scenarioRunning) return;
        // A spent scenario with an empty lane only writes a log line here. Unlike the boss modes,
        // it does not win the battle.
        if (!_activeScenario.Progress(dt) && World.EnemyEntityCount == 0 && Cheating.DebugMode != DebugMode.Release && !_victoryLogged)
        {
            _victoryLogged = true;
            Log.Info("Victory!");
        }
    }

    /// <summary>
    /// The battle number picks the enemy's age, so battle 3 sends units of Ages[2]. The formula
    /// still takes the player's own current age, with battle index 2 and a neutral boost of 1.
    /// </summary>
    public override void InstantiateEnemy(EntityFactory factory, UnitOrder type)
    {
        if (!SpawnsAllowed) return;
        var data = Data;
        var n = BattleNumber;
        var age = Ages[n - 1];
        var c = age.Units[(int)type];
        var unit = factory.GetByTemplate(Template(c), type);
        var position = World.GetPositionSpawnEnemy(unit.UnitCategory) + Jitter();
        unit.OnInstantiate(position, 180f);
        var formula = new FormulaData
        {
            Timeline = data.GetCurrentTimeline(),
            Age = data.GetCurrentAge(DataType.Default),
            Battle = n - 1,
            Boost = 1f,
            StatDefault = c.HealthPoint,
        };
        var health = Balancing.EnemyHealthPoint(formula);
        var damage = Balancing.EnemyDamage(formula with { StatDefault = c.Damage }, type);
        unit.Initialize(Record(c, health, damage, TypeEntity.Enemy, type, age.EnemyUnitColor), World);
        World.AddEnemyEntity(unit);
    }

    /// <summary>
    /// Own units come from the player's current age, whatever the battle number. Boost and
    /// StatDefault are left out here because OwnStats fills them in for health and damage
    /// separately.
    /// </summary>
    public override void InstantiateOwn(UnitOrder type)
    {
        if (!SpawnsAllowed) return;
        var data = Data;
        var age = Ages[data.GetCurrentAge(DataType.Default)];
        var c = age.Units[(int)type];
        var (health, damage) = OwnStats(new FormulaData
        {
            Timeline = data.GetCurrentTimeline(),
            Age = data.GetCurrentAge(DataType.Default),
            Battle = BattleNumber - 1,
        }, c, type);
        SpawnOwn(_ownEntityFactory ?? World._ownEntityFactory, c, type, health, damage, age.PlayerUnitColor);
    }

    public override void DoneBattle(BattleResult result)
    {
        var data = Data;
        var game = World;
        // A second call during the wait for the result is dropped, so rewards, counters and the
        // wait itself are not started twice.
        if (data.BattleState == BattleState.End) return;
        Cheating.PauseGame(false);
        _airDrop?.EndBattle();
        _playBattleTimer = -1f;
        _loopScenarioTimer = -1f;
        _scenarioRunning = false;
        _onCastleLowHealthEventChannel?.RaiseEvent(new BoolEvent(false));
        // Set before the lane is cleared: from here SpawnsAllowed is false, and a late call or
        // wave adds no unit.
        data.BattleState = BattleState.End;
        game.OwnCastle.DoneGame();
        game.EnemyCastle.DoneGame();
        var n = BattleNumber;
        if (result == BattleResult.Defeat) game.ClearOwnEntity();
        else
        {
            // Winning the sixth battle opens the timeline upgrade. The key is written now, not
            // after the result delay.
            if (n == 6) data.Services.Store.SetInt(PreferenceKeys.AbleUpgradeTimeline, 1);
            game.ClearEnemyEntity();
        }
        if (data.GetBattleBeginner() < BeginnerCap) data.UpdateBattleBeginner();
        TrackingEvent.Tutorial("Defeat", 3);
        KeepFirstBattleReward();
        StartResult(result);
    }

    /// <summary>
    /// Called by the base class after the delay, with the state at Lobby and both sides cleared.
    /// The battle number is read first because VictoryStep may move it on, and the music to stop
    /// belongs to the battle just fought.
    /// </summary>
    protected override void ShowResult(BattleResult result)
    {
        var n = BattleNumber;
        var ages = Ages;
        if (n >= 1 && n <= ages.Count) SoundManager.Instance.StopMusicTargetAudio(ages[n - 1].SoundBackground);
        if (result == BattleResult.Victory) VictoryStep(n);
        else DefeatStep();
    }

    private void VictoryStep(int n)
    {
        var data = Data;
        SoundManager.Instance.PlayOneShotTargetAudio(_soundVictory);
        SceneReferences.Constant.EventOnWinBattle.Invoke(n);
        // Only a win at the newest unlocked battle moves on. With 3 unlocked, winning 3 selects 4,
        // while replaying 2 changes nothing; battle 6 has no successor.
        if (n == data.GetBattleUnlocked() && n <= 5)
        {
            data.UpdateBattleUnlock();
            data.SetCurrentBattle(DataType.Default, n + 1);
        }
        OpenResult(_popupVictory);
    }

    private void DefeatStep()
    {
        var data = Data;
        SoundManager.Instance.PlayOneShotTargetAudio(_soundDefeat);
        if (data.CoinCollectOnBattle == 0f && (data.ClickSpawnUnit == StatusTutorial.NotDone || data.GetRewardAfterDoneBattle == StatusTutorial.NotDone))
            World.AddCoinCollected(data.BattleType == BattleType.Event ? 20f : TutorialCoins);
        // These defeats show no popup and lead home directly, or after an ad once the tutorial is
        // complete and ads are not turned off. The ad path goes home from its callback, so this
        // method must return without doing it too.
        if (data.ClickUpgrade == StatusTutorial.NotDone || data.CoinCollectOnBattle == 0f)
        {
            if (!SceneReferences.TutorialManager.CheckDoneAllTutorial() || data.GetNoAds())
            {
                GoHomeWithFade();
                return;
            }
            IAAController.ShowInterstitialAds(() => Cheating.EnqueueRewardAds(GoHomeWithFade), PlacementLoseNoCoin);
            return;
        }
        OpenResult(_popupDefeat);
    }

    // Coins still flying when the battle was decided land before the popup opens: the reward a restart pays during
    // the tutorial is written again, so it is the amount the popup shows.
    private void OpenResult(PopupVictoryAndDefeat popup)
    {
        KeepFirstBattleReward();
        popup.OpenPopup();
        _currentPopupVictoryDefeat = popup;
    }

    /// <summary>What the home screen pays once for the tutorial's first battle: the battle's coins, or the consolation.</summary>
    private void KeepFirstBattleReward()
    {
        var data = Data;
        var coins = data.CoinCollectOnBattle;
        // 12 coins store 12, and 0 coins store the consolation of 9. DoneBattle calls this
        // whatever the tutorial's state, so each battle overwrites the key.
        data.Services.Store.SetFloat(PreferenceKeys.GetRewardDoneBattleTutorial, coins > 0f ? coins : TutorialCoins);
    }

    private void GoHomeWithFade()
    {
        // The fade is signalled first, before BackToHome changes the castles and the view.
        _fadeScreenEventChannel?.RaiseEvent();
        BackToHome(false);
    }

    public override void BackToHome(bool extraCoin)
    {
        var data = Data;
        var game = World;
        _environmentAndCastleControl?.ChangeCastle(EnvironmentAndCastleType.Default);
        _environmentAndCastleControl?.ChangeEnvironment(EnvironmentAndCastleType.Default);
        ResetCamera();
        // Once the tutorial reward is done, a battle without a single unit call earns 9 coins.
        // Before that, the tutorial's own step takes its place, so the two never both apply.
        if (data.GetRewardAfterDoneBattle == StatusTutorial.Done
            && data.TotalUnitFirstCalled + data.TotalUnitSecondCalled + data.TotalUnitThirdCalled == 0)
            game.AddCoinCollected(TutorialCoins);
        // Through the tutorial, so the step's key is written too: a restart that found it undone would set the purse
        // back to the first battle's coins.
        else if (data.GetRewardAfterDoneBattle == StatusTutorial.NotDone)
            SceneReferences.TutorialManager.GetRewardAfterDoneBattleDone();
        game.RestoreCastle();
        var store = data.Services.Store;
        // Counts victories towards the rating popup from the second session on. The value goes 0,
        // 1, 2 and then stays, since only values up to 1 are raised.
        if (_currentPopupVictoryDefeat?.IsVictory == true
            && store.GetInt(PreferenceKeys.ShowRatingPopup) <= 1 && store.GetInt(PreferenceKeys.Session, 1) > 1)
            store.SetInt(PreferenceKeys.ShowRatingPopup, store.GetInt(PreferenceKeys.ShowRatingPopup) + 1);
        _currentPopupVictoryDefeat?.ClosePopup();
        // Coins from enemies and from the castle are reported separately, in the invariant culture
        // so the number's format does not depend on the device's language.
        TrackingEvent.CollectCoin(data.CoinCollectOnBattleByEnemy.ToString(CultureInfo.InvariantCulture), Feature_COIN.PLACEMENT._reward_endgame, Feature_COIN._FROM._enemy);
        TrackingEvent.CollectCoin(data.CoinCollectOnBattleByCastle.ToString(CultureInfo.InvariantCulture), Feature_COIN.PLACEMENT._reward_endgame, Feature_COIN._FROM._base);
        if (data.ClickSpawnUnit == StatusTutorial.NotDone) SceneReferences.TutorialManager.ClickSpawnUnitDone();
        _onBattleEndEventChannel?.RaiseEvent();
        // Saving comes last so that it includes the coins and tutorial steps changed above.
        data.SaveData();
    }

    /// <summary>
    /// The empty check comes first because Scenario would index past the end of an empty array.
    /// </summary>
    public override int GetTotalEnemyInScenario() => _scenario.Length == 0 ? 0 : Scenario.GetAmountUnitInWave(0);

    public void CheckContentUnlock() => _ = Data.GetBattleBeginner();
}
