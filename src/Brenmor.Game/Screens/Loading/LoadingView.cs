using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Loading;

/// <summary>
/// The loading overlay's nodes over the whole canvas: the sky and hills, the title over its tagline, the bar with its
/// dotted text, the version, and the privacy panel with its two links and the accept button.
/// </summary>
public sealed class LoadingView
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
    // Title and tagline stand above the privacy panel, which opens under them.
    private const float TitleTop = 380f;
    private const float TitleHeight = 200f;
    private const float TaglineHeight = 90f;
    private const float BarFoot = -520f;
    private const float TextFoot = -420f;
    private const float TextHeight = 90f;
    private const float FillInset = Theme.PanelRim + 4f;
    private const float TermsHeight = 1020f;
    private const float LinksTop = 470f;
    private const float LinkWidth = 640f;
    private const float LinkHeight = 120f;
    private const float LinkTextSize = 52f;

    /// <summary>Builds the overlay on top of the canvas (under the host's advert layer), hidden until the game wakes it.</summary>
    public LoadingView(UiRoot ui)
    {
        Root = ui.Canvas.Add(Widgets.Node("LoadingGame").Stretch().CatchTaps().Hidden());
        Root.Add(Widgets.Image("LoadingSky", "sky").Stretch()).PassThrough();
        Root.Add(Widgets.Image("LoadingHillsFar", "hills-far", Theme.HillsFar).Band(Anchor.Bottom, -380f, 520f)).PassThrough();
        Root.Add(Widgets.Image("LoadingHillsNear", "hills-near", Theme.HillsNear).Band(Anchor.Bottom, -180f, 480f)).PassThrough();
        Root.Add(Widgets.Box("LoadingGround", Theme.Ground).Band(Anchor.Bottom, 0f, 420f)).PassThrough();
        var heading = Root.Add(Widgets.Column("LoadingHeading").Band(Anchor.Top, TitleTop, TitleHeight + TaglineHeight)).PassThrough();
        heading.Add(Widgets.Label("LoadingTitle", Title, 150, Theme.Title, FontWeight.Bold).Sized(0f, TitleHeight)).PassThrough();
        heading.Add(Widgets.Label("LoadingTagline", Tagline, 56, Theme.Text).Sized(0f, TaglineHeight)).PassThrough();

        var bar = Root.Add(ScreenLook.Panel("LoadingBar", Theme.Inset, BarHeight / 2f).Place(Anchor.Bottom, 0f, BarFoot, BarWidth, BarHeight))
            .PassThrough();
        // A plain box: a sliced panel does not show a share of itself.
        Fill = bar.Add(Widgets.Box("LoadingFill", Theme.Gold).Stretch(FillInset, FillInset, FillInset, FillInset));
        Fill.FillAmount = 0f;
        LoadingText = Root.Add(Widgets.Label("LoadingText", LoadingGame.LoadingText, 60, Theme.Text, FontWeight.Bold)
            .Place(Anchor.Bottom, 0f, TextFoot, BarWidth, TextHeight));
        LoadingText.HorizontalAlign = HorizontalAlign.Left;
        LoadingText.PassThrough();
        Version = Root.Add(Widgets.Label("LoadingVersion", "", 40, Theme.MutedText).Place(Anchor.BottomRight, -40f, -40f, 500f, 60f));
        Version.HorizontalAlign = HorizontalAlign.Right;
        Version.PassThrough();

        Terms = Root.Add(Widgets.Node("TermsOfServiceHolder").Stretch().Hidden());
        var terms = new LaunchPanel(Terms, "Terms", TermsTitle, TermsBody, TermsHeight);
        var links = terms.Panel.Add(Widgets.Column("TermsLinks", Theme.RowGap, crossAlign: LayoutAlign.Center).Stretch(0f, LinksTop, 0f, 0f));
        PrivacyPolicy = Link(links, "LoadingPrivacyPolicy", PrivacyLabel);
        TermsOfService = Link(links, "LoadingTermsOfService", TermsLabel);
        Accept = LaunchPanel.Button(terms.Panel, "AcceptTermsOfService", AcceptLabel, Theme.Confirm)
            .Place(Anchor.Bottom, 0f, LaunchPanel.FootY, LinkWidth, LaunchPanel.ButtonHeight).Animated(dimWhileNotInteractable: true);
        TermsOpening = terms.Opening;
    }

    public UiNode Root { get; }
    public UiImage Fill { get; }
    public UiLabel LoadingText { get; }
    public UiLabel Version { get; }
    /// <summary>The privacy panel under its veil, shown until the player accepts.</summary>
    public UiNode Terms { get; }
    public UIAnimationSector TermsOpening { get; }
    public ButtonAnimation PrivacyPolicy { get; }
    public ButtonAnimation TermsOfService { get; }
    public ButtonAnimation Accept { get; }

    private static ButtonAnimation Link(UiNode links, string name, string text) =>
        ThemeButton.Build(links, name, text, ButtonStyle.Wide(Theme.Link, LinkTextSize)).Sized(LinkWidth, LinkHeight)
            .Animated(dimWhileNotInteractable: true);
}
