using System.Numerics;

namespace Brenmor.Engine.Tweens;

/// <summary>
/// A vector shown as its starting value plus a moving offset that comes back to nothing at the end: the base of
/// punches, shakes and jumps. The start is read when the tween begins; the end value is set exactly.
/// </summary>
public abstract class OffsetTween : Tween
{
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;

    protected OffsetTween(Func<Vector3> getter, Action<Vector3> setter, float duration) : base(duration)
    {
        _getter = getter;
        _setter = setter;
    }

    public Vector3 Start { get; private set; }

    protected override void Startup() => Start = _getter();

    protected sealed override void Advance(double from, double to)
    {
        var (_, eased) = Evaluate(to);
        _setter(eased >= 1f ? EndValue() : Start + Offset(eased));
    }

    /// <summary>The value at the end; the start unless the tween travels.</summary>
    protected virtual Vector3 EndValue() => Start;

    /// <summary>The offset from the start at an eased share of the pass.</summary>
    protected abstract Vector3 Offset(float t);
}
