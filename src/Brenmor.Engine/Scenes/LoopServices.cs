namespace Brenmor.Engine.Scenes;

/// <summary>
/// One game's services and game-wide state, kept on its loop (<see cref="EngineLoop.Services"/>). Whatever would
/// otherwise be a writable static lives here, so two games in one process, or two tests running in parallel, never
/// see each other's. The rules:
/// <list type="bullet">
/// <item>A type keeps its per-game state in one object, keyed by type: <see cref="Get{T}"/> makes it on first
/// use, <see cref="Set{T}"/> registers one (a scene singleton registers itself), <see cref="Remove{T}"/> forgets it.</item>
/// <item>A component reaches its own game through <c>Loop.Services</c>. A static call shape (<c>X.Instance</c>,
/// <c>IAAController.ShowRewardAds(...)</c>) resolves <see cref="Current"/>: the services of this thread's current
/// loop, which <see cref="EngineLoop.Frame"/> and <see cref="EngineLoop.MakeCurrent"/> set.</item>
/// <item>A worker thread has no current loop. Capture what it needs (the object, or the loop) on the main thread
/// where the work is started, and use the captured one on the worker.</item>
/// </list>
/// Reads take no lock and may come from any thread; writes are rare and take one.
/// </summary>
public sealed class LoopServices
{
    private static int _lastSlot = -1;

    private readonly object _gate = new();
    private object?[] _slots = new object?[32];

    internal LoopServices(EngineLoop loop) => Loop = loop;

    public EngineLoop Loop { get; }

    /// <summary>The services of this thread's current loop.</summary>
    /// <exception cref="InvalidOperationException">No loop is current on this thread (a worker must capture its own).</exception>
    public static LoopServices Current => EngineLoop.RequireCurrent().Services;

    /// <summary>The registered <typeparamref name="T"/>, or null.</summary>
    public T? Find<T>() where T : class
    {
        var slots = Volatile.Read(ref _slots);
        var i = Slot<T>.Index;
        return i < slots.Length ? slots[i] as T : null;
    }

    /// <summary>The registered <typeparamref name="T"/>, made on first use.</summary>
    public T Get<T>() where T : class, new() => Find<T>() ?? AddIfMissing(static _ => new T());

    /// <summary>The registered <typeparamref name="T"/>, made by <paramref name="create"/> on first use (once, even if threads race).</summary>
    public T GetOrAdd<T>(Func<EngineLoop, T> create) where T : class => Find<T>() ?? AddIfMissing(create);

    /// <summary>Registers <paramref name="value"/> as this game's <typeparamref name="T"/>, replacing any other.</summary>
    public void Set<T>(T? value) where T : class
    {
        lock (_gate) Write(Slot<T>.Index, value);
    }

    /// <summary>Forgets <paramref name="value"/> if it is the registered one; a newer registration stays.</summary>
    public void Remove<T>(T value) where T : class
    {
        lock (_gate)
            if (ReferenceEquals(Find<T>(), value)) Write(Slot<T>.Index, null);
    }

    // Made under the lock, so two threads racing to the first use get one object (the lock is re-entrant for a
    // maker that asks for other state).
    private T AddIfMissing<T>(Func<EngineLoop, T> create) where T : class
    {
        lock (_gate)
        {
            if (Find<T>() is { } first) return first;
            var made = create(Loop);
            Write(Slot<T>.Index, made);
            return made;
        }
    }

    private void Write(int index, object? value)
    {
        var slots = _slots;
        if (index >= slots.Length)
        {
            var grown = new object?[Math.Max(index + 1, slots.Length * 2)];
            Array.Copy(slots, grown, slots.Length);
            slots = grown;
        }
        slots[index] = value;
        Volatile.Write(ref _slots, slots);
    }

    // One slot number per type, process-wide; the values stay per loop.
    private static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref _lastSlot);
    }
}
