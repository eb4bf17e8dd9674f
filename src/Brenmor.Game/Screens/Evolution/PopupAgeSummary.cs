/*
 * Shows a player's progress through ages and timelines, and lets reached ones be selected for
 * viewing. Build supplies the nodes, Awake wires the buttons, Initialized creates the marks and
 * binds the rows, and OpenPopup then works on all of these, so they must run in that order. The
 * data manager holds real progress, while the two cached targets hold what is being looked at. A
 * tap on a mark changes the targets and calls Reload, which repaints rows and marks at once and
 * leaves the bars to routines that run at the end of the frame. GameUpdate keeps the timeline
 * pointer under its mark between reloads.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Brenmor.DataConfigGame;
using Brenmor.Engine.Routines;
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Evolution;

/// <summary>
/// The campaign's ladder: the six ages of a chosen timeline as rows, the timelines as marks on a bar, and one button
/// that evolves the current age for coins or, at the last age after battle 6 is won, travels to the next timeline.
/// </summary>
public sealed partial class PopupAgeSummary : Component, IAgeRowOwner
{
    public const int AgeCount = 6;
    public const int LastAge = AgeCount - 1;
    public const int BattleToTravel = 6;
    /// <summary>The campaign's timelines as the upgrade screen's button look counts them.</summary>
    public const int Timelines = 14;
    public const string TimelinePrefix = "Timeline ";
    public const string TravelText = "Travel Timeline";
    public const string NeedBattleText = "Need Pass Battle 6";
    public const string CoinPrefix = "<size=75><voffset=-0.08em><sprite name=\"Coin\"></voffset></size>";
    public const float BarSeconds = 0.3f;
    /// <summary>How far the timeline pointer keeps from the ends of its window.</summary>
    public const float PointerMargin = 50f;

    /// <summary>
    /// GameUpdate does nothing until Initialized changes this, because the data manager and the
    /// marks do not exist before then.
    /// </summary>
    private ObjectState _objectState = ObjectState.NotInitialization;
    private UIManager _uiManager = null!;
    private DataManager _dataManager = null!;
    private UiPopup _holderPopup = null!;
    private ButtonAnimation _buttonClosePopup = null!;
    private ButtonAnimation _buttonEvolve = null!;
    private UiLabel _textCoinEvolve = null!;
    // Lays the evolve button out for a price (with its caption) or for the travel's texts.
    private PopupAgeSummaryView _view = null!;
    /// <summary>The evolve button's face: green while it acts, slate while it cannot.</summary>
    private UiImage _evolveFace = null!;
    private UpgradeUIState? _upgradeUIState;
    private UiLabel _textCurrentTimeline = null!;
    private EnvironmentAndCastleControl? _environmentAndCastleControl;
    private TimelineConfig? _timelineConfig;
    /// <summary>
    /// Indexed by age, like the rows, so entry 0 belongs to the bottom row.
    /// </summary>
    private UiImage[] _markAgeImage = [];
    private readonly Color4 _unlockColor = Theme.Confirm;
    private readonly Color4 _lockColor = Theme.Locked;
    /// <summary>The age bar's fill, growing up from age 0; its height share is <see cref="AgeFill"/>.</summary>
    private UiImage _sliderAgeLoading = null!;
    private UiNode _rectAgeLoading = null!;
    private UiNode _indicateAge = null!;
    private AgeDescription[] _ageDescriptions = [];
    private UiScrollView _scrollViewAge = null!;
    private UiNode _contentAgeHolder = null!;
    private UiNode _timelineMarkUIHolder = null!;
    private UiNode _indicateTimeline = null!;
    private UiImage _sliderTimelineLoading = null!;
    private UiNode _rectTimelineLoading = null!;
    private UiScrollView _rectViewportTimelineLoading = null!;
    /// <summary>
    /// Holds the numbered marks without the two end marks, so that an index here equals the
    /// zero-based timeline index.
    /// </summary>
    private List<TimelineMarkUI> _listTimelineMarkUI = [];
    /// <summary>
    /// Entry 0 is the left end and entry 1 the right; their centres give the timeline bar its start
    /// and width.
    /// </summary>
    private readonly TimelineMarkUI[] _beginAndEndTimelineMark = new TimelineMarkUI[2];
    /// <summary>
    /// The selected age, which may lie below the player's own age or belong to an earlier timeline.
    /// Set it together with the timeline, as the allowed ages depend on that.
    /// </summary>
    private int _cacheTargetAge;
    private int _cacheTargetTimeline;
    private float _ageFill;
    private float _shownPrice = float.NaN;
    // Scene wiring of our own.
    private Constant _constant = null!;
    private Game _world = null!;
    private ScriptTableObjectReference _content = null!;

    public bool IsOpen => _holderPopup.IsOpen;
    public int CacheTargetAge => _cacheTargetAge;
    public int CacheTargetTimeline => _cacheTargetTimeline;
    public IReadOnlyList<TimelineMarkUI> TimelineMarks => _listTimelineMarkUI;

    /// <summary>Share of the age bar filled, from row 0 up.</summary>
    public float AgeFill
    {
        get => _ageFill;
        set
        {
            // Y grows downwards here, so the fill's top edge sits at 1 − share: a fill of 0.25
            // starts at 0.75 and covers the bottom quarter.
            _ageFill = Math.Clamp(value, 0f, 1f);
            _sliderAgeLoading.AnchorMin = new Vector2(0f, 1f - _ageFill);
        }
    }

    /// <summary>
    /// Makes the popup's nodes and takes what it uses from <paramref name="context"/>; runs once, before it wakes.
    /// The timeline marks come at start-up. <paramref name="upgradeUIState"/> is the screen behind, told of each step.
    /// </summary>
    public void Build(ScreenContext context, UpgradeUIState? upgradeUIState)
    {
        _constant = context.Constant;
        _world = context.World;
        _content = context.Content;
        _upgradeUIState = upgradeUIState;
        var view = _view = new PopupAgeSummaryView();
        (_holderPopup, _textCurrentTimeline, _buttonClosePopup) = (view.Holder, view.Title, view.Close);
        (_rectViewportTimelineLoading, _timelineMarkUIHolder) = (view.TimelineView, view.TimelineView.Content);
        (_rectTimelineLoading, _sliderTimelineLoading, _indicateTimeline) = (view.TimelineBar, view.TimelineFill, view.TimelinePointer);
        (_scrollViewAge, _contentAgeHolder, _ageDescriptions) = (view.AgeList, view.AgeList.Content, view.Rows);
        (_rectAgeLoading, _sliderAgeLoading, _markAgeImage, _indicateAge) = (view.AgeBar, view.AgeFill, view.AgeMarks, view.AgePointer);
        (_buttonEvolve, _evolveFace, _textCoinEvolve) = (view.Evolve, view.EvolveFace, view.EvolveText);
    }

    protected override void Awake()
    {
        _buttonClosePopup.ActionOnClick(ClosePopup);
        _buttonEvolve.ActionOnClick(OnClickButtonEvolve);
    }

    /// <summary>
    /// Needs Build first, for the rows and the mark holder. Each call adds a further set of mark
    /// nodes to the holder without removing earlier ones, so call it once.
    /// </summary>
    public void Initialized(UIManager uiManager, DataManager dataManager)
    {
        _objectState = ObjectState.Initialization;
        _uiManager = uiManager;
        _dataManager = dataManager;
        _timelineConfig ??= _content.TimelineConfig;
        _listTimelineMarkUI = [];
        var current = dataManager.GetCurrentTimeline();
        // The row lays its children out in the order they are added: the start mark must come
        // before the numbered ones and the end mark after them, or the bar's span is wrong.
        _beginAndEndTimelineMark[0] = NewMark("TimelineStart", bound: true, TimelineMarkUI.NoTimeline);
        // Without a config the count is 0, which leaves the two end marks and no timeline to
        // select.
        var count = _timelineConfig?.ListEvolveConfig.Count ?? 0;
        for (var i = 0; i < count; i++)
        {
            var mark = NewMark(string.Create(CultureInfo.InvariantCulture, $"{TimelinePrefix.Trim()}{i + 1}"), bound: false, i + 1);
            mark.SetState(MarkState(i, current));
            _listTimelineMarkUI.Add(mark);
        }
        for (var i = 0; i < AgeCount; i++) _ageDescriptions[i].Init(i, this, null);
        _beginAndEndTimelineMark[1] = NewMark("TimelineEnd", bound: true, TimelineMarkUI.NoTimeline);
    }

    /// <summary>
    /// Each opening drops the previous selection and returns to the player's current timeline and
    /// age.
    /// </summary>
    public void OpenPopup()
    {
        _uiManager.Ui.Popups.Show(_holderPopup);
        _cacheTargetAge = _dataManager.GetCurrentAge(DataType.Default);
        _cacheTargetTimeline = _dataManager.GetCurrentTimeline();
        Reload(false, false);
        ScrollTimelineIntoView();
    }

    public void ClosePopup() => _holderPopup.Close();

    /// <summary>
    /// Timelines ahead of the player are ignored. An earlier one opens at its last age, since all
    /// its ages were passed: with current index 2, choosing 1 selects age 5, choosing 2 selects the
    /// player's age, and choosing 3 does nothing.
    /// </summary>
    public void SetCacheTargetTimeline(int timeline)
    {
        var current = _dataManager.GetCurrentTimeline();
        if (timeline > current) return;
        _cacheTargetAge = timeline == current ? _dataManager.GetCurrentAge(DataType.Default) : LastAge;
        _cacheTargetTimeline = timeline;
        Reload(false, false);
    }

    /// <summary>
    /// In an earlier timeline any age can be selected; in the current one, ages up to the player's
    /// own. At age 3 there, a call with 4 changes nothing.
    /// </summary>
    public void SetCacheTargetAge(int age)
    {
        var current = _dataManager.GetCurrentTimeline();
        if (_cacheTargetTimeline > current) return;
        if (_cacheTargetTimeline < current || age <= _dataManager.GetCurrentAge(DataType.Default))
        {
            _cacheTargetAge = age;
            Reload(false, false);
        }
    }

    /// <summary>
    /// The flags skip just the bar routines, for a caller that moves a bar by other means; the
    /// title, rows and marks are refreshed regardless.
    /// </summary>
    public void Reload(bool ignoreAgeUpdate, bool ignoreTimelineUpdate)
    {
        _textCurrentTimeline.Text = string.Create(CultureInfo.InvariantCulture, $"{TimelinePrefix}{_cacheTargetTimeline + 1}");
        var reached = ReachedAge();
        var ages = DisplayedAges();
        for (var i = 0; i < AgeCount; i++)
        {
            var row = _ageDescriptions[i];
            // 2 is locked, 0 selected and 1 reached but not selected. With age 3 reached and age 1
            // selected, rows 4 and 5 get 2, row 1 gets 0, and rows 0, 2 and 3 get 1.
            row.SetState(i > reached ? 2 : i == _cacheTargetAge ? 0 : 1);
            // A row with no matching config entry keeps the texts it already had.
            if (ages is not null && i < ages.Count) row.UpdateAge(ages[i]);
            row.RestoreAnimation();
        }
        var current = _dataManager.GetCurrentTimeline();
        for (var i = 0; i < _listTimelineMarkUI.Count; i++) _listTimelineMarkUI[i].SetState(MarkState(i, current));
        if (!ignoreAgeUpdate) StartRoutine(UpdateLoadingAgeUI());
        if (!ignoreTimelineUpdate) StartRoutine(UpdateLoadingTimelineUI());
    }

    /// <summary>Per frame while the upgrade screen is current: the button's look and the timeline pointer.</summary>
    public void GameUpdate()
    {
        if (_objectState != ObjectState.Initialization) return;
        CheckEvolveButtonStatus();
        if (_cacheTargetTimeline < 0 || _cacheTargetTimeline >= _listTimelineMarkUI.Count) return;
        var viewport = _rectViewportTimelineLoading;
        // Recomputed each frame because the mark's canvas position shifts as the strip scrolls.
        // The margin added here is taken off again on the next line, which holds the result
        // between 50 and the window's width − 50: in a window 888 wide, a mark at 400 gives 400,
        // one at 20 gives 50 and one at 1000 gives 838.
        var x = _listTimelineMarkUI[_cacheTargetTimeline].GetPosition(0) + PointerMargin - viewport.CanvasRect.X;
        x = x < 2f * PointerMargin ? PointerMargin : MathF.Min(x, viewport.CanvasRect.Width) - PointerMargin;
        _indicateTimeline.AnchoredPosition = _indicateTimeline.AnchoredPosition with { X = x };
    }

    private TimelineMarkUI NewMark(string name, bool bound, int number)
    {
        var mark = new TimelineMarkUI(_timelineMarkUIHolder, name, bound);
        // End marks get no popup to call, so a click on one could not change the selection.
        mark.Init(number, bound ? null : this);
        return mark;
    }

    private static int MarkState(int timeline, int current) => timeline < current ? 1 : timeline == current ? 2 : 0;

    /// <summary>
    /// The highest age to show as unlocked: the player's age in the current timeline, or the last
    /// age in one already left behind.
    /// </summary>
    private int ReachedAge() =>
        _cacheTargetTimeline == _dataManager.GetCurrentTimeline() ? _dataManager.GetCurrentAge(DataType.Default) : LastAge;

    /// <summary>
    /// Gives null when there is no config or the selected index lies outside it; Reload then leaves
    /// the row texts alone.
    /// </summary>
    private IReadOnlyList<AgeConfig>? DisplayedAges()
    {
        var list = _timelineConfig?.ListEvolveConfig;
        return list is not null && _cacheTargetTimeline >= 0 && _cacheTargetTimeline < list.Count ? list[_cacheTargetTimeline].AgeConfig : null;
    }

    // Wait for the layout of the frame to settle, then place the bars once.
    private IEnumerator UpdateLoadingAgeUI()
    {
        yield return WaitForEndOfFrame.Instance;
        // Must precede the fill: it forces the layout, and AgeFillAt reads the row positions that
        // result.
        PlaceAgeBar(ReachedAge(), _cacheTargetAge);
        AgeFill = AgeFillAt(ReachedAge());
        ScrollToSelectedAge();
    }

    private IEnumerator UpdateLoadingAgeUIByAnimation()
    {
        yield return WaitForEndOfFrame.Instance;
        var age = _dataManager.GetCurrentAge(DataType.Default);
        PlaceAgeBar(age, age);
        // Starts from the age before, so the bar is seen growing by one step. At age 0 the start
        // is held at 0 and the bar stays empty.
        AgeFill = AgeFillAt(Math.Max(0, age - 1));
        Tweening.To(() => AgeFill, v => AgeFill = v, AgeFillAt(age), BarSeconds, Loop).SetEase(Ease.Linear).SetUpdate(true).SetTarget(this);
    }

    private IEnumerator UpdateLoadingTimelineUI()
    {
        yield return WaitForEndOfFrame.Instance;
        // Measured from the row of marks and not from the canvas, so the scroll position does not
        // affect the bar.
        var start = _beginAndEndTimelineMark[0].GetLocalPosition(0);
        var width = MathF.Abs(start - _beginAndEndTimelineMark[1].GetLocalPosition(0));
        _rectTimelineLoading.AnchoredPosition = _rectTimelineLoading.AnchoredPosition with { X = start };
        _rectTimelineLoading.SizeDelta = _rectTimelineLoading.SizeDelta with { X = width };
        var current = _dataManager.GetCurrentTimeline();
        // The fill ends at the player's current mark, not the selected one. With two timelines and
        // no gaps, the end centres are at 50 and 450 and the second mark's is at 325, giving 275 /
        // 400 = 0.6875. A zero width, or a current timeline without a mark, leaves the fill as it
        // was.
        if (width > 0f && current < _listTimelineMarkUI.Count)
            _sliderTimelineLoading.FillAmount = (_listTimelineMarkUI[current].GetLocalPosition(0) - start) / width;
    }

    // Rows stack from age 5 at the top to age 0 at the bottom; the bar runs between their centres.
    private void PlaceAgeBar(int reached, int pointerAge)
    {
        // Row heights may have just changed with their states, so the layout is brought up to date
        // before any row position is read.
        _uiManager.Ui.EnsureLayout();
        var top = RowY(LastAge);
        var bottom = RowY(0);
        _rectAgeLoading.AnchoredPosition = _rectAgeLoading.AnchoredPosition with { Y = top };
        _rectAgeLoading.SizeDelta = _rectAgeLoading.SizeDelta with { Y = bottom - top };
        for (var i = 0; i < AgeCount; i++)
        {
            var mark = _markAgeImage[i];
            mark.AnchoredPosition = mark.AnchoredPosition with { Y = RowY(i) };
            mark.Color = i > reached ? _lockColor : _unlockColor;
        }
        _indicateAge.AnchoredPosition = _indicateAge.AnchoredPosition with { Y = RowY(pointerAge) };
    }

    /// <summary>
    /// Distance from row 0's centre as a share of the whole span, so uneven row heights are
    /// respected. With row 0 at 1100, row 5 at 100 and the asked row at 700, the result is 400 /
    /// 1000 = 0.4. Rows without a spread give 0 instead of a division by zero.
    /// </summary>
    private float AgeFillAt(int age)
    {
        var height = RowY(0) - RowY(LastAge);
        return height > 0f ? (RowY(0) - RowY(age)) / height : 0f;
    }

    private float RowY(int age) => _ageDescriptions[age].GetLocalPositionAgeUI().Y;

    /// <summary>
    /// Position 1 is the top of the list and 0 the bottom. The end ages are pinned so their rows
    /// show fully; others go by their height: a row at 300 in content 1200 high gives 0.75.
    /// </summary>
    private void ScrollToSelectedAge()
    {
        var content = _contentAgeHolder.CanvasRect.Height;
        _scrollViewAge.VerticalPosition = _cacheTargetAge switch
        {
            0 => 0f,
            LastAge => 1f,
            _ => content > 0f ? 1f - RowY(_cacheTargetAge) / content : 1f,
        };
    }

    private void ScrollTimelineIntoView()
    {
        _uiManager.Ui.EnsureLayout();
        var count = _listTimelineMarkUI.Count;
        if (count == 0) return;
        // Spreads the indices evenly from 0 to 1: of 14 marks, index 0 gives 0 and index 13 gives
        // 1. The lower limit of 1 avoids dividing by zero when there is a single mark.
        _rectViewportTimelineLoading.HorizontalPosition = Math.Clamp(_cacheTargetTimeline / (float)Math.Max(1, count - 1), 0f, 1f);
    }
}
