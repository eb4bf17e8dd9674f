using System.Globalization;
using Brenmor.Analytics;
using Brenmor.DataConfigGame;
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Text;
using Brenmor.InAppAdvertising;

namespace Brenmor;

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
    public ActionBattleEventChannel? _callUnitFirst;
    public ActionBattleEventChannel? _callUnitSecond;
    public ActionBattleEventChannel? _callUnitThird;
    public ActionBattleEventChannel? _callHero;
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

    /// <summary>The strip's nodes; built by the screens' builder before the first battle.</summary>
    public ToolbarBattleView? View { get; set; }

    public int AmountFood => _food.Food;
    public float Progress => _food.Progress;
    public HeroState HeroState => _heroState;
    public bool IsTakeFoodByAdsReward => _isTakeFoodByAdsReward;
    public ToolbarDeck? Deck => _deck;
    public bool IsAffordable(UnitOrder order) => _affordable[(int)order];

    public int GetAmountUnitOneSpawn() => _totalUnits[0];
    public int GetAmountUnitTwoSpawn() => _totalUnits[1];
    public int GetAmountUnitThreeSpawn() => _totalUnits[2];

    private DataManager Data => _dataManager ?? throw new InvalidOperationException("The battle toolbar has not been initialised.");

    public void Initialized(UIManager uiManager, DataManager dataManager)
    {
        _uiManager = uiManager;
        _dataManager = dataManager;
        _objectState = ObjectState.Initialization;
        // Replayed steps and the console's food speed go through the toolbar the player taps, unless a developer
        // stand-in (the automatic player of --battle) already plays the battle.
        if (!Cheating.HasToolbarBattle) Cheating.UseToolbarBattle(this);
    }

    /// <summary>The battle-begin set-up: everything of the last battle is reset and the cards are dealt for this one.</summary>
    public void PlayGame()
    {
        var data = Data;
        var view = View;
        data.CollectFoodByReward = false;
        _heroState = HeroState.OnCastle;
        Array.Clear(_totalUnits);
        _durationFoodProductionPower = 1f;
        Array.Fill(_skillStates, SkillState.Prepare);
        _timeStartBattle = data.Services.Clock.Now;
        view?.ShowHero(data.GetCurrentTimeline() >= HeroFromTimeline, HeroIcon(data));
        view?.ShowSkills(data.GetCurrentSkillSlot(), SkillIcon);

        _deck = ScriptTableObjectReference.Instance?.Content is { } content ? ToolbarDeck.For(data.BattleType, content, data) : null;
        if (_deck is { } deck) _food.Begin(deck.Prices);
        _isTakeFoodByAdsReward = false;
        Array.Fill(_affordable, false);
        view?.Deal(_deck, CurrentFoodProduction(data));
        view?.ShowFood(_food.Food, _food.Progress);

        _tutSpawnUnit = data.ClickSpawnUnit;
        var extraFood = _tutSpawnUnit != StatusTutorial.NotDone;
        var tools = data.GetBattleBeginner() > ToolsAfterBattles;
        view?.ShowTools(extraFood, tools, data.GetBoostSpeedForever());
        var boosted = data.GetBoostSpeedGame();
        if (boosted) Cheating.BoostSpeedGame(true);
        view?.ShowSpeed(boosted);
    }

    // Food accrues on game time, so a pause stops it and the speed boost speeds it up.
    protected override void Update()
    {
        if (_objectState == ObjectState.NotInitialization || _deck is null) return;
        var data = Data;
        if (data.BattleState is not (BattleState.Prepare or BattleState.Begin)) return;
        var before = _food.Food;
        _food.Produce(ProductionRate(data), Time.DeltaTime);
        View?.ShowFood(_food.Food, _food.Progress);
        if (_food.Food != before)
        {
            SceneReferences.Constant.EventOnProduceFood.Invoke();
            if (_tutSpawnUnit == StatusTutorial.NotDone && _food.Food > 2 && View?.Card(UnitOrder.Small) is { } card)
                _uiManager?.SetActiveClickHereAnimation(card, true, false);
        }
        RefreshCards();
    }

    /// <summary>Food a second now: the campaign's production, or 1 in dungeons, times the food boost and the speed factor.</summary>
    public float ProductionRate(DataManager data)
    {
        var boost = 1f + SceneReferences.GetStatModifiers(StatType.FoodProduction);
        var dungeon = data.BattleType is BattleType.ZombieRush or BattleType.BossDungeon;
        return (dungeon ? boost : CurrentFoodProduction(data) * boost) * _durationFoodProductionPower;
    }

    public void UpdateFoodProductionDurationPower(float power) => _durationFoodProductionPower = power;

    /// <summary>A tap on a card: false, and nothing spent, when the food is short.</summary>
    public bool CallEntity(UnitOrder type)
    {
        if (!_food.Spend(type)) return false;
        Cheating.RecordAction((ActionRecord)(int)type);
        View?.ShowFood(_food.Food, _food.Progress);
        _totalUnits[(int)type]++;
        (type switch { UnitOrder.Small => _callUnitFirst, UnitOrder.Medium => _callUnitSecond, _ => _callUnitThird })?.RaiseEvent();
        if (_tutSpawnUnit == StatusTutorial.NotDone)
        {
            _uiManager?.SetActiveClickHereAnimation(null, false, false);
            SceneReferences.TutorialManager.ClickSpawnUnitDone();
            TrackingEvent.Tutorial("Spawn Unit", 2);
            _tutSpawnUnit = StatusTutorial.Done;
        }
        Cheating.Vibration();
        RefreshCards();
        return true;
    }

    /// <summary>The hero comes for free, once a battle.</summary>
    public void CallHero()
    {
        if (_heroState == HeroState.Called) return;
        View?.FadeHero();
        _heroState = HeroState.Called;
        _callHero?.RaiseEvent();
    }

    /// <summary>Extra food once a battle: a ticket pays at once, else a rewarded advert; false when already taken.</summary>
    public bool WatchAdsGetFood()
    {
        var data = Data;
        data.AbleGetFoodByRewardAds();
        if (_isTakeFoodByAdsReward) return false;
        Cheating.RecordAction(ActionRecord.UseAdsGetFood);
        if (data.UseTicketRewardAds()) GrantFood();
        else IAAController.ShowRewardAds(null, () => Cheating.EnqueueRewardAds(GrantFood), PlacementFood + data.BattleType);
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
        View?.HideExtraFood();
        data.UpdateCurrentFoodGetByRewardAds();
        data.SaveData();
        data.Services.Store.SetString(PreferenceKeys.LastTimeGetFoodReward, DateText.Write(now));
        SceneReferences.Constant.EventWatchAds.Invoke();
        _food.AddFood(_deck?.ExtraFood(CurrentFoodProduction(data)) ?? 0);
        View?.ShowFood(_food.Food, _food.Progress);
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
        else IAAController.ShowRewardAds(null, () => Cheating.EnqueueRewardAds(StartTimedBoost), PlacementBoost + data.BattleType);
    }

    private void StartTimedBoost()
    {
        var data = Data;
        SceneReferences.Constant.EventWatchAds.Invoke();
        data.SetBoostSpeedGameTime(BoostSeconds);
        data.SetBoostSpeedGame(true);
        data.SaveData();
        if (InBattle(data)) BoostScreen(data)?.BoostSpeedGame();
    }

    /// <summary>The settings button: the game pauses under the popup.</summary>
    public void OpenSetting()
    {
        Cheating.PauseGame(true);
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
            View?.AbleClickBuyUnit((UnitOrder)i, able);
        }
    }

    private static float CurrentFoodProduction(DataManager data) => data.StatFoodAndHealth?.CurrentFoodProduction ?? 0f;

    private static string HeroIcon(DataManager data)
    {
        var heroes = ScriptTableObjectReference.Instance?.ListHeroConfig?.ListHeroes ?? [];
        var id = data.GetCurrentHero();
        return id >= 0 && id < heroes.Count ? heroes[id].UnitConfig.Icon : "";
    }

    private static string SkillIcon(int id)
    {
        var skills = ScriptTableObjectReference.Instance?.ScriptableActiveSkillsConfig?.ActiveSkills ?? [];
        return id >= 0 && id < skills.Count ? skills[id].Icon : "";
    }
}
