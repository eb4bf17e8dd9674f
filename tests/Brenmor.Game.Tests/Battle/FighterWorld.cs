/*
 * Sets up the real game scene for combat tests and gives them short ways to spawn units and
 * advance time. The constructor starts the harness, writes the battle number, type and state, then
 * refreshes the stats and both castles. Tests then call Spawn to place units and Ticks or Seconds
 * to run the fight, reading results through Game and Data. Both of those look into the one
 * harness, so a change made through either is seen by the running game.
 */
extern alias game;

using System.Numerics;
using Brenmor.DataConfigGame;
using Brenmor.Unit;
using World = game::Brenmor.Game;

namespace Brenmor.Tests.Battle;

/// <summary>The real scene with the shipped fighters, a battle under way and no mode spawning anything.</summary>
internal sealed class FighterWorld
{
    public const double Step = TestFrames.StepSeconds;

    public FighterWorld(BattleType type = BattleType.Default, int battle = 1)
    {
        Harness = new GameHarness(seed: 5);
        Harness.Step(2, Step);
        // Battle number and type have to be set before the stat update below, which computes food
        // and castle health from them.
        Data.SetCurrentBattle(DataType.Default, battle);
        Data.BattleType = type;
        // The state is written straight into the data. PlayBattle would also start a mode, which
        // could spawn units of its own.
        Data.BattleState = BattleState.Begin;
        Game.UpdateStatFoodProductionAndCastleHealth();
        Game.OwnCastle.AdjustDataCastle(true);
        Game.EnemyCastle.AdjustDataCastle(true);
    }

    public GameHarness Harness { get; }
    public World Game => Harness.Scene.References.GameInstance;

    /// <summary>Whether an effect of template <paramref name="index"/> is playing on the lane.</summary>
    public bool HasEffect(int index)
    {
        // Effects are recognised by the full name of their scene object, so index 1 doesn't match
        // "Effect 12".
        for (var i = 0; i < Game.NonEntity.Count; i++)
            if (Game.NonEntity[i] is EffectEntity e && e.SceneObject.Name == $"Effect {index}") return true;
        return false;
    }
    public DataManager Data => Harness.Data;

    /// <summary>Runs battle ticks (one physics step per frame).</summary>
    public void Ticks(int n) => Harness.Step(n, Step);

    /// <summary>
    /// Rounds to the nearest whole tick, because a plain cast could lose a tick to floating-point
    /// division. With 0.02 s steps 0.56 s becomes 28 ticks.
    /// </summary>
    public void Seconds(double s) => Ticks((int)Math.Round(s / Step));

    /// <summary>
    /// Looks the template up by its key, takes a unit from the own factory for either side, places
    /// it, gives it its stats and only then adds it to the game. The key must exist, and T must fit
    /// the unit the template produces, or the final cast throws.
    /// </summary>
    public T Spawn<T>(string body, TypeEntity side, float x, float health = 100f, float damage = 10f, float attackSpeed = 1f,
        float range = 0.7f, float skillCooldown = 0f, float z = 0f) where T : Entity
    {
        var template = Game.GetEntityTemplate(new EntityTemplate { Key = body })!;
        var unit = Game._ownEntityFactory.GetByTemplate(template, UnitOrder.Small);
        unit.OnInstantiate(new Vector3(x, 0f, z), side == TypeEntity.Own ? 0f : 180f);
        unit.Initialize(new InitStatEntityData
        {
            WalkSpeed = 0.8f,
            Scale = Vector3.One,
            InitiationHealthPoint = health,
            AttackDamage = damage,
            AttackSpeed = attackSpeed,
            AttackRange = range,
            SkillCooldown = skillCooldown,
            TypeEntity = side,
            UnitOrder = UnitOrder.Medium,
        }, Game);
        // Any side other than Own ends up with the enemies, and was turned by 180 degrees above.
        if (side == TypeEntity.Own) Game.AddOwnEntity(unit);
        else Game.AddEnemyEntity(unit);
        return (T)unit;
    }

    public Entity Spawn(string body, TypeEntity side, float x, float health = 100f, float damage = 10f) =>
        Spawn<Entity>(body, side, x, health, damage);
}
