/*
 * Builds the air drop's node tree once and hands the nodes out through get-only properties; it
 * holds no game state and wires no clicks. PopupAirDrop creates it in Build, copies the nodes into
 * its own fields, hooks the buttons in Awake and fills the empty texts from the current cargo.
 */
using System.Numerics;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Daily;

/// <summary>
/// The air drop's nodes: the plane with its cargo tag, hung over the battle in the screens' layer, and the claim
/// popup with a crate for coins and one for gems (one shows) over the claim button.
/// </summary>
public sealed class PopupAirDropView
{
    public const string Title = "Air Drop";
    public const string Subtitle = "A supply plane! Claim its cargo:";
    public const string PlaneSprite = "AirPlane";
    /// <summary>
    /// Public because PopupAirDrop.FollowPlane subtracts half of it, (150, 95), to centre the
    /// button on the plane's canvas point.
    /// </summary>
    public static readonly Vector2 PlaneSize = new(300f, 190f);
    private static readonly Vector2 PanelSize = new(880f, 900f);
    private const float SubtitleTop = 150f;
    private const float ClaimWidth = 520f;
    private const float ClaimHeight = 150f;
    private const float ClaimBottom = -60f;

    public PopupAirDropView(UiNode screens)
    {
        // The corner placement is only a start: FollowPlane rewrites the position while the button
        // updates, and a binding on the screens layer shows and hides it.
        Plane = screens.Add(Widgets.Button("AirPlane", null).Place(Anchor.TopLeft, 0f, 0f, PlaneSize.X, PlaneSize.Y).Hidden());
        // A child of its own, beside the cargo tag, so that flipping its X scale for leftward
        // flight does not mirror the tag's text.
        PlaneImage = Plane.Add(Widgets.Image("AirPlaneBody", PlaneSprite).Stretch());
        PlaneImage.PreserveAspect = true;
        PlaneImage.PassThrough();
        PlaneTag = Plane.Add(ScreenLook.Panel("AirPlaneCargo", Theme.PanelDark, 30f).Place(Anchor.Bottom, 0f, 70f, 230f, 76f)).PassThrough();
        PlaneIcon = PlaneTag.Add(Widgets.Image("AirPlaneCargoIcon", "Coin").Place(Anchor.Left, 8f, 0f, 60f, 60f).WithPivot(0f, 0.5f));
        // The left inset of 72 clears the icon, which spans 8 to 68, by 4.
        PlaneText = PlaneTag.Add(Widgets.Label("AirPlaneCargoText", "", 44f, Theme.Text, FontWeight.Bold).Stretch(72f, 0f, 10f, 0f));

        var frame = new DailyPopupView(nameof(PopupAirDrop), "AirDrop", Title, Subtitle, PanelSize, SubtitleTop);
        (Holder, Panel, Close) = (frame.Holder, frame.Panel, frame.Close);
        (CoinBox, CoinText) = Crate(Panel, "AirDropCoinBox", "Coin");
        (GemBox, GemText) = Crate(Panel, "AirDropGemBox", "Gem");
        var claim = ThemeButton.Build(Panel, "ClaimAirDrop", "", ButtonStyle.Claim(Theme.Confirm))
            .Place(Anchor.Bottom, 0f, ClaimBottom, ClaimWidth, ClaimHeight);
        ClaimText = claim.Text;
        Claim = claim.Animated();
    }

    public UiButton Plane { get; }
    public UiImage PlaneImage { get; }
    public UiNode PlaneTag { get; }
    public UiImage PlaneIcon { get; }
    public UiLabel PlaneText { get; }
    public UiPopup Holder { get; }
    public UiImage Panel { get; }
    public ButtonAnimation Close { get; }
    public UiNode CoinBox { get; }
    public UiLabel CoinText { get; }
    public UiNode GemBox { get; }
    public UiLabel GemText { get; }
    public ButtonAnimation Claim { get; }
    public UiLabel ClaimText { get; }

    /// <summary>
    /// Both crates take the same spot and start active, so OpenPopup must switch one on and the
    /// other off at each opening.
    /// </summary>
    private static (UiNode Box, UiLabel Amount) Crate(UiNode panel, string name, string icon)
    {
        var box = panel.Add(ScreenLook.Panel(name, Theme.Tile, 40f).Place(Anchor.Center, 0f, 10f, 460f, 400f));
        box.Add(Widgets.Image(name + "Icon", icon).Place(Anchor.Top, 0f, 40f, 190f, 190f)).PassThrough();
        var amount = box.Add(Widgets.Label(name + "Amount", "", 80f, Theme.Gold, FontWeight.Bold).Band(Anchor.Bottom, -30f, 110f));
        amount.PassThrough();
        return (box, amount);
    }
}
