namespace Brenmor.Engine.Tweens;

public enum LoopType
{
    /// <summary>Each pass starts over from the start.</summary>
    Restart,
    /// <summary>Passes run forth and back in turn.</summary>
    Yoyo,
}
