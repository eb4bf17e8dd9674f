using Brenmor.Engine.Assets;

namespace Brenmor;

/// <summary>A channel asset with two payloads.</summary>
public class EventChannel<T1, T2> : DataAsset
{
    public Action<T1, T2>? OnEventRaised;

    public void RaiseEvent(T1 parameter1, T2 parameter2) => OnEventRaised?.Invoke(parameter1, parameter2);
}
