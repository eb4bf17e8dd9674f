using System.Numerics;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Home;

/// <summary>The online gift's nodes: the daily frame, the row the chain's marks fill, and the claim button at the foot.</summary>
public sealed class PopupOnlineGiftView
{
    public const string Title = "Online Gift";
    public const string Subtitle = "Gifts for staying in the game";
    public const string ClaimLabel = "Claim";
    public const float MarkWidth = 164f;
    public const float MarkHeight = 330f;
    public const float MarkSpacing = 16f;
    /// <summary>A mark's sizes: one gift takes the whole column, two share it.</summary>
    public static readonly GiftTileLook MarkLook = new(TitleSize: 38f, GiftsTop: 80f, GiftsBottom: 70f, LineWidth: MarkWidth - 20f,
        LineSize: 44f, LinesSize: 36f, LineHeight: 160f, LinesHeight: 80f, CheckSize: 120f);
    private static readonly Vector2 PanelSize = new(960f, 820f);
    private const float MarksTop = 240f;
    private const float ClaimWidth = 480f;
    private const float ClaimHeight = 150f;
    private const float ClaimBottom = -50f;

    public PopupOnlineGiftView()
    {
        var frame = new DailyPopupView(nameof(PopupOnlineGift), "OnlineGift", Title, Subtitle, PanelSize);
        (Holder, Close) = (frame.Holder, frame.Close);
        Marks = frame.Panel.Add(Widgets.Row("OnlineGiftMarks", spacing: MarkSpacing).Place(Anchor.Top, 0f, MarksTop, 0f, MarkHeight));
        var claim = DailyPopupView.OffWhenSpent(frame.Panel, "ClaimOnlineGift", Theme.Confirm).Place(Anchor.Bottom, 0f, ClaimBottom, ClaimWidth, ClaimHeight);
        claim.Text.Text = ClaimLabel;
        // The press plays first, then the claim.
        Claim = claim.Animated(dimWhileNotInteractable: true);
    }

    public UiPopup Holder { get; }
    public ButtonAnimation Close { get; }
    /// <summary>The row of marks, filled by the popup from the chain.</summary>
    public UiNode Marks { get; }
    public ButtonAnimation Claim { get; }
}
