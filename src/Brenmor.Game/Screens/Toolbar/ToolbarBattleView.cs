using System.Globalization;
using System.Numerics;
using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor;

/// <summary>
/// The battle toolbar's nodes: a strip along the bottom with the food count and its bar, three unit cards, the hero
/// and the extra food; the skill slots above it; the speed and settings buttons under the header; and the purse that
/// slides in over the battle's own counter while a reward's coins fly in.
/// </summary>
public sealed class ToolbarBattleView
{
    public const float StripHeight = 400f;
    public const float BottomMargin = 40f;
    public const float CardWidth = 214f;
    public const float CardHeight = 250f;
    public const string FoodSprite = "Meat";
    public const string SpeedLabelNormal = "x1 <sprite name=\"Rewind\">";
    public const string SpeedLabelBoost = "x1.5 <sprite name=\"Rewind\">";
    private const float PurseSlideIn = 0.25f;
    private const float PurseSlideOut = 0.2f;

    private static readonly UnitOrder[] Orders = [UnitOrder.Small, UnitOrder.Medium, UnitOrder.Large];

    private readonly ButtonAnimation[] _cards = new ButtonAnimation[3];
    private readonly UiNode[] _cardPlaceholders = new UiNode[3];
    private readonly UiRenderImage[] _iconCards = new UiRenderImage[3];
    private readonly UiLabel[] _textFoodProduceEntities = new UiLabel[3];
    private readonly ButtonAnimation[] _buttonSkills = new ButtonAnimation[3];
    private readonly UiImage[] _iconSkills = new UiImage[3];
    private readonly UiNode[] _iconSkillDisables = new UiNode[3];

    public ToolbarBattleView(UiNode parent, ToolbarBattle toolbar, Constant constant, DataManager data)
    {
        Root = parent.Add(Widgets.Node("ToolbarBattle").Stretch().PassThrough().Hidden());
        Root.BlocksInput = true;
        // In the tab bar's place, over the screens' bottom (which the banner-aware layout keeps above the advert).
        var strip = Root.Add(ScreenLook.Panel("ToolbarStrip", ScreenLook.PanelDarkColor, 40f).Band(Anchor.Bottom, -BottomMargin, StripHeight, 12f, 12f))
            .CatchTaps();
        Strip = strip;
        BuildFoodRow(strip);
        var cards = strip.Add(Widgets.Row("Cards", spacing: 14f, crossAlign: LayoutAlign.End).Stretch(22f, 104f, 22f, 22f));
        Color4[] fills = [constant.FirstUnitColor, constant.SecondUnitColor, constant.ThirdUnitColor];
        Color4[] inner = [constant.FirstUnitInnerColor, constant.SecondUnitInnerColor, constant.ThirdUnitInnerColor];
        foreach (var order in Orders) BuildCard(cards, order, fills[(int)order], inner[(int)order], toolbar, constant);
        BuildHero(cards, toolbar);
        BuildExtraFood(cards, toolbar);
        BuildSkills(strip);
        BuildTools(Root, toolbar);
        BuildPurse(Root, constant, data);
    }

    public UiNode Root { get; }
    public UiNode Strip { get; }
    public UiLabel TextAmountFood { get; private set; } = null!;
    public UiSlider Loading { get; private set; } = null!;
    public ButtonAnimation ButtonCallHero { get; private set; } = null!;
    public UiRenderImage IconHero { get; private set; } = null!;
    public UiNode IconHeroFade { get; private set; } = null!;
    public ButtonAnimation ButtonCollectFood { get; private set; } = null!;
    public UiLabel TextFoodGetByAdsReward { get; private set; } = null!;
    public ButtonAnimation ButtonBoostSpeed { get; private set; } = null!;
    /// <summary>[0] shown without the permanent boost (the advert or ticket mark), [1] with it.</summary>
    public UiNode[] BoostSpeedCheckPurchase { get; private set; } = [];
    public UiLabel TextBoostSpeedGame { get; private set; } = null!;
    public UiLabel TextBoostSpeedGameForever { get; private set; } = null!;
    public ButtonAnimation ButtonOpenSetting { get; private set; } = null!;
    public UiNode HolderButtonRewardAds { get; private set; } = null!;
    /// <summary>The purse a reward credited in battle goes to, brought in over the battle's coin counter for the flight.</summary>
    public UiNode PurseInBattle { get; private set; } = null!;
    public UiImage PurseInBattleIcon { get; private set; } = null!;
    public UIAnimationSector PurseInBattleSector { get; private set; } = null!;

    public UiNode Card(UnitOrder order) => _cards[(int)order].Button;
    public ButtonAnimation CardButton(UnitOrder order) => _cards[(int)order];
    public UiNode CardPlaceholder(UnitOrder order) => _cardPlaceholders[(int)order];
    public UiLabel CardPrice(UnitOrder order) => _textFoodProduceEntities[(int)order];
    public UiRenderImage CardIcon(UnitOrder order) => _iconCards[(int)order];
    public UiNode SkillButton(int slot) => _buttonSkills[slot].Button;

    /// <summary>Shows the toolbar; a purse left in when the last battle ended does not come back with it.</summary>
    public void Show()
    {
        PurseInBattle.Active = false;
        Root.Active = true;
    }

    public void Hide() => Root.Active = false;

    public void ShowFood(int amount, float progress)
    {
        TextAmountFood.Text = amount.ToString(CultureInfo.InvariantCulture);
        Loading.Value = progress;
    }

    /// <summary>Prices, figures and shown cards of the battle; every card starts with the not-affordable look.</summary>
    public void Deal(ToolbarDeck? deck, float currentFoodProduction)
    {
        foreach (var order in Orders)
        {
            var i = (int)order;
            _cardPlaceholders[i].Active = deck?.Shown[i] ?? i == 0;
            _iconCards[i].Texture = deck?.Icons[i] ?? "";
            _textFoodProduceEntities[i].Text = (deck?.Prices.PriceOf(order) ?? 0f).ToString(CultureInfo.InvariantCulture);
            _cards[i].AbleClickBuyUnit(false);
        }
        TextFoodGetByAdsReward.Text = "+" + (deck?.ExtraFood(currentFoodProduction) ?? 0).ToString(CultureInfo.InvariantCulture);
    }

    public void AbleClickBuyUnit(UnitOrder order, bool able) => _cards[(int)order].AbleClickBuyUnit(able);

    public void ShowHero(bool shown, string icon)
    {
        ButtonCallHero.Button.Parent!.Active = shown;
        IconHero.Texture = icon;
        IconHeroFade.Active = false;
    }

    public void FadeHero() => IconHeroFade.Active = true;

    /// <summary>Slot i shows the skill of id slots[i]; -1 (or no entry) hides it.</summary>
    public void ShowSkills(IReadOnlyList<int> slots, Func<int, string> icon)
    {
        for (var i = 0; i < 3; i++)
        {
            var id = i < slots.Count ? slots[i] : Constant.EmptySlot;
            _iconSkillDisables[i].Active = false;
            _buttonSkills[i].Button.Active = id != Constant.EmptySlot;
            if (id != Constant.EmptySlot) _iconSkills[i].Sprite = icon(id);
        }
    }

    /// <summary>The extra food, and the speed and settings buttons once enough battles are finished.</summary>
    public void ShowTools(bool extraFood, bool tools, bool boostForever)
    {
        ButtonCollectFood.Button.Parent!.Active = extraFood;
        BoostSpeedCheckPurchase[0].Active = !boostForever;
        BoostSpeedCheckPurchase[1].Active = boostForever;
        ButtonBoostSpeed.Button.Active = tools;
        ButtonOpenSetting.Button.Active = tools;
        HolderButtonRewardAds.Active = tools || extraFood;
    }

    public void HideExtraFood() => ButtonCollectFood.Button.Parent!.Active = false;

    public void ShowSpeed(bool boosted)
    {
        TextBoostSpeedGame.Text = boosted ? SpeedLabelBoost : SpeedLabelNormal;
        TextBoostSpeedGameForever.Text = boosted ? SpeedLabelBoost : SpeedLabelNormal;
    }

    private void BuildFoodRow(UiNode strip)
    {
        var row = strip.Add(Widgets.Node("FoodRow").Band(Anchor.Top, 20f, 72f, 24f, 24f));
        row.Add(Widgets.Image("FoodIcon", FoodSprite).Place(Anchor.Left, 0f, 0f, 84f, 84f).WithPivot(0f, 0.5f)).PassThrough();
        TextAmountFood = row.Add(Widgets.Label("FoodCount", "0", 60f, ScreenLook.TextColor, FontWeight.Bold)
            .Place(Anchor.Left, 92f, 0f, 120f, 72f).WithPivot(0f, 0.5f));
        TextAmountFood.HorizontalAlign = HorizontalAlign.Left;
        var bar = row.Add(Widgets.Panel("FoodBarBack", ScreenLook.RoundedSprite, ScreenLook.OutlineColor, 24f).Stretch(220f, 12f, 0f, 12f));
        Loading = bar.Add(Widgets.Slider("FoodBar", null, Color4.Clear, ScreenLook.RoundedSprite, ScreenLook.Hex("#F6A23A"))
            .Stretch(6f, 6f, 6f, 6f));
        Loading.Fill.Sliced = true;
        Loading.Fill.SliceSize = 18f;
    }

    private void BuildCard(UiNode row, UnitOrder order, Color4 fill, Color4 innerFill, ToolbarBattle toolbar, Constant constant)
    {
        var i = (int)order;
        var holder = row.Add(Widgets.Node("CardPlaceholder" + i).Sized(CardWidth, CardHeight));
        var button = holder.Add(Widgets.Button(CardName(order), ScreenLook.RoundedSprite, color: ScreenLook.OutlineColor).Stretch());
        button.Sliced = true;
        button.SliceSize = 34f;
        button.Add(Widgets.Panel("CardFill", ScreenLook.RoundedSprite, fill, 30f).Stretch(6f, 6f, 6f, 6f)).PassThrough();
        button.Add(Widgets.Panel("CardInner", ScreenLook.RoundedSprite, innerFill, 24f).Stretch(16f, 16f, 16f, 70f)).PassThrough();
        _iconCards[i] = button.Add(Widgets.RenderImage("CardIcon", "").Stretch(14f, 8f, 14f, 62f));
        _iconCards[i].PassThrough();
        var price = button.Add(Widgets.Node("CardPrice").Band(Anchor.Bottom, -8f, 58f)).PassThrough();
        price.Add(Widgets.Image("CardPriceIcon", FoodSprite).Place(Anchor.Center, -44f, 0f, 56f, 56f));
        _textFoodProduceEntities[i] = price.Add(Widgets.Label("CardPriceText", "0", 52f, ScreenLook.TextColor, FontWeight.Bold)
            .Place(Anchor.Center, 26f, 0f, 110f, 58f));
        // While the food is short the card is greyed and its price red.
        var grey = button.Add(Widgets.Panel("CardDisabled", ScreenLook.RoundedSprite, constant.NotAbleBuyEntityColor.WithAlpha(0.72f), 30f)
            .Stretch(6f, 6f, 6f, 6f)).PassThrough();
        var shortPrice = button.Add(Widgets.Label("CardPriceShort", "", 52f, constant.NotEnoughFoodColor, FontWeight.Bold)
            .Band(Anchor.Bottom, -8f, 58f)).PassThrough();
        shortPrice.Bind(() => _textFoodProduceEntities[i].Text, t => shortPrice.Text = "    " + t);
        _cardPlaceholders[i] = holder;
        _cards[i] = new ButtonAnimation(button, () => toolbar.CallEntity(order)) { _disableSpecialObject = [grey, shortPrice] };
    }

    private void BuildHero(UiNode row, ToolbarBattle toolbar)
    {
        var holder = row.Add(Widgets.Node("HeroPlaceholder").Sized(150f, 190f));
        var button = holder.Add(Widgets.Button("CallHero", ScreenLook.CircleSprite, color: ScreenLook.OutlineColor)
            .Place(Anchor.Top, 0f, 0f, 150f, 150f));
        button.Add(Widgets.Image("HeroFill", ScreenLook.CircleSprite, ScreenLook.GoldColor).Stretch(6f, 6f, 6f, 6f)).PassThrough();
        IconHero = button.Add(Widgets.RenderImage("HeroIcon", "").Stretch(4f, 0f, 4f, 8f));
        IconHero.PassThrough();
        IconHeroFade = button.Add(Widgets.Image("HeroIconFade", ScreenLook.CircleSprite, ScreenLook.OutlineColor.WithAlpha(0.7f))
            .Stretch(6f, 6f, 6f, 6f).Hidden()).PassThrough();
        holder.Add(Widgets.Label("HeroText", "Hero", 36f, ScreenLook.TextColor, FontWeight.Bold).Band(Anchor.Bottom, 0f, 40f)).PassThrough();
        ButtonCallHero = new ButtonAnimation(button, toolbar.CallHero);
    }

    private void BuildExtraFood(UiNode row, ToolbarBattle toolbar)
    {
        HolderButtonRewardAds = row.Add(Widgets.Node("HolderButtonRewardAds").Sized(150f, 190f));
        var holder = HolderButtonRewardAds.Add(Widgets.Node("ExtraFoodPlaceholder").Stretch());
        var button = holder.Add(Widgets.Button("ExtraFood", ScreenLook.RoundedSprite, color: ScreenLook.OutlineColor).Place(Anchor.Top, 0f, 0f, 150f, 150f));
        button.Sliced = true;
        button.SliceSize = 30f;
        button.Add(Widgets.Panel("ExtraFoodFill", ScreenLook.RoundedSprite, ScreenLook.Hex("#4CC26B"), 26f).Stretch(6f, 6f, 6f, 6f)).PassThrough();
        button.Add(Widgets.Image("ExtraFoodIcon", FoodSprite).Place(Anchor.Center, 0f, -18f, 86f, 86f)).PassThrough();
        TextFoodGetByAdsReward = button.Add(Widgets.Label("ExtraFoodText", "+0", 44f, ScreenLook.TextColor, FontWeight.Bold)
            .Band(Anchor.Bottom, -6f, 48f));
        TextFoodGetByAdsReward.PassThrough();
        var ads = button.Add(Widgets.Image("ExtraFoodAds", "Ads").Place(Anchor.TopRight, 18f, -18f, 64f, 64f)).PassThrough();
        var ticket = button.Add(Widgets.Image("ExtraFoodTicket", "Ticket").Place(Anchor.TopRight, 18f, -18f, 64f, 64f)).PassThrough();
        holder.Add(Widgets.Label("ExtraFoodCaption", "Food", 36f, ScreenLook.TextColor, FontWeight.Bold).Band(Anchor.Bottom, 0f, 40f)).PassThrough();
        ButtonCollectFood = new ButtonAnimation(button, () => toolbar.WatchAdsGetFood())
        {
            _typeButtonRewardByAds = TypeButtonRewardByAds.RewardAds, _rewardByAds = RewardByAds.Food, _adsIcon = ads, _ticketIcon = ticket,
        };
    }

    // Above the strip's left end, over the ground.
    private void BuildSkills(UiNode strip)
    {
        var row = strip.Add(Widgets.Row("SkillSlots", spacing: 18f).Place(Anchor.TopLeft, 18f, -150f, 3 * 130f + 36f, 130f));
        for (var i = 0; i < 3; i++)
        {
            var button = row.Add(Widgets.Button("Skill" + i, ScreenLook.CircleSprite, color: ScreenLook.OutlineColor).Sized(130f, 130f));
            button.Add(Widgets.Image("SkillFill", ScreenLook.CircleSprite, ScreenLook.PanelColor).Stretch(6f, 6f, 6f, 6f)).PassThrough();
            _iconSkills[i] = button.Add(Widgets.Image("SkillIcon", "").Stretch(18f, 18f, 18f, 18f));
            _iconSkills[i].PassThrough();
            _iconSkills[i].PreserveAspect = true;
            _iconSkillDisables[i] = button.Add(Widgets.Image("SkillDisabled", ScreenLook.CircleSprite, ScreenLook.OutlineColor.WithAlpha(0.6f))
                .Stretch(6f, 6f, 6f, 6f).Hidden()).PassThrough();
            // The skills are cast elsewhere; their buttons answer nothing yet.
            _buttonSkills[i] = new ButtonAnimation(button, () => { });
        }
    }

    private void BuildTools(UiNode root, ToolbarBattle toolbar)
    {
        var tools = root.Add(Widgets.Node("ToolbarTools").Place(Anchor.TopRight, -24f, HeaderView.Top + HeaderView.Height + 24f, 420f, 130f));
        var speed = tools.Add(Widgets.Button("BoostSpeed", ScreenLook.RoundedSprite, color: ScreenLook.OutlineColor)
            .Place(Anchor.Left, 0f, 0f, 260f, 130f).WithPivot(0f, 0.5f));
        speed.Sliced = true;
        speed.SliceSize = 40f;
        speed.Add(Widgets.Panel("BoostSpeedFill", ScreenLook.RoundedSprite, ScreenLook.Hex("#2F9BE8"), 34f).Stretch(6f, 6f, 6f, 6f)).PassThrough();
        var timed = speed.Add(Widgets.Node("BoostSpeedTimed").Stretch()).PassThrough();
        TextBoostSpeedGame = timed.Add(Widgets.Label("BoostSpeedText", SpeedLabelNormal, 52f, ScreenLook.TextColor, FontWeight.Bold)
            .Stretch(16f, 0f, 60f, 0f));
        var ads = timed.Add(Widgets.Image("BoostSpeedAds", "Ads").Place(Anchor.TopRight, 16f, -16f, 64f, 64f)).PassThrough();
        var ticket = timed.Add(Widgets.Image("BoostSpeedTicket", "Ticket").Place(Anchor.TopRight, 16f, -16f, 64f, 64f)).PassThrough();
        var forever = speed.Add(Widgets.Node("BoostSpeedForever").Stretch().Hidden()).PassThrough();
        TextBoostSpeedGameForever = forever.Add(Widgets.Label("BoostSpeedForeverText", SpeedLabelNormal, 52f, ScreenLook.TextColor, FontWeight.Bold)
            .Stretch(16f, 0f, 16f, 0f));
        BoostSpeedCheckPurchase = [timed, forever];
        ButtonBoostSpeed = new ButtonAnimation(speed, toolbar.OnClickBoostSpeedGame)
        {
            _typeButtonRewardByAds = TypeButtonRewardByAds.RewardAds, _rewardByAds = RewardByAds.BoostSpeed, _adsIcon = ads, _ticketIcon = ticket,
        };
        var gear = tools.Add(Widgets.Button("ToolbarSetting", ScreenLook.CircleSprite, color: ScreenLook.OutlineColor)
            .Place(Anchor.Right, 0f, 0f, 130f, 130f));
        gear.Add(Widgets.Image("ToolbarSettingFill", ScreenLook.CircleSprite, ScreenLook.PanelColor).Stretch(6f, 6f, 6f, 6f)).PassThrough();
        gear.Add(Widgets.Image("ToolbarSettingIcon", "Gear").Stretch(24f, 24f, 24f, 24f)).PassThrough();
        ButtonOpenSetting = new ButtonAnimation(gear, toolbar.OpenSetting);
    }

    // In the place of the battle's own coin counter (or the mode's panel there), sliding in from the left.
    private void BuildPurse(UiNode root, Constant constant, DataManager data)
    {
        PurseInBattle = root.Add(ScreenLook.Panel("PurseInBattle", ScreenLook.PanelDarkColor, 50f)
            .Place(Anchor.TopLeft, 24f, HeaderView.Top + HeaderView.Height + 24f, 330f, 120f).Hidden()).PassThrough();
        PurseInBattleIcon = PurseInBattle.Add(Widgets.Image("PurseInBattleIcon", constant.CoinDefault).Place(Anchor.Left, 6f, 0f, 104f, 104f)
            .WithPivot(0f, 0.5f));
        var amount = PurseInBattle.Add(Widgets.Label("PurseInBattleAmount", "0", 56f, ScreenLook.TextColor, FontWeight.Bold)
            .Stretch(116f, 0f, 16f, 0f));
        amount.HorizontalAlign = HorizontalAlign.Left;
        // The purse a coin reward is credited to: the event's during an event battle.
        DataType Purse() => data.BattleType == BattleType.Event ? DataType.Event : DataType.Default;
        amount.BindText(() => data.GetCoin(Purse()), c => Constant.ConvertNumber(c));
        PurseInBattleIcon.Bind(Purse, p => PurseInBattleIcon.Sprite = p == DataType.Event ? constant.CoinEvent : constant.CoinDefault);
        PurseInBattleSector = new UIAnimationSector(PurseInBattle, PurseSlideIn, PurseSlideOut,
            UIAnimation.FadeAndMove(PurseInBattle, new Vector2(-400f, 0f)));
    }

    public static string CardName(UnitOrder order) => "Card" + order;
}
