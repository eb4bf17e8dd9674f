/*
 * Builds tweens from a getter and a setter over one property of a transform, and hands each to the
 * loop of the transform's scene object. Target then marks the tween with the transform, the key by
 * which KillTweens later finds it through that same loop's manager.
 */
using System.Numerics;
using Brenmor.Engine.Scenes;

namespace Brenmor.Engine.Tweens;

/// <summary>Tweens of a transform, targeted at it, so <see cref="KillTweens"/> stops them all.</summary>
public static class TransformTweens
{
    public static Tweener<Vector3> TweenPosition(this Transform t, Vector3 end, float duration) =>
        Target(Tweening.To(() => t.Position, v => t.Position = v, end, duration, t.SceneObject.Loop), t);

    /// <summary>
    /// Replaces only Y in the position as it stands at each write, so X and Z stay free for other
    /// code to move meanwhile.
    /// </summary>
    public static Tweener<float> TweenLocalMoveY(this Transform t, float end, float duration) =>
        Target(Tweening.To(() => t.LocalPosition.Y, y => t.LocalPosition = t.LocalPosition with { Y = y }, end, duration, t.SceneObject.Loop), t);

    public static Tweener<Vector3> TweenScale(this Transform t, Vector3 end, float duration) =>
        Target(Tweening.To(() => t.LocalScale, v => t.LocalScale = v, end, duration, t.SceneObject.Loop), t);

    public static Tweener<Vector3> TweenScale(this Transform t, float end, float duration) => t.TweenScale(new Vector3(end), duration);

    /// <summary>
    /// Comes to rest on the scale read when the tween begins, so begin it from the resting scale,
    /// not in mid-swing.
    /// </summary>
    public static PunchTween TweenPunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Target(Tweening.Punch(() => t.LocalScale, v => t.LocalScale = v, punch, duration, vibrato, elasticity, t.SceneObject.Loop), t);

    /// <summary>
    /// Strength is the same on each axis, though Planar keeps Z still. With vibrato 10 and 0.5
    /// seconds the path has five segments, starting and ending at no offset.
    /// </summary>
    public static ShakeTween TweenShakePosition(this Transform t, float duration, float strength, int vibrato = 10, float randomness = 90f,
        bool snapping = false, bool fadeOut = true, ShakeRandomness mode = ShakeRandomness.Full) =>
        Target(Tweening.Shake(() => t.LocalPosition, v => t.LocalPosition = v, duration, new Vector3(strength), vibrato, randomness,
            snapping, fadeOut, mode, t.SceneObject.Loop), t);

    /// <summary>Hops to a world point.</summary>
    public static JumpTween TweenJump(this Transform t, Vector3 end, float jumpPower, int jumps, float duration) =>
        Target(Tweening.Jump(() => t.Position, v => t.Position = v, end, jumpPower, jumps, duration, t.SceneObject.Loop), t);

    /// <summary>Stops the transform's tweens; with <paramref name="complete"/> each first jumps to its end.</summary>
    public static int KillTweens(this Transform t, bool complete = false) => TweenManager.Of(t.SceneObject.Loop).Kill(t, complete);

    /// <summary>
    /// Returns the tween as its own type, since SetTarget gives back a plain Tween.
    /// </summary>
    private static T Target<T>(T tween, Transform t) where T : Tween
    {
        tween.SetTarget(t);
        return tween;
    }
}
