using Brenmor.Engine.Scenes;

namespace Brenmor;

/// <summary>
/// The play services a screen asks for through its <see cref="ScreenContext"/>: game speed, advert rewards, haptics,
/// the battle record and stopwatch and the camera, all of one game's loop. The reward queue is held from the start,
/// so an advert's worker thread reaches this game's queue; the rest runs on the main thread, where that loop is current.
/// </summary>
public sealed class PlayServices
{
    public const float BoostedSpeed = Cheating.BoostedSpeed;

    private readonly EngineLoop _loop;
    private readonly RewardActionQueue _rewards;

    public PlayServices(EngineLoop loop)
    {
        _loop = loop;
        _rewards = loop.Services.Get<RewardActionQueue>();
    }

    private Cheating? Runtime => _loop.Services.Find<Cheating>();

    public DebugMode DebugMode => Runtime?._debugMode ?? DebugMode.Release;
    /// <summary>The camera the battle is seen through.</summary>
    public SceneObject? Camera => Runtime?.MainCamera;
    public bool HasToolbarBattle => Runtime?._toolbarBattle is not null;

    // Speeds do not stack: leaving a pause gives 1, and callers re-apply the boost themselves.
    public void PauseGame(bool isPause) => Cheating.PauseGame(isPause);

    public void BoostSpeedGame(bool isBoost) => Cheating.BoostSpeedGame(isBoost);

    /// <summary>Queues a reward to be granted on the game's main thread; safe from any thread.</summary>
    public void EnqueueRewardAds(Action action) => _rewards.Add(action);

    public void Vibration() => Cheating.Vibration();

    public void SetVibrationInGame(int value) => Cheating.SetVibrationInGame(value);

    public void RecordAction(ActionRecord action) => Cheating.RecordAction(action);

    public void UseToolbarBattle(IToolbarBattle? toolbar) => Cheating.UseToolbarBattle(toolbar);

    public void StartTimer() => Cheating.StartTimer();
}
