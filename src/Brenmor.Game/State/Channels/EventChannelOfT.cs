using Brenmor.Engine.Assets;

namespace Brenmor;

/// <summary>A channel asset with one payload.</summary>
public class EventChannel<T> : DataAsset
{
    public Action<T>? OnEventRaised;

    public void RaiseEvent(T parameter) => OnEventRaised?.Invoke(parameter);
}
