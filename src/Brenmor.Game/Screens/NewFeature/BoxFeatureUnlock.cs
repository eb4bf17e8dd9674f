using System.Numerics;
using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor;

/// <summary>
/// One box of the new-feature popup: the feature's icon over a pulsing copy of itself and its name. Each showing
/// plays the box's clip, whose end moves the popup on to its next box.
/// </summary>
public sealed class BoxFeatureUnlock
{
    /// <summary>Real seconds from the box popping in to the end of its clip.</summary>
    public const float ClipSeconds = 1.2f;
    public const float PopSeconds = 0.35f;

    public UiImage _iconFeatureUnlock = null!;
    public UiImage _iconFade = null!;
    public UiLabel _textFeatureUnlock = null!;
    public PopupNewFeature? _popupNewFeature;
    public UiNode _node = null!;

    public void Init(PopupNewFeature popupNewFeature) => _popupNewFeature = popupNewFeature;

    public void FeatureUnlock(string icon, string name)
    {
        _iconFeatureUnlock.Sprite = icon;
        _iconFade.Sprite = icon;
        _textFeatureUnlock.Text = name;
    }

    /// <summary>Shows or hides the box; showing plays its clip from the start.</summary>
    public void SetBoxActive(bool active)
    {
        _node.KillTweens();
        _iconFade.KillTweens();
        _node.Active = active;
        if (active) PlayClip();
    }

    /// <summary>The end of the box's clip.</summary>
    public void DoneFeatureUnlock() => _popupNewFeature?.NextBox();

    private void PlayClip()
    {
        _node.Scale = new Vector2(0.4f);
        _node.Alpha = 0f;
        _node.TweenScale(1f, PopSeconds).SetEase(Ease.OutBack);
        _node.TweenAlpha(1f, PopSeconds * 0.6f);
        _iconFade.Scale = Vector2.One;
        _iconFade.Alpha = 0.8f;
        _iconFade.TweenScale(1.5f, ClipSeconds - PopSeconds).SetDelay(PopSeconds).SetEase(Ease.OutCubic);
        _iconFade.TweenAlpha(0f, ClipSeconds - PopSeconds).SetDelay(PopSeconds);
        _node.After(ClipSeconds, DoneFeatureUnlock);
    }
}
