using System.Globalization;
using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Evolution;

/// <summary>
/// One timeline's mark on the popup's timeline bar: its number in a disc, a tick once passed, a ring while current.
/// The two marks at the bar's ends carry the number −1, stand for no timeline and show nothing.
/// </summary>
public sealed class TimelineMarkUI
{
    public const float Width = 150f;
    public const float BoundWidth = 100f;
    public const float DiscSize = 104f;
    public const int NoTimeline = -1;
    private const float RingSize = DiscSize + 36f;
    private const float TickSize = 56f;
    // The tick sits on the disc's upper right.
    private const float TickOffset = 36f;
    private const float NumberSize = 52f;
    private static readonly Color4 LockedDisc = Theme.Locked;
    private static readonly Color4 ReachedDisc = Theme.Confirm;
    // Muted, but it still reads on the locked disc.
    private static readonly Color4 LockedNumber = Theme.MutedText;

    private readonly UiNode _node;
    private readonly UiImage _iconUnlock;
    private readonly UiImage _iconCurrent;
    private readonly UiLabel _textCurrentTimeline;
    private readonly UiButton _buttonClickTimeline;
    private readonly UiImage _disc;
    private PopupAgeSummary? _popupAgeSummary;
    private int _currentTimeline;
    private int _state;

    /// <summary>A mark built under <paramref name="holder"/>: as wide as a timeline's, or narrower for a bar end.</summary>
    public TimelineMarkUI(UiNode holder, string name, bool bound)
    {
        _node = holder.Add(Widgets.Node(name + "Mark").Sized(bound ? BoundWidth : Width, 0f));
        _disc = _node.Add(Widgets.Image(name + "Disc", Theme.CircleSprite, LockedDisc).Place(Anchor.Center, 0f, 0f, DiscSize, DiscSize));
        _iconCurrent = _node.Add(Widgets.Image(name + "Current", "ring", Theme.Gold).Place(Anchor.Center, 0f, 0f, RingSize, RingSize).Hidden());
        _iconUnlock = _node.Add(Widgets.Image(name + "Passed", "Check").Place(Anchor.Center, TickOffset, -TickOffset, TickSize, TickSize).Hidden());
        _textCurrentTimeline = _node.Add(Widgets.Label(name + "Number", "", NumberSize, LockedNumber, FontWeight.Bold)
            .Place(Anchor.Center, 0f, 0f, DiscSize, DiscSize));
        _buttonClickTimeline = _node.Add(Widgets.Button(name, null).Stretch());
        _buttonClickTimeline.Clicked += OnClick;
        if (!bound) return;
        _disc.Active = false;
        _buttonClickTimeline.Active = false;
    }

    public UiNode Node => _node;
    public int State => _state;

    /// <summary><paramref name="timeline"/> is the number shown: the mark stands for timeline − 1.</summary>
    public void Init(int timeline, PopupAgeSummary? popupAgeSummary)
    {
        _currentTimeline = timeline - 1;
        _popupAgeSummary = popupAgeSummary;
        _textCurrentTimeline.Text = timeline == NoTimeline ? "" : timeline.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>0 locked (neither icon), 1 passed, 2 current.</summary>
    public void SetState(int state)
    {
        _state = state;
        _iconUnlock.Active = state == 1;
        _iconCurrent.Active = state == 2;
        var reached = state is 1 or 2;
        _disc.Color = reached ? ReachedDisc : LockedDisc;
        _textCurrentTimeline.Color = reached ? Theme.Text : LockedNumber;
    }

    /// <summary>Canvas x of the mark's centre for type 0, else its y.</summary>
    public float GetPosition(int type) => type == 0 ? _node.CanvasCenter.X : _node.CanvasCenter.Y;

    /// <summary>The same, from the top-left of the row of marks.</summary>
    public float GetLocalPosition(int type)
    {
        var origin = _node.Parent?.CanvasRect.Min ?? default;
        return type == 0 ? _node.CanvasCenter.X - origin.X : _node.CanvasCenter.Y - origin.Y;
    }

    private void OnClick()
    {
        // The bar's end marks stand for no timeline.
        if (_currentTimeline < 0) return;
        _popupAgeSummary?.SetCacheTargetTimeline(_currentTimeline);
    }
}
