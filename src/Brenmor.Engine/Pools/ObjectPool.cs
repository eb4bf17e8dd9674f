namespace Brenmor.Engine.Pools;

/// <summary>
/// Keeps released objects for reuse. Get takes a kept one or creates one; Release keeps it unless the
/// pool is full, in which case it is destroyed. With the collection check on, releasing an object that
/// is already in the pool is an error.
/// </summary>
public sealed class ObjectPool<T> : IDisposable where T : class
{
    private readonly Stack<T> _inactive;
    private readonly HashSet<T>? _members;
    private readonly Func<T> _create;
    private readonly Action<T>? _onGet;
    private readonly Action<T>? _onRelease;
    private readonly Action<T>? _onDestroy;

    public ObjectPool(Func<T> create, Action<T>? onGet = null, Action<T>? onRelease = null, Action<T>? onDestroy = null,
        bool collectionCheck = true, int defaultCapacity = 10, int maxSize = 10000)
    {
        if (maxSize <= 0) throw new ArgumentOutOfRangeException(nameof(maxSize), "The pool's maximum size must be above 0.");
        _create = create ?? throw new ArgumentNullException(nameof(create));
        _onGet = onGet;
        _onRelease = onRelease;
        _onDestroy = onDestroy;
        MaxSize = maxSize;
        _inactive = new Stack<T>(Math.Max(0, defaultCapacity));
        if (collectionCheck) _members = new HashSet<T>(ReferenceEqualityComparer.Instance);
    }

    public int MaxSize { get; }
    public int CountInactive => _inactive.Count;
    public int CountAll { get; private set; }
    public int CountActive => CountAll - CountInactive;

    public T Get()
    {
        T item;
        if (_inactive.Count == 0)
        {
            item = _create();
            CountAll++;
        }
        else
        {
            item = _inactive.Pop();
            _members?.Remove(item);
        }
        _onGet?.Invoke(item);
        return item;
    }

    public void Release(T item)
    {
        if (_members is not null && _members.Contains(item))
            throw new InvalidOperationException("Trying to release an object that has already been released to the pool.");
        _onRelease?.Invoke(item);
        if (_inactive.Count < MaxSize)
        {
            _inactive.Push(item);
            _members?.Add(item);
        }
        else
        {
            CountAll--;
            _onDestroy?.Invoke(item);
        }
    }

    public void Clear()
    {
        // Objects still out stay counted, so their later release keeps the counts true.
        CountAll -= _inactive.Count;
        while (_inactive.Count > 0) _onDestroy?.Invoke(_inactive.Pop());
        _members?.Clear();
    }

    public void Dispose() => Clear();
}
