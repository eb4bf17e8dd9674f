using System.Globalization;
using Brenmor.Engine.Randomness;
using Brenmor.Engine.Routines;
using Brenmor.Engine.Time;

namespace Brenmor.Engine.Scenes;

/// <summary>
/// Owns the scenes and runs one frame: input, physics steps, Start, Update, routines, animation,
/// LateUpdate, tweens, drawing, end-of-frame routines, pending destroys, end-of-frame systems.
/// </summary>
public sealed class EngineLoop
{
    public const int MaxStepsPerFrame = 5;

    [ThreadStatic] private static EngineLoop? _current;

    private readonly List<Component?> _components = new();
    private readonly List<Component> _toStart = new();
    private readonly List<object> _pendingDestroy = new();
    private readonly List<Scene> _scenes = new();
    private readonly List<Action>[] _systems;
    private readonly RepeatFilter _faults = new();
    private long _accumulator;
    private int _freeSlots;

    public EngineLoop(IRandom? random = null)
    {
        Time = new GameTime();
        Routines = new RoutineRunner(Time, this);
        Random = random ?? new SeededRandom(0);
        Services = new LoopServices(this);
        _systems = new List<Action>[Enum.GetValues<FramePhase>().Length];
        for (var i = 0; i < _systems.Length; i++) _systems[i] = new List<Action>();
        ActiveScene = CreateScene("Main");
        _current = this;
    }

    /// <summary>The loop of this thread (the main thread has one); scene lookups without a scene use it.</summary>
    public static EngineLoop? Current => _current;

    internal static EngineLoop RequireCurrent() =>
        _current ?? throw new InvalidOperationException(
            "No engine loop is current on this thread; work on another thread must use what it captured where it started.");

    public GameTime Time { get; }
    /// <summary>Dropped physics steps and the host's frame times.</summary>
    public LoopTimings Timings { get; } = new();
    public RoutineRunner Routines { get; }
    /// <summary>The game-wide generator of this loop's game; the host seeds it (from --seed, or the clock).</summary>
    public IRandom Random { get; }
    /// <summary>This game's services and game-wide state (see <see cref="LoopServices"/>).</summary>
    public LoopServices Services { get; }
    /// <summary>Where this game's log lines go; without one they go to <see cref="Log.Sink"/>.</summary>
    public Action<LogLevel, string>? LogSink { get; set; }
    /// <summary>The frame rate the game asks its host for; 0 or less leaves the host's own.</summary>
    public int TargetFrameRate { get; set; } = -1;
    public Scene ActiveScene { get; }
    public IReadOnlyList<Scene> Scenes => _scenes;
    public int ComponentCount => _components.Count - _freeSlots;

    /// <summary>Makes this loop the current one of this thread (a test may hold several).</summary>
    public void MakeCurrent() => _current = this;

    public Scene CreateScene(string name)
    {
        var s = new Scene(name, this);
        _scenes.Add(s);
        return s;
    }

    public void AddSystem(FramePhase phase, Action system) => _systems[(int)phase].Add(system);
    public void RemoveSystem(FramePhase phase, Action system) => _systems[(int)phase].Remove(system);

    /// <summary>Runs one frame that took <paramref name="realDelta"/> of real time.</summary>
    public void Frame(TimeSpan realDelta)
    {
        if (realDelta < TimeSpan.Zero) realDelta = TimeSpan.Zero;
        _current = this;
        var t = Time;
        var unscaled = (float)realDelta.TotalSeconds;
        var clamped = MathF.Min(unscaled, GameTime.MaximumDeltaTime);
        t.UnscaledDeltaTime = unscaled;
        t.FrameDeltaTime = clamped * t.TimeScale;
        t.RealtimeSinceStartup += realDelta.TotalSeconds;
        t.Time += t.FrameDeltaTime;
        t.FrameCount++;

        RunSystems(FramePhase.Input);
        // Components made since the last frame start before its physics steps, so their first step
        // does not depend on how long the frame was.
        RunStarts();

        if (t.TimeScale > 0f)
        {
            var clampedTicks = Math.Min(realDelta.Ticks, (long)(GameTime.MaximumDeltaTime * TimeSpan.TicksPerSecond));
            _accumulator += (long)(clampedTicks * (double)t.TimeScale);
            var steps = 0;
            while (_accumulator >= GameTime.FixedStepTicks && steps < MaxStepsPerFrame)
            {
                _accumulator -= GameTime.FixedStepTicks;
                steps++;
                FixedStep();
            }
            // Beyond the cap the backlog is dropped, keeping only the remainder for drawing; so is a stall's excess.
            var dropped = (long)((realDelta.Ticks - clampedTicks) * (double)t.TimeScale);
            if (_accumulator >= GameTime.FixedStepTicks)
            {
                dropped += _accumulator - _accumulator % GameTime.FixedStepTicks;
                _accumulator %= GameTime.FixedStepTicks;
            }
            Timings.Drop(dropped, t.RealtimeSinceStartup);
        }
        t.StepAlpha = _accumulator / (float)GameTime.FixedStepTicks;

        RunStarts();
        var count = _components.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _components[i];
            if (c is not null && c.Started && c.IsEnabledAndActive && c.Flags.HasUpdate) Guard(c, UpdateHook);
        }
        Routines.RunFrame();
        RunSystems(FramePhase.Animation);
        count = _components.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _components[i];
            if (c is not null && c.Started && c.IsEnabledAndActive && c.Flags.HasLateUpdate) Guard(c, LateUpdateHook);
        }
        RunSystems(FramePhase.Tweens);
        RunSystems(FramePhase.Draw);
        Routines.RunEndOfFrame();
        RunDestroys();
        RunSystems(FramePhase.EndOfFrame);
        _faults.Flush(t.RealtimeSinceStartup, ReportRepeats);
    }

    private void FixedStep()
    {
        var t = Time;
        t.InFixedStep = true;
        try
        {
            var count = _components.Count;
            for (var i = 0; i < count; i++)
            {
                var c = _components[i];
                if (c is not null && c.Started && c.IsEnabledAndActive && c.Flags.HasFixedUpdate) Guard(c, FixedUpdateHook);
            }
            RunSystems(FramePhase.PhysicsStep);
            t.FixedStepCount++;
        }
        finally
        {
            t.InFixedStep = false;
        }
    }

    private void RunStarts()
    {
        // Start may create components; those start next frame.
        if (_toStart.Count == 0) return;
        var count = _toStart.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _toStart[i];
            if (c.IsDestroyed || c.Started) continue;
            // Destroyed before its first frame (a duplicate that removes itself on creation): it never begins.
            if (!c.IsEnabledAndActive || c.IsDestroyPending) continue;
            c.Started = true;
            Guard(c, StartHook);
        }
        _toStart.RemoveAll(static c => c.Started || c.IsDestroyed);
    }

    private static readonly Action<Component> StartHook = static c => c.Start();
    private static readonly Action<Component> UpdateHook = static c => c.Update();
    private static readonly Action<Component> FixedUpdateHook = static c => c.FixedUpdate();
    private static readonly Action<Component> LateUpdateHook = static c => c.LateUpdate();

    // One component's failure is logged and the frame goes on, so saves and destroys still happen.
    private void Guard(Component c, Action<Component> hook)
    {
        try
        {
            hook(c);
        }
        catch (Exception e)
        {
            ReportFault(c.GetType().Name, e, $"{c.GetType().Name} on '{c.SceneObject.Name}'");
        }
    }

    /// <summary>
    /// Logs a fault that one part of a frame threw (a component hook, a tween's callback, a routine step, a label's
    /// binding) and lets the frame go on. The same fault again (same <paramref name="source"/>, exception type and
    /// message) is only counted, and the count logged once a minute: a fault at every frame leaves one full report.
    /// </summary>
    /// <param name="source">What kind of part failed, as the repeat key knows it (a type name).</param>
    /// <param name="where">The line's context: which part, on which object.</param>
    public void ReportFault(string source, Exception e, string where)
    {
        if (_faults.Admit($"{source}: {e.GetType().Name}: {e.Message}", Time.RealtimeSinceStartup)) Log.Exception(e, where);
    }

    private static readonly Action<string, int, double> ReportRepeats = static (fault, count, seconds) =>
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"{fault} (again {count} times in {seconds:0} s)"));

    private void RunSystems(FramePhase phase)
    {
        var list = _systems[(int)phase];
        for (var i = 0; i < list.Count; i++) list[i]();
    }

    internal void Register(Component c)
    {
        c.Flags = UpdateFlags.Of(c);
        c.LoopIndex = _components.Count;
        _components.Add(c);
        _toStart.Add(c);
    }

    internal void Unregister(Component c)
    {
        if (c.LoopIndex >= 0 && c.LoopIndex < _components.Count && _components[c.LoopIndex] == c)
        {
            _components[c.LoopIndex] = null;
            _freeSlots++;
        }
        c.LoopIndex = -1;
    }

    internal void QueueDestroy(object target) => _pendingDestroy.Add(target);

    private void RunDestroys()
    {
        // OnDestroy may destroy more; keep going until nothing is pending.
        while (_pendingDestroy.Count > 0)
        {
            var batch = _pendingDestroy.ToArray();
            _pendingDestroy.Clear();
            foreach (var target in batch)
            {
                switch (target)
                {
                    case SceneObject o: o.DestroyNow(); break;
                    case Component c:
                        c.DestroyComponentNow();
                        c.SceneObject.RemoveComponent(c);
                        break;
                }
            }
        }
        if (_freeSlots > 64 && _freeSlots > _components.Count / 2) Compact();
    }

    private void Compact()
    {
        var w = 0;
        for (var r = 0; r < _components.Count; r++)
        {
            var c = _components[r];
            if (c is null) continue;
            c.LoopIndex = w;
            _components[w++] = c;
        }
        _components.RemoveRange(w, _components.Count - w);
        _freeSlots = 0;
    }

    /// <summary>Destroys every object of every scene at once (the host's exit).</summary>
    public void Shutdown()
    {
        foreach (var s in _scenes)
            for (var i = s.Roots.Count - 1; i >= 0; i--) s.Roots[i].DestroyNow();
        RunDestroys();
        _faults.FlushAll(Time.RealtimeSinceStartup, ReportRepeats);
        if (_current == this) _current = null;
    }
}
