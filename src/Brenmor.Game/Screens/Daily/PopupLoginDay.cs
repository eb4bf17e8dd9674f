using System.Numerics;
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor;

/// <summary>
/// The login calendar's popup: eight day boxes with their gifts (claimed ones ticked, today's lit while it is open),
/// a plain claim and a doubled one for an advert or a ticket. The notice dot on the home screen's calendar button
/// shows while today's box waits.
/// </summary>
public sealed class PopupLoginDay : Component
{
    public const string Title = "Daily Login";
    public const string Subtitle = "Come back every day for a gift!";
    public const string ClaimLabel = "Claim";
    public const string DayPrefix = "Day ";
    public const string EntryButton = "ButtonLoginDay";
    public const int Columns = 4;
    private static readonly Vector2 BoxSize = new(200f, 320f);
    private static readonly Color4 BoxColor = ScreenLook.Hex("#3A4D70");
    private static readonly Color4 TodayColor = ScreenLook.Hex("#F5A623");
    private static readonly Color4 ClaimedColor = ScreenLook.Hex("#26344D");
    private static readonly Color4 ClaimColor = DailyLook.ClaimColor;
    private static readonly Color4 ClaimMoreColor = ScreenLook.Hex("#F5A623");
    private static readonly Color4 OffColor = ScreenLook.Hex("#6B7385");

    public UiPopup _holder = null!;
    public UiNode[] _popupLoginDayBoxes = [];
    public ButtonAnimation _buttonClaimReward = null!;
    public ButtonAnimation _buttonClaimMoreReward = null!;
    public ButtonAnimation _buttonClose = null!;
    public UiNode? _notice;
    private UiNode _panel = null!;
    private UiLabel _textClaimMore = null!;
    private readonly List<(UiImage Fill, UiNode Claimed, UiImage Rim)> _boxLooks = new();
    private UIManager? _uiManager;
    private DataManager? _dataManager;

    public bool IsOpen => _holder.IsOpen;
    private LoginCalendar? Calendar => _uiManager?.LoginCalendar;

    public void Build(ScreenContext context)
    {
        (_holder, _panel, _buttonClose) = DailyLook.Popup(nameof(PopupLoginDay), "LoginDay", Title, Subtitle, new Vector2(960f, 1240f), ClosePopup);
        _holder.Closed += () => _panel.KillTweens();
        BuildButtons();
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

    /// <summary>Opens while the calendar is unlocked and a box is left.</summary>
    public void OpenPopup()
    {
        if (Calendar is not { CanOpen: true } || _uiManager is null) return;
        _uiManager.Ui.Popups.Show(_holder);
        DailyLook.PopIn(_panel);
        CheckAbleClaim();
    }

    public void ClosePopup() => _holder.Close();

    /// <summary>Buttons live only while today is open, the doubled label by ticket or advert, and the boxes' looks.</summary>
    public void CheckAbleClaim()
    {
        if (Calendar is not { } calendar || _dataManager is null) return;
        calendar.CheckAbleClaim();
        var open = calendar.ButtonsClickable && calendar.CanOpen;
        SetLive(_buttonClaimReward, open, ClaimColor);
        SetLive(_buttonClaimMoreReward, open, ClaimMoreColor);
        _textClaimMore.Text = calendar.ClaimMoreLabel;
        for (var i = 0; i < _boxLooks.Count; i++)
        {
            var (fill, claimed, rim) = _boxLooks[i];
            var isClaimed = i < calendar.Boxes.Count && calendar.Boxes[i].IsClaimed;
            var today = i == calendar.DayLogin && open;
            claimed.Active = isClaimed;
            fill.Color = isClaimed ? ClaimedColor : BoxColor;
            rim.Color = today ? TodayColor : ScreenLook.OutlineColor;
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

    private void BuildButtons()
    {
        var row = _panel.Add(Widgets.Row("LoginDayButtons", spacing: 40f).Band(Anchor.Bottom, -50f, 150f, 90f, 90f));
        _buttonClaimReward = new ButtonAnimation(Button(row, "ClaimLoginDay", ClaimColor, out var plain), ClaimReward);
        plain.Text = ClaimLabel;
        _buttonClaimMoreReward = new ButtonAnimation(Button(row, "ClaimMoreLoginDay", ClaimMoreColor, out _textClaimMore), ClaimMoreReward);
    }

    private static UiButton Button(UiNode row, string name, Color4 fill, out UiLabel label)
    {
        var button = DailyLook.ClaimButton(row, name, fill, out label);
        button.FlexWeight = 1f;
        return button;
    }

    private static void SetLive(ButtonAnimation button, bool live, Color4 fill)
    {
        button.Button.Interactable = live;
        if (button.Button.Find(button.Button.Name + "Fill") is UiImage image) image.Color = live ? fill : OffColor;
    }

    private void BuildBoxes(LoginCalendar calendar)
    {
        if (_popupLoginDayBoxes.Length > 0) return;
        var grid = _panel.Add(Widgets.Grid("LoginDayBoxes", BoxSize, Columns, spacing: 24f, rowSpacing: 30f)
            .Place(Anchor.Top, 0f, 240f, Columns * BoxSize.X + (Columns - 1) * 24f, 2 * BoxSize.Y + 30f));
        _popupLoginDayBoxes = new UiNode[calendar.Boxes.Count];
        for (var i = 0; i < calendar.Boxes.Count; i++) _popupLoginDayBoxes[i] = Box(grid, i, calendar.Boxes[i]);
    }

    private UiNode Box(UiNode grid, int day, LoginDayBox box)
    {
        var name = "LoginDayBox" + day;
        var rim = grid.Add(Widgets.Panel(name, ScreenLook.RoundedSprite, ScreenLook.OutlineColor, 30f));
        var fill = rim.Add(Widgets.Panel(name + "Fill", ScreenLook.RoundedSprite, BoxColor, 24f).Stretch(8f, 8f, 8f, 8f));
        fill.Add(Widgets.Label(name + "Day", DayPrefix + (day + 1), 40f, ScreenLook.TitleColor, FontWeight.Bold).Band(Anchor.Top, 14f, 54f));
        var gifts = fill.Add(Widgets.Column(name + "Gifts", spacing: 6f, crossAlign: LayoutAlign.Center).Stretch(6f, 76f, 6f, 16f));
        foreach (var gift in box.GiftCollects)
        {
            var line = gifts.Add(Widgets.Label(name + "Gift", GiftText(gift), box.GiftCollects.Count > 1 ? 40f : 50f, ScreenLook.TextColor, FontWeight.Bold));
            line.Sized(180f, box.GiftCollects.Count > 1 ? 90f : 180f);
        }
        var claimed = rim.Add(Widgets.Node(name + "Claimed").Stretch().Hidden());
        claimed.Add(Widgets.Box(name + "Shade", ScreenLook.OutlineColor.WithAlpha(0.45f)).Stretch(8f, 8f, 8f, 8f));
        claimed.Add(Widgets.Image(name + "Check", "Check").Place(Anchor.Center, 0f, 20f, 130f, 130f));
        _boxLooks.Add((fill, claimed, rim));
        return rim;
    }

    /// <summary>A gift as the box shows it: its currency icon, then the amount.</summary>
    public static string GiftText(GiftCollect gift)
    {
        var icon = gift switch
        {
            GiftCollectGem => "Gem",
            GiftCollectTicket => "Ticket",
            _ => "Coin",
        };
        return "<sprite name=\"" + icon + "\">" + Constant.ConvertNumber(gift.Amount);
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
