namespace Brenmor;

/// <summary>The host's keyboard, as the game reads it once a frame.</summary>
public interface IKeyInput
{
    /// <summary>True in the one frame in which the key went down.</summary>
    bool GetKeyDown(KeyCode key);
}
