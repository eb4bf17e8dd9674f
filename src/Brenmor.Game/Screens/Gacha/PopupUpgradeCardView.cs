/*
 * Lays out the card upgrade popup and exposes the nodes that change with the card shown. The
 * constructor first makes the shared popup frame, then adds everything to that frame's panel from
 * top to bottom: name, rarity, card picture, piece bar, description, stats and the upgrade button.
 * Texts start empty and pictures start on a fallback sprite, so the popup has to be filled before
 * it is shown. No click handler is attached here.
 */
using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Gacha;

/// <summary>The card upgrade popup's nodes: name and rarity, the card with its level and piece bar, the texts, the upgrade button.</summary>
public sealed class PopupUpgradeCardView
{
    /// <summary>
    /// The offsets below are fixed numbers worked out for this panel size, so a change to Width or
    /// Height does not move the rows with it.
    /// </summary>
    public const float Width = 900f;
    public const float Height = 1420f;

    private const float NameTop = 40f;
    private const float NameHeight = 96f;
    private const float NameInset = 110f;
    private const float NameSize = 72f;
    private const float RarityTop = 132f;
    private const float RarityHeight = 60f;
    private const float TextSize = 48f;
    /// <summary>
    /// Measured from the panel's top, the card covers 210 to 610, the bar 636 to 700, the
    /// description 730 to 840 and the stats 860 to 1160. Making one row taller means shifting the
    /// rows after it.
    /// </summary>
    private const float CardTop = 210f;
    private const float CardWidth = 300f;
    private const float CardHeight = 400f;
    private const float CardCorner = 34f;
    private const float IconTop = 40f;
    private const float IconSize = 230f;
    private const float LevelBottom = 30f;
    private const float LevelHeight = 64f;
    private const float BarTop = 636f;
    private const float BarWidth = 560f;
    private const float BarHeight = 64f;
    private const float BarCorner = 24f;
    private const float BarFillInset = 6f;
    private const float PieceSize = 40f;
    /// <summary>
    /// A positive offset from the bar's right end pushes the mark outward: of its 80 units, 50 hang
    /// past the bar and 30 lie over it.
    /// </summary>
    private const float MarkRight = 50f;
    private const float MarkSize = 80f;
    private const float DescriptionTop = 730f;
    private const float DescriptionHeight = 110f;
    /// <summary>
    /// Leaves 900 - 2 * 60 = 780 units, the same as StatsWidth, so the description and the stats
    /// panel share their left and right edges.
    /// </summary>
    private const float DescriptionInset = 60f;
    private const float DescriptionSize = 42f;
    private const float DescriptionAlpha = 0.85f;
    private const float StatsTop = 860f;
    private const float StatsWidth = 780f;
    private const float StatsHeight = 300f;
    private const float StatsSize = 44f;
    /// <summary>
    /// Measured up from the panel's bottom: the button covers 1220 to 1370 of the 1420, which
    /// leaves 60 units below the stats panel.
    /// </summary>
    private const float UpgradeBottom = 50f;
    private const float UpgradeWidth = 480f;
    private const float UpgradeHeight = 150f;
    private const float UpgradeCorner = 38f;
    private const float UpgradeSlice = 44f;

    public PopupUpgradeCardView()
    {
        // Has to come first, since its Panel is the parent of the nodes that follow.
        Frame = new CollectionPopupFrame(nameof(PopupUpgradeCard), Width, Height);
        var panel = Frame.Panel;
        Name = panel.Add(Widgets.Label("UpgradeCardName", "", NameSize, Theme.Title, FontWeight.Bold).Band(Anchor.Top, NameTop, NameHeight, NameInset, NameInset));
        Name.PassThrough();
        Rarity = panel.Add(Widgets.Label("UpgradeCardRarity", "", TextSize, Theme.Text, FontWeight.Bold).Band(Anchor.Top, RarityTop, RarityHeight));
        Rarity.PassThrough();

        var card = panel.Add(Widgets.Node("UpgradeCardPicture").Place(Anchor.Top, 0f, CardTop, CardWidth, CardHeight));
        // White is a neutral start, so the colour or sprite assigned later decides how the frame
        // looks.
        CardFrame = card.Add(Widgets.Panel("UpgradeCardFrame", Theme.RoundedSprite, Color4.White, CardCorner).Stretch());
        Icon = card.Add(Widgets.Image("UpgradeCardIcon", "fallback").Place(Anchor.Top, 0f, IconTop, IconSize, IconSize));
        Icon.PreserveAspect = true;
        // Offsets grow downward, so a bottom band needs a negative one to move up into the card.
        // The text covers 306 to 370 of the card's 400 units, clear of the icon, which ends at
        // 270.
        Level = card.Add(Widgets.Label("UpgradeCardLevel", "", TextSize, Theme.Text, FontWeight.Bold).Band(Anchor.Bottom, -LevelBottom, LevelHeight));

        var bar = panel.Add(Widgets.Panel("UpgradeCardPieceBack", Theme.RoundedSprite, Theme.Outline, BarCorner).Place(Anchor.Top, 0f, BarTop, BarWidth, BarHeight));
        // Order matters within the bar: the fill goes in first, then the piece count so it stays
        // readable over the fill, then the upgrade mark on top.
        PieceFill = bar.Add(Widgets.Box("UpgradeCardPieceFill", Color4.White).Stretch(BarFillInset, BarFillInset, BarFillInset, BarFillInset));
        Pieces = bar.Add(Widgets.Label("UpgradeCardPiece", "", PieceSize, Theme.Text, FontWeight.Bold).Stretch());
        CanUpgrade = bar.Add(Widgets.Image("UpgradeCardCanUpgrade", "ArrowUp").Place(Anchor.Right, MarkRight, 0f, MarkSize, MarkSize).Hidden());

        Description = panel.Add(Widgets.Label("UpgradeCardDescription", "", DescriptionSize, Theme.Text.WithAlpha(DescriptionAlpha))
            .Band(Anchor.Top, DescriptionTop, DescriptionHeight, DescriptionInset, DescriptionInset));
        Description.Wrap = true;
        var stats = panel.Add(ScreenLook.Panel("UpgradeCardStats", Theme.PanelDark).Place(Anchor.Top, 0f, StatsTop, StatsWidth, StatsHeight));
        // The insets run left, top, right, bottom, so the text gets 720 by 270 units of the 780 by
        // 300 panel.
        Stats = stats.Add(Widgets.Label("UpgradeCardStatText", "", StatsSize, Theme.Text, FontWeight.Bold).Stretch(30f, 10f, 30f, 20f));
        Stats.Wrap = true;

        var upgrade = new ButtonStyle(Theme.Confirm, Theme.ButtonTextSize)
        {
            Rim = Theme.PanelRim, Corner = UpgradeCorner, Slice = UpgradeSlice, TextInset = 0f, Cover = Theme.Shut,
        };
        Upgrade = ThemeButton.Build(panel, "ButtonUpgradeCard", "Upgrade", upgrade).Place(Anchor.Bottom, 0f, -UpgradeBottom, UpgradeWidth, UpgradeHeight)
            .Animated();
    }

    public CollectionPopupFrame Frame { get; }
    public UiLabel Name { get; }
    public UiLabel Rarity { get; }
    public UiImage CardFrame { get; }
    public UiImage Icon { get; }
    public UiLabel Level { get; }
    public UiImage PieceFill { get; }
    public UiLabel Pieces { get; }
    public UiNode CanUpgrade { get; }
    public UiLabel Description { get; }
    /// <summary>What each stat gives now and at the next level.</summary>
    public UiLabel Stats { get; }
    /// <summary>Greyed while the pieces fall short.</summary>
    public ButtonAnimation Upgrade { get; }
}
