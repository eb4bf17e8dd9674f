using Brenmor.Engine.Scenes;

namespace Brenmor;

/// <summary>
/// Base of the listener components: subscribe while enabled, unsubscribe when disabled, so a disabled
/// object hears nothing and re-enabling never subscribes twice.
/// </summary>
public abstract class EventListenerBase : Component
{
    protected override void OnEnable() => Wire(true);
    protected override void OnDisable() => Wire(false);

    /// <summary>Adds (on) or removes every handler, channel fields in declaration order.</summary>
    protected abstract void Wire(bool on);
}
