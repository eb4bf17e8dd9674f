using Brenmor.Engine.Ui;

namespace Brenmor;

/// <summary>The rating popup's nodes: the rating page with its five stars and "Later", and the thank-you page.</summary>
public static class RateGameView
{
    public const string Title = "Rate Us";
    public const string Question = "Enjoying the battles? Tap a star to rate the game!";
    public const string LaterLabel = "Later";
    public const string ThankTitle = "Thank you!";
    public const string ThankBody = "Your rating helps us make every age better.";
    public const string OkLabel = "OK";
    public const string StarSprite = "rate-star";
    public const int Stars = 5;
    public const float StarSize = 150f;

    public static void Build(RateGame rate)
    {
        var popup = Widgets.Popup(nameof(RateGame));
        popup.Active = false;
        var panel = popup.Add(ScreenLook.Panel("RatePanel", ScreenLook.PanelColor).Place(Anchor.Center, 0f, 0f, 900f, 820f).CatchTaps());

        var page = panel.Add(Widgets.Node("PopupRate").Stretch());
        page.Add(Widgets.Label("RateTitle", Title, 80, ScreenLook.TitleColor, FontWeight.Bold).Band(Anchor.Top, 50f, 110f)).PassThrough();
        var question = page.Add(Widgets.Label("RateQuestion", Question, 50, ScreenLook.TextColor).Band(Anchor.Top, 180f, 150f, 70f, 70f));
        question.Wrap = true;
        question.PassThrough();
        rate.star = new UiButton[Stars];
        for (var i = 0; i < Stars; i++)
        {
            var x = (i - (Stars - 1) / 2f) * (StarSize + 10f);
            rate.star[i] = page.Add(Widgets.Button("RateStar" + (i + 1), StarSprite).Place(Anchor.Top, x, 420f, StarSize, StarSize));
        }
        rate._OkRateBtn = LaunchLook.Wide(page, "RateLater", LaterLabel, LaunchLook.LinkColor, -60f, Anchor.Bottom, 130f, 60, width: 420f);
        rate._OkRateBtn._buttonType = ButtonType.Static;

        var thank = panel.Add(Widgets.Node("PopupThank").Stretch().Hidden());
        thank.Add(Widgets.Label("ThankTitle", ThankTitle, 84, ScreenLook.TitleColor, FontWeight.Bold).Band(Anchor.Top, 90f, 120f)).PassThrough();
        thank.Add(Widgets.Image("ThankStar", StarSprite, ScreenLook.GoldColor).Place(Anchor.Top, 0f, 240f, 220f, 220f)).PassThrough();
        var body = thank.Add(Widgets.Label("ThankBody", ThankBody, 50, ScreenLook.TextColor).Band(Anchor.Top, 480f, 120f, 70f, 70f));
        body.Wrap = true;
        body.PassThrough();
        rate._OkBackBtn = LaunchLook.Wide(thank, "RateThankOk", OkLabel, LaunchLook.ConfirmColor, -60f, Anchor.Bottom, 130f, 60, width: 420f);
        rate._OkBackBtn._buttonType = ButtonType.Static;

        rate.main = popup;
        rate.PopupRate = page;
        rate.PopupThank = thank;
    }
}
