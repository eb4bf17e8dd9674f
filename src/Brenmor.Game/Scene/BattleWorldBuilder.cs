using System.Numerics;
using Brenmor.BattleControl;
using Brenmor.DataConfigGame;
using Brenmor.Engine.Physics;
using Brenmor.Engine.Scenes;
using Brenmor.Unit.Castle;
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
        var environment = new SceneObject("Environment And Castle", root).AddComponent<EnvironmentAndCastleControl>();
        environment._ownCastle = game.OwnCastle;
        environment._enemyCastle = game.EnemyCastle;
        game._environmentAndCastleControl = environment;
        if (game._battleDefaultControl is BattleDefaultControl campaign)
        {
            campaign._ownEntityFactory = game._ownEntityFactory;
            campaign._environmentAndCastleControl = environment;
        }
    }

    /// <summary>
    /// Lays the lane out as the content says and makes every fighter, projectile, effect and coin template
    /// from it. Runs once, when the battle world loads with content in hand.
    /// </summary>
    public static void BuildFromContent(Game game, GameContent content)
    {
        var field = content.Battlefield;
        game.OwnCastle.Transform.Position = field.OwnCastlePosition;
        game.EnemyCastle.Transform.Position = field.EnemyCastlePosition;
        Place(game._pointAppearDefaultOwn, field.PointAppearDefaultOwn, game, "Own Default Point", v => game._pointAppearDefaultOwn = v);
        Place(game._pointAppearMeleeOwn, field.PointAppearMeleeOwn, game, "Own Melee Point", v => game._pointAppearMeleeOwn = v);
        Place(game._pointAppearRangeOwn, field.PointAppearRangeOwn, game, "Own Range Point", v => game._pointAppearRangeOwn = v);
        Place(game._pointAppearDefaultEnemy, field.PointAppearDefaultEnemy, game, "Enemy Default Point", v => game._pointAppearDefaultEnemy = v);
        Place(game._pointAppearMeleeEnemy, field.PointAppearMeleeEnemy, game, "Enemy Melee Point", v => game._pointAppearMeleeEnemy = v);
        Place(game._pointAppearRangeEnemy, field.PointAppearRangeEnemy, game, "Enemy Range Point", v => game._pointAppearRangeEnemy = v);
        var physics = PhysicsWorld.Of(game.Loop);
        physics.Ground = new GroundPlane(0f, Entity.LayerGround);
        physics.LaneBounds = (field.BoundBattleDefault.MinX, field.BoundBattleDefault.MaxX);

        if (game._environmentAndCastleControl is { } environment)
        {
            environment._timelineConfig = content.TimelineConfig;
            environment._zombieRushConfig = content.ZombieRushConfig;
            environment._bossDungeonConfig = content.BossDungeonConfig;
        }
        if (game._battleDefaultControl is BattleDefaultControl campaign)
        {
            campaign._timelineConfig = content.TimelineConfig;
            campaign._scenario = content.CampaignScenarios.Select((s, i) => ScenarioFrom(s, $"Campaign Scenario {i}", game._enemyEntityFactory)).ToArray();
        }

        var war = game._warFactory;
        war.artifactEntityTemplates = field.Projectiles.Select((p, i) => FighterTemplates.Projectile(p, i)).ToArray();
        war.effectEntityTemplates = field.Effects.Select((e, i) => FighterTemplates.Effect(e, i)).ToArray();
        war.effectDieTemplate = war.effectEntityTemplates.FirstOrDefault();
        war.coinFallTemplate = FighterTemplates.Coin("Coin");
        war.coinFallEventTemplate = FighterTemplates.Coin("Event Coin");

        foreach (var body in Bodies(content))
            game.RegisterEntityTemplate(body.Key, FighterTemplates.Fighter(body));
    }

    private static void Place(Transform[] existing, IReadOnlyList<Vector3> points, Game game, string name, Action<Transform[]> set)
    {
        var result = new Transform[points.Count];
        for (var i = 0; i < points.Count; i++)
        {
            var t = i < existing.Length ? existing[i] : new SceneObject($"{name} {i}", game.Transform).Transform;
            t.Position = points[i];
            result[i] = t;
        }
        for (var i = points.Count; i < existing.Length; i++) SceneObject.Destroy(existing[i].SceneObject);
        set(result);
    }

    private static GameScenario ScenarioFrom(GameScenarioData data, string name, EntityFactory factory) => new()
    {
        AssetName = name,
        cycles = data.Cycles,
        cycleSpeedUp = data.CycleSpeedUp,
        LoopCooldownTime = data.LoopCooldownTime,
        SpawnTime = data.SpawnTime,
        waves = data.Waves.Select(w => new EntityWave
        {
            spawnSequences = w.SpawnSequences.Select(q => new EntitySpawnSequence
            {
                factory = factory,
                type = q.Type,
                amount = q.Amount,
                cooldown = q.Cooldown,
            }).ToArray(),
        }).ToArray(),
    };

    // Every body any mode can spawn, once each.
    private static IEnumerable<EntityTemplate> Bodies(GameContent content)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        IEnumerable<UnitConfig> All()
        {
            foreach (var evolve in content.TimelineConfig.ListEvolveConfig)
                foreach (var age in evolve.AgeConfig)
                    foreach (var u in age.Units) yield return u;
            foreach (var hero in content.ListHeroConfig.ListHeroes) yield return hero.UnitConfig;
            foreach (var bracket in content.ZombieRushConfig.ZombieRushBrackets)
            {
                foreach (var u in bracket.PlayerAge.Units) yield return u;
                foreach (var u in bracket.EnemyUnits) yield return u;
            }
            foreach (var bracket in content.BossDungeonConfig.BossDungeonBrackets)
            {
                foreach (var u in bracket.PlayerAge.Units) yield return u;
                foreach (var u in bracket.BossConfigs) yield return u;
            }
            foreach (var e in content.EventConfigs)
            {
                foreach (var age in e.EventStoryConfig.EvolveConfig.AgeConfig)
                    foreach (var u in age.Units) yield return u;
                yield return e.EventStoryConfig.BossEntityTemplate;
            }
        }
        foreach (var u in All())
            if (u.UnitTemplate.Key.Length > 0 && seen.Add(u.UnitTemplate.Key)) yield return u.UnitTemplate;
    }

    private static CastleEntity MakeCastle(string name, Transform parent, float x)
    {
        var o = new SceneObject(name, parent) { Transform = { LocalPosition = new Vector3(x, 0f, 0f) } };
        var castle = o.AddComponent<CastleEntity>();
        castle._typeEntity = TypeEntity.Castle;
        castle._typeCastle = x < 0f ? TypeCastle.OwnCastle : TypeCastle.EnemyCastle;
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
