namespace Brenmor;

/// <summary>The keyboard keys the developer aids read.</summary>
public enum KeyCode
{
    Alpha0,
    Alpha1,
    Alpha2,
    Alpha3,
    Alpha4,
    Alpha5,
    Alpha6,
    B,
    I,
    L,
    M,
    N,
    O,
    P,
    U,
}
