/*
 * Checks the object pool by counting what it creates and journalling its get, release and destroy
 * callbacks. Make builds a pool whose items are numbered from 1 in order of creation, so a journal
 * entry names the exact object. The test class is constructed anew for each test, so the journal
 * and the counter start empty.
 */
using Brenmor.Engine.Pools;

namespace Brenmor.Engine.Tests.Pools;

public class ObjectPoolTests
{
    private sealed class Item
    {
        public int Id;
    }

    private readonly List<string> _journal = new();
    private int _created;

    private ObjectPool<Item> Make(int maxSize = 3, bool check = true) => new(
        () => new Item { Id = ++_created },
        onGet: i => _journal.Add($"get {i.Id}"),
        onRelease: i => _journal.Add($"release {i.Id}"),
        onDestroy: i => _journal.Add($"destroy {i.Id}"),
        collectionCheck: check, defaultCapacity: 2, maxSize: maxSize);

    [Fact]
    public void Get_reuses_released_objects_and_creates_only_when_none_is_kept()
    {
        var pool = Make();
        Assert.Equal(0, pool.CountAll);
        var a = pool.Get();
        var b = pool.Get();
        pool.Release(a);
        Assert.Same(a, pool.Get());
        Assert.Equal(2, _created);
        Assert.Equal((2, 2, 0), (pool.CountAll, pool.CountActive, pool.CountInactive));
        pool.Release(b);
        Assert.Equal(["get 1", "get 2", "release 1", "get 1", "release 2"], _journal);
    }

    [Fact]
    public void A_release_beyond_the_maximum_destroys_the_object()
    {
        var pool = Make(maxSize: 2);
        var items = Enumerable.Range(0, 4).Select(_ => pool.Get()).ToList();
        // The first two returns fill the pool; 3 and 4 find it full and are destroyed.
        items.ForEach(pool.Release);
        Assert.Equal(2, pool.CountInactive);
        Assert.Equal(2, pool.CountAll);
        Assert.Equal(["destroy 3", "destroy 4"], _journal.Where(j => j.StartsWith("destroy")));
        pool.Clear();
        // Clear destroys the object released last first, so 2 goes before 1.
        Assert.Equal(["destroy 3", "destroy 4", "destroy 2", "destroy 1"], _journal.Where(j => j.StartsWith("destroy")));
        Assert.Equal(0, pool.CountAll);
        Assert.Throws<ArgumentOutOfRangeException>(() => Make(maxSize: 0));
    }

    [Fact]
    public void Objects_still_out_stay_counted_after_a_clear()
    {
        var pool = Make();
        var outside = pool.Get();
        // Object 1 is out, so this Get creates object 2, which goes straight back and is the one
        // that Clear destroys.
        pool.Release(pool.Get());
        pool.Clear();
        Assert.Equal((1, 1, 0), (pool.CountAll, pool.CountActive, pool.CountInactive));
        pool.Release(outside);
        Assert.Equal((1, 0, 1), (pool.CountAll, pool.CountActive, pool.CountInactive));
    }

    [Fact]
    public void Returning_an_object_twice_is_an_error_unless_the_check_is_off()
    {
        var pool = Make();
        var a = pool.Get();
        pool.Release(a);
        Assert.Throws<InvalidOperationException>(() => pool.Release(a));
        Assert.Equal(1, pool.CountInactive);
        pool.Get();
        // Legal again, because the Get above took the object back out.
        pool.Release(a);

        var unchecked_ = Make(check: false);
        var b = unchecked_.Get();
        unchecked_.Release(b);
        // The pool now holds the same object twice, so two callers could be given it at once.
        unchecked_.Release(b);
        Assert.Equal(2, unchecked_.CountInactive);
    }
}
