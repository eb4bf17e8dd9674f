using System.Numerics;
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Tweens;

namespace Brenmor.Engine.Ui;

/// <summary>
/// Tweens of interface nodes from the engine's tween layer, each targeted at its node (so <see cref="KillTweens"/>
/// stops them all) and run on the node's root's loop. They follow real time, as the interface does; call
/// <c>SetUpdate(false)</c> on one for game time (it then freezes under pause and follows the game's speed).
/// </summary>
public static class UiTweens
{
    public static Tweener<Vector2> TweenOffset(this UiNode n, Vector2 end, float duration) =>
        Start(Tweening.To(() => n.Offset, v => n.Offset = v, end, duration, LoopOf(n)), n);

    public static Tweener<Vector2> TweenAnchoredPosition(this UiNode n, Vector2 end, float duration) =>
        Start(Tweening.To(() => n.AnchoredPosition, v => n.AnchoredPosition = v, end, duration, LoopOf(n)), n);

    public static Tweener<Vector2> TweenScale(this UiNode n, Vector2 end, float duration) =>
        Start(Tweening.To(() => n.Scale, v => n.Scale = v, end, duration, LoopOf(n)), n);

    public static Tweener<Vector2> TweenScale(this UiNode n, float end, float duration) => n.TweenScale(new Vector2(end), duration);

    /// <summary>Degrees, clockwise.</summary>
    public static Tweener<float> TweenRotation(this UiNode n, float end, float duration) =>
        Start(Tweening.To(() => n.Rotation, v => n.Rotation = v, end, duration, LoopOf(n)), n);

    public static Tweener<float> TweenAlpha(this UiNode n, float end, float duration) =>
        Start(Tweening.To(() => n.Alpha, v => n.Alpha = v, end, duration, LoopOf(n)), n);

    /// <summary>The node's share of a row or column (a tab growing when chosen).</summary>
    public static Tweener<float> TweenFlex(this UiNode n, float end, float duration) =>
        Start(Tweening.To(() => n.FlexWeight, v => n.FlexWeight = v, end, duration, LoopOf(n)), n);

    public static Tweener<float> TweenFill(this UiImage n, float end, float duration) =>
        Start(Tweening.To(() => n.FillAmount, v => n.FillAmount = v, end, duration, LoopOf(n)), n);

    public static Tweener<Color4> TweenColor(this UiImage n, Color4 end, float duration) =>
        Start(Tweening.To(() => n.Color, v => n.Color = v, end, duration, LoopOf(n)), n);

    public static Tweener<Color4> TweenColor(this UiLabel n, Color4 end, float duration) =>
        Start(Tweening.To(() => n.Color, v => n.Color = v, end, duration, LoopOf(n)), n);

    public static Tweener<float> TweenValue(this UiSlider n, float end, float duration) =>
        Start(Tweening.To(() => n.Value, v => n.Value = v, end, duration, LoopOf(n)), n);

    /// <summary>A squash or pop of the scale that springs back (a button press: punch (-0.1, -0.1) over 0.15 s, vibrato 1).</summary>
    public static PunchTween PunchScale(this UiNode n, Vector2 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Start(Tweening.Punch(() => new Vector3(n.Scale, 1f), v => n.Scale = new Vector2(v.X, v.Y), new Vector3(punch, 0f), duration,
            vibrato, elasticity, LoopOf(n)), n);

    public static PunchTween PunchOffset(this UiNode n, Vector2 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Start(Tweening.Punch(() => new Vector3(n.Offset, 0f), v => n.Offset = new Vector2(v.X, v.Y), new Vector3(punch, 0f), duration,
            vibrato, elasticity, LoopOf(n)), n);

    /// <summary>Runs an action after some real seconds; killing the node's tweens (or the returned one) cancels it.</summary>
    public static Sequence After(this UiNode n, float seconds, Action action)
    {
        var s = Tweening.DelayedCall(seconds, action, realTime: true, LoopOf(n));
        s.SetTarget(n);
        return s;
    }

    /// <summary>Stops the node's tweens and delays; with <paramref name="complete"/> each first jumps to its end.</summary>
    public static int KillTweens(this UiNode n, bool complete = false) => Tweening.Manager(LoopOf(n)).Kill(n, complete);

    public static bool IsTweening(this UiNode n) => Tweening.Manager(LoopOf(n)).IsTweening(n);

    // A node still being built has no root yet; its tweens go to this thread's loop.
    private static EngineLoop? LoopOf(UiNode n) => n.Root?.Loop;

    private static T Start<T>(T tween, UiNode n) where T : Tween
    {
        tween.SetTarget(n);
        tween.SetUpdate(true);
        return tween;
    }
}
