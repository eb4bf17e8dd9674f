using Brenmor.Engine.Scenes;
using Brenmor.Unit;

namespace Brenmor;

// Developer hotkeys, read once a frame after the other steps. Only outside Release: on a desktop any player
// could otherwise call free units, farm kill coins from spawned enemies or pause at will.
public sealed partial class Cheating
{
    /// <summary>What the I and U keys show and hide.</summary>
    internal readonly List<SceneObject> _uiDisableCreative = new();
    internal Entity? _testEntity;

    /// <summary>The host's keyboard; none on a host without one.</summary>
    public IKeyInput? Keys { get; set; }

    private bool DeveloperToolsOn => _debugMode != DebugMode.Release;

    private void ReadDeveloperKeys()
    {
        if (!DeveloperToolsOn || Keys is not { } keys) return;
        var game = _game;
        if (game is not null)
        {
            if (keys.GetKeyDown(KeyCode.O)) game.InstantiateEnemy(game.EnemyEntityFactory, UnitOrder.Small);
            if (keys.GetKeyDown(KeyCode.Alpha1)) game.CallUnitFirst();
            if (keys.GetKeyDown(KeyCode.Alpha2)) game.CallUnitSecond();
            if (keys.GetKeyDown(KeyCode.Alpha3)) game.CallUnitThird();
            if (keys.GetKeyDown(KeyCode.Alpha4)) game.InstantiateEnemy(game.EnemyEntityFactory, UnitOrder.Medium);
            if (keys.GetKeyDown(KeyCode.Alpha5)) game.InstantiateEnemy(game.EnemyEntityFactory, UnitOrder.Small);
            if (keys.GetKeyDown(KeyCode.Alpha6)) game.InstantiateEnemy(game.EnemyEntityFactory, UnitOrder.Large);
        }
        if (keys.GetKeyDown(KeyCode.P)) EntityAttack();
        if (keys.GetKeyDown(KeyCode.I)) SetActiveAll(_uiDisableCreative, true);
        if (keys.GetKeyDown(KeyCode.U)) SetActiveAll(_uiDisableCreative, false);
        if (keys.GetKeyDown(KeyCode.L)) PauseGame(true);
        if (keys.GetKeyDown(KeyCode.M)) PauseGame(false);
    }

    private static void SetActiveAll(List<SceneObject> objects, bool active)
    {
        foreach (var o in objects) o.SetActive(active);
    }

    /// <summary>The test fighter attacks, when one is set.</summary>
    public void EntityAttack() => _testEntity?.PerformAttack();
}
