/*
 * Lays out the rating popup's node tree in one pass in the constructor and hands out the parts
 * through get-only properties, with no behaviour of its own. RateGame.Build makes it and copies
 * the references; RateGame.Awake then ties the clicks to them. Both pages stretch over the same
 * panel, so just one may be active at a time: the tree starts on the rating page, and
 * RateGame.ChangePopup flips the pair.
 */
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Settings;

/// <summary>The rating popup's nodes: the rating page with its row of five stars and "Later", and the thank-you page.</summary>
public sealed class RateGameView
{
    public const string Title = "Rate Us";
    public const string Question = "Enjoying the battles? Tap a star to rate the game!";
    public const string LaterLabel = "Later";
    public const string ThankTitle = "Thank you!";
    public const string ThankBody = "Your rating helps us make every age better.";
    public const string OkLabel = "OK";
    public const string StarSprite = "rate-star";
    /// <summary>
    /// Tied to RateGame's constants, which count stars from 0: its FiveStars (4) is this count less
    /// one, so change them together.
    /// </summary>
    public const int StarCount = 5;
    public const float StarSize = 150f;
    /// <summary>
    /// Five stars of 150 with four gaps of 10 take 790 of the panel's 900 width.
    /// </summary>
    private const float StarGap = 10f;
    private const float StarsTop = 420f;
    private const float ButtonWidth = 420f;
    private const float ButtonHeight = 130f;
    private const float ButtonTextSize = 60f;
    /// <summary>
    /// Offsets grow downwards, so a negative one lifts the button off the panel's bottom edge.
    /// </summary>
    private const float ButtonFoot = -60f;

    public RateGameView()
    {
        Popup = Widgets.Popup(nameof(RateGame));
        Popup.Active = false;
        var panel = Popup.Add(ScreenLook.Panel("RatePanel", Theme.Panel).Place(Anchor.Center, 0f, 0f, 900f, 820f).CatchTaps());

        RatePage = panel.Add(Widgets.Node("PopupRate").Stretch());
        RatePage.Add(Widgets.Label("RateTitle", Title, Theme.TitleSize, Theme.Title, FontWeight.Bold).Band(Anchor.Top, 50f, 110f)).PassThrough();
        var question = RatePage.Add(Widgets.Label("RateQuestion", Question, Theme.BodySize, Theme.Text).Band(Anchor.Top, 180f, 150f, 70f, 70f));
        question.Wrap = true;
        question.PassThrough();
        var row = RatePage.Add(Widgets.Row("RateStars", StarGap).Band(Anchor.Top, StarsTop, StarSize));
        ((HorizontalLayout)row.Layout!).Align = LayoutAlign.Center;
        // The array position is the rating itself: RateGame passes it to ButtonStar, while node
        // names count from 1. A tap on "RateStar4" gives index 3, lights indexes 0 to 3 and, being
        // above StorePageAbove (2), opens the store page.
        Stars = new UiButton[StarCount];
        for (var i = 0; i < StarCount; i++) Stars[i] = row.Add(Widgets.Button("RateStar" + (i + 1), StarSprite).Sized(StarSize, StarSize));
        Later = Button(RatePage, "RateLater", LaterLabel, Theme.Link);

        ThankPage = panel.Add(Widgets.Node("PopupThank").Stretch().Hidden());
        ThankPage.Add(Widgets.Label("ThankTitle", ThankTitle, 84, Theme.Title, FontWeight.Bold).Band(Anchor.Top, 90f, 120f)).PassThrough();
        ThankPage.Add(Widgets.Image("ThankStar", StarSprite, Theme.Gold).Place(Anchor.Top, 0f, 240f, 220f, 220f)).PassThrough();
        var body = ThankPage.Add(Widgets.Label("ThankBody", ThankBody, Theme.BodySize, Theme.Text).Band(Anchor.Top, 480f, 120f, 70f, 70f));
        body.Wrap = true;
        body.PassThrough();
        ThankOk = Button(ThankPage, "RateThankOk", OkLabel, Theme.Confirm);
    }

    public UiPopup Popup { get; }
    public UiNode RatePage { get; }
    public UiNode ThankPage { get; }
    public UiButton[] Stars { get; }
    public ButtonAnimation Later { get; }
    public ButtonAnimation ThankOk { get; }

    // Each page's one way out, at its foot; it presses before the popup goes.
    private static ButtonAnimation Button(UiNode page, string name, string text, Engine.Tweens.Color4 face) =>
        ThemeButton.Build(page, name, text, ButtonStyle.Wide(face, ButtonTextSize))
            .Place(Anchor.Bottom, 0f, ButtonFoot, ButtonWidth, ButtonHeight).Animated(dimWhileNotInteractable: true, type: ButtonType.Static);
}
