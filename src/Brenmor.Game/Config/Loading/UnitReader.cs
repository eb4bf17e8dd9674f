namespace Brenmor.DataConfigGame;

/// <summary>Reads the shared fighter bodies, then units that name a body and may override its numbers.</summary>
internal sealed class UnitReader
{
    private readonly Dictionary<string, UnitConfig> _bodies = new(StringComparer.Ordinal);
    private readonly string _bodiesFile;

    private UnitReader(string bodiesFile) => _bodiesFile = bodiesFile;

    public static UnitReader Read(ContentNode root)
    {
        var reader = new UnitReader(root.File.Name);
        foreach (var (key, node) in root["bodies"].Members())
            if (node.IsObject()) reader._bodies[key] = ReadBody(key, node);
        return reader;
    }

    public UnitConfig ReadUnit(ContentNode n, bool hero = false)
    {
        if (!n.IsObject()) return new UnitConfig();
        var bodyKey = n["body"].Text();
        if (!_bodies.TryGetValue(bodyKey, out var body))
        {
            if (bodyKey.Length > 0) n["body"].Fail($"names no body of {_bodiesFile} (\"{bodyKey}\")");
            body = new UnitConfig();
        }
        var look = n["look"].Text();
        var skillCooldown = n["skillCooldown"].Exists ? n["skillCooldown"].Positive() : body.SkillCooldown;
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

    private static UnitConfig ReadBody(string key, ContentNode n)
    {
        var kind = n["kind"].Enum<EntityKind>();
        var clips = n["clips"];
        clips.IsObject();
        var template = new EntityTemplate
        {
            Key = key,
            Kind = kind,
            BodyRadius = n["bodyRadius"].Positive(),
            Mass = n["mass"].Positive(),
            TargetPointHeight = n["targetPointHeight"].Exists ? n["targetPointHeight"].NonNegative() : 1f,
            SplashRadius = n["splashRadius"].Exists ? n["splashRadius"].NonNegative() : 0f,
            SplashDamageFactor = n["splashDamageFactor"].Exists ? n["splashDamageFactor"].NonNegative() : 0f,
            ProjectileIndex = n["projectile"].IntOr(-1, min: -1),
            HitEffectIndex = n["hitEffect"].IntOr(-1, min: -1),
            LaunchPoints = n["launchPoints"].IntOr(1, min: 1),
            Attack = Clip(clips["attack"]),
            Skill = OptionalClip(clips["skill"], kind == EntityKind.Hero),
            Appear = OptionalClip(clips["appear"], kind is EntityKind.EventBoss or EntityKind.DungeonBoss),
            Death = OptionalClip(clips["death"], kind is EntityKind.EventBoss or EntityKind.DungeonBoss),
        };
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

    private static ClipTiming? OptionalClip(ContentNode n, bool required) =>
        n.Exists || required ? Clip(n) : null;

    private static ClipTiming Clip(ContentNode n)
    {
        if (!n.IsObject()) return default;
        var length = n["length"].Positive();
        var at = n["event"].NonNegative();
        if (at > length && length > 0f) n["event"].Fail($"must lie within the clip's length {length}");
        return new ClipTiming(length, at);
    }
}
