using Brenmor.DataConfigGame;
using Brenmor.Engine.Scenes;

namespace Brenmor;

/// <summary>
/// A developer stand-in for the player: once start-up is done it starts a battle of its kind as the screens
/// would (campaign battle N, or the dungeon difficulty or live event set on it), and calls units by a greedy
/// rule every battle tick (the dearest shown unit the food pays for). With <see cref="ReturnHome"/> it also
/// leaves the result as the popup would, unless the battle went home by itself. It stands in for the battle
/// toolbar too, so a recorded battle is recorded and replayed through it.
/// </summary>
public sealed class BattleAutoPlayer : Component, IToolbarBattle
{
    private readonly BattleFoodModel _food = new();
    private float _foodProductionPower = 1f;
    private bool _extraFoodTaken;
    private bool _started;
    private bool _wentHome;
    private BattleState _lastState = BattleState.Lobby;

    /// <summary>The kind of battle to start.</summary>
    public BattleType Mode { get; set; } = BattleType.Default;
    /// <summary>Campaign battle to play, 1 to 6.</summary>
    public int BattleNumber { get; set; } = 1;
    /// <summary>Dungeon level and stage to fight, 0 to 9 each, as the dungeon popups choose them.</summary>
    public int Level { get; set; }
    public int Stage { get; set; }
    /// <summary>False keeps food and never calls a unit (an idle player).</summary>
    public bool CallUnits { get; set; } = true;
    public bool ReturnHome { get; set; }
    /// <summary>Takes the battle's extra food at its start, as a player who watches the advert for it.</summary>
    public bool TakesExtraFood { get; set; }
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
            _wentHome = false;
            Play(game, data);
        }
        else if (state == BattleState.Lobby && _lastState == BattleState.End && ReturnHome && !_wentHome)
        {
            game.BackToHome(false);
        }
        _lastState = state;
    }

    private void StartBattle(Game game, DataManager data)
    {
        switch (Mode)
        {
            case BattleType.ZombieRush:
                data.CacheLevelZombieRush = Level;
                data.CacheSubLevelZombieRush = Stage;
                break;
            case BattleType.BossDungeon:
                data.CacheLevelBossDungeon = Level;
                data.CacheSubLevelBossDungeon = Stage;
                break;
            case BattleType.Event:
                // The live-event popup switches the battle type and the view when it opens.
                game.PlayEvent = true;
                game.LoadEvent();
                break;
            default:
                data.SetCurrentBattle(DataType.Default, Math.Clamp(BattleNumber, 1, 6));
                // As the home screen's battle arrows do: the castles and scenery of the chosen battle.
                game._environmentAndCastleControl?.ChangeCastle(EnvironmentAndCastleType.Default);
                game._environmentAndCastleControl?.ChangeEnvironment(EnvironmentAndCastleType.Default);
                break;
        }
        var channel = game.SceneObject.GetComponent<GameEventListener>()?._fightBattleEventChannel;
        channel?.RaiseEvent(Mode);
        // The channel's response is scene wiring; start the battle ourselves when nothing answered.
        if (data.BattleState == BattleState.Lobby) game.PlayBattle(Mode);
        // Some results go home by themselves (a lost dungeon battle, a defeat with nothing won).
        if (game.CurrentBattleControl?._onBattleEndEventChannel is { } end) end.OnEventRaised += () => _wentHome = true;
    }

    private void BeginFood(DataManager data)
    {
        if (ScriptTableObjectReference.Instance is not { } content || BattleFoodModel.PricesFor(data, content) is not { } prices) return;
        _food.Begin(prices);
        _foodProductionPower = 1f;
        _extraFoodTaken = false;
        if (TakesExtraFood) WatchAdsGetFood();
    }

    private void Play(Game game, DataManager data)
    {
        _food.Produce(BattleFoodModel.RateFor(data) * _foodProductionPower, game.TickDelta);
        if (!CallUnits) return;
        for (var order = UnitOrder.Large; order >= UnitOrder.Small; order--)
        {
            if (!BattleFoodModel.CardShown(data, order)) continue;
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
        _food.AddFood(BattleFoodModel.ExtraFood(SceneReferences.DataManager));
        return true;
    }

    public void UpdateFoodProductionDurationPower(float power) => _foodProductionPower = power;
}
