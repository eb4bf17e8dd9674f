using System.Numerics;
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Tweens;

namespace Brenmor.BattleControl;

/// <summary>
/// A battle mode: how a battle of one type is set up, which units appear and how it ends. The battle
/// world forwards to the current one.
/// </summary>
public abstract class BattleControl : Component
{
    protected Game? _game;
    protected DataManager? _dataManager;

    public virtual void Init(Game game, DataManager dataManager)
    {
        _game = game;
        _dataManager = dataManager;
    }

    /// <summary>Once per frame while current, before any battle object is ticked.</summary>
    public virtual void GameUpdate() { }

    public virtual void InstantiateEnemy(EntityFactory factory, UnitOrder type) { }

    public virtual void InstantiateOwn(UnitOrder type) { }

    public virtual void PlayBattle() { }

    public virtual void Release() { }

    public virtual void DoneBattle(BattleResult result) { }

    /// <param name="extraCoin">The battle's coins were doubled.</param>
    public virtual void BackToHome(bool extraCoin) { }

    /// <summary>Enemies of the first wave.</summary>
    public virtual int GetTotalEnemyInScenario() => 0;

    /// <summary>Puts the battle camera back where it rests; a shake still running stops, or it would follow into the lobby.</summary>
    protected static void ResetCamera()
    {
        if (Cheating.GetCamera() is not { } camera || !camera) return;
        camera.Transform.KillTweens();
        camera.Transform.LocalPosition = Vector3.Zero;
    }
}
