using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Controls;

/// <summary>
/// A group of element animations played together, busy for the sector's in or out time (real seconds), with a
/// completion callback: <c>sector.OnComplete(Hide).PlayAnimationFadeOut(0)</c>.
/// </summary>
public sealed class UIAnimationSector
{
    private readonly UiNode _node;
    private readonly UIAnimation[] _uiAnimations;
    private readonly float _fadeIn;
    private readonly float _fadeOut;
    private bool _canDisable = true;
    private float _timePlayAnimation;
    private Sequence? _idleTimer;

    public UIAnimationSector(UiNode node, float fadeIn, float fadeOut, params UIAnimation[] animations)
    {
        _node = node;
        _fadeIn = fadeIn;
        _fadeOut = fadeOut;
        _uiAnimations = animations;
        // Hiding the sector ends whatever it was playing.
        node.Disabled += () =>
        {
            _idleTimer?.Kill();
            _canDisable = true;
        };
    }

    /// <summary>True when no animation of the sector runs.</summary>
    public bool CanDisable => _canDisable;
    /// <summary>Seconds of the animation last started.</summary>
    public float TimePlayAnimation => _timePlayAnimation;

    public bool PlayAnimationFadeIn(float customDelay) => Play(customDelay, fadeIn: true);

    public bool PlayAnimationFadeOut(float customDelay) => Play(customDelay, fadeIn: false);

    /// <summary>Runs <paramref name="callback"/> after the in-time (at once when hidden); dropped while the sector is busy.</summary>
    public UIAnimationSector OnComplete(Action callback)
    {
        if (!_canDisable) return this;
        if (_node.ActiveInHierarchy) Tweening.DelayedCall(_fadeIn, callback, realTime: true, _node.Root?.Loop).SetTarget(this);
        else callback();
        return this;
    }

    public void RestoreAnimation()
    {
        foreach (var a in _uiAnimations) a.RestoreAnimation();
    }

    /// <summary>Hides the sector unless it is animating.</summary>
    public void DisableUI()
    {
        if (_canDisable) _node.Active = false;
    }

    public void ActiveUI() => _node.Active = true;

    private bool Play(float customDelay, bool fadeIn)
    {
        if (!_canDisable) return false;
        _canDisable = false;
        var time = fadeIn ? _fadeIn : _fadeOut;
        foreach (var a in _uiAnimations)
        {
            if (fadeIn) a.PlayAnimationFadeIn(time, customDelay);
            else a.PlayAnimationFadeOut(time, customDelay);
        }
        _timePlayAnimation = time;
        if (_node.ActiveInHierarchy)
        {
            _idleTimer = Tweening.DelayedCall(time, () => _canDisable = true, realTime: true, _node.Root?.Loop);
            _idleTimer.SetTarget(this);
        }
        else _canDisable = true;
        return true;
    }
}
