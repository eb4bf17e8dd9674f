/*
 * Sets up the battle world in two passes that share state through the Game object. Build creates
 * the castles, factories, environment control and battle modes and wires them to each other.
 * BuildFromContent then fills those same objects with positions, configs, scenarios and templates,
 * so it needs Build to have run first. Small helpers make the named scene objects, turn scenario
 * data into runtime scenarios and gather the distinct fighter bodies. The modes hold references to
 * the same factories and environment control as the Game, so replacing one on the Game later would
 * not reach them.
 */
using System.Globalization;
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
    /// <summary>Makes the lane's objects; where they stand, and the spawn points, come from the content.</summary>
    public static void Build(Game game)
    {
        var root = game.Transform;
        game.OwnCastle = MakeCastle("Own Castle", root, TypeCastle.OwnCastle);
        game.EnemyCastle = MakeCastle("Enemy Castle", root, TypeCastle.EnemyCastle);
        game._ownEntityFactory = new EntityFactory { AssetName = "Own Entity Factory" };
        game._enemyEntityFactory = new EntityFactory { AssetName = "Enemy Entity Factory" };
        game._warFactory = new WarFactory { AssetName = "War Factory" };
        // The three bounds are bare transforms; BuildFromContent puts the numeric ranges into
        // game._laneBounds and does not move these.
        game._boundBattleDefault = new SceneObject("Bound Battle Default", root).Transform;
        game._boundBattleDungeon = new SceneObject("Bound Battle Dungeon", root).Transform;
        game._boundBattleEvent = new SceneObject("Bound Battle Event", root).Transform;
        game._battleDefaultControl = Mode<BattleDefaultControl>(root);
        game._battleEventControl = Mode<BattleEventControl>(root);
        game._battleZombieRushControl = Mode<BattleZombieRushControl>(root);
        game._battleBossDungeonControl = Mode<BattleBossDungeonControl>(root);
        var environment = new SceneObject("Environment And Castle", root).AddComponent<EnvironmentAndCastleControl>();
        // The castles must exist by now: the environment control takes the references themselves,
        // so a castle moved later by BuildFromContent is moved for it too.
        environment._ownCastle = game.OwnCastle;
        environment._enemyCastle = game.EnemyCastle;
        game._environmentAndCastleControl = environment;
        // The type test gives access to the mode's own fields and skips the wiring when the field
        // holds null or another type; the blocks below work the same way.
        if (game._battleDefaultControl is BattleDefaultControl campaign)
        {
            campaign._ownEntityFactory = game._ownEntityFactory;
            campaign._environmentAndCastleControl = environment;
        }
        // One boss bar serves both boss battles; it shows only while one runs.
        var bossBar = new SceneObject("Boss Health Bar", root);
        bossBar.SetActive(false);
        if (game._battleEventControl is BattleEventControl liveEvent)
        {
            liveEvent._ownEntityFactory = game._ownEntityFactory;
            liveEvent._environmentAndCastleControl = environment;
            liveEvent._bossHealthBar = bossBar;
        }
        if (game._battleZombieRushControl is BattleZombieRushControl zombies)
        {
            // Like the campaign, this mode gets only the own factory here. Its enemy factory
            // arrives inside the spawn sequences of the scenarios that BuildFromContent makes.
            zombies._ownEntityFactory = game._ownEntityFactory;
            zombies._environmentAndCastleControl = environment;
        }
        if (game._battleBossDungeonControl is BattleBossDungeonControl dungeon)
        {
            dungeon._ownEntityFactory = game._ownEntityFactory;
            // The dungeon is given no scenario to carry the enemy factory, so it receives that
            // factory directly.
            dungeon._enemyEntityFactory = game._enemyEntityFactory;
            dungeon._environmentAndCastleControl = environment;
            dungeon._bossHealthBar = bossBar;
            // The dungeon screen owns what fades; until it hands its sector over, the mode plays an empty one.
            dungeon._fadeInObject = new UIAnimationSector(Engine.Ui.Widgets.Node("Boss Dungeon Fade"), 0.25f, 0.25f);
        }
    }

    /// <summary>
    /// Lays the lane out as the content says and makes every fighter, projectile, effect and coin template
    /// from it. Runs once, when the battle world loads with content in hand.
    /// </summary>
    public static void BuildFromContent(Game game, GameContent content)
    {
        var field = content.Battlefield;
        // Moving a castle carries its Target Point child along, so this needs no second step for
        // the aim point.
        game.OwnCastle.Transform.Position = field.OwnCastlePosition;
        game.EnemyCastle.Transform.Position = field.EnemyCastlePosition;
        // Each call to Points creates new scene objects, so running this method again would leave
        // a second set of points under the game.
        game._pointAppearDefaultOwn = Points(field.PointAppearDefaultOwn, game, "Own Default Point");
        game._pointAppearMeleeOwn = Points(field.PointAppearMeleeOwn, game, "Own Melee Point");
        game._pointAppearRangeOwn = Points(field.PointAppearRangeOwn, game, "Own Range Point");
        game._pointAppearDefaultEnemy = Points(field.PointAppearDefaultEnemy, game, "Enemy Default Point");
        game._pointAppearMeleeEnemy = Points(field.PointAppearMeleeEnemy, game, "Enemy Melee Point");
        game._pointAppearRangeEnemy = Points(field.PointAppearRangeEnemy, game, "Enemy Range Point");
        var physics = PhysicsWorld.Of(game.Loop);
        physics.Ground = new GroundPlane(0f, LaneLayers.Ground);
        // Physics gets the default battle's range alone; the ranges of all three bounds go into
        // game._laneBounds.
        physics.LaneBounds = (field.BoundBattleDefault.MinX, field.BoundBattleDefault.MaxX);
        // The order is default, dungeon, event, and a reader of this array can tell the entries
        // apart only by index.
        game._laneBounds = [field.BoundBattleDefault, field.BoundBattleDungeon, field.BoundBattleEvent];

        if (game._environmentAndCastleControl is { } environment)
        {
            environment._timelineConfig = content.TimelineConfig;
            environment._zombieRushConfig = content.ZombieRushConfig;
            environment._bossDungeonConfig = content.BossDungeonConfig;
        }
        if (game._battleDefaultControl is BattleDefaultControl campaign)
        {
            campaign._timelineConfig = content.TimelineConfig;
            // Every spawn sequence in these scenarios points at the one enemy factory, the same
            // instance the zombie rush scenarios use.
            campaign._scenario = Scenarios(content.CampaignScenarios, "Campaign Scenario", game._enemyEntityFactory);
        }
        // A list of one goes through Points so that the boss point is made like the rest, under
        // the name "Boss Point 0". The event and dungeon modes share this transform, so moving it
        // for one moves it for the other.
        var bossPoint = Points([field.PointAppearBoss], game, "Boss Point")[0];
        if (game._battleEventControl is BattleEventControl liveEvent) liveEvent._pointAppearBoss = bossPoint;
        if (game._battleZombieRushControl is BattleZombieRushControl zombies)
        {
            zombies._zombieRushConfig = content.ZombieRushConfig;
            zombies._scenario = Scenarios(content.ZombieRushScenarios, "Zombie Rush Scenario", game._enemyEntityFactory);
            zombies._randomPointAppearEnemyDungeon = Points(field.PointAppearEnemyDungeon, game, "Zombie Point");
        }
        if (game._battleBossDungeonControl is BattleBossDungeonControl dungeon)
        {
            dungeon._bossDungeonConfig = content.BossDungeonConfig;
            dungeon._listEquipmentConfig = content.ListEquipmentConfig;
            dungeon._pointAppearBoss = bossPoint;
        }

        var war = game._warFactory;
        // Each template is made with its index in the content list, so reordering that list
        // changes the number a projectile or effect is built with. ToArray makes each template
        // once instead of on every enumeration.
        war.artifactEntityTemplates = field.Projectiles.Select((p, i) => FighterTemplates.Projectile(p, i)).ToArray();
        war.effectEntityTemplates = field.Effects.Select((e, i) => FighterTemplates.Effect(e, i)).ToArray();
        // The first effect in the content also serves as the die effect, so its place in the list
        // matters; an empty list leaves the default value here.
        war.effectDieTemplate = war.effectEntityTemplates.FirstOrDefault();
        war.coinFallTemplate = FighterTemplates.Coin("Coin");
        war.coinFallEventTemplate = FighterTemplates.Coin("Event Coin");
        war.skillTemplates = Skills.SkillTemplates.Create();

        // Bodies yields each key once, so no key is registered twice by this loop. Every fighter,
        // boss or not, is built with the boss health channel.
        foreach (var body in Bodies(content))
            game.RegisterEntityTemplate(body.Key, FighterTemplates.Fighter(body, game._onBossHealthUpdateEventChannel));
    }

    /// <summary>
    /// Keeps the content's order: result[i] stands at points[i], and an empty list gives an empty
    /// array.
    /// </summary>
    private static Transform[] Points(IReadOnlyList<Vector3> points, Game game, string name)
    {
        var result = new Transform[points.Count];
        for (var i = 0; i < points.Count; i++)
        {
            result[i] = new SceneObject(Numbered(name, i), game.Transform).Transform;
            result[i].Position = points[i];
        }
        return result;
    }

    /// <summary>
    /// Counts from 0, so the first own melee point is "Own Melee Point 0"; the invariant culture
    /// keeps names the same on every machine.
    /// </summary>
    private static string Numbered(string name, int i) => string.Create(CultureInfo.InvariantCulture, $"{name} {i}");

    private static GameScenario[] Scenarios(IEnumerable<GameScenarioData> scenarios, string name, EntityFactory factory) =>
        scenarios.Select((s, i) => ScenarioFrom(s, Numbered(name, i), factory)).ToArray();

    /// <summary>
    /// Builds new wave and sequence objects from the data, in the data's order, and puts the given
    /// factory into each sequence, since the data itself names none.
    /// </summary>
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
        // Keys are compared ordinally, so "Orc" and "orc" count as two bodies.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        // The order of these sources decides which body wins a shared key: campaign ages, heroes,
        // zombie rush, boss dungeon, then events. A new source of units must be added here, or its
        // bodies get no template from this builder.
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
                // Despite its name this is a unit config like the others; its body is read from
                // UnitTemplate below.
                yield return e.EventStoryConfig.BossEntityTemplate;
            }
        }
        // Units with an empty key are skipped, and Add returns false for a key already seen. If
        // two units share a key, the first one's body is yielded and the later one is ignored,
        // even where they differ.
        foreach (var u in All())
            if (u.UnitTemplate.Key.Length > 0 && seen.Add(u.UnitTemplate.Key)) yield return u.UnitTemplate;
    }

    private static CastleEntity MakeCastle(string name, Transform parent, TypeCastle type)
    {
        var o = new SceneObject(name, parent);
        var castle = o.AddComponent<CastleEntity>();
        // Both types are set after AddComponent returns, so code that runs inside that call cannot
        // rely on them.
        castle._typeEntity = TypeEntity.Castle;
        castle._typeCastle = type;
        // The offset is local to the castle: with no rotation or scaling, a castle at (5, 0, 0)
        // has its target at (5, 1, 0).
        new SceneObject("Target Point", o.Transform) { Transform = { LocalPosition = new Vector3(0f, 1f, 0f) } }.AddComponent<TargetPoint>();
        return castle;
    }

    /// <summary>
    /// Gives each mode its own scene object, named after its class, so renaming a mode class also
    /// renames its object.
    /// </summary>
    private static T Mode<T>(Transform parent) where T : BattleControl.BattleControl, new() =>
        new SceneObject(typeof(T).Name, parent).AddComponent<T>();
}
