using Brenmor.Engine.Pools;

namespace Brenmor;

// filled by its owner
public class CoinFall : WarEntity
{
    public ObjectPool<CoinFall>? objectPool;

    public override void Recycle() => objectPool!.Release(this);
}
