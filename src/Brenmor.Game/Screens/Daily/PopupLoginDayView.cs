using System.Numerics;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Daily;

/// <summary>
/// The login calendar's nodes: the daily frame, the plain and the doubled claim side by side at the foot, and the
/// grid the day boxes fill once the calendar is known.
/// </summary>
public sealed class PopupLoginDayView
{
    public const string Title = "Daily Login";
    public const string Subtitle = "Come back every day for a gift!";
    public const string ClaimLabel = "Claim";
    public const string DayPrefix = "Day ";
    public const int Columns = 4;
    public const int Rows = 2;
    public static readonly Vector2 BoxSize = new(200f, 320f);
    /// <summary>A day box's sizes: one gift takes the whole column, two share it.</summary>
    public static readonly GiftTileLook BoxLook = new(TitleSize: 40f, GiftsTop: 76f, GiftsBottom: 16f, LineWidth: 180f, LineSize: 50f,
        LinesSize: 40f, LineHeight: 180f, LinesHeight: 90f, CheckSize: 130f);
    private static readonly Vector2 PanelSize = new(960f, 1240f);
    private const float ButtonGap = 40f;
    private const float ButtonsBottom = -50f;
    private const float ButtonsHeight = 150f;
    private const float ButtonsInset = 90f;
    private const float BoxGap = 24f;
    private const float BoxRowGap = 30f;
    private const float BoxesTop = 240f;

    public PopupLoginDayView()
    {
        var frame = new DailyPopupView(nameof(PopupLoginDay), "LoginDay", Title, Subtitle, PanelSize);
        (Holder, Panel, Close) = (frame.Holder, frame.Panel, frame.Close);
        var row = Panel.Add(Widgets.Row("LoginDayButtons", spacing: ButtonGap).Band(Anchor.Bottom, ButtonsBottom, ButtonsHeight, ButtonsInset, ButtonsInset));
        var claim = Button(row, "ClaimLoginDay", Theme.Confirm);
        claim.Text.Text = ClaimLabel;
        ClaimReward = claim.Animated(dimWhileNotInteractable: true);
        var more = Button(row, "ClaimMoreLoginDay", Theme.Action);
        ClaimMoreText = more.Text;
        ClaimMoreReward = more.Animated(dimWhileNotInteractable: true);
        Boxes = Panel.Add(Widgets.Grid("LoginDayBoxes", BoxSize, Columns, spacing: BoxGap, rowSpacing: BoxRowGap)
            .Place(Anchor.Top, 0f, BoxesTop, Columns * BoxSize.X + (Columns - 1) * BoxGap, Rows * BoxSize.Y + (Rows - 1) * BoxRowGap));
    }

    public UiPopup Holder { get; }
    public UiImage Panel { get; }
    public ButtonAnimation Close { get; }
    public ButtonAnimation ClaimReward { get; }
    public ButtonAnimation ClaimMoreReward { get; }
    public UiLabel ClaimMoreText { get; }
    /// <summary>The grid of day boxes, filled by the popup from the calendar.</summary>
    public UiNode Boxes { get; }

    private static ThemeButton Button(UiNode row, string name, Engine.Tweens.Color4 face)
    {
        var button = DailyPopupView.OffWhenSpent(row, name, face);
        button.Button.FlexWeight = 1f;
        return button;
    }
}
