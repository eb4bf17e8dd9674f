/*
 * Runs a base from its starting health to its fall. Initialize binds the game and AdjustDataCastle
 * sets the health; ApplyDamage then lowers it, moves the bar and, for the enemy castle, pays
 * coins. GameUpdate finds the health at zero or below and calls Fall, which reports the battle and
 * ends it through DoneBattle. DestroyCastle takes the same path by zeroing the health, and
 * RestoreCastle clears the traces of a fall.
 */
using Brenmor.Analytics;
using System.Collections;
using System.Globalization;
using Brenmor.Engine.Routines;
using Brenmor.Engine.Tweens;
using Brenmor.Unit;

namespace Brenmor.Unit.Castle;

public enum TypeCastle
{
    OwnCastle = 0,
    EnemyCastle = 1,
}

/// <summary>
/// The base at each end of the lane: found, aimed at and struck like a fighter, but it never moves or decides.
/// Its fall ends the battle.
/// </summary>
public class Castle : Entity
{
    public const float LowHealth = 0.2f;
    public const float HitSoundCooldown = 0.1f;
    public const float BarDelay = 0.2f;
    public const float SinkDepth = -1.6f;
    public const float SinkSeconds = 2.5f;
    public const float PulseScale = 1.1f;
    public const float PulseSeconds = 0.15f;

    public TypeCastle _typeCastle;
    public OnCastleLowHealthEventChannel? _onCastleLowHealthEventChannel;
    public string _castleDestroySound = "CastleDestroy";
    public string _castleHitSound = "CastleHit";
    /// <summary>
    /// Seconds until another hit sound may play. GameUpdate counts it down and ApplyDamage adds 0.1
    /// when it plays one, so a burst of hits does not stack sounds.
    /// </summary>
    private float _recoveryPlaySoundHit;
    /// <summary>
    /// Set by DestroyCastle; it makes the reports send a surrender event ahead of the usual result
    /// event.
    /// </summary>
    private bool _isSurrender;
    // Waits 0.2 s of real time after the last hit, then runs the trailing bar down; none while it stands.
    private Routine? _delayUpdateHealthBar;
    /// <summary>
    /// NaN equals no number, so the first GameUpdate is sure to write TextHealth.
    /// </summary>
    private float _lastShown = float.NaN;
    /// <summary>
    /// Seconds since the hit pulse began; negative means that none is running.
    /// </summary>
    private float _pulseTime = -1f;

    public bool battleEnd => EndBattle;
    // What a renderer reads.
    public string TextHealth { get; private set; } = "";
    public float SliderHealth { get; private set; } = 1f;
    public float SliderHealthSlow { get; private set; } = 1f;
    public bool HealthPlaceholderVisible { get; private set; }
    public bool LookVisible { get; private set; } = true;
    public bool DestroyVfxPlaying { get; private set; }
    /// <summary>The look attached by the environment control, or none.</summary>
    public string? Look { get; private set; }
    /// <summary>How far the look has sunk (0 standing, -1.6 fallen).</summary>
    public float SinkOffset { get; private set; }
    /// <summary>The look's scale with the hit pulse: up to 1.1 and back.</summary>
    public float PulseFactor => _pulseTime < 0f ? 1f : 1f + (PulseScale - 1f) * MathF.Sin(MathF.PI * MathF.Min(1f, _pulseTime / (2f * PulseSeconds)));
    public float InitialHealth => _entityStats.InitiationHealthPoint;

    // A castle keeps the Victory flag of nobody: its creation hook does nothing.
    protected override void Awake() { }

    /// <summary>
    /// The stat data passed in is not read: health comes from AdjustDataCastle, and no behaviour
    /// tree is built.
    /// </summary>
    public override void Initialize(InitStatEntityData initStatEntityData, Game game)
    {
        _game = game;
        _dataManager = game.LoadedDataManager;
        _cacheScale = System.Numerics.Vector3.One;
    }

    /// <summary>
    /// Where this holds, ApplyDamage ignores hits and GameUpdate never calls Fall, so even zero
    /// health does not end the battle.
    /// </summary>
    private bool IsEnemyCastleOfEvent => _typeCastle == TypeCastle.EnemyCastle && _dataManager?.BattleType == BattleType.Event;

    /// <summary>
    /// Refills the health and both bars for a battle. It leaves SinkOffset and the pulse alone;
    /// RestoreCastle resets those.
    /// </summary>
    public void AdjustDataCastle(bool active)
    {
        _isSurrender = false;
        LookVisible = true;
        DestroyVfxPlaying = false;
        HealthPlaceholderVisible = active;
        var data = _dataManager ?? _game?.DataManager ?? SceneReferences.DataManager;
        float health;
        if (_typeCastle == TypeCastle.EnemyCastle)
        {
            // Event health triples with each battle: battle 1 gives 500, battle 3 gives 500 * 9 =
            // 4500.
            health = data.BattleType == BattleType.Event
                ? 500f * MathF.Pow(3f, data.GetCurrentBattle(DataType.Event) - 1)
                : Balancing.EnemyCastleHealth(new FormulaData
                {
                    Timeline = data.GetCurrentTimeline(),
                    Age = data.GetCurrentAge(DataType.Default),
                    Battle = data.GetCurrentBattle(DataType.Default) - 1,
                    Boost = 1f,
                    StatDefault = 1f,
                });
        }
        else
        {
            var bonus = SceneReferences.GetStatModifiers(StatType.StrongholdHealth);
            // The two dungeon types start from 1 whatever the stored castle health, so a bonus of
            // 0.5 gives 1.5. Elsewhere a stored 10 with that bonus gives 15, and missing stats
            // count as 1.
            health = data.BattleType is BattleType.ZombieRush or BattleType.BossDungeon
                ? 1f + bonus
                : (data.StatFoodAndHealth?.CurrentCastleHealth ?? 1f) * (1f + bonus);
        }
        _entityStats.CurrentHealthPoint = health;
        _entityStats.InitiationHealthPoint = health;
        SliderHealth = 1f;
        SliderHealthSlow = 1f;
    }

    /// <summary>
    /// Answers true on each path, so a fallen castle is kept, where a dead boss answers false.
    /// </summary>
    public override bool GameUpdate()
    {
        var current = _entityStats.CurrentHealthPoint;
        // Rounded up so that a castle with 0.2 health left shows as 1, not as 0 while it still
        // stands.
        var shown = MathF.Ceiling(current);
        // The figure changes only on hits; formatting it every frame would make garbage.
        if (shown != _lastShown)
        {
            _lastShown = shown;
            TextHealth = Constant.ConvertNumber(shown);
        }
        var dt = _game?.TickDelta ?? Time.DeltaTime;
        if (_recoveryPlaySoundHit > 0f) _recoveryPlaySoundHit -= dt;
        // A pulse lasts 2 * 0.15 = 0.3 s and peaks halfway; the reset to -1 makes PulseFactor
        // answer 1 again.
        if (_pulseTime >= 0f && (_pulseTime += dt) >= 2f * PulseSeconds) _pulseTime = -1f;
        // The battleEnd test keeps a castle that stays at zero from reporting and ending the
        // battle again on later ticks.
        if (current > 0f || battleEnd || IsEnemyCastleOfEvent) return true;
        Fall();
        return true;
    }

    private void Fall()
    {
        var data = _dataManager!;
        SoundManager.Instance.PlayOneShotTargetAudio(_castleDestroySound);
        Cheating.EndTimer();
        var duration = Cheating.DurationTimer();
        DestroyVfxPlaying = true;
        // A tween, so the fall goes on in the lobby, where castles are no longer ticked.
        Tweening.To(() => SinkOffset, v => SinkOffset = v, SinkDepth, SinkSeconds, Loop).SetTarget(this);
        var enemy = _typeCastle == TypeCastle.EnemyCastle;
        // A boss dungeon matches no case and ends without a report.
        switch (data.BattleType)
        {
            case BattleType.Default or BattleType.Event:
                ReportCampaign(data, enemy, duration);
                break;
            case BattleType.ZombieRush:
                ReportDungeon(data, duration);
                break;
        }
        // Victory needs the enemy castle to fall in a default battle; any other fall that gets
        // here is a defeat.
        _game!.DoneBattle(enemy && data.BattleType == BattleType.Default ? BattleResult.Victory : BattleResult.Defeat);
    }

    private void ReportCampaign(DataManager data, bool enemyFell, string duration)
    {
        var game = _game!;
        var own = game.OwnCastle;
        var foe = game.EnemyCastle;
        // Read before UpdateWinBattle, so the reports carry the battle just fought even if the win
        // moves the record on.
        var level = data.GetCurrentBattle(DataType.Default);
        var food = data.CollectFoodByReward ? 2 : 1;
        if (_isSurrender)
            TrackingEvent.BattleDefaultInfoInSurrender(duration, level, Text(own.CurrentHealth), Text(foe.CurrentHealth),
                Text(own.HealthFraction), Text(foe.HealthFraction), food, data.TotalUnitFirstCalled, data.TotalUnitSecondCalled, data.TotalUnitThirdCalled);
        if (enemyFell) data.UpdateWinBattle();
        TrackingEvent.BattleDefaultInfo(enemyFell ? Feature_LEVEL.RESULT._win : Feature_LEVEL.RESULT._lose, duration, level,
            Text(own.CurrentHealth), Text(foe.CurrentHealth), Text(own.HealthFraction), Text(foe.HealthFraction), food,
            Text(data.CoinCollectOnBattle), data.TotalUnitFirstCalled, data.TotalUnitSecondCalled, data.TotalUnitThirdCalled);
    }

    private void ReportDungeon(DataManager data, string duration)
    {
        // Folds both levels into one number: level 3, sub-level 4 becomes 34. The results stay
        // distinct while sub-levels are below 10.
        var level = data.CacheLevelZombieRush * 10 + data.CacheSubLevelZombieRush;
        var kills = (int)data.CurrentKillDungeonZombie;
        var food = data.CollectFoodByReward ? 2 : 1;
        if (_isSurrender)
            TrackingEvent.BattleDungeonInfoInSurrender(duration, level, level.ToString(CultureInfo.InvariantCulture), kills, food,
                data.TotalUnitFirstCalled, data.TotalUnitSecondCalled, data.TotalUnitThirdCalled);
        TrackingEvent.BattleDungeonInfo(Feature_DUNGEON.RESULT._lose, duration, level, Text(CurrentHealth), kills, food,
            data.TotalUnitFirstCalled, data.TotalUnitSecondCalled, data.TotalUnitThirdCalled);
    }

    /// <summary>
    /// The invariant culture keeps the decimal separator a point in reports, whatever the device's
    /// language.
    /// </summary>
    private static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);

    public override void ApplyDamage(float damage, Entity? source)
    {
        // A blow from an attacker that has died meanwhile is dropped. A null source does not match
        // the pattern, so damage without an attacker still counts.
        if (source is { IsDead: true } || battleEnd || IsEnemyCastleOfEvent) return;
        Tweening.Kill(this, loop: Loop);
        _pulseTime = 0f;
        Cheating.Vibration();
        if (_typeCastle == TypeCastle.OwnCastle) Cheating.ShakeCamera();
        _entityStats.CurrentHealthPoint -= damage;
        var fraction = HealthFraction;
        // Raised on each hit that leaves the fraction under 0.2 with health not negative: 0.19
        // warns, 0.2 does not, nor does a blow that takes health below zero.
        if (_typeCastle == TypeCastle.OwnCastle && fraction < LowHealth && _entityStats.CurrentHealthPoint >= 0f)
            _onCastleLowHealthEventChannel?.RaiseEvent(new BoolEvent(true));
        SetValueHealthBar(fraction);
        if (_recoveryPlaySoundHit <= 0f)
        {
            _recoveryPlaySoundHit += HitSoundCooldown;
            SoundManager.Instance.PlayOneShotTargetAudio(_castleHitSound);
        }
        if (_typeCastle != TypeCastle.EnemyCastle) return;
        var data = _dataManager!;
        var record = data.BattleType == BattleType.Event ? DataType.Event : DataType.Default;
        var bonus = SceneReferences.GetStatModifiers(StatType.GoldGainedMultiplier);
        var formula = new FormulaData
        {
            Timeline = data.GetCurrentTimeline(),
            Age = data.GetCurrentAge(record),
            Battle = data.GetCurrentBattle(record) - 1,
            Boost = 1f + bonus,
            StatDefault = 1f,
        };
        var amount = Balancing.CoinDropPerCastleHit(formula, damage, _entityStats.InitiationHealthPoint) * (1f + bonus);
        _game!.AddCoinCollectedByCastle(amount);
        _game.InstantiateCoinFall().Initialize(Position, amount);
    }

    /// <summary>
    /// A dead castle gives null, so a search that lands on it has nothing to aim at.
    /// </summary>
    public override TargetPoint? GetMyTargetPoint() => IsDead ? null : _myTargetPoint;

    public void UpdateVisual(string? castleVisual)
    {
        // Null keeps the present look; ClearVisual is the way to remove it.
        if (castleVisual is null) return;
        Look = castleVisual;
        LookVisible = true;
    }

    /// <summary>Parks the look: the castle shows none until the next one is attached.</summary>
    public void ClearVisual() => Look = null;

    /// <summary>
    /// Surrender only marks and empties the castle. The fall follows in the next GameUpdate, under
    /// the same conditions as a fall by damage.
    /// </summary>
    public void DestroyCastle()
    {
        _isSurrender = true;
        _entityStats.CurrentHealthPoint = 0f;
    }

    public void RestoreCastle()
    {
        _isSurrender = false;
        // The sink tween must stop before the offset is reset, or its next step would write
        // SinkOffset again.
        Tweening.Kill(this, loop: Loop);
        _pulseTime = -1f;
        SinkOffset = 0f;
        DestroyVfxPlaying = false;
    }

    public void DoneGame() => HealthPlaceholderVisible = false;

    public void SetValueHealthBar(float value)
    {
        SliderHealth = value;
        // Dropping the pending routine restarts the delay on each hit and keeps two routines from
        // lowering the same bar. While the scene object is inactive none is started, and the
        // trailing bar stays where it is.
        StopRoutine(_delayUpdateHealthBar);
        _delayUpdateHealthBar = SceneObject.ActiveInHierarchy ? StartRoutine(IEUpdateHealthBar()) : null;
    }

    // Real time in a routine of its own: the battle ticks stop while paused and come unevenly between frames.
    private IEnumerator IEUpdateHealthBar()
    {
        yield return new WaitForSecondsRealtime(BarDelay);
        // Falls by one full bar per second: from 1 to 0.6 takes about 0.4 s. The Max stops a long
        // frame from carrying it below SliderHealth.
        while (SliderHealthSlow > SliderHealth)
        {
            yield return null;
            SliderHealthSlow = MathF.Max(SliderHealth, SliderHealthSlow - Time.UnscaledDeltaTime);
        }
        _delayUpdateHealthBar = null;
    }

    public void PlayAnimationDestroy() { }
}
