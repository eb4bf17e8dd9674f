namespace Brenmor.Engine.Animation;

public enum AnimatorUpdateMode
{
    /// <summary>Game time: stops in a pause, follows the game speed.</summary>
    Normal,
    /// <summary>Real time: interface animations that pause and game speed leave alone.</summary>
    UnscaledTime,
}
