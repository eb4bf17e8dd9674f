using System.Collections;
using Brenmor.Engine;
using Brenmor.Engine.Scenes;

namespace Brenmor.InAppAdvertising;

/// <summary>
/// The ad wrapper's main-thread scheduler: drains its game's <see cref="MainThreadQueue"/> each frame. The static
/// operations act on the current game's queue (main thread); SDK threads post to the queue captured with
/// <see cref="Of"/> where their work started.
/// </summary>
public sealed class MainThreadDispatcher : Component
{
    public const string ObjectName = "MainThreadDispatcher";

    private MainThreadQueue _queue = null!;

    /// <summary>The queue of a game, made on first use.</summary>
    public static MainThreadQueue Of(EngineLoop loop) => loop.Services.GetOrAdd(static l => new MainThreadQueue(l));

    /// <summary>The current game's queue.</summary>
    public static MainThreadQueue Current => Of(LoopServices.Current.Loop);

    public static bool IsInitialized => Current.IsInitialized;
    public static int PendingCount => Current.PendingCount;
    public static bool IsMainThread => Current.IsMainThread;

    /// <summary>Makes the scheduler's object; call once at start, on the main thread, before anything posts.</summary>
    public static void Initialization()
    {
        var queue = Current;
        queue.MarkMainThread();
        if (queue.Dispatcher) return;
        new SceneObject(ObjectName).AddComponent<MainThreadDispatcher>();
    }

    /// <summary>Tells the scheduler which thread is the main one, so early posts from others wait.</summary>
    public static void MarkMainThread() => Current.MarkMainThread();

    public static float RunOnMainThread(Action? action, float timeDelay) => Current.RunOnMainThread(action, timeDelay);

    public static void RunOnMainThread(Action? action) => Current.RunOnMainThread(action);

    public static void RunOnMainThread(IEnumerator routine) => Current.RunOnMainThread(routine);

    /// <summary>Puts the action in the countdown slot, replacing a pending one. Main thread only.</summary>
    public static void SingletonExecuteOnMainThread(Action action, float time) => Current.SingletonExecuteOnMainThread(action, time);

    public static void Debug(string text) => Log.Info("<color=red>MainThread:</color> " + text);

    protected override void Awake()
    {
        _queue = Of(Loop);
        if (_queue.Dispatcher && _queue.Dispatcher != this)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        _queue.Attach(this);
    }

    protected override void Update()
    {
        try
        {
            _queue.Drain();
            _queue.CountDown(Time.UnscaledDeltaTime);
        }
        catch (Exception e)
        {
            Log.Exception(e, "Main-thread scheduler");
            CrashReporting.LogException(e);
        }
    }

    protected override void OnDestroy() => _queue?.Detach(this);
}
