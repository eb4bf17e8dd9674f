namespace Brenmor;

/// <summary>
/// A game-wide signal: callbacks bound by the composition root, then callbacks added by code.
/// <see cref="RemoveAllListeners"/> clears only the code-added ones, so a mission that takes over a
/// signal never unbinds the scene's own wiring.
/// </summary>
public sealed class GameSignal
{
    private readonly List<Action> _code = new();

    public Response SceneBound { get; } = new();
    public int ListenerCount => _code.Count;

    public void AddListener(Action call) => _code.Add(call);
    public void RemoveListener(Action call) => _code.Remove(call);
    public void RemoveAllListeners() => _code.Clear();

    public void Invoke()
    {
        SceneBound.Invoke();
        // A callback may remove itself or others; walk a snapshot.
        foreach (var call in _code.ToArray()) call();
    }
}

/// <summary>A game-wide signal with a payload.</summary>
public sealed class GameSignal<T>
{
    private readonly List<Action<T>> _code = new();

    public Response<T> SceneBound { get; } = new();
    public int ListenerCount => _code.Count;

    public void AddListener(Action<T> call) => _code.Add(call);
    public void RemoveListener(Action<T> call) => _code.Remove(call);
    public void RemoveAllListeners() => _code.Clear();

    public void Invoke(T value)
    {
        SceneBound.Invoke(value);
        foreach (var call in _code.ToArray()) call(value);
    }
}
