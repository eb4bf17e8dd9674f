namespace Brenmor;

/// <summary>What a listener does when its channel fires: the callbacks the composition root bound, run in the order added.</summary>
public sealed class Response
{
    private readonly List<Action> _calls = new();

    public int Count => _calls.Count;

    public Response Add(Action call)
    {
        _calls.Add(call);
        return this;
    }

    public void Invoke()
    {
        for (var i = 0; i < _calls.Count; i++) _calls[i]();
    }
}

/// <summary>A response that passes its channel's payload on unchanged.</summary>
public sealed class Response<T>
{
    private readonly List<Action<T>> _calls = new();

    public int Count => _calls.Count;

    public Response<T> Add(Action<T> call)
    {
        _calls.Add(call);
        return this;
    }

    public void Invoke(T value)
    {
        for (var i = 0; i < _calls.Count; i++) _calls[i](value);
    }
}

/// <summary>A response for two-payload channels.</summary>
public sealed class Response<T1, T2>
{
    private readonly List<Action<T1, T2>> _calls = new();

    public int Count => _calls.Count;

    public Response<T1, T2> Add(Action<T1, T2> call)
    {
        _calls.Add(call);
        return this;
    }

    public void Invoke(T1 value1, T2 value2)
    {
        for (var i = 0; i < _calls.Count; i++) _calls[i](value1, value2);
    }
}
