/*
 * Builds the advert nodes once, in the constructor, and from then on lets the simulated services'
 * state drive them. Bindings on the root show or hide each part and set its texts, while an update
 * handler on the advert cover refreshes what moves during play. Taps run the other way: the
 * buttons call the advert screen, which changes its state, and the bindings pick that up. The view
 * keeps no advert state of its own, so the host can read its properties for muting at any time
 * after construction.
 */
using System.Globalization;
using System.Numerics;
using Brenmor.Engine;
using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;
using Brenmor.InAppAdvertising;
using Brenmor.InAppAdvertising.StandIns;
using Microsoft.Xna.Framework;

namespace Brenmor.Desktop.Monetization;

/// <summary>
/// What the simulated advert services put on screen, as interface nodes above everything the game shows: the
/// bottom banner strip, the loading shield, the full-screen advert placeholder, the consent question and the toast.
/// The nodes follow the services' state each frame; taps go back to the services.
/// </summary>
public sealed class AdOverlayView
{
    public const int FontSize = 44;
    public const string AdvertTitle = "Advert (simulated)";
    public const string BannerText = "Banner advert (simulated) - tap to visit";
    public const string CloseLabel = "X";
    public const string LoadingText = "Loading advert...";

    /// <summary>
    /// Canvas units. The close button is derived from the panel: x = 90 + 900 - 130 = 860 and y =
    /// 420 + 20 = 440, inside its top right corner.
    /// </summary>
    public static readonly Rectangle AdvertPanel = new(90, 420, 900, 1300);
    public static readonly Rectangle CloseButton = new(AdvertPanel.Right - 130, AdvertPanel.Top + 20, 110, 110);
    public static readonly Rectangle BannerStrip = new(0, ReferenceCanvas.Height - (int)ScreenLook.BannerHeight, ReferenceCanvas.Width,
        (int)ScreenLook.BannerHeight);

    private static readonly Color4 Dim = new(0f, 0f, 0f, 0.78f);
    private static readonly Color4 Accent = ScreenLook.Hex("#21A5EE");
    private static readonly Color4 Muted = ScreenLook.Hex("#969CB0");
    private static readonly Color4 BannerColor = ScreenLook.Hex("#FAFAF5");

    private readonly MonetizationSetup _setup;

    // The bindings hang on the root, which stays shown: a hidden node's own bindings do not run.
    public AdOverlayView(MonetizationSetup setup, UiRoot ui)
    {
        // Must come before the build methods: they take click handlers from _setup.AdScreen at
        // once, not on the first tap.
        _setup = setup;
        // Over the popups and the overlay: adverts and the consent question cover everything.
        Root = ui.Canvas.Add(Widgets.Node("Adverts").Stretch());
        // Build order is stacking order: the banner lies lowest, and the toast stays readable over
        // an advert or the consent question.
        BuildBanner();
        BuildShield();
        BuildAdvert();
        Consent = new ConsentDialogView(Root, setup.ConsentDialog);
        BuildToast();
    }

    public UiNode Root { get; }
    public ConsentDialogView Consent { get; }

    /// <summary>True while a full-screen advert, the shield or the consent question covers the game.</summary>
    public bool BlocksInput => _setup.AdScreen.Current is not null || _setup.ConsentDialog.IsVisible || _setup.Controller.IsShieldShown;

    /// <summary>
    /// Not part of BlocksInput: the banner covers just the bottom strip, and the game above it
    /// stays playable.
    /// </summary>
    public bool IsBannerShown => _setup.AdScreen.VisibleBanner is not null;

    /// <summary>True while an advert plays; the host mutes the game's sound meanwhile.</summary>
    public bool IsAdvertPlaying => _setup.AdScreen.Current is not null;

    private void BuildBanner()
    {
        var banner = Root.Add(Button("Banner", BannerStrip, BannerColor, _setup.AdScreen.ClickBanner));
        // Labels pass taps through, so a tap on the words still reaches the button under them.
        banner.Add(Text("BannerText", BannerText, ScreenLook.OutlineColor).Stretch(0f, 0f, 0f, 60f)).PassThrough();
        var network = banner.Add(Text("BannerNetwork", "", Muted).Stretch(0f, 90f, 0f, 0f)).PassThrough();
        Root.Bind(() => _setup.AdScreen.VisibleBanner, b =>
        {
            banner.Active = b is not null;
            network.Text = b?.Network ?? "";
        });
    }

    private void BuildShield()
    {
        var shield = Root.Add(Widgets.Box("AdShield", Dim).Stretch().CatchTaps());
        shield.Add(Text("AdShieldText", LoadingText, ScreenLook.TextColor).Stretch()).PassThrough();
        // The shield gives way as soon as an advert is on screen, even if the controller still has
        // it up; the advert's own cover catches taps from then on.
        Root.Bind(() => _setup.Controller.IsShieldShown && _setup.AdScreen.Current is null, on => shield.Active = on);
    }

    private void BuildAdvert()
    {
        // Catches taps beside the panel, so they neither reach the game nor count as advert
        // clicks.
        var cover = Root.Add(Widgets.Box("Advert", Dim).Stretch().CatchTaps());
        var panel = cover.Add(Button("AdvertPanel", AdvertPanel, ScreenLook.PanelDarkColor, _setup.AdScreen.ClickAdvert));
        var kind = Line(panel, "AdvertKind", 360, Accent);
        var placement = Line(panel, "AdvertPlacement", 440, Muted);
        Line(panel, "AdvertTitle", 260, ScreenLook.TextColor).Text = AdvertTitle;
        var track = panel.Add(Widgets.Box("AdvertTrack", ScreenLook.OutlineColor).Band(Anchor.Top, 620f, 40f, 80f, 80f)).PassThrough();
        var bar = track.Add(Widgets.Box("AdvertProgress", Accent).Stretch(4f, 4f, 4f, 4f));
        var footer = panel.Add(Text("AdvertFooter", "", ScreenLook.TextColor).Band(Anchor.Bottom, -170f, 60f, 40f, 40f)).PassThrough();
        // A child of the cover, not of the panel: CloseButton is in canvas coordinates, and the
        // panel would shift it by its own 90, 420. Added after the panel, it lies on top and takes
        // the tap that would otherwise be an advert click.
        var close = cover.Add(Button("AdvertClose", CloseButton, ScreenLook.OutlineColor, CloseAdvert));
        close.Add(Text("AdvertCloseMark", CloseLabel, ScreenLook.TextColor).Stretch()).PassThrough();
        Root.Bind(() => _setup.AdScreen.Current, advert =>
        {
            cover.Active = advert is not null;
            if (advert is null) return;
            kind.Text = (IAAController.GetAdFormatString(advert.Format) ?? advert.Format.ToString()) + " - " + advert.Network;
            placement.Text = advert.Placement;
        });
        // The moving bar, the countdown and the close button change as the advert plays.
        cover.Updating += _ =>
        {
            if (_setup.AdScreen.Current is not { } advert) return;
            // A rewarded advert fills the bar once and holds it full; others loop every three
            // seconds, so 7.5 s elapsed gives 1.5 / 3, half full.
            bar.FillAmount = advert.IsRewarded ? Math.Clamp(advert.Elapsed / SimulatedAdvert.RewardedSeconds, 0f, 1f) : advert.Elapsed % 3f / 3f;
            footer.Text = Footer(advert);
            close.Active = advert.CanClose;
        };
    }

    private void BuildToast()
    {
        // Placed clear of the banner strip whether or not a banner shows, so it never jumps; taps
        // go through to what lies beneath.
        var toast = Root.Add(ScreenLook.Panel("AdToast", ScreenLook.OutlineColor.WithAlpha(0.9f), 30f)
            .Place(Anchor.Bottom, 0f, -(ScreenLook.BannerHeight + 240f), 900f, 110f)).PassThrough();
        var text = toast.Add(Text("AdToastText", "", ScreenLook.TextColor).Stretch(30f, 0f, 30f, 0f));
        Root.Bind(() => _setup.Toast.Visible, t =>
        {
            toast.Active = t is not null;
            text.Text = t ?? "";
        });
    }

    /// <summary>
    /// Does nothing unless an advert is up and may be closed, whatever the button's visibility
    /// says.
    /// </summary>
    private void CloseAdvert()
    {
        // Read before closing: closing takes the advert off the screen.
        if (_setup.AdScreen.Current is not { CanClose: true } advert) return;
        _setup.AdScreen.CloseAdvert();
        Log.Info(advert.Watched
            ? string.Create(CultureInfo.InvariantCulture, $"Advert closed after {advert.Elapsed:0.0} s, watched to the end: {advert.Placement}")
            : string.Create(CultureInfo.InvariantCulture, $"Advert closed early after {advert.Elapsed:0.0} s, no reward: {advert.Placement}"));
    }

    /// <summary>
    /// Seconds round up: 2.1 left reads "3 s", and 0 appears only when no time is left.
    /// </summary>
    private static string Footer(SimulatedAdvert advert) => advert.IsRewarded
        ? advert.Watched ? "Reward earned - close to collect" : string.Create(CultureInfo.InvariantCulture,
            $"Reward in {MathF.Ceiling(advert.RemainingSeconds):0} s (closing now gives nothing)")
        : advert.CanClose ? "Tap X to close" : string.Create(CultureInfo.InvariantCulture,
            $"You can close in {MathF.Ceiling(advert.RemainingSeconds):0} s");

    /// <summary>
    /// centreY counts down from the panel's top; 360 gives a band from 320 to 400.
    /// </summary>
    private static UiLabel Line(UiNode panel, string name, float centreY, Color4 colour) =>
        panel.Add(Text(name, "", colour).Band(Anchor.Top, centreY - 40f, 80f, 30f, 30f)).PassThrough();

    private static UiLabel Text(string name, string text, Color4 colour) => Widgets.Label(name, text, FontSize, colour);

    private static UiButton Button(string name, Rectangle at, Color4 fill, Action onClick)
    {
        var button = Widgets.Button(name, ScreenLook.RoundedSprite, onClick, ScreenLook.OutlineColor).Place(Anchor.TopLeft, at.X, at.Y, at.Width, at.Height);
        button.Sliced = true;
        button.SliceSize = 12f;
        // The fill, inset by the outline's width, leaves the button's own colour showing as a
        // border. It goes in before the callers' labels, which therefore lie over it.
        button.Add(Widgets.Panel(name + "Fill", ScreenLook.RoundedSprite, fill, 8f).Stretch(ScreenLook.Outline, ScreenLook.Outline,
            ScreenLook.Outline, ScreenLook.Outline)).PassThrough();
        return button;
    }
}
