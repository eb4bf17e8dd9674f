namespace Brenmor.Engine.Physics;

/// <summary>
/// Colliders grouped by the layer their object had when last looked at, so a query visits only the layers of its
/// mask. Layers are looked at when a collider is enabled, at the start of every frame, after every physics step
/// and on <see cref="PhysicsWorld.SyncLayers"/>.
/// </summary>
internal sealed class LayerBuckets
{
    private readonly List<Collider>[] _buckets = new List<Collider>[LayerMask.LayerCount];

    public LayerBuckets()
    {
        for (var i = 0; i < _buckets.Length; i++) _buckets[i] = new List<Collider>();
    }

    // A layer outside 0..31 matches no mask: such a collider is noted but kept in no bucket.
    public void Add(Collider c)
    {
        var layer = c.Layer;
        c.BucketLayer = layer;
        c.BucketIndex = -1;
        if (layer is < 0 or >= LayerMask.LayerCount) return;
        c.BucketIndex = _buckets[layer].Count;
        _buckets[layer].Add(c);
    }

    public void Remove(Collider c)
    {
        if (c.BucketLayer is < 0 or >= LayerMask.LayerCount) return;
        var list = _buckets[c.BucketLayer];
        var i = c.BucketIndex;
        if (i >= 0 && i < list.Count && list[i] == c)
        {
            var last = list.Count - 1;
            if (i != last)
            {
                list[i] = list[last];
                list[i].BucketIndex = i;
            }
            list.RemoveAt(last);
        }
        c.BucketIndex = -1;
    }

    public void Sync(Collider c)
    {
        if (c.Layer == c.BucketLayer) return;
        Remove(c);
        Add(c);
    }

    public Enumerator Candidates(LayerMask mask, bool includeTriggers) => new(_buckets, mask.Value, includeTriggers);

    /// <summary>Walks the colliders of the mask's layers without allocating.</summary>
    public ref struct Enumerator
    {
        private readonly List<Collider>[] _buckets;
        private readonly int _mask;
        private readonly bool _includeTriggers;
        private int _layer;
        private int _index;

        internal Enumerator(List<Collider>[] buckets, int mask, bool includeTriggers)
        {
            _buckets = buckets;
            _mask = mask;
            _includeTriggers = includeTriggers;
            _layer = -1;
            _index = -1;
            Current = null!;
        }

        public Collider Current { get; private set; }

        public readonly Enumerator GetEnumerator() => this;

        public bool MoveNext()
        {
            while (true)
            {
                if (_layer >= 0 && ++_index < _buckets[_layer].Count)
                {
                    var c = _buckets[_layer][_index];
                    if (!_includeTriggers && c.IsTrigger) continue;
                    Current = c;
                    return true;
                }
                do
                {
                    if (++_layer >= LayerMask.LayerCount) return false;
                } while ((_mask & (1 << _layer)) == 0);
                _index = -1;
            }
        }
    }
}
