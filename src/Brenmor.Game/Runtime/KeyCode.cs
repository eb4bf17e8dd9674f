namespace Brenmor;

/// <summary>The keyboard keys the game reads: the developer aids' and the replay key of the card upgrade celebration.</summary>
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
    /// <summary>The Enter key of the number pad, not the main one.</summary>
    KeypadEnter,
}
