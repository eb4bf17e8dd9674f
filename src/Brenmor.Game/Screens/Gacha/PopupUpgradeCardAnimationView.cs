/*
 * Builds the node tree of the upgrade celebration and hands its nodes out as read-only properties;
 * there is no timing or animation here. The constructor hangs a centre stage and the close button
 * under the popup holder, and calls Targets once per side to make the flying copies. The tree
 * starts in its resting state: holder, glow, copies and close button are inactive or hidden, the
 * flash is transparent and the texts are empty, so whoever plays the celebration has to switch
 * each part on.
 */
using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Gacha;

/// <summary>
/// The celebration's nodes: the card with its flash, level and stat texts, the bar, the flying copies (each
/// "UpgradeTargetLeft0" carries its trail and icon) and the close button, hidden until the celebration ends.
/// </summary>
public sealed class PopupUpgradeCardAnimationView
{
    private const float VeilAlpha = 0.9f;
    private const float TargetSize = 90f;
    private const float TrailSize = 170f;
    private const float TrailAlpha = 0.8f;
    private const float EffectAlpha = 0.7f;
    private const float EffectSize = 900f;
    /// <summary>
    /// Vertical offsets are from the stage's centre and grow downward. The card therefore spans
    /// -310 to 190, the level text above it -495 to -385, the bar below it 227 to 273, the stat
    /// text 300 to 500 and the close button 570 to 710. Moving or resizing one means checking its
    /// neighbours' spans.
    /// </summary>
    private const float CardY = -60f;
    private const float CardWidth = 380f;
    private const float CardHeight = 500f;
    private const float CardCorner = 40f;
    private const float IconY = -20f;
    private const float IconSize = 300f;
    private const float LevelY = -440f;
    private const float LevelWidth = 700f;
    private const float LevelHeight = 110f;
    private const float LevelSize = 84f;
    private const float BarY = 250f;
    private const float BarWidth = 520f;
    private const float BarHeight = 46f;
    private const float BarCorner = 20f;
    /// <summary>
    /// Larger than TrackRim on purpose: the fill is inset 6 and the track 4, so a 2-unit edge of
    /// track stays visible around the 508 by 34 fill.
    /// </summary>
    private const float BarFillInset = 6f;
    private const float TrackRim = 4f;
    private const float StatY = 400f;
    private const float StatWidth = 860f;
    private const float StatHeight = 200f;
    private const float StatSize = 52f;
    private const float CloseY = 640f;
    private const float CloseWidth = 420f;
    private const float CloseHeight = 140f;

    public PopupUpgradeCardAnimationView()
    {
        Holder = Widgets.Popup(nameof(PopupUpgradeCardAnimation));
        Holder.Active = false;
        Holder.DimColor = Theme.Outline.WithAlpha(VeilAlpha);
        // The stage has no size of its own. It is only an origin at the popup's centre, so each
        // child placed with Anchor.Center takes its offsets from that point.
        var stage = Holder.Add(Widgets.Node("UpgradeAnimationStage").Place(Anchor.Center, 0f, 0f, 0f, 0f));

        // Added before the card so that it draws behind it; it shares CardY, which keeps the
        // 900-unit glow centred on the 380 by 500 card.
        DoneEffect = stage.Add(Widgets.Image("UpgradeDoneEffect", "glow", Theme.Gold.WithAlpha(EffectAlpha))
            .Place(Anchor.Center, 0f, CardY, EffectSize, EffectSize).Hidden());
        DoneEffect.PassThrough();
        Level = stage.Add(Widgets.Label("UpgradeAnimationLevel", "", LevelSize, Theme.Title, FontWeight.Bold).Place(Anchor.Center, 0f, LevelY, LevelWidth, LevelHeight));
        Card = stage.Add(Widgets.Node("UpgradeAnimationCard").Place(Anchor.Center, 0f, CardY, CardWidth, CardHeight));
        CardFrame = Card.Add(Widgets.Panel("UpgradeAnimationFrame", Theme.RoundedSprite, Color4.White, CardCorner).Stretch());
        CardIcon = Card.Add(Widgets.Image("UpgradeAnimationIcon", "fallback").Place(Anchor.Center, 0f, IconY, IconSize, IconSize));
        CardIcon.PreserveAspect = true;
        // Added last so it covers both frame and icon, with the frame's corner so that no white
        // shows past the card's edge. Alpha 0 hides it while it stays active, so raising Alpha is
        // enough to show it.
        Flash = Card.Add(Widgets.Panel("UpgradeAnimationFlash", Theme.RoundedSprite, Color4.White, CardCorner).Stretch());
        Flash.Alpha = 0f;

        // The veil is the outline's colour, so the track is lighter than it to show where the bar runs.
        var bar = stage.Add(Widgets.Panel("UpgradeAnimationBarBack", Theme.RoundedSprite, Theme.Outline, BarCorner).Place(Anchor.Center, 0f, BarY, BarWidth, BarHeight));
        // The corner shrinks by the same 4 units as the rim, 20 to 16, which keeps the track's
        // curve parallel to the back panel's.
        bar.Add(Widgets.Panel("UpgradeAnimationBarTrack", Theme.RoundedSprite, Theme.Panel, BarCorner - TrackRim)
            .Stretch(TrackRim, TrackRim, TrackRim, TrackRim)).PassThrough();
        Loading = bar.Add(Widgets.Box("UpgradeAnimationBar", Theme.Confirm).Stretch(BarFillInset, BarFillInset, BarFillInset, BarFillInset));
        Stat = stage.Add(Widgets.Label("UpgradeAnimationStat", "", StatSize, Theme.Text, FontWeight.Bold).Place(Anchor.Center, 0f, StatY, StatWidth, StatHeight));
        Stat.Wrap = true;

        (TargetsLeft, IconsLeft, ParticlesLeft) = Targets(stage, "Left");
        (TargetsRight, IconsRight, ParticlesRight) = Targets(stage, "Right");

        var close = ButtonStyle.Wide(Theme.Confirm, Theme.ButtonTextSize) with { TextInset = 0f, CanDim = false };
        // Parented to the holder rather than the stage, yet CloseY lines up with the stage's
        // offsets because both are measured from the same centre.
        var b = ThemeButton.Build(Holder, "ButtonCloseUpgradeAnimation", "Great!", close).Place(Anchor.Center, 0f, CloseY, CloseWidth, CloseHeight);
        b.Button.Active = false;
        Close = b.Animated();
    }

    public UiPopup Holder { get; }
    public UiImage DoneEffect { get; }
    public UiLabel Level { get; }
    public UiNode Card { get; }
    public UiImage CardFrame { get; }
    public UiImage CardIcon { get; }
    public UiImage Flash { get; }
    public UiImage Loading { get; }
    public UiLabel Stat { get; }
    /// <summary>
    /// The three arrays of a side are parallel: index i in targets, icons and particles belongs to
    /// the same flying copy.
    /// </summary>
    public UiImage[] TargetsLeft { get; }
    public UiImage[] IconsLeft { get; }
    public UiImage[] ParticlesLeft { get; }
    public UiImage[] TargetsRight { get; }
    public UiImage[] IconsRight { get; }
    public UiImage[] ParticlesRight { get; }
    /// <summary>Shown once the celebration has finished.</summary>
    public ButtonAnimation Close { get; }

    /// <summary>
    /// Makes one side's copies, stacked at the stage's centre and hidden. The three arrays share
    /// one type, so the compiler would not notice a swapped order between this tuple and the
    /// constructor's assignments.
    /// </summary>
    private static (UiImage[], UiImage[], UiImage[]) Targets(UiNode stage, string side)
    {
        var targets = new UiImage[PopupUpgradeCardAnimation.TargetsPerSide];
        var icons = new UiImage[targets.Length];
        var particles = new UiImage[targets.Length];
        for (var i = 0; i < targets.Length; i++)
        {
            var name = "UpgradeTarget" + side + i;
            // The target is the moving node; its trail and icon ride on it.
            var target = stage.Add(Widgets.Box(name, Color4.Clear).Place(Anchor.Center, 0f, 0f, TargetSize, TargetSize).Hidden());
            // The trail is added before the icon so the icon draws on top. At 170 units on a
            // 90-unit target it reaches 40 units past each edge.
            particles[i] = target.Add(Widgets.Image(name + "Trail", "glow", Theme.Gold.WithAlpha(TrailAlpha)).Place(Anchor.Center, 0f, 0f, TrailSize, TrailSize));
            icons[i] = target.Add(Widgets.Image(name + "Icon", "fallback").Stretch());
            icons[i].PreserveAspect = true;
            targets[i] = target;
        }
        return (targets, icons, particles);
    }
}
