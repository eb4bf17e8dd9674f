using System.Collections;
using Brenmor.Engine;
using Brenmor.Engine.Scenes;

namespace Brenmor.InAppAdvertising;

/// <summary>
/// The ad wrapper's main-thread scheduler: actions sorted by due time (real seconds since start), drained
/// each frame under one re-entrant lock, and one countdown slot that the latest call replaces.
/// </summary>
public sealed class MainThreadDispatcher : Component
{
    public const string ObjectName = "MainThreadDispatcher";

    private static readonly List<Action> _callback = new();
    private static readonly List<float> _timeExecute = new();
    private static MainThreadDispatcher? _instance;
    private static volatile bool _initialization;
    private static Action? _singletonCallback;
    private static float _singletonTimeCountdown = -1f;
    private static int _mainThreadId = -1;

    public static bool IsInitialized => _initialization;

    public static int PendingCount
    {
        get { lock (_timeExecute) return _callback.Count; }
    }

    /// <summary>Makes the scheduler's object; call once at start, on the main thread, before anything posts.</summary>
    public static void Initialization()
    {
        MarkMainThread();
        if (_instance) return;
        var host = new SceneObject(ObjectName);
        host.AddComponent<MainThreadDispatcher>();
    }

    /// <summary>Tells the scheduler which thread is the main one, so early posts from others wait.</summary>
    public static void MarkMainThread() => _mainThreadId = Environment.CurrentManagedThreadId;

    public static bool IsMainThread => _mainThreadId == Environment.CurrentManagedThreadId;

    public static float RunOnMainThread(Action? action, float timeDelay)
    {
        if (action is null) return 0f;
        if (RunsInline())
        {
            action();
            return 0f;
        }
        var due = MonetizationServices.Now + timeDelay;
        lock (_timeExecute) Insert(action, due);
        return due;
    }

    public static void RunOnMainThread(Action? action)
    {
        if (action is null) return;
        if (RunsInline())
        {
            action();
            return;
        }
        lock (_timeExecute) Insert(action, 0f);
    }

    public static void RunOnMainThread(IEnumerator routine) =>
        RunOnMainThread(() =>
        {
            if (_instance) _instance!.StartRoutine(routine);
        });

    /// <summary>Puts the action in the countdown slot, replacing a pending one. Main thread only.</summary>
    public static void SingletonExecuteOnMainThread(Action action, float time)
    {
        _singletonCallback = action;
        _singletonTimeCountdown = time;
    }

    public static void Debug(string text) => Log.Info("<color=red>MainThread:</color> " + text);

    /// <summary>Forgets everything; for tests and a restart of the game's scene.</summary>
    public static void ResetStatics()
    {
        lock (_timeExecute)
        {
            _callback.Clear();
            _timeExecute.Clear();
        }
        _instance = null;
        _initialization = false;
        _singletonCallback = null;
        _singletonTimeCountdown = -1f;
        _mainThreadId = -1;
    }

    // Before the scheduler exists only the main thread may run a post at once; an SDK thread's post waits
    // for the first drain instead of running game code on that thread.
    private static bool RunsInline() => !_initialization && IsMainThread;

    private static void Insert(Action action, float due)
    {
        var i = 0;
        while (i < _timeExecute.Count && _timeExecute[i] <= due) i++;
        _callback.Insert(i, action);
        _timeExecute.Insert(i, due);
    }

    protected override void Awake()
    {
        if (_instance && _instance != this)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        _instance = this;
        if (_mainThreadId < 0) MarkMainThread();
        _initialization = true;
    }

    protected override void Update()
    {
        try
        {
            Drain();
            if (_singletonTimeCountdown > 0f)
            {
                _singletonTimeCountdown -= Time.UnscaledDeltaTime;
                if (_singletonTimeCountdown <= 0f)
                {
                    _singletonTimeCountdown = -1f;
                    var slot = _singletonCallback;
                    _singletonCallback = null;
                    slot?.Invoke();
                }
            }
        }
        catch (Exception e)
        {
            CrashReporting.LogException(e);
        }
    }

    private static void Drain()
    {
        lock (_timeExecute)
        {
            var now = MonetizationServices.Now;
            while (_callback.Count > 0 && _timeExecute[0] <= now)
            {
                // Taken off before it runs: an action may queue an immediate one, which lands at the front.
                var action = _callback[0];
                _callback.RemoveAt(0);
                _timeExecute.RemoveAt(0);
                try
                {
                    action();
                }
                catch (Exception e)
                {
                    CrashReporting.LogException(new Exception("IAA: " + action.Method.Name + "  Exception: " + e.Message));
                }
            }
        }
    }

    protected override void OnDestroy()
    {
        if (_instance != this) return;
        _instance = null;
        _initialization = false;
    }
}
