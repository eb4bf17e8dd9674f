namespace Brenmor.Engine.Tweens;

/// <summary>A value carried from where it stands when the tween begins (or from a given start) to an end value.</summary>
public sealed class Tweener<T> : Tween
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _lerp;
    private T _start = default!;
    private bool _hasFrom;

    internal Tweener(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp) : base(duration)
    {
        _getter = getter;
        _setter = setter;
        _lerp = lerp;
        End = end;
    }

    public T End { get; }
    public T Start => _start;

    /// <summary>Starts from this value instead of the current one, and shows it at once.</summary>
    public Tweener<T> From(T start)
    {
        _start = start;
        _hasFrom = true;
        _setter(start);
        return this;
    }

    protected override void Startup()
    {
        if (!_hasFrom) _start = _getter();
    }

    protected override void Advance(double from, double to)
    {
        var (_, eased) = Evaluate(to);
        // The end is set exactly, not by the curve, so a finished tween leaves no rounding behind.
        _setter(eased == 1f ? End : eased == 0f ? _start : _lerp(_start, End, eased));
    }
}
