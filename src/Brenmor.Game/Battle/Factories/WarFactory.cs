/*
 * Supplies the lane's non-fighter objects, placing them in the factory's own scene with this
 * factory as their origin. Projectiles, effects and coins go through Take, which draws from a pool
 * built by MakePool on first use. Skills and fading visuals go through Get, which builds a new
 * copy on each call. The template fields must be filled before the matching member is used.
 */
using Brenmor.Engine.Pools;
using Brenmor.Engine.Scenes;
using Brenmor.Skills;

namespace Brenmor;

/// <summary>
/// Makes projectiles, effects and coin drops from pools (one per template, made on first use) and
/// fading visuals and skills fresh.
/// </summary>
public sealed class WarFactory : SceneObjectFactory
{
    private const int PoolCapacity = 40;
    private const int PoolMaximum = 5000;

    public ArtifactEntity[] artifactEntityTemplates = Array.Empty<ArtifactEntity>();
    public EffectEntity[] effectEntityTemplates = Array.Empty<EffectEntity>();
    public Skill[] skillTemplates = Array.Empty<Skill>();
    public EffectEntity? effectDieTemplate;
    public CoinFall? coinFallTemplate;
    public CoinFall? coinFallEventTemplate;
    public InstanceVisualEntity? instanceVisualEntity;

    private ObjectPool<ArtifactEntity>?[]? _poolArtifactEntities;
    /// <summary>
    /// The pool's builder reads this field when it makes a copy, so it must be set before each
    /// take. After a request for 5, a request for 2 sets it back to 2, and pool 2 again builds from
    /// template 2.
    /// </summary>
    private int _artifactEntityIndex;
    private ObjectPool<EffectEntity>?[]? _poolEffectEntities;
    private int _effectEntityIndex;
    private ObjectPool<CoinFall>? _poolCoinFall;
    private ObjectPool<CoinFall>? _poolCoinFallEvent;

    /// <summary>Which pools exist yet; each is made on its first use.</summary>
    internal bool HasArtifactPool(int index) => _poolArtifactEntities?[index] is not null;
    /// <summary>
    /// False before the pool array exists; after that, an index outside the array throws.
    /// </summary>
    internal bool HasEffectPool(int index) => _poolEffectEntities?[index] is not null;
    internal bool HasArtifactPools => _poolArtifactEntities is not null;

    public ArtifactEntity ArtifactEntity(int index)
    {
        _artifactEntityIndex = index;
        // Sized once from the template count at the first call, so the templates must be in place
        // by then.
        _poolArtifactEntities ??= new ObjectPool<ArtifactEntity>?[artifactEntityTemplates.Length];
        var pool = _poolArtifactEntities[index] ??= MakePool(() => artifactEntityTemplates[_artifactEntityIndex], static (a, p) => a.objectPool = p);
        return Take(pool);
    }

    public EffectEntity EffectEntity(int index)
    {
        _effectEntityIndex = index;
        _poolEffectEntities ??= new ObjectPool<EffectEntity>?[effectEntityTemplates.Length];
        var pool = _poolEffectEntities[index] ??= MakePool(() => effectEntityTemplates[_effectEntityIndex], static (e, p) => e.objectPool = p);
        return Take(pool);
    }

    /// <summary>
    /// Each read takes a coin out of the pool, so read it once per drop. A missing template throws
    /// only when the pool has to build a coin.
    /// </summary>
    public CoinFall CoinFall => Take(_poolCoinFall ??= MakeCoinPool(() => coinFallTemplate));
    public CoinFall CoinFallEvent => Take(_poolCoinFallEvent ??= MakeCoinPool(() => coinFallEventTemplate));

    public Skill Skill(int index) => Get(skillTemplates[index]);

    /// <summary>
    /// Each read builds a new object, despite looking like a plain property.
    /// </summary>
    public InstanceVisualEntity Die => Get(instanceVisualEntity ?? throw new InvalidOperationException($"'{this}' has no fading visual template."));

    public T Get<T>(T template) where T : WarEntity
    {
        var copy = CreateSceneObjectInstance(template);
        copy.OriginFactory = this;
        return copy;
    }

    /// <summary>
    /// Destroys the object outright and puts nothing back into a pool.
    /// </summary>
    public void Reclaim(WarEntity entity) => SceneObject.Destroy(entity.SceneObject);

    /// <summary>Empties the projectile and effect pools (a new timeline brings other ones); coin pools stay.</summary>
    public void ReleasePool()
    {
        // Only the contents go; the pools stay in their arrays, so HasArtifactPool still answers
        // true. Later copies are built from whatever the template arrays hold at that time.
        if (_poolArtifactEntities is not null)
            foreach (var pool in _poolArtifactEntities) pool?.Clear();
        if (_poolEffectEntities is not null)
            foreach (var pool in _poolEffectEntities) pool?.Clear();
    }

    private ObjectPool<CoinFall> MakeCoinPool(Func<CoinFall?> template) =>
        MakePool(() => template() ?? throw new InvalidOperationException($"'{this}' has no coin drop template."), static (c, p) => c.objectPool = p);

    private ObjectPool<T> MakePool<T>(Func<T> template, Action<T, ObjectPool<T>> remember) where T : WarEntity
    {
        // Declared before it is built so that the builder lambda can capture it; the lambda first
        // runs on a take, when the variable is already set.
        ObjectPool<T>? pool = null;
        pool = new ObjectPool<T>(
            () =>
            {
                var copy = ObjectTemplate.Instantiate(template());
                remember(copy, pool!);
                return copy;
            },
            static e => e.SceneObject.SetActive(true),
            static e => e.SceneObject.SetActive(false),
            static e => SceneObject.Destroy(e.SceneObject),
            collectionCheck: true, defaultCapacity: PoolCapacity, maxSize: PoolMaximum);
        return pool;
    }

    private T Take<T>(ObjectPool<T> pool) where T : WarEntity
    {
        var instance = CreateSceneObjectInstanceByPool(pool);
        // A reused instance still has its origin from its first take, so only a newly built one
        // needs it set.
        if (!instance.HasOriginFactory) instance.OriginFactory = this;
        return instance;
    }
}
