using Brenmor.DataConfigGame;
using Brenmor.Engine.Scenes;

namespace Brenmor;

/// <summary>
/// A developer stand-in for the player: once start-up is done it selects campaign battle N, starts it as the
/// home screen would, and calls units by a greedy rule every battle tick (the dearest unlocked unit the food
/// pays for). With <see cref="ReturnHome"/> it also leaves the result as the popup would. It stands in for the
/// battle toolbar too, so a recorded battle is recorded and replayed through it.
/// </summary>
public sealed class BattleAutoPlayer : Component, IToolbarBattle
{
    private readonly BattleFoodModel _food = new();
    private float _foodProductionPower = 1f;
    private bool _extraFoodTaken;
    private bool _started;
    private BattleState _lastState = BattleState.Lobby;

    /// <summary>Campaign battle to play, 1 to 6.</summary>
    public int BattleNumber { get; set; } = 1;
    /// <summary>False keeps food and never calls a unit (an idle player).</summary>
    public bool CallUnits { get; set; } = true;
    public bool ReturnHome { get; set; }
    /// <summary>Takes the battle's extra food at its start, as a player who watches the advert for it.</summary>
    public bool TakesExtraFood { get; set; }
    public BattleFoodModel FoodModel => _food;
    public int UnitsCalled { get; private set; }

    /// <summary>Adds the player to the battle world for <c>--battle N</c>.</summary>
    public static BattleAutoPlayer Attach(Game game, int battleNumber, bool callUnits = true)
    {
        var player = game.SceneObject.AddComponent<BattleAutoPlayer>();
        player.BattleNumber = battleNumber;
        player.CallUnits = callUnits;
        return player;
    }

    protected override void OnEnable() => Cheating.UseToolbarBattle(this);

    // On the physics step, right after the battle tick, so calls land on the same tick at any frame rate.
    protected override void FixedUpdate()
    {
        if (SceneReferences.Instance is not { StartUpCompleted: true } refs) return;
        var game = refs.GameInstance;
        var data = refs.DataManagerInstance;
        if (!_started)
        {
            _started = true;
            StartBattle(game, data);
            return;
        }
        var state = data.BattleState;
        if (state is BattleState.Prepare or BattleState.Begin)
        {
            if (_lastState is BattleState.Lobby or BattleState.End) BeginFood(data);
            Play(game, data);
        }
        else if (state == BattleState.Lobby && _lastState == BattleState.End && ReturnHome)
        {
            game.BackToHome(false);
        }
        _lastState = state;
    }

    private void StartBattle(Game game, DataManager data)
    {
        data.SetCurrentBattle(DataType.Default, Math.Clamp(BattleNumber, 1, 6));
        var channel = game.SceneObject.GetComponent<GameEventListener>()?._fightBattleEventChannel;
        channel?.RaiseEvent(BattleType.Default);
        // The channel's response is scene wiring; start the battle ourselves when nothing answered.
        if (data.BattleState == BattleState.Lobby) game.PlayBattle(BattleType.Default);
    }

    private void BeginFood(DataManager data)
    {
        var timeline = ScriptTableObjectReference.Instance?.TimelineConfig;
        var age = data.GetCurrentAge(DataType.Default);
        if (timeline is null || age >= timeline.ListFoodProduceEntity.Count) return;
        _food.Begin(timeline.ListFoodProduceEntity[age]);
        _foodProductionPower = 1f;
        _extraFoodTaken = false;
        if (TakesExtraFood) WatchAdsGetFood();
    }

    private void Play(Game game, DataManager data)
    {
        var rate = (data.StatFoodAndHealth?.CurrentFoodProduction ?? 0f) * (1f + SceneReferences.GetStatModifiers(StatType.FoodProduction))
                   * _foodProductionPower;
        _food.Produce(rate, game.TickDelta);
        if (!CallUnits) return;
        for (var order = UnitOrder.Large; order >= UnitOrder.Small; order--)
        {
            if (order != UnitOrder.Small && !data.GetCharacterUnlock(DataType.Default, (int)order)) continue;
            if (CallEntity(order)) return;
        }
    }

    /// <summary>A tap on a unit card: food is spent, the call recorded when recording is on, the unit called.</summary>
    public bool CallEntity(UnitOrder type)
    {
        if (!_food.Spend(type)) return false;
        Cheating.RecordAction((ActionRecord)(int)type);
        UnitsCalled++;
        var game = SceneReferences.Game;
        switch (type)
        {
            case UnitOrder.Small: game.CallUnitFirst(); break;
            case UnitOrder.Medium: game.CallUnitSecond(); break;
            default: game.CallUnitThird(); break;
        }
        return true;
    }

    /// <summary>The battle's extra food, once, as if its advert had been watched.</summary>
    public bool WatchAdsGetFood()
    {
        if (_extraFoodTaken) return false;
        Cheating.RecordAction(ActionRecord.UseAdsGetFood);
        _extraFoodTaken = true;
        _food.AddFood(BattleFoodModel.ExtraFood(SceneReferences.DataManager.StatFoodAndHealth?.CurrentFoodProduction ?? 0f));
        return true;
    }

    public void UpdateFoodProductionDurationPower(float power) => _foodProductionPower = power;
}
