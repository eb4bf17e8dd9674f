using Brenmor.Engine.Scenes;

namespace Brenmor.Engine.Animation;

/// <summary>
/// Plays a controller's states on its object, once a frame in the loop's animation phase: takes the first
/// transition whose conditions hold, then plays the clip on, firing the events it passes (also several in a long
/// frame, and across a loop's wrap) and following exit-time transitions within the frame. Leaving a state tells
/// its hooks. Clip events go to the <see cref="IAnimationEventReceiver"/> components of the object and to
/// <see cref="EventFired"/>.
/// </summary>
public sealed class Animator : Component, IClipEventSink, IAnimated
{
    private const int MaxSwitchesPerFrame = 8;
    // Read on every condition check, so lookups take no lock.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, int> Hashes = new(StringComparer.Ordinal);
    private static int _lastHash;

    private readonly Dictionary<string, List<AnimatorStateHook>> _hooks = new();
    private AnimatorController? _controller;
    private float[] _values = [];
    private int _state = -1;
    private double _time;
    private bool _fresh;
    private int _version;

    public event Action<Animator, string>? EventFired;

    public float Speed { get; set; } = 1f;
    public AnimatorUpdateMode UpdateMode { get; set; }

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            if (_controller == value) return;
            if (_state >= 0) ExitState();
            _controller = value;
            _state = -1;
            _values = value is null ? [] : value.Parameters.Select(p => p.DefaultValue).ToArray();
            if (value is not null) EnterState(value.StateIndex(value.DefaultState), 0.0);
        }
    }

    /// <summary>A stable id of a parameter or state name, for callers that keep ids rather than names.</summary>
    public static int StringToHash(string name) => Hashes.GetOrAdd(name, static _ => Interlocked.Increment(ref _lastHash));

    public AnimatorStateInfo CurrentState
    {
        get
        {
            if (_controller is null || _state < 0) return default;
            var s = _controller.State(_state);
            return new AnimatorStateInfo(s.Name, s.Clip.Name, s.Clip.Length, s.Clip.Loop, _time);
        }
    }

    public string? CurrentStateName => _controller is null || _state < 0 ? null : _controller.State(_state).Name;

    public void AddStateHook(string stateName, AnimatorStateHook hook)
    {
        if (!_hooks.TryGetValue(stateName, out var list)) _hooks[stateName] = list = new List<AnimatorStateHook>();
        list.Add(hook);
    }

    public float GetFloat(string name) => Get(name, AnimatorParameterType.Float);
    public float GetFloat(int id) => Get(id, AnimatorParameterType.Float);
    public int GetInteger(string name) => (int)Get(name, AnimatorParameterType.Int);
    public int GetInteger(int id) => (int)Get(id, AnimatorParameterType.Int);
    public bool GetBool(string name) => Get(name, AnimatorParameterType.Bool) != 0f;
    public bool GetBool(int id) => Get(id, AnimatorParameterType.Bool) != 0f;

    public void SetFloat(string name, float value) => Set(StringToHash(name), AnimatorParameterType.Float, value, name);
    public void SetFloat(int id, float value) => Set(id, AnimatorParameterType.Float, value, null);
    public void SetInteger(string name, int value) => Set(StringToHash(name), AnimatorParameterType.Int, value, name);
    public void SetInteger(int id, int value) => Set(id, AnimatorParameterType.Int, value, null);
    public void SetBool(string name, bool value) => Set(StringToHash(name), AnimatorParameterType.Bool, value ? 1f : 0f, name);
    public void SetBool(int id, bool value) => Set(id, AnimatorParameterType.Bool, value ? 1f : 0f, null);
    public void SetTrigger(string name) => Set(StringToHash(name), AnimatorParameterType.Trigger, 1f, name);
    public void SetTrigger(int id) => Set(id, AnimatorParameterType.Trigger, 1f, null);
    public void ResetTrigger(string name) => Set(StringToHash(name), AnimatorParameterType.Trigger, 0f, name);
    public void ResetTrigger(int id) => Set(id, AnimatorParameterType.Trigger, 0f, null);

    /// <summary>Switches to a state at once (leaving the current one, even if it is the same), at a share of its clip.</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        if (_controller is null) throw new InvalidOperationException($"Animator on '{Name}' has no controller.");
        var index = _controller.StateIndex(stateName);
        if (index < 0)
        {
            Log.Warning($"Animator on '{Name}' has no state '{stateName}'.");
            return;
        }
        ExitState();
        EnterState(index, Math.Max(0f, normalizedTime) * (double)_controller.State(index).Clip.Length);
    }

    /// <summary>There is no blending: a cross-fade switches at once.</summary>
    public void CrossFade(string stateName, float fadeSeconds, float normalizedTime = 0f) => Play(stateName, normalizedTime);

    protected internal override void OnEnable() => AnimationSystem.Of(Loop).Add(this);
    protected internal override void OnDisable() => AnimationSystem.Of(Loop).Remove(this);

    void IAnimated.Advance(float gameDelta, float realDelta) => Advance(UpdateMode == AnimatorUpdateMode.Normal ? gameDelta : realDelta);

    /// <summary>Runs the animator for a span of seconds (the loop calls this once a frame).</summary>
    public void Advance(float seconds)
    {
        if (_controller is null || _state < 0 || !(seconds > 0f)) return;
        var switches = 0;
        if (TryTransition(_time)) switches++;
        var remaining = (double)seconds * Speed;
        while (remaining > 0 && switches <= MaxSwitchesPerFrame)
        {
            var state = _controller.State(_state);
            var rate = StateRate(state);
            if (rate <= 0) return;
            var clip = state.Clip;
            var boundary = NextExitPoint(clip);
            var from = _time;
            // Min gives the boundary itself when it is reached, so the exit-time test below sees it exactly.
            var to = Math.Min(from + remaining * rate, boundary);
            var includeStart = _fresh;
            var version = _version;
            _fresh = false;
            _time = to;
            remaining = to < boundary ? 0 : remaining - (to - from) / rate;
            if (!clip.FireEvents(from, _time, includeStart, clip.Loop, this) || version != _version) return; // a handler switched state
            if (_time < boundary) return;
            if (TryTransition(from)) switches++;
        }
    }

    bool IClipEventSink.OnClipEvent(in AnimationEvent e)
    {
        var version = _version;
        var comps = SceneObject.Components;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is IAnimationEventReceiver r && comps[i].IsActiveAndEnabled) r.OnAnimationEvent(e.Name);
        EventFired?.Invoke(this, e.Name);
        return version == _version && IsAlive && IsActiveAndEnabled;
    }

    private double StateRate(AnimatorState s)
    {
        var rate = (double)s.Speed;
        if (s.SpeedParameter is { } p) rate *= Get(p, AnimatorParameterType.Float);
        return rate;
    }

    // The next moment after now, on the unwrapped time line, at which an exit-time transition comes due.
    private double NextExitPoint(AnimationClip clip)
    {
        var next = double.PositiveInfinity;
        foreach (var t in _controller!.TransitionsFrom(_state))
        {
            if (!t.HasExitTime) continue;
            var at = ExitPoint(t, clip, after: _time);
            if (at > _time && at < next) next = at;
        }
        return next;
    }

    // A one-shot's exit point is one moment; on a loop an exit time up to 1 comes round once a pass.
    private static bool ExitsOnce(AnimatorTransition t, AnimationClip clip) => !clip.Loop || t.ExitTime > 1f;

    private static double ExitPoint(AnimatorTransition t, AnimationClip clip, double after)
    {
        var at = t.ExitTime * (double)clip.Length;
        if (ExitsOnce(t, clip) || at > after) return at;
        return at + (Math.Floor((after - at) / clip.Length) + 1) * clip.Length;
    }

    // Exit-time transitions of a one-shot stay due once reached; a loop's are due only as the pass crosses them.
    private bool ExitDue(AnimatorTransition t, AnimationClip clip, double from)
    {
        if (!t.HasExitTime) return true;
        if (ExitsOnce(t, clip)) return _time >= t.ExitTime * (double)clip.Length;
        return ExitPoint(t, clip, from) <= _time;
    }

    private bool TryTransition(double from)
    {
        var c = _controller!;
        var clip = c.State(_state).Clip;
        foreach (var t in c.AnyTransitions)
            if (Passes(t, clip, from)) return Take(t);
        foreach (var t in c.TransitionsFrom(_state))
            if (Passes(t, clip, from)) return Take(t);
        return false;
    }

    private bool Passes(AnimatorTransition t, AnimationClip clip, double from)
    {
        if (t.From is null && !t.CanTransitionToSelf && _controller!.StateIndex(t.To) == _state) return false;
        if (!ExitDue(t, clip, from)) return false;
        // By index: the conditions are a read-only list, and its enumerator would be garbage every frame.
        var conditions = t.Conditions;
        for (var i = 0; i < conditions.Count; i++)
            if (!Holds(conditions[i])) return false;
        return true;
    }

    private bool Take(AnimatorTransition t)
    {
        // A transition uses up the triggers it tests.
        var conditions = t.Conditions;
        for (var k = 0; k < conditions.Count; k++)
        {
            var cond = conditions[k];
            var i = _controller!.ParameterIndex(cond.Parameter);
            if (_controller.Parameters[i].Type == AnimatorParameterType.Trigger) _values[i] = 0f;
        }
        ExitState();
        EnterState(_controller!.StateIndex(t.To), 0.0);
        return true;
    }

    private bool Holds(AnimatorCondition c)
    {
        var v = _values[_controller!.ParameterIndex(c.ParameterHash)];
        return c.Mode switch
        {
            AnimatorConditionMode.If => v != 0f,
            AnimatorConditionMode.IfNot => v == 0f,
            AnimatorConditionMode.Greater => v > c.Threshold,
            AnimatorConditionMode.Less => v < c.Threshold,
            AnimatorConditionMode.Equals => (int)v == (int)c.Threshold,
            _ => (int)v != (int)c.Threshold,
        };
    }

    private void EnterState(int index, double time)
    {
        _state = index;
        _time = time;
        _fresh = true;
        _version++;
        var info = CurrentState;
        if (_hooks.TryGetValue(info.Name, out var hooks))
            for (var i = 0; i < hooks.Count; i++) hooks[i].OnStateEnter(this, info);
    }

    private void ExitState()
    {
        if (_controller is null || _state < 0) return;
        var info = CurrentState;
        _version++;
        if (_hooks.TryGetValue(info.Name, out var hooks))
            for (var i = 0; i < hooks.Count; i++) hooks[i].OnStateExit(this, info);
    }

    private float Get(string name, AnimatorParameterType type) => Get(StringToHash(name), type);

    private float Get(int id, AnimatorParameterType type)
    {
        var i = _controller?.ParameterIndex(id) ?? -1;
        return i >= 0 && _controller!.Parameters[i].Type == type ? _values[i] : 0f;
    }

    private void Set(int id, AnimatorParameterType type, float value, string? name)
    {
        var i = _controller?.ParameterIndex(id) ?? -1;
        if (i < 0 || _controller!.Parameters[i].Type != type)
        {
            Log.Warning($"Animator on '{SceneObject.Name}' has no {type} parameter '{name ?? id.ToString(System.Globalization.CultureInfo.InvariantCulture)}'.");
            return;
        }
        _values[i] = value;
    }
}
