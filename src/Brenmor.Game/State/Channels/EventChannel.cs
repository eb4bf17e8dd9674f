using Brenmor.Engine.Assets;

namespace Brenmor;

/// <summary>A channel asset without payload: raisers call it, enabled listeners hear it at once, in subscription order.</summary>
public class EventChannel : DataAsset
{
    public Action? OnEventRaised;

    public void RaiseEvent() => OnEventRaised?.Invoke();
}
