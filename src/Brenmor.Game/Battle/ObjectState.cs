namespace Brenmor;

/// <summary>A component's per-frame work waits until its owner has initialised it.</summary>
public enum ObjectState
{
    NotInitialization = 0,
    Initialization = 1,
}
