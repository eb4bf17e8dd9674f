using System.Globalization;
using System.Numerics;
using Brenmor.DataConfigGame;
using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Evolution;

/// <summary>
/// One age row of an age popup: expanded with the age's three units when selected (state 0), collapsed when
/// reached (1), collapsed under a padlock when still ahead (2). Add <see cref="Node"/> to a vertical list.
/// <code>
/// var row = new AgeDescription("EventAge0");
/// content.Add(row.Node);
/// row.Init(0, null, this);
/// </code>
/// </summary>
public sealed class AgeDescription
{
    public const float ExpandedHeight = 500f;
    public const float CollapsedHeight = 205f;
    public const float ResizeSeconds = 0.3f;

    private readonly UiRenderImage[] _iconCharacters;
    private readonly UiLabel _textNameAges;
    private readonly UiLabel _textDescription;
    private readonly UiImage _iconAge;
    private readonly TargetAge _targetAge;
    private readonly UiNode _current;
    private readonly UiNode _unlock;
    private readonly UiNode _lock;
    private readonly UiNode _notCurrentHolder;
    /// <summary>The row itself: its height is what the list lays out.</summary>
    private readonly UiNode _layoutElement;
    private readonly UIAnimationSector _uiAnimationSector;
    private readonly UiButton _buttonClickAge;
    private PopupAgeSummary? _popupAgeSummary;
    private IAgeRowOwner? _popupEventAgeSummary;
    private int _id;
    private int _state;

    /// <summary>Builds the row; <paramref name="name"/> names its tap target ("Age0", "EventAge2").</summary>
    public AgeDescription(string name)
    {
        var view = new AgeDescriptionView(name);
        (_layoutElement, _current, _notCurrentHolder, _unlock, _lock) = (view.Row, view.Current, view.Collapsed, view.Reached, view.Locked);
        (_iconAge, _textNameAges, _textDescription, _iconCharacters) = (view.Icon, view.Title, view.Text, view.Units);
        _targetAge = view.Target;
        _buttonClickAge = view.Tap;
        _uiAnimationSector = view.Fade;
        SetState(0);
        _buttonClickAge.Clicked += OnClickAge;
    }

    public UiNode Node => _layoutElement;
    public int State => _state;
    public int Id => _id;

    public void Init(int id, PopupAgeSummary? popupAgeSummary, IAgeRowOwner? popupEventAgeSummary)
    {
        _id = id;
        _popupAgeSummary = popupAgeSummary;
        _popupEventAgeSummary = popupEventAgeSummary;
    }

    /// <summary>0 selected, 1 reached, 2 locked; any other value is kept and shows nothing new.</summary>
    public void SetState(int state)
    {
        _state = state;
        if (state is < 0 or > 2) return;
        _current.Active = state == 0;
        _unlock.Active = state == 1;
        _lock.Active = state == 2;
        _notCurrentHolder.Active = state != 0;
    }

    /// <summary>Fills the row from <paramref name="age"/> for the state just set.</summary>
    public void UpdateAge(AgeConfig age)
    {
        var title = string.Create(CultureInfo.InvariantCulture, $"{_id + 1}. {age.Name}");
        if (_state == 0)
        {
            for (var i = 0; i < _iconCharacters.Length; i++)
                _iconCharacters[i].Texture = i < age.Units.Count ? age.Units[i].Icon : "";
            _textNameAges.Text = title;
            _textDescription.Text = age.Description;
            _iconAge.Sprite = age.Icon;
            return;
        }
        _targetAge.Show(title, age.Description, age.Icon);
    }

    public void PlayAnimation(AgeDescriptionAnimationType type, Action? callback)
    {
        if (type == AgeDescriptionAnimationType.FadeOut)
        {
            _uiAnimationSector.PlayAnimationFadeOut(0f);
            SetHeight(ExpandedHeight);
            Resize(CollapsedHeight).OnComplete(() =>
            {
                SetState(1);
                callback?.Invoke();
            });
            return;
        }
        _uiAnimationSector.PlayAnimationFadeIn(0f);
        SetHeight(CollapsedHeight);
        SetState(0);
        Resize(ExpandedHeight).OnComplete(() => callback?.Invoke());
    }

    /// <summary>Stops the resize and puts the row back at its resting height: open when selected, folded otherwise.</summary>
    public void RestoreAnimation()
    {
        if (_layoutElement.Root is { } root) Tweening.Kill(this, loop: root.Loop);
        SetHeight(_state is 1 or 2 ? CollapsedHeight : ExpandedHeight);
        _uiAnimationSector.RestoreAnimation();
    }

    /// <summary>Canvas centre of what the row shows: the collapsed holder in states 1 and 2, else the expanded look.</summary>
    public Vector2 GetPositionAgeUI() => Visible.CanvasCenter;

    /// <summary>The same centre relative to the list the row sits in (y grows downward).</summary>
    public Vector2 GetLocalPositionAgeUI()
    {
        var parent = _layoutElement.Parent;
        return parent is null ? Visible.CanvasCenter : Visible.CanvasCenter - parent.CanvasRect.Min;
    }

    private UiNode Visible => _state is 1 or 2 ? _notCurrentHolder : _current;

    private void SetHeight(float height) => _layoutElement.SizeDelta = _layoutElement.SizeDelta with { Y = height };

    private Tween Resize(float height)
    {
        var row = _layoutElement;
        return Tweening.To(() => row.SizeDelta, v => row.SizeDelta = v, new Vector2(0f, height), ResizeSeconds, row.Root?.Loop)
            .SetEase(Ease.OutBack).SetUpdate(true).SetTarget(this);
    }

    private void OnClickAge()
    {
        _popupAgeSummary?.SetCacheTargetAge(_id);
        _popupEventAgeSummary?.SetCacheTargetAge(_id);
    }
}
