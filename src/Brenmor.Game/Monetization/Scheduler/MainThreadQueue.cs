using System.Collections;
using Brenmor.Engine.Scenes;

namespace Brenmor.InAppAdvertising;

/// <summary>
/// One game's main-thread schedule: actions sorted by due time (real seconds since start) under one re-entrant
/// lock, and one countdown slot that the latest call replaces. Posting is safe from any thread: an SDK callback
/// posts to the queue its adapter captured on the main thread (<see cref="MainThreadDispatcher.Of"/>).
/// </summary>
public sealed class MainThreadQueue
{
    private readonly List<Action> _callback = new();
    private readonly List<float> _timeExecute = new();
    private readonly MonetizationServices _services;
    private volatile bool _initialization;
    private Action? _singletonCallback;
    private float _singletonTimeCountdown = -1f;
    private int _mainThreadId = -1;

    internal MainThreadQueue(EngineLoop loop) => _services = MonetizationServices.Of(loop);

    /// <summary>The dispatcher exists and drains the queue.</summary>
    public bool IsInitialized => _initialization;

    public int PendingCount
    {
        get { lock (_timeExecute) return _callback.Count; }
    }

    public bool IsMainThread => _mainThreadId == Environment.CurrentManagedThreadId;

    internal MainThreadDispatcher? Dispatcher { get; private set; }

    /// <summary>Tells the queue which thread is the main one, so early posts from others wait.</summary>
    public void MarkMainThread() => _mainThreadId = Environment.CurrentManagedThreadId;

    public float RunOnMainThread(Action? action, float timeDelay)
    {
        if (action is null) return 0f;
        if (RunsInline())
        {
            action();
            return 0f;
        }
        var due = _services.Now + timeDelay;
        lock (_timeExecute) Insert(action, due);
        return due;
    }

    public void RunOnMainThread(Action? action)
    {
        if (action is null) return;
        if (RunsInline())
        {
            action();
            return;
        }
        lock (_timeExecute) Insert(action, 0f);
    }

    public void RunOnMainThread(IEnumerator routine) =>
        RunOnMainThread(() =>
        {
            if (Dispatcher) Dispatcher!.StartRoutine(routine);
        });

    /// <summary>Puts the action in the countdown slot, replacing a pending one. Main thread only.</summary>
    public void SingletonExecuteOnMainThread(Action action, float time)
    {
        _singletonCallback = action;
        _singletonTimeCountdown = time;
    }

    // Before the dispatcher exists only the main thread may run a post at once; an SDK thread's post waits
    // for the first drain instead of running game code on that thread.
    private bool RunsInline() => !_initialization && IsMainThread;

    private void Insert(Action action, float due)
    {
        var i = 0;
        while (i < _timeExecute.Count && _timeExecute[i] <= due) i++;
        _callback.Insert(i, action);
        _timeExecute.Insert(i, due);
    }

    internal void Attach(MainThreadDispatcher dispatcher)
    {
        Dispatcher = dispatcher;
        if (_mainThreadId < 0) MarkMainThread();
        _initialization = true;
    }

    internal void Detach(MainThreadDispatcher dispatcher)
    {
        if (Dispatcher != dispatcher) return;
        Dispatcher = null;
        _initialization = false;
    }

    /// <summary>Runs every due action under the lock; an action that throws is reported and the drain goes on.</summary>
    internal void Drain()
    {
        lock (_timeExecute)
        {
            var now = _services.Now;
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
                    Engine.Log.Exception(e, "IAA: " + action.Method.Name);
                    CrashReporting.LogException(new Exception("IAA: " + action.Method.Name + "  Exception: " + e.Message));
                }
            }
        }
    }

    /// <summary>Counts the slot down by <paramref name="unscaledDelta"/> and runs it when it reaches zero.</summary>
    internal void CountDown(float unscaledDelta)
    {
        if (_singletonTimeCountdown <= 0f) return;
        _singletonTimeCountdown -= unscaledDelta;
        if (_singletonTimeCountdown > 0f) return;
        _singletonTimeCountdown = -1f;
        var slot = _singletonCallback;
        _singletonCallback = null;
        slot?.Invoke();
    }
}
