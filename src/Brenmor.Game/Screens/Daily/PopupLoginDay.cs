using System.Globalization;
using System.Numerics;
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Daily;

/// <summary>
/// The login calendar's popup: eight day boxes with their gifts (claimed ones ticked, today's lit while it is open),
/// a plain claim and a doubled one for an advert or a ticket. The notice dot on the home screen's calendar button
/// shows while today's box waits.
/// </summary>
public sealed class PopupLoginDay : Component
{
    public const string EntryButton = "ButtonLoginDay";

    private UiPopup _holder = null!;
    private UiNode[] _popupLoginDayBoxes = [];
    private ButtonAnimation _buttonClaimReward = null!;
    private ButtonAnimation _buttonClaimMoreReward = null!;
    private ButtonAnimation _buttonClose = null!;
    private UiNode? _notice;
    private UiNode _boxGrid = null!;
    private UiLabel _textClaimMore = null!;
    private readonly List<GiftTileView> _boxLooks = new();
    private UIManager? _uiManager;
    private DataManager? _dataManager;

    public bool IsOpen => _holder.IsOpen;
    private LoginCalendar? Calendar => _uiManager?.LoginCalendar;

    /// <summary>Makes the popup's frame and buttons; the day boxes follow once the calendar is known.</summary>
    public void Build(ScreenContext context)
    {
        var view = new PopupLoginDayView();
        (_holder, _buttonClose, _boxGrid) = (view.Holder, view.Close, view.Boxes);
        (_buttonClaimReward, _buttonClaimMoreReward, _textClaimMore) = (view.ClaimReward, view.ClaimMoreReward, view.ClaimMoreText);
    }

    protected override void Awake()
    {
        _buttonClose.ActionOnClick(ClosePopup);
        _buttonClaimReward.ActionOnClick(ClaimReward);
        _buttonClaimMoreReward.ActionOnClick(ClaimMoreReward);
        _holder.Bind(() => (Calendar?.DayLogin ?? 0, Calendar?.DateClaimed ?? true), _ => CheckAbleClaim());
    }

    public void Initialized(UIManager uiManager, DataManager dataManager)
    {
        _uiManager = uiManager;
        _dataManager = dataManager;
        if (Calendar is { } calendar) BuildBoxes(calendar);
        // The dot sits on the home screen's calendar button and follows the calendar.
        if (uiManager.Ui.Find(EntryButton) is { } entry && _notice is null)
        {
            var dot = entry.Add(ScreenLook.NoticeDot("LoginDayNotice").Place(Anchor.TopRight, -4f, 4f, 44f, 44f)).PassThrough();
            // Bound on the button: a hidden dot's own binding would not run to show it again.
            entry.Bind(() => Calendar?.Notice ?? false, on => dot.Active = on);
            _notice = dot;
        }
    }

    /// <summary>Opens (its panel pops in) while the calendar is unlocked and a box is left.</summary>
    public void OpenPopup()
    {
        if (Calendar is not { CanOpen: true } || _uiManager is null) return;
        _uiManager.Ui.Popups.Show(_holder);
        CheckAbleClaim();
    }

    public void ClosePopup() => _holder.Close();

    /// <summary>Buttons live only while today is open, the doubled label by ticket or advert, and the boxes' looks.</summary>
    public void CheckAbleClaim()
    {
        if (Calendar is not { } calendar || _dataManager is null) return;
        calendar.CheckAbleClaim();
        var open = calendar.ButtonsClickable && calendar.CanOpen;
        _buttonClaimReward.Button.Interactable = _buttonClaimMoreReward.Button.Interactable = open;
        _textClaimMore.Text = calendar.ClaimMoreLabel;
        for (var i = 0; i < _boxLooks.Count; i++)
        {
            var box = _boxLooks[i];
            var isClaimed = i < calendar.Boxes.Count && calendar.Boxes[i].IsClaimed;
            var today = i == calendar.DayLogin && open;
            box.Claimed.Active = isClaimed;
            box.Face.Color = isClaimed ? Theme.Claimed : Theme.Tile;
            box.Rim.Color = today ? Theme.Action : Theme.Outline;
        }
    }

    public void ClaimReward()
    {
        if (Calendar?.ClaimReward() == true) PunchToday();
        CheckAbleClaim();
    }

    public void ClaimMoreReward()
    {
        var before = Calendar?.DayLogin;
        Calendar?.ClaimMoreReward();
        if (Calendar?.DayLogin != before) PunchToday();
        CheckAbleClaim();
    }

    public void UnlockDayLogin(IntEvent battleBeginner) => Calendar?.UnlockDayLogin(battleBeginner);

    private void BuildBoxes(LoginCalendar calendar)
    {
        if (_popupLoginDayBoxes.Length > 0) return;
        _popupLoginDayBoxes = new UiNode[calendar.Boxes.Count];
        for (var i = 0; i < calendar.Boxes.Count; i++)
        {
            var title = PopupLoginDayView.DayPrefix + (i + 1).ToString(CultureInfo.InvariantCulture);
            var box = new GiftTileView(_boxGrid, "LoginDayBox" + i, "Day", title, calendar.Boxes[i].GiftCollects, PopupLoginDayView.BoxLook);
            _boxLooks.Add(box);
            _popupLoginDayBoxes[i] = box.Rim;
        }
    }

    private void PunchToday()
    {
        var day = (Calendar?.DayLogin ?? 1) - 1;
        if (day < 0 || day >= _popupLoginDayBoxes.Length) return;
        var box = _popupLoginDayBoxes[day];
        box.KillTweens();
        box.Scale = Vector2.One;
        box.PunchScale(new Vector2(0.15f), 0.3f);
    }
}
