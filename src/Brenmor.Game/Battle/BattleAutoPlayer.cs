using Brenmor.DataConfigGame;
using Brenmor.Engine.Scenes;

namespace Brenmor;

/// <summary>
/// A developer stand-in for the player: once start-up is done it selects campaign battle N, starts it as the
/// home screen would, and calls units by a greedy rule every battle tick (the dearest unlocked unit the food
/// pays for). With <see cref="ReturnHome"/> it also leaves the result as the popup would.
/// </summary>
public sealed class BattleAutoPlayer : Component
{
    private readonly BattleFoodModel _food = new();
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
        // As the home screen's battle arrows do: the castles and scenery of the chosen battle.
        game._environmentAndCastleControl?.ChangeCastle(EnvironmentAndCastleType.Default);
        game._environmentAndCastleControl?.ChangeEnvironment(EnvironmentAndCastleType.Default);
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
        if (TakesExtraFood) _food.AddFood(BattleFoodModel.ExtraFood(data.StatFoodAndHealth?.CurrentFoodProduction ?? 0f));
    }

    private void Play(Game game, DataManager data)
    {
        var rate = (data.StatFoodAndHealth?.CurrentFoodProduction ?? 0f) * (1f + SceneReferences.GetStatModifiers(StatType.FoodProduction));
        _food.Produce(rate, game.TickDelta);
        if (!CallUnits) return;
        for (var order = UnitOrder.Large; order >= UnitOrder.Small; order--)
        {
            if (order != UnitOrder.Small && !data.GetCharacterUnlock(DataType.Default, (int)order)) continue;
            if (!_food.CanPay(order)) continue;
            _food.Spend(order);
            UnitsCalled++;
            switch (order)
            {
                case UnitOrder.Small: game.CallUnitFirst(); break;
                case UnitOrder.Medium: game.CallUnitSecond(); break;
                default: game.CallUnitThird(); break;
            }
            return;
        }
    }
}
