using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor;

/// <summary>
/// The loading overlay's nodes over the whole canvas: the sky and hills, the title, the bar with its dotted text,
/// the version, and the privacy panel with its two links and the accept button.
/// </summary>
public static class LoadingView
{
    public const string Title = "BRENMOR";
    public const string Tagline = "Hold the castle. Win the ages.";
    public const string TermsTitle = "Before you play";
    public const string TermsBody = "Please read our Privacy Policy and Terms of Service. By tapping Accept you agree to both.";
    public const string AcceptLabel = "Accept";
    public const string PrivacyLabel = "Privacy Policy";
    public const string TermsLabel = "Terms of Service";
    public const float BarWidth = 820f;
    public const float BarHeight = 64f;

    private static readonly Color4 BarBack = ScreenLook.Hex("#101826");
    private static readonly Color4 BarFill = ScreenLook.Hex("#FFC83D");

    /// <summary>Builds the overlay on top of the canvas (under the host's advert layer) into <paramref name="loading"/>.</summary>
    public static void Build(LoadingGame loading, UiRoot ui)
    {
        var root = ui.Canvas.Add(Widgets.Node("LoadingGame").Stretch().CatchTaps().Hidden());
        root.Add(Widgets.Image("LoadingSky", "sky").Stretch()).PassThrough();
        root.Add(Widgets.Image("LoadingHillsFar", "hills-far", ScreenLook.Hex("#5E8FB5")).Band(Anchor.Bottom, -380f, 520f)).PassThrough();
        root.Add(Widgets.Image("LoadingHillsNear", "hills-near", ScreenLook.Hex("#3F7A4A")).Band(Anchor.Bottom, -180f, 480f)).PassThrough();
        root.Add(Widgets.Box("LoadingGround", ScreenLook.Hex("#2F5E37")).Band(Anchor.Bottom, 0f, 420f)).PassThrough();
        var title = root.Add(Widgets.Label("LoadingTitle", Title, 150, ScreenLook.TitleColor, FontWeight.Bold).Band(Anchor.Top, 560f, 200f));
        title.PassThrough();
        root.Add(Widgets.Label("LoadingTagline", Tagline, 56, ScreenLook.TextColor).Band(Anchor.Top, 760f, 90f)).PassThrough();

        var bar = root.Add(ScreenLook.Panel("LoadingBar", BarBack, BarHeight / 2f).Place(Anchor.Bottom, 0f, -520f, BarWidth, BarHeight)).PassThrough();
        // A plain box: a sliced panel does not show a share of itself.
        loading._fill = bar.Add(Widgets.Box("LoadingFill", BarFill).Stretch(ScreenLook.Outline + 4f, ScreenLook.Outline + 4f,
            ScreenLook.Outline + 4f, ScreenLook.Outline + 4f));
        loading._fill.FillAmount = 0f;
        loading._textLoading = root.Add(Widgets.Label("LoadingText", LoadingGame.LoadingText, 60, ScreenLook.TextColor, FontWeight.Bold)
            .Place(Anchor.Bottom, 0f, -420f, BarWidth, 90f));
        loading._textLoading.HorizontalAlign = HorizontalAlign.Left;
        loading._textLoading.PassThrough();
        loading._textVersion = root.Add(Widgets.Label("LoadingVersion", "", 40, LaunchLook.MutedText).Place(Anchor.BottomRight, -40f, -40f, 500f, 60f));
        loading._textVersion.HorizontalAlign = HorizontalAlign.Right;
        loading._textVersion.PassThrough();
        BuildTerms(loading, root);
        loading._view = root;
    }

    private static void BuildTerms(LoadingGame loading, UiNode root)
    {
        var holder = root.Add(Widgets.Node("TermsOfServiceHolder").Stretch().Hidden());
        holder.Add(Widgets.Box("TermsDim", Color4.Black.WithAlpha(0.55f)).Stretch()).PassThrough();
        var panel = holder.Add(ScreenLook.Panel("TermsPanel", ScreenLook.PanelColor).Place(Anchor.Center, 0f, 40f, 900f, 1020f).CatchTaps());
        panel.Add(Widgets.Label("TermsTitle", TermsTitle, 72, ScreenLook.TitleColor, FontWeight.Bold).Band(Anchor.Top, 50f, 110f)).PassThrough();
        var body = panel.Add(Widgets.Label("TermsBody", TermsBody, 48, ScreenLook.TextColor).Band(Anchor.Top, 190f, 240f, 70f, 70f));
        body.Wrap = true;
        body.PassThrough();
        loading._buttonPrivacyPolicy = Link(panel, "LoadingPrivacyPolicy", PrivacyLabel, 470f);
        loading._buttonTermsOfService = Link(panel, "LoadingTermsOfService", TermsLabel, 610f);
        loading._buttonAcceptTermsOfService = LaunchLook.Wide(panel, "AcceptTermsOfService", AcceptLabel, LaunchLook.ConfirmColor, -70f, Anchor.Bottom, 160f, 72);
        loading._termsOfServiceHolder = holder;
        loading._uiAnimationSector = new UIAnimationSector(holder, 0.3f, 0.2f, UIAnimation.Fade(holder), UIAnimation.PunchScale(panel));
    }

    private static ButtonAnimation Link(UiNode panel, string name, string label, float y) =>
        LaunchLook.Wide(panel, name, label, LaunchLook.LinkColor, y, Anchor.Top, 120f, 52);
}
