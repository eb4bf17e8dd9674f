using System.Globalization;
using Brenmor.Analytics;
using Brenmor.DataConfigGame;
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Text;
using Brenmor.Engine.Ui;
using Brenmor.InAppAdvertising;

namespace Brenmor.Screens.Toolbar;

/// <summary>
/// The in-battle control strip: food accrues on game time (at most one a frame), three unit cards spend it, the hero
/// comes once, extra food comes once a battle for an advert or a ticket, and the speed boost and settings sit beside
/// them. It makes no units: it raises the call channels the battle world hears.
/// </summary>
public sealed class ToolbarBattle : Component, IToolbarBattle
{
    public const float BoostSeconds = 300f;
    /// <summary>Settings and speed boost show once more battles than this are finished.</summary>
    public const int ToolsAfterBattles = 4;
    /// <summary>The hero comes with the third timeline.</summary>
    public const int HeroFromTimeline = 2;
    public const string PlacementFood = "Get more food ";
    public const string PlacementBoost = "Boost Game Speed ";

    private ObjectState _objectState;
    private UIManager? _uiManager;
    private DataManager? _dataManager;
    private ActionBattleEventChannel? _callUnitFirst;
    private ActionBattleEventChannel? _callUnitSecond;
    private ActionBattleEventChannel? _callUnitThird;
    private ActionBattleEventChannel? _callHero;
    private UiNode[] _cardPlaceholders = [];
    private UiRenderImage[] _iconCards = [];
    private ButtonAnimation[] _buttonCards = [];
    private UiLabel[] _textFoodProduceEntities = [];
    private ButtonAnimation[] _buttonSkills = [];
    private UiImage[] _iconSkills = [];
    private UiNode[] _iconSkillDisables = [];
    private ButtonAnimation _buttonCallHero = null!;
    private UiRenderImage _iconHero = null!;
    private UiNode _iconHeroFade = null!;
    private UiSlider _loading = null!;
    private UiLabel _textAmountFood = null!;
    private ButtonAnimation _buttonCollectFood = null!;
    private UiLabel _textFoodGetByAdsReward = null!;
    private ButtonAnimation _buttonBoostSpeed = null!;
    private UiNode[] _boostSpeedCheckPurchase = [];
    private UiLabel _textBoostSpeedGame = null!;
    private UiLabel _textBoostSpeedGameForever = null!;
    private UiNode _holderButtonRewardAds = null!;
    private ButtonAnimation _buttonOpenSetting = null!;
    private readonly BattleFoodModel _food = new();
    private ToolbarDeck? _deck;
    private readonly bool[] _affordable = new bool[3];
    private float _durationFoodProductionPower = 1f;
    private bool _isTakeFoodByAdsReward;
    private readonly int[] _totalUnits = new int[3];
    private readonly SkillState[] _skillStates = new SkillState[3];
    private DateTime _timeStartBattle;
    private StatusTutorial _tutSpawnUnit;
    private HeroState _heroState;
    // Scene wiring of our own.
    private PlayServices _play = null!;
    private Constant _constant = null!;
    private ScriptTableObjectReference _content = null!;
    private BoostSummary _boosts = null!;
    private TutorialManager _tutorial = null!;

    /// <summary>The strip's nodes, for the screens that host its battles (they show it and run the boost countdown).</summary>
    public ToolbarBattleView? View { get; private set; }

    public int AmountFood => _food.Food;
    public float Progress => _food.Progress;
    public HeroState HeroState => _heroState;
    public ToolbarDeck? Deck => _deck;
    /// <summary>True while the strip is on screen: from a battle's begin until its screen hides it at the battle's end.</summary>
    public bool OnScreen => View?.Root.ActiveInHierarchy == true;
    /// <summary>True while the strip's own settings button is on screen.</summary>
    public bool SettingOnScreen => _buttonOpenSetting.Button.ActiveInHierarchy;
    public bool IsAffordable(UnitOrder order) => _affordable[(int)order];

    public int GetAmountUnitOneSpawn() => _totalUnits[0];
    public int GetAmountUnitTwoSpawn() => _totalUnits[1];
    public int GetAmountUnitThreeSpawn() => _totalUnits[2];

    private DataManager Data => _dataManager ?? throw new InvalidOperationException("The battle toolbar has not been initialised.");

    /// <summary>
    /// Makes the strip's nodes under <paramref name="parent"/> and takes what it uses from <paramref name="context"/>;
    /// runs once, before it wakes.
    /// </summary>
    public void Build(ScreenContext context, UiNode parent)
    {
        _play = context.Play;
        _constant = context.Constant;
        _content = context.Content;
        _boosts = context.Boosts;
        _tutorial = context.Tutorial;
        var assets = context.Assets;
        (_callUnitFirst, _callUnitSecond, _callUnitThird) = (assets.CallUnitFirst, assets.CallUnitSecond, assets.CallUnitThird);
        _callHero = assets.CallHero;
        var view = View = new ToolbarBattleView(parent, context.Constant, context.DataManager);
        (_textAmountFood, _loading) = (view.TextAmountFood, view.Loading);
        (_cardPlaceholders, _buttonCards) = (view.CardPlaceholders, view.CardButtons);
        (_iconCards, _textFoodProduceEntities) = (view.CardIcons, view.CardPrices);
        (_buttonCallHero, _iconHero, _iconHeroFade) = (view.ButtonCallHero, view.IconHero, view.IconHeroFade);
        _holderButtonRewardAds = view.HolderButtonRewardAds;
        (_buttonCollectFood, _textFoodGetByAdsReward) = (view.ButtonCollectFood, view.TextFoodGetByAdsReward);
        (_buttonSkills, _iconSkills, _iconSkillDisables) = (view.SkillButtons, view.SkillIcons, view.SkillDisables);
        (_buttonBoostSpeed, _boostSpeedCheckPurchase) = (view.ButtonBoostSpeed, view.BoostSpeedCheckPurchase);
        (_textBoostSpeedGame, _textBoostSpeedGameForever) = (view.TextBoostSpeedGame, view.TextBoostSpeedGameForever);
        _buttonOpenSetting = view.ButtonOpenSetting;
    }

    protected override void Awake()
    {
        _buttonBoostSpeed.ActionOnClick(OnClickBoostSpeedGame);
        _buttonCallHero.ActionOnClick(CallHero);
        _buttonCards[(int)UnitOrder.Small].ActionOnClick(() => CallEntity(UnitOrder.Small));
        _buttonCards[(int)UnitOrder.Medium].ActionOnClick(() => CallEntity(UnitOrder.Medium));
        _buttonCards[(int)UnitOrder.Large].ActionOnClick(() => CallEntity(UnitOrder.Large));
        _buttonCollectFood.ActionOnClick(() => WatchAdsGetFood());
        // The skills are cast elsewhere; their buttons answer nothing yet.
        foreach (var skill in _buttonSkills) skill.ActionOnClick(() => { });
        _buttonOpenSetting.ActionOnClick(OpenSetting);
    }

    public void Initialized(UIManager uiManager, DataManager dataManager)
    {
        _uiManager = uiManager;
        _dataManager = dataManager;
        _objectState = ObjectState.Initialization;
        // Replayed steps and the console's food speed go through the toolbar the player taps, unless a developer
        // stand-in (the automatic player of --battle) already plays the battle.
        if (!_play.HasToolbarBattle) _play.UseToolbarBattle(this);
    }

    /// <summary>The battle-begin set-up: everything of the last battle is reset and the cards are dealt for this one.</summary>
    public void PlayGame()
    {
        var data = Data;
        data.CollectFoodByReward = false;
        _heroState = HeroState.OnCastle;
        Array.Clear(_totalUnits);
        _durationFoodProductionPower = 1f;
        Array.Fill(_skillStates, SkillState.Prepare);
        _timeStartBattle = data.Services.Clock.Now;
        foreach (var disabled in _iconSkillDisables) disabled.Active = false;
        ShowHero(data.GetCurrentTimeline() >= HeroFromTimeline, HeroIcon(data));
        ShowSkills(data.GetCurrentSkillSlot());

        _deck = _content.Content is { } content ? ToolbarDeck.For(data.BattleType, content, data) : null;
        if (_deck is { } deck) _food.Begin(deck.Prices);
        _isTakeFoodByAdsReward = false;
        Array.Fill(_affordable, false);
        Deal(_deck, CurrentFoodProduction(data));
        ShowFood();

        _tutSpawnUnit = data.ClickSpawnUnit;
        var extraFood = _tutSpawnUnit != StatusTutorial.NotDone;
        var tools = data.GetBattleBeginner() > ToolsAfterBattles;
        ShowTools(extraFood, tools, data.GetBoostSpeedForever());
        var boosted = data.GetBoostSpeedGame();
        if (boosted) _play.BoostSpeedGame(true);
        _textBoostSpeedGame.Text = _textBoostSpeedGameForever.Text = boosted ? ToolbarBattleView.SpeedLabelBoost : ToolbarBattleView.SpeedLabelNormal;
    }

    // Food accrues on game time, so a pause stops it and the speed boost speeds it up.
    protected override void Update()
    {
        if (_objectState == ObjectState.NotInitialization || _deck is null) return;
        var data = Data;
        if (data.BattleState is not (BattleState.Prepare or BattleState.Begin)) return;
        var before = _food.Food;
        _food.Produce(ProductionRate(data), Time.DeltaTime);
        ShowFood();
        if (_food.Food != before)
        {
            _constant.EventOnProduceFood.Invoke();
            // The hand shows the first call only once the food pays for it, never on a card still greyed out.
            if (_tutSpawnUnit == StatusTutorial.NotDone && _food.Food > 2 && _food.CanPay(UnitOrder.Small))
                _uiManager?.SetActiveClickHereAnimation(_buttonCards[(int)UnitOrder.Small].Button, true, false);
        }
        RefreshCards();
    }

    /// <summary>Food a second now: the campaign's production, or 1 in dungeons, times the food boost and the speed factor.</summary>
    public float ProductionRate(DataManager data)
    {
        var boost = 1f + _boosts.GetStatModifiers(StatType.FoodProduction);
        var dungeon = data.BattleType is BattleType.ZombieRush or BattleType.BossDungeon;
        return (dungeon ? boost : CurrentFoodProduction(data) * boost) * _durationFoodProductionPower;
    }

    public void UpdateFoodProductionDurationPower(float power) => _durationFoodProductionPower = power;

    /// <summary>A tap on a card: false, and nothing spent, when the food is short.</summary>
    public bool CallEntity(UnitOrder type)
    {
        if (!_food.Spend(type)) return false;
        _play.RecordAction((ActionRecord)(int)type);
        ShowFood();
        _totalUnits[(int)type]++;
        (type switch { UnitOrder.Small => _callUnitFirst, UnitOrder.Medium => _callUnitSecond, _ => _callUnitThird })?.RaiseEvent();
        if (_tutSpawnUnit == StatusTutorial.NotDone)
        {
            _uiManager?.SetActiveClickHereAnimation(null, false, false);
            _tutorial.ClickSpawnUnitDone();
            TrackingEvent.Tutorial("Spawn Unit", 2);
            _tutSpawnUnit = StatusTutorial.Done;
        }
        _play.Vibration();
        RefreshCards();
        return true;
    }

    /// <summary>The hero comes for free, once a battle.</summary>
    public void CallHero()
    {
        if (_heroState == HeroState.Called) return;
        _iconHeroFade.Active = true;
        _heroState = HeroState.Called;
        _callHero?.RaiseEvent();
    }

    /// <summary>Extra food once a battle: a ticket pays at once, else a rewarded advert; false when already taken.</summary>
    public bool WatchAdsGetFood()
    {
        var data = Data;
        data.AbleGetFoodByRewardAds();
        if (_isTakeFoodByAdsReward) return false;
        _play.RecordAction(ActionRecord.UseAdsGetFood);
        if (data.UseTicketRewardAds()) GrantFood();
        else IAAController.ShowRewardAds(null, () => _play.EnqueueRewardAds(GrantFood), PlacementFood + data.BattleType);
        return true;
    }

    private void GrantFood()
    {
        if (_isTakeFoodByAdsReward) return;
        var data = Data;
        var now = data.Services.Clock.Now;
        var record = data.BattleType == BattleType.Event ? DataType.Event : DataType.Default;
        TrackingEvent.GetRewardFood(((float)(now - _timeStartBattle).TotalSeconds).ToString(CultureInfo.InvariantCulture),
            data.GetCurrentBattle(record).ToString(CultureInfo.InvariantCulture));
        _isTakeFoodByAdsReward = true;
        _buttonCollectFood.Button.Parent!.Active = false;
        data.UpdateCurrentFoodGetByRewardAds();
        data.SaveData();
        data.Services.Store.SetString(PreferenceKeys.LastTimeGetFoodReward, DateText.Write(now));
        _constant.EventWatchAds.Invoke();
        _food.AddFood(_deck?.ExtraFood(CurrentFoodProduction(data)) ?? 0);
        ShowFood();
        data.CollectFoodByReward = true;
        RefreshCards();
    }

    /// <summary>With the permanent boost the button toggles it; otherwise it buys 300 s of x1.5 for a ticket or an advert.</summary>
    public void OnClickBoostSpeedGame()
    {
        var data = Data;
        if (data.GetBoostSpeedForever())
        {
            var on = !data.GetBoostSpeedGame();
            data.SetBoostSpeedGame(on);
            if (InBattle(data))
            {
                if (on) BoostScreen(data)?.BoostSpeedGame();
                else BoostScreen(data)?.RestoreBoostSpeedGameForever();
            }
            data.SaveData();
            return;
        }
        if (data.UseTicketRewardAds()) StartTimedBoost();
        else IAAController.ShowRewardAds(null, () => _play.EnqueueRewardAds(StartTimedBoost), PlacementBoost + data.BattleType);
    }

    /// <summary>
    /// One frame of the timed boost, for the screen hosting the battle: the label shows <paramref name="prefix"/> and
    /// the time left, and <paramref name="endLabel"/> once it runs out.
    /// </summary>
    public void TickSpeedBoost(float unscaledDelta, string prefix, string endLabel) =>
        SpeedBoostCountdown.Tick(Data, _play, _textBoostSpeedGame, unscaledDelta, prefix, endLabel);

    private void StartTimedBoost()
    {
        var data = Data;
        _constant.EventWatchAds.Invoke();
        data.SetBoostSpeedGameTime(BoostSeconds);
        data.SetBoostSpeedGame(true);
        data.SaveData();
        if (InBattle(data)) BoostScreen(data)?.BoostSpeedGame();
    }

    /// <summary>The settings button: the game pauses under the popup.</summary>
    public void OpenSetting()
    {
        _play.PauseGame(true);
        _uiManager?.PopupSetting?.OpenPopup();
    }

    private static bool InBattle(DataManager data) => data.BattleState != BattleState.Lobby;

    // The dungeon screen runs the countdown in its battles, the home screen in the others.
    private ISpeedBoostScreen? BoostScreen(DataManager data)
    {
        var screens = _uiManager?.StateReferences;
        var home = screens?.Battle as ISpeedBoostScreen;
        return data.BattleType is BattleType.ZombieRush or BattleType.BossDungeon ? (object?)screens?.Dungeon as ISpeedBoostScreen ?? home : home;
    }

    // Each card changes its look only when it becomes affordable or stops being so.
    private void RefreshCards()
    {
        for (var i = 0; i < 3; i++)
        {
            var able = _food.CanPay((UnitOrder)i);
            if (able == _affordable[i]) continue;
            _affordable[i] = able;
            _buttonCards[i].AbleClickBuyUnit(able);
        }
    }

    private void ShowFood()
    {
        _textAmountFood.Text = _food.Food.ToString(CultureInfo.InvariantCulture);
        _loading.Value = _food.Progress;
    }

    // Prices, figures and shown cards of the battle; every card starts with the not-affordable look.
    private void Deal(ToolbarDeck? deck, float currentFoodProduction)
    {
        for (var i = 0; i < _buttonCards.Length; i++)
        {
            _cardPlaceholders[i].Active = deck?.Shown[i] ?? i == 0;
            _iconCards[i].Texture = deck?.Icons[i] ?? "";
            _textFoodProduceEntities[i].Text = (deck?.Prices.PriceOf((UnitOrder)i) ?? 0f).ToString(CultureInfo.InvariantCulture);
            _buttonCards[i].AbleClickBuyUnit(false);
        }
        _textFoodGetByAdsReward.Text = "+" + (deck?.ExtraFood(currentFoodProduction) ?? 0).ToString(CultureInfo.InvariantCulture);
    }

    private void ShowHero(bool shown, string icon)
    {
        _buttonCallHero.Button.Parent!.Active = shown;
        _iconHero.Texture = icon;
        _iconHeroFade.Active = false;
    }

    // Slot i shows the skill of id slots[i]; -1 (or no entry) hides it.
    private void ShowSkills(IReadOnlyList<int> slots)
    {
        for (var i = 0; i < _buttonSkills.Length; i++)
        {
            var id = i < slots.Count ? slots[i] : Constant.EmptySlot;
            _buttonSkills[i].Button.Active = id != Constant.EmptySlot;
            if (id != Constant.EmptySlot) _iconSkills[i].Sprite = SkillIcon(id);
        }
    }

    // The extra food, and the speed and settings buttons once enough battles are finished.
    private void ShowTools(bool extraFood, bool tools, bool boostForever)
    {
        _buttonCollectFood.Button.Parent!.Active = extraFood;
        _boostSpeedCheckPurchase[0].Active = !boostForever;
        _boostSpeedCheckPurchase[1].Active = boostForever;
        _buttonBoostSpeed.Button.Active = tools;
        _buttonOpenSetting.Button.Active = tools;
        _holderButtonRewardAds.Active = tools || extraFood;
    }

    private static float CurrentFoodProduction(DataManager data) => data.StatFoodAndHealth?.CurrentFoodProduction ?? 0f;

    private string HeroIcon(DataManager data)
    {
        var heroes = _content.ListHeroConfig?.ListHeroes ?? [];
        var id = data.GetCurrentHero();
        return id >= 0 && id < heroes.Count ? heroes[id].UnitConfig.Icon : "";
    }

    private string SkillIcon(int id)
    {
        var skills = _content.ScriptableActiveSkillsConfig?.ActiveSkills ?? [];
        return id >= 0 && id < skills.Count ? skills[id].Icon : "";
    }
}
