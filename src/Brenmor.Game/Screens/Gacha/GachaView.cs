/*
 * Builds the whole screen once, in the constructor, for GachaUIState.BuildView, which copies the
 * properties into its fields. Tab, Slot and SkillSummon make the repeated parts; the first two
 * also store their nodes in the arrays at the given index, and the property initialisers have made
 * those arrays before the constructor's body runs. A later child lies over an earlier one, so the
 * order of the Add calls matters. Slot texts, icons, locks and dots get their state from
 * GachaUIState's update methods.
 */
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Gacha;

/// <summary>
/// The summon screen's nodes, top to bottom: the blue-point pill and the boost line with its (i) button, the row of
/// three tab buttons, the tab area (card or hero page), and the skill strip (three slots, owned tiles, two summon
/// buttons). Each tab's highlight, lock and dot are named after it ("ButtonTabCardActive", "Lock", "Notice").
/// </summary>
public sealed class GachaView
{
    /// <summary>
    /// The bands down the screen are set by hand: pills 200 to 300, tabs 316 to 440, tab area 456
    /// to 1440, skill strip 1452 to 1848. Making one taller means moving those below it.
    /// </summary>
    public const float InfoY = 200f;
    public const float TabsY = 316f;
    public const float TabHeight = 124f;
    public const float TabWidth = 336f;
    public const float AreaTop = 456f;
    public const float StripY = 1452f;
    public const float StripHeight = 396f;
    public const float SlotSize = 116f;
    /// <summary>
    /// Sizes the three mark arrays and the tab row, whose width is 3 x 336 + 2 x 12 = 1032, the
    /// same as the skill strip's.
    /// </summary>
    public const int Tabs = 3;

    private const float Margin = 24f;
    private const float PillHeight = 100f;
    private const float PillCorner = 46f;
    private const float BluePillWidth = 280f;
    private const float BoostPillWidth = 720f;
    private const float PillTextSize = 52f;
    private const float PillTextInset = 16f;
    private const float BoostGap = 12f;
    private const float BoostInset = 20f;
    private const float InfoRoom = 110f;
    private const float InfoSize = 84f;
    private const float InfoRim = 5f;
    private const float InfoTextSize = 54f;
    private const float TabGap = 12f;
    private const float TabCorner = 34f;
    private const float TabSlice = 40f;
    private const float TabTextSize = 54f;
    private const float LockShadeAlpha = 0.72f;
    private const float LockIconSize = 76f;
    private const float NoticeSize = 44f;
    private const float StripWidth = 1032f;
    private const float StripGap = 12f;
    private const float StripInset = 30f;
    private const float StripTitleTop = 12f;
    private const float StripTitleSize = 44f;
    private const float StripTitleWidth = 300f;
    private const float StripTitleHeight = 52f;
    private const float SlotsTop = 64f;
    private const float SlotGap = 86f;
    private const float SlotCorner = 24f;
    private const float SlotSlice = 30f;
    private const float SlotIconInset = 14f;
    private const float SlotLockSize = 70f;
    private const float SlotTextSize = 32f;
    private const float TileGap = 14f;
    private const float TilesWidth = 620f;
    private const float SummonWidth = 300f;
    private const float SummonHeight = 124f;
    private const float SummonTop = 96f;
    private const float SummonGap = 16f;

    public GachaView(UiNode view)
    {
        // Added first, so it lies under the rest; it catches the taps that hit nothing above it,
        // which keeps them from what is behind the screen.
        view.Add(Widgets.Box("GachaBackdrop", Theme.Backdrop).Stretch()).CatchTaps();

        var blue = view.Add(ScreenLook.Panel("BluePointPill", Theme.PanelDark, PillCorner).Place(Anchor.TopLeft, Margin, InfoY, BluePillWidth, PillHeight));
        BluePoint = blue.Add(Widgets.Label("BluePoint", "", PillTextSize, Theme.Text, FontWeight.Bold).Stretch(PillTextInset, 0f, PillTextInset, 0f));
        var boost = view.Add(ScreenLook.Panel("BoostPill", Theme.PanelDark, PillCorner).Place(Anchor.TopRight, -Margin, InfoY, BoostPillWidth, PillHeight));
        // The row stops 110 short of the pill's right edge, where the (i) button takes 14 + 84 =
        // 98. Inset and gap leave 720 - 110 - 20 - 12 = 578, so the two equal Flex labels share it
        // at 289 each.
        var row = boost.Add(Widgets.Row("BoostRow", BoostGap, new UiPadding(BoostInset, 0f, 0f, 0f)).Stretch(0f, 0f, InfoRoom, 0f));
        StatBoostDamage = row.Add(Widgets.Label("StatBoostDamage", "", PillTextSize, Theme.Text, FontWeight.Bold).Flex(1f));
        StatBoostHealth = row.Add(Widgets.Label("StatBoostHealth", "", PillTextSize, Theme.Text, FontWeight.Bold).Flex(1f));
        var info = boost.Add(Widgets.Button("ButtonOpenStatInfo", Theme.CircleSprite, color: Theme.Outline).Place(Anchor.Right, -14f, 0f, InfoSize, InfoSize));
        // The button itself serves as the outline: this disc, 5 in from each side, leaves a ring
        // of it in view. Disc and mark let taps through to the button.
        info.Add(Widgets.Image("StatInfoFill", Theme.CircleSprite, Theme.Link).Stretch(InfoRim, InfoRim, InfoRim, InfoRim)).PassThrough();
        info.Add(Widgets.Label("StatInfoMark", "i", InfoTextSize, Theme.Text, FontWeight.Bold).Stretch()).PassThrough();
        OpenStatInfo = new ButtonAnimation(info);

        var tabs = view.Add(Widgets.Row("GachaTabs", TabGap).Place(Anchor.Top, 0f, TabsY, Tabs * TabWidth + (Tabs - 1) * TabGap, TabHeight));
        TabCard = Tab(tabs, GachaUIState.TabCard, "ButtonTabCard", "Cards");
        // The skill tab answers no tap: it stays locked.
        TabSkill = Tab(tabs, GachaUIState.TabSkill, "ButtonTabSkill", "Skills");
        TabHero = Tab(tabs, GachaUIState.TabHero, "ButtonTabHero", "Hero");

        // 1452 - 12 - 456 = 984 high. The card page spends 346 of it above its grid, which leaves
        // 638 for the grid's panel.
        TabArea = view.Add(Widgets.Node("TabArea").Band(Anchor.Top, AreaTop, StripY - StripGap - AreaTop));

        var strip = view.Add(ScreenLook.Panel("SkillStrip", Theme.PanelDark).Place(Anchor.Top, 0f, StripY, StripWidth, StripHeight).CatchTaps());
        strip.Add(Widgets.Label("SkillStripTitle", "Skills", StripTitleSize, Theme.Title, FontWeight.Bold)
            .Place(Anchor.TopLeft, StripInset, StripTitleTop, StripTitleWidth, StripTitleHeight)).HorizontalAlign = HorizontalAlign.Left;
        // 3 x 116 + 2 x 86 = 520. The wide gap gives room to the slots' names, which reach 40 past
        // both sides: a name is 196 wide and slots start 202 apart, so neighbours stay 6 clear.
        var slots = strip.Add(Widgets.Row("SkillSlots", SlotGap)
            .Place(Anchor.TopLeft, StripInset, SlotsTop, GachaUIState.SkillSlots * SlotSize + (GachaUIState.SkillSlots - 1) * SlotGap, SlotSize));
        for (var i = 0; i < GachaUIState.SkillSlots; i++) Slot(slots, i);
        // The tile row ends at 30 + 620 = 650 and the summon buttons begin at 1032 - 30 - 300 =
        // 702, so it can widen by at most 52 before meeting them.
        SkillTiles = strip.Add(Widgets.Row("SkillTiles", TileGap).Place(Anchor.BottomLeft, StripInset, -StripGap, TilesWidth, SkillBox.Size));
        var summons = strip.Add(Widgets.Column("SkillSummons", SummonGap)
            .Place(Anchor.TopRight, -StripInset, SummonTop, SummonWidth, 2f * SummonHeight + SummonGap));
        SummonSkillOne = SkillSummon(summons, "ButtonSummonSkillOne", "x1", GachaUIState.SkillSummonOnePrice);
        SummonSkillTen = SkillSummon(summons, "ButtonSummonSkillTen", "x10", GachaUIState.SkillSummonTenPrice);
    }

    public UiLabel BluePoint { get; }
    public UiLabel StatBoostDamage { get; }
    public UiLabel StatBoostHealth { get; }
    public ButtonAnimation OpenStatInfo { get; }
    public ButtonAnimation TabCard { get; }
    public ButtonAnimation TabSkill { get; }
    public ButtonAnimation TabHero { get; }
    /// <summary>Per tab (card, skill, hero): its highlight, its lock and its dot.</summary>
    public UiNode[] TabActive { get; } = new UiNode[Tabs];
    public UiNode[] TabLock { get; } = new UiNode[Tabs];
    public UiNode[] TabNotice { get; } = new UiNode[Tabs];
    /// <summary>Where the card and hero pages hang.</summary>
    public UiNode TabArea { get; }
    public UiImage[] SlotIcons { get; } = new UiImage[GachaUIState.SkillSlots];
    public UiLabel[] SlotTexts { get; } = new UiLabel[GachaUIState.SkillSlots];
    public UiNode[] SlotLocks { get; } = new UiNode[GachaUIState.SkillSlots];
    public ButtonAnimation[] SlotButtons { get; } = new ButtonAnimation[GachaUIState.SkillSlots];
    /// <summary>The row the owned skill tiles join.</summary>
    public UiNode SkillTiles { get; }
    public SummonButton SummonSkillOne { get; }
    public SummonButton SummonSkillTen { get; }

    /// <summary>
    /// Makes one tab button and stores its highlight, lock and dot at the index. GachaUIState uses
    /// all three arrays without null checks, so each index needs its call.
    /// </summary>
    private ButtonAnimation Tab(UiNode tabs, int index, string name, string caption)
    {
        var style = new ButtonStyle(Theme.Panel, TabTextSize)
        {
            Rim = Theme.PanelRim, Corner = TabCorner, Slice = TabSlice, TextInset = 0f, CanDim = false,
        };
        var b = ThemeButton.Build(tabs, name, caption, style).Sized(TabWidth, TabHeight);
        // The highlight is inset by the rim so that the outline stays in view. The insertion below
        // relies on the caption being the last child: with a face and a caption, Count - 1 is 1,
        // the place between them. It must therefore come before the lock and the dot are added.
        var rim = Theme.PanelRim;
        // The highlight lies over the face, under the caption.
        TabActive[index] = b.Button.Insert(b.Button.Children.Count - 1,
            Widgets.Panel(name + "Active", Theme.RoundedSprite, Theme.Action, TabCorner).Stretch(rim, rim, rim, rim)).PassThrough();
        // One node holds shade and icon, so a single Active flag switches both. Added after the
        // caption, it darkens that too.
        var lockMark = b.Button.Add(Widgets.Node(name + "Lock").Stretch(rim, rim, rim, rim));
        lockMark.Add(Widgets.Panel(name + "LockShade", Theme.RoundedSprite, Theme.Shut.WithAlpha(LockShadeAlpha), TabCorner).Stretch()).PassThrough();
        lockMark.Add(Widgets.Image(name + "LockIcon", "Lock").Place(Anchor.Right, -16f, 0f, LockIconSize, LockIconSize)).PassThrough();
        TabLock[index] = lockMark;
        // Added last, so the lock's shade does not cover it; the offsets push it 10 past the
        // button's top-right corner.
        TabNotice[index] = b.Button.Add(ScreenLook.NoticeDot(name + "Notice").Place(Anchor.TopRight, 10f, -10f, NoticeSize, NoticeSize).Hidden())
            .PassThrough();
        return b.Animated();
    }

    private void Slot(UiNode slots, int index)
    {
        var name = "SkillSlot" + index;
        var style = new ButtonStyle(Theme.Panel, SlotTextSize) { Rim = Theme.PanelRim, Corner = SlotCorner, Slice = SlotSlice, CanDim = false };
        // Built with an empty caption: UpdateSkillSlot writes the skill's name, "Unequip" or the
        // opening timeline into this same label.
        var b = ThemeButton.Build(slots, name, "", style).Sized(SlotSize, SlotSize);
        // Hidden until UpdateSkillSlot has set a skill's sprite; the insets leave 116 - 2 x 14 =
        // 88 for it.
        var icon = b.Button.Add(Widgets.Image(name + "Icon", "fallback").Stretch(SlotIconInset, SlotIconInset, SlotIconInset, SlotIconInset).Hidden());
        icon.PreserveAspect = true;
        icon.PassThrough();
        SlotIcons[index] = icon;
        SlotLocks[index] = b.Button.Add(Widgets.Image(name + "Lock", "Lock").Place(Anchor.Center, 0f, 0f, SlotLockSize, SlotLockSize).Hidden())
            .PassThrough();
        // The slot's name sits under it, over the icon and lock.
        b.Text.Band(Anchor.Bottom, 44f, 40f, -40f, -40f).SetAsLastSibling();
        SlotTexts[index] = b.Text;
        SlotButtons[index] = b.Animated();
    }

    /// <summary>
    /// The price text is made from the constant that UpdateSkillSummonButtons tests the points
    /// against; the later ShowPrice calls are told just whether they suffice.
    /// </summary>
    private static SummonButton SkillSummon(UiNode summons, string name, string caption, float price) =>
        new(summons, name, "Summon " + caption, "<sprite name=\"Blue\"> " + Constant.ConvertNumber(price), Theme.Link, SummonWidth, SummonHeight);
}
