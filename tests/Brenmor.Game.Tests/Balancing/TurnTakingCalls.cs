using Brenmor.Engine.Scenes;

namespace Brenmor.Tests.Formulas;

/// <summary>
/// A player who calls the shown cards in turn, each as soon as the food pays for it, instead of the automatic player's
/// dearest affordable one. It spends the automatic player's food, which keeps producing it.
/// </summary>
internal sealed class TurnTakingCalls : Component
{
    private BattleAutoPlayer _player = null!;
    private BattleState _lastState = BattleState.Lobby;
    private int _next;

    public static TurnTakingCalls Attach(BattleAutoPlayer player)
    {
        var calls = player.SceneObject.AddComponent<TurnTakingCalls>();
        calls._player = player;
        return calls;
    }

    protected override void FixedUpdate()
    {
        if (SceneReferences.Instance is not { StartUpCompleted: true } refs) return;
        var data = refs.DataManagerInstance;
        var (state, last) = (data.BattleState, _lastState);
        _lastState = state;
        // The automatic player sets the battle's food up on the first step of a battle, maybe after this one.
        if (state is not (BattleState.Prepare or BattleState.Begin) || last is not (BattleState.Prepare or BattleState.Begin)) return;
        while (!BattleFoodModel.CardShown(data, (UnitOrder)_next)) _next = (_next + 1) % 3;
        if (_player.CallEntity((UnitOrder)_next)) _next = (_next + 1) % 3;
    }
}
