using System.Numerics;
using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.NewFeature;

/// <summary>
/// One box of the new-feature popup: the feature's icon over a copy of itself that swells and fades about its middle,
/// "Unlocked" and its name. It
/// builds and owns its nodes, named after its index. Each showing plays the box's clip, whose end moves the popup on
/// to its next box.
/// </summary>
public sealed class BoxFeatureUnlock
{
    /// <summary>Real seconds from the box popping in to the end of its clip.</summary>
    public const float ClipSeconds = 1.2f;
    public const float PopSeconds = 0.35f;
    public const string Subtitle = "Unlocked";
    private const float IconSize = 260f;
    private const float IconTop = 50f;
    // The copy swells to this and fades; at its largest it still ends above the caption.
    private const float PulseScale = 1.35f;
    private const float PulseAlpha = 0.6f;
    private const float BoxWidth = 640f;
    private const float BoxHeight = 620f;
    private const float BoxTop = 220f;
    private const float CaptionTop = 400f;
    private const float SubtitleHeight = 70f;
    private const float NameHeight = 110f;
    private const float NameInset = 30f;

    private readonly UiImage _iconFeatureUnlock;
    private readonly UiImage _iconFade;
    private readonly UiLabel _textFeatureUnlock;
    private readonly UiNode _node;
    private PopupNewFeature? _popupNewFeature;

    public BoxFeatureUnlock(UiNode panel, int index)
    {
        _node = panel.Add(ScreenLook.Panel("FeatureBox" + index, Theme.PanelDark, 40f).Place(Anchor.Top, 0f, BoxTop, BoxWidth, BoxHeight).Hidden())
            .PassThrough();
        _iconFade = _node.Add(Widgets.Image("FeatureGlow" + index, "TabUpgrade", Theme.Title)
            .Place(Anchor.Top, 0f, IconTop + IconSize / 2f, IconSize, IconSize).WithPivot(0.5f, 0.5f));
        _iconFeatureUnlock = _node.Add(Widgets.Image("FeatureIcon" + index, "TabUpgrade").Place(Anchor.Top, 0f, IconTop, IconSize, IconSize));
        _iconFade.PreserveAspect = _iconFeatureUnlock.PreserveAspect = true;
        var caption = _node.Add(Widgets.Column("FeatureCaption" + index, crossAlign: LayoutAlign.Center)
            .Band(Anchor.Top, CaptionTop, SubtitleHeight + NameHeight));
        caption.Add(Widgets.Label("FeatureSubtitle" + index, Subtitle, 48, Theme.Gold, FontWeight.Bold).Sized(BoxWidth, SubtitleHeight));
        _textFeatureUnlock = caption.Add(Widgets.Label("FeatureName" + index, "", 72, Theme.Text, FontWeight.Bold)
            .Sized(BoxWidth - 2f * NameInset, NameHeight));
    }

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
        _iconFade.Alpha = PulseAlpha;
        _iconFade.TweenScale(PulseScale, ClipSeconds - PopSeconds).SetDelay(PopSeconds).SetEase(Ease.OutCubic);
        _iconFade.TweenAlpha(0f, ClipSeconds - PopSeconds).SetDelay(PopSeconds);
        _node.After(ClipSeconds, DoneFeatureUnlock);
    }
}
