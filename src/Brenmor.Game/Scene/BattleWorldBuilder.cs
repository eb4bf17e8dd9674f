using System.Numerics;
using Brenmor.BattleControl;
using Brenmor.Engine.Scenes;
using Brenmor.Unit;
using CastleEntity = Brenmor.Unit.Castle.Castle;

namespace Brenmor;

/// <summary>Builds the battle world's lane: castles at both ends, spawn points, bounds, factories and the four modes.</summary>
internal static class BattleWorldBuilder
{
    /// <summary>The lane runs from the own castle at -HalfLane to the enemy castle at +HalfLane.</summary>
    public const float HalfLane = 7.5f;

    public static void Build(Game game)
    {
        var root = game.Transform;
        game.OwnCastle = MakeCastle("Own Castle", root, -HalfLane);
        game.EnemyCastle = MakeCastle("Enemy Castle", root, HalfLane);
        game._pointAppearDefaultOwn = Points("Own Default Point", root, -HalfLane + 1.5f, 3);
        game._pointAppearMeleeOwn = Points("Own Melee Point", root, -HalfLane + 2.5f, 2);
        game._pointAppearRangeOwn = Points("Own Range Point", root, -HalfLane + 1f, 2);
        game._pointAppearDefaultEnemy = Points("Enemy Default Point", root, HalfLane - 1.5f, 3);
        game._pointAppearMeleeEnemy = Points("Enemy Melee Point", root, HalfLane - 2.5f, 2);
        game._pointAppearRangeEnemy = Points("Enemy Range Point", root, HalfLane - 1f, 2);
        game._ownEntityFactory = new EntityFactory { AssetName = "Own Entity Factory" };
        game._enemyEntityFactory = new EntityFactory { AssetName = "Enemy Entity Factory" };
        game._warFactory = new WarFactory { AssetName = "War Factory" };
        game._boundBattleDefault = new SceneObject("Bound Battle Default", root).Transform;
        game._boundBattleDungeon = new SceneObject("Bound Battle Dungeon", root).Transform;
        game._boundBattleEvent = new SceneObject("Bound Battle Event", root).Transform;
        game._battleDefaultControl = Mode<BattleDefaultControl>(root);
        game._battleEventControl = Mode<BattleEventControl>(root);
        game._battleZombieRushControl = Mode<BattleZombieRushControl>(root);
        game._battleBossDungeonControl = Mode<BattleBossDungeonControl>(root);
    }

    private static CastleEntity MakeCastle(string name, Transform parent, float x)
    {
        var o = new SceneObject(name, parent) { Transform = { LocalPosition = new Vector3(x, 0f, 0f) } };
        var castle = o.AddComponent<CastleEntity>();
        new SceneObject("Target Point", o.Transform) { Transform = { LocalPosition = new Vector3(0f, 1f, 0f) } }.AddComponent<TargetPoint>();
        return castle;
    }

    // Points stand side by side across the lane's depth.
    private static Transform[] Points(string name, Transform parent, float x, int count)
    {
        var points = new Transform[count];
        for (var i = 0; i < count; i++)
            points[i] = new SceneObject($"{name} {i}", parent) { Transform = { LocalPosition = new Vector3(x, 0f, i - (count - 1) / 2f) } }.Transform;
        return points;
    }

    private static T Mode<T>(Transform parent) where T : BattleControl.BattleControl, new() =>
        new SceneObject(typeof(T).Name, parent).AddComponent<T>();
}
