/*
 * Loads the shared fighter bodies once, then builds units that start from a body's numbers and
 * replace those the content overrides. Read must come first, as it is the only way to get an
 * instance and fills the dictionary that ReadUnit looks up. While bodies are read, their effect
 * and projectile indices are collected, and CheckReferences compares them with the battlefield
 * lists once those are known. Units add no references of their own, since they take over the
 * template of their body.
 */
using System.Globalization;
using Brenmor.Unit.Boss;

namespace Brenmor.DataConfigGame;

/// <summary>Reads the shared fighter bodies, then units that name a body and may override its numbers.</summary>
internal sealed class UnitReader
{
    /// <summary>
    /// Keyed by the body's member name with ordinal comparison, so a unit has to match the case
    /// exactly.
    /// </summary>
    private readonly Dictionary<string, UnitConfig> _bodies = new(StringComparer.Ordinal);
    private readonly string _bodiesFile;
    // Indices into the battlefield's effect and projectile lists, checked once that file is read.
    private readonly List<(ContentNode Node, int Index)> _effectRefs = [];
    /// <summary>
    /// Each entry keeps its node beside the index, so a late failure still points at the value that
    /// caused it.
    /// </summary>
    private readonly List<(ContentNode Node, int Index)> _projectileRefs = [];

    private UnitReader(string bodiesFile) => _bodiesFile = bodiesFile;

    public static UnitReader Read(ContentNode root)
    {
        var reader = new UnitReader(root.File.Name);
        foreach (var (key, node) in root["bodies"].Members())
            if (node.IsObject()) reader._bodies[key] = reader.ReadBody(key, node);
        return reader;
    }

    /// <summary>
    /// Every effect and projectile a body names must exist on the battlefield, and a boss needs the appear
    /// effect; a missing one would fail mid-battle.
    /// </summary>
    public void CheckReferences(BattlefieldConfig field, ContentNode effects)
    {
        foreach (var (node, index) in _effectRefs)
            if (index >= field.Effects.Count) node.Fail(string.Create(CultureInfo.InvariantCulture,
                $"names effect {index}, but {field.Effects.Count} effects exist"));
        foreach (var (node, index) in _projectileRefs)
            if (index >= field.Projectiles.Count) node.Fail(string.Create(CultureInfo.InvariantCulture,
                $"names projectile {index}, but {field.Projectiles.Count} projectiles exist"));
        // The appear effect is demanded only if some body is of a boss kind. An index needs a list
        // longer than itself, hence the comparison with <=; an empty list is not reported here.
        var boss = _bodies.Values.Any(b => b.UnitTemplate.Kind is EntityKind.EventBoss or EntityKind.DungeonBoss);
        if (boss && field.Effects.Count > 0 && field.Effects.Count <= BossEntity.AppearEffectIndex)
            effects.Fail($"must hold effect {BossEntity.AppearEffectIndex}, the bosses' appear effect (holds {field.Effects.Count})");
    }

    /// <summary>
    /// Combines a named body with the unit's own values: a number present on the unit wins and must
    /// be above 0, an absent one comes from the body. The template is always the body's, so a unit
    /// cannot change its clips, size or projectile.
    /// </summary>
    public UnitConfig ReadUnit(ContentNode n, bool hero = false)
    {
        if (!n.IsObject()) return new UnitConfig();
        var bodyKey = n["body"].Text();
        // An unknown key is reported and replaced by a blank config, which lets the rest of the
        // unit still be read and checked.
        if (!_bodies.TryGetValue(bodyKey, out var body))
        {
            if (bodyKey.Length > 0) n["body"].Fail($"names no body of {_bodiesFile} (\"{bodyKey}\")");
            body = new UnitConfig();
        }
        var look = n["look"].Text();
        var skillCooldown = n["skillCooldown"].Exists ? n["skillCooldown"].Positive() : body.SkillCooldown;
        // A body may leave its cooldown at 0, which is fine for ordinary units but not for heroes.
        // If the unit gives its own value, Positive has already judged it, so this message covers
        // only the inherited case.
        if (hero && skillCooldown <= 0f && !n["skillCooldown"].Exists)
            n.Fail($"needs a skillCooldown above 0 (body \"{bodyKey}\" has none)");
        return new UnitConfig
        {
            AssetName = bodyKey,
            UnitName = n["name"].Text(),
            Look = look,
            Icon = look,
            HealthPoint = n["healthPoint"].Exists ? n["healthPoint"].Positive() : body.HealthPoint,
            Damage = n["damage"].Exists ? n["damage"].Positive() : body.Damage,
            AttackRange = n["attackRange"].Exists ? n["attackRange"].Positive() : body.AttackRange,
            AttackDuration = n["attackDuration"].Exists ? n["attackDuration"].Positive() : body.AttackDuration,
            SkillCooldown = skillCooldown,
            UnitTemplate = body.UnitTemplate,
        };
    }

    /// <summary>
    /// The kind decides which clips are compulsory: heroes need a skill clip, both boss kinds need
    /// area attack, appear and death, and the world boss also needs a front attack plus an effect
    /// moment in its single and area attacks.
    /// </summary>
    private UnitConfig ReadBody(string key, ContentNode n)
    {
        var kind = n["kind"].Enum<EntityKind>();
        var clips = n["clips"];
        clips.IsObject();
        var boss = kind is EntityKind.EventBoss or EntityKind.DungeonBoss;
        var worldBoss = kind == EntityKind.EventBoss;
        var template = new EntityTemplate
        {
            Key = key,
            Kind = kind,
            BodyRadius = n["bodyRadius"].Positive(),
            Mass = n["mass"].Positive(),
            TargetPointHeight = n["targetPointHeight"].Exists ? n["targetPointHeight"].NonNegative() : 1f,
            SplashRadius = n["splashRadius"].Exists ? n["splashRadius"].NonNegative() : 0f,
            SplashDamageFactor = n["splashDamageFactor"].Exists ? n["splashDamageFactor"].NonNegative() : 0f,
            ProjectileIndex = Reference(n["projectile"], _projectileRefs),
            HitEffectIndex = Reference(n["hitEffect"], _effectRefs),
            LaunchPoints = n["launchPoints"].IntOr(1, min: 1),
            Attack = Clip(clips["attack"], worldBoss),
            AreaAttack = OptionalClip(clips["areaAttack"], boss, worldBoss),
            FrontAttack = OptionalClip(clips["frontAttack"], worldBoss),
            Skill = OptionalClip(clips["skill"], kind == EntityKind.Hero),
            Appear = OptionalClip(clips["appear"], boss),
            Death = OptionalClip(clips["death"], boss),
            // The world boss shows a swing effect for its single and its area hit.
            AttackEffects = worldBoss
                ? n["attackEffects"].Items(exactly: 2).Select(e => Reference(e, _effectRefs, required: true)).ToList()
                : [],
        };
        // Checked after the template exists because IsRanged is asked of the finished template,
        // and the projectile is otherwise optional.
        if (template.IsRanged && template.ProjectileIndex < 0) n["projectile"].Fail("a ranged body needs a projectile (0 or more)");
        return new UnitConfig
        {
            AssetName = key,
            HealthPoint = n["healthPoint"].Positive(),
            Damage = n["damage"].Positive(),
            AttackRange = n["attackRange"].Positive(),
            AttackDuration = n["attackDuration"].Positive(),
            SkillCooldown = n["skillCooldown"].Exists ? n["skillCooldown"].NonNegative() : 0f,
            UnitTemplate = template,
        };
    }

    /// <summary>
    /// Reads an index and notes it for CheckReferences. An optional reference that is absent
    /// becomes -1, meaning none, and is not noted; a required one must be 0 or more. Only the lower
    /// bound can be tested now, as the list sizes are not known yet.
    /// </summary>
    private static int Reference(ContentNode n, List<(ContentNode, int)> refs, bool required = false)
    {
        var index = required ? n.Int(min: 0) : n.IntOr(-1, min: -1);
        if (index >= 0) refs.Add((n, index));
        return index;
    }

    /// <summary>
    /// An absent optional clip gives null, so callers can tell it from a clip with real times. A
    /// required clip goes to Clip even when absent, and ends up as the default timing instead of
    /// null.
    /// </summary>
    private static ClipTiming? OptionalClip(ContentNode n, bool required, bool withEffect = false) =>
        n.Exists || required ? Clip(n, withEffect) : null;

    /// <param name="withEffect">The clip also has its swing effect's moment.</param>
    private static ClipTiming Clip(ContentNode n, bool withEffect = false)
    {
        if (!n.IsObject()) return default;
        var length = n["length"].Positive();
        // The length is read first because the event and effect moments are measured against it.
        var at = Within(n["event"], length);
        return new ClipTiming(length, at, withEffect ? Within(n["effect"], length) : null);
    }

    private static float Within(ContentNode n, float length)
    {
        var at = n.NonNegative();
        // For a length of 1.2, a moment at 1.2 passes and one at 1.3 fails. A length that is not
        // above 0 is no usable limit, so the comparison is skipped.
        if (at > length && length > 0f) n.Fail(string.Create(CultureInfo.InvariantCulture, $"must lie within the clip's length {length}"));
        return at;
    }
}
