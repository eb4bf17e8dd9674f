/*
 * Builds the node tree of the equipment popup once, in the constructor, and exposes the nodes that
 * change as read-only properties. Nothing here reads an item: texts start empty, and whoever holds
 * the view writes into the properties afterwards. The fixed-place sections are laid out on the
 * frame's panel by the constants, measured from its top, so moving one section means checking the
 * start of the next. The column beside the picture and the two rows in the stat box place their
 * own children in the order they are added.
 */
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Hero;

/// <summary>
/// The item popup's nodes: the slot type as title, the framed picture beside a column of name, rarity, level and
/// piece bar, the main-stat box (now "MainStatCurrent", next "MainStatNext"), the bonus box and the two buttons.
/// </summary>
public sealed class PopupUpgradeEquipmentView
{
    /// <summary>
    /// The panel size handed to the frame; the insets below are reckoned against it. The info
    /// column, for example, ends at 390 + 450 = 840, which leaves the same 60 on the right as
    /// PictureLeft leaves on the left.
    /// </summary>
    public const float Width = 900f;
    public const float Height = 1240f;

    private const float TitleTop = 40f;
    private const float TitleHeight = 100f;
    private const float TitleSize = 72f;
    private const float PictureLeft = 60f;
    private const float PictureTop = 170f;
    private const float PictureSize = 290f;
    private const float IconInset = 36f;
    private const float InfoLeft = 390f;
    private const float InfoWidth = 450f;
    private const float InfoGap = 10f;
    private const float NameHeight = 80f;
    private const float NameSize = 60f;
    private const float LineHeight = 64f;
    private const float LineSize = 50f;
    private const float BarHeight = 56f;
    private const float BarTextSize = 40f;
    private const float BoxInset = 50f;
    private const float BoxTextInset = 40f;
    /// <summary>
    /// The picture ends at 170 + 290 = 460, so this box starts 40 below it and ends at 500 + 250 =
    /// 750, 30 above PassiveTop.
    /// </summary>
    private const float StatTop = 500f;
    private const float StatHeight = 250f;
    private const float HeadTop = 24f;
    private const float HeadHeight = 80f;
    private const float HeadGap = 16f;
    private const float StatIconSize = 70f;
    private const float StatIconWidth = 80f;
    private const float StatLabelSize = 52f;
    private const float FiguresBottom = 24f;
    private const float FiguresHeight = 110f;
    /// <summary>
    /// Two figures and the arrow fill the row exactly: 300 + 120 + 300 = 720, which is the panel's
    /// 900 less BoxInset and BoxTextInset on both sides. Widening one of them needs room taken from
    /// another.
    /// </summary>
    private const float FigureWidth = 300f;
    private const float FigureSize = 76f;
    private const float ArrowWidth = 120f;
    private const float ArrowSize = 64f;
    private const float PassiveTop = 780f;
    private const float PassiveHeight = 180f;
    private const float PassiveTitleTop = 20f;
    private const float PassiveTitleHeight = 60f;
    private const float PassiveTitleSize = 44f;
    private const float PassiveTextBottom = 24f;
    private const float PassiveTextHeight = 80f;

    public PopupUpgradeEquipmentView()
    {
        // The frame is named after the popup class through nameof, so renaming that class also
        // changes the name passed here.
        Frame = new CollectionPopupFrame(nameof(PopupUpgradeEquipment), Width, Height);
        var panel = Frame.Panel;
        Type = panel.Add(Widgets.Label("EquipmentType", "", TitleSize, Theme.Title, FontWeight.Bold).Band(Anchor.Top, TitleTop, TitleHeight));
        Type.PassThrough();

        var frame = panel.Add(Widgets.Node("EquipmentPicture").Place(Anchor.TopLeft, PictureLeft, PictureTop, PictureSize, PictureSize));
        Rarity = frame.Add(Widgets.Image("EquipmentRarityFrame", "EquipmentCommon").Stretch());
        // The inset on all four sides leaves a 218 square for the icon inside the 290 rarity
        // frame, so the frame's border stays visible around it.
        Icon = frame.Add(new UiImage("EquipmentIcon").Stretch(IconInset, IconInset, IconInset, IconInset));
        Icon.PreserveAspect = true;

        // Takes PictureTop and PictureSize for its own top and height, which keeps the column
        // level with the picture when either changes.
        var info = panel.Add(Widgets.Column("EquipmentInfo", InfoGap).Place(Anchor.TopLeft, InfoLeft, PictureTop, InfoWidth, PictureSize));
        Name = info.Add(Left(Widgets.Label("EquipmentName", "", NameSize, Theme.Text, FontWeight.Bold).Sized(InfoWidth, NameHeight)));
        Name.AutoSize = true;
        RarityName = info.Add(Left(Widgets.Label("EquipmentRarity", "", LineSize, Theme.Text, FontWeight.Bold).Sized(InfoWidth, LineHeight)));
        Level = info.Add(Left(Widgets.Label("EquipmentLevel", "", LineSize, Theme.Text).Sized(InfoWidth, LineHeight)));
        (PieceFill, Pieces) = HeroPopupLook.PieceBar(info, "EquipmentPieceBar", BarTextSize);
        // PieceBar hands back the fill, not the bar around it, so the column size goes on the
        // fill's parent. Sizing the fill itself would disturb the part that shows progress.
        PieceFill.Parent!.Sized(InfoWidth, BarHeight);

        var stat = panel.Add(ScreenLook.Panel("MainStatBox", Theme.PanelDark).Band(Anchor.Top, StatTop, StatHeight, BoxInset, BoxInset));
        var head = stat.Add(Widgets.Row("MainStatHead", HeadGap, crossAlign: LayoutAlign.Center).Band(Anchor.Top, HeadTop, HeadHeight, BoxTextInset, BoxTextInset));
        StatIcon = head.Add(Widgets.Label("MainStatIcon", "", StatIconSize).Sized(StatIconWidth, HeadHeight));
        // The label flexes over what the icon and gap leave of the row: 720 - 80 - 16 = 624.
        StatLabel = head.Add(Left(Widgets.Label("MainStatLabel", "", StatLabelSize, Theme.Text, FontWeight.Bold).Flex(1f)));
        // Centred along: with the next figure and its arrow hidden, the current figure stands in the middle.
        var figures = stat.Add(Widgets.Row("MainStatFigures").Band(Anchor.Bottom, -FiguresBottom, FiguresHeight, BoxTextInset, BoxTextInset));
        ((HorizontalLayout)figures.Layout!).Align = LayoutAlign.Center;
        Current = figures.Add(Widgets.Label("MainStatCurrent", "", FigureSize, Theme.Text, FontWeight.Bold).Sized(FigureWidth, FiguresHeight));
        // Kept as a property because the arrow has to be hidden together with Next; hiding just
        // one would leave the current figure off centre.
        NextArrow = figures.Add(Widgets.Label("MainStatArrow", ">>", ArrowSize, Theme.Title, FontWeight.Bold).Sized(ArrowWidth, FiguresHeight));
        Next = figures.Add(Widgets.Label("MainStatNext", "", FigureSize, Theme.StatUp, FontWeight.Bold).Sized(FigureWidth, FiguresHeight));

        var passive = panel.Add(ScreenLook.Panel("PassiveBox", Theme.PanelDark).Band(Anchor.Top, PassiveTop, PassiveHeight, BoxInset, BoxInset));
        passive.Add(Left(Widgets.Label("PassiveTitle", "Bonus", PassiveTitleSize, Theme.Title, FontWeight.Bold)
            .Band(Anchor.Top, PassiveTitleTop, PassiveTitleHeight, BoxTextInset, BoxTextInset)));
        Passive = passive.Add(Left(Widgets.Label("PassiveText", "", LineSize, Theme.Text, FontWeight.Bold)
            .Band(Anchor.Bottom, -PassiveTextBottom, PassiveTextHeight, BoxTextInset, BoxTextInset)));
        Passive.AutoSize = true;

        (_, Equip, _, Upgrade) = HeroPopupLook.Foot(panel, "EquipmentButtons", "ButtonEquipEquipment", "ButtonUpgradeEquipment", PopupUpgradeEquipment.UpgradeText);
    }

    public CollectionPopupFrame Frame { get; }
    public UiLabel Type { get; }
    public UiImage Rarity { get; }
    public UiImage Icon { get; }
    public UiLabel Name { get; }
    public UiLabel RarityName { get; }
    public UiLabel Level { get; }
    /// <summary>
    /// The moving part of the piece bar; its size in the column was set on its parent.
    /// </summary>
    public UiImage PieceFill { get; }
    public UiLabel Pieces { get; }
    public UiLabel StatIcon { get; }
    public UiLabel StatLabel { get; }
    public UiLabel Current { get; }
    public UiNode NextArrow { get; }
    public UiLabel Next { get; }
    /// <summary>The item's bonus line.</summary>
    public UiLabel Passive { get; }
    public ButtonAnimation Equip { get; }
    /// <summary>Greyed while the pieces fall short.</summary>
    public ButtonAnimation Upgrade { get; }

    /// <summary>
    /// Returns the label it was given, so the alignment can be set inside an Add call without a
    /// separate variable.
    /// </summary>
    private static UiLabel Left(UiLabel label)
    {
        label.HorizontalAlign = HorizontalAlign.Left;
        return label;
    }
}
