/*
 * Builds the hero popup's nodes once, in the constructor, and hands the changing ones to the popup
 * through read-only properties. The sections stand at fixed distances from the panel's top, while
 * the buttons and the not-owned note share the foot. StatRow makes the damage and health rows
 * alike, so a change there affects both. The tile row starts empty and the popup fills it, and the
 * note starts hidden until the popup picks between it and the buttons.
 */
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Hero;

/// <summary>
/// The hero popup's nodes: the name, the meat pill, the hero's figure and level, the damage and health rows (now
/// "HeroDamageCurrent", next "HeroDamageUpgrade"), the skill box, the row of hero tiles, then the equip and upgrade
/// buttons or, for a hero not owned, a note in their place.
/// </summary>
public sealed class PopupUpgradeHeroView
{
    public const float Width = 940f;
    public const float Height = 1640f;

    private const float NameTop = 40f;
    private const float NameHeight = 100f;
    /// <summary>
    /// Applied on both sides, leaving the name 940 - 300 = 640 of width.
    /// </summary>
    private const float NameInset = 150f;
    private const float NameSize = 72f;
    private const float MeatLeft = 40f;
    private const float MeatTop = 160f;
    private const float MeatWidth = 280f;
    private const float MeatHeight = 96f;
    private const float MeatCorner = 40f;
    private const float MeatInset = 12f;
    private const float TextSize = 52f;
    private const float GlowTop = 150f;
    /// <summary>
    /// Larger than the preview by 40, so the glow shows 20 past it on the left and right.
    /// </summary>
    private const float GlowSize = 420f;
    private const float GlowAlpha = 0.35f;
    private const float PreviewTop = 160f;
    private const float PreviewSize = 380f;
    private const float LevelTop = 550f;
    private const float LevelHeight = 70f;
    private const float LevelSize = 54f;
    private const float BoxInset = 50f;
    /// <summary>
    /// The sections follow each other closely: the level ends at 620, this box runs from 640 to
    /// 880, the skill box from 900 to 1100, and the tiles start at 1130. Making one taller means
    /// moving those after it.
    /// </summary>
    private const float StatsTop = 640f;
    private const float StatsHeight = 240f;
    private const float DamageTop = 28f;
    /// <summary>
    /// One row and a gap of 10 below the damage row: 28 + 90 = 118, then 128. The second row ends
    /// at 218, inside the box's 240.
    /// </summary>
    private const float HealthTop = 128f;
    private const float RowHeight = 90f;
    private const float RowInset = 40f;
    private const float RowIconSize = 60f;
    private const float FigureLeft = 110f;
    private const float FigureWidth = 280f;
    private const float FigureSize = 64f;
    /// <summary>
    /// Measured from the row's middle. The row is 940 - 100 - 80 = 760 wide; the current figure
    /// covers 110 to 390 and the next one 480 to 760, so the gap between them lies right of the
    /// middle at 380, and the shift puts the arrow at 440.
    /// </summary>
    private const float ArrowX = 60f;
    private const float ArrowWidth = 100f;
    private const float ArrowSize = 56f;
    private const float SkillTop = 900f;
    private const float SkillHeight = 200f;
    private const float SkillFrameInset = 24f;
    private const float SkillFrameSize = 150f;
    private const float SkillFrameCorner = 24f;
    private const float SkillIconInset = 12f;
    private const float SkillTextSize = 44f;
    private const float TilesTop = 1130f;
    private const float TileGap = 20f;
    private const float TilesInset = 60f;
    private const float NotOwnedAlpha = 0.7f;

    public PopupUpgradeHeroView()
    {
        Frame = new CollectionPopupFrame(nameof(PopupUpgradeHero), Width, Height);
        var panel = Frame.Panel;
        // The inset and AutoSize go together: the name's length comes from configuration, and the
        // text has to fit the width that remains.
        Name = panel.Add(Widgets.Label("HeroName", "", NameSize, Theme.Title, FontWeight.Bold).Band(Anchor.Top, NameTop, NameHeight, NameInset, NameInset));
        Name.AutoSize = true;
        Name.PassThrough();
        var meat = panel.Add(ScreenLook.Panel("HeroMeatPill", Theme.PanelDark, MeatCorner).Place(Anchor.TopLeft, MeatLeft, MeatTop, MeatWidth, MeatHeight));
        Meat = meat.Add(Widgets.Label("HeroMeat", "", TextSize, Theme.Text, FontWeight.Bold).Stretch(MeatInset, 0f, MeatInset, 0f));

        // Added ahead of the preview so that it lies behind the hero, and passed through because
        // it is decoration.
        panel.Add(Widgets.Image("HeroPreviewGlow", "glow", Theme.Gold.WithAlpha(GlowAlpha)).Place(Anchor.Top, 0f, GlowTop, GlowSize, GlowSize)).PassThrough();
        // Created without a picture; the popup sets the texture each time the selection changes.
        Preview = panel.Add(Widgets.RenderImage("HeroPopupPreview", "").Place(Anchor.Top, 0f, PreviewTop, PreviewSize, PreviewSize));
        Preview.PassThrough();
        Level = panel.Add(Widgets.Label("HeroLevel", "", LevelSize, Theme.Text, FontWeight.Bold).Band(Anchor.Top, LevelTop, LevelHeight));

        var stats = panel.Add(ScreenLook.Panel("HeroStats", Theme.PanelDark).Band(Anchor.Top, StatsTop, StatsHeight, BoxInset, BoxInset));
        (DamageCurrent, DamageUpgrade) = StatRow(stats, "HeroDamage", "<size=70><sprite name=\"Sword\"></size>", DamageTop);
        (HealthCurrent, HealthUpgrade) = StatRow(stats, "HeroHealth", "<size=70><sprite name=\"Heart\"></size>", HealthTop);

        var skill = panel.Add(ScreenLook.Panel("HeroSkill", Theme.PanelDark).Band(Anchor.Top, SkillTop, SkillHeight, BoxInset, BoxInset));
        // Centred vertically in the skill box, which leaves (200 - 150) / 2 = 25 above and below.
        var frame = skill.Add(Widgets.Panel("HeroSkillFrame", Theme.RoundedSprite, Theme.Outline, SkillFrameCorner)
            .Place(Anchor.Left, SkillFrameInset, 0f, SkillFrameSize, SkillFrameSize));
        SkillIcon = frame.Add(new UiImage("HeroSkillIcon").Stretch(SkillIconInset, SkillIconInset, SkillIconInset, SkillIconInset));
        SkillIcon.PreserveAspect = true;
        // The left inset of 200 clears the icon frame, which ends at 24 + 150 = 174. A wider frame
        // needs a larger inset here too.
        SkillText = skill.Add(Widgets.Label("HeroSkillText", "", SkillTextSize, Theme.Text).Stretch(200f, 16f, 24f, 16f));
        // Wrapping and AutoSize are both wanted, as descriptions vary in length and the box stays
        // 616 by 168.
        SkillText.Wrap = true;
        SkillText.AutoSize = true;
        SkillText.HorizontalAlign = HorizontalAlign.Left;

        // As high as one tile, so a change to HeroUI.Size carries over to the row, though not to
        // the sections placed around it.
        Tiles = panel.Add(Widgets.Row("HeroTiles", TileGap).Band(Anchor.Top, TilesTop, HeroUI.Size, TilesInset, TilesInset));

        (UpgradeAndEquip, Equip, _, Upgrade) = HeroPopupLook.Foot(panel, "HeroButtons", "ButtonEquipHero", "ButtonUpgradeHero");
        // AtFoot gives the note the place of the buttons, so exactly one of BuyHero and
        // UpgradeAndEquip should be active. Hidden here matches the buttons being visible at the
        // start.
        BuyHero = panel.Add(HeroPopupLook.AtFoot(Widgets.Node("HeroBuyArea")).Hidden());
        BuyHero.Add(Widgets.Label("HeroNotOwned", "Not owned yet", TextSize, Theme.Text.WithAlpha(NotOwnedAlpha), FontWeight.Bold).Stretch());
    }

    public CollectionPopupFrame Frame { get; }
    public UiLabel Name { get; }
    public UiLabel Meat { get; }
    public UiRenderImage Preview { get; }
    public UiLabel Level { get; }
    public UiLabel DamageCurrent { get; }
    public UiLabel DamageUpgrade { get; }
    public UiLabel HealthCurrent { get; }
    public UiLabel HealthUpgrade { get; }
    public UiImage SkillIcon { get; }
    public UiLabel SkillText { get; }
    /// <summary>The row the hero tiles join.</summary>
    public UiNode Tiles { get; }
    /// <summary>
    /// The parent of both buttons, so the popup can switch them off in one step.
    /// </summary>
    public UiNode UpgradeAndEquip { get; }
    public ButtonAnimation Equip { get; }
    public ButtonAnimation Upgrade { get; }
    /// <summary>Shown instead of the buttons for a hero not owned.</summary>
    public UiNode BuyHero { get; }

    /// <summary>
    /// Makes one stat row at height y and returns its two figures. Node names are built from the
    /// given name: "HeroDamage" yields "HeroDamageIcon", "HeroDamageCurrent", "HeroDamageArrow" and
    /// "HeroDamageUpgrade".
    /// </summary>
    private static (UiLabel Current, UiLabel Upgrade) StatRow(UiNode parent, string name, string icon, float y)
    {
        var row = parent.Add(Widgets.Node(name).Band(Anchor.Top, y, RowHeight, RowInset, RowInset));
        row.Add(Widgets.Label(name + "Icon", icon, RowIconSize).Place(Anchor.Left, 0f, 0f, RowHeight, RowHeight));
        var current = row.Add(Widgets.Label(name + "Current", "", FigureSize, Theme.Text, FontWeight.Bold).Place(Anchor.Left, FigureLeft, 0f, FigureWidth, RowHeight));
        current.HorizontalAlign = HorizontalAlign.Left;
        // Not returned to the caller, so the arrow's text and visibility are settled here.
        row.Add(Widgets.Label(name + "Arrow", ">>", ArrowSize, Theme.Title, FontWeight.Bold).Place(Anchor.Center, ArrowX, 0f, ArrowWidth, RowHeight));
        var upgrade = row.Add(Widgets.Label(name + "Upgrade", "", FigureSize, Theme.StatUp, FontWeight.Bold).Place(Anchor.Right, 0f, 0f, FigureWidth, RowHeight));
        upgrade.HorizontalAlign = HorizontalAlign.Right;
        return (current, upgrade);
    }
}
