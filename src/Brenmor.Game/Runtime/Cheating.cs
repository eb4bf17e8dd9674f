using System.Globalization;
using System.Numerics;
using Brenmor.Engine;
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Time;

namespace Brenmor;

/// <summary>
/// The small services play relies on: game speed, the advert-reward queue, damage multipliers, haptics,
/// camera shake, damage numbers, the battle stopwatch and the debug flags; besides them the battle record,
/// the developer console and the developer keys. Other parts reach them through the static operations,
/// which act on the current game's enabled instance.
/// </summary>
public sealed partial class Cheating : Component
{
    private const float PausedSpeed = 0f;
    private const float NormalSpeed = 1f;
    public const float BoostedSpeed = 1.5f;
    private const float MaximumSpeed = 100f;
    private const int DefaultVibration = (int)HapticKind.MediumImpact;
    private const int VibrationOff = -1;

    /// <summary>
    /// The current game's reward actions waiting for its main thread. Lock on the queue itself to add or take; work
    /// on another thread adds to the queue it captured on the main thread (<see cref="RewardActionQueue.Add"/>).
    /// </summary>
    public static RewardActionQueue ActionCallbackRewardAds => RewardQueueOf(LoopServices.Current);

    internal DebugMode _debugMode;
    // Set from the developer console.
    internal bool _usingCreative;
    internal bool _debugGame;
    internal float _timeScale = NormalSpeed;
    private float _damageOwnEntityOne = 1f, _damageOwnEntityTwo = 1f, _damageOwnEntityThree = 1f;
    private float _damageEnemyEntityOne = 1f, _damageEnemyEntityTwo = 1f, _damageEnemyEntityThree = 1f;
    private int _vibrationType;
    internal SceneObject? _mainCamera;
    private readonly DamageNumberBoard _damageNumbers = new();
    private TimeSpan _startTimer;
    private TimeSpan _endTimer;
    internal WarFactory? _warFactory;
    private readonly GameBehaviorCollection _nonEntity = new();
    internal SceneObject? _loadingPopup;
    internal Game? _game;

    /// <summary>Services of the host; the defaults are silent.</summary>
    public IMonotonicClock Clock { get; set; } = SystemClock.Instance;
    public IHaptics Haptics { get; set; } = NoHaptics.Instance;
    public ICameraShake? CameraShake { get; set; }
    public IMasterVolume? MasterVolume { get; set; }

    // The current game's enabled instance; none before it is enabled or outside any loop.
    private static Cheating? Registered => EngineLoop.Current?.Services.Find<Cheating>();

    public static DebugMode DebugMode => Registered?._debugMode ?? DebugMode.Release;
    public static bool UsingCreative => Registered?._usingCreative ?? false;
    public static DamageNumberBoard? DamageNumbers => Registered?._damageNumbers;

    /// <summary>The camera the battle is seen through; a shake moves it off the origin.</summary>
    public SceneObject? MainCamera => _mainCamera;

    /// <summary>This instance's damage numbers, for drawing.</summary>
    public DamageNumberBoard DamageNumberBoard => _damageNumbers;
    internal int VibrationType => _vibrationType;
    internal GameBehaviorCollection NonEntity => _nonEntity;

    protected override void Awake()
    {
        ResetDamageMultipliers();
        _quickAccessCheat = false;
        if (_debugMode == DebugMode.Full) return;
        _vibrationType = DefaultVibration;
        _loadingPopup?.SetActive(true);
        BuildConsoleObjects();
    }

    protected override void OnEnable()
    {
        Loop.Services.Set(this);
        BuildCommandTable();
        _textLogPost = ConsoleText.Greeting;
    }

    protected override void Start()
    {
        if (_debugMode == DebugMode.Full) StartTestBench();
    }

    protected override void OnDestroy() => Loop.Services.Remove(this);

    protected override void Update()
    {
        RunOneReward();
        Loop.Time.TimeScale = _timeScale;
        _damageNumbers.Expire(Time.RealtimeSinceStartup);
        StepRecord();
        TickOpenTimer();
        ReadDeveloperKeys();
        if (_debugMode == DebugMode.Full) _nonEntity.GameUpdate();
    }

    /// <summary>
    /// Runs the oldest waiting reward. It is taken under the lock but run outside it, so a reward that
    /// waits on an advert thread cannot deadlock, and a failing one neither blocks the queue nor the frame.
    /// </summary>
    private void RunOneReward()
    {
        var queue = RewardQueueOf(Loop.Services);
        Action? action;
        lock (queue)
            if (!queue.TryDequeue(out action)) return;
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Exception(e, "Advert reward failed");
        }
        finally
        {
            // Adverts leave the game's sound muted.
            MasterVolume?.SetMasterVolume(1f);
        }
    }

    /// <summary>Queues a reward to be granted on the current game's main thread.</summary>
    public static void EnqueueRewardAds(Action action) => ActionCallbackRewardAds.Add(action);

    // The game's queue lives from its first use to the end of the run, whether or not the instance is enabled yet.
    private static RewardActionQueue RewardQueueOf(LoopServices services) => services.Get<RewardActionQueue>();

    // Game speed. Values do not stack: leaving a pause gives 1, and callers re-apply the boost themselves.
    public static void PauseGame(bool isPause) => SetSpeed(isPause ? PausedSpeed : NormalSpeed);

    public static void BoostSpeedGame(bool isBoost) => SetSpeed(isBoost ? BoostedSpeed : NormalSpeed);

    public static void SetTimeScaleStatic(float timeScale)
    {
        // A bad speed would poison every timer of the game.
        if (!float.IsFinite(timeScale) || timeScale < 0f || timeScale > MaximumSpeed)
        {
            Log.Warning(string.Create(CultureInfo.InvariantCulture, $"Game speed {timeScale} ignored: it must lie in [0, {MaximumSpeed}]."));
            return;
        }
        SetSpeed(timeScale);
    }

    private static void SetSpeed(float value)
    {
        if (Registered is null) Log.Warning("Game speed changed before the runtime services were enabled.");
        else Registered._timeScale = value;
    }

    public static float GetDamageModifyOwn(UnitOrder unitOrder)
    {
        var c = Registered;
        return c is null ? 1f : ByOrder(unitOrder, c._damageOwnEntityOne, c._damageOwnEntityTwo, c._damageOwnEntityThree);
    }

    public static float GetDamageModifyEnemy(UnitOrder unitOrder)
    {
        var c = Registered;
        return c is null ? 1f : ByOrder(unitOrder, c._damageEnemyEntityOne, c._damageEnemyEntityTwo, c._damageEnemyEntityThree);
    }

    public static void SetDamageMyUnitStatic(int order, float damage)
    {
        if (Registered is { } c) SetByOrder(order, damage, ref c._damageOwnEntityOne, ref c._damageOwnEntityTwo, ref c._damageOwnEntityThree);
    }

    public static void SetDamageEnemyUnitStatic(int order, float damage)
    {
        if (Registered is { } c) SetByOrder(order, damage, ref c._damageEnemyEntityOne, ref c._damageEnemyEntityTwo, ref c._damageEnemyEntityThree);
    }

    /// <summary>Large takes the third value, Medium the second, every other order the first.</summary>
    private static float ByOrder(UnitOrder order, float one, float two, float three) => order switch
    {
        UnitOrder.Large => three,
        UnitOrder.Medium => two,
        _ => one,
    };

    /// <summary>Orders 1 to 3 set the first to third value; any other order is ignored.</summary>
    private static void SetByOrder(int order, float value, ref float one, ref float two, ref float three)
    {
        switch (order)
        {
            case 1: one = value; break;
            case 2: two = value; break;
            case 3: three = value; break;
        }
    }

    private void ResetDamageMultipliers()
    {
        _damageOwnEntityOne = _damageOwnEntityTwo = _damageOwnEntityThree = 1f;
        _damageEnemyEntityOne = _damageEnemyEntityTwo = _damageEnemyEntityThree = 1f;
    }

    public static void Vibration()
    {
        var c = Registered;
        if (c is null) return;
        var type = c._vibrationType;
        if (c.Haptics.SupportsHaptics)
        {
            if (type is >= 0 and <= (int)HapticKind.None) c.Haptics.Play((HapticKind)type);
        }
        else if (type != VibrationOff)
        {
            c.Haptics.Vibrate();
        }
    }

    public static void SetVibrationInGame(int value)
    {
        if (Registered is not null) Registered._vibrationType = value;
    }

    public static void ShakeCamera()
    {
        var c = Registered;
        if (c?._mainCamera is null || !c._mainCamera) return;
        c.CameraShake?.ShakePosition(c._mainCamera.Transform, duration: 0.3f, strength: 0.1f, vibrato: 10, randomness: 90f,
            snapping: false, fadeOut: true);
    }

    public static SceneObject? GetCamera() => Registered?._mainCamera;

    public static void PopDamageNumber(Vector3 position, string damage, bool isOwn)
    {
        var c = Registered;
        c?._damageNumbers.Add(position, damage, isOwn, c.Time.RealtimeSinceStartup);
    }

    // The stopwatch runs on the monotonic clock: a clock change mid-battle must not bend a duration.
    public static void StartTimer()
    {
        if (Registered is not null) Registered._startTimer = Registered.Clock.Elapsed;
    }

    public static void EndTimer()
    {
        if (Registered is not null) Registered._endTimer = Registered.Clock.Elapsed;
    }

    public static string DurationTimer()
    {
        var c = Registered;
        var seconds = c is null ? 0d : (c._endTimer - c._startTimer).TotalSeconds;
        return seconds.ToString(CultureInfo.InvariantCulture);
    }

    public static float DurationTimerNow()
    {
        var c = Registered;
        return c is null ? 0f : (float)(c.Clock.Elapsed - c._startTimer).TotalSeconds;
    }

    public static bool GetDebugGame() => Registered?._debugGame ?? false;

    public static ArtifactEntity SpawnArtifact(int index)
    {
        var c = RequireTestBench();
        var artifact = c._warFactory!.ArtifactEntity(index);
        c._nonEntity.Add(artifact);
        return artifact;
    }

    public static EffectEntity SpawnEffect(int index)
    {
        var c = RequireTestBench();
        var effect = c._warFactory!.EffectEntity(index);
        c._nonEntity.Add(effect);
        return effect;
    }

    private static Cheating RequireTestBench()
    {
        var c = Registered ?? throw new InvalidOperationException("The runtime services are not enabled.");
        if (c._debugMode != DebugMode.Full || c._warFactory is null)
            throw new InvalidOperationException("Test-bench spawns need the Full debug mode and a war factory.");
        return c;
    }
}
