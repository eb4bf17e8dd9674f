namespace Brenmor.Engine.Tweens;

/// <summary>
/// Tweens and callbacks laid out on one time line and played as one tween: append places after everything so far,
/// join alongside the last one placed, insert at a given time. A pass lasts until the last piece ends. Its pieces
/// keep their own eases; the sequence's time runs straight. Played back in a yoyo pass, callbacks stay silent.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<(double At, Tween Tween)> _tweens = new();
    private readonly List<(double At, Action Callback)> _callbacks = new();
    private double _end;
    private double _lastStart;

    internal Sequence() : base(0f) { }

    public Sequence Append(Tween tween)
    {
        _lastStart = _end;
        return Place(_end, tween);
    }

    /// <summary>Starts with the tween placed last.</summary>
    public Sequence Join(Tween tween) => Place(_lastStart, tween);

    public Sequence Insert(float at, Tween tween)
    {
        if (!(at >= 0f)) throw new ArgumentOutOfRangeException(nameof(at), "A place in a sequence is 0 seconds or later.");
        return Place(at, tween);
    }

    public Sequence AppendInterval(float seconds)
    {
        if (!(seconds >= 0f)) throw new ArgumentOutOfRangeException(nameof(seconds), "An interval is 0 seconds or more.");
        CheckOpen();
        _lastStart = _end;
        _end += seconds;
        Duration = (float)_end;
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback((float)_end, callback);

    public Sequence InsertCallback(float at, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        CheckOpen();
        _callbacks.Add((at, callback));
        _end = Math.Max(_end, at);
        Duration = (float)_end;
        return this;
    }

    private Sequence Place(double at, Tween tween)
    {
        CheckOpen();
        if (tween.Parent is not null || tween.IsStarted || !tween.IsActive)
            throw new InvalidOperationException("Only a fresh tween that is in no other sequence can join a sequence.");
        if (tween.Loops < 0) throw new InvalidOperationException("A tween inside a sequence cannot loop for ever.");
        tween.Manager?.Detach(tween);
        tween.Parent = this;
        _tweens.Add((at, tween));
        _end = Math.Max(_end, at + tween.FullDuration);
        Duration = (float)_end;
        return this;
    }

    private void CheckOpen()
    {
        if (IsStarted) throw new InvalidOperationException("A sequence cannot change once it has started.");
    }

    protected override void Advance(double from, double to)
    {
        if (Duration <= 0f)
        {
            PlayPass(0, 0, Duration, includeStart: true);
            return;
        }
        // Walk pass by pass so that a long frame still fires every callback and ends every piece on the way.
        var passFrom = (long)Math.Floor(from / Duration);
        var passTo = (long)Math.Floor(to / Duration);
        if (Loops > 0) passTo = Math.Min(passTo, Loops - 1);
        for (var pass = passFrom; pass <= passTo && !IsKilled; pass++)
        {
            var start = pass * (double)Duration;
            var a = Math.Max(0, from - start);
            var b = Math.Min(Duration, to - start);
            if (pass > passFrom) ResetPieces();
            PlayPass(pass, a, b, includeStart: from == 0 || pass > passFrom);
        }
    }

    private void PlayPass(long pass, double a, double b, bool includeStart)
    {
        var backwards = LoopType == LoopType.Yoyo && pass % 2 == 1;
        var time = backwards ? Duration - b : b;
        for (var i = 0; i < _tweens.Count && !IsKilled; i++)
        {
            var (at, t) = _tweens[i];
            if (time >= at || t.IsStarted) t.GotoInSequence(time - at);
        }
        if (backwards) return;
        for (var i = 0; i < _callbacks.Count && !IsKilled; i++)
        {
            var at = _callbacks[i].At;
            if ((at > a || (includeStart && at == a)) && at <= b) _callbacks[i].Callback();
        }
    }

    // A restarted pass plays its pieces from their starts again.
    private void ResetPieces()
    {
        if (LoopType == LoopType.Yoyo) return;
        for (var i = _tweens.Count - 1; i >= 0; i--) _tweens[i].Tween.GotoInSequence(0);
    }
}
