/*
 * Turns fighter templates into live copies in this factory's own scene and records the factory on
 * them as their origin. Get looks the template up by unit order and passes it to GetByTemplate,
 * which Game calls directly for heroes. The caller still has to place, initialize and register the
 * fighter.
 */
using Brenmor.Engine.Scenes;
using Brenmor.Unit;

namespace Brenmor;

/// <summary>Makes fighters from templates. Fighters are never pooled: each death destroys its copy.</summary>
public sealed class EntityFactory : SceneObjectFactory
{
    public EnemyConfig small = new();
    public EnemyConfig medium = new();
    public EnemyConfig large = new();

    public Entity GetByTemplate(Entity template, UnitOrder type)
    {
        var entity = CreateSceneObjectInstance(template);
        entity.OriginFactory = this;
        return entity;
    }

    public Entity Get(UnitOrder type)
    {
        var config = GetConfig(type) ?? throw new ArgumentOutOfRangeException(nameof(type), type, "No unit slot for this order.");
        var template = config.template ?? throw new InvalidOperationException($"'{this}' has no template for {type}.");
        return GetByTemplate(template, type);
    }

    /// <summary>
    /// None shares the small slot; an order outside the four gives null, which Get turns into an
    /// exception.
    /// </summary>
    public EnemyConfig? GetConfig(UnitOrder type) => type switch
    {
        UnitOrder.Small or UnitOrder.None => small,
        UnitOrder.Medium => medium,
        UnitOrder.Large => large,
        _ => null,
    };

    public void Reclaim(Entity entity) => SceneObject.Destroy(entity.SceneObject);
}
