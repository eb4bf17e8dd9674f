/*
 * An artifact goes back to its objectPool when recycled, so that field must be set first.
 */
using Brenmor.Engine.Pools;

namespace Brenmor;

// filled by its owner
public class ArtifactEntity : WarEntity
{
    public ObjectPool<ArtifactEntity>? objectPool;

    public override void Recycle() => objectPool!.Release(this);
}
