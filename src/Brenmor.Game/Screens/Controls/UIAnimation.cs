/*
 * Animates one node in or out with the kind and settings its static factory fixed. Both public
 * play methods go through Play, which kills the node's running tweens, writes the start values for
 * the direction and tweens to the end values, so a replay starts afresh and not from where the
 * last one stopped. It reports no completion: UIAnimationSector passes the time in and runs its
 * own timer beside it.
 */
using System.Numerics;
using Brenmor.Engine;
using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Controls;

/// <summary>
/// One element's in and out animation, played by its <see cref="UIAnimationSector"/> in real time: a fade, a move,
/// a scale pop or a fade with a move. The node's alpha is its canvas group; its offset and scale its transform.
/// </summary>
public sealed class UIAnimation
{
    /// <summary>The scale a pop starts from (in) or ends at (out).</summary>
    public const float PunchScaleSmall = 0.3f;
    /// <summary>Where a fade-and-move leaves the alpha when it goes out.</summary>
    public const float FadeAndMoveOutAlpha = 0.3f;

    private readonly AnimationUIType _animationUIType;
    private readonly UiNode? _canvasGroup;
    private readonly UiNode? _targetTransform;
    /// <summary>
    /// FadeAndMove keeps this default, and a plain fade sets no ease on its tween.
    /// </summary>
    private Ease _ease = Ease.OutCubic;
    /// <summary>
    /// Share of the played time the fade takes: 0.5 of a 0.4 s run fades in 0.2 s.
    /// </summary>
    private float _percentTimeFadeOnly = 1f;
    private float _delayFade;
    /// <summary>
    /// Where the node rests once in; _offsetFadeAndMove is the reverse, the place it comes in from.
    /// </summary>
    private Vector2 _offsetMoveTo;
    private float _delayPunchScale;
    private Vector2 _offsetFadeAndMove;
    private float _beginAlphaFadeAndMove;
    private float _delayFadeAndMove;

    /// <summary>An element animating <paramref name="node"/> itself (alpha, offset and scale).</summary>
    private UIAnimation(UiNode node, AnimationUIType type)
    {
        _canvasGroup = node;
        _targetTransform = node;
        _animationUIType = type;
    }

    /// <summary>A fade and move in from <paramref name="offset"/> at <paramref name="beginAlpha"/>.</summary>
    public static UIAnimation FadeAndMove(UiNode node, Vector2 offset, float beginAlpha = 0f, float delay = 0f) =>
        new(node, AnimationUIType.FadeAndMove) { _offsetFadeAndMove = offset, _beginAlphaFadeAndMove = beginAlpha, _delayFadeAndMove = delay };

    public static UIAnimation PunchScale(UiNode node, float delay = 0f, Ease ease = Ease.OutBack) =>
        new(node, AnimationUIType.PunchScale) { _delayPunchScale = delay, _ease = ease };

    public static UIAnimation Fade(UiNode node, float percentTime = 1f, float delay = 0f) =>
        new(node, AnimationUIType.FadeOnly) { _percentTimeFadeOnly = percentTime, _delayFade = delay };

    public static UIAnimation Move(UiNode node, Vector2 offsetTo, Ease ease = Ease.OutCubic) =>
        new(node, AnimationUIType.MoveOnly) { _offsetMoveTo = offsetTo, _ease = ease };

    public void PlayAnimationFadeIn(float time, float customDelay) => Play(time, customDelay, fadeIn: true);

    public void PlayAnimationFadeOut(float time, float customDelay) => Play(time, customDelay, fadeIn: false);

    /// <summary>
    /// Kills the tweens before resetting, or one still running would overwrite the values on its
    /// next step.
    /// </summary>
    public void RestoreAnimation()
    {
        if (_targetTransform is { } t)
        {
            t.KillTweens();
            t.Scale = Vector2.One;
            t.Offset = Vector2.Zero;
        }
        if (_canvasGroup is { } g)
        {
            g.KillTweens();
            g.Alpha = 1f;
        }
    }

    private void Play(float time, float customDelay, bool fadeIn)
    {
        // Only a play in on an inactive node is reported, and only in debug mode; the animation is
        // set up regardless.
        if (fadeIn && (_targetTransform ?? _canvasGroup) is { ActiveInHierarchy: false, Root.DeveloperWarnings: { } warns } && warns())
            Log.Warning("Object disable can't play animation");
        var move = _targetTransform;
        var group = _canvasGroup;
        move?.KillTweens();
        // Skipped when both fields hold the same node, as its tweens were just killed.
        if (!ReferenceEquals(group, move)) group?.KillTweens();
        switch (_animationUIType)
        {
            case AnimationUIType.FadeOnly when group is not null:
                group.Alpha = fadeIn ? 0f : 1f;
                // The element's own delay and the caller's add up and come before the time: 0.1 +
                // 0.05 + 0.4 ends 0.55 s after the call. The start value is written at once, so
                // the node waits in it.
                group.TweenAlpha(fadeIn ? 1f : 0f, _percentTimeFadeOnly * time).SetDelay(_delayFade + customDelay);
                break;
            case AnimationUIType.MoveOnly when move is not null:
                // Runs from zero to the offset going in and back to zero going out.
                move.Offset = fadeIn ? Vector2.Zero : _offsetMoveTo;
                move.Scale = Vector2.One;
                move.TweenOffset(fadeIn ? _offsetMoveTo : Vector2.Zero, time).SetDelay(customDelay).SetEase(_ease);
                break;
            case AnimationUIType.PunchScale when move is not null:
                // Alpha is untouched, so going out leaves the node small but still drawn until
                // something hides it.
                move.Scale = new Vector2(fadeIn ? PunchScaleSmall : 1f);
                move.TweenScale(fadeIn ? 1f : PunchScaleSmall, time).SetDelay(_delayPunchScale + customDelay).SetEase(_ease);
                break;
            case AnimationUIType.FadeAndMove:
                var delay = _delayFadeAndMove + customDelay;
                if (move is not null)
                {
                    // With an offset of (0, -50), going in starts there and ends at zero; going
                    // out runs the other way.
                    move.Offset = fadeIn ? _offsetFadeAndMove : Vector2.Zero;
                    move.Scale = Vector2.One;
                    move.TweenOffset(fadeIn ? Vector2.Zero : _offsetFadeAndMove, time).SetDelay(delay).SetEase(_ease);
                }
                if (group is not null)
                {
                    group.Alpha = fadeIn ? _beginAlphaFadeAndMove : 1f;
                    // Shares the move's delay, time and ease, so both finish together.
                    group.TweenAlpha(fadeIn ? 1f : FadeAndMoveOutAlpha, time).SetDelay(delay).SetEase(_ease);
                }
                break;
        }
    }
}
