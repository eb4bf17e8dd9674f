/*
 * Builds each kind of tween and passes it to TweenManager.Add, which takes ownership by setting
 * its manager and listing it for the loop's tween phase. Nothing moves during the call itself; the
 * manager's Run later advances the tween, which writes through the setter. Run fixes its count
 * before stepping, so a tween made inside a callback waits for the following run. The To overloads
 * set no target, so Kill and IsTweening find such a tween only once its Target is set.
 */
using System.Numerics;
using Brenmor.Engine.Randomness;
using Brenmor.Engine.Scenes;

namespace Brenmor.Engine.Tweens;

/// <summary>
/// Makes tweens and hands them to the tween manager of a loop (this thread's current one unless given).
/// Each starts on the next tween phase.
/// </summary>
public static class Tweening
{
    /// <summary>
    /// The share is not clamped, so an easing that overshoots carries through: from 0 to 10 at 1.1
    /// gives 11. Rounding at the end does no harm, because Tweener sets End itself when the eased
    /// share is exactly 1.
    /// </summary>
    private static readonly Func<float, float, float, float> FloatLerp = static (a, b, t) => a + (b - a) * t;
    private static readonly Func<Vector2, Vector2, float, Vector2> Vector2Lerp = static (a, b, t) => a + (b - a) * t;
    private static readonly Func<Vector3, Vector3, float, Vector3> Vector3Lerp = static (a, b, t) => a + (b - a) * t;
    private static readonly Func<Color4, Color4, float, Color4> ColorLerp = Color4.Lerp;

    /// <summary>
    /// The first call for a loop creates its manager and hooks it into the tween phase; later calls
    /// get the same one.
    /// </summary>
    public static TweenManager Manager(EngineLoop? loop = null) => TweenManager.Of(loop ?? EngineLoop.RequireCurrent());

    public static Tweener<float> To(Func<float> getter, Action<float> setter, float end, float duration, EngineLoop? loop = null) =>
        Manager(loop).Add(new Tweener<float>(getter, setter, end, duration, FloatLerp));

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration, EngineLoop? loop = null) =>
        Manager(loop).Add(new Tweener<Vector2>(getter, setter, end, duration, Vector2Lerp));

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration, EngineLoop? loop = null) =>
        Manager(loop).Add(new Tweener<Vector3>(getter, setter, end, duration, Vector3Lerp));

    public static Tweener<Color4> To(Func<Color4> getter, Action<Color4> setter, Color4 end, float duration, EngineLoop? loop = null) =>
        Manager(loop).Add(new Tweener<Color4>(getter, setter, end, duration, ColorLerp));

    public static PunchTween Punch(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration,
        int vibrato = 10, float elasticity = 1f, EngineLoop? loop = null) =>
        Manager(loop).Add(new PunchTween(getter, setter, punch, duration, vibrato, elasticity));

    public static ShakeTween Shake(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool snapping = false, bool fadeOut = true, ShakeRandomness mode = ShakeRandomness.Full,
        EngineLoop? loop = null)
    {
        // The loop is resolved once, so the shake draws its random numbers from the same loop that
        // runs it.
        var l = loop ?? EngineLoop.RequireCurrent();
        return TweenManager.Of(l).Add(new ShakeTween(getter, setter, duration, strength, vibrato, randomness, snapping, fadeOut, mode, l.Random));
    }

    public static JumpTween Jump(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float jumpPower, int jumps, float duration,
        EngineLoop? loop = null) =>
        Manager(loop).Add(new JumpTween(getter, setter, end, jumpPower, jumps, duration));

    public static Sequence Sequence(EngineLoop? loop = null) => Manager(loop).Add(new Sequence());

    /// <summary>Runs an action after some seconds (game time unless set to real time).</summary>
    public static Sequence DelayedCall(float seconds, Action callback, bool realTime = false, EngineLoop? loop = null)
    {
        // The sequence is registered while still empty, then filled before the next tween phase
        // steps it.
        var s = Sequence(loop).AppendInterval(seconds).AppendCallback(callback);
        s.SetUpdate(realTime);
        return s;
    }

    /// <summary>
    /// Targets match by reference, and only in this one loop's manager.
    /// </summary>
    public static int Kill(object target, bool complete = false, EngineLoop? loop = null) => Manager(loop).Kill(target, complete);
    public static bool IsTweening(object target, EngineLoop? loop = null) => Manager(loop).IsTweening(target);
}
