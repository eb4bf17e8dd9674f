namespace Brenmor.Engine.Tweens;

/// <summary>
/// Something that changes over time: a delay, then passes of <see cref="Duration"/> seconds (loops restart or run
/// back and forth; -1 loops for ever), with start, update and completion callbacks. It runs in game time, or in
/// real time after <see cref="SetUpdate"/>(true), once a frame in the loop's tween phase.
/// </summary>
public abstract class Tween
{
    private Action? _onStart;
    private Action? _onUpdate;
    private Action? _onComplete;
    private float _delayLeft;
    private double _position;
    private bool _paused;

    protected Tween(float duration)
    {
        if (!(duration >= 0f) || float.IsInfinity(duration)) throw new ArgumentOutOfRangeException(nameof(duration), "A tween lasts 0 seconds or more.");
        Duration = duration;
    }

    public object? Target { get; private set; }
    public float Duration { get; protected set; }
    public float Delay { get; private set; }
    /// <summary>Passes to play; -1 plays for ever.</summary>
    public int Loops { get; private set; } = 1;
    public LoopType LoopType { get; private set; }
    public Ease Ease { get; private set; } = Ease.OutQuad;
    public bool IsRealTime { get; private set; }
    public bool IsStarted { get; private set; }
    public bool IsComplete { get; private set; }
    public bool IsKilled { get; private set; }
    /// <summary>Still to run: neither complete nor killed.</summary>
    public bool IsActive => !IsComplete && !IsKilled;
    /// <summary>Active and not paused (a tween waiting out its delay counts as playing).</summary>
    public bool IsPlaying => IsActive && !_paused;
    /// <summary>Passes finished so far.</summary>
    public int CompletedLoops => Duration <= 0f ? (IsComplete ? 1 : 0) : (int)Math.Min(int.MaxValue, Math.Floor(_position / Duration));
    internal Sequence? Parent { get; set; }
    internal TweenManager? Manager { get; set; }

    /// <summary>Delay plus every pass; infinite for endless loops.</summary>
    public double FullDuration => Loops < 0 ? double.PositiveInfinity : Delay + (double)Duration * Loops;

    public Tween SetTarget(object? target)
    {
        Target = target;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        if (!(seconds >= 0f)) throw new ArgumentOutOfRangeException(nameof(seconds), "A delay is 0 seconds or more.");
        CheckTimingOpen();
        Delay = seconds;
        _delayLeft = seconds;
        return this;
    }

    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        if (loops == 0 || loops < -1) throw new ArgumentOutOfRangeException(nameof(loops), "Loops are 1 or more, or -1 for ever.");
        CheckTimingOpen();
        Loops = loops;
        LoopType = type;
        return this;
    }

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>True: the tween follows real time (pause and game speed leave it alone).</summary>
    public Tween SetUpdate(bool realTime)
    {
        IsRealTime = realTime;
        return this;
    }

    public Tween OnStart(Action action)
    {
        _onStart += action;
        return this;
    }

    public Tween OnUpdate(Action action)
    {
        _onUpdate += action;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        _onComplete += action;
        return this;
    }

    public void Pause() => _paused = true;
    public void Play() => _paused = false;

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end and completes.</summary>
    public void Kill(bool complete = false)
    {
        if (IsKilled) return;
        if (complete && !IsComplete) Complete();
        IsKilled = true;
    }

    /// <summary>Stops the tween without its callbacks: one of them threw, and another could throw the same way.</summary>
    internal void Drop() => IsKilled = true;

    /// <summary>Jumps to the end (of one pass, for endless loops) and completes.</summary>
    public void Complete()
    {
        if (!IsActive) return;
        EnsureStarted();
        var end = Loops < 0 ? Duration : (double)Duration * Loops;
        Advance(_position, end);
        _position = end;
        Finish();
    }

    /// <summary>Runs the tween on by some seconds; false once it has finished.</summary>
    internal bool Update(float seconds)
    {
        if (!IsActive) return false;
        if (_paused || !(seconds >= 0f)) return true;
        var dt = (double)seconds;
        if (_delayLeft > 0f)
        {
            if (dt < _delayLeft)
            {
                _delayLeft -= (float)dt;
                return true;
            }
            dt -= _delayLeft;
            _delayLeft = 0f;
        }
        EnsureStarted();
        var from = _position;
        var end = Loops < 0 ? double.PositiveInfinity : (double)Duration * Loops;
        _position = Math.Min(from + dt, end);
        if (Duration <= 0f) _position = end = 0;
        Advance(from, _position);
        if (IsKilled) return false;
        _onUpdate?.Invoke();
        if (IsKilled) return false;
        if (_position < end) return true;
        Finish();
        return false;
    }

    /// <summary>Places the tween at a time since its start (its delay included), as a sequence plays it.</summary>
    internal void GotoInSequence(double time)
    {
        var local = time - Delay;
        if (local < 0 && !IsStarted) return;
        EnsureStarted();
        var end = (double)Duration * Loops;
        var from = _position;
        _position = Math.Clamp(local, 0, end);
        Advance(from, _position);
        _onUpdate?.Invoke();
        if (_position >= end && !IsComplete) Finish();
        else if (_position < end) IsComplete = false;
    }

    /// <summary>The pass and the eased share of it at a time since the start.</summary>
    protected (int Loop, float Eased) Evaluate(double position)
    {
        if (Duration <= 0f) return (0, 1f);
        var loop = (int)Math.Min(int.MaxValue - 1, Math.Floor(position / Duration));
        var local = (float)((position - loop * (double)Duration) / Duration);
        if (Loops > 0 && loop >= Loops)
        {
            loop = Loops - 1;
            local = 1f;
        }
        var t = LoopType == LoopType.Yoyo && loop % 2 == 1 ? 1f - local : local;
        return (loop, Easing.Evaluate(Ease, t));
    }

    /// <summary>Takes the starting values (once, when the tween begins after its delay).</summary>
    protected virtual void Startup() { }

    /// <summary>Shows the tween at a time since its start; <paramref name="from"/> is where it was.</summary>
    protected abstract void Advance(double from, double to);

    // A sequence lays its pieces out when they join it.
    private void CheckTimingOpen()
    {
        if (Parent is not null) throw new InvalidOperationException("A tween's timing is fixed once it is in a sequence.");
    }

    private void EnsureStarted()
    {
        if (IsStarted) return;
        IsStarted = true;
        Startup();
        _onStart?.Invoke();
    }

    private void Finish()
    {
        IsComplete = true;
        _onComplete?.Invoke();
    }
}
