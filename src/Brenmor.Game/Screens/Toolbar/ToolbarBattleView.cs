/*
 * Builds the battle toolbar's node tree once, in the constructor, and exposes the nodes that
 * change during play. ToolbarBattle copies those nodes into its own fields, hooks up the taps and
 * writes the food, prices, icons and visibility. One static builder per group returns its live
 * nodes as a tuple, and pure decoration stays unexposed. Bindings set up here keep the red price,
 * the purse amount and the coin icon in step with their sources, so callers write only the source.
 * Root starts hidden, and Show and Hide switch the whole tree through it.
 */
using System.Numerics;
using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Toolbar;

/// <summary>
/// The battle toolbar's nodes: a strip along the bottom with the food count and its bar, three unit cards, the hero
/// and the extra food; the skill slots above it; the speed and settings buttons in the battle's top row; and the
/// purse that slides in over the battle's own counter while a reward's coins fly in.
/// </summary>
public sealed class ToolbarBattleView
{
    /// <summary>
    /// Offsets grow downwards, so the strip covers the span from 40 to 440 above its parent's
    /// bottom edge.
    /// </summary>
    public const float StripHeight = 400f;
    public const float BottomMargin = 40f;
    /// <summary>
    /// The row needs 3 × 214 for cards, 2 × 150 for the side buttons and 4 × 14 for gaps, 998 in
    /// all. With 44 of row padding and 24 of strip inset that makes 1066, so widening a card needs
    /// room from elsewhere.
    /// </summary>
    public const float CardWidth = 214f;
    public const float CardHeight = 250f;
    public const string FoodSprite = "Meat";
    public const string SpeedLabelNormal = "x1 <sprite name=\"Rewind\">";
    public const string SpeedLabelBoost = "x1.5 <sprite name=\"Rewind\">";
    public const string HeroLabel = "Hero";
    public const string FoodLabel = "Food";
    /// <summary>
    /// Has to agree with Orders, the two colour lists in the constructor and the three-long arrays
    /// in ToolbarBattle; raising it alone would leave null entries in the card arrays.
    /// </summary>
    public const int Cards = 3;
    public const int SkillSlots = 3;

    private const float PurseSlideIn = 0.25f;
    private const float PurseSlideOut = 0.2f;
    private const float StripCorner = 40f;
    private const float StripInset = 12f;
    /// <summary>
    /// Inset of a fill inside its outline-coloured base, which leaves a 6-wide border showing. The
    /// dimming layers use it too, so they cover the fill and spare the border.
    /// </summary>
    private const float Rim = 6f;
    // The food row along the strip's top.
    private const float FoodRowTop = 20f;
    private const float FoodRowHeight = 72f;
    private const float FoodRowInset = 24f;
    /// <summary>
    /// Taller than the 72-high row on purpose of layout: centred, it overhangs by 6 above and
    /// below. It ends at 84, the count runs from 92 to 212 and the bar starts at 220.
    /// </summary>
    private const float FoodIconSize = 84f;
    private const float FoodCountLeft = 92f;
    private const float FoodCountWidth = 120f;
    private const float FoodCountSize = 60f;
    private const float FoodBarLeft = 220f;
    private const float FoodBarInset = 12f;
    /// <summary>
    /// Half the bar's height (72 - 2 × 12 = 48), which makes its ends fully round. The fill is 6
    /// smaller on each side, 36 high, so its slice is 18; change these together.
    /// </summary>
    private const float FoodBarCorner = 24f;
    private const float FoodFillSlice = 18f;
    // The row of cards, hero and extra food under it.
    private const float CardGap = 14f;
    private const float CardsSide = 22f;
    private const float CardsTop = 104f;
    private const float CardSlice = 34f;
    private const float CardCorner = 30f;
    private const float CardInnerCorner = 24f;
    private const float CardInnerInset = 16f;
    /// <summary>
    /// Leaves the card's foot to the price, whose band reaches from 8 to 66 above the card's bottom
    /// edge.
    /// </summary>
    private const float CardInnerFoot = 70f;
    private const float CardIconSide = 14f;
    private const float CardIconTop = 8f;
    private const float CardIconFoot = 62f;
    private const float CardPriceFoot = -8f;
    private const float CardPriceHeight = 58f;
    private const float CardPriceIconX = -44f;
    private const float CardPriceIconSize = 56f;
    private const float CardPriceX = 26f;
    private const float CardPriceWidth = 110f;
    private const float CardPriceSize = 52f;
    // The short price lies over the price, its digits where the price's are (the icon stays visible before them).
    private const string ShortPricePad = "    ";
    /// <summary>
    /// Below 1, so the unit's figure still shows through the grey.
    /// </summary>
    private const float CardDimAlpha = 0.72f;
    private const float SideWidth = 150f;
    /// <summary>
    /// Exactly the 150 button at the top plus the 40 caption at the bottom; a larger button or
    /// caption would make them overlap.
    /// </summary>
    private const float SideHeight = 190f;
    private const float SideButtonSize = 150f;
    private const float CaptionSize = 36f;
    private const float CaptionHeight = 40f;
    private const float HeroIconSide = 4f;
    private const float HeroIconFoot = 8f;
    private const float HeroFadeAlpha = 0.7f;
    private const float ExtraFoodSlice = 30f;
    private const float ExtraFoodCorner = 26f;
    private const float ExtraFoodIconY = -18f;
    private const float ExtraFoodIconSize = 86f;
    private const float ExtraFoodTextFoot = -6f;
    private const float ExtraFoodTextHeight = 48f;
    private const float ExtraFoodTextSize = 44f;
    private const float MarkSize = 64f;
    /// <summary>
    /// Added to x and subtracted from y at the top right corner, so the mark sticks out 18 beyond
    /// the button on both sides.
    /// </summary>
    private const float ExtraFoodMarkOffset = 18f;
    // The skill slots, above the strip's left end.
    private const float SkillSize = 130f;
    private const float SkillGap = 18f;
    private const float SkillsLeft = 18f;
    /// <summary>
    /// Measured from the strip's top edge. The slots are 130 high, so a rise of 150 leaves a gap of
    /// 20 above the strip.
    /// </summary>
    private const float SkillsRise = -150f;
    private const float SkillIconInset = 18f;
    private const float SkillDimAlpha = 0.6f;
    // The speed and settings buttons, at the right of the battle's top row.
    private const float ToolsWidth = 420f;
    /// <summary>
    /// Shares the 420-wide holder with the gear at its right end, leaving 160 for the gear and the
    /// gap between them.
    /// </summary>
    private const float SpeedWidth = 260f;
    private const float SpeedHeight = 130f;
    private const float SpeedSlice = 40f;
    private const float SpeedCorner = 34f;
    private const float SpeedTextSize = 52f;
    private const float SpeedTextInset = 16f;
    // The advert or ticket mark takes the right of the speed button.
    private const float SpeedTextRight = 60f;
    private const float SpeedMarkOffset = 16f;
    private const float SettingIconInset = 26f;
    private const float PurseCorner = 50f;
    private const float PurseIconLeft = 6f;
    private const float PurseIconSize = 104f;
    /// <summary>
    /// The coin runs from 6 to 110, so the amount starts 6 after it and has 330 - 116 - 16 = 198 to
    /// fit in.
    /// </summary>
    private const float PurseAmountLeft = 116f;
    private const float PurseAmountRight = 16f;
    private const float PurseAmountSize = 56f;
    /// <summary>
    /// Further left than the purse is wide (330), so the slide covers more than its whole width.
    /// </summary>
    private const float PurseSlideFrom = -400f;

    /// <summary>
    /// Cards are added to the row in this order, left to right. Each value cast to int is also the
    /// index into the card arrays, here and in ToolbarBattle, so the values must stay 0 to 2.
    /// </summary>
    private static readonly UnitOrder[] Orders = [UnitOrder.Small, UnitOrder.Medium, UnitOrder.Large];

    /// <summary>
    /// Later siblings are drawn over earlier ones, so the purse is built last. The order of the
    /// calls also sets the row's order: cards, then hero, then extra food.
    /// </summary>
    public ToolbarBattleView(UiNode parent, Constant constant, DataManager data)
    {
        Root = parent.Add(Widgets.Node("ToolbarBattle").Stretch().PassThrough().Hidden());
        Root.BlocksInput = true;
        // In the tab bar's place, over the screens' bottom (which the banner-aware layout keeps above the advert).
        Strip = Root.Add(ScreenLook.Panel("ToolbarStrip", Theme.PanelDark, StripCorner)
            .Band(Anchor.Bottom, -BottomMargin, StripHeight, StripInset, StripInset)).CatchTaps();
        (TextAmountFood, Loading) = BuildFoodRow(Strip);
        // The row gets 400 - 104 - 22 = 274 of height. Aligning to the end stands the 190-high
        // side buttons on the same base line as the 250-high cards.
        var cards = Strip.Add(Widgets.Row("Cards", spacing: CardGap, crossAlign: LayoutAlign.End).Stretch(CardsSide, CardsTop, CardsSide, CardsSide));
        // Both lists are read by the unit order's number, so the first, second and third colours
        // must keep these positions.
        Color4[] fills = [constant.FirstUnitColor, constant.SecondUnitColor, constant.ThirdUnitColor];
        Color4[] inner = [constant.FirstUnitInnerColor, constant.SecondUnitInnerColor, constant.ThirdUnitInnerColor];
        CardPlaceholders = new UiNode[Cards];
        CardButtons = new ButtonAnimation[Cards];
        CardIcons = new UiRenderImage[Cards];
        CardPrices = new UiLabel[Cards];
        foreach (var order in Orders)
        {
            var i = (int)order;
            (CardPlaceholders[i], CardButtons[i], CardIcons[i], CardPrices[i]) = BuildCard(cards, order, fills[i], inner[i], constant);
        }
        (ButtonCallHero, IconHero, IconHeroFade) = BuildHero(cards);
        (HolderButtonRewardAds, ButtonCollectFood, TextFoodGetByAdsReward) = BuildExtraFood(cards, data);
        (SkillButtons, SkillIcons, SkillDisables) = BuildSkills(Strip);
        // Hangs on Root, not on the strip, because it is placed from the top of the screen. The
        // holder itself stays active; ToolbarBattle.ShowTools switches the two buttons inside it.
        var tools = Root.Add(Widgets.Node("ToolbarTools")
            .Place(Anchor.TopRight, -BattleHudRow.Side, BattleHudRow.ToolsTop, ToolsWidth, BattleHudRow.GearSize));
        (ButtonBoostSpeed, BoostSpeedCheckPurchase, TextBoostSpeedGame, TextBoostSpeedGameForever) = BuildSpeed(tools, data);
        ButtonOpenSetting = BuildSetting(tools);
        (PurseInBattle, PurseInBattleIcon, PurseInBattleSector) = BuildPurse(Root, constant, data);
    }

    /// <summary>
    /// ToolbarBattle.OnScreen reads this node's state in the hierarchy, so hiding any parent also
    /// counts as off screen.
    /// </summary>
    public UiNode Root { get; }
    public UiNode Strip { get; }
    public UiLabel TextAmountFood { get; }
    public UiSlider Loading { get; }
    /// <summary>Per unit card: the holder shown or hidden, the button, the unit's figure and the price.</summary>
    public UiNode[] CardPlaceholders { get; }
    public ButtonAnimation[] CardButtons { get; }
    public UiRenderImage[] CardIcons { get; }
    /// <summary>
    /// Write the price here only; the red copy shown on a greyed card follows through its binding.
    /// </summary>
    public UiLabel[] CardPrices { get; }
    /// <summary>
    /// ToolbarBattle shows and hides the hero through this button's parent, which takes the caption
    /// along. Putting another node between the two would leave the caption behind.
    /// </summary>
    public ButtonAnimation ButtonCallHero { get; }
    public UiRenderImage IconHero { get; }
    public UiNode IconHeroFade { get; }
    /// <summary>
    /// Its parent, not the button, is switched off once the food is taken, so the caption goes with
    /// it while HolderButtonRewardAds can stay active.
    /// </summary>
    public ButtonAnimation ButtonCollectFood { get; }
    public UiLabel TextFoodGetByAdsReward { get; }
    public ButtonAnimation[] SkillButtons { get; }
    public UiImage[] SkillIcons { get; }
    /// <summary>
    /// Hidden when built, and hidden again by ToolbarBattle.PlayGame at each battle's start.
    /// </summary>
    public UiNode[] SkillDisables { get; }
    public ButtonAnimation ButtonBoostSpeed { get; }
    /// <summary>[0] shown without the permanent boost (the advert or ticket mark), [1] with it.</summary>
    public UiNode[] BoostSpeedCheckPurchase { get; }
    /// <summary>
    /// The timed countdown writes to this label alone; PlayGame sets both speed labels at the start
    /// of a battle.
    /// </summary>
    public UiLabel TextBoostSpeedGame { get; }
    public UiLabel TextBoostSpeedGameForever { get; }
    public ButtonAnimation ButtonOpenSetting { get; }
    /// <summary>
    /// Outer holder of the extra food's place in the row. It is active while either the extra food
    /// or the tools are on, so with tools on and no extra food the place is kept but empty.
    /// </summary>
    public UiNode HolderButtonRewardAds { get; }
    /// <summary>The purse a reward credited in battle goes to, brought in over the battle's coin counter for the flight.</summary>
    public UiNode PurseInBattle { get; }
    public UiImage PurseInBattleIcon { get; }
    public UIAnimationSector PurseInBattleSector { get; }

    /// <summary>
    /// Prefix for the names of a card's child nodes, so UnitOrder.Small gives "CardSmall",
    /// "CardSmallIcon" and so on.
    /// </summary>
    public static string CardName(UnitOrder order) => "Card" + order;

    /// <summary>Shows the toolbar; a purse left in when the last battle ended does not come back with it.</summary>
    public void Show()
    {
        PurseInBattle.Active = false;
        Root.Active = true;
    }

    /// <summary>
    /// Switches Root only, so the purse keeps its own active flag; Show has to clear that flag.
    /// </summary>
    public void Hide() => Root.Active = false;

    private static (UiLabel Count, UiSlider Bar) BuildFoodRow(UiNode strip)
    {
        var row = strip.Add(Widgets.Node("FoodRow").Band(Anchor.Top, FoodRowTop, FoodRowHeight, FoodRowInset, FoodRowInset));
        row.Add(Widgets.Image("FoodIcon", FoodSprite).Place(Anchor.Left, 0f, 0f, FoodIconSize, FoodIconSize).WithPivot(0f, 0.5f)).PassThrough();
        var count = row.Add(Widgets.Label("FoodCount", "0", FoodCountSize, Theme.Text, FontWeight.Bold)
            .Place(Anchor.Left, FoodCountLeft, 0f, FoodCountWidth, FoodRowHeight).WithPivot(0f, 0.5f));
        count.HorizontalAlign = HorizontalAlign.Left;
        var back = row.Add(Widgets.Panel("FoodBarBack", Theme.RoundedSprite, Theme.Outline, FoodBarCorner)
            .Stretch(FoodBarLeft, FoodBarInset, 0f, FoodBarInset));
        // The slider's own track has no sprite and a clear colour, because the panel behind it
        // already draws the track.
        var bar = back.Add(Widgets.Slider("FoodBar", null, Color4.Clear, Theme.RoundedSprite, Theme.Food).Stretch(Rim, Rim, Rim, Rim));
        bar.Fill.Sliced = true;
        bar.Fill.SliceSize = FoodFillSlice;
        return (count, bar);
    }

    // A card: the unit's colours, its figure and its food price; while the food is short it is greyed and its price red.
    private static (UiNode Holder, ButtonAnimation Button, UiRenderImage Icon, UiLabel Price) BuildCard(UiNode row, UnitOrder order, Color4 fill,
        Color4 innerFill, Constant constant)
    {
        var name = CardName(order);
        var holder = row.Add(Widgets.Node("CardPlaceholder" + (int)order).Sized(CardWidth, CardHeight));
        // The built-in dimming is off because the card brings its own grey layer and red price.
        var card = ThemeButton.Build(holder, name, "0", new ButtonStyle(fill, CardPriceSize)
        {
            Rim = Rim, Corner = CardCorner, Slice = CardSlice, CanDim = false,
        });
        var button = card.Button.Stretch();
        button.Add(Widgets.Panel(name + "Inner", Theme.RoundedSprite, innerFill, CardInnerCorner)
            .Stretch(CardInnerInset, CardInnerInset, CardInnerInset, CardInnerFoot)).PassThrough();
        var icon = button.Add(Widgets.RenderImage(name + "Icon", "").Stretch(CardIconSide, CardIconTop, CardIconSide, CardIconFoot));
        icon.PassThrough();
        var price = button.Add(Widgets.Node(name + "Price").Band(Anchor.Bottom, CardPriceFoot, CardPriceHeight)).PassThrough();
        price.Add(Widgets.Image(name + "PriceIcon", FoodSprite).Place(Anchor.Center, CardPriceIconX, 0f, CardPriceIconSize, CardPriceIconSize));
        // Moves the button's own label into the price band beside the food icon, so card.Text
        // stays the one label callers write the price to.
        var text = price.Add(card.Text).Place(Anchor.Center, CardPriceX, 0f, CardPriceWidth, CardPriceHeight);
        var greyColor = constant.NotAbleBuyEntityColor.WithAlpha(CardDimAlpha);
        var grey = button.Add(Widgets.Panel(name + "Disabled", Theme.RoundedSprite, greyColor, CardCorner).Stretch(Rim, Rim, Rim, Rim)).PassThrough();
        // Added after the grey layer so it is drawn over it at full strength. The ordinary price
        // lies beneath the grey.
        var shortPrice = button.Add(Widgets.Label(name + "PriceShort", "", CardPriceSize, constant.NotEnoughFoodColor, FontWeight.Bold)
            .Band(Anchor.Bottom, CardPriceFoot, CardPriceHeight)).PassThrough();
        // Copies each new price behind the padding, so "5" becomes four spaces and "5", which
        // pushes the digits right, clear of the food icon.
        shortPrice.Bind(() => text.Text, t => shortPrice.Text = ShortPricePad + t);
        var animated = card.Animated();
        // Hands the button the grey layer and the red price as a pair. ToolbarBattle calls
        // AbleClickBuyUnit with false while the food is short, and with true once it suffices.
        animated.UseDisableSpecialObject(grey, shortPrice);
        return (holder, animated, icon, text);
    }

    /// <summary>
    /// Stacks an outline circle, a gold fill, the figure and a dark fade, in that order. The figure
    /// has no texture until ToolbarBattle.ShowHero sets one for the battle.
    /// </summary>
    private static (ButtonAnimation Button, UiRenderImage Icon, UiNode Fade) BuildHero(UiNode row)
    {
        var holder = row.Add(Widgets.Node("HeroPlaceholder").Sized(SideWidth, SideHeight));
        var button = holder.Add(Widgets.Button("CallHero", Theme.CircleSprite, color: Theme.Outline)
            .Place(Anchor.Top, 0f, 0f, SideButtonSize, SideButtonSize));
        button.Add(Widgets.Image("HeroFill", Theme.CircleSprite, Theme.Gold).Stretch(Rim, Rim, Rim, Rim)).PassThrough();
        var icon = button.Add(Widgets.RenderImage("HeroIcon", "").Stretch(HeroIconSide, 0f, HeroIconSide, HeroIconFoot));
        icon.PassThrough();
        // Comes after the figure so that it darkens it. CallHero turns it on once the hero is
        // spent, and ShowHero turns it off for the next battle.
        var fade = button.Add(Widgets.Image("HeroIconFade", Theme.CircleSprite, Theme.Outline.WithAlpha(HeroFadeAlpha))
            .Stretch(Rim, Rim, Rim, Rim).Hidden()).PassThrough();
        holder.Add(Widgets.Label("HeroText", HeroLabel, CaptionSize, Theme.Text, FontWeight.Bold).Band(Anchor.Bottom, 0f, CaptionHeight))
            .PassThrough();
        return (new ButtonAnimation(button), icon, fade);
    }

    /// <summary>
    /// Uses two nested holders: the outer one keeps the place in the row, the inner one carries the
    /// button and caption and disappears when the food is taken.
    /// </summary>
    private static (UiNode Holder, ButtonAnimation Button, UiLabel Text) BuildExtraFood(UiNode row, DataManager data)
    {
        var rewards = row.Add(Widgets.Node("HolderButtonRewardAds").Sized(SideWidth, SideHeight));
        var holder = rewards.Add(Widgets.Node("ExtraFoodPlaceholder").Stretch());
        var food = ThemeButton.Build(holder, "ExtraFood", "+0", new ButtonStyle(Theme.Confirm, ExtraFoodTextSize)
        {
            Rim = Rim, Corner = ExtraFoodCorner, Slice = ExtraFoodSlice, CanDim = false,
        }).Place(Anchor.Top, 0f, 0f, SideButtonSize, SideButtonSize);
        var button = food.Button;
        button.Add(Widgets.Image("ExtraFoodIcon", FoodSprite).Place(Anchor.Center, 0f, ExtraFoodIconY, ExtraFoodIconSize, ExtraFoodIconSize))
            .PassThrough();
        // The count over the icon, the marks over both.
        food.Text.SetAsLastSibling();
        food.Text.Band(Anchor.Bottom, ExtraFoodTextFoot, ExtraFoodTextHeight);
        var ads = button.Add(Widgets.Image("ExtraFoodAds", "Ads")
            .Place(Anchor.TopRight, ExtraFoodMarkOffset, -ExtraFoodMarkOffset, MarkSize, MarkSize)).PassThrough();
        // Lies exactly where the advert mark lies, so one of them at a time should be visible.
        // That choice is left to UseRewardByAds, which gets both marks and the player's data.
        var ticket = button.Add(Widgets.Image("ExtraFoodTicket", "Ticket")
            .Place(Anchor.TopRight, ExtraFoodMarkOffset, -ExtraFoodMarkOffset, MarkSize, MarkSize)).PassThrough();
        holder.Add(Widgets.Label("ExtraFoodCaption", FoodLabel, CaptionSize, Theme.Text, FontWeight.Bold).Band(Anchor.Bottom, 0f, CaptionHeight))
            .PassThrough();
        var animated = food.Animated();
        animated.UseRewardByAds(RewardByAds.Food, data, ads, ticket);
        return (rewards, animated, food.Text);
    }

    private static (ButtonAnimation[] Buttons, UiImage[] Icons, UiNode[] Disables) BuildSkills(UiNode strip)
    {
        // The width is 3 × 130 + 2 × 18 = 426. The row belongs to the strip although it stands
        // above it, so it moves and hides with the strip.
        var row = strip.Add(Widgets.Row("SkillSlots", spacing: SkillGap)
            .Place(Anchor.TopLeft, SkillsLeft, SkillsRise, SkillSlots * SkillSize + (SkillSlots - 1) * SkillGap, SkillSize));
        var buttons = new ButtonAnimation[SkillSlots];
        var icons = new UiImage[SkillSlots];
        var disables = new UiNode[SkillSlots];
        for (var i = 0; i < SkillSlots; i++)
        {
            var name = "Skill" + i;
            var button = row.Add(Widgets.Button(name, Theme.CircleSprite, color: Theme.Outline).Sized(SkillSize, SkillSize));
            button.Add(Widgets.Image(name + "Fill", Theme.CircleSprite, Theme.Panel).Stretch(Rim, Rim, Rim, Rim)).PassThrough();
            icons[i] = button.Add(Widgets.Image(name + "Icon", "").Stretch(SkillIconInset, SkillIconInset, SkillIconInset, SkillIconInset));
            icons[i].PassThrough();
            // Keeps a sprite that is not square undistorted inside the 94 × 94 space left by the
            // insets.
            icons[i].PreserveAspect = true;
            disables[i] = button.Add(Widgets.Image(name + "Disabled", Theme.CircleSprite, Theme.Outline.WithAlpha(SkillDimAlpha))
                .Stretch(Rim, Rim, Rim, Rim).Hidden()).PassThrough();
            // ToolbarBattle.ShowSkills deactivates this button for an empty slot, which hides its
            // fill, icon and dim layer together.
            buttons[i] = new ButtonAnimation(button);
        }
        return (buttons, icons, disables);
    }

    private static (ButtonAnimation Button, UiNode[] Marks, UiLabel Timed, UiLabel Forever) BuildSpeed(UiNode tools, DataManager data)
    {
        var speed = ThemeButton.Build(tools, "BoostSpeed", SpeedLabelNormal, new ButtonStyle(Theme.Secondary, SpeedTextSize)
        {
            Rim = Rim, Corner = SpeedCorner, Slice = SpeedSlice, TextInset = SpeedTextInset, CanDim = false,
        }).Place(Anchor.Left, 0f, 0f, SpeedWidth, SpeedHeight);
        var button = speed.Button.WithPivot(0f, 0.5f);
        // Without the permanent boost the label shares the button with the advert or ticket mark.
        var timed = button.Add(Widgets.Node("BoostSpeedTimed").Stretch()).PassThrough();
        // Moved from the button into the timed layer, so hiding that layer hides the text together
        // with the marks. It gets 260 - 16 - 60 = 184 of width.
        var text = timed.Add(speed.Text).Stretch(SpeedTextInset, 0f, SpeedTextRight, 0f);
        var ads = timed.Add(Widgets.Image("BoostSpeedAds", "Ads").Place(Anchor.TopRight, SpeedMarkOffset, -SpeedMarkOffset, MarkSize, MarkSize))
            .PassThrough();
        var ticket = timed.Add(Widgets.Image("BoostSpeedTicket", "Ticket")
            .Place(Anchor.TopRight, SpeedMarkOffset, -SpeedMarkOffset, MarkSize, MarkSize)).PassThrough();
        // Second face of the same button, with a label of its own because the first label belongs
        // to the timed layer. ShowTools shows one face and hides the other.
        var forever = button.Add(Widgets.Node("BoostSpeedForever").Stretch().Hidden()).PassThrough();
        var foreverText = forever.Add(Widgets.Label("BoostSpeedForeverText", SpeedLabelNormal, SpeedTextSize, Theme.Text, FontWeight.Bold)
            .Stretch(SpeedTextInset, 0f, SpeedTextInset, 0f));
        var animated = speed.Animated();
        animated.UseRewardByAds(RewardByAds.BoostSpeed, data, ads, ticket);
        // The order of the two layers is fixed: ToolbarBattle.ShowTools reads index 0 as the face
        // without the permanent boost and index 1 as the face with it.
        return (animated, [timed, forever], text, foreverText);
    }

    private static ButtonAnimation BuildSetting(UiNode tools)
    {
        // As tall as its holder, which ToolsTop centres on the header's middle line, so the gear
        // sits on that line too.
        var gear = tools.Add(Widgets.Button("ToolbarSetting", Theme.CircleSprite, color: Theme.Outline)
            .Place(Anchor.Right, 0f, 0f, BattleHudRow.GearSize, BattleHudRow.GearSize));
        gear.Add(Widgets.Image("ToolbarSettingFill", Theme.CircleSprite, Theme.Panel).Stretch(Rim, Rim, Rim, Rim)).PassThrough();
        gear.Add(Widgets.Image("ToolbarSettingIcon", "Gear").Stretch(SettingIconInset, SettingIconInset, SettingIconInset, SettingIconInset))
            .PassThrough();
        return new ButtonAnimation(gear);
    }

    // In the place of the battle's own coin counter (in a dungeon battle, of the header's coin pill), sliding in from the left.
    private static (UiNode Purse, UiImage Icon, UIAnimationSector Slide) BuildPurse(UiNode root, Constant constant, DataManager data)
    {
        // Takes its place and size from BattleHudRow so that it covers the counter exactly;
        // changing the numbers here alone would let the counter show around it.
        var purse = root.Add(ScreenLook.Panel("PurseInBattle", Theme.PanelDark, PurseCorner)
            .Place(Anchor.TopLeft, BattleHudRow.Side, BattleHudRow.CounterTop, BattleHudRow.CounterWidth, BattleHudRow.CounterHeight).Hidden())
            .PassThrough();
        var icon = purse.Add(Widgets.Image("PurseInBattleIcon", constant.CoinDefault)
            .Place(Anchor.Left, PurseIconLeft, 0f, PurseIconSize, PurseIconSize).WithPivot(0f, 0.5f));
        var amount = purse.Add(Widgets.Label("PurseInBattleAmount", "0", PurseAmountSize, Theme.Text, FontWeight.Bold)
            .Stretch(PurseAmountLeft, 0f, PurseAmountRight, 0f));
        amount.HorizontalAlign = HorizontalAlign.Left;
        // The purse a coin reward is credited to: the event's during an event battle.
        DataType Purse() => data.BattleType == BattleType.Event ? DataType.Event : DataType.Default;
        // Picks the purse anew at each reading, so changing from an ordinary battle to an event
        // one switches the balance without rebuilding the view.
        amount.BindText(() => data.GetCoin(Purse()), c => Constant.ConvertNumber(c));
        // Bound to the kind of purse, not to the amount, so the coin picture follows the same
        // choice as the number beside it.
        icon.Bind(Purse, p => icon.Sprite = p == DataType.Event ? constant.CoinEvent : constant.CoinDefault);
        // Pairs a fade with a move from 400 to the left, using 0.25 for the way in and 0.2 for the
        // way out. The caller that credits the reward has to start it.
        var slide = new UIAnimationSector(purse, PurseSlideIn, PurseSlideOut, UIAnimation.FadeAndMove(purse, new Vector2(PurseSlideFrom, 0f)));
        return (purse, icon, slide);
    }
}
