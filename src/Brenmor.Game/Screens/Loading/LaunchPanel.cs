using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Loading;

/// <summary>
/// A panel of the first launch under its own veil, with its title and body: the terms, then the advert consent, one
/// at a time and in one look. Its nodes are named after the prefix: "Dim", "Panel", "Title" and "Body".
/// </summary>
public sealed class LaunchPanel
{
    public const float Width = 900f;
    public const float ButtonHeight = 160f;
    /// <summary>Where a panel's buttons sit: this far above its bottom edge.</summary>
    public const float FootY = -70f;
    private const float CentreDrop = 40f;
    private const float TitleTop = 50f;
    private const float TitleHeight = 110f;
    private const float TitleSize = 72f;
    private const float BodyTop = 190f;
    private const float BodyHeight = 240f;
    private const float BodySize = 48f;
    private const float BodyMargin = 70f;
    private const float ButtonTextSize = 72f;
    private static readonly Color4 Veil = Color4.Black.WithAlpha(0.55f);

    /// <summary>Builds the veil and the panel of <paramref name="height"/> under <paramref name="holder"/>.</summary>
    public LaunchPanel(UiNode holder, string prefix, string title, string body, float height)
    {
        holder.Add(Widgets.Box(prefix + "Dim", Veil).Stretch()).PassThrough();
        Panel = holder.Add(ScreenLook.Panel(prefix + "Panel", Theme.Panel).Place(Anchor.Center, 0f, CentreDrop, Width, height).CatchTaps());
        Panel.Add(Widgets.Label(prefix + "Title", title, TitleSize, Theme.Title, FontWeight.Bold).Band(Anchor.Top, TitleTop, TitleHeight)).PassThrough();
        var text = Panel.Add(Widgets.Label(prefix + "Body", body, BodySize, Theme.Text).Band(Anchor.Top, BodyTop, BodyHeight, BodyMargin, BodyMargin));
        text.Wrap = true;
        text.PassThrough();
        Opening = PopupOpening.Veiled(holder, Panel);
    }

    /// <summary>Where the panel's links and buttons go.</summary>
    public UiImage Panel { get; }
    /// <summary>The veil fading in while the panel pops; played each time the panel shows.</summary>
    public UIAnimationSector Opening { get; }
    /// <summary>How far down the panel the space under the body begins.</summary>
    public static float UnderBody => BodyTop + BodyHeight;

    /// <summary>A wide button in the panels' look.</summary>
    public static ThemeButton Button(UiNode parent, string name, string text, Color4 face) =>
        ThemeButton.Build(parent, name, text, ButtonStyle.Wide(face, ButtonTextSize));
}
