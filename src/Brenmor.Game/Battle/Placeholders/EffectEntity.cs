/*
 * An effect goes back to its objectPool when recycled, so that must be set first.
 */
using Brenmor.Engine.Pools;

namespace Brenmor;

// filled by its owner
public class EffectEntity : WarEntity
{
    public ObjectPool<EffectEntity>? objectPool;

    public override void Recycle() => objectPool!.Release(this);
}
