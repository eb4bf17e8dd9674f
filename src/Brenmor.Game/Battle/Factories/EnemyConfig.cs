using Brenmor.Unit;

namespace Brenmor;

/// <summary>One unit slot of an entity factory.</summary>
public sealed class EnemyConfig
{
    public Entity? template;
    public FloatRange scale = new(1f);
    public FloatRange speed = new(1f);
    public FloatRange pathOffset = new(0f);
    public FloatRange health = new(100f);
}
